namespace Vortana.Engine.Store;

/// <summary>
/// Reads a file the player names and the game did not create (a script, a replay): its type is looked at
/// before it is opened, so a pipe with no writer never blocks the start and a device never runs out memory;
/// a folder, a device, a file larger than the limit or one that is not UTF-8 is a problem in words, never an
/// exception. A UTF-8 byte-order mark is taken off.
/// </summary>
public static class InputFile
{
    /// <summary>The file's text; false with <paramref name="problem"/> (such as "is a folder, not a file") when
    /// it cannot be read.</summary>
    public static bool TryReadText(string path, long maxBytes, out string text, out string problem)
    {
        text = "";
        problem = "";
        switch (FileProbe.KindOf(path))
        {
            case FileKind.Missing: problem = $"cannot be read: there is no file '{path}'"; return false;
            case FileKind.Directory: problem = "is a folder, not a file"; return false;
            case FileKind.Other: problem = "is not a regular file (a pipe, a device or a socket)"; return false;
        }
        try
        {
            long length = new FileInfo(path).Length;
            if (length > maxBytes)
            {
                problem = $"is larger than {maxBytes / (1024 * 1024)} MiB ({length} bytes)";
                return false;
            }
            byte[] bytes = File.ReadAllBytes(path);
            var span = bytes.AsSpan();
            if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
            text = new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetString(span);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"cannot be read: {e.Message}";
            return false;
        }
        catch (System.Text.DecoderFallbackException)
        {
            problem = "is not UTF-8 text";
            return false;
        }
    }
}
