namespace Vortana.Round;

/// <summary>Whether the tower stands in the AR view, and at what scale.</summary>
public interface IArState
{
    bool isARMode { get; }
    /// <summary>The scale of the AR world (0 until the first placement).</summary>
    float ARScaleFix { get; }
}
