namespace Vortana.Engine.Audio;

/// <summary>The host's sound output. The headless host has none (sources then keep time by themselves).</summary>
public interface IAudioBackend
{
    /// <summary>False where there is no audio device; every call is still safe.</summary>
    bool IsReady { get; }
    /// <summary>The global volume 0..1 that every voice is multiplied by.</summary>
    float MasterVolume { get; set; }
    /// <summary>Starts a voice playing the clip; returns its handle (0: nothing plays).</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);
    void Stop(int voice);
    /// <summary>Changes a playing voice's volume and pitch.</summary>
    void Update(int voice, float volume, float pitch);
    bool IsPlaying(int voice);

    /// <summary>Holds a voice where it is. A backend that cannot pause stops it (the default), and then
    /// <see cref="Resume"/> answers false.</summary>
    void Pause(int voice) => Stop(voice);
    /// <summary>Continues a paused voice; false when it cannot (the source then goes on silently).</summary>
    bool Resume(int voice) => false;
}
