using System.Collections;

namespace Vortana.Engine.AR;

/// <summary>
/// The AR session of a scene: enabling the component runs the framework's session, disabling it stops it.
/// The static members reach the framework's global state; the awaitable ones end when the framework's
/// operation has finished.
/// </summary>
public sealed class ARSession : Component
{
    /// <summary>The engine's AR framework (the simulated device unless a host or test installed another).</summary>
    public static IArFramework Framework(GameEngine engine) => engine.RequireService<IArFramework>();

    private static IArFramework Current => Framework(GameEngine.Current ?? throw new InvalidOperationException("no engine is running"));

    public static ARSessionState state => Current.State;

    /// <summary>The install's question waits for the player's answer.</summary>
    public static bool isAskingToInstall => Current.IsAskingToInstall;

    /// <summary>Checks availability; yield it to wait until the check is done.</summary>
    public static IEnumerator CheckAvailability()
    {
        var f = Current;
        f.CheckAvailability();
        while (f.IsBusy) yield return null;
    }

    /// <summary>Asks for the AR services to be installed; yield it to wait until that is done.</summary>
    public static IEnumerator Install()
    {
        var f = Current;
        f.Install();
        while (f.IsBusy) yield return null;
    }

    protected internal override void OnEnable() => Framework(GameEngine).SessionEnabled = true;
    protected internal override void OnDisable() => Framework(GameEngine).SessionEnabled = false;
}
