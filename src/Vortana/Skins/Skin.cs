using Vortana.Records;

namespace Vortana.Skins;

/// <summary>One entry of the skin catalogue: a colour theme for the scene (the camera's background and the
/// three colours of the gradient ambient light) with the tier that sets its price.</summary>
public sealed class Skin
{
    /// <summary>Origin tag of a catalogue entry.</summary>
    public enum Creator
    {
        ALL = 0,
    }

    public Creator creator;
    /// <summary>Price tier, 0 (free, owned from the start) to 4.</summary>
    public int tier;
    /// <summary>Carried in the catalogue; the game does not read it.</summary>
    public string? cylinderMaterial;
    /// <summary>Carried in the catalogue; the game does not read it.</summary>
    public string? backgroundMaterial;
    public Color skyColor;
    /// <summary>Also the tint of the shop button when the skin has no picture.</summary>
    public Color equatorColor;
    public Color groundColor;
    public Color camBGColor;
    /// <summary>Picture of the shop button, or none.</summary>
    public Texture? buttonTexture;
    /// <summary>The name of the button's picture ("stripes", "rings", "sunset", "stars", "tower"), which the
    /// tower's discs wear in play too; null for a skin of plain colours.</summary>
    public string? pattern;
    /// <summary>Carried in the catalogue; the game does not read it.</summary>
    public bool lockDelete;
    /// <summary>Identity of the skin in every record and lookup.</summary>
    public int uniqueID;
    /// <summary>Carried in the catalogue; the game does not read it.</summary>
    public Color buttonColor;
    /// <summary>Carried in the catalogue; the game does not read it.</summary>
    public Color textColor;

    /// <summary>Coins the skin costs, by its tier.</summary>
    public int price => GameDataManager.GetPriceByTier(tier);

    /// <summary>A name for lists and messages (the catalogue's own, else the id).</summary>
    public string? name;

    public override string ToString() => name ?? ("skin " + uniqueID);
}
