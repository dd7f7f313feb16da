using System.Numerics;
using Vortana.Common;

namespace Vortana.Scenes;

/// <summary>The small builders the history's pages share, in the look of the game's other pages.</summary>
internal static class HistoryStyle
{
    /// <summary>A page: hidden at first, a dim over everything that takes every tap (pages are modal), and a
    /// card of <paramref name="size"/> in the middle.</summary>
    public static Image Page(Transform root, string name, Vector2 size, out SceneObject page)
    {
        page = Ui.Page(root, name).SceneObject;
        var dim = Ui.Image(page.Transform, "Dim", null, ScreenStyle.Dim);
        dim.Fill();
        // Opaque, so the page beneath does not show through the charts.
        var card = ScreenStyle.Card(page.Transform, "Card", size, ScreenStyle.Panel.WithAlpha(1f));
        card.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        return card;
    }

    /// <summary>The card's title with its icon, and a close button at the top right.</summary>
    public static void Header(Image card, Sprite icon, string term, string closeName, Action onClose)
    {
        var c = card.Transform;
        var img = Ui.Image(c, "TitleIcon", icon, ScreenStyle.Gold);
        img.RaycastTarget = false;
        img.Place(new Vector2(0.5f, 1f), new Vector2(0, -36), new Vector2(80, 80));
        var title = ScreenStyle.Term(c, "Title", term, 70, ScreenStyle.Cream, bold: true);
        title.Place(new Vector2(0.5f, 1f), new Vector2(0, -118), new Vector2(700, 96));
        var close = ScreenStyle.RoundButton(c, closeName, Icons.Cross, onClose, 110, ScreenStyle.PanelLight);
        close.Place(new Vector2(1f, 1f), new Vector2(-30, -30), new Vector2(110, 110));
        Motion(close);
    }

    public static void Motion(Button b) => PageKit.Motion(b);

    /// <summary>A plain label for numbers and dates, one line, shrinking to fit.</summary>
    public static Label Value(Transform parent, string name, float size, Color color, TextAlign align = TextAlign.Center, bool bold = true)
    {
        var l = Ui.Label(parent, name, "", size, color);
        l.Bold = bold;
        l.WordWrap = false;
        l.AutoSize = true;
        l.FontSizeMax = size;
        l.FontSizeMin = Math.Min(size, 20);
        l.Alignment = align;
        return l;
    }

    /// <summary>A plain image that takes no taps.</summary>
    public static Image Shape(Transform parent, string name, Sprite? sprite, Color color)
    {
        var img = Ui.Image(parent, name, sprite, color);
        img.RaycastTarget = false;
        return img;
    }
}
