/*
 * Starts the game as a child process under the dotnet host, collects both output streams while it
 * runs, and returns them with the exit code. Run takes the host from DotnetHost and the program
 * path from Program, and throws if the time limit passes.
 */
using System.Diagnostics;
using System.Text;

namespace Vortana.Tests.Desktop;

/// <summary>Runs the built game program (beside the tests) with arguments and an environment, to its end.</summary>
internal static class GameProcess
{
    /// <summary>A run that has not ended by then is taken as hung and killed.</summary>
    private const int HangMilliseconds = 180_000;

    public sealed record Result(int Code, string Output, string Errors);

    public static string Program => Path.Combine(AppContext.BaseDirectory, "Vortana.Desktop.dll");

    public static Result Run(IEnumerable<string> args, Action<IDictionary<string, string?>> environment)
    {
        var psi = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        psi.ArgumentList.Add(Program);
        foreach (var a in args) psi.ArgumentList.Add(a);
        // Runs after the inherited variables are filled in, so a caller can remove some as well as
        // add or change them.
        environment(psi.Environment);
        var output = new StringBuilder();
        var errors = new StringBuilder();
        using var p = new Process { StartInfo = psi };
        // Handlers run on other threads, hence the lock; null data marks the end of the stream.
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.AppendLine(e.Data); };
        p.Start();
        // Both streams are drained during the run, since a full pipe would block the game and make
        // it look hung.
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(HangMilliseconds))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            throw new TimeoutException($"the game did not end; its errors so far:\n{errors}");
        }
        // The wait with a timeout can return before the last lines are delivered; this one also
        // waits for the end of both streams.
        p.WaitForExit();
        lock (output) lock (errors) return new Result(p.ExitCode, output.ToString(), errors.ToString());
    }

    /// <summary>
    /// Prefers the host named by the SDK, then the running process if it is dotnet itself, and last
    /// whatever the PATH finds.
    /// </summary>
    private static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk)) return fromSdk;
        var self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
