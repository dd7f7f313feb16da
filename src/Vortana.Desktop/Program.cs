using Vortana.Desktop.Cli;

#pragma warning disable RS0030 // the program's entry hands the terminal to the launcher

namespace Vortana.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Before the first use of Console, which then finds the terminal's handles.
        ParentConsole.Attach();
        return new Launcher(Console.Out, Console.Error, Environment.GetEnvironmentVariable, RunWindow).Run(args);
    }

    private static int RunWindow(HostOptions options) => Window.WindowHost.Run(options);
}
