using System.Numerics;
using Vortana.Platform;

namespace Vortana.Scenes;

/// <summary>A lit test scene of the engine: a stack of discs of different widths under an orthographic camera
/// tilted down 15°, in a warm three-colour ambient light.</summary>
public static class TestScene
{
    public const string Name = "EngineTest";

    /// <summary>Disc widths from the bottom up; the base is 1.</summary>
    private static readonly float[] Widths = { 1f, 0.96f, 0.9f, 0.93f, 0.85f, 0.8f, 0.82f, 0.74f, 0.7f, 0.72f, 0.64f, 0.6f };
    public const float DiscHeight = 0.2f;

    public static void Build(Engine engine)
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
    }
}
