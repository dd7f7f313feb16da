namespace Vortana.Engine.Animation;

/// <summary>Poses objects by time: tracks of property values over keys, sampled at any time of the clip.</summary>
public sealed class AnimationClip
{
    private readonly List<ClipTrack> tracks = new();
    private float? length;

    public AnimationClip(string name) { Name = name; }

    public string Name { get; }
    public IReadOnlyList<ClipTrack> Tracks => tracks;
    /// <summary>Plays again from the start after its end.</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds; the last key's time unless set.</summary>
    public float Length
    {
        get
        {
            if (length is { } l) return l;
            float end = 0;
            for (int i = 0; i < tracks.Count; i++) end = Math.Max(end, tracks[i].EndTime);
            return end;
        }
        set => length = Math.Max(0, value);
    }

    /// <summary>Adds a track of <paramref name="property"/> on the object at <paramref name="path"/>.</summary>
    public AnimationClip Track(string path, ClipProperty property, params ClipKey[] keys)
    {
        tracks.Add(new ClipTrack(path, property, keys));
        return this;
    }

    /// <summary>A time of the clip for a play time: wrapped when looping, held at the end otherwise.</summary>
    public float Wrap(float time)
    {
        float len = Length;
        if (len <= 0) return 0;
        if (!Loop) return Math.Clamp(time, 0, len);
        float t = time % len;
        return t < 0 ? t + len : t;
    }

    /// <summary>Poses the objects under <paramref name="root"/> as the clip has them at <paramref name="time"/>.</summary>
    public void Sample(SceneObject root, float time)
    {
        float t = Wrap(time);
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = Resolve(root, track.Path);
            if (target != null) track.Property.Set(target, track.Evaluate(t));
        }
    }

    /// <summary>The object at a path of names below <paramref name="root"/>, active or not.</summary>
    internal static SceneObject? Resolve(SceneObject root, string path)
    {
        var cur = root.Transform;
        int start = 0;
        while (start < path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var part = path.AsSpan(start, end - start);
            Transform? next = null;
            for (int i = 0; i < cur.ChildCount; i++)
            {
                var c = cur.GetChild(i);
                if (part.SequenceEqual(c.Name)) { next = c; break; }
            }
            if (next == null) return null;
            cur = next;
            start = end + 1;
        }
        return cur.SceneObject;
    }

    public override string ToString() => Name;
}
