/*
 * Checks what the menu's AR button does for each state of the camera permission. The AR side is a
 * fake that counts switches and resets, and the native plugin is one whose answers a test sets: 0
 * for granted, 1 for denied, 2 for denied for good. Where the player is asked, the test plays the
 * system's part by changing the answer and then calling VK_APICallback. Notices are read back as
 * toasts.
 */
using Vortana.AR;
using Vortana.Menu;
using Vortana.Native;

namespace Vortana.Tests.Menu;

public class ArEntryTests
{
    /// <summary>
    /// Answers are set under the full name with the class, while StaticCalls is asked by the
    /// method's name alone.
    /// </summary>
    private const string PermissionState = NativeClassNames.Controller + ".VK_PermissionState";

    /// <summary>
    /// The AR service is registered before the menu is reached, so the screens find it there. The
    /// caller takes over the run and has to dispose it.
    /// </summary>
    private static (ScreenRun run, FakeArEntry ar) InMenu(bool supported = true)
    {
        var run = new ScreenRun();
        var ar = new FakeArEntry { isSupportAR = supported };
        run.GameEngine.SetService<IArEntry>(ar);
        run.ToMenu();
        return (run, ar);
    }

    [Fact]
    public void A_granted_camera_switches_AR_on_at_once()
    {
        var (run, ar) = InMenu();
        using var _ = run;
        // Once the game has asked before, the plugin answers for the state.
        run.GameEngine.Prefs.SetInt("PP_PERMISSION_REQUEST_TIME", 1);
        run.Plugin.Answers[PermissionState] = _ => 0;
        // One click is enough: the switch has happened when the call returns, with no frame
        // stepped.
        run.Ui.OnARBtnClick();
        Assert.Equal(1, ar.Switches);
        Assert.Empty(run.Toasts());
    }

    [Fact]
    public void A_denied_camera_asks_again_and_enters_AR_once_the_answer_is_a_grant()
    {
        var (run, ar) = InMenu();
        using var _ = run;
        // Neither an earlier request nor an answer has been set up, so the click leads to a
        // request to the system.
        run.Ui.OnARBtnClick();
        // No notice before the player has answered.
        Assert.Empty(run.Toasts());
        var request = Assert.Single(run.Plugin.StaticCalls("VK_RequestPermission"));
        Assert.Equal("android.permission.CAMERA", request.Args[0]);
        // Ten frames without an answer must not let the player into AR.
        run.Step(10);
        Assert.Equal(0, ar.Switches);

        // The state changes before the callback is raised, so both sources agree on a grant
        // whichever the game consults.
        run.Plugin.Answers[PermissionState] = _ => 0;
        var callback = new Vortana.Engine.Core.SceneObject(VK_APICallback.ObjectName).AddComponent<VK_APICallback>();
        callback.OnAllow("android.permission.CAMERA");
        // The callback does not enter AR by itself within this test's view, so two frames are
        // given for the waiting code to go on.
        run.Step(2);
        Assert.Equal(1, ar.Switches);
        Assert.True(run.Ui.checkPermissionFinish);
        Assert.Empty(run.Toasts());
    }

    [Theory]
    [InlineData("English", 1, "AR mode uses the camera to place the tower in your room. Please allow camera access.")]
    [InlineData("Japanese", 1, "ARモードではカメラを使ってタワーを部屋に置きます。カメラへのアクセスを許可してください。")]
    [InlineData("Russian", 2, "Доступ к камере выключен. Включите его в настройках, чтобы играть в режиме AR.")]
    public void A_refusal_is_followed_by_one_notice_in_the_players_language(string language, int answer, string notice)
    {
        var (run, ar) = InMenu();
        using var _ = run;
        Vortana.Engine.Languages.Localization.CurrentLanguage = language;
        run.Ui.OnARBtnClick();
        // The question is still open during these frames, so a notice here would come too early.
        run.Step(3);
        Assert.Empty(run.Toasts());
        run.Plugin.Answers[PermissionState] = _ => answer;
        var callback = new Vortana.Engine.Core.SceneObject(VK_APICallback.ObjectName).AddComponent<VK_APICallback>();
        // The two kinds of refusal arrive through different callbacks and lead to different texts:
        // one asks for access, the other points to the settings.
        if (answer == 2) callback.OnDenyAndNeverAskAgain("android.permission.CAMERA");
        else callback.OnDeny("android.permission.CAMERA");
        run.Step(2);
        Assert.Equal([notice], run.Toasts());
        Assert.Equal(0, ar.Switches);
    }

    [Fact]
    public void A_camera_denied_for_good_asks_nothing_and_says_where_to_turn_it_on()
    {
        var (run, ar) = InMenu();
        using var _ = run;
        // With a request on record and the answer 2, the system would not ask again, so the notice
        // has to come straight from the click.
        run.GameEngine.Prefs.SetInt("PP_PERMISSION_REQUEST_TIME", 1);
        run.Plugin.Answers[PermissionState] = _ => 2;
        run.Ui.OnARBtnClick();
        Assert.Equal(0, ar.Switches);
        Assert.Equal(["Camera access is off. Turn it on in Settings to use AR mode."], run.Toasts());
        Assert.Empty(run.Plugin.StaticCalls("VK_RequestPermission"));
    }

    [Theory]
    [InlineData(false, UIState.Menu)]
    [InlineData(true, UIState.Option)]
    public void Without_support_or_outside_the_menu_the_button_does_nothing(bool supported, UIState state)
    {
        var (run, ar) = InMenu(supported);
        using var _ = run;
        if (state == UIState.Option)
        {
            run.Ui.OnSettingBtnClick();
            // Gives the change to the option page time to finish before the button is tried.
            run.Seconds(0.5f);
        }
        run.Ui.OnARBtnClick();
        Assert.Equal(0, ar.Switches);
        // The plugin is not even asked for the state, so support and screen are checked ahead of
        // the permission.
        Assert.Empty(run.Plugin.StaticCalls("VK_PermissionState"));
        Assert.Empty(run.Toasts());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_reset_button_places_again_only_when_AR_allows(bool canReset, int resets)
    {
        var (run, ar) = InMenu();
        using var _ = run;
        ar.isCanReset = canReset;
        // The button passes the press on only while isCanReset is true. The fake counts what
        // reaches it.
        run.Ui.OnARResetBtnClick();
        Assert.Equal(resets, ar.Resets);
    }
}
