/*
 * Checks where a scheduled notification ends up: on the desktop, in the log only, or nowhere yet.
 * Each test schedules through VK_LocalNotificationController inside a DesktopRun, lets time pass
 * with Step (game in front) or Away (player gone), and then reads run.Os.Notified for desktop
 * messages and run.Overlays.Notifications for in-game banners. A step follows each Away before the
 * result is read. Runs that share a directory stand for successive starts of the game.
 */
using Action = Vortana.Native.VK_LocalNotificationController.Action;
using Vortana.Tests.Support;
using Vortana.Native;

namespace Vortana.Tests.StandIns;

public class DesktopNotificationTests
{
    private static readonly Color32 Teal = new(0, 128, 128, 255);

    [Fact]
    public void A_notification_due_while_the_player_is_away_goes_to_the_desktop_only_and_never_over_the_game()
    {
        using var run = new DesktopRun();
        VK_LocalNotificationController.SendNotification(1, TimeSpan.FromMinutes(10), "Vortana", "Your gift is ready", Teal);
        run.Step();
        // Nine of the ten minutes pass, so nothing may be delivered yet; the further minute below
        // reaches the due time exactly.
        run.GameEngine.Away(TimeSpan.FromMinutes(9));
        run.Step();
        Assert.Empty(run.Os.Notified);
        run.GameEngine.Away(TimeSpan.FromMinutes(1));
        run.Step();
        Assert.Equal([("Vortana", "Your gift is ready")], run.Os.Notified);
        // Further frames must not deliver the same notification twice.
        run.Step(10);
        Assert.Single(run.Os.Notified);
        // The player is back in the game: no banner reminds them of what is in front of them.
        Assert.Empty(run.Overlays.Notifications);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(3.0)]
    public void A_notification_that_falls_due_while_the_game_is_in_front_is_not_shown(double seconds)
    {
        using var run = new DesktopRun();
        VK_LocalNotificationController.SendNotification(1, TimeSpan.FromSeconds(seconds), "Vortana", "Your gift is ready", Teal);
        // Runs half a second past the due time: 60 frames for 0.5 s, 210 frames for 3 s.
        run.Step((int)(seconds * 60) + 30);
        Assert.Empty(run.Overlays.Notifications);
        Assert.Empty(run.Os.Notified);
        Assert.Contains(run.GameEngine.Log.Lines, l => l.Text == "notification 1 fell due while the game is in front: not shown");
    }

    [Fact]
    public void A_new_notification_of_the_same_id_replaces_the_waiting_one()
    {
        using var run = new DesktopRun();
        VK_LocalNotificationController.SendNotification(1, TimeSpan.FromMinutes(5), "t", "old", Teal);
        VK_LocalNotificationController.SendNotification(1, TimeSpan.FromMinutes(20), "t", "new", Teal);
        VK_LocalNotificationController.SendNotification(2, TimeSpan.FromMinutes(30), "t", "other", Teal);
        // After 25 minutes both times given for id 1 (5 and 20) have passed and that of id 2 (30)
        // has not. A surviving old entry would show up beside the new one, and "other" must still
        // be waiting.
        run.GameEngine.Away(TimeSpan.FromMinutes(25));
        run.Step();
        Assert.Equal(["new"], run.Os.Notified.Select(n => n.message));
    }

    [Fact]
    public void A_notification_due_while_the_game_was_closed_is_delivered_at_the_next_start()
    {
        // The runs share this directory, which carries the waiting notification from one to the
        // next. Each run is disposed before the next one opens it.
        string dir = Directory.CreateTempSubdirectory("vortana-notify-").FullName;
        try
        {
            var start = new DateTime(2024, 5, 1, 12, 0, 0);
            using (var run = new DesktopRun(dir, now: start))
            {
                VK_LocalNotificationController.SendNotification(1, TimeSpan.FromHours(2), "Vortana", "Gift", Teal);
                run.Step();
            }
            // It is 13:00 and the gift is due at 14:00, so this start must leave it waiting and
            // still keep it for the next.
            using (var run = new DesktopRun(dir, now: start.AddHours(1)))
            {
                run.Step();
                Assert.Empty(run.Os.Notified);
            }
            // At 15:00 the due time passed while no run was open, so the first step delivers it.
            using (var run = new DesktopRun(dir, now: start.AddHours(3)))
            {
                run.Step();
                Assert.Equal([("Vortana", "Gift")], run.Os.Notified);
            }
            // The delivery must have been recorded too, or each later start would repeat it.
            using (var run = new DesktopRun(dir, now: start.AddHours(4)))
            {
                run.Step();
                Assert.Empty(run.Os.Notified);
            }
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void Without_the_desktop_service_a_notification_due_while_away_is_only_logged()
    {
        // The fake system reports that it cannot notify, so the due message has nowhere to go; the
        // test expects a log line and no banner in its place.
        using var run = new DesktopRun(os: new FakePlatformServices { CanNotify = false });
        VK_LocalNotificationController.SendNotification(1, TimeSpan.FromMinutes(1), "t", "m", Teal);
        run.Step();
        run.GameEngine.Away(TimeSpan.FromMinutes(2));
        run.Step();
        Assert.Empty(run.Overlays.Notifications);
        Assert.Contains(run.GameEngine.Log.Lines, l => l.Text == "the desktop's notification service is not available");
    }

    [Fact]
    public void A_notification_with_buttons_due_in_front_of_the_game_shows_no_banner_and_calls_no_handler()
    {
        using var run = new DesktopRun();
        // The scene object carries the name given as GameObject in both actions, so a handler call
        // would find this receiver and leave an entry in Got.
        var receiver = new SceneObject("Gift").AddComponent<ButtonReceiver>();
        run.Step();
        // A delay of zero makes it due at once, while the game is in front.
        VK_LocalNotificationController.SendNotification(1, 0L, "t", "m", Teal,
            actions: [new Action { Identifier = "open", Title = "Open", GameObject = "Gift", HandlerMethod = "OnNotificationButton" },
                      new Action { Identifier = "later", Title = "Later", GameObject = "Gift", HandlerMethod = "OnNotificationButton" }]);
        run.Step(5);
        Assert.Empty(run.Overlays.Notifications);
        Assert.Empty(receiver.Got);
        Assert.Empty(run.Os.Notified);
    }

    private sealed class ButtonReceiver : Component
    {
        public readonly List<string> Got = new();
        public void OnNotificationButton(string id) => Got.Add(id);
    }
}
