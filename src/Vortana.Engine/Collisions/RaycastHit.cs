/*
 * Holds a ray cast's result; after a miss Collider is null.
 */
using System.Numerics;

namespace Vortana.Engine.Collisions;

public readonly record struct RaycastHit(BoxCollider Collider, float Distance, Vector3 Point)
{
    public SceneObject SceneObject => Collider.SceneObject;
}
