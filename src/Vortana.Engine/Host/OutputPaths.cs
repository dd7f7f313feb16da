namespace Vortana.Engine.Host;

/// <summary>Checks the files a run is told to write (the snapshot, screenshots) before its first frame: never one
/// of the game's data files (the records would be replaced by a snapshot), never a folder, pipe or device.</summary>
public static class OutputPaths
{
    /// <summary>Why <paramref name="path"/> may not take a snapshot or picture, or null when it may.</summary>
    public static string? Problem(string path, DataPaths data)
    {
        string full, target;
        try
        {
            full = Path.GetFullPath(path);
            target = AtomicFile.Target(full);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or IOException or UnauthorizedAccessException)
        {
            return $"is not a usable file name ({e.Message.TrimEnd('.', ' ')})";
        }
        switch (FileProbe.KindOf(target))
        {
            case FileKind.Directory: return "is a folder, not a file";
            case FileKind.Other: return "is not a regular file (a pipe, a device or a socket)";
        }
        if (data.IsDataFile(full) || data.IsDataFile(target)) return $"is one of the game's data files (in '{data.DataDir}')";
        return null;
    }

    /// <summary>The first dump or screenshot line of a script whose file may not be written, as a bad line.</summary>
    public static ScriptException? CheckScript(IReadOnlyList<ScriptCommand> commands, DataPaths data)
    {
        foreach (var c in commands)
        {
            if (c.Kind is not (ScriptCommandKind.Dump or ScriptCommandKind.Screenshot)) continue;
            if (Problem(c.Text, data) is string problem)
                return new ScriptException(c.Line, $"{(c.Kind == ScriptCommandKind.Dump ? "dump" : "screenshot")}: '{c.Text}' {problem}");
        }
        return null;
    }
}
