namespace Vortana.Round;

/// <summary>The tower stands in the game scene, never in an AR view.</summary>
public sealed class NoArState : IArState
{
    public bool isARMode => false;
    public float ARScaleFix => 0f;
}
