using Vortana.Tests.Support;
using Vortana.Native;
using Vortana.Options;
using Vortana.Settings;
using Vortana.StandIns;

namespace Vortana.Tests.StandIns;

/// <summary>An engine with the desktop's stand-ins over a data folder of its own, a fake operating system,
/// the plugin's callback object and English as the language.</summary>
internal sealed class DesktopRun : TestEngine
{
    public readonly string Dir;
    public readonly FakePlatformServices Os;
    private readonly bool ownsDir;

    public DesktopRun(string? dir = null, FakePlatformServices? os = null, DateTime? now = null, string? userName = "tester")
        : this(dir ?? Directory.CreateTempSubdirectory("vortana-desktop-").FullName, dir == null, os, now, userName)
    {
    }

    private DesktopRun(string dir, bool ownsDir, FakePlatformServices? os, DateTime? now, string? userName)
        : base(o =>
        {
            o.PrefsFile = Path.Combine(dir, "prefs.json");
            o.Now = now ?? new DateTime(2024, 5, 1, 12, 0, 0);
            o.CacheDir = Path.Combine(dir, "cache");
        })
    {
        Dir = dir;
        this.ownsDir = ownsDir;
        Os = os ?? new FakePlatformServices();
        GameEngine.SetService<IPlatformServices>(Os);
        // English whatever the machine's locale, so tests can name buttons by their texts.
        LocalizationManager.Install(GameEngine, _ => null);
        var services = new ServicesOptions { PicturesFolder = Path.Combine(Dir, "Pictures", "Vortana"), Notifier = Os, UserName = userName };
        Services.Install(GameEngine, services);
        // As the composition root does: the settings beside the other desktop data files.
        SettingsInstall.Install(GameEngine, Services.DataFile(GameEngine, services, SettingsFile.FileName));
        new SceneObject(VK_APICallback.ObjectName).AddComponent<VK_APICallback>();
    }

    public DesktopOverlays Overlays => GameEngine.RequireService<DesktopOverlays>();
    public ViewShake Shake => GameEngine.RequireService<ViewShake>();
    public DesktopNativePlugin Plugin => GameEngine.RequireService<DesktopNativePlugin>();

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (disposing && ownsDir && Directory.Exists(Dir)) Directory.Delete(Dir, true);
    }
}
