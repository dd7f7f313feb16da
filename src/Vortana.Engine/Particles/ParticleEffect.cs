using System.Numerics;

namespace Vortana.Engine.Particles;

/// <summary>
/// A particle effect simulated in plain code, the same headless and in a window. Playing, stopping and
/// clearing act on the effects of child objects too, so an effect built from several parts plays as
/// one. Particles live in a preallocated array; the renderer reads them through <see cref="Particles"/>
/// and places them with <see cref="SimulationToWorld"/>. Random draws come from a source seeded by the
/// engine's, so a seeded run repeats exactly.
/// </summary>
public sealed class ParticleEffect : Component
{
    private const float Gravity = 9.81f;
    private Particle[] particles = Array.Empty<Particle>();
    private int count;
    private bool emitting;
    private double cycleTime;
    private bool freshCycle;
    private float rateCarry;
    private RandomSource? random;
    internal int systemIndex = -1;

    public ParticleMain Main { get; private set; } = new();
    public ParticleEmission Emission { get; private set; } = new();
    public ParticleShape Shape { get; private set; } = new();
    public ParticleSizeOverLifetime SizeOverLifetime { get; private set; } = new();
    public ParticleColorOverLifetime ColorOverLifetime { get; private set; } = new();

    public ParticleRenderMode RenderMode { get; set; } = ParticleRenderMode.Billboard;
    /// <summary>The mesh of each particle in <see cref="ParticleRenderMode.Mesh"/> mode.</summary>
    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Sphere;
    /// <summary>How each mesh particle's size stretches along the mesh's own axes (a flat strip of confetti
    /// is a quad longer one way than the other).</summary>
    public Vector3 MeshScale { get; set; } = Vector3.One;
    /// <summary>Blend by adding light (glows, sparks) rather than by alpha.</summary>
    public bool Additive { get; set; }
    /// <summary>Render layer index (0..31), matched against a camera's culling mask.</summary>
    public int RenderLayer { get; set; }

    public bool PlayOnAwake { get => Main.PlayOnAwake; set => Main.PlayOnAwake = value; }
    public bool Loop { get => Main.Loop; set => Main.Loop = value; }
    public float Duration { get => Main.Duration; set => Main.Duration = value; }

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsPlaying => emitting || count > 0;
    public bool IsEmitting => emitting;
    public int ParticleCount => count;
    /// <summary>Seconds into the current emission cycle.</summary>
    public float Time => (float)cycleTime;
    /// <summary>The live particles, oldest first.</summary>
    public ReadOnlySpan<Particle> Particles => new(particles, 0, count);

    /// <summary>Places the particles' positions in the world: the node's matrix when simulated locally.</summary>
    public Matrix4x4 SimulationToWorld =>
        Main.SimulationSpace == ParticleSimulationSpace.Local ? Transform.LocalToWorld : Matrix4x4.Identity;

    private RandomSource Random => random ??= new RandomSource(GameEngine.Random.Range(0, int.MaxValue));

    /// <summary>Starts emitting (a one-shot effect starts its cycle over, keeping live particles; a running
    /// stream goes on), with the effects below it.</summary>
    public void Play(bool withChildren = true) => Apply(ParticleOp.Play, withChildren);

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false) =>
        Apply(clear ? ParticleOp.StopAndClear : ParticleOp.Stop, withChildren);

    /// <summary>Removes every live particle (emission goes on if playing).</summary>
    public void Clear(bool withChildren = true) => Apply(ParticleOp.Clear, withChildren);

    /// <summary>Emits <paramref name="n"/> particles now.</summary>
    public void Emit(int n)
    {
        EnsureCapacity();
        for (int i = 0; i < n; i++) EmitOne();
    }

    private void Apply(ParticleOp op, bool withChildren)
    {
        if (withChildren) ApplyTree(Transform, op);
        else ApplySelf(op);
    }

    private static void ApplyTree(Transform t, ParticleOp op)
    {
        var comps = t.SceneObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ParticleEffect e && !e.IsDestroyed) e.ApplySelf(op);
        var ch = t.Children;
        for (int i = 0; i < ch.Count; i++) ApplyTree(ch[i], op);
    }

    private void ApplySelf(ParticleOp op)
    {
        switch (op)
        {
            case ParticleOp.Play:
                if (emitting && Main.Loop) return;
                emitting = true;
                cycleTime = 0;
                freshCycle = true;
                rateCarry = 0;
                EnsureCapacity();
                break;
            case ParticleOp.Stop: emitting = false; break;
            case ParticleOp.StopAndClear: emitting = false; count = 0; break;
            case ParticleOp.Clear: count = 0; break;
        }
    }

    private void EnsureCapacity()
    {
        int cap = Math.Max(0, Main.MaxParticles);
        if (particles.Length >= cap) return;
        var n = new Particle[cap];
        Array.Copy(particles, n, count);
        particles = n;
    }

    protected internal override void OnEnable()
    {
        ParticleSystems.Of(GameEngine).Register(this);
        if (Main.PlayOnAwake) Play(false);
    }

    protected internal override void OnDisable() => GameEngine.GetSystem<ParticleSystems>()?.Unregister(this);

    protected internal override void OnDestroy() => GameEngine.GetSystem<ParticleSystems>()?.Unregister(this);

    protected internal override void OnCloned()
    {
        Main = Main.Clone();
        Emission = Emission.Clone();
        Shape = Shape.Clone();
        SizeOverLifetime = SizeOverLifetime.Clone();
        ColorOverLifetime = ColorOverLifetime.Clone();
        particles = Array.Empty<Particle>();
        count = 0;
        emitting = false;
        random = null;
        systemIndex = -1;
    }

    /// <summary>Advances the effect by <paramref name="dt"/> seconds: ages and moves live particles, then emits.</summary>
    internal void Simulate(float dt)
    {
        if (dt < 0f) dt = 0f;
        if (count > 0) AdvanceParticles(dt);
        if (emitting) AdvanceEmission(dt);
    }

    /// <summary>
    /// A node whose scale the effect takes on in world simulation: start sizes, start speeds and gravity are
    /// multiplied by its uniform scale (x), so an effect inside a world that is shown smaller looks the same
    /// there. Null: the effect keeps its own sizes.
    /// </summary>
    public Transform? ScaleReference { get; set; }

    private float HierarchyScale
    {
        get
        {
            var r = ScaleReference;
            if (r == null || Main.SimulationSpace != ParticleSimulationSpace.World) return 1f;
            float k = r.LossyScale.X;
            return k > 0f && float.IsFinite(k) ? k : 1f;
        }
    }

    private void AdvanceParticles(float dt)
    {
        var main = Main;
        var g = new Vector3(0, -Gravity * main.GravityModifier * HierarchyScale, 0);
        if (main.SimulationSpace == ParticleSimulationSpace.Local && g != Vector3.Zero)
            g = Vector3.Transform(g, Quaternion.Inverse(Transform.Rotation));
        var sizeCurve = SizeOverLifetime;
        var colorCurve = ColorOverLifetime;
        int w = 0;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += g * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.RotationSpeed * dt;
            float t = p.Age / p.Lifetime;
            p.Size = p.StartSize * sizeCurve.Evaluate(t);
            p.Color = p.StartColor * colorCurve.Evaluate(t);
            if (w != i) particles[w] = p;
            w++;
        }
        count = w;
    }

    private void AdvanceEmission(float dt)
    {
        var main = Main;
        var em = Emission;
        float duration = MathF.Max(1e-3f, main.Duration);
        double prev = freshCycle ? double.NegativeInfinity : cycleTime;
        freshCycle = false;
        double now = cycleTime + dt;
        if (em.Enabled)
        {
            float rate = em.RateOverTime.Evaluate(Random);
            if (rate > 0f)
            {
                rateCarry += rate * dt;
                int n = (int)rateCarry;
                rateCarry -= n;
                for (int i = 0; i < n; i++) EmitOne();
            }
        }
        while (true)
        {
            double end = Math.Min(now, duration);
            if (em.Enabled) FireBursts(prev, end);
            if (now < duration) { cycleTime = now; return; }
            if (!main.Loop) { cycleTime = duration; emitting = false; return; }
            now -= duration;
            prev = double.NegativeInfinity;
            if (now <= 0) { cycleTime = 0; freshCycle = true; return; }
        }
    }

    private void FireBursts(double after, double upTo)
    {
        var bursts = Emission.Bursts;
        for (int b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            if (burst.Time > after && burst.Time <= upTo + 1e-6)
                for (int i = 0; i < burst.Count; i++) EmitOne();
        }
    }

    private void EmitOne()
    {
        int cap = Math.Min(particles.Length, Math.Max(0, Main.MaxParticles));
        if (count >= cap) return;
        var main = Main;
        var r = Random;
        Shape.Sample(r, out var pos, out var dir);
        if (main.SimulationSpace == ParticleSimulationSpace.World)
        {
            pos = Transform.TransformPoint(pos);
            dir = Transform.TransformDirection(dir);
        }
        ref var p = ref particles[count++];
        p.Position = pos;
        p.Lifetime = MathF.Max(1e-3f, main.StartLifetime.Evaluate(r));
        float k = HierarchyScale;
        p.Velocity = dir * (main.StartSpeed.Evaluate(r) * k);
        p.StartSize = main.StartSize.Evaluate(r) * k;
        p.Rotation = main.StartRotation.Evaluate(r);
        p.RotationSpeed = main.RotationSpeed.Evaluate(r);
        p.StartColor = main.StartColor.Evaluate(r);
        p.Axis = r.OnUnitSphere;
        p.Age = 0f;
        p.Size = p.StartSize * SizeOverLifetime.Evaluate(0f);
        p.Color = p.StartColor * ColorOverLifetime.Evaluate(0f);
    }
}
