using Vortana.Desktop.Cli;

#pragma warning disable RS0030 // a host: the terminal

namespace Vortana.Desktop.Window;

/// <summary>
/// The desktop window: a portrait, resizable window that runs the game's frames in real time, draws them and
/// plays their sound. F11 switches between the window and borderless full screen.
/// </summary>
public static class WindowHost
{
    /// <summary>The window's size when no <c>--size</c> is given.</summary>
    public const int StartWidth = HostOptions.DefaultScreenWidth;
    public const int StartHeight = HostOptions.DefaultScreenHeight;
    /// <summary>A longer stall (a dragged window, a breakpoint) counts as this many seconds.</summary>
    public const float MaxFrameSeconds = 0.1f;

    /// <summary>
    /// Runs the game in a window until it is closed, the game quits, the frame limit is reached or the script
    /// ends; with <see cref="HostOptions.Bench"/>, measures frames instead. Returns the exit code.
    /// </summary>
    public static int Run(HostOptions options)
    {
        // Opening a window with no display crashes inside the native library.
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return HostExitCodes.Failure;
        }
        using var run = new WindowRun(options);
        return run.Execute();
    }
}
