/*
 * Presses the back key in each screen state and checks which single thing it does: ask to exit,
 * close a page, skip the opening, leave AR, close the reward strip or skip time on the continue
 * page. A ScreensScene boots the game's screens, and the tests drive it with Click, Back and steps
 * of engine time. The logical state, CurrentUIState, changes before the animator has caught up, so
 * tests wait before reading AnimatorStateName or clicking on. InMenu is the usual starting point.
 */
using Vortana.AR;
using Vortana.Menu;
using Vortana.Records;

namespace Vortana.Tests.Menu;

public class BackKeyTests
{
    /// <summary>The game scene in the menu state proper (the opening over, then the option page and back).</summary>
    private static ScreensScene InMenu(Action<GameEngine>? beforeBoot = null)
    {
        // The action runs before the scene boots, which is the time to set records or services
        // that the screens read at start.
        var s = new ScreensScene(beforeBoot);
        s.PastOpening();
        // Once the opening has played out, the state is still Opening. Going to the option page
        // and back is what brings it to Menu.
        s.Click("SettingButton");
        s.Back();
        // Lets the animator finish its way back, so that both checks below agree on the menu.
        s.Seconds(1f);
        Assert.Equal(UIState.Menu, s.Ui.CurrentUIState);
        Assert.Equal("Menu", s.Ui.AnimatorStateName);
        return s;
    }

    [Theory]
    [InlineData(1.0f, true, 1)]
    [InlineData(1.9f, true, 1)]
    [InlineData(3.0f, false, 2)]
    public void Two_presses_in_the_menu_quit_only_within_two_seconds(float gap, bool quits, int toasts)
    {
        using var s = InMenu();
        s.Back();
        Assert.True(s.Ui.checkExit);
        // After 3 seconds the first press has lapsed, so the second counts as a new first one: a
        // second toast and no quit.
        s.Seconds(gap);
        s.Back();
        Assert.Equal(quits, s.GameEngine.QuitRequested);
        Assert.Equal(toasts, s.Toasts().Count);
    }

    [Fact]
    public void The_exit_confirmation_is_armed_for_exactly_120_frames_at_60_fps()
    {
        using var s = InMenu();
        s.Back();
        // Starts at 1 for the frame of the press itself. Each step that still finds the flag set
        // adds one, up to 120 frames, or 2 seconds at 60 a second. The limit of 200 ends the loop
        // if the flag never clears.
        int armed = 1;
        while (s.Ui.checkExit && armed < 200)
        {
            s.Step();
            if (s.Ui.checkExit) armed++;
        }
        Assert.Equal(120, armed);
    }

    [Fact]
    public void The_exit_toast_names_the_game_in_the_current_language_and_the_flag_clears_after_two_seconds()
    {
        using var s = InMenu();
        s.Back();
        Assert.Equal("Press back again to exit Vortana", s.Toasts()[0]);
        // 1.95 seconds and then 0.1 more bracket the two-second mark from both sides.
        s.Seconds(1.95f);
        Assert.True(s.Ui.checkExit);
        s.Seconds(0.1f);
        Assert.False(s.Ui.checkExit);
        Vortana.Engine.Languages.Localization.CurrentLanguage = "Japanese";
        s.Back();
        Assert.Contains("Vortana", s.Toasts()[1]);
        // The game's name stays the same in both languages, so the texts are compared to show that
        // the rest was translated.
        Assert.NotEqual(s.Toasts()[0], s.Toasts()[1]);
    }

    [Theory]
    [InlineData("SettingButton", UIState.Option)]
    [InlineData("SkinButton", UIState.Skin)]
    [InlineData("GiftButton", UIState.Gift)]
    public void Back_on_a_page_returns_to_the_menu_without_the_exit_toast(string button, UIState state)
    {
        // A finished round makes the skin and gift buttons appear.
        using var s = InMenu(_ => GameDataManager.AddPlayTime());
        // The buttons pop in over two seconds, half of one waiting and one and a half growing, and
        // are clicked only after that.
        s.Seconds(2.5f);
        s.Click(button);
        Assert.Equal(state, s.Ui.CurrentUIState);
        s.Seconds(0.6f);
        Assert.Equal(state.ToString(), s.Ui.AnimatorStateName);
        s.Back();
        Assert.Equal(UIState.Menu, s.Ui.CurrentUIState);
        Assert.Empty(s.Toasts());
        Assert.False(s.Ui.checkExit);
        s.Seconds(0.6f);
        Assert.Equal("Menu", s.Ui.AnimatorStateName);
        // A button that can be clicked shows that the page no longer covers the menu.
        Assert.True(s.Clickable("StartButton"));
    }

    [Fact]
    public void Back_on_the_skin_page_brings_the_camera_back_to_height_zero()
    {
        using var s = InMenu(_ => GameDataManager.AddPlayTime());
        s.Seconds(2.5f);
        var cam = s.Game.mainCam!.Transform;
        s.Click("SkinButton");
        s.Seconds(1f);
        // Opening the skin page moves the camera down to -0.3, the height that the way back starts
        // from.
        Assert.Equal(-0.3f, cam.LocalPosition.Y, 4);
        s.Back();
        s.Seconds(0.4f);
        // At 0.4 seconds the camera has to be strictly between the two heights, which rules out a
        // jump. By 0.8 it has arrived.
        Assert.InRange(cam.LocalPosition.Y, -0.29f, -0.01f);
        s.Seconds(0.4f);
        Assert.Equal(0f, cam.LocalPosition.Y, 4);
    }

    [Fact]
    public void Back_during_the_opening_shows_the_tip_then_skips_to_the_menu_after_the_mask_fade()
    {
        using var s = new ScreensScene();
        Assert.Equal(UIState.Opening, s.Ui.CurrentUIState);
        var tip = s.Ui.skipTipText!;
        Assert.Equal(0f, tip.Alpha);
        s.Back();
        // The first press only arms the skip and brings up the tip. It takes the second to start
        // the skip.
        Assert.True(s.Ui.SkipOpeningSwitch);
        s.Seconds(0.55f);
        Assert.Equal(1f, tip.Alpha);
        Assert.Equal(UIState.Opening, s.Ui.CurrentUIState);
        s.Back();
        s.Seconds(0.15f);
        Assert.Equal(UIState.Opening, s.Ui.CurrentUIState);
        // After 0.15 of the 0.25 seconds the mask is partly opaque. The wide range leaves the
        // curve of the fade open.
        Assert.InRange(s.Ui.MaskImg!.Alpha, 0.3f, 0.99f);
        s.Seconds(0.15f);
        Assert.Equal(UIState.SkipOpening, s.Ui.CurrentUIState);
        // The mask is cleared once the state has changed, as it would otherwise hide the menu.
        Assert.Equal(0f, s.Ui.MaskImg.Alpha);
        Assert.False(s.Ui.SkipOpeningBtn!.ActiveSelf);
        // The skip's state hands over to the menu at once; the menu's buttons work.
        s.Seconds(0.5f);
        Assert.Equal("Menu", s.Ui.AnimatorStateName);
        Assert.True(s.Clickable("StartButton"));
        s.Back();
        Assert.Single(s.Toasts());
    }

    [Fact]
    public void The_mask_of_the_skip_is_opaque_after_exactly_a_quarter_second_and_then_plays_the_skip_clip()
    {
        using var s = new ScreensScene();
        s.Back();
        s.Seconds(0.55f);
        var clips = s.Ui.All_Animation!;
        Assert.NotEqual(UI_MainController.SkipOpeningClip, clips.Current?.Name);
        // The press's own frame is where the 0.25 s fade counts from: 15 frames at 60 fps.
        s.Back();
        // Frame 14 is at 14/15, about 0.93 for an even fade, so the mask is nearly but not fully
        // opaque. The next step reaches 0.25 seconds.
        s.Step(14);
        Assert.Equal(UIState.Opening, s.Ui.CurrentUIState);
        Assert.True(s.Ui.MaskImg!.Alpha is > 0.9f and < 1f);
        s.Step();
        Assert.Equal(UIState.SkipOpening, s.Ui.CurrentUIState);
        Assert.Equal(UI_MainController.SkipOpeningClip, clips.Current?.Name);
        Assert.True(clips.IsPlaying);
        Assert.Equal(0f, s.Ui.MaskImg.Alpha);
    }

    [Fact]
    public void A_touch_on_the_opening_is_the_skip_button()
    {
        using var s = new ScreensScene();
        s.Click("SkipOpeningButton");
        Assert.True(s.Ui.SkipOpeningSwitch);
        // The second touch does what the second back press does, and 0.4 seconds cover the fade.
        s.Click("SkipOpeningButton");
        s.Seconds(0.4f);
        Assert.Equal(UIState.SkipOpening, s.Ui.CurrentUIState);
    }

    [Fact]
    public void The_opening_gives_way_to_the_menu_by_itself_while_the_state_stays_opening()
    {
        using var s = new ScreensScene();
        Assert.Equal("Opening", s.Ui.AnimatorStateName);
        Assert.False(s.Clickable("StartButton"));
        s.PastOpening();
        // The menu is already usable while the state still reads Opening, so code must not take
        // Menu as the sole sign that the menu is showing.
        Assert.Equal(UIState.Opening, s.Ui.CurrentUIState);
        Assert.True(s.Clickable("StartButton"));
        Assert.False(s.Clickable("SkipOpeningButton"));
    }

    [Theory]
    [InlineData(UIState.Menu)]
    [InlineData(UIState.SkipOpening)]
    public void Back_with_AR_on_only_leaves_AR(UIState state)
    {
        var ar = new FakeArEntry { isARMode = true };
        using var s = state == UIState.Menu ? InMenu(e => e.SetService<IArEntry>(ar)) : new ScreensScene(e => e.SetService<IArEntry>(ar));
        // Counted after the setup, so presses made on the way here are left out. The mode is then
        // set again in case the setup changed it.
        int switches = ar.Switches;
        ar.isARMode = true;
        if (state == UIState.SkipOpening)
        {
            // AR can only be entered from the menu; with it on, a back press in the opening's state leaves AR.
            ar.isARMode = false;
            // AR is off for these two presses, so that they skip the opening instead of leaving
            // AR.
            s.Back();
            s.Back();
            s.Seconds(0.5f);
            switches = ar.Switches;
            ar.isARMode = true;
        }
        Assert.Equal(state, s.Ui.CurrentUIState);
        s.Back();
        // One switch more and no toast: leaving AR uses up the press, and the exit question is not
        // armed.
        Assert.Equal(switches + 1, ar.Switches);
        Assert.False(ar.isARMode);
        Assert.Empty(s.Toasts());
        Assert.True(s.Logged("ESC AR"));
    }

    [Fact]
    public void Back_in_the_menu_only_closes_the_double_reward_strip_and_the_next_press_asks_to_exit()
    {
        using var s = InMenu();
        var strip = new FakeDoubleRewardPanel { IsPanelActive = true };
        s.Ui.doubleMoneyCheck = strip;
        s.Back();
        Assert.Equal(1, strip.ForceCloses);
        Assert.True(s.Logged("ESC DoubleMoneyCheck"));
        // Closing the strip uses up the press. If it also armed the exit, the next press would
        // quit the game.
        Assert.Empty(s.Toasts());
        Assert.False(s.Ui.checkExit);
        // The strip is gone: the next press is the first of the exit's two, and does not quit.
        strip.IsPanelActive = false;
        s.Back();
        Assert.Equal(1, strip.ForceCloses);
        Assert.Single(s.Toasts());
        Assert.False(s.GameEngine.QuitRequested);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Back_in_a_round_skips_a_second_of_the_continue_page_only_while_it_shows(bool pageShown, int skips)
    {
        using var s = new ScreensScene();
        s.PastOpening();
        var page = new SceneObject("ContinuePage");
        var counter = page.AddComponent<SkipCounter>();
        page.SetActive(pageShown);
        // Set before the round starts, so the back press finds this page. Whether it is active
        // decides if the skip is passed on.
        s.Ui.countineCheckPage = page;
        s.Click("StartButton");
        s.Back();
        Assert.Equal(skips, counter.Skips);
        Assert.Equal(UIState.Game, s.Ui.CurrentUIState);
        Assert.Empty(s.Toasts());
        // The round goes on in both cases, since back does not leave a game in play.
        Assert.True(s.Game.isGaming);
    }

    [Fact]
    public void Back_on_the_share_screen_closes_it_and_the_round_ends_in_the_menu()
    {
        using var s = new ScreensScene();
        s.PastOpening();
        s.Click("StartButton");
        // An offset of 0.9 of the width still overlaps and scores. The loop below goes past the
        // width, so each placement misses, until no life is left.
        s.Place(s.Game.lastCylinder!.width * 0.9f);
        while (s.Game.life > 0) s.Place(s.Game.lastCylinder!.width + 0.2f);
        // A first round with a point is a new best: the share screen waits for the player.
        s.StepUntil(() => s.Ui.CurrentUIState == UIState.Share);
        // Two seconds later the state has to be unchanged, which shows that the share screen does
        // not close by itself.
        s.Seconds(2f);
        Assert.Equal(UIState.Share, s.Ui.CurrentUIState);
        Assert.True(s.Clickable("ShareCloseButton"));
        s.Back();
        // The press sets a flag, and the round's ending takes it from there to the menu over the
        // following frames.
        Assert.True(s.Game.sharePanelFinish);
        s.StepUntil(() => s.Ui.CurrentUIState == UIState.Menu);
    }

    [Fact]
    public void Each_press_logs_the_state_it_found()
    {
        using var s = InMenu();
        s.Click("SettingButton");
        s.Back();
        s.Back();
        var names = s.GameEngine.Log.Lines.Select(l => l.Text).Where(t => t is "Option" or "Menu").ToList();
        // The first Option comes from the back press inside InMenu, the other two names from the
        // presses here. The state logged is the one before the press took effect.
        Assert.Equal(["Option", "Option", "Menu"], names);
    }

    [Fact]
    public void Leaving_the_menu_closes_the_double_reward_strip()
    {
        using var s = InMenu();
        var strip = new FakeDoubleRewardPanel { IsPanelActive = true };
        s.Ui.doubleMoneyCheck = strip;
        s.Click("StartButton");
        // The click alone does not close the strip. That happens within the half second that
        // follows.
        Assert.Equal(0, strip.ForceCloses);
        s.Seconds(0.5f);
        Assert.Equal(1, strip.ForceCloses);
        Assert.False(strip.IsPanelActive);
    }
}
