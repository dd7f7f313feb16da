/*
 * Remembers the lifetime and spin each effect starts with, then compares the motion setting with
 * the last one applied on enabling and every frame, and rewrites the effects only when it has
 * changed.
 */
namespace Vortana.Settings;

/// <summary>Shortens the decorative particle effects under its object (confetti, sparkle showers) while
/// motion is reduced: their particles live <see cref="LifetimeFactor"/> as long and do not spin.</summary>
public sealed class CalmParticles : Component
{
    public const float LifetimeFactor = 0.4f;

    private ParticleEffect[] effects = [];
    private MinMaxFloat[] lifetimes = [];
    private MinMaxFloat[] spins = [];
    /// <summary>
    /// Neither 0 nor 1, so the first Apply always writes.
    /// </summary>
    private int applied = -1;

    /// <summary>
    /// The list is taken once: an effect added below this object later is not calmed.
    /// </summary>
    protected override void Awake()
    {
        var list = new List<ParticleEffect>();
        Collect(Transform, list);
        effects = list.ToArray();
        lifetimes = new MinMaxFloat[effects.Length];
        spins = new MinMaxFloat[effects.Length];
        for (int i = 0; i < effects.Length; i++)
            (lifetimes[i], spins[i]) = (effects[i].Main.StartLifetime, effects[i].Main.RotationSpeed);
    }

    /// <summary>
    /// Includes the object itself, then goes down through all its descendants.
    /// </summary>
    private static void Collect(Transform t, List<ParticleEffect> into)
    {
        var e = t.SceneObject.GetComponent<ParticleEffect>();
        if (e != null) into.Add(e);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), into);
    }

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        int reduced = GameSettings.MotionReduced ? 1 : 0;
        if (reduced == applied) return;
        applied = reduced;
        for (int i = 0; i < effects.Length; i++)
        {
            var main = effects[i].Main;
            // Scaling starts from the stored range, so repeated switching never compounds: 3.5 to
            // 5 becomes 1.4 to 2, then 3.5 to 5 again.
            var l = lifetimes[i];
            main.StartLifetime = reduced == 1 ? MinMaxFloat.Between(l.Min * LifetimeFactor, l.Max * LifetimeFactor) : l;
            main.RotationSpeed = reduced == 1 ? 0f : spins[i];
        }
    }
}
