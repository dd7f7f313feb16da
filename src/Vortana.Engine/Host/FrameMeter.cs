using System.Diagnostics;

namespace Vortana.Engine.Host;

/// <summary>
/// Measures whole frames the same way in every host: the first frames are a warm-up (at least
/// <see cref="WarmupFrames"/> frames and <see cref="WarmupSeconds"/> of wall-clock time, so the runtime has
/// finished recompiling the hot code, and with <see cref="WaitsForRound"/> until the bench bot has played
/// its whole rounds, so every kind of frame has been seen and the game's pools have grown to what play needs),
/// then it counts the frames, their wall-clock time, the bytes this thread allocated and the garbage
/// collections. Call <see cref="FrameDone"/> after every frame.
/// </summary>
public sealed class FrameMeter
{
    public const int DefaultWarmupFrames = 1200;
    public const double DefaultWarmupSeconds = 2.0;

    private readonly Stopwatch watch = Stopwatch.StartNew();
    private int warmupDone;
    private double measureStart;
    private long bytesAtStart;
    private int gen0, gen1, gen2;

    public FrameMeter(int warmupFrames = DefaultWarmupFrames, double warmupSeconds = DefaultWarmupSeconds)
    {
        WarmupFrames = warmupFrames;
        WarmupSeconds = warmupSeconds;
    }

    /// <summary>The least number of frames the warm-up lasts.</summary>
    public int WarmupFrames { get; }
    /// <summary>The least wall-clock time the warm-up lasts.</summary>
    public double WarmupSeconds { get; }
    /// <summary>The warm-up also lasts until the frame that reports the bot's whole rounds played.</summary>
    public bool WaitsForRound { get; init; }
    /// <summary>The warm-up is over and frames are being measured.</summary>
    public bool IsWarm { get; private set; }
    /// <summary>Frames measured since the warm-up ended.</summary>
    public int Measured { get; private set; }

    /// <summary>Counts one finished frame; <paramref name="roundPlayed"/> once the bot reports its whole rounds played.</summary>
    public void FrameDone(bool roundPlayed = true)
    {
        if (IsWarm) { Measured++; return; }
        warmupDone++;
        if (warmupDone < WarmupFrames || watch.Elapsed.TotalSeconds < WarmupSeconds) return;
        if (WaitsForRound && !roundPlayed) return;
        IsWarm = true;
        gen0 = GC.CollectionCount(0);
        gen1 = GC.CollectionCount(1);
        gen2 = GC.CollectionCount(2);
        bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
        measureStart = watch.Elapsed.TotalSeconds;
    }

    /// <summary>The figures of the frames measured so far; null while still warming up.</summary>
    public BenchResult? Result()
    {
        if (!IsWarm) return null;
        double seconds = watch.Elapsed.TotalSeconds - measureStart;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytesAtStart;
        return new BenchResult(Measured, seconds, Measured > 0 ? (double)allocated / Measured : 0,
            GC.CollectionCount(0) - gen0, GC.CollectionCount(1) - gen1, GC.CollectionCount(2) - gen2);
    }
}
