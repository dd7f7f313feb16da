namespace Vortana.Screens;

/// <summary>The round's actions that the main screen's buttons start: the hammer strike and the share of the
/// screenshot. Installed on the engine as a service by the round; without one the buttons log and do nothing.</summary>
public interface IRoundActions
{
    /// <summary>Knocks the top piece off the tower with one hammer.</summary>
    void UseHammer();
    /// <summary>Hands the round's screenshot to the share sheet.</summary>
    void StartShare();
}
