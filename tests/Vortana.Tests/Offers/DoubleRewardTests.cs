/*
 * Checks the strip that offers a round's coins a second time: its size on different screens, the
 * score it needs, its payment and the ways it closes. The tests reach it through
 * DoubleMoneyCheck.instance, so a ScreensScene must exist first. AfterRound plays and loses a
 * round to let the game show the strip, while one test calls ShowPanel itself to watch the
 * callback.
 */
using Vortana.Tests.Menu;
using Vortana.Offers;
using Vortana.Records;

namespace Vortana.Tests.Offers;

public class DoubleRewardTests
{
    /// <summary>
    /// The ratios are 2.17, 1.78 and exactly 2; the last row shows that two to one still counts as
    /// the wider kind.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 68f, 0.8f)]
    [InlineData(1080, 1920, 80f, 0.9f)]
    [InlineData(1000, 2000, 80f, 0.9f)]
    public void The_strip_is_slimmer_on_screens_taller_than_two_to_one(int width, int height, float banner, float scale)
    {
        using var s = new ScreensScene(width: width, height: height);
        var strip = DoubleMoneyCheck.instance!;
        Assert.Equal(banner, strip.bannerHeight);
        Assert.Equal(scale, strip.contentScale);
        Assert.Equal(banner, strip._rectTransform!.SizeDelta.Y);
        Assert.Equal(scale, strip.horizontalPanelRect!.Transform.LocalScale.X);
        Assert.False(strip.SceneObject.ActiveSelf);
    }

    /// <summary>The menu after a round of <paramref name="points"/>, with the strip shown by the round.</summary>
    private static ScreensScene AfterRound(int points)
    {
        var s = new ScreensScene();
        s.PastOpening();
        s.Click("StartButton");
        s.Step();
        s.LoseRound(points);
        return s;
    }

    [Fact]
    public void After_a_round_of_26_the_strip_offers_26_and_its_button_pays_them_once_more_and_closes_it()
    {
        using var s = AfterRound(26);
        var strip = DoubleMoneyCheck.instance!;
        s.StepUntil(() => strip.SceneObject.ActiveSelf);
        Assert.Equal("26", strip.lastMoneyText!.Text);
        // The round has already paid its 26 coins, so the button adds the same sum again and ends
        // at 52.
        Assert.Equal(26, GameDataManager.Currency);
        // A press while the strip opens does not count.
        s.Step(3);
        strip.OnWatchAds();
        s.Seconds(0.5f);
        Assert.Equal(26, GameDataManager.Currency);
        Assert.Equal(1f, strip._rectTransform!.Transform.LocalScale.Y);

        s.Click("DoubleRewardButton");
        Assert.Equal(52, GameDataManager.Currency);
        Assert.Equal(1, strip.Paid);
        Assert.True(strip.isWatchAds);
        s.Seconds(0.45f);
        Assert.False(strip.SceneObject.ActiveSelf);
        Assert.Equal(52, GameDataManager.Currency);
    }

    /// <summary>
    /// One point under the 26 of the test above, which puts the limit between the two.
    /// </summary>
    [Fact]
    public void A_round_of_25_shows_no_strip()
    {
        using var s = AfterRound(25);
        s.Seconds(2f);
        Assert.False(DoubleMoneyCheck.instance!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_close_request_before_the_press_closes_without_paying_and_one_during_the_fade_in_waits_for_its_end()
    {
        // A round without points shows no strip of its own, so the calls below open it with the
        // test's callback and sum.
        using var s = AfterRound(0);
        var strip = DoubleMoneyCheck.instance!;
        var paid = new List<bool>();

        strip.ShowPanel(paid.Add, 30);
        s.Step(3);
        strip.OnWatchAds();
        strip.ForceClosePanel();
        // The strip opens fully (the fade-in is 0.4 s), then closes the same way.
        s.Step(18);
        Assert.True(strip.SceneObject.ActiveSelf);
        Assert.True(strip.panel!.Alpha > 0.9f);
        // Covers the last frames of the opening and the closing that follows it.
        s.Seconds(0.5f);
        Assert.False(strip.SceneObject.ActiveSelf);

        strip.ShowPanel(paid.Add, 30);
        s.Seconds(1f);
        s.Back();
        Assert.Contains(s.GameEngine.Log.Lines, l => l.Text == "ESC DoubleMoneyCheck");
        s.Seconds(0.5f);
        Assert.False(strip.SceneObject.ActiveSelf);
        // Closing without payment does not call the callback at all, not even with false.
        Assert.Empty(paid);
        Assert.Equal(0, strip.Paid);
    }

    [Fact]
    public void Leaving_the_menu_closes_the_strip_for_good_without_paying()
    {
        using var s = AfterRound(30);
        var strip = DoubleMoneyCheck.instance!;
        s.StepUntil(() => strip.SceneObject.ActiveSelf);
        s.Seconds(0.5f);
        s.Click("StartButton");
        s.Seconds(1f);
        Assert.False(strip.SceneObject.ActiveSelf);
        Assert.Equal(30, GameDataManager.Currency);
        // It does not come back with the menu.
        s.LoseRound(0);
        s.Seconds(1f);
        Assert.False(strip.SceneObject.ActiveSelf);
    }
}
