using Vortana.Native;
using Vortana.Native.Desktop;
using Vortana.Platform;

namespace Vortana.Tests.Native;

/// <summary>An engine with the desktop's stand-ins over a data folder of its own, a fake operating system,
/// the plugin's callback object and English as the language.</summary>
internal sealed class DesktopRun : IDisposable
{
    public readonly string Dir;
    public readonly Engine Engine;
    public readonly FakePlatformServices Os;
    private readonly bool ownsDir;

    public DesktopRun(string? dir = null, FakePlatformServices? os = null, DateTime? now = null, string userName = "tester")
    {
        ownsDir = dir == null;
        Dir = dir ?? Directory.CreateTempSubdirectory("vortana-desktop-").FullName;
        Os = os ?? new FakePlatformServices();
        Engine = new Engine(new EngineOptions
        {
            Seed = 1, LogToStderr = false, PrefsFile = Path.Combine(Dir, "prefs.json"), Now = now ?? new DateTime(2024, 5, 1, 12, 0, 0),
            CacheDir = Path.Combine(Dir, "cache"),
        });
        Engine.SetService<IPlatformServices>(Os);
        // English whatever the machine's locale, so tests can name buttons by their texts.
        LocalizationManager.Install(Engine, _ => null);
        Services.Install(Engine, new ServicesOptions { PicturesFolder = Path.Combine(Dir, "Pictures", "Vortana"), Notifier = Os, UserName = userName });
        new SceneObject(VK_APICallback.ObjectName).AddComponent<VK_APICallback>();
    }

    public DesktopOverlays Overlays => Engine.RequireService<DesktopOverlays>();
    public ViewShake Shake => Engine.RequireService<ViewShake>();
    public DesktopNativePlugin Plugin => Engine.RequireService<DesktopNativePlugin>();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step(1f / 60);
    }

    public void Dispose()
    {
        Engine.Dispose();
        if (ownsDir && Directory.Exists(Dir)) Directory.Delete(Dir, true);
    }
}
