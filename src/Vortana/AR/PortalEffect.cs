using System.Numerics;

namespace Vortana.AR;

/// <summary>
/// The portal the world grows out of: when shown, a glowing ring opens on the surface and sparks swirl up
/// while the world grows; then it settles into a faint halo under the tower's base.
/// </summary>
public sealed class PortalEffect : Component
{
    public Transform? ring;
    public MeshRenderer? glow;
    public ParticleEffect? sparks;
    /// <summary>Seconds the portal stays wide open before it settles.</summary>
    public float openSeconds = 2.4f;

    private float age;

    protected override void OnEnable()
    {
        age = 0f;
        if (ring != null) ring.LocalScale = Vector3.Zero;
        sparks?.Play();
    }

    protected override void Update()
    {
        age += Time.deltaTime;
        if (ring == null) return;
        float open = Easing.Evaluate(Ease.OutBack, MathUtil.Clamp01(age / 0.6f));
        float settle = Easing.Evaluate(Ease.InOutSine, MathUtil.Clamp01((age - openSeconds) / 0.8f));
        float s = open * (1f - 0.3f * settle);
        ring.LocalScale = new Vector3(s, 1f, s);
        ring.LocalRotation = MathUtil.Euler(0f, age * 90f, 0f);
        if (glow != null) glow.Color = glow.Color.WithAlpha(0.85f - 0.5f * settle);
        if (settle >= 1f && sparks != null && sparks.IsPlaying) sparks.Stop();
    }
}
