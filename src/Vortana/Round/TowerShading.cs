namespace Vortana.Round;

/// <summary>
/// Gives the tower's pieces a gentle step of colour per level, so a player sees the layers: each level leans
/// a little towards the light's top or side colour of the current skin (one slow wave over six levels) and
/// every other level is a shade darker. It follows the ambient light each frame, so a change of skin
/// recolours the whole tower at once. Sits on the tower's base object; the piece's level is its height
/// above the base piece.
/// </summary>
public sealed class TowerShading : Component
{
    /// <summary>Levels in one wave of hue.</summary>
    public const int WaveLevels = 6;
    /// <summary>How far a level's colour leans towards the skin's hues, and how dark every other level is.</summary>
    public const float HueAmount = 0.3f;
    public const float OddLevelLightness = 0.93f;

    /// <summary>The colour of an unshaded piece.</summary>
    public Color pieceColor = Color.white;
    /// <summary>The base piece; levels count from it.</summary>
    public Transform? firstPiece;
    /// <summary>The tower's pieces kept as data, shaded as the standing ones.</summary>
    public MeshStack? trunk;

    /// <summary>The colour of a piece <paramref name="level"/> levels above the base (0 is the base) in the
    /// light <paramref name="ambient"/>.</summary>
    public static Color Shade(Color baseColor, int level, AmbientLight ambient)
    {
        if (level <= 0) return baseColor;
        float w = 0.5f - 0.5f * MathF.Cos(MathF.Tau * level / WaveLevels);
        var hue = Color.LerpUnclamped(Brightest(ambient.Sky), Brightest(ambient.Equator), w);
        var tint = Color.LerpUnclamped(Color.white, hue, HueAmount);
        float k = (level & 1) == 1 ? OddLevelLightness : 1f;
        return new Color(baseColor.r * tint.r * k, baseColor.g * tint.g * k, baseColor.b * tint.b * k, baseColor.a);
    }

    /// <summary>The colour of a piece in the pattern of a skin's picture: "stripes" alternate the side and the top
    /// light's hues strongly, "rings" set a deep band of the ground's hue every third level, "sunset" runs from
    /// the side light's hue at the foot to the top light's over a dozen levels, "stars" light every fourth level
    /// gold; any other pattern (none, "tower") is the plain wave of <see cref="Shade(Color, int, AmbientLight)"/>.</summary>
    public static Color Shade(Color baseColor, int level, AmbientLight ambient, string? pattern)
    {
        if (level <= 0) return baseColor;
        Color tint;
        switch (pattern)
        {
            case "stripes":
                tint = (level & 1) == 0
                    ? Color.LerpUnclamped(Color.white, Brightest(ambient.Equator), 0.6f)
                    : Color.LerpUnclamped(Color.white, Brightest(ambient.Sky), 0.2f);
                break;
            case "rings":
                tint = level % 3 == 0
                    ? Color.LerpUnclamped(Color.white, Brightest(ambient.Ground), 0.55f)
                    : Color.LerpUnclamped(Color.white, Brightest(ambient.Equator), 0.12f * (level % 3));
                break;
            case "sunset":
            {
                float w = Math.Clamp(level / 12f, 0f, 1f);
                var hue = Color.LerpUnclamped(Brightest(ambient.Equator), Brightest(ambient.Sky), w);
                tint = Color.LerpUnclamped(Color.white, hue, 0.5f) * ((level & 1) == 1 ? OddLevelLightness : 1f);
                break;
            }
            case "stars":
                tint = level % 4 == 0
                    ? new Color(1f, 0.86f, 0.45f, 1f)
                    : Color.LerpUnclamped(Color.white, Brightest(ambient.Equator), (level & 1) == 1 ? 0.35f : 0.2f);
                break;
            default:
                return Shade(baseColor, level, ambient);
        }
        return new Color(baseColor.r * tint.r, baseColor.g * tint.g, baseColor.b * tint.b, baseColor.a);
    }

    // The colour's hue at full brightness: its largest channel scaled to 1.
    private static Color Brightest(Color c)
    {
        float m = MathF.Max(c.r, MathF.Max(c.g, c.b));
        return m <= 1e-4f ? Color.white : new Color(c.r / m, c.g / m, c.b / m, 1f);
    }

    // Pieces are added and taken off at the top and keep their height while they stand, so a frame shades only
    // the pieces above those already shaded, and the top few (a piece growing, flying off or landing); the
    // whole tower again when the light or the colour changes.
    private const int TopAlwaysShaded = 8;
    private int shaded, trunkShaded, trunkClears;
    private Color shadedSky, shadedEquator, shadedColor;
    private string? shadedPattern;

    /// <summary>The pattern the discs wear: the current skin's.</summary>
    public static string? Pattern => Vortana.Skins.SkinLibrary.TryInstance() == null ? null : Vortana.Skins.SkinManager.CurrentSkin?.pattern;

    protected override void LateUpdate()
    {
        var ambient = GameEngine.GetService<AmbientLight>();
        if (ambient == null || firstPiece == null) return;
        float baseY = firstPiece.LocalPosition.Y;
        var children = Transform.Children;
        // A new skin always brings its light, so the pattern is looked up only when the light changes.
        if (ambient.Sky != shadedSky || ambient.Equator != shadedEquator || pieceColor != shadedColor)
        {
            shaded = 0;
            trunkShaded = 0;
            shadedPattern = Pattern;
            shadedSky = ambient.Sky;
            shadedEquator = ambient.Equator;
            shadedColor = pieceColor;
        }
        int from = Math.Max(0, Math.Min(shaded, children.Count - TopAlwaysShaded));
        shaded = children.Count;
        for (int i = from; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.SceneObject.ActiveSelf) continue;
            var piece = child.SceneObject.GetComponent<CylinderController>();
            if (piece == null) continue;
            var r = child.SceneObject.GetComponent<MeshRenderer>();
            if (r == null) continue;
            r.Color = Shade(pieceColor, Level(child.LocalPosition.Y, baseY), ambient, shadedPattern);
        }
        ShadeTrunk(ambient, baseY);
    }

    // Its pieces only come and go at its top; a piece that goes in is shaded once.
    private void ShadeTrunk(AmbientLight ambient, float baseY)
    {
        if (trunk == null) return;
        if (trunk.Clears != trunkClears)
        {
            trunkClears = trunk.Clears;
            trunkShaded = 0;
        }
        int from = Math.Min(trunkShaded, trunk.Count);
        trunkShaded = trunk.Count;
        for (int i = from; i < trunk.Count; i++)
            trunk.SetColor(i, Shade(pieceColor, Level(trunk.Position(i).Y, baseY), ambient, shadedPattern));
    }

    private static int Level(float y, float baseY) => (int)MathF.Round((y - baseY) / (2f * CylinderController.height));
}
