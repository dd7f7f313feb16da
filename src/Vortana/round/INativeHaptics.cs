namespace Vortana.Round;

/// <summary>The phone features the round uses: tracking authorisation and two vibrations.</summary>
public interface INativeHaptics
{
    void RequestIDFA(Action onComplete);
    /// <summary>The long vibration of a failed piece.</summary>
    void VibrationAsNope();
    /// <summary>The short vibration of a perfect piece and a hammer strike.</summary>
    void VibrationAsPeek();
}
