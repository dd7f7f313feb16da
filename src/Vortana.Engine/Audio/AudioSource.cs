namespace Vortana.Engine.Audio;

/// <summary>
/// Plays an <see cref="AudioClip"/> through the host's audio backend when one is installed. It also
/// keeps its own time (game seconds × pitch), so without a backend (headless) <see cref="IsPlaying"/>
/// turns false once the clip's length has passed; a looping clip never ends. Switching the source off
/// stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private const double LostVoiceGrace = 0.5;
    // So that 60 steps of 1/60 s play a clip of 1 s to its end in the 60th frame.
    private const double ClockEpsilon = 1e-5;
    private float volume = 1f;
    private bool playing, paused;
    private int voice;
    private double time;
    private float sentVolume = float.NaN, sentPitch = float.NaN;
    internal int systemIndex = -1;

    public AudioClip? Clip { get; set; }
    /// <summary>0..1.</summary>
    public float Volume { get => volume; set => volume = Math.Clamp(value, 0f, 1f); }
    /// <summary>Playback speed (1 normal, 2 an octave up); also shortens the clip's time.</summary>
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    /// <summary>Play whenever the source becomes enabled and active.</summary>
    public bool PlayOnAwake { get; set; } = true;
    /// <summary>Silent, while time still runs.</summary>
    public bool Mute { get; set; }
    /// <summary>The channel; null plays straight to the global output.</summary>
    public AudioGroup? OutputGroup { get; set; }

    /// <summary>Playing and not paused.</summary>
    public bool IsPlaying => playing && !paused;
    public bool IsPaused => playing && paused;
    /// <summary>Seconds into the clip.</summary>
    public float Time => Clip == null ? 0f : (float)Math.Min(time, Clip.Length);
    /// <summary>The backend's voice while one plays (0 otherwise).</summary>
    public int Voice => voice;

    /// <summary>The volume sent to the backend: the source's, its group's and mute's.</summary>
    public float EffectiveVolume => Mute ? 0f : volume * (OutputGroup?.EffectiveVolume ?? 1f);

    /// <summary>Plays the clip from its start (restarting it if it was playing). No clip: nothing plays.</summary>
    public void Play()
    {
        StopVoice();
        playing = false;
        paused = false;
        time = 0;
        var clip = Clip;
        if (clip == null || IsDestroyed) return;
        if (!IsActiveAndEnabled)
        {
            GameEngine.Log.Warning($"cannot play '{clip.Name}' on '{Name}': the source is disabled");
            return;
        }
        playing = true;
        var system = AudioSystem.Of(GameEngine);
        StartVoice(system.Backend, clip);
        system.Track(this);
    }

    public void Stop()
    {
        StopVoice();
        playing = false;
        paused = false;
        time = 0;
        GameEngine.GetSystem<AudioSystem>()?.Untrack(this);
    }

    public void Pause()
    {
        if (!playing || paused) return;
        paused = true;
        if (voice != 0) AudioSystem.Of(GameEngine).Backend?.Pause(voice);
    }

    public void UnPause()
    {
        if (!playing || !paused) return;
        paused = false;
        if (voice == 0) return;
        var b = AudioSystem.Of(GameEngine).Backend;
        if (b == null || !b.Resume(voice)) voice = 0;
    }

    private void StartVoice(IAudioBackend? backend, AudioClip clip)
    {
        if (backend == null) return;
        float v = EffectiveVolume, p = Pitch;
        voice = backend.Play(clip, v, p, Loop);
        sentVolume = v;
        sentPitch = p;
    }

    private void StopVoice()
    {
        if (voice == 0) return;
        GameEngine.GetService<IAudioBackend>()?.Stop(voice);
        voice = 0;
    }

    internal void Advance(float dt, IAudioBackend? backend)
    {
        if (!playing) { AudioSystem.Of(GameEngine).Untrack(this); return; }
        if (paused) return;
        float length = Clip?.Length ?? 0f;
        time += dt * MathF.Abs(Pitch);
        if (voice != 0 && backend != null)
        {
            float v = EffectiveVolume, p = Pitch;
            if (v != sentVolume || p != sentPitch)
            {
                backend.Update(voice, v, p);
                sentVolume = v;
                sentPitch = p;
            }
            if (!Loop && !backend.IsPlaying(voice)) { Finish(); return; }
        }
        if (Loop)
        {
            if (length > 0f && time >= length) time %= length;
            return;
        }
        // A voice may lag the clock a little; without one the clock decides. A voice that keeps
        // playing well past the clip's end is taken as lost.
        if (time >= length - ClockEpsilon && (voice == 0 || backend == null || time >= length + LostVoiceGrace))
        {
            StopVoice();
            Finish();
        }
    }

    private void Finish()
    {
        voice = 0;
        playing = false;
        paused = false;
        time = 0;
        AudioSystem.Of(GameEngine).Untrack(this);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnCloned()
    {
        playing = paused = false;
        voice = 0;
        time = 0;
        systemIndex = -1;
        sentVolume = sentPitch = float.NaN;
    }
}
