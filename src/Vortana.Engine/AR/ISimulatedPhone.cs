namespace Vortana.Engine.AR;

/// <summary>The simulated AR device's phone, as scripts turn it.</summary>
public interface ISimulatedPhone
{
    /// <summary>Turns the phone by <paramref name="yaw"/> degrees (to the right) and <paramref name="pitch"/>
    /// degrees (up) over <paramref name="seconds"/>.</summary>
    void Turn(float yaw, float pitch, float seconds);
}
