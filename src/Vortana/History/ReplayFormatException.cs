namespace Vortana.History;

/// <summary>A file that is not a replay this program can read: damaged, or (<see cref="FutureFormat"/>)
/// written in a newer format.</summary>
public sealed class ReplayFormatException : Exception
{
    public ReplayFormatException(string message, int? futureFormat = null) : base(message) { FutureFormat = futureFormat; }

    /// <summary>The newer format the file is written in, when that is the reason.</summary>
    public int? FutureFormat { get; }
}
