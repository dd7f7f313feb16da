/*
 * Checks that VK_APIController turns each operation into the right static plugin call, with the
 * right class, method, argument order and argument types. A table covers the plain operations in
 * one theory, and separate tests cover those with state or conditions: permission requests, the
 * vibration switch and sharing. Each test creates a NativeTestRun first, since the bridge talks to
 * the plugin installed there, and may script replies in Answers under \"class.method\" before
 * calling. The controller's fields are static, so several tests also check or restore what carries
 * over between runs.
 */
using static Vortana.Native.VK_APIController;
using Vortana.Native;

namespace Vortana.Tests.Native;

#pragma warning disable CS0618 // the bridge's deprecated game-service operations are still part of it

public class NativeBridgeCallTests
{
    private const string Controller = NativeClassNames.Controller;
    private const string PlayService = NativeClassNames.PlayServiceController;
    /// <summary>
    /// Shared instances, because the table compares the proxy that arrives with the very one that
    /// was passed in.
    /// </summary>
    private static readonly VKDialogCallback Dialog = new(() => { }, () => { });
    private static readonly VKDatePickerCallback Picker = new(_ => { });

    /// <summary>
    /// Each row holds a label, the operation, and the class, method and arguments it must produce.
    /// Some inputs do not reach the plugin: the rate dialog drops its last text, and the date
    /// picker sends only the callback, not its button texts. Null share texts become empty strings,
    /// and the share type travels as its number, 0 when no type is given and 2 for Viedo. The three
    /// named vibrations are fixed lengths of 20, 40 and 200 sent through the same method as
    /// Vibration.
    /// </summary>
    public static TheoryData<string, Action, string, string, object?[]> Operations => new()
    {
        { "request", () => RequestPermission(AndroidPermission.CAMERA), Controller, "VK_RequestPermission", ["android.permission.CAMERA"] },
        { "has", () => CheckPermission(AndroidPermission.RECORD_AUDIO), Controller, "VK_HasPermission", ["android.permission.RECORD_AUDIO"] },
        { "rationale", () => CheckPermissionNeedShowDialog(AndroidPermission.WRITE_EXTERNAL_STORAGE), Controller, "VK_PermissionNeedShowDialog", ["android.permission.WRITE_EXTERNAL_STORAGE"] },
        { "vibrate", () => Vibration(123), Controller, "VK_Vibration", [123] },
        { "peek", VibrationAsPeek, Controller, "VK_Vibration", [20] },
        { "pop", VibrationAsPop, Controller, "VK_Vibration", [40] },
        { "nope", VibrationAsNope, Controller, "VK_Vibration", [200] },
        { "rate", () => ShowRateUsDialog("Rate?", "Cancel", "OK", "Later", "apple-id"), Controller, "VK_ShowRateUsDialog", ["Rate?", "Cancel", "OK", "Later"] },
        { "alert", () => ShowAlertDialog("T", "M", "OK", Dialog), Controller, "VK_AlertDialog", ["T", "M", "OK", Dialog] },
        { "alert2", () => ShowAlertDialog("T", "M", "Yes", "No", Dialog), Controller, "VK_AlertDialogWithCallback", ["T", "M", "Yes", "No", Dialog] },
        { "date", () => ShowDatePickerWithCallback("OK", "Cancel", Picker), Controller, "VK_DatePickerWithCallback", [Picker] },
        { "toast", () => ShowToastMessage("Press again to exit"), Controller, "VK_ShowToastMessage", ["Press again to exit"] },
        { "snack", () => ShowSnackBar("Saved", "Undo", "7"), Controller, "VK_ShowSnackBar", ["Saved", "Undo", "7"] },
        { "share text", () => Share("Subject", "Message"), Controller, "VK_NativeShare", ["", "Subject", "Message", Application.identifier, 0] },
        { "share nulls", () => Share(null, null, null, ShareType.Viedo), Controller, "VK_NativeShare", ["", "", "", Application.identifier, 2] },
        { "gs init", () => GameServiceInit(), PlayService, "Init", [] },
        { "gs sign out", GameServiceSignOut, PlayService, "SignOut", [] },
        { "gs achievements", () => GameServiceShowAchievementView(), PlayService, "ShowAchievements", [] },
        { "gs leaderboard", () => GameServiceShowLeaderboardView(), PlayService, "ShowLeaderboard", [] },
        { "gs unlock", () => GameServiceUnlockAchievement("ach1"), PlayService, "UnlockAchievement", ["ach1"] },
        { "gs score", () => GameServiceUploadScore("board1", 42), PlayService, "UploadNewScore", ["board1", 42] },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_sends_one_call_with_its_arguments_in_order(string label, Action operation, string cls, string method, object?[] args)
    {
        using var run = new NativeTestRun();
        operation();
        // Constructions are filtered out, because the first use of the bridge also makes its two
        // handles and would break the count of one.
        var sent = run.Plugin.MethodCalls();
        var call = Assert.Single(sent);
        // The label is the failure message, so a broken row can be told from the others.
        Assert.True(cls == call.ClassName, label);
        Assert.Equal(method, call.MethodName);
        // The lengths are compared first, as the loop runs over the expected arguments only and
        // would miss extra ones.
        Assert.Equal(args.Length, call.Args.Length);
        for (int i = 0; i < args.Length; i++)
        {
            Assert.Equal(args[i], call.Args[i]);
            // The plugin gets boxed values, so the type counts as well as the value. A row cannot
            // expect null here, because GetType would throw on it.
            Assert.Equal(args[i]!.GetType(), call.Args[i]!.GetType());
        }
    }

    [Fact]
    public void The_first_use_makes_the_controller_then_the_game_service_handle_once_per_run()
    {
        using var run = new NativeTestRun();
        ShowToastMessage("a");
        ShowToastMessage("b");
        var made = run.Plugin.Calls.Where(c => c.MethodName == NativeCall.Constructor).Select(c => c.ClassName).ToList();
        // Two toasts still give one construction each, in this order, so the handles are kept
        // after the first use.
        Assert.Equal([Controller, PlayService], made);
        Assert.Empty(run.Plugin.Calls.Where(c => c.MethodName == NativeCall.Constructor).SelectMany(c => c.Args));
    }

    [Fact]
    public void A_state_query_before_any_request_answers_denied_without_asking_then_asks_after_one_request()
    {
        using var run = new NativeTestRun();
        // The scripted 2 differs from the answer expected first. If the early query did reach the
        // plugin, the result would be PERMISSION_DENIED_NEVER_ASK and the next line would fail.
        run.Plugin.Answers[Controller + ".VK_PermissionState"] = _ => 2;
        Assert.Equal(AndroidPermissionState.PERMISSION_DENIED, CheckPermissionState(AndroidPermission.CAMERA));
        Assert.Empty(run.Plugin.StaticCalls("VK_PermissionState"));

        // A request for any permission opens the road for every later query.
        RequestPermission(AndroidPermission.RECORD_AUDIO);
        Assert.Equal(AndroidPermissionState.PERMISSION_DENIED_NEVER_ASK, CheckPermissionState(AndroidPermission.CAMERA));
        var q = Assert.Single(run.Plugin.StaticCalls("VK_PermissionState"));
        Assert.Equal(["android.permission.CAMERA"], q.Args);
    }

    [Fact]
    public void Each_request_raises_the_stored_integer_counter_by_one_before_the_plugin_is_called()
    {
        using var run = new NativeTestRun();
        // Starting at 3 shows that the stored value is raised, not overwritten: the two requests
        // give 4 and 5.
        run.GameEngine.Prefs.SetInt("PP_PERMISSION_REQUEST_TIME", 3);
        var seen = new List<int>();
        // The counter is read inside the plugin call itself, which is what proves that it was
        // raised beforehand. Reading it after RequestPermission returned could not show the order.
        run.Plugin.Answers[Controller + ".VK_RequestPermission"] = _ => { seen.Add(Prefs.GetInt("PP_PERMISSION_REQUEST_TIME")); return null; };
        RequestPermission(AndroidPermission.CAMERA);
        RequestPermission(AndroidPermission.CAMERA);
        Assert.Equal([4, 5], seen);
        // The kind of entry matters as well: the counter has to be kept as an integer and must not
        // also appear as text.
        Assert.True(run.GameEngine.Prefs.IntEntries.ContainsKey("PP_PERMISSION_REQUEST_TIME"));
        Assert.False(run.GameEngine.Prefs.TextEntries.ContainsKey("PP_PERMISSION_REQUEST_TIME"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_state_query_returns_the_plugins_code(int code)
    {
        using var run = new NativeTestRun();
        // With a counter of zero the query would answer denied without asking, so one earlier
        // request is faked to let it reach the plugin.
        run.GameEngine.Prefs.SetInt("PP_PERMISSION_REQUEST_TIME", 1);
        run.Plugin.Answers[Controller + ".VK_PermissionState"] = _ => code;
        Assert.Equal((AndroidPermissionState)code, CheckPermissionState(AndroidPermission.CAMERA));
    }

    [Fact]
    public void A_plugin_answer_of_the_wrong_kind_is_a_clear_error()
    {
        using var run = new NativeTestRun();
        // VK_HasPermission has to answer with a bool. A string must not be converted or read as
        // false; it raises an error that names the method.
        run.Plugin.Answers[Controller + ".VK_HasPermission"] = _ => "yes";
        var e = Assert.Throws<NativePluginException>(() => CheckPermission(AndroidPermission.CAMERA));
        Assert.Contains("VK_HasPermission", e.Message);
    }

    [Fact]
    public void With_vibration_switched_off_no_vibration_call_sends_anything()
    {
        using var run = new NativeTestRun();
        // The switch is static and is read at the time of each call, so it also stops the three
        // named vibrations. Turning it back on takes effect at once, and calls dropped meanwhile
        // are not sent later.
        isVibrationEnable = false;
        Vibration(500);
        VibrationAsPeek();
        VibrationAsPop();
        VibrationAsNope();
        Assert.Empty(run.Plugin.MethodCalls());
        isVibrationEnable = true;
        VibrationAsNope();
        Assert.Single(run.Plugin.StaticCalls("VK_Vibration"));
    }

    [Fact]
    public void The_vibration_switch_is_on_again_in_a_new_run()
    {
        // The first run is opened and disposed around this one assignment, so the static switch is
        // off when the second run starts and only that start can turn it on.
        using (new NativeTestRun()) isVibrationEnable = false;
        using var run = new NativeTestRun();
        Assert.True(isVibrationEnable);
    }

    [Fact]
    public void HasVibrator_is_false_off_a_phone_without_asking()
    {
        using var run = new NativeTestRun();
        // The plugin is set to say true, so a false result can only come from the bridge deciding
        // by itself.
        run.Plugin.Answers[Controller + ".VK_HasVibration"] = _ => true;
        Assert.False(HasVibrator());
        Assert.Empty(run.Plugin.MethodCalls());
    }

    [Fact]
    public void RequestIDFA_and_the_sign_in_operation_send_nothing()
    {
        using var run = new NativeTestRun();
        bool called = false;
        RequestIDFA(_ => called = true);
        GameServiceSignIn();
        // Three frames are stepped so that an answer delivered late would also be caught.
        run.Step(3);
        Assert.False(called);
        Assert.Empty(run.Plugin.MethodCalls());
        Assert.True(run.GameEngine.Log.Contains("Android Play service after 11.8 will auto signin while Init()"));
    }

    [Fact]
    public void Sharing_a_picture_sends_its_path_and_type()
    {
        using var run = new NativeTestRun();
        // A real file is needed, because Share checks that the path exists before it sends
        // anything.
        string file = Path.GetTempFileName();
        try
        {
            Share(file, "Look", "My tower", ShareType.GIF);
            var call = Assert.Single(run.Plugin.StaticCalls("VK_NativeShare"));
            // The path goes first, ahead of the subject and the message, and GIF is sent as 1.
            Assert.Equal([file, "Look", "My tower", Application.identifier, 1], call.Args);
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void Sharing_a_missing_file_fails_with_its_path_and_sends_nothing()
    {
        using var run = new NativeTestRun();
        string missing = Path.Combine(Path.GetTempPath(), "vortana-no-such-picture.png");
        var e = Assert.Throws<FileNotFoundException>(() => Share(missing, "s", "m", ShareType.Image));
        Assert.Equal("File not found at " + missing, e.Message);
        // The check comes before the plugin call, so a bad path leaves no half-done share behind.
        Assert.Empty(run.Plugin.MethodCalls());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Sharing_without_an_application_identifier_fails_and_sends_nothing(string? identifier)
    {
        using var run = new NativeTestRun();
        // These fields are static, so the finally block restores them whatever the assertions do;
        // otherwise the override could reach later tests.
        useIdentifierOverride = true;
        applicationIdentifierOverride = identifier;
        try
        {
            // A text-only share needs the identifier too, because it is sent as the fourth
            // argument. Null and empty are refused alike.
            var e = Assert.Throws<ArgumentException>(() => Share("s", "m"));
            Assert.Equal("Parameter 'authority' is null or empty!", e.Message);
            // The missing file is found first.
            Assert.Throws<FileNotFoundException>(() => Share("/nowhere/x.png", "s", "m", ShareType.Image));
            Assert.Empty(run.Plugin.MethodCalls());
        }
        finally { useIdentifierOverride = false; applicationIdentifierOverride = null; }
    }
}
