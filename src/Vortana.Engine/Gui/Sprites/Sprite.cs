using System.Numerics;

namespace Vortana.Engine.Gui.Sprites;

/// <summary>
/// What an image shows: a picture made by our code (an icon, a rounded rectangle), stretched over the
/// rectangle or, with a <see cref="Border"/>, drawn as nine slices whose corners keep their size. A sprite
/// without a picture is a plain rectangle. A badge sprite also carries a short text drawn over it with the
/// font of <see cref="BadgeLanguage"/> (the language button's icons).
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Picture? picture = null)
    {
        Name = name;
        Picture = picture;
    }

    public string Name { get; }
    public Picture? Picture { get; }
    /// <summary>Nine-slice borders in picture pixels: left, bottom, right, top. Zero stretches the whole picture.</summary>
    public Vector4 Border { get; init; }
    /// <summary>Picture pixels per canvas unit for the border slices.</summary>
    public float PixelsPerUnit { get; init; } = 1f;
    public string? BadgeText { get; init; }
    public string? BadgeLanguage { get; init; }
    public Color BadgeTextColor { get; init; } = Color.white;

    /// <summary>Width over height of the picture (1 without one).</summary>
    public float Aspect => Picture == null ? 1f : (float)Picture.Width / Picture.Height;

    public bool IsSliced => Border != Vector4.Zero;

    public override string ToString() => Name;
}
