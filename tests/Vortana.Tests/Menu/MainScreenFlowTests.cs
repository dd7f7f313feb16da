/*
 * Plays through the main screen as a user would: starting and losing rounds, reading the scores,
 * watching the coin label, rating, switching pages. Stored values are written in the callback
 * given to the scene, so the menu already finds them when it opens; clicks come after the opening
 * has been passed. Many checks sample a running animation, so the waits between them add up and
 * must be changed together.
 */
using Vortana.Menu;
using Vortana.Records;

namespace Vortana.Tests.Menu;

public class MainScreenFlowTests
{
    [Fact]
    public void Pressing_start_twice_starts_one_round()
    {
        using var s = new ScreensScene(e => GameDataManager.AddPlayTime());
        s.PastOpening();
        s.Click("StartButton");
        Assert.True(s.Game.isUIStart);
        Assert.Equal(UIState.Game, s.Ui.CurrentUIState);
        // One piece of nine tenths of the last cylinder's width gives the round a height and a
        // single cylinder, which a restart would wipe out.
        s.Place(s.Game.lastCylinder!.width * 0.9f);
        Assert.Single(s.Game.cylinders);
        float height = s.Game.totalHeight;
        // A second press mid-round neither prepares the view again (which would clear the tower) nor restarts.
        s.Ui.OnStartBtnClick();
        s.Step(3);
        Assert.Equal(height, s.Game.totalHeight);
        Assert.Single(s.Game.cylinders);
        Assert.True(s.Game.isGaming);
    }

    [Fact]
    public void The_start_button_shows_the_hammer_stock_and_hides_the_no_hammer_hint()
    {
        using var s = new ScreensScene();
        s.PastOpening();
        s.Ui.buyTipCanvasGroup!.Alpha = 1f;
        // The stock is written straight to the preferences after the menu has opened, so the label
        // can show 4 only if the press on start reads the store again.
        s.GameEngine.Prefs.SetString("hammer_count", "4");
        s.Click("StartButton");
        Assert.Equal("4", s.Text("HammerText"));
        Assert.Equal(0f, s.Ui.buyTipCanvasGroup.Alpha);
    }

    [Fact]
    public void With_no_hammer_the_hammer_button_shows_the_hint_and_uses_nothing()
    {
        using var s = new ScreensScene();
        s.PastOpening();
        s.Click("StartButton");
        s.Click("HammerButton");
        Assert.True(s.Logged("HammerHint"));
        // Long enough for the hint to fade in fully and far too short for its three seconds to run
        // out.
        s.Seconds(0.3f);
        Assert.Equal(1f, s.Ui.buyTipCanvasGroup!.Alpha);
        Assert.Equal(0, GameDataManager.Hammer);
        Assert.True(s.Game.isGaming);
    }

    [Fact]
    public void Before_any_round_the_menu_shows_the_stored_best_and_no_last_score()
    {
        using var s = new ScreensScene(_ => GameDataManager.TopScore = 7);
        Assert.Equal("7", s.Text("menuBigScore"));
        Assert.Equal("", s.Text("menuSmallScore"));
        Assert.False(s.Ui.menuSmallScoreBar!.ActiveSelf);
    }

    [Fact]
    public void After_a_round_below_the_best_the_best_stays_and_the_last_score_counts_up_in_its_bar()
    {
        using var s = new ScreensScene(_ => GameDataManager.TopScore = 50);
        s.PastOpening();
        s.Click("StartButton");
        // Three points stay below the stored 50, so only the last score has anything to count.
        s.LoseRound(points: 3, untilMenuState: true);
        Assert.Equal("50", s.Text("menuBigScore"));
        Assert.True(s.Ui.menuSmallScoreBar!.ActiveSelf);
        // Still counting when the menu state is reached; the 1.1 s that follow outlast the count.
        Assert.NotEqual("3", s.Text("menuSmallScore"));
        s.Seconds(1.1f);
        Assert.Equal("3", s.Text("menuSmallScore"));
        Assert.Equal("50", s.Text("menuBigScore"));
    }

    [Fact]
    public void After_a_new_best_the_big_score_counts_up_from_zero_and_the_last_score_is_emptied()
    {
        // A best of 1 is beaten by the two points below, which takes the other branch: the big
        // score counts and the last score's bar stays hidden.
        using var s = new ScreensScene(_ => GameDataManager.TopScore = 1);
        s.PastOpening();
        s.Click("StartButton");
        s.LoseRound(points: 2, untilMenuState: true);
        Assert.True(s.Game.isTopScore);
        Assert.False(s.Ui.menuSmallScoreBar!.ActiveSelf);
        Assert.Equal("", s.Text("menuSmallScore"));
        Assert.NotEqual("2", s.Text("menuBigScore"));
        // The count starts once the menu is on screen (the share screen may still be closing) and takes 1 s.
        s.StepUntil(() => s.Ui.menuBigScore!.SceneObject.ActiveInHierarchy);
        s.Step();
        Assert.Equal("0", s.Text("menuBigScore"));
        // 0.9 s is just short of the one second count and the next 0.2 s carry it past the end, so
        // the two checks together bound its length.
        s.Seconds(0.9f);
        Assert.NotEqual("2", s.Text("menuBigScore"));
        s.Seconds(0.2f);
        Assert.Equal("2", s.Text("menuBigScore"));
    }

    [Fact]
    public void A_coin_count_flashes_white_at_once_counts_after_its_delay_and_fades_back_to_the_label_colour()
    {
        using var s = new ScreensScene(e => e.Prefs.SetString("currency", "10"));
        s.PastOpening();
        var label = SceneObject.Find("currencyText")!.GetComponent<Label>()!;
        var original = s.Ui.originalCurrencyTextColor;
        Assert.Equal(label.Color, original);
        // A colour with all three channels below 1 makes both the white flash and the way back
        // measurable. The stored original is set as well, because the fade returns to that and not
        // to what the label showed before.
        label.Color = new Color(0.2f, 0.9f, 0.4f, 1f);
        s.Ui.originalCurrencyTextColor = label.Color;
        original = label.Color;

        // The first argument is the new balance, not the amount gained: 10 becomes 40. The count
        // lasts 1 s after a delay of 0.6 s, so it runs from 0.6 s to 1.6 s, while the colour
        // changes from the start.
        s.Ui.AddCurrencyText(40, 1f, 0.6f);
        Assert.Equal(1f, label.Color.r);
        Assert.Equal(1f, label.Color.g);
        Assert.Equal(1f, label.Color.b);
        // At 0.55 s the delay still holds the number at 10, but green is already between its own
        // value and white.
        s.Seconds(0.55f);
        Assert.Equal("10", label.Text);
        Assert.InRange(label.Color.g, original.g + 0.001f, 0.999f);
        // Now at 0.85 s, a quarter of a second into the count.
        s.Seconds(0.3f);
        Assert.NotEqual("10", label.Text);
        // At 1.1 s the colour is back although the number is still running.
        s.Seconds(0.25f);
        Assert.Equal(original.r, label.Color.r, 3);
        Assert.Equal(original.b, label.Color.b, 3);
        // At 1.7 s, past the end of the count at 1.6 s.
        s.Seconds(0.6f);
        Assert.Equal("40", label.Text);
    }

    [Fact]
    public void A_payment_flashes_red_and_counts_down_at_once()
    {
        using var s = new ScreensScene(e => e.Prefs.SetString("currency", "500"));
        s.PastOpening();
        var label = SceneObject.Find("currencyText")!.GetComponent<Label>()!;
        Assert.Equal("500", label.Text);
        // Again the new balance is passed, so 500 drops to 300; there is no delay, and 0.1 s later
        // the number has already moved.
        s.Ui.SubtractCurrencyText(300, 0.5f);
        // Only red, green and blue are replaced by the flash; the label keeps its alpha.
        Assert.Equal(new Color(1f, 0f, 0f, label.Color.a), label.Color);
        s.Seconds(0.1f);
        Assert.NotEqual("500", label.Text);
        s.Seconds(0.6f);
        Assert.Equal("300", label.Text);
        Assert.Equal(s.Ui.originalCurrencyTextColor.r, label.Color.r, 3);
    }

    [Fact]
    public void A_new_count_completes_the_colour_fade_of_the_last_one_first()
    {
        using var s = new ScreensScene(e => e.Prefs.SetString("currency", "500"));
        s.PastOpening();
        var label = SceneObject.Find("currencyText")!.GetComponent<Label>()!;
        s.Ui.SubtractCurrencyText(300, 1f);
        s.Seconds(0.2f);
        s.Ui.AddCurrencyText(400, 1f, 0f);
        // Green tells the two flashes apart: it is 0 in the red one and 1 in the white one, so a
        // full 1 shows that the earlier fade no longer writes to the label.
        Assert.Equal(1f, label.Color.g);
        s.Seconds(1.1f);
        Assert.Equal(s.Ui.originalCurrencyTextColor.g, label.Color.g, 3);
    }

    [Fact]
    public void The_coin_label_starts_on_the_stored_balance_and_the_version_names_the_platform()
    {
        using var s = new ScreensScene(e => e.Prefs.SetString("currency", "1234"));
        Assert.Equal("1234", s.Text("currencyText"));
        Assert.Equal("Headless-" + Application.version, s.Text("versionText"));
    }

    [Fact]
    public void The_rate_dialog_asks_in_the_current_language_and_restarts_its_wait()
    {
        using var s = new ScreensScene();
        // The first start notes the moment the wait counts from.
        _ = GameDataManager.LastRateUsTime;
        // Nine hours are longer than the wait, so the dialog is due; after it has been shown it
        // must not be due again at once.
        s.GameEngine.Away(TimeSpan.FromHours(9));
        Assert.True(GameDataManager.GetIsRateUsAvailable());
        s.Ui.OnRateBtnClick();
        var call = Assert.Single(s.Plugin.StaticCalls("VK_ShowRateUsDialog"));
        // The order of the arguments is part of the call: the question first, then the refusal,
        // the acceptance and the postponement.
        Assert.Equal(["Enjoying Vortana? Please take a moment to rate it. Thank you for your support!", "No thanks", "Rate now", "Later"], call.Args);
        Assert.False(GameDataManager.GetIsRateUsAvailable());
        Assert.True(s.Logged("OnRateBtnClick"));
    }

    [Fact]
    public void A_stored_language_is_on_every_page_from_the_start()
    {
        // The language is stored as a number in text form, and 5 selects Japanese. The three
        // labels below sit on different pages, two of them looked up whether open or not.
        using var s = new ScreensScene(e => e.Prefs.SetString("Current_Language", "5"));
        Assert.Equal("Japanese", Vortana.Engine.Languages.Localization.CurrentLanguage);
        Assert.Equal("タッチでスキップ", s.Text("TouchToSkip"));
        Assert.Equal("ベスト", s.GameEngine.Scenes.FindAny("Best")!.Transform.Find("Caption/Word")!.SceneObject.GetComponent<Label>()!.Text);
        Assert.Equal("設定", s.GameEngine.Scenes.FindAny("OptionPage")!.Transform.Find("Card/Title")!.SceneObject.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Every_page_comes_back_in_place_whichever_pages_were_open_before()
    {
        // A recorded play makes this a later start, on which the skin and gift buttons are
        // unlocked and can be clicked after a short wait.
        using var s = new ScreensScene(e => GameDataManager.AddPlayTime());
        s.PastOpening();
        s.Seconds(2.5f);
        foreach (var button in new[] { "SkinButton", "SettingButton", "GiftButton" })
        {
            s.Click(button);
            s.Seconds(0.8f);
            s.Back();
            s.Seconds(0.8f);
        }
        s.Click("StartButton");
        s.Seconds(0.8f);
        foreach (var name in new[] { "GamePage", "TopBar" })
        {
            var page = s.GameEngine.Scenes.FindAny(name)!;
            Assert.True(page.ActiveInHierarchy, name);
            // Position, scale and alpha are compared exactly, so a page left slightly off by an
            // earlier opening or closing fails here.
            Assert.Equal(System.Numerics.Vector2.Zero, page.GetComponent<RectTransform>()!.AnchoredPosition);
            Assert.Equal(System.Numerics.Vector3.One, page.Transform.LocalScale);
            Assert.Equal(1f, page.GetComponent<CanvasGroup>()!.Alpha);
        }
        // These pages must be switched off themselves; being hidden by an inactive parent would
        // not be enough.
        foreach (var name in new[] { "MenuPage", "SkinPage", "OptionPage", "GiftPage", "SharePage", "OpeningPage" })
            Assert.False(s.GameEngine.Scenes.FindAny(name)!.ActiveSelf, name);
    }
}
