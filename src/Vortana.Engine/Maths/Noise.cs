/*
 * Computes smooth noise by hashing the four corners of the unit cell around a point, taking a
 * gradient value for each corner and blending the four. The shared table perm is filled once,
 * before its first use, and only read afterwards.
 */
namespace Vortana.Engine.Maths;

/// <summary>2D gradient (Perlin) noise with values in 0..1, repeatable for the same input.</summary>
public static class Noise
{
    private static readonly int[] perm = BuildPermutation();

    private static int[] BuildPermutation()
    {
        var p = new int[512];
        var basis = new int[256];
        for (int i = 0; i < 256; i++) basis[i] = i;
        // A fixed shuffle, so the noise field is the same on every machine.
        uint s = 0x2545F491;
        for (int i = 255; i > 0; i--)
        {
            s ^= s << 13; s ^= s >> 17; s ^= s << 5;
            int j = (int)(s % (uint)(i + 1));
            (basis[i], basis[j]) = (basis[j], basis[i]);
        }
        // The second copy spares a wrap on lookup: the largest index is 255 + 255 + 1 = 511.
        for (int i = 0; i < 512; i++) p[i] = basis[i & 255];
        return p;
    }

    public static float PerlinNoise(float x, float y)
    {
        int xi = (int)MathF.Floor(x), yi = (int)MathF.Floor(y);
        float xf = x - xi, yf = y - yi;
        // Masking comes after the fractions are taken. It makes the pattern repeat every 256 units
        // and maps cell -1 to 255.
        xi &= 255; yi &= 255;
        float u = Fade(xf), v = Fade(yf);
        int aa = perm[perm[xi] + yi], ab = perm[perm[xi] + yi + 1];
        int ba = perm[perm[xi + 1] + yi], bb = perm[perm[xi + 1] + yi + 1];
        float x1 = Lerp(Grad(aa, xf, yf), Grad(ba, xf - 1, yf), u);
        float x2 = Lerp(Grad(ab, xf, yf - 1), Grad(bb, xf - 1, yf - 1), u);
        float n = Lerp(x1, x2, v); // about -1..1
        // At whole-number coordinates the near corner contributes 0 and the others have no weight,
        // so the result is 0.5.
        return Math.Clamp(n * 0.5f + 0.5f, 0f, 1f);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Grad(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };
}
