using System.Collections;

namespace Vortana.Scenes;

/// <summary>Drives the render-target check: a still taken in the first frame, the top block recoloured a few
/// frames later, then a screenshot of the middle of the window's left half saved as PNG in the cache folder.</summary>
public sealed class RenderTargetProbe : Component
{
    public const int RecolourFrame = 4;
    public const int CaptureFrame = 12;

    public Camera still = null!;
    public MeshRenderer top = null!;

    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        still.SceneObject.SetActive(true);
        yield return WaitEndOfFrame.Instance;
        still.SceneObject.SetActive(false);
        while (Time.frameCount < RecolourFrame) yield return null;
        top.Color = RenderTargetScene.TopLater;
        while (Time.frameCount < CaptureFrame) yield return null;
        yield return WaitEndOfFrame.Instance;
        // The middle half of the left column: its upper half shows the top block, its lower half the left one.
        int w = Screenshot.Width, h = Screenshot.Height;
        // A screen one pixel across still gives a picture of one pixel.
        var picture = Screenshot.Capture(0, h / 4, Math.Max(1, w / 2), Math.Max(1, h / 2));
        string path = Path.Combine(Application.temporaryCachePath, RenderTargetScene.CaptureFile);
        try
        {
            Directory.CreateDirectory(Application.temporaryCachePath);
            File.WriteAllBytes(path, Screenshot.EncodeToPng(picture));
            Log.Info($"render target check: {picture.Width}x{picture.Height} saved to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"render target check: the screenshot could not be saved: {e.Message}");
        }
    }
}
