using System.Runtime.InteropServices;

namespace Vortana.Engine.Store;

/// <summary>Tells what a path names without opening it, so a pipe in place of a data file never blocks the
/// start.</summary>
public static class FileProbe
{
    public static FileKind KindOf(string path)
    {
        if (Directory.Exists(path)) return FileKind.Directory;
        if (!File.Exists(path)) return FileKind.Missing;
        if (OperatingSystem.IsWindows()) return FileKind.Regular;
        try
        {
            if (Stat(path, out var status) != 0) return FileKind.Regular;
            return (status.Mode & TypeMask) switch
            {
                RegularType => FileKind.Regular,
                DirectoryType => FileKind.Directory,
                _ => FileKind.Other,
            };
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the runtime's own stat, regular is the best guess; the read still catches the rest.
            return FileKind.Regular;
        }
    }

    /// <summary>Whether this process may create files in the folder (false for a read-only folder or file
    /// system), asked without writing anything.</summary>
    public static bool IsWritableFolder(string dir)
    {
        if (OperatingSystem.IsWindows()) return true;
        try { return Access(dir, WriteAccess) == 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return true; }
    }

    private const int WriteAccess = 2;

    // The runtime's shim reports the type bits in its own fixed form on every Unix.
    private const int TypeMask = 0xF000;
    private const int DirectoryType = 0x4000;
    private const int RegularType = 0x8000;

    [StructLayout(LayoutKind.Sequential)]
    private struct FileStatus
    {
        public int Flags;
        public int Mode;
        public uint Uid, Gid;
        public long Size, ATime, ATimeNsec, MTime, MTimeNsec, CTime, CTimeNsec, BirthTime, BirthTimeNsec, Dev, RDev, Ino;
        public uint UserFlags;
        // Room for fields a later runtime may add at the end.
        public long Spare0, Spare1, Spare2, Spare3, Spare4, Spare5, Spare6, Spare7;
    }

#pragma warning disable SYSLIB1054 // The generated form needs unsafe code, which this library does not allow.
    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out FileStatus status);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Access")]
    private static extern int Access([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
#pragma warning restore SYSLIB1054
}
