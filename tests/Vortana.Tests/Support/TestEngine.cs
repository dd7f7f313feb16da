using System.Runtime.CompilerServices;

namespace Vortana.Tests.Support;

/// <summary>A headless engine for a test: seed 1, quiet log, stepped in frames of 1/60 s unless a test sets
/// another frame time. The scene and
/// service fixtures build on it, so stepping and waiting work the same way in every test.</summary>
internal class TestEngine : IDisposable
{
    public const float Frame = 1f / 60;
    /// <summary>How much game time <see cref="StepUntil"/> waits unless a test says otherwise.</summary>
    public const float Limit = 60f;
    /// <summary>The local date and time the scene fixtures start at.</summary>
    public static readonly DateTime Morning = new(2026, 5, 1, 10, 0, 0);

    /// <param name="configure">Changes the options before the engine is made (the defaults: seed 1, no log to stderr).</param>
    /// <param name="width">Window width in pixels; null keeps the engine's own.</param>
    public TestEngine(Action<EngineOptions>? configure = null, int? width = null, int? height = null)
    {
        var options = new EngineOptions { Seed = 1, LogToStderr = false };
        configure?.Invoke(options);
        GameEngine = new GameEngine(options);
        if (width is { } w) GameEngine.Input.ScreenWidth = w;
        if (height is { } h) GameEngine.Input.ScreenHeight = h;
    }

    public GameEngine GameEngine { get; }
    /// <summary>Seconds each frame steps.</summary>
    public float FrameTime { get; set; } = Frame;
    /// <summary>Frames the engine has run.</summary>
    public int FrameCount => GameEngine.Clock.FrameCount;
    /// <summary>Runs after every frame stepped.</summary>
    public Action? EachFrame { get; set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            GameEngine.Step(FrameTime);
            AfterFrame();
            EachFrame?.Invoke();
        }
    }

    /// <summary>Steps <paramref name="frames"/> frames and calls <paramref name="afterEach"/> after each.</summary>
    public void Step(int frames, Action afterEach)
    {
        for (int i = 0; i < frames; i++)
        {
            Step();
            afterEach();
        }
    }

    /// <summary>Steps as many frames as <paramref name="seconds"/> of game time take, rounded.</summary>
    public void Seconds(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    /// <summary>Steps until <paramref name="condition"/> holds, checking it before the first frame and after each;
    /// fails when it still does not hold after <paramref name="within"/> seconds of game time.</summary>
    /// <returns>The frames it took.</returns>
    public int StepUntil(Func<bool> condition, float within = Limit,
        [CallerArgumentExpression(nameof(condition))] string awaited = "")
    {
        int limit = (int)MathF.Round(within / FrameTime);
        for (int frames = 0; ; frames++)
        {
            if (condition()) return frames;
            if (frames == limit)
            {
                string what = awaited.StartsWith("() => ", StringComparison.Ordinal) ? awaited[6..] : awaited;
                throw new TimeoutException($"waited {within} s of game time ({limit} frames, up to frame {FrameCount}) for {what}");
            }
            Step();
        }
    }

    /// <summary>What a fixture does after each frame, before <see cref="EachFrame"/>.</summary>
    protected virtual void AfterFrame() { }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (disposing) GameEngine.Dispose();
    }
}
