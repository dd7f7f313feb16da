using System.Numerics;
using Vortana.Platform;

namespace Vortana.Scenes;

/// <summary>A lit test scene of the engine: a few discs stacked under a tilted orthographic camera.</summary>
public static class TestScene
{
    public const string Name = "EngineTest";

    public static void Build(Engine engine)
    {
        var ambient = engine.GetService<AmbientLight>() ?? new AmbientLight();
        engine.SetService(ambient);
        ambient.Sky = Color.FromHex("#FFD6A5");
        ambient.Equator = Color.FromHex("#E07A8F");
        ambient.Ground = Color.FromHex("#5B4B8A");

        var camRoot = new SceneObject("CameraRoot");
        camRoot.Transform.Position = new Vector3(0, 2.5f, -10);
        var camObj = new SceneObject("Main Camera", camRoot.Transform);
        camObj.Transform.LocalRotation = MathUtil.Euler(15, 0, 0);
        var cam = camObj.AddComponent<Camera>();
        cam.OrthographicSize = 3f;
        cam.BackgroundColor = Color.FromHex("#2B2340");

        var baseObj = new SceneObject("Base");
        float y = 0;
        float[] widths = { 1f, 0.96f, 0.9f, 0.93f, 0.85f, 0.8f };
        for (int i = 0; i < widths.Length; i++)
        {
            var d = new SceneObject(i == 0 ? "1st" : $"Disc{i}", baseObj.Transform);
            d.Transform.LocalPosition = new Vector3(0, y, 0);
            d.Transform.LocalScale = new Vector3(widths[i] * 2, 0.1f, widths[i] * 2);
            var mr = d.AddComponent<MeshRenderer>();
            mr.Mesh = PrimitiveMesh.Cylinder;
            mr.Color = Color.white;
            y += 0.2f;
        }
    }
}
