/*
 * Finds the nearest enabled box that a ray hits in the current engine. Boxes add and remove
 * themselves in a list that each engine holds as a service, made on first use, and Raycast tests
 * that list one by one.
 */
namespace Vortana.Engine.Collisions;

/// <summary>Ray casts against the enabled colliders, filtered by a mask of physics layers.</summary>
public static class Physics
{
    // The layers the game's scenes use; fixed, so engines on every thread share it.
    private static readonly Dictionary<string, int> layerNames = new(StringComparer.Ordinal) { ["Default"] = 0, ["UI"] = 5, ["CameraHit"] = 8 };

    internal static void Register(BoxCollider c) => Colliders(c.GameEngine).Add(c);
    internal static void Unregister(BoxCollider c) => Colliders(c.GameEngine).Remove(c);

    private static List<BoxCollider> Colliders(GameEngine e)
    {
        var l = e.GetService<ColliderSet>();
        if (l == null) { l = new ColliderSet(); e.SetService(l); }
        return l.Items;
    }

    public static int NameToLayer(string name) => layerNames.TryGetValue(name, out var i) ? i : -1;

    public static int GetMask(params string[] names)
    {
        int m = 0;
        // Unknown names add no bit; "UI" and "CameraHit" give (1 << 5) | (1 << 8) = 288.
        foreach (var n in names) { int i = NameToLayer(n); if (i >= 0) m |= 1 << i; }
        return m;
    }

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = -1)
    {
        hit = default;
        var e = GameEngine.Current;
        if (e == null) return false;
        var list = Colliders(e);
        float best = maxDistance;
        bool found = false;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // The default mask of -1 has every bit set, so it lets all layers through.
            if ((layerMask & (1 << c.SceneObject.Layer)) == 0) continue;
            var d = c.Intersect(ray);
            // best starts at maxDistance and shrinks with each hit, so farther boxes drop out; at
            // equal distances the later one in the list wins.
            if (d is float dist && dist <= best)
            {
                best = dist;
                hit = new RaycastHit(c, dist, ray.GetPoint(dist));
                found = true;
            }
        }
        return found;
    }

    private sealed class ColliderSet { public readonly List<BoxCollider> Items = new(); }
}
