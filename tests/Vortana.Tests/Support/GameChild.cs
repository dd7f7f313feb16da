using System.Diagnostics;
using System.Text;

namespace Vortana.Tests.Support;

/// <summary>The built game program running as a child process: every test that starts the game as a program uses
/// this, to run it to its end (<see cref="Run"/>) or to signal, kill or confine it.</summary>
internal sealed class GameChild : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder errors = new();
    private readonly StringBuilder output = new();
    private int errorLines;

    /// <summary>A run that has not ended by then is taken as hung and killed.</summary>
    private static readonly TimeSpan Hang = TimeSpan.FromMinutes(3);

    public sealed record Result(int Code, string Output, string Errors);

    public static string Program => Path.Combine(AppContext.BaseDirectory, "Vortana.Desktop.dll");

    /// <summary>Runs the game to its end. The child keeps this process's display unless
    /// <paramref name="environment"/> changes it.</summary>
    public static Result Run(IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null)
    {
        using var child = new GameChild(args, environment: environment, keepDisplay: true);
        var code = child.WaitForExit(Hang) ?? throw new TimeoutException($"the game did not end; its errors so far:\n{child.Errors}");
        return new Result(code, child.Output, child.Errors);
    }

    /// <param name="wrapper">A program and its arguments that run the game (such as one that changes the user).</param>
    /// <param name="keepDisplay">Whether the child may open a window on this process's display (by default it has none).</param>
    public GameChild(IEnumerable<string> args, IReadOnlyList<string>? wrapper = null, Action<IDictionary<string, string?>>? environment = null,
        bool keepDisplay = false)
    {
        var psi = new ProcessStartInfo(wrapper is { Count: > 0 } ? wrapper[0] : DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        if (wrapper is { Count: > 0 })
        {
            for (int i = 1; i < wrapper.Count; i++) psi.ArgumentList.Add(wrapper[i]);
            psi.ArgumentList.Add(DotnetHost());
        }
        psi.ArgumentList.Add(Program);
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (!keepDisplay)
        {
            psi.Environment.Remove("DISPLAY");
            psi.Environment.Remove("WAYLAND_DISPLAY");
        }
        environment?.Invoke(psi.Environment);
        process = new Process { StartInfo = psi };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (errors) { errors.AppendLine(e.Data); errorLines++; }
        };
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        process.Start();
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    public string Errors { get { lock (errors) return errors.ToString(); } }

    public string Output { get { lock (output) return output.ToString(); } }

    /// <summary>Waits until the game has written a line on standard error (its log is running), or, given
    /// <paramref name="containing"/>, a line with that text.</summary>
    public bool WaitForErrorLine(TimeSpan timeout, string? containing = null)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < timeout)
        {
            if (HasErrorLine(containing)) return true;
            if (process.HasExited)
            {
                // A child that ended at once may still have lines on their way: the wait reads them to the end.
                process.WaitForExit();
                return HasErrorLine(containing);
            }
            Thread.Sleep(5);
        }
        return false;
    }

    private bool HasErrorLine(string? containing)
    {
        lock (errors)
            return containing == null ? errorLines > 0 : errors.ToString().Contains(containing, StringComparison.Ordinal);
    }

    /// <summary>Sends a signal by name ("HUP", "KILL").</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill") { ArgumentList = { "-" + name, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) }, UseShellExecute = false })!;
        kill.WaitForExit();
    }

    /// <summary>The exit code, or null when the game has not ended by then (it is then killed).</summary>
    public int? WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            Kill();
            return null;
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Kill()
    {
        try { process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }

    private static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk)) return fromSdk;
        var self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
