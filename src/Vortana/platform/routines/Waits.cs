namespace Vortana.Platform;

/// <summary>Yield this to resume after <see cref="Seconds"/> of game (scaled) time. Reusable: the
/// routine that waits keeps the count, so one object can serve many routines.</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds) { Seconds = seconds; }
    public float Seconds { get; set; }
}

/// <summary>Yield this to resume after <see cref="Seconds"/> of real (unscaled) time. Reusable.</summary>
public sealed class WaitRealSeconds
{
    public WaitRealSeconds(float seconds) { Seconds = seconds; }
    public float Seconds { get; set; }
}

/// <summary>Yield this to resume once the condition is true; checked at once, then once per frame.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) { Condition = condition; }
    public Func<bool> Condition { get; }
}

/// <summary>Yield this to resume once the condition is false; checked at once, then once per frame.</summary>
public sealed class WaitWhile
{
    public WaitWhile(Func<bool> condition) { Condition = condition; }
    public Func<bool> Condition { get; }
}

/// <summary>Yield <see cref="Instance"/> to resume after the frame has been drawn (screen capture).</summary>
public sealed class WaitEndOfFrame
{
    private WaitEndOfFrame() { }
    public static readonly WaitEndOfFrame Instance = new();
}
