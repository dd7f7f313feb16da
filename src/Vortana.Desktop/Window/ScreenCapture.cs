using Raylib_cs;

namespace Vortana.Desktop.Window;

/// <summary>Saves the drawn frame as PNG files. Requests are served after the frame is complete and before it
/// is shown, when the back buffer still holds it.</summary>
public sealed unsafe class ScreenCapture
{
    private readonly List<string> pending = new();
    private readonly GameLog log;

    public ScreenCapture(GameLog log) { this.log = log; }

    public int PendingCount => pending.Count;

    /// <summary>Asks for the next drawn frame to be saved at <paramref name="path"/> (a PNG; folders are made).</summary>
    public void Request(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new ArgumentException("no screenshot path", nameof(path));
        pending.Add(Path.GetFullPath(path));
    }

    /// <summary>Saves every pending request from the frame just drawn.</summary>
    internal void SavePending()
    {
        if (pending.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            byte[]? png = Encode(image);
            foreach (var path in pending)
            {
                if (png == null) { log.Warning($"screenshot not saved, the frame could not be encoded: {path}"); continue; }
                try
                {
                    var dir = Path.GetDirectoryName(path);
                    if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                    File.WriteAllBytes(path, png);
                    log.Info($"screenshot saved: {path} ({image.Width}x{image.Height})");
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    log.Warning($"screenshot not saved: {path}: {e.Message}");
                }
            }
        }
        finally
        {
            pending.Clear();
            Raylib.UnloadImage(image);
        }
    }

    private static byte[]? Encode(Raylib_cs.Image image)
    {
        if (image.Data == null || image.Width <= 0 || image.Height <= 0) return null;
        int size = 0;
        byte* data;
        fixed (byte* ext = ".png\0"u8) data = Raylib.ExportImageToMemory(image, (sbyte*)ext, &size);
        if (data == null || size <= 0) return null;
        try { return new ReadOnlySpan<byte>(data, size).ToArray(); }
        finally { Raylib.MemFree(data); }
    }
}
