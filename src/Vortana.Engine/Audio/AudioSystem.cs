namespace Vortana.Engine.Audio;

/// <summary>
/// Keeps the engine's playing sound sources up to date once per frame, after the particles: passes
/// volume and pitch changes to the host's backend, notices voices that ended, and keeps the time of
/// sources that have no voice (headless, or no audio device). Carries the global volume to the backend.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly GameEngine engine;
    private readonly List<AudioSource> playing = new();
    private float masterVolume = 1f;
    private IAudioBackend? appliedTo;
    private float appliedVolume = float.NaN;

    private AudioSystem(GameEngine engine) { this.engine = engine; }

    public int Order => 300;

    /// <summary>Sources playing or paused.</summary>
    public int PlayingCount => playing.Count;

    public static AudioSystem Of(GameEngine engine)
    {
        var s = engine.GetSystem<AudioSystem>();
        if (s != null) return s;
        s = new AudioSystem(engine);
        engine.AddSystem(s);
        return s;
    }

    /// <summary>The installed backend when it has a device, else null.</summary>
    internal IAudioBackend? Backend
    {
        get
        {
            var b = engine.GetService<IAudioBackend>();
            return b != null && b.IsReady ? b : null;
        }
    }

    /// <summary>The global volume 0..1.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyMaster();
        }
    }

    private void ApplyMaster()
    {
        var b = engine.GetService<IAudioBackend>();
        if (b == null) return;
        if (b == appliedTo && appliedVolume == masterVolume) return;
        b.MasterVolume = masterVolume;
        appliedTo = b;
        appliedVolume = masterVolume;
    }

    /// <summary>Makes room to track <paramref name="sources"/> playing at once without growing.</summary>
    public void Reserve(int sources) => playing.EnsureCapacity(sources);

    internal void Track(AudioSource s)
    {
        if (s.systemIndex >= 0 && s.systemIndex < playing.Count && playing[s.systemIndex] == s) return;
        s.systemIndex = playing.Count;
        playing.Add(s);
    }

    internal void Untrack(AudioSource s)
    {
        int i = s.systemIndex;
        if (i < 0 || i >= playing.Count || playing[i] != s) return;
        int last = playing.Count - 1;
        if (i != last)
        {
            playing[i] = playing[last];
            playing[i].systemIndex = i;
        }
        playing.RemoveAt(last);
        s.systemIndex = -1;
    }

    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        ApplyMaster();
        var backend = Backend;
        // Walk backwards: a source that ends is swapped out with the last one.
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            if (i >= playing.Count) continue;
            playing[i].Advance(deltaTime, backend);
        }
    }
}
