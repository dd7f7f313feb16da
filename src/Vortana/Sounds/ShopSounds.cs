namespace Vortana.Sounds;

/// <summary>The sounds of the skin shop and the gift, synthesized once per process and shared.</summary>
public static class ShopSounds
{
    private const int C5 = 3, E5 = 7, G5 = 10, C6 = 15, E6 = 19, G6 = 22, C7 = 27;

    private static readonly Lazy<AudioClip> purchase = new(() => Make("purchase", 1.0f, b =>
    {
        // A bright rising chime that rings out: the skin is yours.
        int[] notes = { C5, E5, G5, C6, E6 };
        for (int i = 0; i < notes.Length; i++) Synth.Bell(b, i * 0.06f, Synth.Note(notes[i]), 0.7f - i * 0.05f, 0.4f, 0.22f, 0.5f);
        Synth.Bell(b, 0.32f, Synth.Note(G6), 0.6f, 0.3f, 0.3f, 0.6f);
    }));

    private static readonly Lazy<AudioClip> giftOpen = new(() => Make("giftOpen", 1.2f, b =>
    {
        // A shower of small coins: quick high bells over a soft swell.
        Synth.Glide(b, 0f, Synth.Note(C5), Synth.Note(C6), 0.35f, 0.35f, 0.02f, 0.2f, 0.2f);
        int[] notes = { C6, G6, E6, C7, G6, E6, C7, G6 };
        for (int i = 0; i < notes.Length; i++) Synth.Bell(b, 0.12f + i * 0.085f, Synth.Note(notes[i]), 0.28f, 0.25f, 0.08f, 0.6f);
    }));

    /// <summary>A skin was bought.</summary>
    public static AudioClip Purchase => purchase.Value;
    /// <summary>A burst of coin cones starts.</summary>
    public static AudioClip GiftOpen => giftOpen.Value;

    private static AudioClip Make(string name, float seconds, Action<float[]> draw)
    {
        var b = Synth.Buffer(seconds);
        draw(b);
        return new AudioClip(name, Synth.Finish(b, 0.75f), Synth.SampleRate);
    }
}
