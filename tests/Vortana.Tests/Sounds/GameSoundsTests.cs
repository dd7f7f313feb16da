/*
 * Checks the clips that GameSounds exposes by measuring their samples. Cues supplies property
 * names with length limits to the first theory, which tests the length, finite values and peak of
 * each clip; Get turns a name into its clip by reflection. Crossings estimates pitch by counting
 * sign changes, and the other tests use it to compare an early stretch of a cue with a late one,
 * or to bound a single stretch.
 */
using Vortana.Sounds;

namespace Vortana.Tests.Sounds;

public class GameSoundsTests
{
    public static TheoryData<string, float, float> Cues => new()
    {
        // name, shortest and longest length in seconds
        { nameof(GameSounds.GameStart), 0.3f, 1f },
        { nameof(GameSounds.PlusOne), 0.1f, 0.5f },
        { nameof(GameSounds.PlusLife), 0.4f, 1.2f },
        { nameof(GameSounds.PlusThree), 0.4f, 1.2f },
        { nameof(GameSounds.No), 0.2f, 0.8f },
        { nameof(GameSounds.InputFaild), 0.01f, 0.1f },
        { nameof(GameSounds.GrowAllPrevious), 0.6f, 1.5f },
        { nameof(GameSounds.GameOver), 0.8f, 2f },
        { nameof(GameSounds.HighScoreGameOver), 1f, 2.5f },
        { nameof(GameSounds.Grow), 0.05f, 1f },
        { nameof(GameSounds.LabelTick), 0.02f, 0.2f },
        { nameof(GameSounds.PressDown), 0.01f, 0.1f },
        { nameof(GameSounds.PressUp), 0.01f, 0.1f },
        { nameof(GameSounds.LifeTone), 0.1f, 1f },
    };

    /// <summary>
    /// GetProperty finds public properties only, so a cue turned into a field gives null here and
    /// its row fails with an exception.
    /// </summary>
    private static AudioClip Get(string name) => (AudioClip)typeof(GameSounds).GetProperty(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(Cues))]
    public void Every_cue_is_an_audible_clip_that_never_clips(string name, float shortest, float longest)
    {
        var clip = Get(name);
        Assert.InRange(clip.Length, shortest, longest);
        float peak = 0;
        foreach (var v in clip.Samples)
        {
            Assert.True(float.IsFinite(v));
            peak = MathF.Max(peak, MathF.Abs(v));
        }
        // The lower bound rejects a silent or barely audible clip; the upper one is full scale,
        // beyond which a sample would be cut off.
        Assert.InRange(peak, 0.2f, 1f);
    }

    /// <summary>Zero crossings per second over a stretch: a rough pitch.</summary>
    private static float Crossings(AudioClip clip, float from, float to)
    {
        // Seconds become sample indices, and the loop starts at a + 1 so that each sample has a
        // predecessor within the stretch. A plain tone changes sign twice a cycle: 39 changes
        // between 0.02 s and 0.15 s give 300 a second, or about 150 Hz.
        int a = (int)(from * clip.SampleRate), b = (int)(to * clip.SampleRate);
        int n = 0;
        for (int i = a + 1; i < b; i++) if ((clip.Samples[i - 1] < 0) != (clip.Samples[i] < 0)) n++;
        return n / (to - from);
    }

    [Theory]
    [InlineData(nameof(GameSounds.PlusLife), 0.01f, 0.06f, 0.25f, 0.4f, true)]
    [InlineData(nameof(GameSounds.GrowAllPrevious), 0.05f, 0.2f, 0.7f, 0.85f, true)]
    [InlineData(nameof(GameSounds.GameOver), 0.01f, 0.15f, 0.8f, 1.1f, false)]
    public void The_chime_and_the_sweep_rise_and_the_game_over_phrase_falls(string name, float a0, float a1, float b0, float b1, bool rises)
    {
        var clip = Get(name);
        float early = Crossings(clip, a0, a1), late = Crossings(clip, b0, b1);
        // The factor of 1.3 keeps a small wobble in this rough measure from passing as a rise or a
        // fall.
        if (rises) Assert.True(late > early * 1.3f, $"{early} -> {late}");
        else Assert.True(late < early / 1.3f, $"{early} -> {late}");
    }

    [Fact]
    public void The_failure_buzz_is_low_and_the_grow_tone_loops_without_a_seam()
    {
        Assert.InRange(Crossings(GameSounds.No, 0.02f, 0.15f), 100f, 700f);
        var grow = GameSounds.Grow.Samples;
        float step = MathF.Abs(grow[1] - grow[0]);
        // When the clip loops, its last sample is followed by its first. That jump may be at most
        // twice the clip's own first step; the small constant covers a first step close to zero.
        Assert.True(MathF.Abs(grow[0] - grow[^1]) <= step * 2f + 1e-4f);
    }
}
