namespace Vortana.Sounds;

/// <summary>The output channel of a one-shot sound.</summary>
public enum AudioOutput
{
    Sfx = 0,
    Voice = 1,
}
