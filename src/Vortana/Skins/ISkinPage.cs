namespace Vortana.Skins;

/// <summary>What the main screen asks of the skin shop.</summary>
public interface ISkinPage
{
    /// <summary>Puts back the last skin the player owns (a skin only tried on in the shop is taken off).</summary>
    void Reset2LastAvailableSkin();
    /// <summary>Puts on one of the owned skins at random.</summary>
    void SetRandomSkin();
}
