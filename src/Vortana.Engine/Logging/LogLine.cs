namespace Vortana.Engine.Logging;

/// <summary>One entry of the log.</summary>
public readonly record struct LogLine(LogLevel Level, string Text)
{
    public string LevelName => Level switch { LogLevel.Warning => "warning", LogLevel.Error => "error", _ => "info" };
}
