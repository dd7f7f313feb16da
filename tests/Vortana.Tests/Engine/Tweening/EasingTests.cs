/*
 * Checks the easing curves as pure functions, with no engine running. One theory compares
 * Easing.Evaluate with closed-form values at chosen points, and two facts sweep the whole Ease
 * enum, so a newly added member is tested for its end points and for NaN without a table row.
 * Easing.EasedValue is checked separately for times past 1, where the result must carry on beyond
 * the target.
 */
namespace Vortana.Tests.Engine.Tweening;

public class EasingTests
{
    /// <summary>
    /// The back curves overshoot by these factors. InBack is C3·t³ − C1·t², so at 0.5 it gives
    /// 0.3377 − 0.4254 = −0.0877, below the start value; InOutBack uses the larger C2.
    /// </summary>
    private const double C1 = 1.70158, C3 = C1 + 1, C2 = C1 * 1.525;

    // Expected values worked out from the closed forms of the curves, in double precision.
    public static TheoryData<Ease, float, double> Points => new()
    {
        { Ease.Linear, 0.5f, 0.5 },
        { Ease.InSine, 0.5f, 1 - Math.Cos(Math.PI / 4) },
        { Ease.OutSine, 0.5f, Math.Sin(Math.PI / 4) },
        { Ease.InOutSine, 0.5f, 0.5 },
        { Ease.InOutSine, 0.25f, (1 - Math.Cos(Math.PI / 4)) / 2 },
        { Ease.InQuad, 0.5f, 0.25 },
        { Ease.OutQuad, 0.5f, 0.75 },
        { Ease.InOutQuad, 0.25f, 0.125 },
        { Ease.InOutQuad, 0.75f, 0.875 },
        { Ease.InCubic, 0.5f, 0.125 },
        { Ease.OutCubic, 0.5f, 0.875 },
        { Ease.InOutCubic, 0.25f, 0.0625 },
        { Ease.InQuart, 0.5f, 0.0625 },
        { Ease.OutQuart, 0.5f, 0.9375 },
        { Ease.InOutQuart, 0.25f, 0.03125 },
        { Ease.InQuint, 0.5f, 0.03125 },
        { Ease.OutQuint, 0.5f, 0.96875 },
        { Ease.InOutQuint, 0.25f, 0.015625 },
        { Ease.InExpo, 0.5f, 1.0 / 32 },
        { Ease.OutExpo, 0.5f, 1 - 1.0 / 32 },
        { Ease.InOutExpo, 0.25f, 1.0 / 64 },
        { Ease.InCirc, 0.5f, 1 - Math.Sqrt(0.75) },
        { Ease.OutCirc, 0.5f, Math.Sqrt(0.75) },
        { Ease.InOutCirc, 0.25f, (1 - Math.Sqrt(0.75)) / 2 },
        { Ease.InBack, 0.5f, C3 * 0.125 - C1 * 0.25 },
        { Ease.OutBack, 0.5f, 1 + C3 * -0.125 + C1 * 0.25 },
        { Ease.InOutBack, 0.25f, 0.25 * ((C2 + 1) * 0.5 - C2) / 2 },
        // sin((5 − 10.75)·2π/3) = sin(−23π/6) = 1/2
        { Ease.InElastic, 0.5f, -1.0 / 64 },
        { Ease.OutElastic, 0.5f, 1 + 1.0 / 64 },
        // sin((5 − 11.125)·2π/4.5) = sin(−49π/18) = −sin(13π/18)
        { Ease.InOutElastic, 0.25f, Math.Sin(13 * Math.PI / 18) / 64 },
        { Ease.OutBounce, 0.5f, 0.765625 },
        { Ease.OutBounce, 0.2f, 7.5625 * 0.04 },
        { Ease.OutBounce, 0.9f, 7.5625 * Math.Pow(0.9 - 2.25 / 2.75, 2) + 0.9375 },
        { Ease.InBounce, 0.5f, 0.234375 },
        { Ease.InOutBounce, 0.25f, (1 - 0.765625) / 2 },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Each_ease_passes_through_its_known_value(Ease ease, float t, double expected)
    {
        // Both sides are rounded to five decimals, which absorbs the difference between float and
        // double.
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
    }

    [Fact]
    public void Every_ease_starts_at_0_and_ends_at_1()
    {
        foreach (Ease e in Enum.GetValues<Ease>())
        {
            Assert.True(Math.Abs(Easing.Evaluate(e, 0f)) < 1e-6, $"{e}(0) = {Easing.Evaluate(e, 0f)}");
            Assert.True(Math.Abs(Easing.Evaluate(e, 1f) - 1) < 1e-6, $"{e}(1) = {Easing.Evaluate(e, 1f)}");
        }
    }

    [Fact]
    public void The_eased_value_is_not_clamped_outside_the_unit_range()
    {
        Assert.Equal(5f, Easing.EasedValue(2f, 4f, 1.5f, Ease.Linear), 5);
        // OutQuad at 1.5 is 1 − (−0.5)² = 0.75, so the curve is already coming back down: 2 +
        // 2·0.75 = 3.5.
        Assert.Equal(2f + 2f * 0.75f, Easing.EasedValue(2f, 4f, 1.5f, Ease.OutQuad), 5);
        // The game-over camera move runs InOutSine a little past 1.
        Assert.Equal(10 * (1 - Math.Cos(Math.PI * 1.1)) / 2, Easing.EasedValue(0f, 10f, 1.1f, Ease.InOutSine), 4);
        // Circular curves take the root of 1 − t², which is negative at 1.3 and would give NaN if
        // left unguarded.
        foreach (Ease e in Enum.GetValues<Ease>())
            Assert.False(float.IsNaN(Easing.Evaluate(e, 1.3f)) || float.IsNaN(Easing.Evaluate(e, -0.3f)), e.ToString());
    }
}
