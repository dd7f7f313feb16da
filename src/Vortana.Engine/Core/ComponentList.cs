namespace Vortana.Engine.Core;

/// <summary>
/// Components for one of the engine's passes. In an ordered list (the per-frame passes) they stay in the order
/// they were enabled: a removal leaves a hole, so a pass under way keeps its places, and <see cref="Compact"/>
/// closes the holes, costing nothing when there are none. An unordered list (every live component, however
/// many) fills a hole with its last component at once. Each component keeps its place in the list in the
/// slot <see cref="Slot"/> names.
/// </summary>
internal sealed class ComponentList
{
    private readonly List<Component?> items = new();
    private readonly bool ordered;
    private bool holes;

    public ComponentList(int slot, bool ordered)
    {
        Slot = slot;
        this.ordered = ordered;
    }

    /// <summary>Which of a component's places this list keeps (see <see cref="Component.PlaceIn"/>).</summary>
    public int Slot { get; }

    /// <summary>Places, holes included.</summary>
    public int Count => items.Count;

    public Component? this[int i] => items[i];

    public void Add(Component c)
    {
        c.PlaceIn(Slot) = items.Count;
        items.Add(c);
    }

    public void Remove(Component c)
    {
        ref int place = ref c.PlaceIn(Slot);
        int i = place;
        if (i < 0 || i >= items.Count || items[i] != c) i = items.IndexOf(c);
        place = -1;
        if (i < 0) return;
        if (ordered)
        {
            items[i] = null;
            holes = true;
            return;
        }
        int last = items.Count - 1;
        var moved = items[last];
        items[i] = moved;
        if (moved != null && i != last) moved.PlaceIn(Slot) = i;
        items.RemoveAt(last);
    }

    public void Compact()
    {
        if (!holes) return;
        holes = false;
        int w = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var c = items[i];
            if (c == null) continue;
            c.PlaceIn(Slot) = w;
            items[w++] = c;
        }
        items.RemoveRange(w, items.Count - w);
    }

    /// <summary>The components now in the list, for calls that may change it.</summary>
    public Component[] Snapshot()
    {
        var copy = new List<Component>(items.Count);
        foreach (var c in items) if (c != null) copy.Add(c);
        return copy.ToArray();
    }
}
