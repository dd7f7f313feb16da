namespace Vortana.Engine.Animation;

/// <summary>
/// A curve through keys, cubic Hermite between neighbouring keys. Before the first key it holds the
/// first value, after the last key the last value. An empty curve is 0 everywhere.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys = (Keyframe[])keys.Clone();
        Sort();
    }

    /// <summary>A copy of the keys in time order.</summary>
    public Keyframe[] Keys
    {
        get => (Keyframe[])keys.Clone();
        set { keys = (Keyframe[])value.Clone(); Sort(); }
    }

    public int Length => keys.Length;
    public Keyframe this[int index] => keys[index];

    /// <summary>Adds a key (keeping time order); returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        int i = 0;
        while (i < keys.Length && keys[i].Time <= key.Time) i++;
        var n = new Keyframe[keys.Length + 1];
        Array.Copy(keys, 0, n, 0, i);
        n[i] = key;
        Array.Copy(keys, i, n, i + 1, keys.Length - i);
        keys = n;
        return i;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    private void Sort()
    {
        // Insertion sort: stable, and curves have a handful of keys.
        for (int i = 1; i < keys.Length; i++)
        {
            var k = keys[i];
            int j = i - 1;
            while (j >= 0 && keys[j].Time > k.Time) { keys[j + 1] = keys[j]; j--; }
            keys[j + 1] = k;
        }
    }

    public float Evaluate(float time)
    {
        var k = keys;
        if (k.Length == 0) return 0f;
        if (float.IsNaN(time)) return k[0].Value;
        if (time <= k[0].Time) return k[0].Value;
        if (time >= k[^1].Time) return k[^1].Value;
        int lo = 0, hi = k.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (k[mid].Time <= time) lo = mid; else hi = mid;
        }
        var a = k[lo];
        var b = k[hi];
        float dt = b.Time - a.Time;
        if (dt <= 0f) return b.Value;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;
        float s = (time - a.Time) / dt;
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, 0f, slope), new Keyframe(t1, v1, slope, 0f));
    }

    /// <summary>An S-curve from (t0, v0) to (t1, v1), flat at both ends.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>The value <paramref name="value"/> from t0 to t1.</summary>
    public static AnimationCurve Constant(float t0, float t1, float value) =>
        new(new Keyframe(t0, value), new Keyframe(t1, value));
}
