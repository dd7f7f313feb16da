namespace Vortana.Engine.AdSdk;

/// <summary>A load request of the ads SDK; the game sends it without options.</summary>
public sealed class AdRequest
{
}
