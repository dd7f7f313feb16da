using System.Runtime.InteropServices;

namespace Vortana.Desktop.Cli;

/// <summary>The Windows package is a windowed program, which gets no console of its own: started from a
/// terminal, it writes into that terminal instead, so that --version, --help and the messages about bad
/// options are seen. Output sent to a file or a pipe stays there; elsewhere nothing changes.</summary>
internal static partial class ParentConsole
{
    private const int AttachParentProcess = -1;
    private const int StdOutputHandle = -11;

    public static void Attach()
    {
        if (!OperatingSystem.IsWindows()) return;
        // A handle given by whoever started the program (a redirection) is kept.
        if (GetStdHandle(StdOutputHandle) != 0) return;
        AttachConsole(AttachParentProcess);
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    private static partial nint GetStdHandle(int handle);
}
