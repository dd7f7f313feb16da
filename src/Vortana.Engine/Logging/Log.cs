/*
 * Sends messages to the log of the current engine, so callers need no reference to it. With no
 * current engine, the line goes straight to standard error in the same "[level] text" form.
 */
#pragma warning disable RS0030 // the log writes to the terminal

namespace Vortana.Engine.Logging;

/// <summary>The running engine's log, for game code.</summary>
public static class Log
{
    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    private static void Write(LogLevel level, string text)
    {
        var e = GameEngine.Current;
        if (e != null) e.Log.Write(level, text);
        else Console.Error.WriteLine($"[{level.ToString().ToLowerInvariant()}] {text}");
    }
}
