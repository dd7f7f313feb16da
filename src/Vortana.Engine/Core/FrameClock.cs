#pragma warning disable RS0030 // the game clock itself starts from the real time

namespace Vortana.Engine.Core;

/// <summary>The engine's time values for the current frame.</summary>
public sealed class FrameClock
{
    /// <summary>Scaled seconds of this frame.</summary>
    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    /// <summary>Scaled seconds since the engine started.</summary>
    public double Time { get; internal set; }
    public double UnscaledTime { get; internal set; }
    public int FrameCount { get; internal set; }
    public float TimeScale { get; set; } = 1f;
    /// <summary>When set, the next step lasts this many seconds of game time instead of the real time the host
    /// measured times <see cref="TimeScale"/>; the step clears it.</summary>
    public float? NextDeltaTime { get; set; }
    /// <summary>Frames the window host plays for each picture it draws (a replay watched faster than the screen
    /// draws); the frames before the drawn one are not drawn.</summary>
    public int FramesPerPicture { get; set; } = 1;
    /// <summary>The frame rate the window host aims for; -1 means the display's own.</summary>
    public int TargetFrameRate { get; set; } = 60;
    /// <summary>The local date and time; the hosts advance it (a headless run controls it).</summary>
    public DateTime Now { get; set; } = DateTime.Now;
}
