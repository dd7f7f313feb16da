namespace Vortana.Engine.Audio;

/// <summary>A sound: mono PCM samples (−1..1) at a sample rate. Made by code (synthesized) or loaded.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    /// <summary>Length in seconds.</summary>
    public float Length => SampleRate <= 0 ? 0 : Samples.Length / (float)SampleRate;
    /// <summary>The backend's handle of the uploaded sound (set by the backend; 0 until then).</summary>
    public int BackendHandle { get; set; }

    public override string ToString() => Name;
}
