using System.Collections;
using System.Numerics;
using Vortana.Platform;

namespace Vortana.Round;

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
            var engine = Engine.Current ?? throw new InvalidOperationException("no engine is running");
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

    /// <summary>Starts a shake of <paramref name="transform"/> and returns at once. <paramref name="ease"/> is
    /// not used: the envelope is always the out-quad curve.</summary>
    public static void ShakePosition(Transform transform, Vector3 magnetude, float duration, float motion,
        bool isSexy, bool isIgnoreTimeScale, Ease ease = Ease.OutQuad)
    {
        var shaker = Instance;
        shaker.StartRoutine(shaker.Shake(transform, magnetude, duration, motion, isSexy, isIgnoreTimeScale));
    }

    private static float OutQuad(float p) => p * (2f - p);

    private static float Noise01(Vector2 seed) => Noise.PerlinNoise(seed.X, seed.Y);

    private IEnumerator Shake(Transform node, Vector3 magnetude, float duration, float motion, bool isSexy, bool isIgnoreTimeScale)
    {
        float lifeTime = duration, age = duration;
        var offset = Vector3.Zero;
        var seedX = Vector2Extension.RandomInSqaure * 10f;
        var seedY = Vector2Extension.RandomInSqaure * 10f;
        var seedZ = Vector2Extension.RandomInSqaure * 10f;
        var motionVectX = Vector2Extension.RandomOnCircle * motion;
        var motionVectY = Vector2Extension.RandomOnCircle * motion;
        var motionVectZ = Vector2Extension.RandomOnCircle * motion;

        while (!node.SceneObject.IsDestroyed && age > 0f)
        {
            node.Position -= offset;
            float dt = isIgnoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
            age -= dt;
            float p = age / lifeTime;
            float k = p * OutQuad(p);
            float kx = isSexy ? k : 1f;
            seedX += motionVectX * kx * dt;
            seedY += motionVectY * kx * dt;
            seedZ += motionVectZ * kx * dt;
            var n = new Vector3(Noise01(seedX), Noise01(seedY), Noise01(seedZ));
            offset = (n - new Vector3(0.5f)) * 2f * k * magnetude;
            node.Position += offset;
            yield return null;
        }
        if (!node.SceneObject.IsDestroyed) node.Position -= offset;
    }
}
