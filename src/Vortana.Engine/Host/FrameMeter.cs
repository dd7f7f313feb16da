using System.Diagnostics;

namespace Vortana.Engine.Host;

/// <summary>
/// Measures whole frames the same way in every host: after its <see cref="Warmup"/>, it counts the frames,
/// their wall-clock time, the bytes this thread allocated and the garbage collections. Call
/// <see cref="FrameDone"/> after every frame.
/// </summary>
public sealed class FrameMeter
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double measureStart;
    private long bytesAtStart;
    private int gen0, gen1, gen2;

    /// <param name="warmup">The frames before the measured ones; by default the rules' warm-up without a bot.</param>
    public FrameMeter(Warmup? warmup = null)
    {
        Warmup = warmup ?? new Warmup();
        if (Warmup.Ready) Start();
    }

    public Warmup Warmup { get; }
    /// <summary>The warm-up is over and frames are being measured.</summary>
    public bool IsWarm { get; private set; }
    /// <summary>Frames measured since the warm-up ended.</summary>
    public int Measured { get; private set; }

    /// <summary>Counts one finished frame, with the bench bot as it stands after it (null when none plays).</summary>
    public void FrameDone(IBenchBot? bot = null)
    {
        if (IsWarm)
        {
            Measured++;
            return;
        }
        Warmup.FrameDone(bot);
        if (Warmup.Ready) Start();
    }

    private void Start()
    {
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
