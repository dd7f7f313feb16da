using System.CommandLine;

namespace Vortana.Desktop.Cli;

/// <summary>Reads the command line and starts the right host.</summary>
public sealed class Launcher
{
    public Launcher(TextWriter output, TextWriter error, Func<string, string?> environment, Func<HostOptions, int> runWindow)
    {
        Output = output;
        Error = error;
        Environment = environment;
        RunWindow = runWindow;
    }

    public TextWriter Output { get; }
    public TextWriter Error { get; }
    public Func<string, string?> Environment { get; }
    /// <summary>Opens the game's window (also for a bench in a window).</summary>
    public Func<HostOptions, int> RunWindow { get; }
    /// <summary>Whether the game's log is echoed on standard error (tests turn it off).</summary>
    public bool LogToStderr { get; init; } = true;

    /// <summary>Returns the exit code: 2 for bad options, else the host's.</summary>
    public int Run(string[] args)
    {
        var command = new HostCommand();
        var parsed = command.Root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (var e in parsed.Errors) Error.WriteLine($"vortana: {e.Message}");
            Error.WriteLine("vortana: see --help for the options");
            return HostExitCodes.BadInput;
        }
        command.Root.SetAction(r => Start(command.Read(r)));
        return parsed.Invoke(new InvocationConfiguration { Output = Output, Error = Error });
    }

    private int Start(HostOptions options)
    {
        options.Game ??= new GameComposition();
        // A replay is checked headless, with or without a display.
        if (options.ReplayFile != null) return Vortana.History.ReplayCheck.Run(options.ReplayFile, options.Game, Vortana.Scenes.GameARScene.Name, Output, Error);
        if (options.Bench && !options.Window)
            return new BenchRunner(options) { LogToStderr = LogToStderr }.Run(Output);
        if (options.Headless) return RunHeadless(options);
        if (!DisplayCheck.HasDisplay(Environment))
        {
            Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return HostExitCodes.Failure;
        }
        return RunWindow(options);
    }

    private int RunHeadless(HostOptions options)
    {
        var host = new HeadlessHost(options)
        {
            LogToStderr = LogToStderr,
            Errors = Error,
            Environment = Environment,
        };
        // Ctrl+C, a termination request, a closed terminal or a quit key end the run between two frames, so the
        // snapshot is still written; before the first frame they end the process if the start is stuck.
        using var signals = new StopSignals(host.RequestStop, () => host.AtFrames);
        return host.Run();
    }
}
