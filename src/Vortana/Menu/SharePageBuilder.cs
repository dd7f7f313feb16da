using System.Numerics;
using Vortana.Common;

namespace Vortana.Menu;

/// <summary>Builds the share screen.</summary>
public static class SharePageBuilder
{
    public const string PageName = "SharePage";

    /// <summary>The share screen: a result card in the night's colours with the round's picture, its score,
    /// the coins it earned and the best score, the share button and the close button.</summary>
    public static SharePageParts Build(Transform root, Action onShare, Action onClose)
    {
        var page = PageKit.Page(root, PageName);
        // An opaque night over the game: the card reads on its own, and nothing of the round shows through.
        var dim = Ui.Image(page, "Dim", null, ScreenStyle.Night.WithAlpha(0.96f));
        dim.Fill();
        var card = ScreenStyle.Card(page, "Card", new Vector2(ShareCardWidth, ShareCardHeight), ScreenStyle.Panel.WithAlpha(1f));
        card.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(ShareCardWidth, ShareCardHeight));
        var c = card.Transform;

        var title = ScreenStyle.Shadowed(ScreenStyle.Term(page, "Title", "NewBest", 80, ScreenStyle.Gold, bold: true), 4);
        title.WordWrap = false;
        title.FontSizeMin = 40;
        title.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -10 + ShareCardHeight / 2 - 95), new Vector2(ShareCardWidth - 200, 110));
        title.SceneObject.AddComponent<ShareTitle>();

        // The picture is 1.45 times as high as it is wide, in a cream rim.
        var frame = ScreenStyle.Card(c, "Frame", new Vector2(600, 870), ScreenStyle.Cream);
        frame.Sprite = Icons.RoundedRect(28);
        frame.Place(new Vector2(0.5f, 1f), new Vector2(0, -180), new Vector2(600, 870));
        // Until the round's picture arrives the frame shows a trophy on the night sky.
        var sky = Ui.Image(frame.Transform, "Sky", Icons.RoundedRect(20), ScreenStyle.Night);
        sky.Fill(14);
        var trophy = Ui.Image(frame.Transform, "Trophy", Icons.Trophy, ScreenStyle.Gold);
        trophy.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(280, 280));
        var picture = Ui.RawImage(frame.Transform, "ScreenShot");
        picture.Fill(14);
        picture.Color = Color.clear;

        // The round in three figures.
        var result = page.SceneObject.AddComponent<ShareCard>();
        result.scoreValue = ShareFigure(c, "Score", "ResultScore", -280, ScreenStyle.Cream);
        result.coinsValue = ShareFigure(c, "Coins", "CoinsEarned", 0, ScreenStyle.Gold);
        result.bestValue = ShareFigure(c, "BestScore", "Best", 280, ScreenStyle.Cream);

        var share = ScreenStyle.PillButton(c, "ShareButton", "Share", ScreenStyle.Gold, ScreenStyle.Ink, onShare, new Vector2(560, 140), Icons.Share);
        share.Place(new Vector2(0.5f, 0f), new Vector2(0, 50), new Vector2(560, 140));
        PageKit.Motion(share);
        var close = ScreenStyle.RoundButton(c, "ShareCloseButton", Icons.Cross, onClose, 110, ScreenStyle.PanelLight);
        close.Place(new Vector2(1f, 1f), new Vector2(-24, -24), new Vector2(110, 110));
        PageKit.Motion(close);

        // In a wide window the card lies on its side: the picture at the left, the title, the figures and the
        // share button at the right.
        const float wideHeight = 1200, right = 420;
        var wide = page.SceneObject.AddComponent<WideArrangement>();
        wide.Add(card.Rect(), new Vector2(0, -10), new Vector2(1760, wideHeight));
        wide.Add(title.Rect(), new Vector2(right, -10 + wideHeight / 2 - 190), new Vector2(760, 110));
        wide.Add(frame.Rect(), new Vector2(-430, -165), frame.Rect().SizeDelta);
        wide.Add(result.scoreValue.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!, new Vector2(right - 260, 560), new Vector2(260, 170));
        wide.Add(result.coinsValue.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!, new Vector2(right, 560), new Vector2(260, 170));
        wide.Add(result.bestValue.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!, new Vector2(right + 260, 560), new Vector2(260, 170));
        wide.Add(share.Rect(), new Vector2(right, 260), share.Rect().SizeDelta);
        return new SharePageParts { Picture = picture };
    }

    private const float ShareCardWidth = 960, ShareCardHeight = 1500;

    /// <summary>A figure of the result card: the number, and its caption under it.</summary>
    private static Label ShareFigure(Transform card, string name, string term, float x, Color color)
    {
        var node = Ui.Node(card, name);
        node.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(x, 230), new Vector2(260, 170));
        var value = ScreenStyle.Shadowed(Ui.Label(node.Transform, "Value", "0", 76, color), 4);
        value.Bold = true;
        value.WordWrap = false;
        value.AutoSize = true;
        value.FontSizeMax = 76;
        value.FontSizeMin = 36;
        value.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(260, 96));
        var caption = ScreenStyle.Term(node.Transform, "Caption", term, 34, ScreenStyle.Muted, bold: true);
        caption.WordWrap = false;
        caption.FontSizeMin = 18;
        caption.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(260, 60));
        return value;
    }
}
