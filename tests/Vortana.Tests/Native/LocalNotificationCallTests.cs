/*
 * Checks what VK_LocalNotificationController hands to the native plugin when a notification is
 * scheduled. Each test opens a NativeTestRun, calls SendNotification and then reads the calls that
 * ScriptedNativePlugin recorded, mostly through SetNotificationCall, which picks out the one
 * static SetNotification call. The assertions go by argument position, so the order of the fifteen
 * arguments is the contract under test. Further tests cover packing the actions into a native
 * list, releasing their handles, and the cases where nothing may be sent.
 */
using Action = Vortana.Native.VK_LocalNotificationController.Action;
using Vortana.Native;

namespace Vortana.Tests.Native;

public class LocalNotificationCallTests
{
    /// <summary>
    /// The alpha of 77 is deliberately neither 0 nor 255, so it would show up if it leaked into the
    /// packed colour.
    /// </summary>
    private static readonly Color32 Orange = new(255, 128, 0, 77);

    /// <summary>
    /// Fails when there is no SetNotification call or more than one, so tests that use it also
    /// prove that one send makes one call.
    /// </summary>
    private static NativeCall SetNotificationCall(ScriptedNativePlugin plugin) => Assert.Single(plugin.StaticCalls("SetNotification"));

    [Fact]
    public void The_fifteen_arguments_go_in_order_with_their_kinds()
    {
        using var run = new NativeTestRun();
        // The 90.9 seconds lose their fraction and arrive as 90,000 milliseconds. The mixed
        // switches keep positions 5, 7 and 8 from being swapped unnoticed.
        int id = VK_LocalNotificationController.SendNotification(1, TimeSpan.FromSeconds(90.9), "Vortana", "Your gift is ready",
            Orange, sound: false, vibrate: true, lights: false);
        Assert.Equal(1, id);
        var call = SetNotificationCall(run.Plugin);
        Assert.Equal(NativeClassNames.NotificationManager, call.ClassName);
        // The message fills positions 3 and 4. Left at their defaults, the sound name and the
        // action list are null, while the large icon at position 9 is an empty string. The colour
        // is 255 * 65536 + 128 * 256 = 16744448.
        object?[] expected =
        [
            1, 90_000L, "Vortana", "Your gift is ready", "Your gift is ready", 0, null, 1, 0, "", "app_icon",
            (255 << 16) + (128 << 8), Application.identifier, "default", null,
        ];
        Assert.Equal(expected, call.Args);
        // The boxed types are pinned separately because the plugin receives plain objects: the
        // delay has to be a long and the colour an int, even where the numbers would match.
        Assert.IsType<long>(call.Args[1]);
        Assert.IsType<int>(call.Args[11]);
    }

    /// <summary>
    /// The fraction is cut, not rounded: 0.5 s becomes 0 and 3600.999 s becomes 3,600,000 ms.
    /// </summary>
    [Theory]
    [InlineData(90.9, 90_000L)]
    [InlineData(0.5, 0L)]
    [InlineData(3600.999, 3_600_000L)]
    public void A_time_span_delay_is_sent_as_whole_seconds_in_milliseconds(double seconds, long sent)
    {
        using var run = new NativeTestRun();
        VK_LocalNotificationController.SendNotification(1, TimeSpan.FromSeconds(seconds), "t", "m", Orange);
        Assert.Equal(sent, SetNotificationCall(run.Plugin).Args[1]);
    }

    /// <summary>
    /// The long overload skips the cut to whole seconds, so 1234 stays 1234 and does not become
    /// 1000.
    /// </summary>
    [Fact]
    public void A_millisecond_delay_is_sent_as_it_is()
    {
        using var run = new NativeTestRun();
        VK_LocalNotificationController.SendNotification(7, 1234L, "t", "m", Orange);
        Assert.Equal(1234L, SetNotificationCall(run.Plugin).Args[1]);
    }

    /// <summary>
    /// Red sits in the highest of the three bytes and blue in the lowest, so (0, 0, 1) packs to 1.
    /// The first two rows differ only in alpha and must give the same number.
    /// </summary>
    [Theory]
    [InlineData(255, 128, 0, 77, 0xFF8000)]
    [InlineData(255, 128, 0, 255, 0xFF8000)]
    [InlineData(255, 255, 255, 0, 0xFFFFFF)]
    [InlineData(0, 0, 1, 255, 1)]
    public void The_colour_packs_to_rgb_without_alpha(byte r, byte g, byte b, byte a, int packed)
    {
        using var run = new NativeTestRun();
        VK_LocalNotificationController.SendNotification(1, 0L, "t", "m", new Color32(r, g, b, a));
        Assert.Equal(packed, SetNotificationCall(run.Plugin).Args[11]);
    }

    [Theory]
    [InlineData(true, true, true, 1, 1, 1)]
    [InlineData(false, true, false, 0, 1, 0)]
    [InlineData(true, false, true, 1, 0, 1)]
    public void The_switches_are_sent_as_zero_or_one(bool sound, bool vibrate, bool lights, int s, int v, int l)
    {
        using var run = new NativeTestRun();
        // The names are passed as large icon, sound, channel, but are sent in another order: sound
        // at 6, large icon at 9, channel at 13. Distinct texts make a mix-up visible.
        VK_LocalNotificationController.SendNotification(1, 0L, "t", "m", Orange, sound, vibrate, lights, "big", "ding", "gifts");
        var args = SetNotificationCall(run.Plugin).Args;
        Assert.Equal((s, v, l), ((int)args[5]!, (int)args[7]!, (int)args[8]!));
        Assert.Equal(("ding", "big", "gifts"), ((string)args[6]!, (string)args[9]!, (string)args[13]!));
    }

    [Fact]
    public void The_small_icon_set_by_the_main_screen_is_sent_and_a_new_run_starts_from_the_default()
    {
        using (var run = new NativeTestRun())
        {
            // smallIcon is static and so outlives a single call. The second block shows that
            // starting a new run puts it back to \"app_icon\".
            VK_LocalNotificationController.smallIcon = "ic_stat_vortana_default";
            VK_LocalNotificationController.SendNotification(1, 0L, "t", "m", Orange);
            Assert.Equal("ic_stat_vortana_default", SetNotificationCall(run.Plugin).Args[10]);
        }
        using (var run = new NativeTestRun())
        {
            VK_LocalNotificationController.SendNotification(1, 0L, "t", "m", Orange);
            Assert.Equal("app_icon", SetNotificationCall(run.Plugin).Args[10]);
        }
    }

    [Fact]
    public void Two_actions_become_a_list_of_two_objects_in_order_and_their_handles_are_released()
    {
        using var run = new NativeTestRun();
        var a = new Action { Identifier = "open", Title = "Open", Icon = "ic_open", Foreground = true, GameObject = "Gift", HandlerMethod = "OnOpen" };
        var b = new Action { Identifier = "later", Title = "Later", Icon = "ic_later", Foreground = false, GameObject = "Gift", HandlerMethod = "OnLater" };
        // Packing builds the list first. Each action is then constructed, filled by six setters
        // and added before the next one is begun.
        VK_LocalNotificationController.SendNotification(1, 0L, "t", "m", Orange, actions: [a, b]);

        // Controller handles are left out because the bridge makes them on first use, which has
        // nothing to do with packing.
        var made = run.Plugin.Calls.Where(c => c.MethodName == NativeCall.Constructor && c.ClassName != NativeClassNames.Controller
            && c.ClassName != NativeClassNames.PlayServiceController).Select(c => c.ClassName).ToList();
        Assert.Equal([NativeClassNames.ArrayList, NativeClassNames.NotificationAction, NativeClassNames.NotificationAction], made);

        // Only instance calls have a target. There are fourteen: six setters and one add per
        // action, so the second action's calls begin at index 7.
        var onObjects = run.Plugin.Calls.Where(c => c.Target != null).ToList();
        var list = onObjects.First(c => c.MethodName == "add").Target!;
        var first = onObjects[0].Target!;
        var second = onObjects[7].Target!;
        Assert.Equal(
            [
                (first, "setIdentifier", (object?)"open"), (first, "setTitle", "Open"), (first, "setIcon", "ic_open"),
                (first, "setForeground", true), (first, "setGameObject", "Gift"), (first, "setHandlerMethod", "OnOpen"),
                (list, "add", first),
                (second, "setIdentifier", "later"), (second, "setTitle", "Later"), (second, "setIcon", "ic_later"),
                (second, "setForeground", false), (second, "setGameObject", "Gift"), (second, "setHandlerMethod", "OnLater"),
                (list, "add", second),
            ],
            onObjects.Select(c => (c.Target!, c.MethodName, Assert.Single(c.Args))).ToList());
        // The exact match shows that both action handles are released in order, and that the list
        // handle is not among them.
        Assert.Equal([first, second], run.Plugin.Released);
        Assert.Same(list, SetNotificationCall(run.Plugin).Args[14]);
    }

    [Fact]
    public void A_failing_call_while_packing_releases_the_action_and_reaches_the_caller()
    {
        using var run = new NativeTestRun();
        // The hook throws before the call is recorded. setIcon is the third setter, so the action
        // already exists and is half filled when packing breaks off.
        run.Plugin.BeforeInstanceCall = (o, m) => { if (m == "setIcon") throw new NativePluginException("no icon"); };
        var e = Assert.Throws<NativePluginException>(() =>
            VK_LocalNotificationController.SendNotification(1, 0L, "t", "m", Orange, actions: [new Action { Icon = "x" }]));
        Assert.Equal("no icon", e.Message);
        // The handle must be released on the failure path too, and the exception must leave
        // SendNotification before anything is scheduled.
        var action = Assert.Single(run.Plugin.Released);
        Assert.Equal(NativeClassNames.NotificationAction, action.ClassName);
        Assert.Empty(run.Plugin.StaticCalls("SetNotification"));
    }

    [Fact]
    public void Without_the_plugin_class_nothing_is_scheduled_and_the_id_comes_back()
    {
        using var run = new NativeTestRun();
        // FindClass now returns null for the manager. The empty call list below shows that this is
        // checked before any list or action is constructed, although an action was passed.
        run.Plugin.Classes.Remove(NativeClassNames.NotificationManager);
        Assert.Equal(9, VK_LocalNotificationController.SendNotification(9, TimeSpan.FromMinutes(5), "t", "m", Orange, actions: [new Action()]));
        Assert.Empty(run.Plugin.Calls);
    }

    [Fact]
    public void A_missing_action_array_is_refused()
    {
        using var run = new NativeTestRun();
        // Leaving the actions out is allowed and sends null at position 14; only an explicit null
        // array is refused.
        Assert.Throws<ArgumentNullException>(() => VK_LocalNotificationController.SendNotification(1, 0L, "t", "m", Orange, actions: null!));
    }
}
