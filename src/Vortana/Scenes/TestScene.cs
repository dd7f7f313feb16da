using System.Numerics;

namespace Vortana.Scenes;

/// <summary>A lit test scene of the engine: a stack of discs of different widths under an orthographic camera
/// tilted down 15°, in a warm three-colour ambient light, with a stream of soft motes behind; P switches the
/// camera's post-processing.</summary>
public static class TestScene
{
    public const string Name = "EngineTest";

    /// <summary>Disc widths from the bottom up; the base is 1.</summary>
    private static readonly float[] Widths = { 1f, 0.96f, 0.9f, 0.93f, 0.85f, 0.8f, 0.82f, 0.74f, 0.7f, 0.72f, 0.64f, 0.6f };
    public const float DiscHeight = 0.2f;

    public static void Build(GameEngine engine)
    {
        var ambient = engine.GetService<AmbientLight>() ?? new AmbientLight();
        engine.SetService(ambient);
        ambient.Sky = Color.FromHex("#FFD6A5");
        ambient.Equator = Color.FromHex("#E07A8F");
        ambient.Ground = Color.FromHex("#5B4B8A");

        float top = (Widths.Length - 1) * DiscHeight;
        var camRoot = new SceneObject("CameraRoot");
        camRoot.Transform.Position = new Vector3(0, top + 2.2f, -10);
        var camObj = new SceneObject("Main Camera", camRoot.Transform);
        camObj.Transform.LocalRotation = MathUtil.Euler(15, 0, 0);
        var cam = camObj.AddComponent<Camera>();
        cam.OrthographicSize = 2.2f;
        cam.BackgroundColor = Color.FromHex("#2B2340");
        camObj.AddComponent<PostProcessingKey>();

        var baseObj = new SceneObject("Base");
        for (int i = 0; i < Widths.Length; i++)
        {
            var d = new SceneObject(i == 0 ? "1st" : $"Disc{i}", baseObj.Transform);
            d.Transform.LocalPosition = new Vector3(0, i * DiscHeight, 0);
            d.Transform.LocalScale = new Vector3(Widths[i], DiscHeight / 2f, Widths[i]);
            var mr = d.AddComponent<MeshRenderer>();
            mr.Mesh = PrimitiveMesh.Cylinder;
            // A gentle run of tints up the tower, the top piece glowing a little.
            float t = i / (float)(Widths.Length - 1);
            mr.Color = Color.Lerp(Color.FromHex("#FFFFFF"), Color.FromHex("#FFE3EC"), t);
            if (i == Widths.Length - 1) mr.Emission = 0.15f;
        }

        BuildStream();
    }

    /// <summary>A slow stream of soft glowing motes rising behind the tower.</summary>
    private static void BuildStream()
    {
        var o = new SceneObject("Stream");
        o.Transform.Position = new Vector3(0, -1.2f, 2.5f);
        var fx = o.AddComponent<ParticleEffect>();
        fx.Additive = true;
        fx.Main.StartLifetime = MinMaxFloat.Between(3.5f, 5f);
        fx.Main.StartSpeed = MinMaxFloat.Between(0.5f, 1.1f);
        fx.Main.StartSize = MinMaxFloat.Between(0.08f, 0.3f);
        fx.Main.StartColor = MinMaxColor.Between(Color.FromHex("#FFD6A5B0"), Color.FromHex("#FF9EC0B0"));
        fx.Main.MaxParticles = 400;
        fx.Emission.RateOverTime = 40f;
        fx.Shape.Kind = ParticleShapeKind.Cone;
        fx.Shape.Radius = 1.4f;
        fx.Shape.Angle = 12f;
        fx.SizeOverLifetime.Start = 1f;
        fx.SizeOverLifetime.End = 0.4f;
        fx.ColorOverLifetime.AlphaCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.15f, 1f), new Keyframe(0.7f, 0.8f), new Keyframe(1f, 0f));
    }
}
