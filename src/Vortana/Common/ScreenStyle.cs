using System.Numerics;

namespace Vortana.Common;

/// <summary>The look of the game's screens: colours, sizes and the small builders every page uses.</summary>
public static class ScreenStyle
{
    public static readonly Color Night = Color.FromHex("#1F1A3A");
    public static readonly Color Panel = Color.FromHex("#2B2452F2");
    public static readonly Color PanelLight = Color.FromHex("#3A3170");
    public static readonly Color Gold = Color.FromHex("#FFD166");
    public static readonly Color Rose = Color.FromHex("#FF7AA8");
    public static readonly Color Cream = Color.FromHex("#FFE9CC");
    public static readonly Color Mint = Color.FromHex("#5ED1A8");
    public static readonly Color Ink = Color.FromHex("#3A2A00");
    public static readonly Color Muted = Color.FromHex("#B9B0E0");
    public static readonly Color Dim = new(0.07f, 0.05f, 0.16f, 0.78f);
    public static readonly Color TextShadow = new(0.08f, 0.05f, 0.2f, 0.55f);
    public static readonly Color TextOutline = new(0.1f, 0.06f, 0.22f, 0.85f);
    /// <summary>Round buttons of the menu and the HUD.</summary>
    public static readonly Color ButtonFace = Color.FromHex("#3A3170E6");

    /// <summary>A drop shadow under a label, for text over the 3D view.</summary>
    public static Label Shadowed(Label label, float depth = 6)
    {
        var shadow = label.SceneObject.AddComponent<Shadow>();
        shadow.EffectColor = TextShadow;
        shadow.EffectDistance = new Vector2(0, -depth);
        return label;
    }

    /// <summary>A dark outline round a label, for text over camera pictures.</summary>
    public static Label Outlined(Label label, float width = 5)
    {
        var outline = label.SceneObject.AddComponent<Outline>();
        outline.EffectColor = TextOutline;
        outline.Width = width;
        return label;
    }

    private static readonly Color OutlineInk = new(0.16f, 0.08f, 0.3f, 0.85f);

    /// <summary>A dark outline round a label, so it reads on the light top of a piece.</summary>
    public static Label InkOutlined(Label label, float width)
    {
        var o = label.SceneObject.AddComponent<Outline>();
        o.EffectColor = OutlineInk;
        o.Width = width;
        return label;
    }

    /// <summary>A label of one term that shrinks to fit its rectangle.</summary>
    public static Label Term(Transform parent, string name, string term, float size, Color color, bool bold = false)
    {
        var l = Ui.LocalizedLabel(parent, name, term, size, color);
        l.Bold = bold;
        l.AutoSize = true;
        l.FontSizeMax = size;
        l.FontSizeMin = Math.Min(size, 22);
        return l;
    }

    /// <summary>A round button: a tinted disc with a white icon on it.</summary>
    public static Button RoundButton(Transform parent, string name, Sprite icon, Action onClick, float size = 150, Color? face = null, Color? iconColor = null)
    {
        var b = Ui.Button(parent, name, Icons.Circle, face ?? ButtonFace, onClick);
        b.Rect().SizeDelta = new Vector2(size, size);
        var img = Ui.Image(b.Transform, "Icon", icon, iconColor ?? Cream);
        img.RaycastTarget = false;
        img.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.56f, size * 0.56f));
        return b;
    }

    /// <summary>A wide button of rounded corners with a term on it.</summary>
    public static Button PillButton(Transform parent, string name, string term, Color face, Color text, Action onClick, Vector2 size, Sprite? icon = null)
    {
        var b = Ui.Button(parent, name, Icons.RoundedRect(size.Y * 0.5f), face, onClick);
        b.Rect().SizeDelta = size;
        float left = 24;
        if (icon != null)
        {
            float iconSize = size.Y * 0.52f;
            var img = Ui.Image(b.Transform, "Icon", icon, text);
            img.RaycastTarget = false;
            img.Place(new Vector2(0f, 0.5f), new Vector2(size.Y * 0.32f, 0), new Vector2(iconSize, iconSize));
            left = size.Y * 0.32f + iconSize + 12;
        }
        var l = Term(b.Transform, "Text", term, size.Y * 0.42f, text, bold: true);
        var r = l.Rect();
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.One;
        r.Pivot = new Vector2(0.5f, 0.5f);
        r.SizeDelta = new Vector2(-(left + 24), -16);
        r.AnchoredPosition = new Vector2((left - 24) * 0.5f, 0);
        return b;
    }

    /// <summary>A panel of rounded corners.</summary>
    public static Image Card(Transform parent, string name, Vector2 size, Color? color = null)
    {
        var img = Ui.Image(parent, name, Icons.RoundedRect(48), color ?? Panel);
        img.Rect().SizeDelta = size;
        return img;
    }
}
