using Vortana.StandIns;

namespace Vortana.Native;

/// <summary>
/// The game's road to the phone's own features: toasts, dialogs, the share sheet, vibration, runtime
/// permissions and the platform's game service. Every operation is one call of a static method of a plugin
/// class. The handles are made on the first use in each engine.
/// </summary>
public partial class VK_APIController : Component
{
    private const string PP_PERMISSION_REQUEST_TIME = Vortana.Records.RecordKeys.PP_PERMISSION_REQUEST_TIME;

    // The handles and callbacks of one engine, made on the first use in it.
    private sealed class RunState
    {
        public readonly INativePlugin plugin;
        public readonly NativeObject controller;
        public readonly NativeObject gameServiceController;
        public bool vibrationEnabled = true;
        // Slots of the native entry points; nothing fills them on this platform, the dialogs answer by message.
#pragma warning disable CS0649
        public Action<ATTrackingManagerAuthorizationStatus>? requestCallback;
        public Action<string>? DatePickerOnResultCallback;
        public Action? PositiveCallback;
        public Action? NegativeCallback;
#pragma warning restore CS0649
        public string? applicationIdentifierOverride;
        public bool useIdentifierOverride;
        // The argument lists of the buzzes made so far, by length: a buzz in play allocates nothing.
        public readonly Dictionary<int, object?[]> buzzArgs = new();

        public RunState(GameEngine engine)
        {
            plugin = Services.Plugin(engine);
            controller = plugin.Construct(NativeClassNames.Controller);
            gameServiceController = plugin.Construct(NativeClassNames.PlayServiceController);
        }
    }

    private static RunState State
    {
        get
        {
            var engine = GameEngine.Current ?? throw new InvalidOperationException("no engine is running");
            return engine.Instances.Get<RunState>() ?? Start(engine);
        }
    }

    private static RunState Start(GameEngine engine)
    {
        var s = new RunState(engine);
        engine.Instances.Set(s);
        return s;
    }

    private static void ClassStart() => _ = State;

    private static INativePlugin plugin => State.plugin;
    private static NativeObject controller => State.controller;
    private static NativeObject gameServiceController => State.gameServiceController;
    private static Action<ATTrackingManagerAuthorizationStatus>? requestCallback => State.requestCallback;
    private static Action<string>? DatePickerOnResultCallback => State.DatePickerOnResultCallback;
    private static Action? PositiveCallback => State.PositiveCallback;
    private static Action? NegativeCallback => State.NegativeCallback;

    /// <summary>Stands in for the running application's package identifier; tests set it.</summary>
    internal static string? applicationIdentifierOverride
    {
        get => State.applicationIdentifierOverride;
        set => State.applicationIdentifierOverride = value;
    }

    internal static bool useIdentifierOverride
    {
        get => State.useIdentifierOverride;
        set => State.useIdentifierOverride = value;
    }

    private const string PermissionPrefix = "android.permission.";

    /// <summary>How many runtime permission requests the game has ever made.</summary>
    private static int PERMISSION_REQUEST_TIME
    {
        get => Prefs.GetInt(PP_PERMISSION_REQUEST_TIME, 0);
        set => Prefs.SetInt(PP_PERMISSION_REQUEST_TIME, value);
    }

    /// <summary>Master switch of all vibration; on at the start of each run.</summary>
    public static bool isVibrationEnable
    {
        get => State.vibrationEnabled;
        set => State.vibrationEnabled = value;
    }

    private static object? CallController(string method, params object?[] args)
    {
        ClassStart();
        return plugin.CallStatic(controller.ClassName, method, args);
    }

    private static object? CallGameService(string method, params object?[] args)
    {
        ClassStart();
        return plugin.CallStatic(gameServiceController.ClassName, method, args);
    }

    /// <summary>"android.permission." followed by the member's name.</summary>
    public static string PermissionString(AndroidPermission permission) => PermissionPrefix + permission;

    /// <summary>Asks the player for a permission; the answer arrives later through <see cref="VK_APICallback"/>.</summary>
    public static void RequestPermission(AndroidPermission permission)
    {
        ClassStart();
        // Held at the maximum: wrapped round it would read as "never asked" and the game would ask every frame.
        int asked = PERMISSION_REQUEST_TIME;
        if (asked < int.MaxValue) PERMISSION_REQUEST_TIME = Math.Max(asked, 0) + 1;
        CallController("VK_RequestPermission", PermissionString(permission));
    }

    /// <summary>Before the game has ever asked for a permission the answer is <c>PERMISSION_DENIED</c>
    /// without asking the plugin.</summary>
    public static AndroidPermissionState CheckPermissionState(AndroidPermission permission)
    {
        ClassStart();
        if (PERMISSION_REQUEST_TIME < 1) return AndroidPermissionState.PERMISSION_DENIED;
        return (AndroidPermissionState)AsInt(CallController("VK_PermissionState", PermissionString(permission)), "VK_PermissionState");
    }

    /// <summary>Whether the permission is granted.</summary>
    public static bool CheckPermission(AndroidPermission permission) =>
        AsBool(CallController("VK_HasPermission", PermissionString(permission)), "VK_HasPermission");

    /// <summary>Whether the platform advises explaining the permission before asking again.</summary>
    public static bool CheckPermissionNeedShowDialog(AndroidPermission permission) =>
        AsBool(CallController("VK_PermissionNeedShowDialog", PermissionString(permission)), "VK_PermissionNeedShowDialog");

    public static void Vibration(int milleSecond)
    {
        ClassStart();
        if (!isVibrationEnable) return;
        var buzzes = State.buzzArgs;
        if (!buzzes.TryGetValue(milleSecond, out var args)) buzzes[milleSecond] = args = new object?[] { milleSecond };
        CallController("VK_Vibration", args);
    }

    /// <summary>A 20 ms buzz.</summary>
    public static void VibrationAsPeek()
    {
        ClassStart();
        if (!isVibrationEnable) return;
        Vibration(20);
    }

    /// <summary>A 40 ms buzz.</summary>
    public static void VibrationAsPop()
    {
        ClassStart();
        if (!isVibrationEnable) return;
        Vibration(40);
    }

    /// <summary>A 200 ms buzz.</summary>
    public static void VibrationAsNope()
    {
        ClassStart();
        if (!isVibrationEnable) return;
        Vibration(200);
    }

    /// <summary>Whether the device can vibrate; false without asking off a mobile platform, which this
    /// desktop build always is.</summary>
    public static bool HasVibrator()
    {
        ClassStart();
        if (!IsMobilePlatform) return false;
        return AsBool(CallController("VK_HasVibration"), "VK_HasVibration");
    }

    private static bool IsMobilePlatform => false;

    /// <summary>The plugin's rate dialog. <paramref name="AppleStoreId"/> is not sent.</summary>
    public static void ShowRateUsDialog(string msg, string canelTest, string rateText, string laterText, string AppleStoreId) =>
        CallController("VK_ShowRateUsDialog", msg, canelTest, rateText, laterText);

    /// <summary>A one-button dialog; the plugin answers through <paramref name="callback"/>.</summary>
    public static void ShowAlertDialog(string title, string msg, string positiveBtnText, VKDialogCallback callback) =>
        CallController("VK_AlertDialog", title, msg, positiveBtnText, callback);

    /// <summary>A two-button dialog; the plugin answers through <paramref name="callback"/>.</summary>
    public static void ShowAlertDialog(string title, string msg, string positiveBtnText, string negativeBtnText, VKDialogCallback callback) =>
        CallController("VK_AlertDialogWithCallback", title, msg, positiveBtnText, negativeBtnText, callback);

    /// <summary>The plugin's date picker; the button texts are not sent.</summary>
    public static void ShowDatePickerWithCallback(string okText, string cancelText, VKDatePickerCallback callback) =>
        CallController("VK_DatePickerWithCallback", callback);

    public static void ShowToastMessage(string msg) => CallController("VK_ShowToastMessage", msg);

    /// <summary>A bar with a button; a click arrives as <see cref="VK_APICallback.OnSnackBarClick"/> with <paramref name="id"/>.</summary>
    public static void ShowSnackBar(string msg, string btnString, string id) =>
        CallController("VK_ShowSnackBar", msg, btnString, id);

    /// <summary>Opens the share sheet with a file and a text.</summary>
    /// <exception cref="FileNotFoundException">a media path names no file</exception>
    /// <exception cref="ArgumentException">the application identifier is empty</exception>
    public static void Share(string? mediaPath, string? subject, string? message, ShareType shareType) =>
        ShareCore(mediaPath, subject, message, shareType, checkFile: true);

    /// <summary>Opens the share sheet with a text only.</summary>
    public static void Share(string? subject, string? message) =>
        ShareCore("", subject, message, ShareType.Image, checkFile: false);

    private static void ShareCore(string? mediaPath, string? subject, string? message, ShareType shareType, bool checkFile)
    {
        ClassStart();
        string? authority = useIdentifierOverride ? applicationIdentifierOverride : Application.identifier;
        mediaPath ??= "";
        subject ??= "";
        message ??= "";
        if (checkFile && mediaPath.Length > 0 && !File.Exists(mediaPath))
            throw new FileNotFoundException("File not found at " + mediaPath, mediaPath);
        if (string.IsNullOrEmpty(authority))
            throw new ArgumentException("Parameter 'authority' is null or empty!");
        CallController("VK_NativeShare", mediaPath, subject, message, authority, (int)shareType);
    }

    [Obsolete("the game service is reached through Social")]
    public static void GameServiceInit() => CallGameService("Init");

    [Obsolete("the game service is reached through Social")]
    public static void GameServiceSignIn()
    {
        ClassStart();
        Log.Info("Android Play service after 11.8 will auto signin while Init()");
    }

    public static void GameServiceSignOut() => CallGameService("SignOut");

    [Obsolete("the game service is reached through Social")]
    public static void GameServiceShowAchievementView() => CallGameService("ShowAchievements");

    [Obsolete("the game service is reached through Social")]
    public static void GameServiceShowLeaderboardView() => CallGameService("ShowLeaderboard");

    [Obsolete("the game service is reached through Social")]
    public static void GameServiceUnlockAchievement(string achievementId) => CallGameService("UnlockAchievement", achievementId);

    [Obsolete("the game service is reached through Social")]
    public static void GameServiceUploadScore(string leaderboardId, int score) => CallGameService("UploadNewScore", leaderboardId, score);

    /// <summary>Asks for the tracking authorisation; there is none to ask for here, so nothing happens and
    /// <paramref name="OnComplete"/> is never called.</summary>
    public static void RequestIDFA(Action<ATTrackingManagerAuthorizationStatus>? OnComplete) => ClassStart();

    // Entry points for a native side that calls back through function pointers; nothing registers them here.
#pragma warning disable IDE0051 // kept under the game's names for a native side that registers them
    private static void CallbackFunction(int status) => requestCallback?.Invoke((ATTrackingManagerAuthorizationStatus)status);

    private static void DatePickerDialogCallbackFunction(string date) => DatePickerOnResultCallback?.Invoke(date);

    private static void AlertDialogCallbackFunction(int clickType)
    {
        if (clickType == 0) PositiveCallback?.Invoke();
        else NegativeCallback?.Invoke();
    }
#pragma warning restore IDE0051

    private static int AsInt(object? r, string method) =>
        r is int i ? i : throw new NativePluginException($"{method} answered {Describe(r)}, not an int");

    private static bool AsBool(object? r, string method) =>
        r is bool b ? b : throw new NativePluginException($"{method} answered {Describe(r)}, not a boolean");

    private static string Describe(object? r) => r == null ? "null" : $"{r} ({r.GetType().Name})";
}
