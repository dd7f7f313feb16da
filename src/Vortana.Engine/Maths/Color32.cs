/*
 * Stores a colour in four bytes and converts implicitly to and from Color, so either can be passed
 * where the other is expected. Going to bytes loses what lies outside 0..1 or between steps of
 * 1/255; going to floats and back returns the same bytes.
 */
namespace Vortana.Engine.Maths;

/// <summary>An RGBA colour with one byte per channel.</summary>
public readonly struct Color32 : IEquatable<Color32>
{
    public readonly byte r, g, b, a;

    public Color32(byte r, byte g, byte b, byte a)
    {
        this.r = r; this.g = g; this.b = b; this.a = a;
    }

    /// <summary>Each channel 0..1 is scaled to 0..255 and rounded.</summary>
    public static implicit operator Color32(Color c)
    {
        // The clamp must come before the cast, which does not saturate: 1.2 gives 255 instead of
        // 306 forced into a byte.
        static byte B(float f) => (byte)MathF.Round(Math.Clamp(f, 0f, 1f) * 255f);
        return new Color32(B(c.r), B(c.g), B(c.b), B(c.a));
    }

    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    public bool Equals(Color32 o) => r == o.r && g == o.g && b == o.b && a == o.a;
    public override bool Equals(object? obj) => obj is Color32 c && Equals(c);
    public override int GetHashCode() => HashCode.Combine(r, g, b, a);
    public static bool operator ==(Color32 x, Color32 y) => x.Equals(y);
    public static bool operator !=(Color32 x, Color32 y) => !x.Equals(y);
    public override string ToString() => $"#{r:X2}{g:X2}{b:X2}{a:X2}";
}
