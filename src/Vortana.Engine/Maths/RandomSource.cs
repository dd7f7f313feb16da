/*
 * Produces numbers from two 64-bit words of state that Reseed fills and Next advances; the public
 * draws all go through Next. The same seed and the same calls in the same order give the same
 * values, so adding or removing a draw shifts everything after it.
 */
using System.Numerics;

namespace Vortana.Engine.Maths;

/// <summary>A seedable random source (xorshift128+), so headless runs repeat exactly.</summary>
public sealed class RandomSource
{
    private ulong s0, s1;

    public RandomSource(int? seed = null) { Reseed(seed ?? Environment.TickCount); }

    public void Reseed(int seed)
    {
        ulong z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        s0 = SplitMix(ref z);
        s1 = SplitMix(ref z);
        // With both words zero, Next would return 0 forever.
        if (s0 == 0 && s1 == 0) s1 = 1;
    }

    private static ulong SplitMix(ref ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        ulong x = z;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }

    private ulong Next()
    {
        ulong a = s0, b = s1;
        s0 = b;
        a ^= a << 23;
        s1 = a ^ b ^ (a >> 17) ^ (b >> 26);
        return s1 + b;
    }

    /// <summary>0..1 inclusive of both ends, like the engine's float value.</summary>
    public float Value => (Next() >> 40) / (float)((1 << 24) - 1);

    /// <summary>An int in [min, max) (max exclusive); min when max ≤ min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        // Range(3, 7) takes a remainder of 0..3 and so gives 3..6.
        return min + (int)(Next() % (ulong)(max - min));
    }

    /// <summary>A float in [min, max] (both inclusive).</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var v = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }

    public Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                float l = v.LengthSquared();
                // Points outside the ball are redrawn so that directions do not favour the cube's
                // corners, and very short vectors so that the division never meets a length near
                // zero.
                if (l > 1e-4f && l <= 1f) return v / MathF.Sqrt(l);
            }
        }
    }

    /// <summary>
    /// Volume grows with the cube of the radius, so the cube root spreads points evenly instead of
    /// crowding them at the centre.
    /// </summary>
    public Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);
}
