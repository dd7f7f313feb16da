namespace Vortana.Engine.Audio;

/// <summary>An output channel that sources are routed to (such as "Sfx" and "Voice"); its volume
/// multiplies theirs.</summary>
public sealed class AudioGroup
{
    private float volume = 1f;

    public AudioGroup(string name, float volume = 1f)
    {
        Name = name;
        Volume = volume;
    }

    public string Name { get; }
    /// <summary>0..1.</summary>
    public float Volume { get => volume; set => volume = Math.Clamp(value, 0f, 1f); }
    public bool Mute { get; set; }

    /// <summary>What a source's volume is multiplied by.</summary>
    public float EffectiveVolume => Mute ? 0f : volume;

    public override string ToString() => Name;
}
