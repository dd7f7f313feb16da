namespace Vortana.Engine.AR;

/// <summary>What an AR ray cast may hit.</summary>
[Flags]
public enum TrackableType
{
    None = 0,
    /// <summary>A detected plane, inside its detected outline only.</summary>
    PlaneWithinPolygon = 1,
}
