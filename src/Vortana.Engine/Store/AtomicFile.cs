using System.Globalization;

#pragma warning disable RS0030 // a kept-aside copy is named by the wall time the player sees

namespace Vortana.Engine.Store;

/// <summary>
/// One data file of the data folder and the rules that keep what it holds. It is written whole: to a
/// temporary file of this process, flushed to disk, then renamed over the old one, so a crash never leaves
/// half a file. A damaged file is kept aside under a new name. A file that cannot be read, or a damaged one
/// that cannot be kept aside, is never written over in this run: the game plays on without it, and the player
/// is told. A failing write is logged when it starts failing and when it works again, not at every try.
/// </summary>
public sealed class AtomicFile
{
    private readonly GameLog log;
    private readonly DataProblems? problems;

    /// <param name="what">What the file holds, for messages ("records", "leaderboard").</param>
    public AtomicFile(string path, string what, GameLog log, DataProblems? problems = null)
    {
        Path = path;
        What = what;
        this.log = log;
        this.problems = problems;
    }

    public string Path { get; }
    public string What { get; }
    public string FileName => System.IO.Path.GetFileName(Path);

    /// <summary>Why the file is left alone for this run (it could not be read or kept aside), or null.</summary>
    public string? LeftAloneReason { get; private set; }

    /// <summary>The last write failed and none has worked since.</summary>
    public bool IsFailing { get; private set; }

    /// <summary>The temporary file this process writes before the rename.</summary>
    public string TemporaryPath => $"{Path}.{Environment.ProcessId}.tmp";

    /// <summary>The file's bytes. False when there is no file, or when it cannot be read (a folder, a pipe or
    /// device, no permission): then it is left alone for the run, with an error line and a notice.</summary>
    public bool TryRead(out byte[] bytes)
    {
        bytes = [];
        switch (FileProbe.KindOf(Path))
        {
            case FileKind.Missing: return false;
            case FileKind.Directory: LeaveAlone("it is a folder, not a file"); return false;
            case FileKind.Other: LeaveAlone("it is not a regular file"); return false;
        }
        try
        {
            bytes = File.ReadAllBytes(Path);
            return true;
        }
        catch (FileNotFoundException) { return false; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            LeaveAlone(Reason(e));
            return false;
        }
    }

    private void LeaveAlone(string reason)
    {
        LeftAloneReason = reason;
        log.Error($"{What} file '{Path}' cannot be read ({reason}); playing on without it, and it is left as it is: nothing is saved to it in this run");
        problems?.Report(new DataProblem(FileName, DataProblemKind.NotRead, reason));
    }

    /// <summary>Moves a damaged file aside, with a warning. When the move fails (a read-only folder), the file
    /// is left alone for the run instead, so it is never written over.</summary>
    /// <param name="fallback">What the game does instead ("starting from the defaults").</param>
    public void KeepDamagedAside(string problem, string fallback)
    {
        if (TryPutAside("damaged", move: true, out string aside, out string? failure))
        {
            log.Warning($"{What} file '{Path}' is damaged ({problem}); kept aside as '{aside}', {fallback}");
            return;
        }
        LeftAloneReason = $"it is damaged and cannot be kept aside: {failure}";
        log.Warning($"{What} file '{Path}' is damaged ({problem}) and cannot be kept aside ({failure}); {fallback}, and it is left as it is: nothing is saved to it in this run");
        problems?.Report(new DataProblem(FileName, DataProblemKind.NotRead, LeftAloneReason));
    }

    /// <summary>Keeps a copy of the file as it is, before the game changes what it read (<paramref name="label"/>
    /// names the copy). False when no copy could be made: then the file is left alone for the run.</summary>
    public bool KeepCopy(string label, string problem)
    {
        if (TryPutAside(label, move: false, out string aside, out string? failure))
        {
            log.Warning($"{What} file '{Path}': {problem}; a copy of it is kept as '{aside}'");
            return true;
        }
        LeftAloneReason = $"{problem}, and no copy of it can be kept: {failure}";
        log.Warning($"{What} file '{Path}': {problem}, and no copy of it can be kept ({failure}); it is left as it is: nothing is saved to it in this run");
        // It was read: what the player loses is the saving.
        problems?.Report(new DataProblem(FileName, DataProblemKind.NotSaved, LeftAloneReason));
        return false;
    }

    private bool TryPutAside(string label, bool move, out string aside, out string? failure)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        aside = $"{Path}.{label}-{stamp}";
        failure = null;
        try
        {
            for (int i = 1; File.Exists(aside) || Directory.Exists(aside); i++) aside = $"{Path}.{label}-{stamp}-{i}";
            if (move) File.Move(Path, aside);
            else File.Copy(Path, aside);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            failure = Reason(e);
            return false;
        }
    }

    /// <summary>Writes the file whole. False when it is left alone for the run, or when the disk refuses (the
    /// first refusal in a row is logged with a notice; the next success is logged too).</summary>
    public bool Write(byte[] bytes)
    {
        if (LeftAloneReason != null) return false;
        try
        {
            string tmp = WriteTemporary(bytes);
            File.Move(tmp, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            TryDelete(TemporaryPath);
            if (!IsFailing)
            {
                IsFailing = true;
                log.Error($"{What} not saved to '{Path}': {Reason(e)}; trying again from time to time");
                problems?.Report(new DataProblem(FileName, DataProblemKind.NotSaved, Reason(e)));
            }
            return false;
        }
        if (IsFailing)
        {
            IsFailing = false;
            log.Info($"{What} saved to '{Path}' again");
        }
        return true;
    }

    /// <summary>Writes the temporary file; a crash after this step leaves the old file whole.</summary>
    public string WriteTemporary(byte[] bytes)
    {
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
        if (dir != null) Directory.CreateDirectory(dir);
        string tmp = TemporaryPath;
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes);
            fs.Flush(true);
        }
        return tmp;
    }

    /// <summary>Removes temporary files that a run which ended before its rename left behind. Only one game
    /// runs on a data folder at a time, so none of them is still being written.</summary>
    public void RemoveStaleTemporaries()
    {
        string? dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
        if (dir == null || !Directory.Exists(dir)) return;
        string name = FileName;
        try
        {
            foreach (var f in Directory.EnumerateFiles(dir, name + ".*tmp"))
            {
                string rest = System.IO.Path.GetFileName(f)[name.Length..];
                if (rest == ".tmp" || IsProcessTemporary(rest)) TryDelete(f);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    // ".<digits>.tmp"
    private static bool IsProcessTemporary(string rest)
    {
        if (rest.Length < 6 || rest[0] != '.' || !rest.EndsWith(".tmp", StringComparison.Ordinal)) return false;
        for (int i = 1; i < rest.Length - 4; i++) if (!char.IsAsciiDigit(rest[i])) return false;
        return true;
    }

    // The system's message without its closing stop, so it reads well inside a sentence.
    private static string Reason(Exception e) => e.Message.TrimEnd('.', ' ');

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
