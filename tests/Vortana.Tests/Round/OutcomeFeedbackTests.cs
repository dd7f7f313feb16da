/*
 * Checks the feedback shown when a piece is judged: the perfect word with its streak count, the
 * edge flash of a failure, and the cue for a hold that was too short. Each test plays pieces of
 * chosen widths through RoundScene and reads the state of the OutcomeFeedback. Waits are built
 * from its own time constants, so they follow when those change.
 */
using Vortana.Languages;
using Vortana.Round;

namespace Vortana.Tests.Round;

public class OutcomeFeedbackTests
{
    private static OutcomeFeedback Feedback(RoundScene s) => (OutcomeFeedback)s.Game.outcomeFeedback!;

    [Fact]
    public void Perfect_pieces_in_a_row_grow_the_streak_which_a_one_point_piece_or_a_failure_ends()
    {
        using var s = new RoundScene();
        var f = Feedback(s);
        s.StartRound();
        s.Place(1f);
        Assert.Equal(1, f.Streak);
        Assert.True(f.WordShown);
        // One perfect shows the word only; the count joins from the second.
        Assert.False(f.streakText!.SceneObject.ActiveSelf);
        s.Place(1f);
        s.Step();
        Assert.Equal(2, f.Streak);
        Assert.True(f.streakText.SceneObject.ActiveSelf);
        Assert.Equal("×2", f.streakText.Text);
        Assert.Equal("Perfect!", f.perfectWord!.Text);

        // Narrower than the piece of width 1 below it, so it is no match: it scores one point and
        // ends the streak.
        s.Place(0.9f);
        Assert.Equal(0, f.Streak);
        // The same width again matches the piece below.
        s.Place(0.9f);
        Assert.Equal(1, f.Streak);
        Assert.Equal("×1", f.streakText.Text);

        // Wider than the 0.9 piece below, which makes it a failure.
        s.Place(1.5f);
        Assert.Equal(0, f.Streak);
        Assert.False(f.WordShown);
        Assert.True(f.FlashShown);
        Assert.True(f.edgeFlash!.Alpha > 0.5f, $"flash alpha {f.edgeFlash.Alpha}");
        s.Seconds(OutcomeFeedback.FlashSeconds + 0.05f);
        Assert.False(f.FlashShown);
        Assert.False(f.edgeFlash.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_word_fades_out_after_its_time_and_a_new_round_starts_the_streak_again()
    {
        using var s = new RoundScene();
        var f = Feedback(s);
        s.StartRound();
        s.Place(1f);
        s.Place(1f);
        // Stops 0.2 s before the word's time is up, when it must be partly faded: neither gone nor
        // at full strength. The next 0.3 s carries it 0.1 s past the end.
        s.Seconds(OutcomeFeedback.WordSeconds - 0.2f);
        Assert.True(f.WordShown);
        Assert.InRange(f.perfectWord!.Alpha, 0.01f, 0.95f);
        s.Seconds(0.3f);
        Assert.False(f.WordShown);
        Assert.False(f.perfectWord.SceneObject.ActiveSelf);

        s.FailUntilOut();
        s.StepUntil(() => !s.Game.isUIStart && s.Game.isGaming, 120f);
        Assert.Equal(0, f.Streak);
        s.StartRound();
        s.Place(1f);
        // The streak had reached 2 in the first round; a 1 here shows it was not carried over.
        Assert.Equal(1, f.Streak);
    }

    [Fact]
    public void A_too_short_hold_shows_the_cue_in_the_hold_hint_s_place_and_the_hint_gives_way_meanwhile()
    {
        using var s = new RoundScene();
        var f = Feedback(s);
        s.StartRound();
        var hint = s.Game.inputText!.GetComponent<Label>()!;
        Assert.True(hint.SceneObject.ActiveInHierarchy);
        s.Press();
        s.StepUntil(() => s.Growing);
        // Six frames of growth are too few for the piece to be judged, so the hold costs no life
        // and scores nothing, as checked below.
        s.Step(6);
        s.Release();
        s.Step(10);
        Assert.True(f.CueShown);
        Assert.Equal(Terms.Hold_longer, f.holdCue!.Text);
        Assert.True(f.holdCue.Alpha > 0.9f);
        // The hint gives way by its alpha, so its transparency is read here and not its active
        // state.
        Assert.True(hint.Alpha < 0.05f, $"hint alpha {hint.Alpha} while the cue shows");
        Assert.Equal((3, 0), (s.Game.life, s.Game.score));

        s.Seconds(OutcomeFeedback.CueSeconds);
        Assert.False(f.CueShown);
        Assert.True(hint.Alpha > 0.3f, $"hint alpha {hint.Alpha} after the cue");
    }
}
