using Vortana.Desktop.Cli;
using Vortana.Platform;

namespace Vortana.Desktop;

public static class Program
{
    public static int Main(string[] args) =>
        new Launcher(Console.Out, Console.Error, Environment.GetEnvironmentVariable, RunWindow).Run(args);

    private static int RunWindow(HostOptions options)
    {
        // The window host is not merged yet; once src/Vortana.Desktop/Window/WindowHost.cs lands, this is the call:
        // return Window.WindowHost.Run(options);
        Console.Error.WriteLine("vortana: the window host is not built yet; use --headless");
        return HostExitCodes.Failure;
    }
}
