namespace Vortana.Desktop.Audio;

/// <summary>Packs a voice's clip, slot and generation into the non-zero handle the game holds. A handle
/// whose generation has moved on (its voice was stopped or reused) no longer reaches the voice.</summary>
public readonly record struct VoiceHandle(int Clip, int Slot, int Generation)
{
    public const int MaxClips = 1 << 12;
    public const int MaxSlots = 1 << 4;
    public const int GenerationMask = 0x7FFF;

    public int Encode() => ((Generation & GenerationMask) << 16) | ((Clip & (MaxClips - 1)) << 4) | (Slot & (MaxSlots - 1));

    /// <summary>Unpacks a handle; false for 0 and for values no voice could have been given.</summary>
    public static bool TryDecode(int handle, out VoiceHandle voice)
    {
        voice = new VoiceHandle((handle >> 4) & (MaxClips - 1), handle & (MaxSlots - 1), (handle >> 16) & GenerationMask);
        return handle > 0 && voice.Generation != 0;
    }

    /// <summary>The generation after <paramref name="generation"/>, never 0 (0 marks no voice).</summary>
    public static int Next(int generation) => (generation & GenerationMask) == GenerationMask ? 1 : (generation & GenerationMask) + 1;
}
