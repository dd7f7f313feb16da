namespace Vortana.Engine.Core;

/// <summary>
/// The single instances and caches one engine holds, one slot per type. Game code reaches them through
/// <see cref="GameEngine.Current"/>, so two engines in one process never share a singleton.
/// </summary>
public sealed class InstanceStore
{
    private object?[] slots = new object?[32];

    /// <summary>The instance of <typeparamref name="T"/> held here, or null.</summary>
    public T? Get<T>() where T : class
    {
        int i = Slot<T>.Index;
        return i < slots.Length ? (T?)slots[i] : null;
    }

    /// <summary>Holds <paramref name="value"/> as the instance of <typeparamref name="T"/> (null clears it).</summary>
    public void Set<T>(T? value) where T : class
    {
        int i = Slot<T>.Index;
        if (i >= slots.Length) Array.Resize(ref slots, Math.Max(i + 1, slots.Length * 2));
        slots[i] = value;
    }

    /// <summary>The instance of <typeparamref name="T"/>, made by <paramref name="make"/> when there is none
    /// yet. Pass a static lambda so a warm call allocates nothing.</summary>
    public T GetOrAdd<T>(Func<T> make) where T : class
    {
        var v = Get<T>();
        if (v != null) return v;
        v = make();
        Set(v);
        return v;
    }

    /// <summary>Clears the slot of <typeparamref name="T"/> only if it still holds <paramref name="value"/>
    /// (an instance going away must not clear its successor).</summary>
    public void Clear<T>(T value) where T : class
    {
        if (ReferenceEquals(Get<T>(), value)) Set<T>(null);
    }

    // A type's slot number: fixed per process, the values live in each store.
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount) - 1;
    }

    private static int slotCount;
}
