namespace Vortana.Round;

/// <summary>
/// Where the camera ends at a round's end so that the round's picture holds the whole tower: its top under
/// the score banner that slides into the picture, its foot above the picture's lower edge, its width
/// inside the picture's, at every shape of window.
/// </summary>
public static class ShareFraming
{
    /// <summary>Canvas units from the screen's centre up to the banner's lower edge (the banner is 170 high
    /// with its centre 640 above the centre).</summary>
    public const float BannerBottom = 640f - 85f;
    /// <summary>Canvas units kept free between the tower and the banner or the picture's edge.</summary>
    public const float Margin = 36f;

    /// <summary>The orthographic size (half the view's height in world units) and how far up, in world units
    /// along the screen's upward direction, the view's centre sits above the tower's middle.</summary>
    /// <param name="height">The tower's height.</param>
    /// <param name="angleRad">The camera's downward pitch.</param>
    /// <param name="radius">The widest piece's half-width (the base's).</param>
    /// <param name="minSize">The smallest size the camera takes (a short tower is not blown up past it).</param>
    public static (float size, float lift) Frame(int screenWidth, int screenHeight, float height, float angleRad, float radius, float minSize = 0f)
    {
        int w = Math.Max(1, screenWidth), h = Math.Max(1, screenHeight);
        float canvas = MathF.Min(w / 1080f, h / 1920f);
        var (resWidth, resHeight, yOffset) = GameController.PictureSize(w, h);
        // The band of screen pixels, measured up from the screen's centre, the tower may fill.
        float top = MathF.Min(BannerBottom * canvas, resHeight / 2f + yOffset) - Margin * canvas;
        float bottom = -(resHeight / 2f - yOffset) + Margin * canvas;
        return InBand(h, top, bottom, resWidth, height, angleRad, radius, minSize);
    }

    /// <summary>Canvas units from the top of a tall menu down to where the tower may begin: under the title, the
    /// scores, the LAST bar and the double-reward strip.</summary>
    public const float MenuTop = 1030f;
    /// <summary>Canvas units from the foot of a tall menu up to where the tower may end: over the bottom row with
    /// the start control.</summary>
    public const float MenuBottom = 340f;

    /// <summary>The camera for the menu after a round: the whole tower between the scores and the bottom row on a
    /// tall window; in the middle column, between the page's top and foot, on a wide one.</summary>
    public static (float size, float lift) FrameMenu(int screenWidth, int screenHeight, float height, float angleRad, float radius, float minSize = 0f)
    {
        int w = Math.Max(1, screenWidth), h = Math.Max(1, screenHeight);
        float canvas = MathF.Min(w / 1080f, h / 1920f);
        bool wide = w >= h * 1.15f;
        float top = h / 2f - (wide ? 220f : MenuTop) * canvas;
        float bottom = -(h / 2f - (wide ? 120f : MenuBottom) * canvas);
        // A wide window's tower keeps to the middle third, between the scores and the buttons.
        float width = wide ? w / 3f : w * 0.8f;
        return InBand(h, top, bottom, width, height, angleRad, radius, minSize);
    }

    private static (float size, float lift) InBand(int h, float top, float bottom, float bandWidth, float height, float angleRad, float radius, float minSize)
    {
        int resWidth = (int)bandWidth;
        // The tower's projected half extent: the axis, tilted, and the rims of the top and the foot.
        float half = height / 2f * MathF.Cos(angleRad) + radius * MathF.Sin(angleRad);
        float pxPerUnit = (top - bottom) / (2f * half);
        // As wide as the picture allows, with a little room at each side.
        pxPerUnit = MathF.Min(pxPerUnit, resWidth * 0.44f / MathF.Max(1e-3f, radius));
        float size = h / 2f / pxPerUnit;
        if (size < minSize)
        {
            size = minSize;
            pxPerUnit = h / 2f / size;
        }
        // The tower's top at the band's top: the view's centre lifted above the tower's middle.
        float lift = half - top / pxPerUnit;
        return (size, lift);
    }
}
