using System.Numerics;

namespace Vortana.Guide;

/// <summary>The guide's hand: a pointing hand seen from the back, its finger up, in white with a dark edge.</summary>
public static class HandSprite
{
    private const int Size = 256;

    /// <summary>Paints the hand; the scene builds it once.</summary>
    public static Sprite Paint()
    {
        var b = new PictureBuilder(Size, Size);
        b.Fill(p => Shape(p) - 0.06f, Color.FromHex("#1B1433"));
        b.Fill(Shape, Color.white);
        // The nails' and knuckles' fine lines.
        b.Fill(p => MathF.Max(Sdf.Segment(p, new(0.02f, -0.08f), new(0.02f, 0.1f), 0.014f), -Shape(p) - 0.02f), Color.FromHex("#C9BEDF"));
        b.Fill(p => MathF.Max(Sdf.Segment(p, new(0.2f, -0.08f), new(0.2f, 0.06f), 0.014f), -Shape(p) - 0.02f), Color.FromHex("#C9BEDF"));
        return new Sprite("guide-hand", b.Build("guide-hand"));
    }

    private static float Shape(Vector2 p)
    {
        float finger = Sdf.Segment(p, new(-0.12f, 0.02f), new(-0.12f, 0.7f), 0.115f);
        float palm = Sdf.Box(p, new(0.06f, -0.36f), new(0.34f, 0.34f), 0.16f);
        float knuckles = MathF.Min(Sdf.Circle(p, new(0.1f, -0.06f), 0.12f), MathF.Min(Sdf.Circle(p, new(0.28f, -0.1f), 0.11f), Sdf.Circle(p, new(0.4f, -0.2f), 0.1f)));
        float thumb = Sdf.Segment(p, new(-0.26f, -0.5f), new(-0.5f, -0.16f), 0.1f);
        return MathF.Min(MathF.Min(finger, palm), MathF.Min(knuckles, thumb));
    }
}
