/*
 * Checks what the player sees around a round: score, lives, best and coins, the hold hint, the
 * best-score markers, and the stored mute. The tests drive a RoundScene through pieces, failures
 * and new rounds, and compare the labels with the state behind them. Some labels are read only
 * after a short wait.
 */
using Vortana.Menu;
using Vortana.Records;

namespace Vortana.Tests.Round;

public class RoundHudTests
{
    [Fact]
    public void The_labels_of_a_round_follow_the_score_the_lives_the_best_and_the_coins()
    {
        using var s = new RoundScene();
        var g = s.Game;
        var score = g.scoreText!.textComponent;
        var best = g.topScoreText!.textComponent;
        var coins = s.Screens.currencyText!.textComponent;
        Assert.Equal("", score.Text);
        Assert.Equal("0", coins.Text);
        s.StartRound();
        Assert.Equal(UIState.Game, s.Screens.CurrentUIState);
        s.Place(0.9f);
        s.Seconds(0.6f);
        Assert.Equal("1", score.Text);
        // 0.9 of the piece below again, so it scores the second point. The next piece, at width 1,
        // is wider than this 0.81 and costs a life, which leaves the score at 2 and one icon in
        // the inactive colour.
        s.Place(0.9f * 0.9f);
        s.Place(1f);
        s.Seconds(1f);
        Assert.Equal("2", score.Text);
        var icons = g.lifeBarView!.lifeIcons;
        Assert.Equal(1, icons.Count(i => i.Color == g.lifeBarView.disactiveColor));

        s.FailUntilOut();
        s.StepUntil(() => !g.isUIStart && g.isGaming, 30f);
        Assert.Equal(UIState.Menu, s.Screens.CurrentUIState);
        s.Seconds(2f);
        Assert.Equal("2", coins.Text);
        // Between rounds the menu shows the best; the round's own label shows it again when the next round starts.
        Assert.Equal("2", s.Screens.menuBigScore!.textComponent.Text);
        // A new round clears the score label; the best stays.
        s.StartRound();
        Assert.Equal("", score.Text);
        Assert.Equal("2", best.Text);
        s.Seconds(0.4f);
        // Starting a round gives back the lost life, so every icon returns to the active colour.
        Assert.All(icons, i => Assert.Equal(g.lifeBarView.activeColor, i.Color));
        Assert.Equal(2, GameDataManager.Currency);
    }

    [Fact]
    public void The_hold_hint_shows_before_the_first_piece_of_a_round_and_hides_once_it_is_judged()
    {
        using var s = new RoundScene();
        var hint = s.Game.inputText!;
        Assert.False(hint.ActiveSelf);
        s.StartRound();
        Assert.True(hint.ActiveSelf);
        s.Place(0.9f);
        Assert.False(hint.ActiveSelf);
        s.FailUntilOut();
        // Waits until the failed round has given way to the menu; only from there can StartRound
        // begin another.
        s.StepUntil(() => !s.Game.isUIStart && s.Game.isGaming, 30f);
        s.StartRound();
        Assert.True(hint.ActiveSelf);
    }

    [Fact]
    public void A_new_round_brings_the_best_score_markers_back_from_aside()
    {
        using var s = new RoundScene();
        var g = s.Game;
        var markers = g.HighScoreInGame.Select(m => m.GetComponent<RectTransform>()!).ToList();
        Assert.NotEmpty(markers);
        var ys = markers.Select(m => m.AnchoredPosition.Y).ToList();
        // The markers are moved in X only. A new round must bring X back to 0 and leave each
        // marker at its own height, which is why the heights are noted first.
        foreach (var m in markers) m.AnchoredPosition = new System.Numerics.Vector2(1000f, m.AnchoredPosition.Y);
        s.PlayRound(points: 0);
        Assert.Equal(ys.Select(y => new System.Numerics.Vector2(0f, y)), markers.Select(m => m.AnchoredPosition));
    }

    [Fact]
    public void The_stored_mute_silences_the_game_from_its_first_frame()
    {
        // The setting is written before the game boots, and the volume is read without the test
        // stepping a frame, so the mute must be applied during start-up.
        using var s = new RoundScene(beforeBoot: e => e.Prefs.SetString(Vortana.Records.RecordKeys.PP_IS_MUTE, "True"));
        Assert.Equal(0f, AudioListener.volume);
    }
}
