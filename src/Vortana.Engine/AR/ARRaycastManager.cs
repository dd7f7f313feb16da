using System.Numerics;

namespace Vortana.Engine.AR;

/// <summary>The framework's ray caster: rays from a screen point against detected surfaces.</summary>
public sealed class ARRaycastManager : Component
{
    /// <summary>Hits nearest first into <paramref name="hitResults"/>; true when there is at least one.</summary>
    public bool Raycast(Vector2 screenPoint, List<ARRaycastHit> hitResults, TrackableType trackableTypes = TrackableType.PlaneWithinPolygon) =>
        ARSession.Framework(GameEngine).Raycast(screenPoint, hitResults, trackableTypes);
}
