/*
 * Plays synthesized clips through raylib and hands the game integer handles in place of sounds.
 * Play uploads a clip the first time it is asked for, picks one of the clip's voice slots, starts
 * it and returns a handle made of clip index, slot and generation; the other voice calls go
 * through Find, which rejects a handle whose generation has moved on. Open must have found a
 * device before anything sounds, and Tick has to run each frame to restart loops and retire
 * finished one-shots. Two separate pauses meet here: one for the whole backend, and one held per
 * voice.
 */
using Raylib_cs;

namespace Vortana.Desktop.Audio;

/// <summary>
/// Sound output through raylib. Each clip is uploaded once as 16-bit PCM; it then plays on up to
/// <see cref="VoiceHandle.MaxSlots"/> overlapping voices (aliases sharing the clip's samples). Looping voices are
/// started again when they end. Without an audio device the game runs silently: every call is safe and plays nothing.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IFrameSystem, IDisposable
{
    /// <summary>
    /// A clip's position here is the clip part of its handles, so entries are only appended until
    /// Dispose clears the list.
    /// </summary>
    private readonly List<ClipVoices> clips = new();
    // A clip is made once per process (synthesized content) but uploaded per backend: its index here.
    private readonly Dictionary<AudioClip, int> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly GameLog? log;
    private float masterVolume = 1f;
    private bool paused;
    /// <summary>
    /// Set even when no device was found, unlike IsReady, so a failed Open is not tried again
    /// before Dispose.
    /// </summary>
    private bool opened;

    public RaylibAudioBackend(GameLog? log = null) { this.log = log; }

    public bool IsReady { get; private set; }

    /// <summary>Audio keeps its voices going after the frame's sources updated them.</summary>
    public int Order => 900;

    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            // Stored even before Open, which applies it to the device later. 1.5 becomes 1, and
            // NaN becomes full volume.
            masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            if (IsReady) Raylib.SetMasterVolume(masterVolume);
        }
    }

    /// <summary>Opens the audio device; without one the backend stays silent.</summary>
    public void Open()
    {
        if (opened) return;
        opened = true;
        Raylib.InitAudioDevice();
        IsReady = Raylib.IsAudioDeviceReady();
        if (IsReady) Raylib.SetMasterVolume(masterVolume);
        else log?.Warning("no audio device: the game runs silently");
    }

    /// <summary>
    /// Returns 0, which no voice ever gets, when nothing was started. The first play of the first
    /// clip gives clip 0, slot 0, generation 1, encoded as 65536.
    /// </summary>
    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (!IsReady || clip == null) return 0;
        int index = Upload(clip);
        if (index < 0) return 0;
        var c = clips[index];
        int slot = c.PickSlot();
        // Voice is a struct, so it is taken by ref: a copy would lose every change made below.
        ref var v = ref c.Voices[slot];
        // A frame count of 0 means the slot was never used. Slot 0 plays the uploaded sound
        // itself, the others get an alias on first use and keep it.
        if (v.Sound.FrameCount == 0) v.Sound = slot == 0 ? c.Source : Raylib.LoadSoundAlias(c.Source);
        // The slot may have been taken from a voice that still sounds; it is silenced before the
        // new volume and pitch are set.
        Raylib.StopSound(v.Sound);
        Raylib.SetSoundVolume(v.Sound, Volume(volume));
        Raylib.SetSoundPitch(v.Sound, Pitch(pitch));
        Raylib.PlaySound(v.Sound);
        // Started and then paused, so that SetPaused(false) finds a sound it can resume.
        if (paused) Raylib.PauseSound(v.Sound);
        // Moving the generation on cuts off handles from the slot's earlier play, which could
        // otherwise control this one.
        v.Generation = VoiceHandle.Next(v.Generation);
        v.Loop = loop;
        v.Active = true;
        v.Held = false;
        v.Started = ++c.Clock;
        return new VoiceHandle(index, slot, v.Generation).Encode();
    }

    /// <summary>
    /// The generation moves on here too, so the stopped voice's handle is dead at once. A one-shot
    /// that ends by itself keeps its generation until its slot is reused.
    /// </summary>
    public void Stop(int voice)
    {
        if (!Find(voice, out var c, out int slot)) return;
        ref var v = ref c.Voices[slot];
        Raylib.StopSound(v.Sound);
        v.Active = false;
        v.Loop = false;
        v.Held = false;
        v.Generation = VoiceHandle.Next(v.Generation);
    }

    /// <summary>Holds a voice where it is, until <see cref="Resume"/>.</summary>
    public void Pause(int voice)
    {
        if (!Find(voice, out var c, out int slot)) return;
        ref var v = ref c.Voices[slot];
        if (!v.Active || v.Held) return;
        v.Held = true;
        Raylib.PauseSound(v.Sound);
    }

    public bool Resume(int voice)
    {
        if (!Find(voice, out var c, out int slot)) return false;
        ref var v = ref c.Voices[slot];
        if (!v.Active) return false;
        if (!v.Held) return true;
        v.Held = false;
        // With the whole backend paused only the hold is lifted; SetPaused(false) then starts the
        // sound.
        if (!paused) Raylib.ResumeSound(v.Sound);
        return true;
    }

    public void Update(int voice, float volume, float pitch)
    {
        if (!Find(voice, out var c, out int slot)) return;
        ref var v = ref c.Voices[slot];
        Raylib.SetSoundVolume(v.Sound, Volume(volume));
        Raylib.SetSoundPitch(v.Sound, Pitch(pitch));
    }

    public bool IsPlaying(int voice)
    {
        if (!Find(voice, out var c, out int slot)) return false;
        ref var v = ref c.Voices[slot];
        // A loop counts as playing until stopped, even in the gap between its end and the Tick
        // that restarts it.
        if (v.Loop) return v.Active;
        // raylib does not report a paused sound as playing, so asking it here would mark the voice
        // as ended.
        if (paused || v.Held) return v.Active;
        if (!Raylib.IsSoundPlaying(v.Sound)) v.Active = false;
        return v.Active;
    }

    /// <summary>Holds every voice while the window is in the background, and lets them go on after.</summary>
    public void SetPaused(bool value)
    {
        if (paused == value) return;
        // Remembered without a device as well, so that Play obeys it if the device is opened
        // later.
        paused = value;
        if (!IsReady) return;
        for (int i = 0; i < clips.Count; i++)
        {
            var voices = clips[i].Voices;
            for (int s = 0; s < voices.Length; s++)
            {
                // Voices the game holds are left out both ways, so they stay paused when the
                // window comes back.
                if (!voices[s].Active || voices[s].Held) continue;
                if (value) Raylib.PauseSound(voices[s].Sound);
                else Raylib.ResumeSound(voices[s].Sound);
            }
        }
    }

    /// <summary>Starts looping voices again when they reached their end.</summary>
    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        if (!IsReady || paused) return;
        for (int i = 0; i < clips.Count; i++)
        {
            var voices = clips[i].Voices;
            for (int s = 0; s < voices.Length; s++)
            {
                ref var v = ref voices[s];
                if (!v.Active || v.Held || Raylib.IsSoundPlaying(v.Sound)) continue;
                if (v.Loop) Raylib.PlaySound(v.Sound);
                else v.Active = false;
            }
        }
    }

    private bool Find(int handle, out ClipVoices c, out int slot)
    {
        c = null!;
        slot = 0;
        // The slot needs no check: four bits of the handle give 0 to 15, and every clip has 16
        // voices.
        if (!IsReady || !VoiceHandle.TryDecode(handle, out var h) || h.Clip >= clips.Count) return false;
        c = clips[h.Clip];
        slot = h.Slot;
        return c.Voices[slot].Generation == h.Generation && c.Voices[slot].Sound.FrameCount != 0;
    }

    /// <summary>
    /// Gives the clip's index in the list, or -1 if it cannot play. Failures are not remembered, so
    /// a later Play checks the clip again.
    /// </summary>
    private int Upload(AudioClip clip)
    {
        if (uploaded.TryGetValue(clip, out int known)) return known;
        if (clips.Count >= VoiceHandle.MaxClips) { log?.Warning($"too many sounds, not played: {clip.Name}"); return -1; }
        var samples = clip.Samples;
        if (samples == null || samples.Length == 0 || clip.SampleRate <= 0)
        {
            log?.Warning($"sound has no samples, not played: {clip.Name}");
            return -1;
        }
        var pcm = Pcm16(samples);
        Sound sound;
        // raylib copies the samples while loading, so the array only has to stay pinned for this
        // call.
        fixed (short* p = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = p };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        if (sound.FrameCount == 0) { log?.Warning($"sound could not be loaded: {clip.Name}"); return -1; }
        clips.Add(new ClipVoices(clip, sound));
        uploaded[clip] = clips.Count - 1;
        return clips.Count - 1;
    }

    /// <summary>Float samples −1..1 as 16-bit PCM; out-of-range and non-finite values are clipped to silence or the limits.</summary>
    public static short[] Pcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            if (!float.IsFinite(s)) s = 0f;
            // Scaling by 32767 keeps both sides even: -1 gives -32767, 0.5 gives 16384 and 2 is
            // clipped to 32767.
            pcm[i] = (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
        }
        return pcm;
    }

    private static float Volume(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;
    /// <summary>
    /// Zero, negative, tiny or non-finite pitches play at normal speed; 20 is cut to 8.
    /// </summary>
    private static float Pitch(float p) => float.IsFinite(p) && p > 0.01f ? Math.Min(p, 8f) : 1f;

    public void Dispose()
    {
        if (!opened) return;
        if (IsReady)
        {
            foreach (var c in clips)
            {
                // Aliases share the source's samples, so they go before it. Slot 0 is skipped
                // because it holds the source itself.
                for (int s = 1; s < c.Voices.Length; s++)
                    if (c.Voices[s].Sound.FrameCount != 0) Raylib.UnloadSoundAlias(c.Voices[s].Sound);
                Raylib.UnloadSound(c.Source);
            }
            clips.Clear();
            uploaded.Clear();
            Raylib.CloseAudioDevice();
        }
        IsReady = false;
        opened = false;
    }

    private struct Voice
    {
        public Sound Sound;
        public int Generation;
        public bool Loop;
        public bool Active;
        /// <summary>Paused by the game (not by the window going to the background).</summary>
        public bool Held;
        public long Started;
    }

    private sealed class ClipVoices(AudioClip clip, Sound source)
    {
        public readonly AudioClip Clip = clip;
        public readonly Sound Source = source;
        public readonly Voice[] Voices = new Voice[VoiceHandle.MaxSlots];
        /// <summary>
        /// Counts this clip's plays; the voice with the lowest Started is the oldest.
        /// </summary>
        public long Clock;

        /// <summary>A free voice, else the oldest one-shot that plays, else the oldest of all.</summary>
        public int PickSlot()
        {
            int oldestShot = -1, oldest = 0;
            for (int s = 0; s < Voices.Length; s++)
            {
                ref var v = ref Voices[s];
                // A one-shot that has ended is free even if Tick has not yet marked it inactive.
                if (!v.Active || (!v.Loop && !v.Held && (v.Sound.FrameCount == 0 || !Raylib.IsSoundPlaying(v.Sound)))) return s;
                if (!v.Loop && !v.Held && (oldestShot < 0 || v.Started < Voices[oldestShot].Started)) oldestShot = s;
                if (v.Started < Voices[oldest].Started) oldest = s;
            }
            // With 15 loops and one sounding one-shot the one-shot gives way, however new it is.
            // Only when all 16 voices loop or are held is the oldest of them taken.
            return oldestShot >= 0 ? oldestShot : oldest;
        }
    }
}
