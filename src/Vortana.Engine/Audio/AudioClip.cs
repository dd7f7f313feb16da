namespace Vortana.Engine.Audio;

/// <summary>A sound: mono PCM samples (−1..1) at a sample rate. Made by code (synthesized) or loaded. Immutable, so
/// one clip may serve every engine of the process; backends keep their own handles for it.</summary>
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

    public override string ToString() => Name;
}
