using System.Numerics;

namespace Vortana.Round;

/// <summary>Sizes the game camera and scales the nodes that follow its size.</summary>
public sealed class SceneZoomer : Component
{
    /// <summary>The camera to size; the scene's main camera when not set.</summary>
    public Camera? _camera;
    /// <summary>Nodes whose scale follows the camera size.</summary>
    public Transform[] receiver = Array.Empty<Transform>();
    /// <summary>The size of the normal game view, and the smallest allowed.</summary>
    public const float defaultOrthogonoSize = 1.25f;

    private Camera m_camera => _camera ??= FindMainCamera() ?? throw new InvalidOperationException("SceneZoomer has no camera");

    /// <summary>The first active camera named "mainCam" or "Main Camera".</summary>
    private static Camera? FindMainCamera() =>
        (SceneObject.Find("mainCam") ?? SceneObject.Find("Main Camera"))?.GetComponent<Camera>();

    public void SetSize(float orthographicSize)
    {
        float size = MathF.Max(orthographicSize, defaultOrthogonoSize);
        m_camera.OrthographicSize = size;
        var s = Vector3.One * (size / defaultOrthogonoSize);
        for (int i = 0; i < receiver.Length; i++) receiver[i].LocalScale = s;
    }

    public void Init() => SetSize(defaultOrthogonoSize);
}
