using System.Numerics;

namespace Vortana.Scenes;

/// <summary>The particle effects of the game scene: the outcome of each piece, the growth sparkles, the
/// meteor stream, the star field and the best-score celebration.</summary>
public static class GameAREffects
{
    private static ParticleEffect Effect(string name, Transform? parent, bool loop, float duration)
    {
        var o = new SceneObject(name, parent);
        var e = o.AddComponent<ParticleEffect>();
        e.Loop = loop;
        e.Duration = duration;
        e.PlayOnAwake = false;
        e.Main.SimulationSpace = ParticleSimulationSpace.World;
        e.Main.MaxParticles = 200;
        e.Emission.RateOverTime = 0f;
        return e;
    }

    // Emits from the rim of a unit-width piece.
    private static void Rim(ParticleEffect e)
    {
        e.Shape.Kind = ParticleShapeKind.Circle;
        e.Shape.Radius = 0.5f;
        e.Shape.RadiusThickness = 0f;
    }

    // One burst of glowing sparks from the rim that shrink to nothing.
    private static ParticleEffect RimSparks(string name, float duration, MinMaxFloat lifetime, MinMaxFloat speed,
        MinMaxFloat size, MinMaxColor color, int count)
    {
        var e = Effect(name, null, false, duration);
        Rim(e);
        e.Main.StartLifetime = lifetime;
        e.Main.StartSpeed = speed;
        e.Main.StartSize = size;
        e.Main.StartColor = color;
        e.SizeOverLifetime.Start = 1f;
        e.SizeOverLifetime.End = 0f;
        e.Additive = true;
        Burst(e, count);
        return e;
    }

    private static void Burst(ParticleEffect e, int count) => e.Emission.Bursts.Add(new ParticleBurst(0f, count));

    private static AnimationCurve FadeOut() => new(new Keyframe(0f, 1f), new Keyframe(0.6f, 0.8f), new Keyframe(1f, 0f));

    /// <summary>A perfect piece: a ring of golden sparks flying out from its rim and a soft halo.</summary>
    public static ParticleEffect Perfect()
    {
        var e = RimSparks("PerfectFX", 1f, MinMaxFloat.Between(0.45f, 0.8f), MinMaxFloat.Between(0.6f, 1.6f),
            MinMaxFloat.Between(0.04f, 0.09f), MinMaxColor.Between(Color.FromHex("#FFE8A3"), Color.FromHex("#FFFFFF")), 48);

        var halo = Effect("Halo", e.Transform, false, 1f);
        halo.Shape.Enabled = false;
        halo.Main.StartLifetime = 0.35f;
        halo.Main.StartSpeed = 0f;
        halo.Main.StartSize = 1.6f;
        halo.Main.StartColor = Color.FromHex("#FFF3C4").WithAlpha(0.55f);
        halo.SizeOverLifetime.Start = 0.5f;
        halo.SizeOverLifetime.End = 1.3f;
        halo.ColorOverLifetime.AlphaCurve = FadeOut();
        halo.Additive = true;
        Burst(halo, 1);
        return e;
    }

    /// <summary>A one-point piece: a small puff of dust around the piece below.</summary>
    public static ParticleEffect Ok()
    {
        var e = Effect("OkFX", null, false, 1f);
        Rim(e);
        e.Main.StartLifetime = MinMaxFloat.Between(0.35f, 0.6f);
        e.Main.StartSpeed = MinMaxFloat.Between(0.25f, 0.6f);
        e.Main.StartSize = MinMaxFloat.Between(0.05f, 0.11f);
        e.Main.StartColor = Color.white.WithAlpha(0.7f);
        e.SizeOverLifetime.Start = 1f;
        e.SizeOverLifetime.End = 0.2f;
        e.ColorOverLifetime.AlphaCurve = FadeOut();
        Burst(e, 18);
        return e;
    }

    /// <summary>A failed piece: hot sparks, and the debris child ("Rock") that falls with gravity.</summary>
    public static ParticleEffect Failed()
    {
        var e = RimSparks("FailedFX", 1.5f, MinMaxFloat.Between(0.3f, 0.55f), MinMaxFloat.Between(1f, 2.2f),
            MinMaxFloat.Between(0.03f, 0.07f), MinMaxColor.Between(Color.FromHex("#FF5A4E"), Color.FromHex("#FFB347")), 30);

        var rock = Effect("Rock", e.Transform, false, 1.5f);
        rock.Shape.Kind = ParticleShapeKind.Circle;
        rock.Shape.Radius = 0.5f;
        rock.Shape.RadiusThickness = 1f;
        rock.Shape.RandomDirection = 0.6f;
        rock.RenderMode = ParticleRenderMode.Mesh;
        rock.Mesh = PrimitiveMesh.Cube;
        rock.Main.StartLifetime = MinMaxFloat.Between(0.9f, 1.4f);
        rock.Main.StartSpeed = MinMaxFloat.Between(1.2f, 2.6f);
        rock.Main.StartSize = MinMaxFloat.Between(0.03f, 0.07f);
        rock.Main.RotationSpeed = MinMaxFloat.Between(-540f, 540f);
        rock.Main.GravityModifier = 0.6f;
        rock.Main.StartColor = MinMaxColor.Between(Color.FromHex("#E9E4F0"), Color.FromHex("#B9B0CC"));
        rock.SizeOverLifetime.Start = 1f;
        rock.SizeOverLifetime.End = 0.4f;
        Burst(rock, 16);
        return e;
    }

    /// <summary>A hold that was too short: a faint grey puff.</summary>
    public static ParticleEffect InputFaild()
    {
        var e = Effect("InputFaildFX", null, false, 1f);
        e.Shape.Kind = ParticleShapeKind.Circle;
        e.Shape.Radius = 0.5f;
        e.Shape.RadiusThickness = 0.5f;
        e.Main.StartLifetime = MinMaxFloat.Between(0.25f, 0.4f);
        e.Main.StartSpeed = MinMaxFloat.Between(0.2f, 0.45f);
        e.Main.StartSize = MinMaxFloat.Between(0.05f, 0.09f);
        e.Main.StartColor = Color.FromHex("#C9C3D6").WithAlpha(0.6f);
        e.ColorOverLifetime.AlphaCurve = FadeOut();
        Burst(e, 10);
        return e;
    }

    /// <summary>Sparkles rising from the rim of the growing piece (the piece's scale sizes the rim).</summary>
    public static ParticleEffect Grow(Transform parent)
    {
        var e = Effect("GrowParticles", parent, true, 1f);
        e.Shape.Kind = ParticleShapeKind.Cone;
        e.Shape.Radius = 0.5f;
        e.Shape.RadiusThickness = 0f;
        e.Shape.Angle = 8f;
        e.Emission.RateOverTime = 36f;
        e.Main.StartLifetime = MinMaxFloat.Between(0.5f, 0.9f);
        e.Main.StartSpeed = MinMaxFloat.Between(0.25f, 0.6f);
        e.Main.StartSize = MinMaxFloat.Between(0.025f, 0.055f);
        e.Main.StartColor = MinMaxColor.Between(Color.FromHex("#BDF3FF"), Color.FromHex("#FFFFFF"));
        e.SizeOverLifetime.Start = 1f;
        e.SizeOverLifetime.End = 0f;
        e.Additive = true;
        return e;
    }

    /// <summary>The meteor stream: a pivot the round turns about the view axis, with the emitter set off
    /// to one side so the meteors cross the whole view.</summary>
    public static ParticleEffect Meteors(Transform backdrop)
    {
        var pivot = new SceneObject("Meteors", backdrop).AddComponent<ParticleEffect>();
        pivot.Loop = true;
        pivot.PlayOnAwake = false;
        pivot.Emission.Enabled = false;
        var e = Effect("MeteorStream", pivot.Transform, true, 4f);
        e.Transform.LocalPosition = new Vector3(0f, -1.8f, 0f);
        e.Main.SimulationSpace = ParticleSimulationSpace.Local;
        e.Shape.Kind = ParticleShapeKind.Edge;
        e.Shape.Radius = 1.6f;
        e.Emission.RateOverTime = MinMaxFloat.Between(1.5f, 3f);
        e.Main.StartLifetime = MinMaxFloat.Between(1.4f, 2.2f);
        e.Main.StartSpeed = MinMaxFloat.Between(2.6f, 4.2f);
        e.Main.StartSize = MinMaxFloat.Between(0.035f, 0.07f);
        e.Main.StartColor = MinMaxColor.Between(Color.FromHex("#FFFFFF"), Color.FromHex("#9FD8FF"));
        e.ColorOverLifetime.AlphaCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.1f, 1f), new Keyframe(0.75f, 0.7f), new Keyframe(1f, 0f));
        e.Additive = true;

        return pivot;
    }

    /// <summary>A still field of faint twinkling stars behind everything.</summary>
    public static ParticleEffect Stars(Transform backdrop)
    {
        var e = Effect("Stars", backdrop, true, 6f);
        e.PlayOnAwake = true;
        e.Main.SimulationSpace = ParticleSimulationSpace.Local;
        e.Shape.Kind = ParticleShapeKind.Box;
        e.Shape.Scale = new Vector3(1.8f, 3f, 0.1f);
        e.Emission.RateOverTime = 8f;
        e.Main.StartLifetime = MinMaxFloat.Between(4f, 8f);
        e.Main.StartSpeed = 0f;
        e.Main.StartSize = MinMaxFloat.Between(0.01f, 0.035f);
        e.Main.StartColor = MinMaxColor.Between(Color.FromHex("#FFFFFF").WithAlpha(0.35f), Color.FromHex("#FFE6F0").WithAlpha(0.8f));
        e.ColorOverLifetime.AlphaCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.3f, 1f), new Keyframe(0.7f, 0.6f), new Keyframe(1f, 0f));
        e.Additive = true;
        // Start with a sky already full of stars.
        e.Emission.Bursts.Add(new ParticleBurst(0f, 40));
        return e;
    }

    /// <summary>The best-score celebration: a burst of confetti and a slow shower of sparkles while on.</summary>
    public static SceneObject HighScore(Transform backdrop)
    {
        var root = new SceneObject("HighScoreFX", backdrop);
        // Two cannons low in the view's corners shoot strips of paper up and inwards; tumbling, they catch the
        // light and flicker as confetti does, then flutter down. Placed in the view's own units, inside the
        // narrowest screen, so the whole burst is seen on any shape.
        string[] colours = { "#FFD166", "#FF6FA8", "#5ED1A8", "#7FB8FF", "#FFFFFF" };
        for (int side = -1; side <= 1; side += 2)
        {
            var cannon = new SceneObject(side < 0 ? "CannonLeft" : "CannonRight", root.Transform);
            cannon.Transform.LocalPosition = new Vector3(side * 0.46f, -1.05f, 0f);
            cannon.Transform.LocalRotation = MathUtil.Euler(0f, 0f, side * 14f);
            for (int i = 0; i < colours.Length; i++)
            {
                var c = Color.FromHex(colours[i]);
                var strips = Effect("Confetti" + i, cannon.Transform, false, 3f);
                strips.PlayOnAwake = true;
                strips.Main.SimulationSpace = ParticleSimulationSpace.Local;
                strips.Shape.Kind = ParticleShapeKind.Cone;
                strips.Shape.Radius = 0.05f;
                strips.Shape.Angle = 22f;
                strips.RenderMode = ParticleRenderMode.Mesh;
                strips.Mesh = PrimitiveMesh.Quad;
                strips.MeshScale = new Vector3(1f, 0.42f, 1f);
                strips.Main.StartLifetime = MinMaxFloat.Between(2.2f, 3f);
                strips.Main.StartSpeed = MinMaxFloat.Between(2.3f, 3.1f);
                strips.Main.StartSize = MinMaxFloat.Between(0.05f, 0.075f);
                strips.Main.RotationSpeed = MinMaxFloat.Between(-540f, 540f);
                strips.Main.GravityModifier = 0.32f;
                strips.Main.StartColor = MinMaxColor.Between(c, Color.Lerp(c, Color.white, 0.25f));
                strips.ColorOverLifetime.AlphaCurve = FadeOut();
                Burst(strips, 16);
            }
        }

        var shower = Effect("Shower", root.Transform, true, 3f);
        shower.PlayOnAwake = true;
        shower.Main.SimulationSpace = ParticleSimulationSpace.Local;
        shower.Transform.LocalPosition = new Vector3(0f, 1.15f, 0f);
        shower.Shape.Kind = ParticleShapeKind.Edge;
        shower.Shape.Radius = 0.5f;
        shower.Emission.RateOverTime = 10f;
        shower.Main.StartLifetime = MinMaxFloat.Between(2.5f, 3.5f);
        shower.Main.StartSpeed = MinMaxFloat.Between(-0.9f, -0.5f);
        shower.Main.StartSize = MinMaxFloat.Between(0.02f, 0.045f);
        shower.Main.StartColor = MinMaxColor.Between(Color.FromHex("#FFE08A"), Color.FromHex("#FFFFFF"));
        shower.ColorOverLifetime.AlphaCurve = FadeOut();
        shower.Additive = true;
        root.AddComponent<Settings.CalmParticles>();
        root.SetActive(false);
        return root;
    }
}
