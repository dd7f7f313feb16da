/*
 * Checks the desktop plugin behind the native-style calls: every request is served, bad ones are
 * refused, and overlays, sharing, shaking and links behave as the game expects. Most tests call a
 * VK_APIController method inside a DesktopRun, answer through run.Overlays, and read the outcome
 * from callbacks, run.Os, run.Shake, the log or saved files. The refusal tests go to run.Plugin
 * directly, because the typed wrappers would not let them pass wrong names or arguments. Step is
 * needed wherever time or key input is involved.
 */
using static Vortana.Native.VK_APIController;
using Vortana.Native;
using Vortana.StandIns;

namespace Vortana.Tests.StandIns;

#pragma warning disable CS0618 // the deprecated game-service operations are served too

public class DesktopPluginTests
{
    [Fact]
    public void Every_operation_of_the_bridge_and_the_notifications_is_served()
    {
        using var run = new DesktopRun();
        string picture = Path.Combine(run.Dir, "shot.png");
        // Three bytes are no real picture, but sharing needs only a file that exists.
        File.WriteAllBytes(picture, [1, 2, 3]);
        var dialog = new VKDialogCallback(() => { }, () => { });
        RequestPermission(AndroidPermission.CAMERA);
        CheckPermissionState(AndroidPermission.CAMERA);
        CheckPermission(AndroidPermission.CAMERA);
        CheckPermissionNeedShowDialog(AndroidPermission.CAMERA);
        Vibration(10);
        VibrationAsPeek();
        VibrationAsPop();
        VibrationAsNope();
        HasVibrator();
        ShowRateUsDialog("m", "c", "r", "l", "id");
        ShowAlertDialog("t", "m", "ok", dialog);
        ShowAlertDialog("t", "m", "yes", "no", dialog);
        ShowDatePickerWithCallback("ok", "cancel", new VKDatePickerCallback(_ => { }));
        ShowToastMessage("toast");
        ShowSnackBar("m", "b", "1");
        Share(picture, "s", "m", ShareType.Image);
        Share("s", "m");
        GameServiceInit();
        GameServiceSignIn();
        GameServiceUnlockAchievement("a");
        GameServiceShowAchievementView();
        GameServiceUploadScore("board", 3);
        GameServiceShowLeaderboardView();
        GameServiceSignOut();
        RequestIDFA(null);
        VK_LocalNotificationController.SendNotification(1, TimeSpan.FromSeconds(5), "t", "m", new Color32(1, 2, 3, 4),
            actions: [new VK_LocalNotificationController.Action { Identifier = "x", Title = "X" }]);
        run.Step(3);
        // The calls above fail the test by throwing; this catches a failure that was merely
        // logged.
        Assert.DoesNotContain(run.GameEngine.Log.Lines, l => l.Level == LogLevel.Error);
        // The notification's actions were handed over and given back.
        Assert.Equal(3, run.Plugin.LiveHandles);
    }

    /// <summary>
    /// Each row is a label and a call that must be refused. They cover names that do not exist, a
    /// static call on a class without one, and arguments wrong in number or type, such as a long
    /// where Vibration passes an int or a date callback where a dialog callback belongs. The handle
    /// row releases a list and then uses it.
    /// </summary>
    public static TheoryData<string, Func<INativePlugin, object?>> Refused => new()
    {
        { "unknown class", p => p.CallStatic("com.Veskaro.AndroidNative.Nothing", "VK_ShowToastMessage", "x") },
        { "unknown method", p => p.CallStatic(NativeClassNames.Controller, "VK_ShowToast", "x") },
        { "unknown construct", p => p.Construct("com.Veskaro.AndroidNative.Nothing") },
        { "too few arguments", p => p.CallStatic(NativeClassNames.Controller, "VK_ShowRateUsDialog", "a", "b", "c") },
        { "wrong kind", p => p.CallStatic(NativeClassNames.Controller, "VK_Vibration", 20L) },
        { "wrong proxy", p => p.CallStatic(NativeClassNames.Controller, "VK_AlertDialog", "t", "m", "ok", new VKDatePickerCallback(_ => { })) },
        { "static on a class without", p => p.CallStatic(NativeClassNames.NotificationAction, "setTitle", "x") },
        { "unknown instance method", p => p.Call(p.Construct(NativeClassNames.NotificationAction), "setColour", "x") },
        { "released handle", p => { var o = p.Construct(NativeClassNames.ArrayList); p.Release(o); return p.Call(o, "size"); } },
        { "fourteen notification arguments", p => p.CallStatic(NativeClassNames.NotificationManager, "SetNotification", new object?[14]) },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Unknown_names_and_wrong_arguments_fail_loudly(string label, Func<INativePlugin, object?> call)
    {
        using var run = new DesktopRun();
        // Assert.Throws accepts this exact type only, so a stray cast or index error from inside
        // the plugin fails the test.
        var e = Assert.Throws<NativePluginException>(() => call(run.Plugin));
        // The label is the failure message and tells which row went wrong.
        Assert.False(string.IsNullOrEmpty(e.Message), label);
    }

    [Fact]
    public void A_toast_shows_over_the_game_for_about_two_seconds()
    {
        using var run = new DesktopRun();
        ShowToastMessage("Press back again to exit");
        // 115 frames are about 1.92 s and the toast must still be there; ten more make about 2.08
        // s and it must be gone. Together they pin the length to two seconds, give or take a
        // tenth.
        run.Step(115);
        Assert.Equal("Press back again to exit", run.Overlays.Toast?.Text);
        run.Step(10);
        Assert.Null(run.Overlays.Toast);
    }

    [Theory]
    [InlineData(0, "positive")]
    [InlineData(1, "negative")]
    [InlineData(-1, "negative")]
    public void A_two_button_dialog_answers_through_its_callback(int choice, string answer)
    {
        using var run = new DesktopRun();
        var got = new List<string>();
        ShowAlertDialog("AR", "Point at a table", "OK", "Back", new VKDialogCallback(() => got.Add("positive"), () => got.Add("negative")));
        var d = run.Overlays.Dialog!;
        Assert.Equal(("AR", "Point at a table"), (d.Title, d.Message));
        Assert.Equal(["OK", "Back"], d.Buttons);
        Assert.True(run.Overlays.IsModal);
        // A choice of -1 stands for the back key, which is read during a frame and so needs a
        // step. Answer takes effect at once. Back must count as the negative answer.
        if (choice == -1) { run.GameEngine.Input.BackPressed = true; run.Step(); }
        else run.Overlays.Answer(choice);
        Assert.Equal([answer], got);
        Assert.Null(run.Overlays.Dialog);
    }

    [Fact]
    public void The_back_key_closing_a_dialog_does_not_reach_the_game()
    {
        using var run = new DesktopRun();
        bool gameSawBack = false;
        new SceneObject("probe").AddComponent(new BackProbe(() => gameSawBack = true));
        ShowAlertDialog("t", "m", "OK", new VKDialogCallback(() => { }, () => { }));
        // The dialog has to use up this key press. The same key pressed again below, with no
        // dialog open, must reach the probe, which also proves that the probe works.
        run.GameEngine.Input.BackPressed = true;
        run.Step();
        Assert.Null(run.Overlays.Dialog);
        Assert.False(gameSawBack);
        run.GameEngine.Input.BackPressed = true;
        run.Step();
        Assert.True(gameSawBack);
    }

    /// <summary>
    /// Plays the part of game code that reads the back key in its own Update, and calls seen in
    /// each frame where the key is still set.
    /// </summary>
    private sealed class BackProbe(System.Action seen) : Component
    {
        protected internal override void Update() { if (GameEngine.Input.BackPressed) seen(); }
    }

    [Fact]
    public void Dialogs_wait_in_line()
    {
        using var run = new DesktopRun();
        var got = new List<string>();
        ShowAlertDialog("first", "m", "OK", new VKDialogCallback(() => got.Add("first"), () => { }));
        ShowAlertDialog("second", "m", "OK", new VKDialogCallback(() => got.Add("second"), () => { }));
        Assert.Equal("first", run.Overlays.Dialog!.Title);
        run.Overlays.Answer("OK");
        // The second dialog takes over as soon as the first is answered, with no frame in between.
        Assert.Equal("second", run.Overlays.Dialog!.Title);
        run.Overlays.Answer("OK");
        Assert.Equal(["first", "second"], got);
    }

    [Theory]
    [InlineData("OK", true)]
    [InlineData("Later", false)]
    [InlineData("Cancel", false)]
    public void The_rate_dialogs_rate_button_opens_the_store_page_in_the_browser(string button, bool opens)
    {
        using var run = new DesktopRun();
        ShowRateUsDialog("Enjoying Vortana?", "Cancel", "OK", "Later", ServiceIDs.SKU);
        Assert.Equal("rate", run.Overlays.Dialog!.Kind);
        Assert.Equal("Enjoying Vortana?", run.Overlays.Dialog.Message);
        run.Overlays.Answer(button);
        // Only "OK" may open the page, and exactly once; the other buttons must leave the list of
        // opened addresses empty.
        Assert.Equal(opens ? [new Uri(ServiceConfig.Current.storePageUrl)] : Array.Empty<Uri>(), run.Os.OpenedUrls);
    }

    [Fact]
    public void A_shared_picture_is_saved_under_a_new_name_each_time_and_a_short_notice_shows_its_thumbnail()
    {
        using var run = new DesktopRun();
        string shot = Path.Combine(run.Dir, "cache", "VazerIz.png");
        Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
        var px = new byte[600 * 870 * 4];
        // Red is the column divided by three, so it runs from 0 to 199 and each value spans three
        // neighbouring columns. This lets a thumbnail pixel be traced back to its column below.
        for (int i = 0; i < px.Length; i += 4) (px[i], px[i + 1], px[i + 2], px[i + 3]) = ((byte)(i / 4 % 600 / 3), 90, 200, 255);
        File.WriteAllBytes(shot, Vortana.Engine.Rendering.Screenshot.EncodeToPng(new Texture("shot", 600, 870, px)));
        Share(shot, "I scored 42", "I scored 42", ShareType.Image);
        var notice = run.Overlays.Dialog!;
        Assert.Equal("Saved to Pictures/Vortana", notice.Title);
        Assert.Equal(["OK", "Open folder"], notice.Buttons);
        // The thumbnail is the picture, small: a whole-step reduction to 320 at most on its long side.
        Assert.NotNull(notice.Picture);
        // Dividing by 2 leaves 435 on the long side, still above 320; dividing by 3 gives 290, so
        // the size is 600 / 3 by 870 / 3.
        Assert.Equal((200, 290), (notice.Picture!.Width, notice.Picture.Height));
        // Pixel 199 of the thumbnail's top row comes from column 597 of the picture (199 times 3),
        // and red is 199 in both.
        Assert.Equal(px[4 * 597], notice.Picture.Pixels![4 * 199]);
        // Nothing opens by itself; the folder opens when asked.
        Assert.Empty(run.Os.OpenedFiles);
        run.Overlays.Answer("Open folder");
        Assert.Equal([Path.Combine(run.Dir, "Pictures", "Vortana")], run.Os.OpenedFiles);
        // The same file is shared again, and must be saved beside the first copy without
        // overwriting it. Answer 0 is "OK", which closes the notice without opening the folder, so
        // the count of opened files stays at one.
        Share(shot, "I scored 42", "I scored 42", ShareType.Image);
        run.Overlays.Answer(0);

        var saved = Directory.GetFiles(Path.Combine(run.Dir, "Pictures", "Vortana")).Order().ToArray();
        Assert.Equal(2, saved.Length);
        // The copies must match the picture byte for byte, so it is not encoded again on the way.
        Assert.All(saved, f => Assert.Equal(File.ReadAllBytes(shot), File.ReadAllBytes(f)));
        Assert.All(saved, f => Assert.EndsWith(".png", f));
        Assert.Contains(run.GameEngine.Log.Lines, l => l.Text == $"share: saved '{saved[1]}'");
        Assert.Single(run.Os.OpenedFiles);
    }

    [Theory]
    [InlineData("Japanese", "ピクチャ/Vortana に保存しました", "フォルダーを開く")]
    [InlineData("Russian", "Сохранено в «Изображения/Vortana»", "Открыть папку")]
    public void A_picture_that_is_no_png_is_still_saved_and_the_notice_in_the_players_language_goes_without_a_thumbnail(
        string language, string title, string open)
    {
        using var run = new DesktopRun();
        LocalizationManager.Of(run.GameEngine).CurrentLanguage = language;
        string shot = Path.Combine(run.Dir, "shot.png");
        // A single byte cannot be decoded as a PNG, so the file is copied all the same and only
        // the thumbnail is left out.
        File.WriteAllBytes(shot, [1]);
        Share(shot, "s", "m", ShareType.Image);
        Assert.Single(Directory.GetFiles(Path.Combine(run.Dir, "Pictures", "Vortana")));
        Assert.Equal(title, run.Overlays.Dialog!.Title);
        Assert.Equal(open, run.Overlays.Dialog.Buttons[1]);
        Assert.Null(run.Overlays.Dialog.Picture);
    }

    [Fact]
    public void A_text_share_shows_the_text()
    {
        using var run = new DesktopRun();
        Share("Vortana", "Try this game");
        Assert.Equal(("Vortana", "Try this game"), (run.Overlays.Dialog!.Title, run.Overlays.Dialog.Message));
        Assert.Empty(run.Os.OpenedFiles);
    }

    [Fact]
    public void A_vibration_shakes_the_view_in_proportion_to_its_length_and_then_stops()
    {
        using var run = new DesktopRun();
        VibrationAsPeek();
        // The amplitude is set by the call itself and can be read before any frame has run.
        float peek = run.Shake.Amplitude;
        // One second is longer than the shake, so the next vibration starts from rest.
        run.Step(60);
        Assert.False(run.Shake.IsShaking);
        VibrationAsNope();
        float nope = run.Shake.Amplitude;
        // The strength must follow the length of the vibration: the long one shakes ten times as
        // far as the short one, compared to three decimals.
        Assert.Equal(10f, nope / peek, 3);
        // The offset is worked out frame by frame, so a step is needed before it can differ from
        // zero.
        run.Step();
        Assert.NotEqual(System.Numerics.Vector2.Zero, run.Shake.Offset);
        run.Step(60);
        Assert.Equal(System.Numerics.Vector2.Zero, run.Shake.Offset);
    }

    [Fact]
    public void A_snack_bar_click_reaches_the_callback_object()
    {
        using var run = new DesktopRun();
        ShowSnackBar("Saved", "Undo", "17");
        run.Overlays.ClickSnackBar();
        run.Step();
        // The log holds the tag "17" joined to "click", so the callback object was told which
        // snack bar was clicked.
        Assert.True(run.GameEngine.Log.Contains("17click"));
    }

    [Fact]
    public void The_date_picker_answers_with_the_picked_date()
    {
        // 2024 is a leap year, so one day after 28 February must be the 29th and not 1 March.
        using var run = new DesktopRun(now: new DateTime(2024, 2, 28, 9, 30, 0));
        string? picked = null;
        ShowDatePickerWithCallback("OK", "Cancel", new VKDatePickerCallback(d => picked = d));
        var picker = Assert.IsType<OverlayDatePicker>(run.Overlays.Dialog);
        picker.StepDays(1);
        run.Overlays.Answer("OK");
        Assert.Equal("2024-02-29", picked);
    }
}
