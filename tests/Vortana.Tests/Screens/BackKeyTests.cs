/*
 * Checks what the back key does in each state of the screens: ask to exit, close a page, skip the
 * opening, leave AR or stay in the round. Most tests start from InMenu, press with run.Back() and
 * then read the UI state, the toasts and the log. An exit toast is the sign that a press was taken
 * as a wish to quit, so tests of other states expect none. Fades and the exit window run on game
 * time, which Wait moves forward.
 */
using Vortana.Platform;
using Vortana.Screens;

namespace Vortana.Tests.Screens;

public class BackKeyTests
{
    /// <summary>
    /// One step brings the screens up in the opening, and OnGameOver then leads straight to the
    /// menu without playing it out. The caller owns the run and disposes it.
    /// </summary>
    private static ScreenRun InMenu()
    {
        var run = new ScreenRun();
        run.Step();
        run.Ui.OnGameOver();
        return run;
    }

    /// <summary>
    /// The first press shows the toast and sets checkExit. A second one while the flag is set quits
    /// without another toast; after 3 s the flag has cleared, so the press counts as a first one
    /// again and shows a second toast.
    /// </summary>
    [Theory]
    [InlineData(1.0f, true, 1)]
    [InlineData(1.9f, true, 1)]
    [InlineData(3.0f, false, 2)]
    public void Two_presses_in_the_menu_quit_only_within_two_seconds(float gap, bool quits, int toasts)
    {
        using var run = InMenu();
        run.Back();
        Assert.True(run.Ui.checkExit);
        run.Wait(gap);
        run.Back();
        Assert.Equal(quits, run.Engine.QuitRequested);
        Assert.Equal(toasts, run.Toasts().Count);
    }

    [Fact]
    public void The_exit_toast_names_the_game_and_the_flag_clears_after_two_seconds()
    {
        using var run = InMenu();
        run.Back();
        // The placeholder in the toast text must have been filled in.
        Assert.DoesNotContain("{Game Title}", run.Toasts()[0]);
        // The two waits end at 1.95 s and 2.05 s, on either side of the two-second limit.
        run.Wait(1.95f);
        Assert.True(run.Ui.checkExit);
        run.Wait(0.1f);
        Assert.False(run.Ui.checkExit);
    }

    /// <summary>
    /// Each entry opens its page through the controller passed in, since a controller exists only
    /// once the test has built its run.
    /// </summary>
    public static TheoryData<string, Action<UI_MainController>, UIState> Pages => new()
    {
        { "option", ui => ui.OnSettingBtnClick(), UIState.Option },
        { "skin", ui => ui.OnSkinBtnClick(), UIState.Skin },
        { "gift", ui => ui.OnGiftBtnClick(), UIState.Gift },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void Back_on_a_page_returns_to_the_menu_without_the_exit_toast(string page, Action<UI_MainController> open, UIState state)
    {
        using var run = InMenu();
        open(run.Ui);
        Assert.Equal(state, run.Ui.CurrentUIState);
        run.Back();
        // Written as a plain comparison so that a failure can name the page.
        Assert.True(UIState.Menu == run.Ui.CurrentUIState, page);
        Assert.Empty(run.Toasts());
        Assert.False(run.Ui.checkExit);
    }

    [Fact]
    public void Back_on_the_skin_page_brings_the_camera_back_to_height_zero()
    {
        using var run = InMenu();
        run.Ui.OnSkinBtnClick();
        run.Wait(1f);
        // Opening the skin page lowers the camera to -0.3, which has to be reached before the way
        // back can be measured.
        Assert.Equal(-0.3f, run.MainCam.Transform.LocalPosition.Y, 4);
        run.Back();
        run.Wait(0.4f);
        float midway = run.MainCam.Transform.LocalPosition.Y;
        // Strictly between both ends after 0.4 s: the camera glides back and does not jump. It has
        // arrived by 0.8 s.
        Assert.InRange(midway, -0.29f, -0.01f);
        run.Wait(0.4f);
        Assert.Equal(0f, run.MainCam.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void Back_during_the_opening_shows_the_tip_then_skips_after_the_mask_fade()
    {
        Image tip = null!;
        SceneObject skip = null!;
        // The skip button and its tip are made here and handed to the controller. The tip starts
        // invisible, so its alpha of 1 later shows that the first press faded it in.
        using var run = new ScreenRun(scene: ui =>
        {
            skip = new SceneObject("SkipOpeningButton");
            tip = new SceneObject("Tip", skip.Transform).AddComponent<Image>();
            tip.Alpha = 0;
            ui.SkipOpeningBtn = skip;
            ui.skipTipText = tip;
        });
        run.Step();
        Assert.Equal(UIState.Opening, run.Ui.CurrentUIState);
        run.Back();
        // The first press only arms the skip; the opening goes on until a second one.
        Assert.True(run.Ui.SkipOpeningSwitch);
        Assert.Equal(UIState.Opening, run.Ui.CurrentUIState);
        run.Wait(0.55f);
        Assert.Equal(1f, tip.Alpha);
        run.Back();
        run.Wait(0.2f);
        // The state changes when the mask has covered the screen, not at the press. At 0.2 s the
        // mask is still closing; by 0.3 s the state has changed and the mask is clear again.
        Assert.Equal(UIState.Opening, run.Ui.CurrentUIState);
        Assert.InRange(run.Ui.MaskImg!.Alpha, 0.5f, 0.99f);
        run.Wait(0.1f);
        Assert.Equal(UIState.SkipOpening, run.Ui.CurrentUIState);
        Assert.Equal(0f, run.Ui.MaskImg.Alpha);
        Assert.False(skip.ActiveSelf);
        // In the menu reached by the skip the back key asks to exit.
        run.Back();
        Assert.Single(run.Toasts());
    }

    /// <summary>
    /// AR comes before the exit question: in both menu states one press switches AR off once and
    /// shows no toast.
    /// </summary>
    [Theory]
    [InlineData(UIState.Menu)]
    [InlineData(UIState.SkipOpening)]
    public void Back_with_AR_on_only_leaves_AR(UIState state)
    {
        using var run = new ScreenRun();
        var ar = new FakeArEntry { isARMode = true };
        run.Engine.SetService<IArEntry>(ar);
        run.Step();
        if (state == UIState.Menu) run.Ui.OnGameOver();
        else { run.Back(); run.Back(); run.Wait(0.5f); }
        Assert.Equal(state, run.Ui.CurrentUIState);
        run.Back();
        Assert.Equal(1, ar.Switches);
        Assert.False(ar.isARMode);
        Assert.Empty(run.Toasts());
        Assert.True(run.Logged("ESC AR"));
    }

    /// <summary>
    /// Closing the strip does not use up the press, which goes on to show the exit toast.
    /// </summary>
    [Fact]
    public void Back_in_the_menu_closes_the_double_reward_strip_and_still_asks_to_exit()
    {
        using var run = InMenu();
        var strip = new FakeDoubleRewardPanel { IsPanelActive = true };
        run.Ui.doubleMoneyCheck = strip;
        run.Back();
        Assert.Equal(1, strip.ForceCloses);
        Assert.True(run.Logged("ESC DoubleMoneyCheck"));
        Assert.Single(run.Toasts());
        // A strip already closed is left alone.
        run.Back();
        Assert.Equal(1, strip.ForceCloses);
    }

    /// <summary>
    /// In a round the key never leaves the game. It is passed on to the continue page while that is
    /// active, and otherwise does nothing visible.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Back_in_a_round_skips_a_second_of_the_continue_page_only_while_it_shows(bool pageShown, int skips)
    {
        using var run = InMenu();
        var page = new SceneObject("ContinuePage");
        var counter = page.AddComponent<SkipCounter>();
        page.SetActive(pageShown);
        run.Ui.countineCheckPage = page;
        run.Ui.OnStartBtnClick();
        run.Back();
        Assert.Equal(skips, counter.Skips);
        Assert.Equal(UIState.Game, run.Ui.CurrentUIState);
        Assert.Empty(run.Toasts());
    }

    [Fact]
    public void Back_on_the_share_screen_closes_it()
    {
        using var run = InMenu();
        run.Ui.OnGameShare();
        run.Back();
        // The press sets the finish flag and leaves the state at Share; it does not move to the
        // menu by itself.
        Assert.True(run.Ui.roundSharePanelFinish);
        Assert.Equal(UIState.Share, run.Ui.CurrentUIState);
    }

    [Fact]
    public void Each_press_logs_the_state_it_found()
    {
        using var run = InMenu();
        run.Ui.OnSettingBtnClick();
        run.Back();
        run.Back();
        // Other log lines are filtered out. The first press must log Option although it ends in
        // the menu, so the state is logged before the press acts on it.
        var names = run.Engine.Log.Lines.Select(l => l.Text).Where(t => t is "Option" or "Menu").ToList();
        Assert.Equal(["Option", "Menu"], names);
    }
}
