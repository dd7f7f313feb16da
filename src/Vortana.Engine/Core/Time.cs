namespace Vortana.Engine.Core;

/// <summary>The running engine's clock, for game code.</summary>
public static class Time
{
    private static FrameClock C => GameEngine.Current!.Clock;
    public static float deltaTime => C.DeltaTime;
    public static float unscaledDeltaTime => C.UnscaledDeltaTime;
    public static float time => (float)C.Time;
    public static float unscaledTime => (float)C.UnscaledTime;
    public static float realtimeSinceStartup => (float)C.UnscaledTime;
    public static int frameCount => C.FrameCount;
    public static float timeScale { get => C.TimeScale; set => C.TimeScale = value; }
    public static int targetFrameRate { get => C.TargetFrameRate; set => C.TargetFrameRate = value; }
    /// <summary>The local date and time as the platform reports it.</summary>
    public static DateTime Now => C.Now;
}
