namespace Vortana.Engine.Scripting;

/// <summary>A script line that cannot be parsed or played; the message names the line.</summary>
public sealed class ScriptException : Exception
{
    /// <param name="line">The line, from 1; 0 when the script as a whole is at fault (it cannot be read).</param>
    public ScriptException(int line, string detail) : base(line > 0 ? $"line {line}: {detail}" : detail)
    {
        Line = line;
        Detail = detail;
    }

    public int Line { get; }
    /// <summary>What is wrong, without the line number.</summary>
    public string Detail { get; }
}
