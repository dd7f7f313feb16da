/*
 * Lays out the continue card at three screen sizes and checks its geometry. The card must start
 * below the score and the best and stay on the screen. Each language is then switched on in turn,
 * a frame is stepped, and the preferred width of both button labels and the title is compared with
 * the width of their boxes.
 */
using Vortana.Offers;

namespace Vortana.Tests.Menu;

public class ContinueLayoutTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1080, 2340)]
    public void The_card_stays_clear_of_the_score_and_the_best_and_every_language_s_words_fit_their_buttons(int width, int height)
    {
        using var s = new ScreensScene(width: width, height: height);
        var page = (ContinueCheck)s.Game.continueCheck;
        var card = page.Transform.Find("Card")!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        var score = s.Game.scoreText!.textComponent.RectTransform.ScreenRect;
        var best = s.Game.topScoreText!.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        // Screen rectangles run downwards from the top left.
        Assert.True(card.Y >= score.YMax, $"the card's top {card.Y} cuts the score, down to {score.YMax}");
        Assert.True(card.Y >= best.YMax, $"the card's top {card.Y} cuts the best, down to {best.YMax}");
        Assert.True(card.YMax <= height && card.X >= 0 && card.XMax <= width, $"the card {card} leaves the {width}x{height} screen");

        var l10n = LocalizationManager.Of(s.GameEngine);
        foreach (var language in l10n.Languages)
        {
            l10n.CurrentLanguage = language;
            // The step must follow the switch, so that the labels are measured with the new
            // language's words.
            s.Step();
            foreach (var name in new[] { "ContinueButton", "ContinueDeclineButton" })
            {
                var button = page.Transform.Find("Card/" + name)!;
                var label = button.Find("Text")!.SceneObject.GetComponent<Label>()!;
                float room = label.RectTransform.Rect.Width;
                float words = label.PreferredSize.X;
                // At its full size, with a margin of its own on each side inside the button.
                Assert.True(words <= room, $"{language}: '{label.Text}' takes {words} of {room}");
                // The label's box must be at least 40 units narrower than its button: a 300 wide
                // button leaves at most 260 for the words.
                Assert.True(button.SceneObject.GetComponent<RectTransform>()!.Rect.Width - room >= 40, $"{language}: {name} has no margin");
            }
            var title = page.Transform.Find("Card/Title")!.SceneObject.GetComponent<Label>()!;
            Assert.True(title.PreferredSize.X <= title.RectTransform.Rect.Width, $"{language}: '{title.Text}' does not fit");
        }
    }
}
