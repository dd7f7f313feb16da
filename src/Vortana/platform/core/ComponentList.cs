namespace Vortana.Platform;

/// <summary>
/// Components in the order they were enabled, for one of the engine's passes. A removal leaves a hole, so a
/// pass under way keeps its places; <see cref="Compact"/> closes the holes, and costs nothing when there are none.
/// Each component keeps its place in the list in the slot <see cref="Slot"/> names.
/// </summary>
internal sealed class ComponentList
{
    private readonly List<Component?> items = new();
    private bool holes;

    public ComponentList(int slot) { Slot = slot; }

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
        if (i >= 0)
        {
            items[i] = null;
            holes = true;
        }
        place = -1;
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
