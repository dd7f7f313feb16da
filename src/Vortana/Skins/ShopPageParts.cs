namespace Vortana.Skins;

/// <summary>What the skin shop's page is made of.</summary>
public sealed record ShopPageParts
{
    /// <summary>The page's controller: the grid, the price, buying and choosing.</summary>
    public required SkinUIView View { get; init; }
    /// <summary>The marker over the grid's focused tile.</summary>
    public required Image FocusHint { get; init; }
}
