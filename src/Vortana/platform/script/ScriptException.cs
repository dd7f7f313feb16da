namespace Vortana.Platform;

/// <summary>A script line that cannot be parsed or played; the message names the line.</summary>
public sealed class ScriptException : Exception
{
    public ScriptException(int line, string detail) : base($"line {line}: {detail}")
    {
        Line = line;
        Detail = detail;
    }

    public int Line { get; }
    /// <summary>What is wrong, without the line number.</summary>
    public string Detail { get; }
}
