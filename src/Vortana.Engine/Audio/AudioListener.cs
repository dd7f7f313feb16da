namespace Vortana.Engine.Audio;

/// <summary>The global audio output of the running engine.</summary>
public static class AudioListener
{
    /// <summary>The global volume 0..1 every sound is multiplied by (0 silences all; mute uses it).</summary>
    public static float volume
    {
        get => GameEngine.Current == null ? 1f : AudioSystem.Of(GameEngine.Current).MasterVolume;
        set
        {
            var e = GameEngine.Current ?? throw new InvalidOperationException("no engine is running");
            AudioSystem.Of(e).MasterVolume = value;
        }
    }
}
