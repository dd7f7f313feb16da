namespace Vortana.Engine.Animation;

/// <summary>The keys of one property of one object of a clip. The object is found by its path of names from
/// the object that plays the clip ("" is that object itself).</summary>
public sealed class ClipTrack
{
    private readonly ClipKey[] keys;

    public ClipTrack(string path, ClipProperty property, ClipKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException($"track '{path}' {property} has no keys");
        Path = path;
        Property = property;
        this.keys = (ClipKey[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public string Path { get; }
    public ClipProperty Property { get; }
    public IReadOnlyList<ClipKey> Keys => keys;
    public float EndTime => keys[^1].Time;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            var b = keys[i];
            if (time >= b.Time) continue;
            var a = keys[i - 1];
            float span = b.Time - a.Time;
            float t = span <= 0 ? 1 : (time - a.Time) / span;
            return a.Value + (b.Value - a.Value) * ClipKey.Apply(a.Ease, t);
        }
        return keys[^1].Value;
    }
}
