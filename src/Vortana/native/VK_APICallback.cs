using Vortana.Platform;

namespace Vortana.Native;

/// <summary>
/// Receives the plugin's answers to permission requests and snack-bar clicks, delivered by method name to
/// the scene object that carries it (named <see cref="ObjectName"/>).
/// </summary>
public sealed class VK_APICallback : Component
{
    /// <summary>The name of the scene object the plugin sends its answers to.</summary>
    public const string ObjectName = "VK_APICallback";

    private static bool neverAskValue;
    private static Engine? startedIn;

    /// <summary>Set once the player chose never to be asked again (false at the start of each run).</summary>
    public static bool neverAsk
    {
        get { ClassStart(); return neverAskValue; }
        set { ClassStart(); neverAskValue = value; }
    }

    private static void ClassStart()
    {
        var engine = Engine.Current;
        if (engine == null || startedIn == engine) return;
        startedIn = engine;
        neverAskValue = false;
    }

    /// <summary>Raised for every answer to a permission request, with the permission string; the main screen
    /// sets its <c>checkPermissionFinish</c> flag from it.</summary>
    public static event Action<string>? PermissionAnswered;

    public void OnAllow(string permission) => PermissionAnswered?.Invoke(permission);

    public void OnDeny(string permission) => PermissionAnswered?.Invoke(permission);

    public void OnDenyAndNeverAskAgain(string permission)
    {
        PermissionAnswered?.Invoke(permission);
        neverAsk = true;
    }

    public void OnSnackBarClick(string id) => Log.Info(id + "click");
}
