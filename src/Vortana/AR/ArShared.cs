namespace Vortana.AR;

/// <summary>The AR mode's values shared by its classes (the statics of <see cref="ARManager"/> and
/// <see cref="ARPlaceOnPlane"/>), held on the running engine.</summary>
internal sealed class ArShared
{
    public float ARScaleFix;
    public bool isSupportAR;
    public bool isARCoreInstallRequire;
    public bool found;
    public bool canFind = true;
    public readonly List<ARRaycastHit> s_Hits = new();

    public static ArShared Of(GameEngine? engine) =>
        (engine ?? throw new InvalidOperationException("no engine is running")).Instances.GetOrAdd(static () => new ArShared());

    public static ArShared Current => Of(GameEngine.Current);
}
