using System.Numerics;
using Vortana.Common;
using Vortana.Sounds;

namespace Vortana.Menu;

/// <summary>Builds the coin bar over the pages.</summary>
public static class CoinBarBuilder
{
    public const string PageName = "TopBar";

    /// <summary>The coin balance at the top right, over every page but the opening and the share screen.</summary>
    public static CoinBarParts Build(Transform root)
    {
        var page = PageKit.Page(root, PageName);
        var pill = ScreenStyle.Card(page, "Coins", new Vector2(300, 100), ScreenStyle.Panel.WithAlpha(0.72f));
        pill.Place(new Vector2(1f, 1f), new Vector2(-40, -60), new Vector2(300, 100));
        pill.RaycastTarget = false;
        Ui.Image(pill.Transform, "CoinIcon", Icons.Coin).Place(new Vector2(0f, 0.5f), new Vector2(16, 0), new Vector2(74, 74));
        var coins = Ui.Label(pill.Transform, "currencyText", "0", 56, Color.white);
        coins.Bold = true;
        coins.WordWrap = false;
        coins.Alignment = TextAlign.Left;
        coins.Place(new Vector2(0f, 0.5f), new Vector2(106, 0), new Vector2(180, 80));
        return new CoinBarParts { Coins = PageKit.Juicy(coins, GameSounds.LabelTick) };
    }
}
