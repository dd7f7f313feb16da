namespace Vortana.Engine.Gui.Events;

/// <summary>
/// The handlers of an event, kept in place so adding and removing allocate nothing once the list has room
/// (labels that follow the language come and go with every page). A call walks the array as it was when it
/// began: a change during a call copies the array once, so it takes effect from the next call.
/// </summary>
internal sealed class HandlerList<TDelegate> where TDelegate : Delegate
{
    private TDelegate[] items = Array.Empty<TDelegate>();
    private int count;
    // Calls under way, and whether the array is the one they walk.
    private int calling;
    private bool shared;

    public int Count => count;

    public void Add(TDelegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Writable(count + 1);
        items[count++] = handler;
    }

    /// <summary>Removes the last-added copy of <paramref name="handler"/>, if any.</summary>
    public void Remove(TDelegate handler)
    {
        if (count == 0) return;
        int i = Array.LastIndexOf(items, handler, count - 1, count);
        if (i < 0) return;
        Writable(count);
        Array.Copy(items, i + 1, items, i, count - i - 1);
        items[--count] = null!;
    }

    public void Clear()
    {
        items = Array.Empty<TDelegate>();
        count = 0;
        shared = false;
    }

    /// <summary>Starts a call: the handlers to run are the first <paramref name="n"/> of the array returned.</summary>
    public TDelegate[] Begin(out int n)
    {
        calling++;
        shared = true;
        n = count;
        return items;
    }

    public void End()
    {
        if (--calling == 0) shared = false;
    }

    /// <summary>A copy with every handler mapped through <paramref name="map"/>.</summary>
    public HandlerList<TDelegate> Copy(Func<TDelegate, TDelegate> map)
    {
        var c = new HandlerList<TDelegate> { items = new TDelegate[count], count = count };
        for (int i = 0; i < count; i++) c.items[i] = map(items[i]);
        return c;
    }

    private void Writable(int need)
    {
        if (!shared && need <= items.Length) return;
        var n = new TDelegate[Math.Max(need, shared ? items.Length : Math.Max(4, items.Length * 2))];
        Array.Copy(items, n, count);
        items = n;
        shared = false;
    }
}
