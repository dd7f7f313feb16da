namespace Vortana.Engine.AR;

/// <summary>The system's prompt to install the AR services: the answer is true when the player accepts.</summary>
public interface IArInstallPrompt
{
    void Ask(Action<bool> answer);
}
