using Vortana.Common;

namespace Vortana.AR;

/// <summary>Keeps the round's pools inside the game world, so what they lend moves and scales with the
/// world when AR mode carries it onto a surface.</summary>
public sealed class PoolsInWorld : Component
{
    public ObjectPool[] pools = Array.Empty<ObjectPool>();

    protected override void Start()
    {
        foreach (var p in pools)
            if (p.PoolRoot is { } root) root.Transform.SetParent(Transform, true);
    }
}
