using System.Collections;

namespace Vortana.Engine.Core;

/// <summary>A list that keeps everything added, or, with a capacity, only the latest items (the oldest go
/// first), so a long session's in-memory record stays bounded.</summary>
internal sealed class RecentList<T> : IReadOnlyList<T>
{
    private readonly List<T> items = new();
    private readonly int? capacity;
    private int start;

    /// <param name="capacity">How many items are kept; null keeps them all.</param>
    public RecentList(int? capacity = null)
    {
        if (capacity is < 1) throw new ArgumentOutOfRangeException(nameof(capacity), "keeps at least one item");
        this.capacity = capacity;
    }

    public int Count => items.Count;

    /// <summary>How many of the oldest items were let go.</summary>
    public long Dropped { get; private set; }

    public T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)items.Count) throw new ArgumentOutOfRangeException(nameof(index));
            int i = start + index;
            return items[i >= items.Count ? i - items.Count : i];
        }
    }

    public void Add(T item)
    {
        if (capacity is int c && items.Count == c)
        {
            items[start] = item;
            start = start + 1 == c ? 0 : start + 1;
            Dropped++;
            return;
        }
        items.Add(item);
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < items.Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
