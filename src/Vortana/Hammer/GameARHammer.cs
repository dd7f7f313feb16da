using System.Numerics;

namespace Vortana.Hammer;

/// <summary>The hammer strike effect: a hammer that swings in beside the struck piece's right edge, a flash
/// where it hits and a burst of sparks.</summary>
public static class GameARHammer
{
    public const string Name = "HammerEffect";

    public static SceneObject Build(Transform parent)
    {
        var o = new SceneObject(Name, parent);
        var e = o.AddComponent<ParticleEffect>();
        e.Loop = false;
        e.Duration = 1f;
        e.PlayOnAwake = true;
        e.Main.SimulationSpace = ParticleSimulationSpace.World;
        e.Main.StartLifetime = MinMaxFloat.Between(0.3f, 0.7f);
        e.Main.StartSpeed = MinMaxFloat.Between(1f, 2.4f);
        e.Main.StartSize = MinMaxFloat.Between(0.04f, 0.1f);
        e.Main.StartColor = MinMaxColor.Between(Color.FromHex("#FFE3A1"), Color.FromHex("#FFFFFF"));
        e.Shape.Kind = ParticleShapeKind.Sphere;
        e.Shape.Radius = 0.06f;
        e.Emission.RateOverTime = 0f;
        e.Emission.Bursts.Add(new ParticleBurst(HammerSwing.HitTime, 40));
        e.Additive = true;

        // The grip is up and to the right; hanging down from it, the head's face reaches the piece's edge
        // (0.1 to the left of the effect's place) when the hammer is upright.
        var pivot = new SceneObject("Pivot", o.Transform);
        pivot.Transform.LocalPosition = new Vector3(0.057f, 0.36f, 0f);
        Part(pivot.Transform, "Handle", new Vector3(0f, -0.17f, 0f), new Vector3(0.045f, 0.16f, 0.045f), 0f, "#C98A55", 0.1f);
        Part(pivot.Transform, "Grip", new Vector3(0f, -0.03f, 0f), new Vector3(0.058f, 0.045f, 0.058f), 0f, "#6D4AA8", 0.1f);
        Part(pivot.Transform, "Head", new Vector3(0f, -0.36f, 0f), new Vector3(0.17f, 0.14f, 0.17f), 90f, "#D9D4F0", 0.25f);
        Part(pivot.Transform, "Face", new Vector3(-0.146f, -0.36f, 0f), new Vector3(0.19f, 0.011f, 0.19f), 90f, "#FFE2A8", 0.9f);

        var flash = Part(o.Transform, "Flash", new Vector3(-0.1f, 0f, -0.05f), Vector3.Zero, 0f, "#FFE7B0", 0.6f);
        flash.Mesh = PrimitiveMesh.Sphere;

        var swing = o.AddComponent<HammerSwing>();
        swing.pivot = pivot.Transform;
        swing.flash = flash.Transform;
        swing.flashSize = 0.16f;
        return o;
    }

    private static MeshRenderer Part(Transform parent, string name, Vector3 at, Vector3 scale, float roll, string color, float emission)
    {
        var p = new SceneObject(name, parent);
        p.Transform.LocalPosition = at;
        p.Transform.LocalScale = scale;
        p.Transform.LocalRotation = MathUtil.Euler(0f, 0f, roll);
        var r = p.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveMesh.Cylinder;
        r.Color = Color.FromHex(color);
        r.Emission = emission;
        return r;
    }
}
