/*
 * Checks the values an animation curve gives between, on and outside its keys, and how it stores
 * added keys. Points names a curve in each row and Make builds it afresh, so the rows share no
 * state.
 */
namespace Vortana.Tests.Engine.Animation;

public class AnimationCurveTests
{
    /// <summary>
    /// Each row is a curve's name, a time and the value expected there. For easeInOut at 0.25 that
    /// is 3 · 0.0625 − 2 · 0.015625 = 0.15625.
    /// </summary>
    public static TheoryData<string, float, float> Points => new()
    {
        // Flat ends: the smoothstep 3s² − 2s³.
        { "easeInOut", 0.25f, 0.15625f },
        { "easeInOut", 0.5f, 0.5f },
        { "easeInOut", 0.75f, 0.84375f },
        { "linear", 0.5f, 1f },
        { "linear", 1.5f, 3f },
        // Leaving (0, 0) at slope 1 and arriving at (2, 0) at slope −1 is the parabola t − t²/2.
        { "hill", 0.5f, 0.375f },
        { "hill", 1f, 0.5f },
        { "hill", 1.5f, 0.375f },
        // Three keys, flat tangents: up then down again.
        { "peak", 1f, 1f },
        { "peak", 1.5f, 0.5f },
        // Clamped outside the keys.
        { "easeInOut", -3f, 0f },
        { "easeInOut", 7f, 1f },
        { "linear", -1f, 0f },
        { "linear", 5f, 4f },
        { "peak", 9f, 0f },
        { "constant", 0.3f, 3f },
        { "constant", -1f, 3f },
        // An infinite tangent holds the value until the next key.
        { "step", 0.99f, 1f },
        { "step", 1f, 5f },
        { "single", 100f, 2f },
        { "empty", 0.5f, 0f },
    };

    /// <summary>
    /// The keys of "hill" are given last first, so its rows hold only if the constructor sorts by
    /// time. A name missing here throws instead of testing the wrong curve.
    /// </summary>
    private static AnimationCurve Make(string name) => name switch
    {
        "easeInOut" => AnimationCurve.EaseInOut(0, 0, 1, 1),
        "linear" => AnimationCurve.Linear(0, 0, 2, 4),
        "hill" => new AnimationCurve(new Keyframe(2, 0, -1, 0), new Keyframe(0, 0, 0, 1)),
        "peak" => new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 1), new Keyframe(2, 0)),
        "constant" => AnimationCurve.Constant(0, 1, 3),
        "step" => new AnimationCurve(new Keyframe(0, 1, 0, float.PositiveInfinity), new Keyframe(1, 5)),
        "single" => new AnimationCurve(new Keyframe(3, 2)),
        "empty" => new AnimationCurve(),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_curve_interpolates_between_its_keys_and_holds_outside_them(string curve, float t, float expected)
    {
        Assert.Equal(expected, Make(curve).Evaluate(t), 5);
    }

    [Fact]
    public void Added_keys_take_their_place_in_time_order()
    {
        var c = new AnimationCurve(new Keyframe(0, 0), new Keyframe(2, 2));
        // AddKey returns the index the key landed on, here 1, between times 0 and 2.
        Assert.Equal(1, c.AddKey(1, 10));
        Assert.Equal(new[] { 0f, 1f, 2f }, c.Keys.Select(k => k.Time));
        Assert.Equal(10f, c.Evaluate(1f));
        var copy = c.Keys;
        // Keys hands out a copy, so writing to the array must leave the curve at 10.
        copy[1] = new Keyframe(1, -5);
        Assert.Equal(10f, c.Evaluate(1f));
    }
}
