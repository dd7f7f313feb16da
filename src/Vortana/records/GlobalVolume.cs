using Vortana.Platform;

namespace Vortana.Records;

/// <summary>The global output volume every sound is multiplied by.</summary>
internal static class GlobalVolume
{
    public static float Value { get; private set; } = 1f;

    public static void Set(float volume)
    {
        Value = volume;
        var backend = Engine.Current?.GetService<IAudioBackend>();
        if (backend != null) backend.MasterVolume = volume;
    }
}
