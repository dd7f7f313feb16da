/*
 * Drives the continue page of a round frame by frame and checks its fade-in, six-second count,
 * answers and fade-out. Several tests show the page directly through Offer, which records the
 * answers with their frames and the numbers on the label; they call a handler, step once and
 * compare frame numbers. The others play whole rounds in a ScreensScene and reach the page by
 * score, lost lives and real button clicks. Time moves only when a scene is stepped, 60 frames to
 * a second, so durations are checked as frame counts with a little slack for rounding.
 */
using Vortana.Tests.Menu;
using Vortana.Tests.Round;
using Vortana.Offers;
using Vortana.Records;

namespace Vortana.Tests.Offers;

public class ContinueOfferTests
{
    /// <summary>The scene's own continue page, shown directly, with what its callback got and when.</summary>
    private sealed class Offer : IDisposable
    {
        public readonly RoundScene Scene = new();
        public ContinueCheck Page => (ContinueCheck)Scene.Game.continueCheck;
        public Routine? Routine;
        /// <summary>
        /// The frame is kept with the answer so that a test can tell an answer in the next frame
        /// from a later one.
        /// </summary>
        public readonly List<(bool Answer, int Frame)> Answers = new();
        public readonly List<string> Numbers = new();
        /// <summary>
        /// Stays -1 until Watch sees the clock above zero, which is how PastFadeIn knows that the
        /// count has begun.
        /// </summary>
        public int CountStartFrame = -1;
        public int ShowFrame;

        public Offer Show()
        {
            // The page belongs to the round's screen.
            Scene.StartRound();
            // Hooked up after the round has started but before the page is shown, so the log holds
            // the whole fade-in and nothing from the opening of the round.
            Scene.EachFrame = Watch;
            ShowFrame = Time.frameCount;
            Routine = Page.ShowPanel(a => Answers.Add((a, Time.frameCount)));
            return this;
        }

        private void Watch()
        {
            string shown = Page.countDownText!.textComponent.Text;
            // Only changes are logged: a number that stays for 60 frames gives one entry, while
            // one that came back later would give a second.
            if (Numbers.Count == 0 || Numbers[^1] != shown) Numbers.Add(shown);
            if (CountStartFrame < 0 && Page.countDown > 0) CountStartFrame = Time.frameCount;
        }

        /// <summary>Steps to the first frame of the count (the page has faded in).</summary>
        public void PastFadeIn() => Scene.StepUntil(() => CountStartFrame >= 0);

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void The_ring_drains_smoothly_with_the_clock_and_the_number_never_fades()
    {
        using var o = new Offer().Show();
        var ring = o.Page.ring!;
        Assert.Equal(1f, ring.Fill);
        o.PastFadeIn();
        float lastFill = ring.Fill, lastLit = float.MaxValue;
        // Stops about three frames before zero, so each pass still has a full frame of draining to
        // compare.
        while (o.Page.countDown > 0.05f)
        {
            o.Scene.Step();
            // Every frame a little less, never a second's jump.
            Assert.Equal(o.Page.countDown / ContinueCheck.countDownMaxDuation, ring.Fill, 4);
            // One frame of a six-second count takes about 1/360, or 0.0028, off the ring; a jump
            // of a whole second would take 0.17 and fail the 0.01 limit.
            Assert.True(ring.Fill < lastFill && lastFill - ring.Fill < 0.01f, $"the ring went from {lastFill} to {ring.Fill}");
            float lit = 0f;
            foreach (var d in ring.dots) lit += d.Alpha;
            Assert.True(lit < lastLit);
            // The dots' alphas add up to the filled share of the ring, so the dot at the edge is
            // partly lit. With 12 dots and a fill of 0.625 the sum would be 7.5.
            Assert.Equal(ring.Fill * ring.dots.Length, lit, 2);
            Assert.Equal(1f, o.Page.countDownText!.textComponent.Color.a);
            lastFill = ring.Fill;
            lastLit = lit;
        }
    }

    [Fact]
    public void No_thanks_declines_in_the_next_frame_but_not_while_the_page_fades_in()
    {
        using var o = new Offer().Show();
        // Pressed before the first frame of the fade-in. The two empty checks below show that the
        // press is dropped, not kept until the count starts.
        o.Page.OnDecline();
        o.PastFadeIn();
        Assert.Empty(o.Answers);
        o.Scene.Seconds(1f);
        Assert.Empty(o.Answers);
        int declined = Time.frameCount;
        o.Page.OnDecline();
        // The handler only leaves its mark for the running routine, so one step is needed before
        // the callback has the answer.
        o.Scene.Step();
        var (answer, frame) = Assert.Single(o.Answers);
        Assert.False(answer);
        Assert.Equal(declined + 1, frame);
        // Answered, the fading page no longer holds the touches.
        Assert.False(o.Page.panel!.BlocksRaycasts);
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
        // Six seconds at 60 frames each are 360 frames, give or take one for rounding.
        Assert.InRange(frame - o.CountStartFrame, 359, 361);
        // Watch has been sampling since the fade-in, so this also shows that the label reads 5
        // before the clock starts.
        Assert.Equal(["5", "4", "3", "2", "1", "0"], o.Numbers);
        // Running out of time gives the answer false without setting an input status, unlike a
        // press.
        Assert.Equal(ContinueCheck.InputStatus.Pending, o.Page.inputStatus);
        // The callback comes before the fade-out, so the round has its answer while the page is
        // still visible and its routine still runs.
        Assert.True(o.Routine!.IsRunning);
        o.Scene.Seconds(0.45f);
        Assert.False(o.Routine.IsRunning);
        Assert.False(o.Page.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Accepting_in_the_first_second_answers_true_in_the_next_frame_and_an_accept_during_the_fade_in_is_ignored()
    {
        using var o = new Offer().Show();
        // Five frames are well inside the 24 of the fade-in.
        o.Scene.Step(5);
        o.Page.OnWatchAds();
        o.PastFadeIn();
        o.Scene.Seconds(0.5f);
        Assert.Empty(o.Answers);
        // Half a second into the count the early accept has left neither an answer nor a status
        // behind.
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
    public void A_skip_at_3_4_s_left_sets_the_clock_to_3_and_shows_and_pops_2_until_the_clock_passes_it_and_a_skip_at_0_6_s_left_declines_in_the_next_frame()
    {
        using var o = new Offer().Show();
        o.PastFadeIn();
        o.Scene.StepUntil(() => o.Page.countDown <= 3.4f);
        // A frame is about 0.017 s, so the first value at or below 3.4 cannot lie under 3.38.
        Assert.InRange(o.Page.countDown, 3.38f, 3.4f);
        o.Page.OnSkipOneSecond();
        // A skip goes down to the next whole second instead of subtracting a full one: 3.4 becomes
        // 3, not 2.4.
        Assert.Equal(3f, o.Page.countDown);
        var number = o.Page.countDownText!;
        Assert.Equal("2", number.textComponent.Text);
        // The number it lands on pops, by its size, at full strength.
        Assert.Equal(1.5f, o.Page.countDownTweenGroup[0].LocalScale.X, 3);
        Assert.True(number.Transform.LocalScale.X > 1.2f);
        Assert.Equal(1f, number.textComponent.Color.a);
        int frames = 0;
        while (o.Page.countDown >= 2f)
        {
            o.Scene.Step();
            frames++;
            // The step that takes the clock below 2 also changes the label, so the last pass must
            // not expect the old number.
            if (o.Page.countDown >= 2f) Assert.Equal("2", number.textComponent.Text);
        }
        // It stays for the whole second until the clock passes 2.
        Assert.InRange(frames, 59, 61);
        Assert.Equal("1", number.textComponent.Text);

        o.Scene.StepUntil(() => o.Page.countDown <= 0.6f);
        o.Page.OnSkipOneSecond();
        // The skip takes the clock to its end but does not answer by itself; the routine does that
        // in the next frame.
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
        // Three rounds on record make the coming one the fourth, the first in which the page is
        // offered.
        for (int i = 0; i < 3; i++) GameDataManager.AddPlayTime();
        var g = s.Game;
        var page = (ContinueCheck)g.continueCheck;
        s.PastOpening();
        s.Click("StartButton");
        s.Step();
        // Ten pieces narrower than the top one bring the score to the ten points the page asks
        // for; the wider ones after them use up the lives.
        for (int i = 0; i < 10; i++) s.Place(g.lastCylinder!.width * 0.9f);
        float top = g.lastCylinder!.width;
        while (g.life > 0) s.Place(g.lastCylinder!.width + 0.2f);
        s.StepUntil(() => s.Clickable("ContinueButton") && page.countDown > 0);
        Assert.Equal(1, page.Shown);
        // The back key skips a second of the count.
        float left = page.countDown;
        s.Back();
        // With 5.7 left the skip goes to 5. The 0.05 below allows for up to three frames that pass
        // while the key is handled.
        Assert.InRange(page.countDown, MathF.Ceiling(left - 1f) - 0.05f, MathF.Ceiling(left - 1f));
        s.Click("ContinueButton");
        s.StepUntil(() => g.isContinue && g.life == 3);
        s.Seconds(1.6f);
        Assert.True(g.isGaming);
        Assert.False(page.SceneObject.ActiveSelf);
        // The revive takes the top halfway back to full width: 0.4 would become 0.7.
        Assert.Equal(top + (1f - top) * 0.5f, g.lastCylinder!.width, 3);
        Assert.Contains(s.GameEngine.Log.Lines, l => l.Text == "OnContinueRewardEndSuccess");
    }

    [Fact]
    public void Right_after_a_revive_the_play_area_takes_a_tap_while_the_overlay_fades_and_the_tower_widens()
    {
        using var s = new ScreensScene();
        for (int i = 0; i < 3; i++) GameDataManager.AddPlayTime();
        var g = s.Game;
        var page = (ContinueCheck)g.continueCheck;
        var targets = s.GameEngine.RequireService<IPointerTargets>();
        s.PastOpening();
        s.Click("StartButton");
        s.Step();
        for (int i = 0; i < 10; i++) s.Place(g.lastCylinder!.width * 0.9f);
        while (g.life > 0) s.Place(g.lastCylinder!.width + 0.2f);
        s.StepUntil(() => s.Clickable("ContinueButton") && page.countDown > 0);
        s.Click("ContinueButton");
        // From the frame the page is off, every frame has a free point of the play area.
        s.StepUntil(() => !page.SceneObject.ActiveSelf);
        // Taken before the press, so the last wait can tell that the new piece has landed or has
        // cost a life; either one proves that the tap was played.
        int placed = g.cylinders.Count;
        Assert.True(targets.TryGetPlayAreaPoint(out var p), "no free point of the play area as the page closes");
        for (int i = 0; i < 60; i++)
        {
            s.Step();
            Assert.True(targets.TryGetPlayAreaPoint(out _), $"the play area is covered {i + 1} frames after the page closed");
        }
        // A press then is held by the round and grows the next piece as soon as the widening is over.
        var input = s.GameEngine.Input;
        input.PointerPosition = p;
        input.PointerHeld = true;
        input.PointerPressedThisFrame = true;
        s.Step();
        // The pressed flag stands for a single frame, so it is cleared by hand after one step
        // while the held flag stays on.
        input.PointerPressedThisFrame = false;
        s.StepUntil(() => g.IsGrowing, 5f);
        input.PointerHeld = false;
        input.PointerReleasedThisFrame = true;
        s.Step();
        input.PointerReleasedThisFrame = false;
        s.StepUntil(() => g.cylinders.Count != placed || g.life != 3, 5f);
    }

    /// <summary>
    /// Each of the first two rows misses one condition by one, a third round or nine points; only
    /// the last meets both.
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
            // Six clicks are enough for a six-second count, as each takes off at most one second.
            // The loop ends early once the page is off or the clock is at zero.
            for (int i = 0; i < 6 && page.SceneObject.ActiveSelf && page.countDown > 0; i++) s.Click("ContinueSkipButton");
        }
        s.StepUntil(() => !g.isGaming, 10f);
        Assert.Equal(shown, page.Shown);
        Assert.False(g.isContinue);
    }
}
