using System.Diagnostics;

namespace Vortana.Tests.Support;

/// <summary>A small file system of its own (a tmpfs mounted for one test, unmounted afterwards) that a test can
/// fill to the last byte, so the game meets a real full disk.</summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly TempFolder root = new();

    private SmallDisk()
    {
        Path = root.File("disk");
        Directory.CreateDirectory(Path);
        if (Run("mount", "-t", "tmpfs", "-o", "size=1m,mode=0777", "tmpfs", Path) != 0)
            throw new InvalidOperationException("mount failed");
    }

    /// <summary>The mounted folder.</summary>
    public string Path { get; }

    /// <summary>A folder beside the disk, for what must not be on it (the snapshot, the script).</summary>
    public TempFolder Outside => root;

    /// <summary>Whether this machine lets the tests mount a tmpfs (as root, with mount allowed).</summary>
    public static bool Available { get; } = Probe();

    public static SmallDisk Mount() => new();

    /// <summary>Takes every byte left on the disk.</summary>
    public void Fill()
    {
        using var fs = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, 0);
        var block = new byte[4096];
        try { while (true) fs.Write(block); }
        catch (IOException) { }
        // What is left is less than a block: taken byte by byte.
        try { while (true) fs.Write(block, 0, 1); }
        catch (IOException) { }
    }

    /// <summary>Fills the room left in the last page of <paramref name="file"/> (appending there needs no new page,
    /// so a full disk still takes a few lines), with blank lines.</summary>
    public static void TopUp(string file)
    {
        using var fs = new FileStream(file, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, 0);
        var newline = new[] { (byte)'\n' };
        try { while (true) fs.Write(newline); }
        catch (IOException) { }
    }

    public void Dispose()
    {
        Run("umount", "-l", Path);
        root.Dispose();
    }

    private static bool Probe()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") return false;
        try
        {
            using var disk = new SmallDisk();
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception) { return false; }
    }

    private static int Run(string program, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.WaitForExit();
        return p.ExitCode;
    }
}
