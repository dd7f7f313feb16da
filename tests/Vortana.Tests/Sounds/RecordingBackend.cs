namespace Vortana.Tests.Sounds;

/// <summary>An audio device that plays every voice for the clip's length in game frames and keeps what it was
/// asked to play and at what global volume.</summary>
internal sealed class RecordingBackend : IAudioBackend
{
    private readonly Dictionary<int, (AudioClip Clip, double Left)> voices = new();
    private int next = 1;

    public bool IsReady => true;
    public float MasterVolume { get; set; } = 1f;
    public List<(string Clip, float MasterVolume)> Played { get; } = new();

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        Played.Add((clip.Name, MasterVolume));
        voices[next] = (clip, clip.Length);
        return next++;
    }

    public void Stop(int voice) => voices.Remove(voice);
    public void Update(int voice, float volume, float pitch) { }

    public bool IsPlaying(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return false;
        v.Left -= 1.0 / 60;
        voices[voice] = v;
        return v.Left > 0;
    }
}
