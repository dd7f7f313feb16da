using System.Numerics;

namespace Vortana.Common;

/// <summary>
/// Shakes scene nodes with smooth noise. Each frame a shake first takes back the offset it added the frame
/// before, so a shaken node ends exactly where other code put it.
/// </summary>
public sealed class PerlinShaker : Component
{
    /// <summary>The one shaker, made (and kept across scene loads) on first use.</summary>
    public static PerlinShaker Instance
    {
        get
        {
            var engine = GameEngine.Current ?? throw new InvalidOperationException("no engine is running");
            var i = engine.Instances.Get<PerlinShaker>();
            if (i == null || i.IsDestroyed)
            {
                var go = new SceneObject("PerlinShaker");
                go.DontDestroyOnLoad();
                i = go.AddComponent<PerlinShaker>();
                engine.Instances.Set(i);
            }
            return i;
        }
        set { }
    }

    private readonly Stack<ShakeMotion> spares = new();

    /// <summary>Starts a shake of <paramref name="transform"/> and returns at once. <paramref name="ease"/> is
    /// not used: the envelope is always the out-quad curve.</summary>
    public static void ShakePosition(Transform transform, Vector3 magnetude, float duration, float motion,
        bool isSexy, bool isIgnoreTimeScale, Ease ease = Ease.OutQuad)
    {
        if (Settings.GameSettings.MotionReduced) return;
        var shaker = Instance;
        var spares = shaker.spares;
        var shake = spares.Count > 0 ? spares.Pop() : new ShakeMotion(spares);
        shaker.RunRoutine(shake.Set(transform, magnetude, duration, motion, isSexy, isIgnoreTimeScale));
    }
}
