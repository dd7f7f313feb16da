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
    /// <summary>The frame rate the window host aims for; -1 means the display's own.</summary>
    public int TargetFrameRate { get; set; } = 60;
    /// <summary>The local date and time; the hosts advance it (a headless run controls it).</summary>
    public DateTime Now { get; set; } = DateTime.Now;
}
