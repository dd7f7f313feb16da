using System.Numerics;

namespace Vortana.Menu;

/// <summary>The menu's own icons, white so a button's colour tints them: fanned colour cards for the skins (a palette
/// read as a cookie at button size) and a phone showing a cube for AR mode (a bare cube said nothing).</summary>
public static class MenuIcons
{
    private const int N = 256;

    // Three colour cards fanned out from one corner, the back ones fainter: colour themes to choose from.
    private static readonly Lazy<Sprite> brush = new(() => new Sprite("menu-swatches", new PictureBuilder(N, N)
        .Fill(p => Sdf.Box(Sdf.Turn(p, new(-0.1f, -0.7f), 34), new(-0.1f, -0.05f), new(0.2f, 0.62f), 0.12f), new Color(1f, 1f, 1f, 0.45f))
        .Fill(p => Sdf.Box(Sdf.Turn(p, new(-0.1f, -0.7f), 12), new(-0.1f, -0.05f), new(0.2f, 0.62f), 0.12f), new Color(1f, 1f, 1f, 0.7f))
        .Fill(p => Sdf.Box(Sdf.Turn(p, new(-0.1f, -0.7f), -10), new(-0.1f, -0.05f), new(0.2f, 0.62f), 0.12f), Color.white)
        .Cut(p => Sdf.Circle(p, Sdf.Turn(new(-0.1f, 0.32f), new(-0.1f, -0.7f), 10), 0.09f))
        .Build("menu-swatches")));

    private static readonly Vector2[] CubeTop = { new(0f, 0.3f), new(0.3f, 0.15f), new(0f, 0f), new(-0.3f, 0.15f) };
    private static readonly Vector2[] CubeLeft = { new(-0.3f, 0.15f), new(0f, 0f), new(0f, -0.34f), new(-0.3f, -0.19f) };
    private static readonly Vector2[] CubeRight = { new(0f, 0f), new(0.3f, 0.15f), new(0.3f, -0.19f), new(0f, -0.34f) };

    private static readonly Lazy<Sprite> arPhone = new(() => new Sprite("menu-ar", new PictureBuilder(N, N)
        .Fill(p => MathF.Abs(Sdf.Box(p, Vector2.Zero, new(0.56f, 0.9f), 0.16f)) - 0.07f, Color.white)
        .Fill(p => Sdf.Circle(p, new(0f, 0.74f), 0.05f), Color.white)
        .Fill(p => Sdf.Polygon(p, CubeTop), Color.white)
        .Fill(p => Sdf.Polygon(p, CubeLeft), new Color(1f, 1f, 1f, 0.75f))
        .Fill(p => Sdf.Polygon(p, CubeRight), new Color(1f, 1f, 1f, 0.5f))
        .Build("menu-ar")));

    private static readonly Lazy<Sprite> spinner = new(() => new Sprite("menu-spinner", new PictureBuilder(N, N)
        .Fill(p => MathF.Max(Sdf.Ring(p, Vector2.Zero, 0.72f, 0.12f), -Sdf.Box(p, new(0.5f, 0.5f), new(0.5f, 0.5f))), Color.white)
        .Build("menu-spinner")));

    public static Sprite Brush => brush.Value;
    public static Sprite ArPhone => arPhone.Value;
    /// <summary>Three quarters of a ring, turned to show work in progress.</summary>
    public static Sprite Spinner => spinner.Value;
}
