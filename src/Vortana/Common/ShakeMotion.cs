using System.Collections;
using System.Numerics;

namespace Vortana.Common;

/// <summary>One shake of a node as a reusable routine body: each step takes back the offset of the step before
/// and adds a new one from smooth noise, fading out over the shake's length. It goes back to its shaker's
/// spares when it ends, so a shake allocates nothing once warm.</summary>
internal sealed class ShakeMotion : IEnumerator
{
    private readonly Stack<ShakeMotion> spares;
    private Transform? node;
    private Vector3 magnitude;
    private float duration, motion;
    private bool sexy, unscaled, begun;
    private float lifeTime, age;
    private Vector3 offset;
    private Vector2 seedX, seedY, seedZ, motionX, motionY, motionZ;

    public ShakeMotion(Stack<ShakeMotion> spares) { this.spares = spares; }

    public object? Current => null;

    public ShakeMotion Set(Transform node, Vector3 magnitude, float duration, float motion, bool sexy, bool unscaled)
    {
        this.node = node;
        this.magnitude = magnitude;
        this.duration = duration;
        this.motion = motion;
        this.sexy = sexy;
        this.unscaled = unscaled;
        begun = false;
        return this;
    }

    public bool MoveNext()
    {
        var n = node;
        if (n == null) return false;
        if (!begun)
        {
            begun = true;
            lifeTime = age = duration;
            offset = Vector3.Zero;
            seedX = Vector2Extension.RandomInSqaure * 10f;
            seedY = Vector2Extension.RandomInSqaure * 10f;
            seedZ = Vector2Extension.RandomInSqaure * 10f;
            motionX = Vector2Extension.RandomOnCircle * motion;
            motionY = Vector2Extension.RandomOnCircle * motion;
            motionZ = Vector2Extension.RandomOnCircle * motion;
        }
        bool gone = n.SceneObject.IsDestroyed;
        if (!gone && age > 0f)
        {
            n.Position -= offset;
            float dt = unscaled ? Time.unscaledDeltaTime : Time.deltaTime;
            age -= dt;
            float p = age / lifeTime;
            float k = p * OutQuad(p);
            float kx = sexy ? k : 1f;
            seedX += motionX * kx * dt;
            seedY += motionY * kx * dt;
            seedZ += motionZ * kx * dt;
            var noise = new Vector3(Noise01(seedX), Noise01(seedY), Noise01(seedZ));
            offset = (noise - new Vector3(0.5f)) * 2f * k * magnitude;
            n.Position += offset;
            return true;
        }
        if (!gone) n.Position -= offset;
        node = null;
        spares.Push(this);
        return false;
    }

    public void Reset() => begun = false;

    private static float OutQuad(float p) => p * (2f - p);

    private static float Noise01(Vector2 seed) => Noise.PerlinNoise(seed.X, seed.Y);
}
