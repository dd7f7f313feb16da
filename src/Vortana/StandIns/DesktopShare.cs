using System.Globalization;

namespace Vortana.StandIns;

/// <summary>
/// The desktop's share sheet: a shared picture is saved under a new name into the pictures folder and a
/// short notice with its thumbnail says where it went and offers to open the folder. A text without a
/// picture is shown in a dialog.
/// </summary>
public sealed class DesktopShare
{
    private readonly GameEngine engine;
    private readonly IDesktopOverlays overlays;
    private readonly Func<IPlatformServices?> platform;

    /// <param name="picturesFolder">Where pictures are saved (the user's Pictures folder's "Vortana").</param>
    public DesktopShare(GameEngine engine, IDesktopOverlays overlays, Func<IPlatformServices?> platform, string picturesFolder)
    {
        this.engine = engine;
        this.overlays = overlays;
        this.platform = platform;
        PicturesFolder = picturesFolder;
    }

    public string PicturesFolder { get; }

    /// <summary>The file saved last, or null.</summary>
    public string? LastSaved { get; private set; }

    public void Share(string mediaPath, string subject, string message, int shareType)
    {
        if (mediaPath.Length == 0)
        {
            overlays.ShowDialog(new OverlayDialog("share", subject.Length > 0 ? subject : Application.productName, message,
                [DesktopTexts.Get(engine, DesktopTexts.OK)], static _ => { }));
            return;
        }
        string saved;
        try { saved = Save(mediaPath, shareType); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Error($"share: '{mediaPath}' not saved: {e.Message}");
            overlays.ShowToast(DesktopTexts.Format(engine, DesktopTexts.PictureNotSaved, "{error}", e.Message), 3.5f);
            return;
        }
        LastSaved = saved;
        engine.Log.Info($"share: saved '{saved}'");
        if (message.Length > 0) engine.Log.Info($"share: text '{message}'");
        // A short notice in the player's language with the picture's thumbnail and the way to its folder; the
        // full path goes to the log rather than across the notice.
        string title = DesktopTexts.Get(engine, DesktopTexts.SavedToPictures).Replace("{Game Title}", Application.productName);
        overlays.ShowDialog(new OverlayDialog("share", title, "",
            [DesktopTexts.Get(engine, DesktopTexts.OK), DesktopTexts.Get(engine, DesktopTexts.OpenFolder)],
            choice => { if (choice == 1) OpenFolder(); })
        {
            Picture = PngThumbnail.Load(saved, 320),
        });
    }

    private void OpenFolder()
    {
        if (platform()?.OpenFile(PicturesFolder) ?? false) return;
        engine.Log.Info($"share: the folder '{PicturesFolder}' could not be opened");
    }

    private string Save(string source, int shareType)
    {
        if (!File.Exists(source)) throw new FileNotFoundException($"no file at '{source}'");
        Directory.CreateDirectory(PicturesFolder);
        string ext = Path.GetExtension(source);
        if (ext.Length == 0) ext = shareType switch { 1 => ".gif", 2 => ".mp4", _ => ".png" };
        string stamp = engine.Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = Path.Combine(PicturesFolder, $"Vortana-{stamp}{ext}");
        for (int i = 2; File.Exists(target); i++) target = Path.Combine(PicturesFolder, $"Vortana-{stamp}-{i}{ext}");
        // Copy to a temporary name first so a half-written picture never carries the final name.
        if (FileProbe.KindOf(source) != FileKind.Regular) throw new IOException($"'{source}' is not a regular file");
        string tmp;
        using (var to = AtomicFile.CreateTemporary(target, null, out tmp))
        using (var from = File.OpenRead(source))
        {
            try { from.CopyTo(to); }
            catch
            {
                to.Dispose();
                File.Delete(tmp);
                throw;
            }
        }
        File.Move(tmp, target, overwrite: false);
        return target;
    }
}
