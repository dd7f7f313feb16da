using Vortana.StandIns;

namespace Vortana.Native;

/// <summary>
/// Schedules a local notification: a message the system shows after a delay, even when the game is not
/// running. One call of the plugin's "SetNotification" with fifteen arguments.
/// </summary>
public static partial class VK_LocalNotificationController
{
    // The plugin handles of one engine, found on the first use in it.
    private sealed class RunState
    {
        public readonly INativePlugin plugin;
        public readonly NativeClass? pluginClass;
        public string smallIconName = "app_icon";

        public RunState(GameEngine engine)
        {
            plugin = Services.Plugin(engine);
            pluginClass = plugin.FindClass(fullClassName);
        }
    }

    private const string fullClassName = NativeClassNames.NotificationManager;
    private const string actionClassName = NativeClassNames.NotificationAction;

    private static RunState State
    {
        get
        {
            var engine = GameEngine.Current ?? throw new InvalidOperationException("no engine is running");
            var s = engine.Instances.Get<RunState>();
            if (s == null) { s = new RunState(engine); engine.Instances.Set(s); }
            return s;
        }
    }

    private static INativePlugin plugin => State.plugin;
    private static NativeClass? pluginClass => State.pluginClass;

    private static string bundleIdentifier => Application.identifier;

    /// <summary>The name of the drawable used as the notification's small icon; "app_icon" until the main
    /// screen sets its own.</summary>
    public static string smallIcon
    {
        get => State.smallIconName;
        set => State.smallIconName = value;
    }

    /// <summary>Schedules a notification after <paramref name="delay"/> (whole seconds; the fraction is dropped).</summary>
    public static int SendNotification(int id, TimeSpan delay, string title, string message, Color32 bgColor,
        bool sound = true, bool vibrate = true, bool lights = true, string bigIcon = "", string? soundName = null,
        string channel = "default", params Action[] actions)
    {
        long seconds = (long)delay.TotalSeconds;
        return SendNotification(id, seconds * 1000, title, message, bgColor, sound, vibrate, lights, bigIcon, soundName, channel, actions);
    }

    /// <summary>Schedules a notification after <paramref name="delayMs"/> milliseconds.</summary>
    public static int SendNotification(int id, long delayMs, string title, string message, Color32 bgColor,
        bool sound = true, bool vibrate = true, bool lights = true, string bigIcon = "", string? soundName = null,
        string channel = "default", params Action[] actions)
    {
        if (pluginClass == null) return id;
        plugin.CallStatic(pluginClass.Name, "SetNotification",
            id,
            delayMs,
            title,
            message,
            message,
            sound ? 1 : 0,
            soundName,
            vibrate ? 1 : 0,
            lights ? 1 : 0,
            bigIcon,
            smallIcon,
            ToInt(bgColor),
            bundleIdentifier,
            channel,
            PopulateActions(actions));
        return id;
    }

    /// <summary>0x00RRGGBB; the alpha is dropped.</summary>
    private static int ToInt(Color32 color) => color.r * 65536 + color.g * 256 + color.b;

    private static NativeObject? PopulateActions(Action[] actions)
    {
        ArgumentNullException.ThrowIfNull(actions);
        if (actions.Length == 0) return null;
        var list = plugin.Construct(NativeClassNames.ArrayList);
        foreach (var action in actions)
        {
            var a = plugin.Construct(actionClassName);
            try
            {
                plugin.Call(a, "setIdentifier", action.Identifier);
                plugin.Call(a, "setTitle", action.Title);
                plugin.Call(a, "setIcon", action.Icon);
                plugin.Call(a, "setForeground", action.Foreground);
                plugin.Call(a, "setGameObject", action.GameObject);
                plugin.Call(a, "setHandlerMethod", action.HandlerMethod);
                plugin.Call(list, "add", a);
            }
            finally
            {
                plugin.Release(a);
            }
        }
        return list;
    }
}
