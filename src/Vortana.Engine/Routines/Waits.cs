namespace Vortana.Engine.Routines;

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
internal sealed class WaitWhile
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

/// <summary>Yield <see cref="Instance"/> to end a run of the routine body here, as if it had run out, while the
/// enumerator stays where it stands: a body that loops back to its top after this yield can be started again
/// as it is, so a routine run often (an offer, a fade) does not make a new enumerator for every run.</summary>
public sealed class EndOfRun
{
    private EndOfRun() { }
    public static readonly EndOfRun Instance = new();
}
