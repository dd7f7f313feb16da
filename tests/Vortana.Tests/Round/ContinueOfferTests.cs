/*
 * Checks the offer to continue after the last life is lost, at two levels. The first tests show
 * the scene's page directly through the Offer helper, whose per-frame watch records the numbers
 * shown, the answers and the frames they came in. The others play whole rounds in a ScreensScene
 * and reach the page, or fail to, by score and rounds played. The page answers through its
 * callback first and fades out afterwards, so the tests check the answer and the end of the
 * routine separately.
 */
using Vortana.Tests.Screens;
using Vortana.Offers;
using Vortana.Records;

namespace Vortana.Tests.Round;

public class ContinueOfferTests
{
    /// <summary>The scene's own continue page, shown directly, with what its callback got and when.</summary>
    private sealed class Offer : IDisposable
    {
        public readonly RoundScene Scene = new();
        public ContinueCheck Page => (ContinueCheck)Scene.Game.continueCheck;
        public Routine? Routine;
        public readonly List<(bool Answer, int Frame)> Answers = new();
        public readonly List<string> Numbers = new();
        /// <summary>
        /// Stays -1 until the count has begun; Watch sets it once, and PastFadeIn steps until it
        /// does.
        /// </summary>
        public int CountStartFrame = -1;
        public int ShowFrame;

        public Offer Show()
        {
            // The page belongs to the round's screen.
            Scene.StartRound();
            // Hooked in before the page is shown, so the watch misses no frame of it.
            Scene.EachFrame = Watch;
            ShowFrame = Time.frameCount;
            Routine = Page.ShowPanel(a => Answers.Add((a, Time.frameCount)));
            return this;
        }

        private void Watch()
        {
            string shown = Page.countDownText!.textComponent.Text;
            // Only a change is recorded, so a number that stays up for 60 frames appears once in
            // the list.
            if (Numbers.Count == 0 || Numbers[^1] != shown) Numbers.Add(shown);
            if (CountStartFrame < 0 && Page.countDown > 0) CountStartFrame = Time.frameCount;
        }

        /// <summary>Steps to the first frame of the count (the page has faded in).</summary>
        public void PastFadeIn() => Scene.StepUntil(() => CountStartFrame >= 0);

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void Untouched_it_counts_5_to_0_and_declines_6_s_after_the_fade_in_then_fades_out_and_switches_off()
    {
        using var o = new Offer().Show();
        Assert.True(o.Page.SceneObject.ActiveSelf);
        o.PastFadeIn();
        // 0.4 s of fade: 24 frames at 2.5 per second.
        Assert.InRange(o.CountStartFrame - o.ShowFrame, 23, 25);
        o.Scene.StepUntil(() => o.Answers.Count > 0, 10f);
        var (answer, frame) = Assert.Single(o.Answers);
        Assert.False(answer);
        // Six numbers for one second each make 360 frames at 60 per second, with a frame's leeway
        // either way.
        Assert.InRange(frame - o.CountStartFrame, 359, 361);
        Assert.Equal(["5", "4", "3", "2", "1", "0"], o.Numbers);
        Assert.Equal(ContinueCheck.InputStatus.Pending, o.Page.inputStatus);
        // The answer comes before the fade-out, so the routine is still running at this point;
        // 0.45 s then covers the 0.4 s fade.
        Assert.True(o.Routine!.IsRunning);
        o.Scene.Seconds(0.45f);
        Assert.False(o.Routine.IsRunning);
        Assert.False(o.Page.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Accepting_in_the_first_second_answers_true_in_the_next_frame_and_an_accept_during_the_fade_in_is_ignored()
    {
        using var o = new Offer().Show();
        o.Scene.Step(5);
        o.Page.OnWatchAds();
        o.PastFadeIn();
        o.Scene.Seconds(0.5f);
        // Half a second into the count there is still no answer, so the early press was dropped,
        // not kept for later.
        Assert.Empty(o.Answers);
        Assert.Equal(ContinueCheck.InputStatus.Pending, o.Page.inputStatus);

        o.Page.OnWatchAds();
        int pressed = Time.frameCount;
        o.Scene.Step();
        var (answer, frame) = Assert.Single(o.Answers);
        Assert.True(answer);
        Assert.Equal(pressed + 1, frame);
        // Then the fade-out of 0.4 s, and the page is off.
        o.Scene.Seconds(0.45f);
        Assert.False(o.Routine!.IsRunning);
        Assert.False(o.Page.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_skip_at_3_4_s_left_shows_3_again_then_2_and_a_skip_at_0_6_s_left_declines_in_the_next_frame()
    {
        using var o = new Offer().Show();
        o.PastFadeIn();
        o.Scene.StepUntil(() => o.Page.countDown <= 3.4f);
        // A frame takes about 0.017 s off, so the first value at or under 3.4 is still above 3.38.
        Assert.InRange(o.Page.countDown, 3.38f, 3.4f);
        o.Page.OnSkipOneSecond();
        // A skip takes one second off and rounds up to a whole one: 3.4 - 1 = 2.4 becomes 3.
        Assert.Equal(3f, o.Page.countDown);
        Assert.Equal("3", o.Page.countDownText!.textComponent.Text);
        // The ring pops again with the number.
        Assert.Equal(1.5f, o.Page.countDownTweenGroup[0].LocalScale.X, 3);
        o.Scene.Step();
        Assert.True(o.Page.countDown < 3f);
        // The text shows the whole seconds left, rounded down, so one frame below 3 already reads
        // 2.
        Assert.Equal("2", o.Page.countDownText.textComponent.Text);

        o.Scene.StepUntil(() => o.Page.countDown <= 0.6f);
        o.Page.OnSkipOneSecond();
        // With 0.6 s left the skip uses up the count, but the answer is given by the page's
        // routine in the next frame, not inside the call.
        Assert.Empty(o.Answers);
        int skipped = Time.frameCount;
        o.Scene.Step();
        var (answer, frame) = Assert.Single(o.Answers);
        Assert.False(answer);
        Assert.Equal(skipped + 1, frame);
    }

    [Fact]
    public void In_the_round_the_page_offers_the_continue_and_its_accept_button_refills_the_lives_and_widens_the_tower()
    {
        using var s = new ScreensScene();
        // Three rounds already played make this one the fourth, the first in which the page can
        // appear.
        for (int i = 0; i < 3; i++) GameDataManager.AddPlayTime();
        var g = s.Game;
        var page = (ContinueCheck)g.continueCheck;
        s.PastOpening();
        s.Click("StartButton");
        s.Step();
        // Each piece at 0.9 of the one below scores a point, which gives the ten points the page
        // asks for and a narrow tower to widen.
        for (int i = 0; i < 10; i++) s.Place(g.lastCylinder!.width * 0.9f);
        float top = g.lastCylinder!.width;
        while (g.life > 0) s.Place(g.lastCylinder!.width + 0.2f);
        s.StepUntil(() => s.Clickable("ContinueButton") && page.countDown > 0);
        Assert.Equal(1, page.Shown);
        // The back key skips a second of the count.
        float left = page.countDown;
        s.Back();
        // The same rounding as in a direct skip: 5.9 left gives 4.9, rounded up to 5. The 0.05
        // allows for the frames that pass during the key press.
        Assert.InRange(page.countDown, MathF.Ceiling(left - 1f) - 0.05f, MathF.Ceiling(left - 1f));
        s.Click("ContinueButton");
        s.StepUntil(() => g.isContinue && g.life == 3);
        s.Seconds(1.6f);
        Assert.True(g.isGaming);
        Assert.False(page.SceneObject.ActiveSelf);
        // The new top closes half of the gap to the full width of 1: from 0.35 it would grow to
        // 0.35 + 0.65 / 2 = 0.675.
        Assert.Equal(top + (1f - top) * 0.5f, g.lastCylinder!.width, 3);
        Assert.Contains(s.GameEngine.Log.Lines, l => l.Text == "OnContinueRewardEndSuccess");
    }

    /// <summary>
    /// The first two rows each miss one condition by one, a round or a point, and the last meets
    /// both exactly.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 0)]
    [InlineData(3, 9, 0)]
    [InlineData(3, 10, 1)]
    public void The_page_shows_from_the_fourth_round_for_a_score_of_ten_and_a_skip_button_runs_the_count_out(int roundsBefore, int points, int shown)
    {
        using var s = new ScreensScene();
        for (int i = 0; i < roundsBefore; i++) GameDataManager.AddPlayTime();
        var g = s.Game;
        var page = (ContinueCheck)g.continueCheck;
        s.PastOpening();
        s.Click("StartButton");
        s.Step();
        for (int i = 0; i < points; i++) s.Place(g.lastCylinder!.width * 0.9f);
        while (g.life > 0) s.Place(g.lastCylinder!.width + 0.2f);
        if (shown == 1)
        {
            s.StepUntil(() => s.Clickable("ContinueSkipButton") && page.countDown > 0);
            // The count starts at 6 s and each click rounds it down to the next whole second, so
            // six clicks are enough. The loop stops early once the page is off or the count is
            // spent, when there is nothing left to click.
            for (int i = 0; i < 6 && page.SceneObject.ActiveSelf && page.countDown > 0; i++) s.Click("ContinueSkipButton");
        }
        s.StepUntil(() => !g.isGaming, 10f);
        Assert.Equal(shown, page.Shown);
        Assert.False(g.isContinue);
    }
}
