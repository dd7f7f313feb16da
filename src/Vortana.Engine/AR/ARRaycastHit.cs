using System.Numerics;

namespace Vortana.Engine.AR;

/// <summary>Where an AR ray cast met a detected surface: the pose (world position and the surface's
/// orientation), the distance along the ray and the surface's name.</summary>
public readonly record struct ARRaycastHit(Vector3 position, Quaternion rotation, float distance, string trackableName)
{
    /// <summary>The hit's pose, as the framework reports it.</summary>
    public (Vector3 position, Quaternion rotation) pose => (position, rotation);
}
