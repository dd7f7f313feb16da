/*
 * Routes each call the game makes by class and method name to the overlays, permissions,
 * notifications, share and game service held in DesktopNativeParts. Construct hands out numbered
 * handles, Call looks up the state behind a handle, and Release forgets it; handles of classes
 * with static methods pass on to CallStatic. Arguments are read through NativeArgs before a dialog
 * opens or a notification is scheduled, so a bad one fails in the call and not in a later click.
 * Dialog choices arrive as button indexes and go back as proxy calls or posted messages. A new
 * class must be entered in FindClass, Construct and CallStatic alike.
 */
using System.Globalization;
using static Vortana.Native.VK_APIController;
using Vortana.Native;

namespace Vortana.StandIns;

/// <summary>
/// The native plugin for a player at a desktop: one dispatcher serving each named class and method. Toasts,
/// dialogs, the snack bar and the permission prompt appear over the game; the share sheet saves the picture
/// into the pictures folder; vibration shakes the view; notifications are delivered when due. Answers go back
/// by message to the callback object or through the callback proxies. Unknown classes and methods, and
/// arguments of the wrong number or kind, fail with a <see cref="NativePluginException"/>.
/// </summary>
public sealed class DesktopNativePlugin : INativePlugin
{
    /// <summary>
    /// Length of the game's own toasts and of the achievement toast; the notice of a store page
    /// that did not open has its own, longer time.
    /// </summary>
    public const float ToastSeconds = 2f;

    /// <summary>
    /// Handle id to the state behind it: an ActionState, a List of added items, or just the class
    /// name for classes that have nothing but static methods. Call picks its branch by the type of
    /// this value.
    /// </summary>
    private readonly Dictionary<int, object> live = new();
    // "Class.method" of the calls made so far, for their messages: a repeated call allocates nothing.
    private readonly Dictionary<(string, string), string> callNames = new();
    /// <summary>
    /// Ids unlocked since this plugin was made, held in memory. The comparison is ordinal, so "a1"
    /// and "A1" count as two achievements.
    /// </summary>
    private readonly HashSet<string> achievements = new(StringComparer.Ordinal);
    private readonly GameEngine engine;
    private readonly DesktopNativeParts parts;
    /// <summary>
    /// Counts up and is not wound back by Release, so a released id is not handed to a newer object
    /// and a stale handle fails its lookup.
    /// </summary>
    private int nextId = 1;

    public DesktopNativePlugin(GameEngine engine, DesktopNativeParts parts)
    {
        this.engine = engine;
        this.parts = parts;
    }

    /// <summary>How many instance handles the game holds.</summary>
    public int LiveHandles => live.Count;

    private IDesktopOverlays Overlays => parts.Overlays;

    /// <summary>
    /// Answers null for an unknown class where Construct and CallStatic throw, so a caller can
    /// probe for a class without catching anything.
    /// </summary>
    public NativeClass? FindClass(string className) => className switch
    {
        NativeClassNames.Controller or NativeClassNames.PlayServiceController or NativeClassNames.NotificationManager
            or NativeClassNames.NotificationAction or NativeClassNames.ArrayList => new NativeClass(className),
        _ => null,
    };

    public NativeObject Construct(string className, params object?[] args)
    {
        // The class is settled before the argument count is looked at, so an unknown class is
        // reported as such whatever arguments came with it.
        object state = className switch
        {
            NativeClassNames.Controller or NativeClassNames.PlayServiceController or NativeClassNames.NotificationManager => className,
            NativeClassNames.NotificationAction => new ActionState(),
            NativeClassNames.ArrayList => new List<object?>(),
            _ => throw new NativePluginException($"the plugin has no class '{className}'"),
        };
        if (args.Length != 0) throw new NativePluginException($"{className} has no constructor taking {args.Length} arguments");
        int id = nextId++;
        live[id] = state;
        return new NativeObject(className, id);
    }

    public void Release(NativeObject target)
    {
        // This drops the handle and not the state: an action already added to a list stays in that
        // list, because the list holds the state object itself.
        if (!live.Remove(target.Id)) throw new NativePluginException($"{target} is not a live handle");
    }

    public object? Call(NativeObject target, string methodName, params object?[] args)
    {
        if (!live.TryGetValue(target.Id, out var state)) throw new NativePluginException($"{target} is not a live handle");
        string call = CallName(target.ClassName, methodName);
        // A method name that no branch knows breaks out of the switch and ends in the throw at the
        // bottom; a class name state leaves through CallStatic, which has its own errors.
        switch (state)
        {
            case ActionState a:
                // One argument is asked for before the name is looked at, which fits since each
                // setter here takes exactly one.
                var p = new NativeArgs(call, args, 1);
                switch (methodName)
                {
                    case "setIdentifier": a.Identifier = p.Text(0); return null;
                    case "setTitle": a.Title = p.Text(0); return null;
                    case "setIcon": a.Icon = p.Text(0); return null;
                    case "setForeground": a.Foreground = p.Bool(0); return null;
                    case "setGameObject": a.GameObject = p.Text(0); return null;
                    case "setHandlerMethod": a.HandlerMethod = p.Text(0); return null;
                }
                break;
            case List<object?> list:
                switch (methodName)
                {
                    case "add":
                    {
                        var item = new NativeArgs(call, args, 1).ObjectOrNull(0);
                        // The item's handle is exchanged for its state, so a setter called on the
                        // action after "add" still shows in the list. A null item is stored as
                        // null, and SetNotification later refuses a list that holds one.
                        list.Add(item == null ? null : live.TryGetValue(item.Id, out var s) ? s : throw new NativePluginException($"{call}: {item} is not a live handle"));
                        return true;
                    }
                    case "size":
                        // Built for its check of the argument count alone; the same form recurs
                        // below for methods that take no arguments.
                        _ = new NativeArgs(call, args, 0);
                        return list.Count;
                }
                break;
            case string className:
                // Static methods may be called through an instance of their class.
                return CallStatic(className, methodName, args);
        }
        throw new NativePluginException($"the plugin has no method '{call}'");
    }

    private string CallName(string className, string methodName)
    {
        // The tuple key needs no new string, so the text is joined on the first call of a method
        // and looked up afterwards.
        if (!callNames.TryGetValue((className, methodName), out var name))
            callNames[(className, methodName)] = name = $"{className}.{methodName}";
        return name;
    }

    public object? CallStatic(string className, string methodName, params object?[] args)
    {
        string call = CallName(className, methodName);
        switch (className)
        {
            case NativeClassNames.Controller: return CallController(call, methodName, args);
            case NativeClassNames.PlayServiceController: return CallPlayService(call, methodName, args);
            case NativeClassNames.NotificationManager:
                if (methodName == "SetNotification") { SetNotification(new NativeArgs(call, args, 15)); return null; }
                break;
            // These classes exist but have no static methods, so they break to the "no static
            // method" error and skip the "no class" one.
            case NativeClassNames.NotificationAction:
            case NativeClassNames.ArrayList:
                break;
            default:
                throw new NativePluginException($"the plugin has no class '{className}'");
        }
        throw new NativePluginException($"the plugin has no static method '{call}'");
    }

    private object? CallController(string call, string method, object?[] args)
    {
        switch (method)
        {
            case "VK_RequestPermission": RequestPermission(new NativeArgs(call, args, 1).Text(0)); return null;
            case "VK_PermissionState": return (int)parts.Permissions.State(new NativeArgs(call, args, 1).Text(0));
            case "VK_HasPermission":
                return parts.Permissions.State(new NativeArgs(call, args, 1).Text(0)) == AndroidPermissionState.PERMISSION_GRANTED;
            case "VK_PermissionNeedShowDialog":
            {
                string permission = new NativeArgs(call, args, 1).Text(0);
                // True after a plain refusal of a permission that was asked for. Not yet asked,
                // granted and "never ask again" all give false, the last because it is a state of
                // its own.
                return parts.Permissions.WasAsked(permission) && parts.Permissions.State(permission) == AndroidPermissionState.PERMISSION_DENIED;
            }
            case "VK_Vibration": parts.Shake.Kick(new NativeArgs(call, args, 1).Int(0)); return null;
            case "VK_HasVibration": _ = new NativeArgs(call, args, 0); return true;
            case "VK_ShowRateUsDialog": ShowRateUs(new NativeArgs(call, args, 4)); return null;
            // Calls that leave callbacks behind are made elsewhere, so the others allocate no closure.
            case "VK_AlertDialog": AlertDialog(new NativeArgs(call, args, 4)); return null;
            case "VK_AlertDialogWithCallback": AlertDialogWithCallback(new NativeArgs(call, args, 5)); return null;
            case "VK_DatePickerWithCallback": DatePicker(new NativeArgs(call, args, 1)); return null;
            case "VK_ShowToastMessage": Overlays.ShowToast(new NativeArgs(call, args, 1).Text(0), ToastSeconds); return null;
            case "VK_ShowSnackBar": SnackBar(new NativeArgs(call, args, 3)); return null;
            case "VK_NativeShare":
            {
                var p = new NativeArgs(call, args, 5);
                // The authority has no further use here, but an empty one fails the call before
                // the share begins.
                if (p.Text(3).Length == 0) throw new NativePluginException($"{call}: the authority is empty");
                parts.Share.Share(p.Text(0), p.Text(1), p.Text(2), p.Int(4));
                return null;
            }
        }
        throw new NativePluginException($"the plugin has no static method '{call}'");
    }

    private void AlertDialog(NativeArgs p)
    {
        // The proxy is taken out before the dialog opens, so an argument of the wrong kind fails
        // here and not when the player clicks.
        var proxy = p.Proxy(3, NativeClassNames.DialogCallback);
        Overlays.ShowDialog(new OverlayDialog("alert", p.Text(0), p.Text(1), [p.Text(2)], choice =>
        {
            // The single button has index 0; a dialog that ends with another choice tells the game
            // nothing.
            if (choice == 0) proxy.Invoke("onPositiveButtonClick");
        }));
    }

    private void AlertDialogWithCallback(NativeArgs p)
    {
        var proxy = p.Proxy(4, NativeClassNames.DialogCallback);
        // Index 0 is the positive button. Each other choice counts as negative, so the game gets
        // an answer whichever way the dialog is answered.
        Overlays.ShowDialog(new OverlayDialog("alert", p.Text(0), p.Text(1), [p.Text(2), p.Text(3)], choice =>
            proxy.Invoke(choice == 0 ? "onPositiveButtonClick" : "onNegativeButtonClick")));
    }

    private void DatePicker(NativeArgs p)
    {
        var proxy = p.Proxy(0, NativeClassNames.DatePickerCallback);
        OverlayDatePicker? picker = null;
        // The callback needs the picker it belongs to, so the variable is declared first and
        // captured. Its Date is read when the choice is made, which takes in the steps the player
        // clicked since opening.
        picker = new OverlayDatePicker(Text(DesktopTexts.PickADate), [Text(DesktopTexts.OK), Text(DesktopTexts.Cancel)], engine.Clock.Now, choice =>
        {
            // The date goes out as year-month-day in the invariant culture, so the game gets the
            // same form under each system language. Cancel sends nothing.
            if (choice == 0) proxy.Invoke("onResultClick", picker!.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        });
        Overlays.ShowDialog(picker);
    }

    private void SnackBar(NativeArgs p)
    {
        // Read now and captured as a string, so a click later needs nothing more from the argument
        // array.
        string id = p.Text(2);
        Overlays.ShowSnackBar(new OverlaySnackBar(p.Text(0), p.Text(1),
            () => parts.Messenger.Post(parts.CallbackObjectName, "OnSnackBarClick", id), DesktopOverlays.SnackBarSeconds));
    }

    private object? CallPlayService(string call, string method, object?[] args)
    {
        var service = parts.GameService;
        switch (method)
        {
            // The result of signing in is dropped; the game hears nothing back from this call.
            case "Init": _ = new NativeArgs(call, args, 0); service.SignIn(static _ => { }); return null;
            case "SignOut":
                _ = new NativeArgs(call, args, 0);
                // SignOut is optional among the parts; without it the call succeeds and does
                // nothing.
                parts.SignOut?.Invoke();
                return null;
            case "ShowLeaderboard": _ = new NativeArgs(call, args, 0); service.ShowLeaderboard(); return null;
            case "UploadNewScore":
            {
                var p = new NativeArgs(call, args, 2);
                // The game passes the text first and the number second, while the service takes
                // them the other way round.
                service.ReportScore(p.Int(1), p.Text(0), null);
                return null;
            }
            case "UnlockAchievement":
            {
                string id = new NativeArgs(call, args, 1).Text(0);
                // Add gives false for an id already in the set, so unlocking the same achievement
                // again shows no second toast.
                if (achievements.Add(id)) Overlays.ShowToast(DesktopTexts.Format(engine, DesktopTexts.AchievementUnlocked, "{id}", id), ToastSeconds);
                return null;
            }
            case "ShowAchievements":
            {
                _ = new NativeArgs(call, args, 0);
                var text = achievements.Count == 0 ? Text(DesktopTexts.NoAchievementsYet) : string.Join("\n", achievements);
                Overlays.ShowDialog(new OverlayDialog("achievements", Text(DesktopTexts.Achievements), text, [Text(DesktopTexts.OK)], static _ => { }));
                return null;
            }
        }
        throw new NativePluginException($"the plugin has no static method '{call}'");
    }

    private void RequestPermission(string permission)
    {
        var permissions = parts.Permissions;
        var state = permissions.State(permission);
        // A settled permission is answered without a dialog: granted, or refused for good. The
        // other states go on to the prompt.
        if (state == AndroidPermissionState.PERMISSION_GRANTED) { Answer("OnAllow", permission); return; }
        if (state == AndroidPermissionState.PERMISSION_DENIED_NEVER_ASK) { Answer("OnDenyAndNeverAskAgain", permission); return; }
        string allow = Text(DesktopTexts.Allow), deny = Text(DesktopTexts.Deny);
        // The third button appears once the permission has been asked for before. The first prompt
        // has indexes 0 and 1, later ones 0 to 2, so the meaning of 0 and 1 does not shift.
        string[] buttons = permissions.WasAsked(permission) ? [allow, deny, Text(DesktopTexts.DenyNeverAsk)] : [allow, deny];
        // The camera's prompt says what it is for; other permissions name themselves.
        string message = permission == "android.permission.CAMERA"
            ? DesktopTexts.Format(engine, DesktopTexts.WhyCamera, "{permission}", permission)
            : DesktopTexts.Format(engine, DesktopTexts.AsksFor, "{permission}", permission);
        // The state is set before the message is posted, so a handler that checks the permission
        // on hearing the answer finds the new state.
        Overlays.ShowDialog(new OverlayDialog("permission", Question(permission), message, buttons, choice =>
            {
                switch (choice)
                {
                    case 0:
                        permissions.Set(permission, AndroidPermissionState.PERMISSION_GRANTED);
                        Answer("OnAllow", permission);
                        break;
                    case 2:
                        permissions.Set(permission, AndroidPermissionState.PERMISSION_DENIED_NEVER_ASK);
                        Answer("OnDenyAndNeverAskAgain", permission);
                        break;
                    // Takes the Deny button, index 1, and any choice that is neither 0 nor 2, so
                    // an unexpected index is treated as a plain refusal.
                    default:
                        permissions.Set(permission, AndroidPermissionState.PERMISSION_DENIED);
                        Answer("OnDeny", permission);
                        break;
                }
            }));
    }

    private void Answer(string method, string permission) => parts.Messenger.Post(parts.CallbackObjectName, method, permission);

    private string Text(string term) => DesktopTexts.Get(engine, term);

    private string Question(string permission)
    {
        const string prefix = "android.permission.";
        // "android.permission.READ_EXTERNAL_STORAGE" becomes "READ_EXTERNAL_STORAGE", which picks
        // the question about files and fills its placeholder with "read external storage". A name
        // without the prefix is kept whole.
        string name = permission.StartsWith(prefix, StringComparison.Ordinal) ? permission[prefix.Length..] : permission;
        string term = name switch
        {
            "CAMERA" => DesktopTexts.AskCamera,
            "RECORD_AUDIO" => DesktopTexts.AskMicrophone,
            "ACCESS_FINE_LOCATION" or "ACCESS_COARSE_LOCATION" => DesktopTexts.AskLocation,
            "READ_EXTERNAL_STORAGE" or "WRITE_EXTERNAL_STORAGE" => DesktopTexts.AskFiles,
            _ => DesktopTexts.AskOther,
        };
        return DesktopTexts.Format(engine, term, "{permission}", name.ToLowerInvariant().Replace('_', ' '));
    }

    private void ShowRateUs(NativeArgs p)
    {
        // The arguments come as message, cancel, rate, later, but the buttons stand as rate,
        // later, cancel. That makes index 0 the one that opens the store; the other two just close
        // the dialog.
        string msg = p.Text(0), cancel = p.Text(1), rate = p.Text(2), later = p.Text(3);
        Overlays.ShowDialog(new OverlayDialog("rate", Application.productName, msg, [rate, later, cancel], choice =>
        {
            if (choice != 0) return;
            // The address is asked for at the click, not when the dialog opens.
            string url = parts.StorePageUrl();
            if (!Application.OpenURL(url)) Overlays.ShowToast(DesktopTexts.Format(engine, DesktopTexts.StorePageNotOpened, "{url}", url), 3.5f);
        }));
    }

    private void SetNotification(NativeArgs p)
    {
        // Every argument is checked before anything is scheduled.
        int id = p.Int(0);
        // A negative delay becomes 0, so the notification is due at once and not in the past. 5000
        // means five seconds from the engine clock's present time.
        long delay = Math.Max(0, p.Long(1));
        string title = p.Text(2), message = p.Text(3), bigText = p.Text(4);
        bool sound = p.Int(5) != 0;
        // Read for the check alone, as are arguments 9, 10 and 12 by index; their values are not
        // passed on. This one may be null, the others go through Text.
        p.TextOrNull(6);
        bool vibrate = p.Int(7) != 0, lights = p.Int(8) != 0;
        p.Text(9);
        p.Text(10);
        int color = p.Int(11);
        p.Text(12);
        string channel = p.Text(13);
        var buttons = new List<NotificationButton>();
        // A null list means no buttons. Indexes here count from 0 while the error text counts from
        // 1, hence "argument 15" for index 14.
        var list = p.ObjectOrNull(14);
        if (list != null)
        {
            if (!live.TryGetValue(list.Id, out var s) || s is not List<object?> items)
                throw new NativePluginException($"SetNotification: argument 15 must be a live {NativeClassNames.ArrayList}, got {list}");
            foreach (var item in items)
            {
                if (item is not ActionState a)
                    throw new NativePluginException($"SetNotification: the action list holds something that is not a {NativeClassNames.NotificationAction}");
                // The fields are copied out, so setters called on the action later do not alter a
                // notification already scheduled.
                buttons.Add(new NotificationButton(a.Identifier, a.Title, a.Icon, a.Foreground, a.GameObject, a.HandlerMethod));
            }
        }
        // Schedule replaces a waiting notification of the same id, so calling again with one id
        // moves it and does not add a second.
        parts.Notifications.Schedule(new ScheduledNotification(id, engine.Clock.Now.AddMilliseconds(delay), title, message,
            bigText, sound, vibrate, lights, color, channel, buttons));
    }

    /// <summary>
    /// What a NotificationAction handle stands for, filled by the setters in Call and read by
    /// SetNotification.
    /// </summary>
    private sealed class ActionState
    {
        /// <summary>
        /// Empty strings by default, so an action whose setters were not all called can still be
        /// scheduled, with those fields blank.
        /// </summary>
        public string Identifier = "", Title = "", Icon = "", GameObject = "", HandlerMethod = "";
        public bool Foreground;
    }
}
