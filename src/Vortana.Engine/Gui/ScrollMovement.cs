namespace Vortana.Engine.Gui;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollMovement
{
    /// <summary>Can be pulled past the ends and springs back.</summary>
    Elastic,
    /// <summary>Stops at the ends.</summary>
    Clamped,
}
