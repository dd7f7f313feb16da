using System.Collections;

namespace Vortana.Sharing;

/// <summary>Writes the round's picture to its file a slice of rows a frame, so taking the picture costs no
/// frame its smoothness; the share waits for the file, which appears whole once the last slice is written
/// (within about <see cref="Frames"/> frames).</summary>
internal sealed class ShotFileRun : IEnumerator
{
    public const int Frames = 10;
    private const int LeastRows = 16;

    private string path = "";
    // The folder of the last file begun: every picture of a run goes to the same file.
    private string? folder, folderOf;
    private int rows;
    // The last picture failed: the next failures are not logged again, the next success is.
    private bool failing;

    public object? Current => null;

    /// <summary>Begins the file of <paramref name="picture"/> at <paramref name="file"/>; false (logged) when it
    /// cannot be written, and then there is nothing to run.</summary>
    public bool Begin(Texture picture, string file)
    {
        path = file;
        rows = Math.Max(LeastRows, (picture.Height + Frames - 1) / Frames);
        try
        {
            if (file != folderOf) (folder, folderOf) = (Path.GetDirectoryName(file), file);
            if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder)) Directory.CreateDirectory(folder);
            PngWriter.Current.Begin(picture, file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
            return false;
        }
    }

    public bool MoveNext()
    {
        try
        {
            if (PngWriter.Current.Step(rows)) return true;
            if (failing)
            {
                failing = false;
                Log.Info($"the screenshot is written again to '{path}'");
            }
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
            return false;
        }
    }

    public void Reset() { }

    // A picture that cannot be written is still shown; the share then waits for a file that never comes.
    // Logged once while it keeps failing, as the records are.
    private void Fail(Exception e)
    {
        if (failing) return;
        failing = true;
        Log.Error($"the screenshot could not be written to '{path}': {e.Message}");
    }
}
