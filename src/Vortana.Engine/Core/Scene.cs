/*
 * Keeps one scene's top-level objects in order and searches the trees below them by name. Root
 * order decides which of several namesakes is found, since a root's whole tree is searched before
 * the next root. SceneManager calls DestroyAll on the old scene once its replacement is already
 * active.
 */
namespace Vortana.Engine.Core;

/// <summary>A loaded scene: its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    internal Scene(string name) { Name = name; }

    public string Name { get; }
    public IReadOnlyList<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject o) { if (!roots.Contains(o)) roots.Add(o); }
    internal void RemoveRoot(SceneObject o) => roots.Remove(o);
    internal int RootIndex(SceneObject o) => roots.IndexOf(o);

    internal void SetRootIndex(SceneObject o, int index)
    {
        roots.Remove(o);
        // The clamp sees the count after the removal: with three roots, index 5 becomes 2, the
        // end.
        roots.Insert(Math.Clamp(index, 0, roots.Count), o);
    }

    /// <summary>The first active object with this name, depth first through the roots.</summary>
    public SceneObject? FindActive(string name)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            var r = roots[i];
            if (!r.ActiveInHierarchy) continue;
            if (r.Name == name) return r;
            var t = FindActiveBelow(r.Transform, name);
            if (t != null) return t;
        }
        return null;
    }

    /// <summary>The first object with this name, active or not.</summary>
    public SceneObject? FindAny(string name)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].Name == name) return roots[i];
            var t = roots[i].Transform.FindDeep(name);
            if (t != null) return t.SceneObject;
        }
        return null;
    }

    /// <summary>
    /// Checking ActiveSelf is enough because the walk only descends from active parents; an
    /// inactive object hides its whole subtree.
    /// </summary>
    private static SceneObject? FindActiveBelow(Transform t, string name)
    {
        var ch = t.Children;
        for (int i = 0; i < ch.Count; i++)
        {
            var o = ch[i].SceneObject;
            if (!o.ActiveSelf) continue;
            if (o.Name == name) return o;
            var d = FindActiveBelow(ch[i], name);
            if (d != null) return d;
        }
        return null;
    }

    internal void DestroyAll()
    {
        // Going backwards with the bound rechecked keeps the index valid if a Destroy call
        // shortens the list.
        for (int i = roots.Count - 1; i >= 0; i--)
            if (i < roots.Count) roots[i].Destroy();
        roots.Clear();
    }
}
