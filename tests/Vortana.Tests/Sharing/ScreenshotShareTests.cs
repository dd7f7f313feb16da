/*
 * Follows the score picture from its size, through the PNG in the cache folder, to the call that
 * opens the share sheet. RoundToShare plays a ScreensScene to a chosen score and stops once the
 * share button can be clicked. The tests then look at the file, the share panel and the calls
 * recorded by the scene's plugin. PastOpening has to run before the first round, and the share
 * screen must be closed and the menu reached before the next one.
 */
using System.Buffers.Binary;
using Vortana.Tests.Menu;
using Vortana.Tests.Support;
using Vortana.Menu;
using Vortana.Round;

namespace Vortana.Tests.Sharing;

public class ScreenshotShareTests
{
    /// <summary>
    /// On 1080 by 2340 the width is kept and the height is 1080 * 1.45 = 1566. On 1536 by 2048 the
    /// width is 2048 / 1.77 = 1157, rounded down. The wide screens get 95% of their height, 1026 of
    /// 1080, and the width follows as 1026 / 1.45 = 707. The offset is a fortieth of the screen
    /// height, so 2340 gives 58. The last two rows hold the size at 1 or more where rounding down
    /// would give 0.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 1080, 1566, 58)]
    [InlineData(1536, 2048, 1157, 1677, 51)]
    [InlineData(1080, 1920, 1084, 1571, 48)]
    [InlineData(540, 960, 542, 785, 24)]
    [InlineData(1920, 1080, 707, 1026, 27)]
    [InlineData(1280, 720, 471, 684, 18)]
    [InlineData(540, 1, 1, 1, 0)]
    [InlineData(1, 1, 1, 1, 0)]
    public void The_picture_is_as_wide_as_a_tall_screen_else_the_width_of_a_1_77_screen_and_1_45_times_as_high(
        int width, int height, int resWidth, int resHeight, int offset)
    {
        Assert.Equal((resWidth, resHeight, offset), GameController.PictureSize(width, height));
    }

    private static (int Width, int Height) PngSize(string path)
    {
        // A PNG starts with an 8-byte signature, then the length and type of its header chunk, 4
        // bytes each. Width and height therefore stand at bytes 16 and 20, high byte first.
        var bytes = File.ReadAllBytes(path);
        return (BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
    }

    /// <summary>Plays a round of <paramref name="points"/> from the menu and stops on the share screen.</summary>
    private static void RoundToShare(ScreensScene s, int points)
    {
        s.Click("StartButton");
        s.Step();
        var g = s.Game;
        // Each placement at 0.9 of the last cylinder's width scores a point. The loop after it
        // goes 0.2 past that width, which costs life, until the round is over. The width is read
        // anew each time because it belongs to the latest cylinder.
        for (int i = 0; i < points; i++) s.Place(g.lastCylinder!.width * 0.9f);
        while (g.life > 0 && g.isGaming) s.Place(g.lastCylinder!.width + 0.2f);
        s.StepUntil(() => s.Ui.CurrentUIState == UIState.Share && s.Clickable("ShareButton"), 30f);
    }

    [Fact]
    public void After_a_new_best_the_share_screen_shows_the_picture_saved_in_the_cache_with_the_score_on_the_banner()
    {
        using var dir = new TempFolder();
        using var s = new ScreensScene(width: 1080, height: 2340, cacheDir: dir.Path);
        s.PastOpening();
        RoundToShare(s, 37);
        var g = s.Game;

        string path = Path.Combine(dir.Path, GameController.ScreenshotName);
        Assert.True(File.Exists(path));
        // These are the numbers of the first row of the size table, and the file, the controller
        // and the texture on the panel must agree on them.
        Assert.Equal((1080, 1566), PngSize(path));
        Assert.Equal((1080, 1566, 58), (g.resWidth, g.resHeight, g.screenShotYOffect));
        var shown = s.Ui.screenShopPanel!;
        Assert.Equal((1080, 1566), (shown.Texture!.Width, shown.Texture.Height));
        Assert.Equal(Color.white, shown.Color);

        var labels = new List<Label>();
        g.HighScoreBannerForScreenShot!.GetComponentsInChildren(labels, true);
        // Assert.All passes on an empty list, so without this check a banner with no labels would
        // go unnoticed.
        Assert.NotEmpty(labels);
        Assert.All(labels, l => Assert.Equal("<sprite=0 color=#FFAE00FF>37", l.Text));
        Assert.All(g.HighScoreInGameText, l => Assert.Equal("<sprite=0 color=#FFAE00FF>37", l.Text));
        var marker = g.HighScoreInGame[0].GetComponent<RectTransform>()!;
        // The marker stands at 1000 and the hammer button is hidden while the share screen is up.
        // Both are checked again after closing, when they must be back.
        Assert.Equal(1000f, marker.AnchoredPosition.X);
        Assert.False(s.Ui.hammerBtn!.SceneObject.ActiveSelf);
        // The banner has slid back out by now.
        s.Seconds(1.5f);
        Assert.Equal(0f, g.HighScoreBannerForScreenShot.GetComponent<CanvasGroup>()!.Alpha, 3);

        s.Click("ShareCloseButton");
        s.StepUntil(() => !g.isUIStart && s.Ui.CurrentUIState == UIState.Menu);
        s.Seconds(2f);
        Assert.Equal(0f, marker.AnchoredPosition.X);
        Assert.True(s.Ui.hammerBtn.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Two_pictures_in_a_row_leave_one_file_the_newer_one()
    {
        using var dir = new TempFolder();
        using var s = new ScreensScene(width: 1536, height: 2048, cacheDir: dir.Path);
        s.PastOpening();
        RoundToShare(s, 3);
        string path = Path.Combine(dir.Path, GameController.ScreenshotName);
        var first = File.ReadAllBytes(path);
        s.Click("ShareCloseButton");
        s.StepUntil(() => !s.Game.isUIStart && s.Ui.CurrentUIState == UIState.Menu);
        s.Seconds(2f);
        // Another colour behind the tower, so the second picture differs from the first.
        s.Game.mainCam!.BackgroundColor = Color.FromHex("#336699");
        RoundToShare(s, 5);

        // The second picture has to replace the first under the same name, so the folder holds
        // this one path and nothing else.
        Assert.Equal([path], Directory.GetFiles(dir.Path));
        var second = File.ReadAllBytes(path);
        Assert.NotEqual(first, second);
        // Encoding the texture on the panel again gives the exact bytes expected in the file,
        // which ties the file to the picture the player sees.
        Assert.Equal(Screenshot.EncodeToPng(s.Ui.screenShopPanel!.Texture!), second);
        Assert.Equal((1157, 1677), PngSize(path));
    }

    [Fact]
    public void The_share_button_hands_the_file_and_the_text_to_the_share_sheet_once_the_file_is_there()
    {
        using var dir = new TempFolder();
        using var s = new ScreensScene(cacheDir: dir.Path);
        s.PastOpening();
        RoundToShare(s, 2);
        // Joined with a slash and not with Path.Combine, whose separator depends on the platform,
        // because the path handed to the share sheet is compared as text.
        string path = dir.Path + "/" + GameController.ScreenshotName;
        var png = File.ReadAllBytes(path);
        // With the file gone, the click must wait: ten steps pass without a call. One step after
        // the file returns, exactly one call is made.
        File.Delete(path);

        s.Click("ShareButton");
        s.Step(10);
        Assert.Empty(s.Plugin.StaticCalls("VK_NativeShare"));
        File.WriteAllBytes(path, png);
        s.Step();
        var call = Assert.Single(s.Plugin.StaticCalls("VK_NativeShare"));
        Assert.Equal(path, call.Args[0]);
        Assert.Equal("I scored 2 in Vortana! Can you beat it?", call.Args[1]);
        Assert.Equal(call.Args[1], call.Args[2]);
    }

    [Theory]
    [InlineData("Japanese", "Vortanaで3点を記録！超えられるかな？")]
    [InlineData("Russian", "Мой результат в Vortana — 3! Сможете побить?")]
    [InlineData("Spanish", "¡He conseguido 3 puntos en Vortana! ¿Puedes superarlo?")]
    public void The_share_text_is_in_the_players_language_with_the_score(string language, string text)
    {
        using var dir = new TempFolder();
        using var s = new ScreensScene(cacheDir: dir.Path);
        s.PastOpening();
        Vortana.Engine.Languages.Localization.CurrentLanguage = language;
        RoundToShare(s, 3);
        s.Click("ShareButton");
        s.Step(3);
        var call = Assert.Single(s.Plugin.StaticCalls("VK_NativeShare"));
        // The first argument is the path and is skipped. The two after it must both carry the
        // translated text.
        Assert.Equal([text, text], call.Args.Skip(1).Take(2));
        Assert.DoesNotContain("!!", text);
    }

    [Fact]
    public void A_round_of_no_points_is_never_offered_for_sharing_however_the_latest_rounds_went()
    {
        using var s = new ScreensScene();
        s.PastOpening();
        // Six rounds of 0 in a row: the sixth is "the best of the latest rounds" by the letter, and still no share.
        for (int round = 0; round < 6; round++)
        {
            // A click counts only when the menu has settled after the previous round, so both
            // conditions are awaited before each start.
            s.StepUntil(() => s.Clickable("StartButton") && !s.Game.isUIStart, 30f);
            s.Click("StartButton");
            s.Step();
            s.LoseRound(0, untilMenuState: true);
            Assert.Equal(UIState.Menu, s.Ui.CurrentUIState);
            Assert.Equal(0, s.Game.ScreenShotCount);
        }
        // Proves that all six rounds were played and counted, so the zero picture count above does
        // not come from rounds that never ran.
        Assert.Equal(6, Vortana.Records.GameDataManager.Total_Play_Times);
    }
}
