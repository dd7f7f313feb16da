namespace Vortana.Round;

/// <summary>Sets up the ad providers when the game scene starts (no round flow shows an ad).</summary>
public interface IAdSetup
{
    void Setup();
}
