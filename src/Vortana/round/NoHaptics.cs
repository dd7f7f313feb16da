namespace Vortana.Round;

/// <summary>No vibration motor; the tracking request completes at once.</summary>
public sealed class NoHaptics : INativeHaptics
{
    public void RequestIDFA(Action onComplete) => onComplete();
    public void VibrationAsNope() { }
    public void VibrationAsPeek() { }
}
