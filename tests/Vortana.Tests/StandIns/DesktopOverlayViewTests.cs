/*
 * Checks the drawn overlays (toast, dialogs, date picker, leaderboard, banner, snack bar) as a
 * player meets them. A test asks for an overlay through the native-style calls or run.Overlays and
 * steps a few frames so that the view can build its objects. It then reads labels by object name
 * with LabelOf and presses controls with Click, which goes through the engine's pointer input.
 * Results are read from callbacks, run.Overlays or the log, so drawing, hit testing and answering
 * are tested together.
 */
using static Vortana.Native.VK_APIController;
using Vortana.Native;
using Vortana.StandIns;

namespace Vortana.Tests.StandIns;

public class DesktopOverlayViewTests
{
    private static IPointerTargets Targets(DesktopRun run) => run.GameEngine.RequireService<IPointerTargets>();

    /// <summary>
    /// Names the controls the pointer could click right now; a control that is covered or switched
    /// off should be missing.
    /// </summary>
    private static List<string> Clickable(DesktopRun run)
    {
        var names = new List<string>();
        Targets(run).GetActiveClickableNames(names);
        return names;
    }

    /// <summary>Moves the pointer onto the named control, presses and releases it, a frame each.</summary>
    private static void Click(DesktopRun run, string name)
    {
        // A control that cannot be clicked fails the test here, with its name and the reason, and
        // not later as a missing result.
        if (!Targets(run).TryGetClickPoint(name, out var p, out var reason)) throw new Xunit.Sdk.XunitException($"{name}: {reason}");
        var input = run.GameEngine.Input;
        input.PointerPosition = p;
        // The pointer rests on the control for a frame before the press, and press and release
        // fall in separate frames, so the control sees a whole click.
        run.Step();
        input.PointerHeld = true;
        input.PointerPressedThisFrame = true;
        run.Step();
        input.PointerHeld = false;
        input.PointerReleasedThisFrame = true;
        run.Step();
    }

    /// <summary>
    /// Throws with the wanted name when the object or its Label is missing, which says more than a
    /// null reference would.
    /// </summary>
    private static Label LabelOf(DesktopRun run, string name) =>
        run.GameEngine.Scenes.FindAny(name)?.GetComponent<Label>() ?? throw new Xunit.Sdk.XunitException($"no label {name}");

    [Fact]
    public void A_toast_is_drawn_for_its_time_and_the_overlay_switches_off_after()
    {
        using var run = new DesktopRun();
        ShowToastMessage("Press back again to exit");
        run.Step(2);
        var view = run.GameEngine.Scenes.FindAny("DesktopOverlays")!.GetComponent<DesktopOverlayView>()!;
        Assert.True(view.IsShowing);
        Assert.True(run.GameEngine.Scenes.FindAny("OverlayToast")!.ActiveInHierarchy);
        Assert.Equal("Press back again to exit", LabelOf(run, "OverlayToastText").Text);
        // A toast does not take clicks.
        Assert.Empty(Clickable(run));
        // With the two frames above this makes 127, about 2.1 s, just past the toast's two
        // seconds.
        run.Step(125);
        Assert.False(view.IsShowing);
    }

    [Fact]
    public void Dialog_buttons_are_clicked_by_name_and_nothing_beneath_takes_the_pointer_meanwhile()
    {
        using var run = new DesktopRun();
        var game = Vortana.Engine.Gui.Ui.Canvas("GameCanvas");
        bool gameClicked = false;
        // In a corner, away from the dialog's panel: only the dimmed screen covers it.
        Vortana.Engine.Gui.Ui.Button(game.Transform, "GameBtn", onClick: () => gameClicked = true).Place(new System.Numerics.Vector2(0.05f, 0.05f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(100, 100));
        run.Step();
        Assert.Contains("GameBtn", Clickable(run));

        var got = new List<string>();
        // The texts become buttons in order: "OK" is button 0 and answers positive, "Back" is
        // button 1 and answers negative.
        ShowAlertDialog("AR", "Find a flat surface", "OK", "Back", new VKDialogCallback(() => got.Add("positive"), () => got.Add("negative")));
        run.Step(2);
        Assert.Equal("Find a flat surface", LabelOf(run, "OverlayDialogMessage").Text);
        Assert.Equal("Back", LabelOf(run, "OverlayDialogButton1Label").Text);
        // The dialog's panel does not reach this corner, so only the dimmed screen can be what
        // blocks the button.
        Assert.False(Targets(run).TryGetClickPoint("GameBtn", out _, out _));
        // Two texts were given, so the place for a third button must not take clicks.
        Assert.DoesNotContain("OverlayDialogButton2", Clickable(run));

        Click(run, "OverlayDialogButton1");
        Assert.Equal(["negative"], got);
        Assert.False(gameClicked);
        // Gives the view a frame to go away after the answer; only then must the game's button be
        // reachable again.
        run.Step();
        Assert.True(Targets(run).TryGetClickPoint("GameBtn", out _, out _));
    }

    [Fact]
    public void The_permission_prompt_answers_through_its_buttons()
    {
        using var run = new DesktopRun();
        var answers = new List<string>();
        // The event is static and outlives the run, so the finally block must unsubscribe or this
        // list would collect answers from later tests. The two uses of answers.Add make separate
        // delegates, but they are equal, so the removal works.
        VK_APICallback.PermissionAnswered += answers.Add;
        try
        {
            RequestPermission(AndroidPermission.CAMERA);
            run.Step(2);
            Assert.Equal("Allow", LabelOf(run, "OverlayDialogButton0Label").Text);
            Click(run, "OverlayDialogButton0");
            run.Step();
            Assert.Equal(["android.permission.CAMERA"], answers);
            Assert.True(CheckPermission(AndroidPermission.CAMERA));
        }
        finally { VK_APICallback.PermissionAnswered -= answers.Add; }
    }

    [Fact]
    public void The_date_picker_steps_by_its_buttons()
    {
        // The last day of the year makes each step cross a boundary: one day on is 2025-01-01, one
        // month on from there is 2025-02-01.
        using var run = new DesktopRun(now: new DateTime(2024, 12, 31, 8, 0, 0));
        string? picked = null;
        ShowDatePickerWithCallback("OK", "Cancel", new VKDatePickerCallback(d => picked = d));
        run.Step(2);
        Click(run, "OverlayDateDayPlus");
        Click(run, "OverlayDateMonthPlus");
        Assert.Equal("2025-02-01", LabelOf(run, "OverlayDateText").Text);
        Click(run, "OverlayDialogButton0");
        Assert.Equal("2025-02-01", picked);
    }

    [Fact]
    public void The_leaderboard_view_lists_the_best_scores_and_closes()
    {
        using var run = new DesktopRun();
        Social.Authenticate(_ => { });
        Social.ReportScore(42, GPGSIds.leaderboard_high_score, null);
        Social.ReportScore(17, GPGSIds.leaderboard_high_score, null);
        Social.ShowLeaderboardUI();
        run.Step(2);
        // One label holds the whole board, so the ranking is checked by position: 42 must appear
        // in the text before 17.
        string normal = LabelOf(run, "OverlayLeaderboardBoard0").Text;
        Assert.Equal("High Score", LabelOf(run, "OverlayLeaderboardCardTitle0").Text);
        Assert.True(normal.IndexOf("42", StringComparison.Ordinal) < normal.IndexOf("17", StringComparison.Ordinal));
        // Neither score was sent to the second board, so it shows its empty message.
        Assert.Contains("No scores yet.", LabelOf(run, "OverlayLeaderboardBoard1").Text);
        Assert.Equal("tester", LabelOf(run, "OverlayLeaderboardUser").Text);
        Click(run, "OverlayLeaderboardClose");
        Assert.Null(run.Overlays.Leaderboard);
    }

    /// <summary>
    /// The number of reports decides the layout: a single score brings the summary card, two scores
    /// leave it off.
    /// </summary>
    [Theory]
    [InlineData(1, "English", true, "Your best", "Rounds played")]
    [InlineData(1, "Japanese", true, "あなたのベスト", "プレイ回数")]
    [InlineData(2, "English", false, "", "")]
    public void A_leaderboard_of_one_score_shows_the_players_best_rounds_played_and_an_invitation(int reports, string language, bool summary, string best, string rounds)
    {
        using var run = new DesktopRun();
        Vortana.Engine.Languages.Localization.CurrentLanguage = language;
        // The card draws on the game's own records as well, so a best of 42 and three rounds are
        // stored before it opens.
        Vortana.Records.GameDataManager.SetTopScore(42);
        for (int i = 0; i < 3; i++) Vortana.Records.GameDataManager.AddPlayTime();
        Social.Authenticate(_ => { });
        // Reports 42 and then 41, so that a second report is a different score.
        for (int i = 0; i < reports; i++) Social.ReportScore(42 - i, GPGSIds.leaderboard_high_score, null);
        Social.ShowLeaderboardUI();
        run.Step(2);
        var card = run.GameEngine.Scenes.FindAny("OverlayLeaderboardSummary")!;
        Assert.Equal(summary, card.ActiveSelf);
        if (!summary) return;
        string text = LabelOf(run, "OverlayLeaderboardSummaryText").Text;
        Assert.Contains(best, text);
        // The number must stand directly between two markup tags, so that 142 or 420 would not
        // pass for 42. The rounds played are checked the same way below.
        Assert.Contains(">42<", text);
        Assert.Contains(rounds, text);
        Assert.Contains(">3<", text);
        Assert.Contains(Vortana.Engine.Languages.Localization.Get("LeaderboardInvite"), text);
    }

    [Theory]
    [InlineData("English", "You")]
    [InlineData("Japanese", "あなた")]
    [InlineData("Russian", "Вы")]
    public void With_no_name_from_the_system_the_leaderboard_calls_the_player_you(string language, string you)
    {
        using var run = new DesktopRun(userName: "");
        // Set before the view opens, since the word used for the player comes from the current
        // language.
        Vortana.Engine.Languages.Localization.CurrentLanguage = language;
        Social.Authenticate(_ => { });
        Social.ShowLeaderboardUI();
        run.Step(2);
        Assert.Equal(you, LabelOf(run, "OverlayLeaderboardUser").Text);
    }

    /// <summary>
    /// The name is the fifth field of the login's line, up to its first comma and trimmed: "Ana
    /// Lima,,," gives "Ana Lima" and " Ana " gives "Ana". A comment of commas alone gives null. The
    /// login must match whole, so "anabel" is passed over for "ana", and a malformed line or a
    /// missing login gives null without an exception.
    /// </summary>
    [Theory]
    [InlineData("root:x:0:0:root:/root:/bin/bash\nana:x:1000:1000:Ana Lima,,,:/home/ana:/bin/sh\n", "ana", "Ana Lima")]
    [InlineData("ana:x:1000:1000:,,,:/home/ana:/bin/sh\n", "ana", null)]
    [InlineData("anabel:x:1001:1001:Anabel:/home/anabel:/bin/sh\r\nana:x:1000:1000: Ana :/home/ana:/bin/sh", "ana", "Ana")]
    [InlineData("bob:x:1000:1000:Bob:/home/bob:/bin/sh\nbroken line\n", "ana", null)]
    public void The_full_name_is_the_first_part_of_the_account_s_comment(string passwd, string login, string? name)
    {
        Assert.Equal(name, UserFolders.FullNameFromPasswd(passwd, login));
    }

    [Fact]
    public void A_japanese_player_gets_the_leaderboard_and_the_permission_prompt_in_japanese()
    {
        using var run = new DesktopRun();
        Social.Authenticate(_ => { });
        Social.ReportScore(42, GPGSIds.leaderboard_high_score, null);
        // Shown once in English first: the view's own labels must follow the change of language.
        Social.ShowLeaderboardUI();
        run.Step(2);
        Assert.Equal("Close", LabelOf(run, "OverlayLeaderboardCloseLabel").Text);
        Click(run, "OverlayLeaderboardClose");

        // The language changes between two showings in the same run, so labels made for the first
        // one have to be written again.
        Vortana.Engine.Languages.Localization.CurrentLanguage = "Japanese";
        Social.ShowLeaderboardUI();
        run.Step(2);
        Assert.Equal("ランキング", LabelOf(run, "OverlayLeaderboardTitle").Text);
        // The player's name is data and stays as it is, while the titles around it are translated.
        Assert.Equal("tester", LabelOf(run, "OverlayLeaderboardUser").Text);
        Assert.Equal("ハイスコア", LabelOf(run, "OverlayLeaderboardCardTitle0").Text);
        Assert.Contains("42", LabelOf(run, "OverlayLeaderboardBoard0").Text);
        Assert.Equal("ARハイスコア", LabelOf(run, "OverlayLeaderboardCardTitle1").Text);
        Assert.Contains("まだスコアがありません。", LabelOf(run, "OverlayLeaderboardBoard1").Text);
        Assert.Equal("閉じる", LabelOf(run, "OverlayLeaderboardCloseLabel").Text);
        Click(run, "OverlayLeaderboardClose");

        RequestPermission(AndroidPermission.CAMERA);
        run.Step(2);
        Assert.Equal("Vortanaにカメラの使用を許可しますか？", LabelOf(run, "OverlayDialogTitle").Text);
        Assert.Equal("許可", LabelOf(run, "OverlayDialogButton0Label").Text);
        Assert.Equal("許可しない", LabelOf(run, "OverlayDialogButton1Label").Text);
        // Button 1 refuses. That first refusal is what makes the next prompt offer a third button,
        // which refuses for good.
        Click(run, "OverlayDialogButton1");
        RequestPermission(AndroidPermission.CAMERA);
        run.Step(2);
        Assert.Equal("許可しない（今後は確認しない）", LabelOf(run, "OverlayDialogButton2Label").Text);
        Click(run, "OverlayDialogButton2");
        Assert.Equal(AndroidPermissionState.PERMISSION_DENIED_NEVER_ASK, CheckPermissionState(AndroidPermission.CAMERA));

        ShowDatePickerWithCallback("OK", "Cancel", new VKDatePickerCallback(_ => { }));
        run.Step(2);
        Assert.Equal("日付を選択", LabelOf(run, "OverlayDialogTitle").Text);
        Assert.Equal("+日", LabelOf(run, "OverlayDateDayPlusLabel").Text);
        // The caller passed "Cancel" in English, so the overlay itself translates this common
        // button text.
        Assert.Equal("キャンセル", LabelOf(run, "OverlayDialogButton1Label").Text);
    }

    [Fact]
    public void A_notification_banner_button_and_the_snack_bar_button_reach_their_receivers()
    {
        using var run = new DesktopRun();
        // Reminders never come over the game now; the banner itself still serves the stand-ins.
        int clicked = -1;
        run.Overlays.ShowNotification(new OverlayNotification("Vortana", "Gift ready", new Color32(10, 200, 30, 255), ["Open"], i => clicked = i, 6f));
        run.Step(3);
        Assert.Equal("Gift ready", LabelOf(run, "OverlayNotificationMessage").Text);
        Click(run, "OverlayNotificationAction0");
        run.Step();
        Assert.Equal(0, clicked);

        ShowSnackBar("Saved", "Undo", "8");
        run.Step(2);
        Click(run, "OverlaySnackBarButton");
        run.Step();
        // The snack bar's tag "8" comes back joined to "click", which shows that the receiver got
        // the tag of this very bar.
        Assert.True(run.GameEngine.Log.Contains("8click"));
    }
}
