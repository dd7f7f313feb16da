/*
 * Checks the way back from the native side, where plugin messages and dialog results reach managed
 * code. Messages go through NativeMessenger: Post queues an object name, a method name and a text,
 * and the next Step delivers them to the component on the scene object of that name. Dialog and
 * date results come through proxies instead, which run their callback directly when Invoke is
 * called with a method name. Message tests must therefore add a VK_APICallback object and step the
 * run before they look at results.
 */
using Vortana.Native;

namespace Vortana.Tests.Native;

public class NativeCallbackTests
{
    private static NativeMessenger Messenger(NativeTestRun run) => run.GameEngine.RequireService<NativeMessenger>();

    [Theory]
    [InlineData("OnAllow", false)]
    [InlineData("OnDeny", false)]
    [InlineData("OnDenyAndNeverAskAgain", true)]
    public void Each_permission_answer_finishes_the_wait_and_only_the_last_kind_sets_neverAsk(string method, bool never)
    {
        using var run = new NativeTestRun();
        new SceneObject(VK_APICallback.ObjectName).AddComponent<VK_APICallback>();
        var answers = new List<(string permission, bool neverAskThen)>();
        // Stores neverAsk as it stands when the event fires, so that the order of the two effects
        // can be checked afterwards.
        void Record(string p) => answers.Add((p, VK_APICallback.neverAsk));
        // The event is static, so the handler is removed in the finally block; left in place, it
        // would go on recording answers from other tests.
        VK_APICallback.PermissionAnswered += Record;
        try
        {
            Messenger(run).Post(VK_APICallback.ObjectName, method, "android.permission.CAMERA");
            // Posting alone must not run the handler; delivery waits for the frame.
            Assert.Empty(answers);
            run.Step();
            // The wait is finished before neverAsk is set.
            Assert.Equal([("android.permission.CAMERA", false)], answers);
            Assert.Equal(never, VK_APICallback.neverAsk);
        }
        finally { VK_APICallback.PermissionAnswered -= Record; }
    }

    [Fact]
    public void neverAsk_starts_false_in_each_run()
    {
        // The flag is static, so the first run leaves it true on purpose and the second must clear
        // it.
        using (var run = new NativeTestRun()) VK_APICallback.neverAsk = true;
        using (new NativeTestRun()) Assert.False(VK_APICallback.neverAsk);
    }

    [Fact]
    public void A_snack_bar_click_logs_its_id()
    {
        using var run = new NativeTestRun();
        new SceneObject(VK_APICallback.ObjectName).AddComponent<VK_APICallback>();
        Messenger(run).Post(VK_APICallback.ObjectName, "OnSnackBarClick", "42");
        run.Step();
        Assert.True(run.GameEngine.Log.Contains("42click"));
    }

    [Fact]
    public void A_message_posted_from_another_thread_is_delivered_on_the_next_frame()
    {
        using var run = new NativeTestRun();
        new SceneObject(VK_APICallback.ObjectName).AddComponent<VK_APICallback>();
        var t = new Thread(() => Messenger(run).Post(VK_APICallback.ObjectName, "OnSnackBarClick", "9"));
        t.Start();
        // Joining first makes sure that the message is queued before the frame is stepped.
        t.Join();
        run.Step();
        Assert.True(run.GameEngine.Log.Contains("9click"));
    }

    /// <summary>
    /// The two rows fail at different stages: no object has the name, or the object exists but
    /// nothing on it takes the method. Both end as a logged warning, not as an exception out of
    /// Step.
    /// </summary>
    [Theory]
    [InlineData("Nobody", "OnAllow", "no active object 'Nobody'")]
    [InlineData(VK_APICallback.ObjectName, "OnMaybe", "has no receiver")]
    public void A_message_nobody_receives_is_reported(string objectName, string method, string reason)
    {
        using var run = new NativeTestRun();
        new SceneObject(VK_APICallback.ObjectName).AddComponent<VK_APICallback>();
        Messenger(run).Post(objectName, method, "x");
        run.Step();
        Assert.Contains(run.GameEngine.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(reason));
    }

    [Fact]
    public void The_dialog_proxy_runs_the_callback_of_the_method_named()
    {
        var calls = new List<string>();
        var proxy = new VKDialogCallback(() => calls.Add("positive"), () => calls.Add("negative"));
        Assert.Equal(NativeClassNames.DialogCallback, proxy.InterfaceName);
        proxy.Invoke("onNegativeButtonClick");
        proxy.Invoke("onPositiveButtonClick");
        Assert.Equal(["negative", "positive"], calls);
        // A method name that the proxy does not know is an error and is not silently ignored.
        Assert.Throws<NativePluginException>(() => proxy.Invoke("onNeutralButtonClick"));
    }

    [Fact]
    public void The_date_proxy_passes_the_date_text()
    {
        string? got = null;
        var proxy = new VKDatePickerCallback(d => got = d);
        proxy.Invoke("onResultClick", "2024-02-29");
        Assert.Equal("2024-02-29", got);
        // The name is right but the argument is a number, and the proxy refuses it without turning
        // it into text.
        Assert.Throws<NativePluginException>(() => proxy.Invoke("onResultClick", 5));
    }

    [Fact]
    public void Proxies_need_their_callbacks()
    {
        Assert.Throws<ArgumentNullException>(() => new VKDialogCallback(null!, () => { }));
        Assert.Throws<ArgumentNullException>(() => new VKDialogCallback(() => { }, null!));
        Assert.Throws<ArgumentNullException>(() => new VKDatePickerCallback(null!));
    }
}
