using System.Globalization;
using System.Security.Cryptography;
using Microsoft.Win32.SafeHandles;

#pragma warning disable RS0030 // a kept-aside copy is named by the wall time the player sees

namespace Vortana.Engine.Store;

/// <summary>
/// One data file of the data folder and the rules that keep what it holds; every data file goes through one
/// (records, leaderboard, window placement, settings, stats, replays …). How to use it:
/// <list type="bullet">
/// <item><see cref="TryRead"/> at start: the bytes, with a UTF-8 byte-order mark taken off; false for no file,
/// or for one that cannot be read (a folder, a pipe or device, no permission), which is then left alone.</item>
/// <item>The caller parses; on a wrong shape it calls <see cref="KeepDamagedAside"/> (moved aside, warning) and
/// starts from nothing; when it mends a value or a newer version wrote the file, <see cref="KeepCopy"/> first.</item>
/// <item><see cref="Write"/> whenever the contents change: a temporary file with an unpredictable name created
/// exclusively beside the file, flushed to disk, given the file's mode, then renamed over it; a symlink is written
/// through to its target. It never throws for the disk: false, logged once when it starts failing and once when
/// it works again, with a notice to the player; the caller retries later.</item>
/// <item><see cref="RemoveStaleTemporaries"/> at start clears what a killed run left (the folder lock makes that safe).</item>
/// </list>
/// A file left alone for the run (<see cref="LeftAloneReason"/>) is never written over.
/// </summary>
public sealed class AtomicFile
{
    private readonly GameLog log;
    private readonly DataProblems? problems;
    private readonly DataFolderLock? folderLock;

    /// <param name="what">What the file holds, for messages ("records", "leaderboard").</param>
    /// <param name="problems">Where problems the player should hear of are reported.</param>
    /// <param name="folderLock">The data folder's lock (<see cref="GameEngine.FolderLock"/>), asked before each write.</param>
    public AtomicFile(string path, string what, GameLog log, DataProblems? problems = null, DataFolderLock? folderLock = null)
    {
        Path = path;
        What = what;
        this.log = log;
        this.problems = problems;
        this.folderLock = folderLock;
    }

    public string Path { get; }
    public string What { get; }
    public string FileName => System.IO.Path.GetFileName(Path);

    /// <summary>Why the file is left alone for this run (it could not be read or kept aside), or null.</summary>
    public string? LeftAloneReason { get; private set; }

    /// <summary>The last write failed and none has worked since.</summary>
    public bool IsFailing { get; private set; }

    /// <summary>A fault every write meets after its temporary file is written, for tests of a failing disk.</summary>
    internal Exception? WriteFault { get; set; }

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
            // Editors on some systems start a UTF-8 file with a byte-order mark; it holds no data.
            if (bytes.AsSpan().StartsWith(Utf8Bom)) bytes = bytes[Utf8Bom.Length..];
            return true;
        }
        catch (FileNotFoundException) { return false; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            LeaveAlone(Reason(e));
            return false;
        }
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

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
        aside = "";
        failure = null;
        try
        {
            // Beside the file the contents are in: a symlink stays where it is and is written through later.
            string target = Target(Path);
            aside = $"{target}.{label}-{stamp}";
            for (int i = 1; File.Exists(aside) || Directory.Exists(aside); i++) aside = $"{target}.{label}-{stamp}-{i}";
            if (move) File.Move(target, aside);
            else File.Copy(target, aside);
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
        bool mayWrite = folderLock == null || folderLock.MayWrite();
        if (folderLock != null && folderLock.IsLost)
        {
            LeftAloneReason = "another game took the data folder while this one could not write it";
            log.Error($"{What} not saved to '{Path}': {LeftAloneReason}; nothing is saved to it in this run");
            problems?.Report(new DataProblem(FileName, DataProblemKind.NotSaved, LeftAloneReason));
            return false;
        }
        string? tmp = null;
        try
        {
            if (!mayWrite) throw new IOException("the data folder takes no files (it is read-only or full), so it cannot be locked for this game");
            string target = Target(Path);
            tmp = WriteTemporaryFor(target, bytes);
            if (WriteFault != null) throw WriteFault;
            File.Move(tmp, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (tmp != null) TryDelete(tmp);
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

    /// <summary>Writes a temporary file beside the file; a crash after this step leaves the old file whole.</summary>
    public string WriteTemporary(byte[] bytes) => WriteTemporaryFor(Target(Path), bytes);

    private static string WriteTemporaryFor(string target, byte[] bytes)
    {
        var dir = System.IO.Path.GetDirectoryName(target);
        if (dir != null) Directory.CreateDirectory(dir);
        using var fs = CreateTemporary(target, ModeOf(target), out string tmp);
        try
        {
            fs.Write(bytes);
            fs.Flush(true);
        }
        catch
        {
            fs.Dispose();
            TryDelete(tmp);
            throw;
        }
        return tmp;
    }

    /// <summary>
    /// Creates a new temporary file beside <paramref name="path"/> for a write that ends in a rename over it:
    /// its name is <c>NAME.PID-RANDOM.tmp</c>, unpredictable, and it is created exclusively, so nothing planted
    /// under it (a symlink, a pipe) is ever opened or followed. With <paramref name="mode"/> the file has that
    /// mode exactly. Unbuffered: a full disk fails the write itself, never a later flush.
    /// </summary>
    public static FileStream CreateTemporary(string path, UnixFileMode? mode, out string temporary) =>
        new(CreateTemporaryHandle(path, mode, out temporary), FileAccess.Write, bufferSize: 0);

    /// <summary>As <see cref="CreateTemporary"/>, the bare handle (for writers that keep one open).</summary>
    public static SafeFileHandle CreateTemporaryHandle(string path, UnixFileMode? mode, out string temporary, string suffix = ".tmp")
    {
        for (int attempt = 0; ; attempt++)
        {
            temporary = TemporaryName(path, suffix);
            try
            {
                var handle = File.OpenHandle(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                if (mode is UnixFileMode m && !OperatingSystem.IsWindows()) File.SetUnixFileMode(handle, m);
                return handle;
            }
            catch (IOException) when (attempt < 8 && (File.Exists(temporary) || Directory.Exists(temporary) || IsLink(temporary)))
            {
                // Taken already (by chance, or planted): another name.
            }
        }
    }

    /// <summary>A new unpredictable temporary name beside <paramref name="path"/> (not created).</summary>
    public static string TemporaryName(string path, string suffix = ".tmp") =>
        $"{path}.{Environment.ProcessId}-{RandomNumberGenerator.GetHexString(16, lowercase: true)}{suffix}";

    private static bool IsLink(string path)
    {
        try { return new FileInfo(path).LinkTarget != null; }
        catch (IOException) { return false; }
    }

    /// <summary>The mode of an existing regular file, to give its replacement; null where there is none.</summary>
    public static UnixFileMode? ModeOf(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path)) return null;
        try { return File.GetUnixFileMode(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>The file a path's contents live in: the final target of a symlink (which may not exist yet), else
    /// the path itself, in full.</summary>
    public static string Target(string path)
    {
        string full = System.IO.Path.GetFullPath(path);
        var link = new FileInfo(full);
        if (link.LinkTarget == null) return full;
        var final = File.ResolveLinkTarget(full, returnFinalTarget: true);
        return final?.FullName ?? full;
    }

    /// <summary>Removes temporary files that a run which ended before its rename left behind. Only one game
    /// runs on a data folder at a time, so none of them is still being written.</summary>
    public void RemoveStaleTemporaries()
    {
        try
        {
            string target = Target(Path);
            string? dir = System.IO.Path.GetDirectoryName(target);
            if (dir == null || !Directory.Exists(dir)) return;
            string name = System.IO.Path.GetFileName(target);
            foreach (var f in Directory.EnumerateFiles(dir, name + ".*tmp"))
            {
                string rest = System.IO.Path.GetFileName(f)[name.Length..];
                if (rest == ".tmp" || IsProcessTemporary(rest)) TryDelete(f);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Removes, in <paramref name="folder"/> alone, the temporary files a run killed before its rename
    /// left behind (<c>NAME.PID-RANDOM.tmp</c>, as <see cref="CreateTemporaryHandle"/> names them), whichever data
    /// file they were for: a file that is only read late in a run (or never in a short one) is cleared too. Call
    /// it with the folder's lock held.</summary>
    public static void RemoveStaleTemporariesIn(string folder)
    {
        try
        {
            if (!Directory.Exists(folder)) return;
            foreach (var f in Directory.EnumerateFiles(folder, "*.tmp"))
            {
                string name = System.IO.Path.GetFileName(f);
                // NAME, then ".PID-RANDOM.tmp": only names this class makes, never another program's file.
                int end = name.Length - 4, dot = name.LastIndexOf('.', end - 1);
                if (dot > 0 && name.AsSpan(dot, end - dot).Contains('-') && IsProcessTemporary(name[dot..])) TryDelete(f);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    // ".<digits>.tmp", or ".<digits>-<hex>.tmp" as written now.
    private static bool IsProcessTemporary(string rest)
    {
        if (rest.Length < 6 || rest[0] != '.' || !rest.EndsWith(".tmp", StringComparison.Ordinal)) return false;
        var middle = rest.AsSpan(1, rest.Length - 5);
        int dash = middle.IndexOf('-');
        var pid = dash < 0 ? middle : middle[..dash];
        if (pid.Length == 0) return false;
        foreach (char c in pid) if (!char.IsAsciiDigit(c)) return false;
        if (dash < 0) return true;
        var random = middle[(dash + 1)..];
        if (random.Length == 0) return false;
        foreach (char c in random) if (!char.IsAsciiHexDigitLower(c)) return false;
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
