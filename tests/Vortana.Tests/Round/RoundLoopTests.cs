/*
 * Plays rounds on the scene that RoundScene steps at 1/60 s and checks what the loop leaves
 * behind: money, best score, offers, overlay, camera and prompts. PlayRound carries most tests: it
 * presses Start, places pieces at 0.9 of the width below for one point each, fails until the lives
 * are gone and waits until the loop is ready for the next start. Earlier records and scripted
 * offers are set before the round is played, because its end reads them. A spy screen or the
 * EachFrame hook is added where the order or the frame of a call matters.
 */
using System.Numerics;
using Vortana.Tests.Offers;
using Vortana.Hud;
using Vortana.Native;
using Vortana.Records;
using Vortana.Round;
using Vortana.StandIns;
using Vortana.Tests.Support;

namespace Vortana.Tests.Round;

[LongTests]
public class RoundLoopTests
{
    [Fact]
    public void Rounds_ending_without_a_continue_alternate_with_a_one_second_pause_behind_the_overlay()
    {
        using var s = new RoundScene();
        int overlayFrames = 0;
        // Counting frames measures the pause: at 1/60 s a step, one second behind the overlay is
        // 60 frames.
        s.EachFrame = () => { if (UILoadingBlock.IsShowPanel) overlayFrames++; };
        var adCD = new List<int>();
        var paused = new List<int>();
        for (int round = 0; round < 4; round++)
        {
            // Cleared for each round, so the count belongs to that round's end alone.
            overlayFrames = 0;
            s.PlayRound(points: 0);
            adCD.Add(s.Game.adCD);
            paused.Add(overlayFrames);
        }
        // adCD flips between 1 and 0, and the pause falls on the rounds that leave it at 0, the
        // second and the fourth.
        Assert.Equal([1, 0, 1, 0], adCD);
        Assert.Equal([0, 60, 0, 60], paused);
    }

    [Theory]
    [InlineData(2, 10, false)]
    [InlineData(3, 9, false)]
    [InlineData(3, 10, true)]
    [InlineData(7, 12, true)]
    public void The_continue_is_offered_from_the_fourth_round_for_a_score_of_ten(int roundsBefore, int points, bool offered)
    {
        using var s = new RoundScene();
        // Three rounds counted beforehand make the one played the fourth. With two it is the
        // third, and ten points bring no offer.
        for (int i = 0; i < roundsBefore; i++) GameDataManager.AddPlayTime();
        var offer = new ScriptedContinueOffer { Accept = false };
        s.Game.continueCheck = offer;
        s.PlayRound(points);
        Assert.Equal(offered ? 1 : 0, offer.Shown);
        // The score is paid once whether the offer was refused or never made.
        Assert.Equal(points, GameDataManager.Currency);
        Assert.False(s.Game.isContinue);
    }

    [Fact]
    public void An_accepted_continue_refills_the_lives_widens_the_tower_and_is_offered_once_per_round()
    {
        using var s = new RoundScene();
        for (int i = 0; i < 3; i++) GameDataManager.AddPlayTime();
        var offer = new ScriptedContinueOffer { Accept = true };
        var g = s.Game;
        g.continueCheck = offer;
        int adCDBefore = g.adCD;
        s.StartRound();
        // Ten points reach the score the offer needs, and leave the top at 0.9^10, about 0.349 of
        // the foot's width.
        for (int i = 0; i < 10; i++) s.Place(g.lastCylinder!.width * 0.9f);
        float topBefore = g.lastCylinder!.width;
        s.FailUntilOut();
        s.StepUntil(() => g.isContinue && g.life == 3 && g.isGaming);
        Assert.Contains(s.GameEngine.Log.Lines, l => l.Text == "OnContinueRewardEndSuccess");
        Assert.Contains(s.GameEngine.Log.Lines, l => l.Text == "SetLifesFillAnimation");
        // The widening runs over this duration. The extra 0.1 s lets it end, as a width read
        // earlier would lie between the two values.
        s.Seconds(g.growAllPreviousCylinderDuration + 0.1f);
        // Each width goes half of the way to 1: 0.349 + 0.651 × 0.5 is about 0.674. The foot
        // already has width 1 and stays.
        Assert.Equal(topBefore + (1f - topBefore) * 0.5f, g.lastCylinder!.width, 4);
        Assert.Equal(1f, g.firstCylinder!.width);

        // Play on: a placed piece is judged against the widened top; the second loss ends the round.
        s.Place(g.lastCylinder.width * 0.9f);
        Assert.Equal(11, g.score);
        s.FailUntilOut();
        s.StepUntil(() => !g.isUIStart && g.isGaming, 30f);
        // The score of 11 would still qualify, so the single showing proves the limit of one per
        // round. The unchanged adCD shows that a round with a continue does not take part in the
        // alternation.
        Assert.Equal(1, offer.Shown);
        Assert.Equal(adCDBefore, g.adCD);
        Assert.Equal(11, GameDataManager.Currency);
    }

    [Fact]
    public void A_game_over_pays_the_score_counts_the_round_and_keeps_a_new_best()
    {
        using var s = new RoundScene();
        s.PlayRound(points: 4);
        Assert.Equal(4, GameDataManager.Currency);
        Assert.Equal(1, GameDataManager.Total_Play_Times);
        Assert.Equal(4, GameDataManager.TopScore);
        Assert.Equal(1, GameDataManager.TOP_SCORE_COUNT);
        Assert.True(s.Game.isTopScore);
        var reports = Services.GameService(s.GameEngine).Reports;
        Assert.Single(reports);
        Assert.Equal(4, reports[0].Score);
        Assert.Equal(GPGSIds.leaderboard_high_score, reports[0].LeaderboardId);

        // A tie is no new best: no report, no count.
        s.PlayRound(points: 4);
        Assert.Equal(8, GameDataManager.Currency);
        Assert.Equal(2, GameDataManager.Total_Play_Times);
        Assert.Equal(1, GameDataManager.TOP_SCORE_COUNT);
        Assert.False(s.Game.isTopScore);
        Assert.Single(Services.GameService(s.GameEngine).Reports);
        // The list of last scores takes the tie too, unlike the best and its report.
        Assert.Equal([4, 4], s.Game.lastGamesScores);
    }

    [Theory]
    [InlineData(0, 3, false)]   // a first round beats no best: no confetti at its first point nor at its end
    [InlineData(3, 3, false)]   // a tie is no new best
    [InlineData(3, 5, true)]    // passing the best during play waits for the round's end
    public void The_new_best_celebration_comes_once_at_the_end_of_a_round_that_beat_a_best_above_0(int best, int points, bool celebrated)
    {
        using var s = new RoundScene();
        // With 0 nothing is stored, so that case starts from a record with no best at all.
        if (best > 0) GameDataManager.SetTopScore(best);
        var fx = s.Game.highScoreFX!;
        int switchedOn = 0;
        bool was = fx.ActiveSelf, onBeforeEnd = false;
        s.EachFrame = () =>
        {
            // Counts the change from off to on, not the frames it is on, so a celebration lasting
            // many frames counts once. The flag onBeforeEnd stays set if any of these changes came
            // during play.
            if (fx.ActiveSelf && !was)
            {
                switchedOn++;
                onBeforeEnd |= s.Game.isGaming;
            }
            was = fx.ActiveSelf;
        };
        s.PlayRound(points);
        Assert.Equal(celebrated ? 1 : 0, switchedOn);
        Assert.False(onBeforeEnd);
        // The next round is prepared with the celebration off again.
        Assert.False(fx.ActiveSelf);
    }

    [Fact]
    public void A_round_of_zero_sets_no_best()
    {
        using var s = new RoundScene();
        s.PlayRound(points: 0);
        Assert.False(s.Game.isTopScore);
        // The key itself must be missing: a stored 0 would read as the same best but would mean a
        // record had been written.
        Assert.False(s.GameEngine.Prefs.HasKey(RecordKeys.PP_TOP_SCORE));
        Assert.Empty(Services.GameService(s.GameEngine).Reports);
    }

    [Theory]
    [InlineData(25, false)]
    [InlineData(26, true)]
    public void The_double_reward_is_offered_above_25_and_pays_the_round_once_more(int points, bool offered)
    {
        using var s = new RoundScene();
        var offer = new ScriptedDoubleRewardOffer();
        s.Game.doubleMoneyCheck = offer;
        s.PlayRound(points);
        if (!offered)
        {
            Assert.Empty(offer.Offered);
            return;
        }
        Assert.Equal([points], offer.Offered);
        // The answer arrives through a callback after the round was paid. A refusal leaves the 26
        // as they are, and acceptance adds 26 more, giving 52.
        offer.Pending!(false);
        Assert.Equal(points, GameDataManager.Currency);
        // Installed after the round, so its lists hold just what the accepted answer causes.
        var spy = s.Spy();
        offer.Pending(true);
        Assert.Equal(2 * points, GameDataManager.Currency);
        Assert.Equal([(2 * points, 1f, 0.6f)], spy.CurrencyCounts);
        Assert.Equal([points], spy.Cones);
    }

    [Theory]
    [InlineData(true, 3, 2, 3)]
    [InlineData(false, 3, 2, 2)]
    [InlineData(false, 0, 0, 2)]
    public void The_game_over_sequence_offers_the_share_screen_after_a_remarkable_round_and_waits_longer(
        bool newBest, int points, int earlierBest, int halfSeconds)
    {
        using var s = new RoundScene();
        // A best of 99 is out of reach for three points, which makes the round unremarkable. The
        // remarkable case needs a best above 0 to beat, here 2.
        if (earlierBest > 0 || !newBest) GameDataManager.TopScore = newBest ? earlierBest : 99;
        var spy = s.Spy();
        spy.HoldShareOpen = true;
        var g = s.Game;
        s.StartRound();
        for (int i = 0; i < points; i++) s.Place(g.lastCylinder!.width * 0.9f);
        s.FailUntilOut();
        if (newBest)
        {
            s.StepUntil(() => spy.Count("OnGameShare") == 1);
            // Three seconds without OnGameOver show that the sequence waits for sharePanelFinish
            // and not for a timer.
            s.Seconds(3f);
            Assert.Equal(0, spy.Count("OnGameOver"));
            Assert.Equal(1, spy.Count("SetLifeBarActive off"));
            g.sharePanelFinish = true;
        }
        s.StepUntil(() => spy.Count("OnGameOver") == 1);
        Assert.Equal(newBest ? 1 : 0, spy.Count("OnGameShare"));
        int countFrame = spy.FrameOf("AddCurrencyText");
        s.StepUntil(() => g.isGaming);
        // Half a second is 30 frames, so the remarkable round waits 90 frames from the start of
        // the money count and the others 60.
        Assert.Equal(halfSeconds * 30, Time.frameCount - countFrame);
        // The count's duration grows with the score: three points take 3 × 0.03 + 0.3 = 0.39 s,
        // zero points 0.3 s.
        Assert.Equal((points, points * 0.03f + 0.3f, 0.6f), spy.CurrencyCounts[0]);
    }

    [Fact]
    public void The_game_over_camera_frames_the_whole_tower()
    {
        using var s = new RoundScene();
        var g = s.Game;
        s.StartRound();
        for (int i = 0; i < 6; i++) s.Place(g.lastCylinder!.width * 0.9f);
        s.FailUntilOut();
        float H = g.totalHeight;
        // Six pieces of height 0.2 each.
        Assert.Equal(1.2f, H, 4);
        s.StepUntil(() => g.lastGamesScores.Count == 1);
        float A = 15f * MathF.PI / 180f;
        var cam = g.mainCam!;
        var (size, lift) = ShareFraming.Frame(s.GameEngine.Input.ScreenWidth, s.GameEngine.Input.ScreenHeight, H, A, 1f, 1.25f);
        // The height is the tower's middle, 0.6, plus 10 × sin 15°, about 2.59, for the tilted
        // view. The lift is measured along the screen, where an upright length appears shortened
        // by cos A, hence the division.
        var expected = new Vector3(0f, H * 0.5f + 10f * MathF.Sin(A) + lift / MathF.Cos(A), -10f);
        Assert.True(Vector3.Distance(expected, cam.Transform.Position) < 0.02f, $"camera at {cam.Transform.Position}, expected {expected}");
        Assert.Equal(size, cam.OrthographicSize, 2);
    }

    [Theory]
    [InlineData(new int[0], 3, false)]
    [InlineData(new[] { 1, 2, 3, 4 }, 9, false)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 5, true)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 4, false)]
    [InlineData(new[] { 7, 7, 7, 7, 7 }, 7, true)]
    [InlineData(new[] { 0, 0, 0, 0, 0 }, 0, true)]
    public void AddLastGameScore_is_true_only_for_a_score_that_tops_the_five_before(int[] before, int score, bool top)
    {
        using var s = new RoundScene();
        var g = s.Game;
        foreach (int b in before) g.AddLastGameScore(b);
        // True needs five earlier scores and a score at least equal to their highest: after 1 to
        // 5, a 5 passes and a 4 does not. The comparison covers the five before it, though the
        // oldest then drops out, leaving 2, 3, 4, 5, 5.
        Assert.Equal(top, g.AddLastGameScore(score));
        var kept = before.Append(score).TakeLast(5).ToList();
        Assert.Equal(kept, g.lastGamesScores);
        Assert.Equal(score, Vortana.Round.GameController.LastScore);
    }

    [Theory]
    [InlineData(51, false, 11, 9.0, true)]
    [InlineData(50, false, 11, 9.0, false)]
    [InlineData(20, true, 11, 9.0, true)]
    [InlineData(51, false, 10, 9.0, false)]
    [InlineData(51, false, 11, 7.9, false)]
    [InlineData(51, false, 11, -1.0, false)]
    public void The_rate_us_prompt_follows_a_good_round_after_ten_rounds_and_eight_hours(
        int score, bool newBest, int playsIncludingThis, double hoursSincePrompt, bool shown)
    {
        using var s = new RoundScene();
        var g = s.Game;
        var spy = s.Spy();
        // One fewer than the case says, because OnGameOver counts the round being ended.
        for (int i = 0; i < playsIncludingThis - 1; i++) GameDataManager.AddPlayTime();
        GameDataManager.TopScore = newBest ? score - 1 : 1000;
        // A negative number leaves the time of the last prompt unset, and then no prompt is
        // expected.
        if (hoursSincePrompt >= 0)
        {
            GameDataManager.RefreshRateUsCD();
            s.GameEngine.Away(TimeSpan.FromHours(hoursSincePrompt));
        }
        g.SetScore(score);
        // Must run before RateUsCheck, which relies on the round count and the new-best result
        // settled here.
        g.OnGameOver();
        g.RateUsCheck();
        Assert.Equal(shown ? 1 : 0, spy.Count("ShowRateUsPopUp"));
    }

    [Fact]
    public void LastScore_is_zero_until_a_round_has_ended()
    {
        using var s = new RoundScene();
        Assert.Equal(0, Vortana.Round.GameController.LastScore);
        s.PlayRound(points: 2);
        Assert.Equal(2, Vortana.Round.GameController.LastScore);
    }
}
