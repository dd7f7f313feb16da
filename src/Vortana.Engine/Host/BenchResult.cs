using System.Globalization;

namespace Vortana.Engine.Host;

/// <summary>The figures of a benchmark run.</summary>
public sealed record BenchResult(int Frames, double Seconds, double BytesPerFrame, int Gen0, int Gen1, int Gen2)
{
    public double FramesPerSecond => Seconds > 0 ? Frames / Seconds : 0;

    public string Describe(bool withBot) => string.Create(CultureInfo.InvariantCulture,
        $"bench: {Frames} frames in {Seconds:0.000} s ({(withBot ? "bot playing" : "no bot")}): {FramesPerSecond:0} frames per second, {BytesPerFrame:0.0} bytes allocated per frame ({BytesPerFrame * Frames:0} in all), GC collections gen0 {Gen0}, gen1 {Gen1}, gen2 {Gen2}");

    /// <summary>The collections of the whole process so far, loading included (the figures above count only the
    /// measured frames).</summary>
    public static string SinceStart() => string.Create(CultureInfo.InvariantCulture,
        $"since the start: GC collections gen0 {GC.CollectionCount(0)}, gen1 {GC.CollectionCount(1)}, gen2 {GC.CollectionCount(2)}; {GC.GetTotalAllocatedBytes() / 1e6:0.0} MB allocated");
}
