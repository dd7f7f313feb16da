/*
 * Covers the hammer button and its stock badge during a round. Each test opens a scene, passes the
 * opening and presses start before it looks at them. A refused press must show a hint whose term
 * gives the reason.
 */
using Vortana.Records;
using Vortana.Round;

namespace Vortana.Tests.Menu;

public class HammerButtonTests
{
    [Theory]
    [InlineData(true, GameController.HammerWhileGrowingTerm)]
    [InlineData(false, GameController.HammerNoPieceTerm)]
    public void A_press_that_cannot_strike_shows_the_hint_saying_why_and_leaves_the_count_alone(bool growing, string term)
    {
        using var s = new ScreensScene();
        GameDataManager.AddCurrency(200);
        GameDataManager.AddHammer(true);
        var g = s.Game;
        s.PastOpening();
        s.Click("StartButton");
        s.Step();
        if (growing)
        {
            s.Place(0.9f);
            // The key goes down and is not released here, so the piece is still growing when the
            // hammer button is clicked.
            s.GameEngine.Input.KeyDown(Inputer.HoldKey);
            s.StepUntil(() => g.IsGrowing);
        }
        var count = s.Ui.HammerText!;
        s.Step(40);
        s.Click("HammerButton");
        // Read straight after the click, with no frame between, so a refused press must not change
        // the count's scale at once.
        Assert.Equal(1f, count.Transform.LocalScale.X, 3);
        s.Step(15);
        Assert.Equal(term, s.Ui.buyTipText!.Term);
        Assert.True(s.Ui.buyTipCanvasGroup!.Alpha > 0.9f);
        Assert.Equal(1, GameDataManager.Hammer);
        Assert.False(g.isUsingHammer);
        Assert.True(s.Logged("HammerHint"));
    }

    [Fact]
    public void Without_hammers_the_hint_says_to_get_more()
    {
        using var s = new ScreensScene();
        s.PastOpening();
        s.Click("StartButton");
        s.Step();
        s.Place(0.9f);
        s.Click("HammerButton");
        s.Step(15);
        Assert.Equal("BuyHammerTip", s.Ui.buyTipText!.Term);
        Assert.True(s.Ui.buyTipCanvasGroup!.Alpha > 0.9f);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 1f)]
    [InlineData(3, 1f)]
    public void The_count_badge_shows_only_a_stock_there_is(int hammers, float alpha)
    {
        using var s = new ScreensScene();
        GameDataManager.AddCurrency(1000);
        // Each call raises the stock by one, so three passes make the badge read 3.
        for (int i = 0; i < hammers; i++) GameDataManager.AddHammer(true);
        s.PastOpening();
        s.Click("StartButton");
        s.Step(3);
        var badge = s.Ui.HammerText!.Transform.Parent!.SceneObject;
        Assert.Equal(hammers.ToString(System.Globalization.CultureInfo.InvariantCulture), s.Ui.HammerText.textComponent.Text);
        // With no stock the text still reads 0; only the alpha of the badge's parent group hides
        // it.
        Assert.Equal(alpha, badge.GetComponent<CanvasGroup>()!.Alpha);
    }
}
