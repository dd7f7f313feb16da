namespace Vortana.Native;

/// <summary>
/// Receives the plugin's answers to permission requests and snack-bar clicks, delivered by method name to
/// the scene object that carries it (named <see cref="ObjectName"/>).
/// </summary>
public sealed class VK_APICallback : Component
{
    /// <summary>The name of the scene object the plugin sends its answers to.</summary>
    public const string ObjectName = "VK_APICallback";

    // What the callbacks hold for one engine: a new engine starts asking afresh, with no listeners.
    private sealed class RunState
    {
        public bool neverAsk;
        public Action<string>? permissionAnswered;
    }

    private static RunState State =>
        (GameEngine.Current ?? throw new InvalidOperationException("no engine is running")).Instances.GetOrAdd(static () => new RunState());

    /// <summary>Set once the player chose never to be asked again (false at the start of each run).</summary>
    public static bool neverAsk
    {
        get => State.neverAsk;
        set => State.neverAsk = value;
    }

    /// <summary>Raised for every answer to a permission request, with the permission string; the main screen
    /// sets its <c>checkPermissionFinish</c> flag from it. Listeners belong to the engine they subscribed in.</summary>
    public static event Action<string>? PermissionAnswered
    {
        add => State.permissionAnswered += value;
        remove { if (GameEngine.Current?.Instances.Get<RunState>() is { } s) s.permissionAnswered -= value; }
    }

    private void Raise(string permission) => GameEngine.Instances.Get<RunState>()?.permissionAnswered?.Invoke(permission);

    public void OnAllow(string permission) => Raise(permission);

    public void OnDeny(string permission) => Raise(permission);

    public void OnDenyAndNeverAskAgain(string permission)
    {
        Raise(permission);
        neverAsk = true;
    }

    public void OnSnackBarClick(string id) => Log.Info(id + "click");
}
