using System.Numerics;

namespace Vortana.Menu;

/// <summary>Swells and settles its object's scale on a slow sine, to draw the eye to a control; at rest while
/// motion is reduced.</summary>
public sealed class BreatheMotion : Component
{
    /// <summary>Seconds of one breath.</summary>
    public float period = 1.6f;
    /// <summary>Largest growth beyond the rest size, as a fraction.</summary>
    public float amount = 0.08f;
    private float phase;

    protected override void Update()
    {
        phase = (phase + Time.deltaTime / period) % 1f;
        if (Vortana.Settings.GameSettings.MotionReduced) phase = 0f;
        float s = 1f + amount * 0.5f * (1f - MathF.Cos(2f * MathF.PI * phase));
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
