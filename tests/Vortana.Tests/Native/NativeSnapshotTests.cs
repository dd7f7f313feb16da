/*
 * Checks the exact JSON of the snapshot's \"native\" section after a vibration, an alert and a
 * notification with one action. The section comes from the recorded plugin calls, so the text
 * fixes both their order and how each kind of argument is written.
 */
using Vortana.Native;

namespace Vortana.Tests.Native;

public class NativeSnapshotTests
{
    [Fact]
    public void The_native_section_lists_every_plugin_call_in_order()
    {
        using var run = new NativeTestRun();
        VK_APIController.VibrationAsPop();
        VK_APIController.ShowAlertDialog("t", "m", "OK", new VKDialogCallback(() => { }, () => { }));
        // Only Identifier is set, so the other texts show how unset values are sent: as empty
        // strings.
        VK_LocalNotificationController.SendNotification(1, 5L, "t", "m", new Color32(0, 0, 2, 0), soundName: null,
            actions: [new VK_LocalNotificationController.Action { Identifier = "a" }]);
        string json = SnapshotJson.Of(run.GameEngine, "native");
        const string C = NativeClassNames.Controller, P = NativeClassNames.PlayServiceController;
        const string N = NativeClassNames.NotificationManager, A = NativeClassNames.NotificationAction, L = NativeClassNames.ArrayList;
        // Numbers after # count constructions in the run: the two controllers take 1 and 2, the
        // list is 3 and the action 4. An instance call also names its target, a native object
        // argument is written as its class and number, and a proxy as its interface name. In the
        // last entry, the unset switches are sent as 1 and the colour (0, 0, 2, 0) as 2.
        string expected =
            "[" +
            $"{{\"class\":\"{C}\",\"method\":\"<init>\",\"args\":[]}}," +
            $"{{\"class\":\"{P}\",\"method\":\"<init>\",\"args\":[]}}," +
            $"{{\"class\":\"{C}\",\"method\":\"VK_Vibration\",\"args\":[40]}}," +
            $"{{\"class\":\"{C}\",\"method\":\"VK_AlertDialog\",\"args\":[\"t\",\"m\",\"OK\",{{\"proxy\":\"{NativeClassNames.DialogCallback}\"}}]}}," +
            $"{{\"class\":\"{L}\",\"method\":\"<init>\",\"args\":[]}}," +
            $"{{\"class\":\"{A}\",\"method\":\"<init>\",\"args\":[]}}," +
            $"{{\"class\":\"{A}\",\"method\":\"setIdentifier\",\"target\":\"{A}#4\",\"args\":[\"a\"]}}," +
            $"{{\"class\":\"{A}\",\"method\":\"setTitle\",\"target\":\"{A}#4\",\"args\":[\"\"]}}," +
            $"{{\"class\":\"{A}\",\"method\":\"setIcon\",\"target\":\"{A}#4\",\"args\":[\"\"]}}," +
            $"{{\"class\":\"{A}\",\"method\":\"setForeground\",\"target\":\"{A}#4\",\"args\":[false]}}," +
            $"{{\"class\":\"{A}\",\"method\":\"setGameObject\",\"target\":\"{A}#4\",\"args\":[\"\"]}}," +
            $"{{\"class\":\"{A}\",\"method\":\"setHandlerMethod\",\"target\":\"{A}#4\",\"args\":[\"\"]}}," +
            $"{{\"class\":\"{L}\",\"method\":\"add\",\"target\":\"{L}#3\",\"args\":[{{\"object\":\"{A}#4\"}}]}}," +
            $"{{\"class\":\"{N}\",\"method\":\"SetNotification\",\"args\":[1,5,\"t\",\"m\",\"m\",1,null,1,1,\"\",\"app_icon\",2,\"{Application.identifier}\",\"default\",{{\"object\":\"{L}#3\"}}]}}" +
            "]";
        Assert.Equal(expected, json);
    }
}
