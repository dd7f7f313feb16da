/*
 * Exercises a particle effect inside a headless engine: emission by rate and by bursts, play and
 * stop, per-particle motion, birth shapes, simulation space and copying. Each test opens its own
 * TestEngine, sets up an effect, advances time with Step and then reads ParticleCount or the
 * Particles themselves. Time is counted in frames of 1/60 s, so a half-second event falls on frame
 * 30. Effects from the Burst helper stay idle until Play is called, while those added straight to
 * a SceneObject begin on their own.
 */
using System.Numerics;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Particles;

public class ParticleEffectTests
{

    /// <summary>A one-shot effect of bursts only, not started (set up inside a build block, as a scene
    /// builder does, so it is not played on awake).</summary>
    private static ParticleEffect Burst(string name, Transform? parent = null, float lifetime = 5f, params ParticleBurst[] bursts)
    {
        // Needs a live engine, so a TestEngine has to be open before this is called. The build
        // block stays open until the method returns, which is why PlayOnAwake can still be
        // switched off after the component was added.
        using var build = GameEngine.Current!.BeginBuild();
        var e = new SceneObject(name, parent).AddComponent<ParticleEffect>();
        e.PlayOnAwake = false;
        e.Loop = false;
        e.Duration = 1f;
        e.Main.StartLifetime = lifetime;
        // With the rate at zero the bursts are the sole source of particles, so the counts in the
        // tests are exact. Passing no bursts gives an effect that emits nothing.
        e.Emission.RateOverTime = 0f;
        e.Emission.Bursts.AddRange(bursts);
        return e;
    }

    /// <summary>
    /// A burst at time 0 fires on frame 1 and one at 0.5 s on frame 30, hence 5 particles after 29
    /// frames and 12 after 30. Looping over 0.5 s, the burst repeats at frames 30, 60 and 90, so 91
    /// frames give 4 × 3 = 12. A burst exactly at the end of a one-shot cycle (1 s of 1 s) still
    /// fires; one beyond it (2 s of 1 s) does not.
    /// </summary>
    public static TheoryData<float[], int[], bool, float, int, int> Bursts => new()
    {
        // burst times, burst counts, loop, cycle duration, frames stepped, particles expected
        { new[] { 0f }, new[] { 12 }, false, 1f, 1, 12 },
        { new[] { 0f }, new[] { 12 }, false, 1f, 120, 12 },
        { new[] { 0f, 0.5f }, new[] { 5, 7 }, false, 1f, 29, 5 },
        { new[] { 0f, 0.5f }, new[] { 5, 7 }, false, 1f, 30, 12 },
        { new[] { 0f }, new[] { 3 }, true, 0.5f, 29, 3 },
        { new[] { 0f }, new[] { 3 }, true, 0.5f, 30, 6 },
        { new[] { 0f }, new[] { 3 }, true, 0.5f, 91, 12 },
        { new[] { 1f }, new[] { 4 }, false, 1f, 60, 4 },
        { new[] { 2f }, new[] { 4 }, false, 1f, 120, 0 },
    };

    /// <summary>
    /// The lifetime of 10 s outlasts the longest row, 120 frames or 2 s, so no particle dies and
    /// the live count equals the number emitted.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bursts))]
    public void Bursts_emit_exactly_their_count_at_their_time(float[] times, int[] counts, bool loop, float duration, int frames, int expected)
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var e = Burst("fx", null, 10f, times.Select((t, i) => new ParticleBurst(t, counts[i])).ToArray());
        e.Loop = loop;
        e.Duration = duration;
        e.Play();
        test.Step(frames);
        Assert.Equal(expected, e.ParticleCount);
    }

    /// <summary>
    /// At 60 per second each frame yields one particle. The second 30 frames would bring the total
    /// to 60, but MaxParticles holds it at 45. The 100 s lifetime keeps deaths out of the count.
    /// </summary>
    [Fact]
    public void A_steady_rate_emits_per_second_and_stops_at_the_cap()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var e = new SceneObject("stream").AddComponent<ParticleEffect>();
        e.Emission.RateOverTime = 60f;
        e.Main.StartLifetime = 100f;
        e.Main.MaxParticles = 45;
        // Added outside a build block, the effect is already playing before the first step.
        Assert.True(e.IsPlaying);
        test.Step(30);
        Assert.Equal(30, e.ParticleCount);
        test.Step(30);
        Assert.Equal(45, e.ParticleCount);
    }

    [Fact]
    public void Random_start_sizes_stay_between_the_constants_and_repeat_with_the_same_seed()
    {
        // Runs a whole engine of its own per call, so the seed is the one thing that differs
        // between two runs and no random state carries over from one to the next.
        float[] Sizes(int seed)
        {
            using var test = new TestEngine(o => o.Seed = seed);
            var engine = test.GameEngine;
            var e = Burst("fx", null, 5f, new ParticleBurst(0, 50));
            e.Main.StartSize = MinMaxFloat.Between(0.2f, 0.6f);
            e.Play();
            test.Step();
            var sizes = new float[e.ParticleCount];
            for (int i = 0; i < sizes.Length; i++) sizes[i] = e.Particles[i].StartSize;
            return sizes;
        }

        var a = Sizes(1);
        Assert.Equal(50, a.Length);
        Assert.All(a, s => Assert.InRange(s, 0.2f, 0.6f));
        // Guards against a constant that merely lies in the range: 50 draws over a width of 0.4
        // must cover more than half of it.
        Assert.True(a.Max() - a.Min() > 0.2f, "sizes should spread over the range");
        Assert.Equal(a, Sizes(1));
        Assert.NotEqual(a, Sizes(2));
    }

    [Fact]
    public void A_start_size_handle_keeps_its_two_constants()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var e = Burst("rock");
        // Main is held in a local on purpose: values written through it must show up when e.Main
        // is read again.
        var main = e.Main;
        main.StartSize = MinMaxFloat.Between(0.1f, 0.3f);
        // The remembered value must not change when StartSize is set again. It holds 0.1 and 0.3,
        // the doubled setting reads 0.2 and 0.6, and assigning it back restores the first pair.
        var remembered = e.Main.StartSize;
        main.StartSize = MinMaxFloat.Between(remembered.Min * 2, remembered.Max * 2);
        Assert.Equal((MinMaxMode.RandomBetweenTwoConstants, 0.2f, 0.6f), (e.Main.StartSize.Mode, e.Main.StartSize.Min, e.Main.StartSize.Max));
        main.StartSize = remembered;
        Assert.Equal(remembered, e.Main.StartSize);
        // A plain float converts to a constant whose Min and Max are both that number, so code
        // that reads the two ends works in either mode.
        MinMaxFloat constant = 0.5f;
        Assert.Equal((MinMaxMode.Constant, 0.5f, 0.5f), (constant.Mode, constant.Min, constant.Max));
    }

    /// <summary>
    /// Stop without clear ends IsEmitting at once, but IsPlaying stays true until the last particle
    /// has died. Stop with clear drops the particles and ends both together.
    /// </summary>
    [Fact]
    public void Stop_ends_the_emission_and_lets_live_particles_die()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var e = new SceneObject("stream").AddComponent<ParticleEffect>();
        e.Emission.RateOverTime = 60f;
        e.Main.StartLifetime = 0.5f;
        test.Step(20);
        e.Stop();
        int live = e.ParticleCount;
        Assert.True(live > 0);
        Assert.False(e.IsEmitting);
        Assert.True(e.IsPlaying);
        // Born in frames 1..20, each lives 30 frames.
        test.Step(10);
        Assert.Equal(live, e.ParticleCount);
        // A particle born in frame n is gone by frame n + 30. At frame 30 none has died, at frame
        // 35 those of frames 1 to 5 have, and at frame 51 the last one, born in frame 20, is gone
        // too.
        test.Step(5);
        Assert.Equal(live - 5, e.ParticleCount);
        test.Step(16);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsPlaying);

        e.Play();
        test.Step(10);
        e.Stop(clear: true);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsPlaying);
    }

    /// <summary>
    /// Play and Stop reach the whole subtree by default, including dust, which is a grandchild of
    /// root. An effect outside the subtree stays at zero.
    /// </summary>
    [Fact]
    public void Playing_an_effect_plays_the_effects_below_it_and_stopping_stops_them()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var root = Burst("failedVFX", null, 1f, new ParticleBurst(0, 2));
        var rock = Burst("rocks", root.Transform, 1f, new ParticleBurst(0, 5));
        var dust = Burst("dust", rock.Transform, 1f, new ParticleBurst(0, 3));
        var unrelated = Burst("other", null, 1f, new ParticleBurst(0, 1));
        Assert.Same(rock, root.Transform.GetChild(0).SceneObject.GetComponent<ParticleEffect>());
        root.Play();
        test.Step();
        Assert.Equal((2, 5, 3, 0), (root.ParticleCount, rock.ParticleCount, dust.ParticleCount, unrelated.ParticleCount));
        root.Stop(clear: true);
        Assert.False(rock.IsPlaying || dust.IsPlaying);
        // Without children the call starts rocks alone, so dust below it keeps the zero left by
        // the clearing stop.
        rock.Play(withChildren: false);
        test.Step();
        Assert.Equal((0, 5, 0), (root.ParticleCount, rock.ParticleCount, dust.ParticleCount));
    }

    /// <summary>
    /// For a one-shot, Play starts the cycle over even while earlier particles live, so 4 + 4 = 8.
    /// For a stream that is already running it must change nothing.
    /// </summary>
    [Fact]
    public void Playing_a_one_shot_again_bursts_again_while_a_running_stream_goes_on()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var e = Burst("perfect", null, 5f, new ParticleBurst(0, 4));
        e.Play();
        test.Step(10);
        e.Play();
        test.Step(1);
        Assert.Equal(8, e.ParticleCount);

        // Keeps the component's default loop, duration and play-on-awake settings. The burst is
        // added before the first step, in time for it to fire there.
        var stream = new SceneObject("meteors").AddComponent<ParticleEffect>();
        stream.Emission.RateOverTime = 0f;
        stream.Emission.Bursts.Add(new ParticleBurst(0, 1));
        stream.Main.StartLifetime = 100f;
        test.Step(30);
        stream.Play();
        test.Step(1);
        // A restart would have fired the burst at time 0 a second time and made this 2.
        Assert.Equal(1, stream.ParticleCount);
    }

    /// <summary>
    /// Switching the object on plays the effect again even though it had been stopped by hand
    /// before. The ten frames spent switched off are not made up for: the count afterwards is 10,
    /// not 20.
    /// </summary>
    [Fact]
    public void A_switched_off_effect_holds_still_and_plays_on_awake_when_switched_on()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var e = new SceneObject("meteors").AddComponent<ParticleEffect>();
        e.Emission.RateOverTime = 60f;
        e.Main.StartLifetime = 100f;
        test.Step(10);
        e.Stop(clear: true);
        e.SceneObject.SetActive(false);
        test.Step(10);
        Assert.Equal(0, e.ParticleCount);
        e.SceneObject.SetActive(true);
        Assert.True(e.IsEmitting);
        test.Step(10);
        Assert.Equal(10, e.ParticleCount);
    }

    [Fact]
    public void Particles_move_with_gravity_and_change_size_and_colour_over_their_life()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var e = Burst("fx", null, 2f, new ParticleBurst(0, 1));
        // With the shape off the particle starts at the node and heads straight up, so height and
        // speed can be worked out along Y alone.
        e.Shape.Enabled = false;
        e.Main.StartSpeed = 3f;
        e.Main.StartSize = 2f;
        e.Main.GravityModifier = 1f;
        e.Main.StartColor = new Color(1, 0.5f, 1, 1);
        e.SizeOverLifetime.End = 0f;
        e.ColorOverLifetime.End = new Color(1, 1, 1, 0);
        e.Play();
        // The particle is born with age 0 in the first frame, so 61 steps make it exactly 1 s old,
        // half of its 2 s life.
        test.Step(61);
        var p = e.Particles[0];
        Assert.Equal(1f, p.Age, 4);
        Assert.Equal(3f - 9.81f, p.Velocity.Y, 3);
        // Halfway through, the size factor has gone from 1 to 0.5, and 2 × 0.5 = 1. Colour over
        // life multiplies the start colour as well: alpha is 1 × 0.5, while green stays at 0.5 ×
        // 1.
        Assert.Equal(1f, p.Size, 3);
        Assert.Equal(0.5f, p.Color.a, 3);
        Assert.Equal(0.5f, p.Color.g, 3);
        // The exact height would be 3 − 4.905 = −1.905. Moving in whole frames drifts from that by
        // a little under 0.1, which the margin allows for.
        Assert.InRange(p.Position.Y, 3f - 9.81f / 2 - 0.2f, 3f - 9.81f / 2 + 0.2f);
    }

    /// <summary>
    /// Both particles are born at x = 1 and have no speed, so any later change in world position
    /// comes from moving the node to x = 5. SimulationToWorld carries the local one along and
    /// leaves the world one at 1.
    /// </summary>
    [Fact]
    public void Local_particles_follow_their_node_and_world_particles_stay_behind()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var local = Burst("local", null, 5f, new ParticleBurst(0, 1));
        var world = Burst("world", null, 5f, new ParticleBurst(0, 1));
        world.Main.SimulationSpace = ParticleSimulationSpace.World;
        foreach (var e in new[] { local, world })
        {
            e.Shape.Enabled = false;
            e.Main.StartSpeed = 0f;
            e.Transform.Position = new Vector3(1, 0, 0);
            e.Play();
        }
        // This step has to come before the move, otherwise both particles would be born at the new
        // place.
        test.Step();
        local.Transform.Position = new Vector3(5, 0, 0);
        world.Transform.Position = new Vector3(5, 0, 0);
        test.Step();
        Assert.Equal(new Vector3(5, 0, 0), Vector3.Transform(local.Particles[0].Position, local.SimulationToWorld));
        Assert.Equal(new Vector3(1, 0, 0), Vector3.Transform(world.Particles[0].Position, world.SimulationToWorld));
    }

    public static TheoryData<ParticleShapeKind> Shapes => new()
    {
        ParticleShapeKind.Sphere, ParticleShapeKind.Hemisphere, ParticleShapeKind.Cone,
        ParticleShapeKind.Circle, ParticleShapeKind.Box, ParticleShapeKind.Edge,
    };

    /// <summary>
    /// One step leaves the particles at age 0, so their positions are the points of birth. A start
    /// speed of 1 makes the velocity double as the unit direction.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Particles_are_born_inside_their_shape_heading_out_of_it(ParticleShapeKind kind)
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var e = Burst("fx", null, 5f, new ParticleBurst(0, 200));
        e.Shape.Kind = kind;
        e.Shape.Radius = 2f;
        e.Shape.Angle = 30f;
        // Scale gives the box its full edge lengths, so 1, 2, 3 bounds the positions at 0.5, 1 and
        // 1.5 either side of the centre. The other kinds are sized by Radius.
        e.Shape.Scale = kind == ParticleShapeKind.Box ? new Vector3(1, 2, 3) : Vector3.One;
        e.Main.StartSpeed = 1f;
        e.Play();
        test.Step();
        Assert.Equal(200, e.ParticleCount);
        const float tol = 1e-4f;
        foreach (var p in e.Particles.ToArray())
        {
            var dir = p.Velocity;
            Assert.Equal(1f, dir.Length(), 3);
            var q = p.Position;
            switch (kind)
            {
                case ParticleShapeKind.Sphere:
                    Assert.True(q.Length() <= 2 + tol);
                    break;
                case ParticleShapeKind.Hemisphere:
                    Assert.True(q.Length() <= 2 + tol && q.Y >= -tol && dir.Y >= -tol);
                    break;
                case ParticleShapeKind.Cone:
                    Assert.True(MathF.Abs(q.Y) < tol && new Vector2(q.X, q.Z).Length() <= 2 + tol);
                    // A lean of at most 30° from the vertical means a Y part of at least cos 30° ≈
                    // 0.866 for a unit direction.
                    Assert.True(dir.Y >= MathF.Cos(30 * MathUtil.Deg2Rad) - tol, $"leans too far: {dir}");
                    break;
                case ParticleShapeKind.Circle:
                    Assert.True(MathF.Abs(q.Y) < tol && new Vector2(q.X, q.Z).Length() <= 2 + tol && MathF.Abs(dir.Y) < tol);
                    break;
                case ParticleShapeKind.Box:
                    Assert.True(MathF.Abs(q.X) <= 0.5f + tol && MathF.Abs(q.Y) <= 1f + tol && MathF.Abs(q.Z) <= 1.5f + tol);
                    Assert.Equal(Vector3.UnitY, dir);
                    break;
                case ParticleShapeKind.Edge:
                    Assert.True(MathF.Abs(q.X) <= 2 + tol && q.Y == 0 && q.Z == 0);
                    break;
            }
        }
    }

    /// <summary>
    /// The copy is taken while the template has three live particles, yet starts with none.
    /// Replacing a burst in the copy shows that the burst list is not shared, since the template
    /// still reads 3.
    /// </summary>
    [Fact]
    public void A_copied_effect_has_its_own_settings_and_particles()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var template = Burst("fx", null, 5f, new ParticleBurst(0, 3));
        template.Play();
        test.Step();
        var copy = SceneObject.Instantiate(template.SceneObject).GetComponent<ParticleEffect>()!;
        copy.Main.StartSize = 9f;
        copy.Emission.Bursts[0] = new ParticleBurst(0, 6);
        Assert.Equal(1f, template.Main.StartSize.Constant);
        Assert.Equal(3, template.Emission.Bursts[0].Count);
        Assert.Equal(0, copy.ParticleCount);
        copy.Play();
        test.Step();
        Assert.Equal((3, 6), (template.ParticleCount, copy.ParticleCount));
        Assert.Equal(9f, copy.Particles[0].StartSize);
    }

    /// <summary>
    /// In world space the reference's scale multiplies start size, speed and gravity: at 0.25 a
    /// size of 2 becomes 0.5 and a speed of 4 becomes 1. In local space the values stay as set,
    /// whatever the scale.
    /// </summary>
    [Theory]
    [InlineData(ParticleSimulationSpace.World, 0.25f, 0.25f)]
    [InlineData(ParticleSimulationSpace.Local, 0.25f, 1f)]
    [InlineData(ParticleSimulationSpace.World, 1f, 1f)]
    public void An_effect_in_world_space_takes_the_scale_of_its_reference_in_size_speed_and_fall(
        ParticleSimulationSpace space, float scale, float expected)
    {
        using var test = new TestEngine();
        var world = new SceneObject("World");
        world.Transform.LocalScale = new Vector3(scale);
        var e = Burst("Sparks", world.Transform, 5f, new ParticleBurst(0f, 1));
        e.Main.SimulationSpace = space;
        e.Main.StartSize = 2f;
        e.Main.StartSpeed = 4f;
        e.Main.GravityModifier = 1f;
        e.ScaleReference = world.Transform;
        e.Play();
        test.Step();
        var p = e.Particles[0];
        Assert.Equal(2f * expected, p.StartSize, 4);
        float speed = p.Velocity.Length();
        test.Step();
        // The shape is left on, so the direction is not known beforehand. The change in Y over one
        // more step is gravity alone: −9.81 × 0.25 / 60 ≈ −0.041 in the first row.
        float fall = e.Particles[0].Velocity.Y - p.Velocity.Y;
        // The margin of 0.2 covers one frame of gravity, about 0.16, both scaled alike.
        Assert.InRange(speed, 4f * expected - 0.2f * expected, 4f * expected + 0.2f * expected);
        Assert.Equal(-9.81f * expected * TestEngine.Frame, fall, 3);
    }
}
