namespace Vortana.Sounds;

/// <summary>
/// Plays one-shot sounds from anywhere through a pool of reusable sources: each sound holds its own source
/// until it ends, so overlapping sounds never cut each other off. The pool only grows.
/// </summary>
public sealed class AudioManager : Component
{
    /// <summary>The channel of <see cref="AudioOutput.Sfx"/>; null plays straight to the global output.</summary>
    public AudioGroup? sfxMixerGroup;
    /// <summary>The channel of <see cref="AudioOutput.Voice"/>.</summary>
    public AudioGroup? voiceMixerGroup;
    private readonly Queue<AudioSource> sources = new();
    // Sources held by a sound that has not ended yet, checked once per frame.
    private readonly List<AudioSource> playing = new();
    private int created;
    // Sources made ahead that no sound has taken yet.
    private readonly Stack<AudioSource> reserve = new();

    /// <summary>The one manager; made on first use when the scene has none.</summary>
    public static AudioManager instance
    {
        get
        {
            var i = Existing;
            if (i == null)
            {
                i = Initiate();
                // Initiate's Awake holds it, unless it was made inside a scene build that wakes it later.
                GameEngine.Current!.Instances.Set(i);
            }
            return i;
        }
    }

    /// <summary>Idle sources ready for reuse.</summary>
    public int IdleSourceCount => sources.Count;
    /// <summary>Every source the manager holds, idle or playing.</summary>
    public int SourceCount => created;

    /// <summary>The current manager without making one (null when there is none).</summary>
    internal static AudioManager? Existing =>
        GameEngine.Current?.Instances.Get<AudioManager>() is { IsDestroyed: false } i ? i : null;

    public static AudioManager Initiate()
    {
        var go = new SceneObject("AudioManager");
        go.DontDestroyOnLoad();
        return go.AddComponent<AudioManager>();
    }

    protected override void Awake() => GameEngine.Instances.Set(this);

    protected override void OnDestroy() => GameEngine.Instances.Clear(this);

    public static void PlaySFX(AudioClip? clip, AudioOutput output)
    {
        if (clip == null) return;
        instance.SFXManager(clip, output);
    }

    /// <summary>One of <paramref name="clips"/>, chosen uniformly; the array must not be empty.</summary>
    public static void PlaySFX(AudioClip[] clips, AudioOutput output) =>
        PlaySFX(clips[GameRandom.Range(0, clips.Length)], output);

    private AudioSource GetAvailableSource()
    {
        if (sources.Count > 0) return sources.Dequeue();
        // A source made ahead counts as made when a sound first takes it, as one made then would.
        created++;
        if (reserve.Count > 0) return reserve.Pop();
        var s = SceneObject.AddComponent<AudioSource>();
        s.PlayOnAwake = false;
        return s;
    }

    /// <summary>Makes sources ahead, up to <paramref name="count"/> in all, with room to track them, so the
    /// busiest moments of play find their sources ready instead of making them.</summary>
    public void Reserve(int count)
    {
        sources.EnsureCapacity(count);
        playing.Capacity = Math.Max(playing.Capacity, count);
        reserve.EnsureCapacity(count);
        // The scene's few sources of its own (tones, the shop's and the gift's sounds) play beside these.
        AudioSystem.Of(GameEngine).Reserve(count + 8);
        while (created + reserve.Count < count)
        {
            var s = SceneObject.AddComponent<AudioSource>();
            s.PlayOnAwake = false;
            s.Enabled = false;
            reserve.Push(s);
        }
    }

    /// <summary>Plays <paramref name="clip"/> on a source of its own; the source goes back to the pool in the
    /// first frame it is found silent (the first check comes at once).</summary>
    private void SFXManager(AudioClip clip, AudioOutput output)
    {
        var source = GetAvailableSource();
        source.Enabled = true;
        source.Clip = clip;
        source.OutputGroup = output == AudioOutput.Voice ? voiceMixerGroup : sfxMixerGroup;
        source.Play();
        if (source.IsPlaying) playing.Add(source);
        else GiveBack(source);
    }

    protected override void LateUpdate()
    {
        // In starting order, so sounds that end together go back in the order they began.
        int kept = 0;
        for (int i = 0; i < playing.Count; i++)
        {
            var source = playing[i];
            if (source.IsPlaying) playing[kept++] = source;
            else GiveBack(source);
        }
        if (kept < playing.Count) playing.RemoveRange(kept, playing.Count - kept);
    }

    private void GiveBack(AudioSource source)
    {
        source.Clip = null;
        source.Enabled = false;
        sources.Enqueue(source);
    }
}
