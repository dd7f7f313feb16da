using System.Numerics;

namespace Vortana.Common;

/// <summary>Small 2-vector helpers; the shake draws its random numbers from here.</summary>
public static class Vector2Extension
{
    /// <summary><paramref name="v"/> turned counter-clockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 Rotate(this Vector2 v, float degrees)
    {
        float a = degrees * MathUtil.Deg2Rad;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>A point with both coordinates uniform in −1..1.</summary>
    public static Vector2 RandomInSqaure => new(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f));

    /// <summary>A point on the unit circle at a uniform angle.</summary>
    public static Vector2 RandomOnCircle
    {
        get
        {
            float a = GameRandom.Range(0f, MathF.PI * 2f);
            return new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
    }
}
