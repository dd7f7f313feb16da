namespace Vortana.Platform;

/// <summary>The global audio output of the running engine.</summary>
public static class AudioListener
{
    /// <summary>The global volume 0..1 every sound is multiplied by (0 silences all; mute uses it).</summary>
    public static float volume
    {
        get => Engine.Current == null ? 1f : AudioSystem.Of(Engine.Current).MasterVolume;
        set
        {
            var e = Engine.Current ?? throw new InvalidOperationException("no engine is running");
            AudioSystem.Of(e).MasterVolume = value;
        }
    }
}
