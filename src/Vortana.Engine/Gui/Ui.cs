using System.Numerics;

namespace Vortana.Engine.Gui;

/// <summary>
/// Builds user-interface objects for scene builders: each call makes a named object with a screen rectangle
/// under <c>parent</c> and the component asked for; place it with <see cref="UiPlacement"/>.
/// <code>
/// var canvas = Ui.Canvas("MainCanvas");
/// var menu = Ui.Page(canvas.Transform, "MenuPage");
/// Ui.Button(menu.Transform, "StartBtn", Icons.Play, onClick: controller.OnStartBtnClick)
///   .Place(new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(320, 320));
/// Ui.LocalizedLabel(menu.Transform, "HoldTip", "HOLD", 64).Place(new Vector2(0.5f, 0.1f), Vector2.Zero, new Vector2(800, 100));
/// </code>
/// </summary>
public static class Ui
{
    /// <summary>A new object with a screen rectangle.</summary>
    public static SceneObject Node(Transform? parent, string name)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<RectTransform>();
        return o;
    }

    /// <summary>A screen canvas (portrait reference 1080 × 1920, expanded to the window).</summary>
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0, Transform? parent = null)
    {
        var o = Node(parent, name);
        var c = o.AddComponent<Canvas>();
        c.SortOrder = sortOrder;
        return c;
    }

    /// <summary>A world-space canvas of <paramref name="size"/> canvas units at its object's place, each unit
    /// <paramref name="worldUnitsPerUnit"/> world units, facing <paramref name="camera"/>.</summary>
    public static Canvas WorldCanvas(string name, Camera camera, Vector2 size, float worldUnitsPerUnit = 0.01f, Transform? parent = null)
    {
        var o = Node(parent, name);
        o.Transform.LocalScale = new Vector3(worldUnitsPerUnit);
        var c = o.AddComponent<Canvas>();
        c.RenderMode = CanvasRenderMode.WorldSpace;
        c.WorldCamera = camera;
        o.GetComponent<RectTransform>()!.SizeDelta = size;
        return c;
    }

    /// <summary>A full-size page with a group, so a screen state can fade it and switch its input.</summary>
    public static CanvasGroup Page(Transform parent, string name)
    {
        var o = Node(parent, name);
        o.GetComponent<RectTransform>()!.Stretch();
        return o.AddComponent<CanvasGroup>();
    }

    public static Image Image(Transform parent, string name, Sprite? sprite = null, Color? color = null)
    {
        var img = Node(parent, name).AddComponent<Image>();
        img.Sprite = sprite;
        img.Color = color ?? Maths.Color.white;
        return img;
    }

    public static RawImage RawImage(Transform parent, string name, Texture? texture = null)
    {
        var img = Node(parent, name).AddComponent<RawImage>();
        img.Texture = texture;
        return img;
    }

    public static Label Label(Transform parent, string name, string text, float size = 48, Color? color = null)
    {
        var l = Node(parent, name).AddComponent<Label>();
        l.Text = text;
        l.FontSize = size;
        l.Color = color ?? Maths.Color.white;
        return l;
    }

    /// <summary>A label that shows <paramref name="term"/> in the current language and follows changes.</summary>
    public static Label LocalizedLabel(Transform parent, string name, string term, float size = 48, Color? color = null)
    {
        var l = Label(parent, name, "", size, color);
        l.SceneObject.AddComponent<LocalizedLabel>().Term = term;
        return l;
    }

    /// <summary>A button whose image is <paramref name="sprite"/> (a plain rectangle without one).</summary>
    public static Button Button(Transform parent, string name, Sprite? sprite = null, Color? color = null, Action? onClick = null)
    {
        var img = Image(parent, name, sprite, color);
        var b = img.SceneObject.AddComponent<Button>();
        b.TargetGraphic = img;
        if (onClick != null) b.OnClick.AddListener(onClick);
        return b;
    }

    /// <summary>The full-screen play area; make it the first child of the canvas so buttons lie above it.</summary>
    public static PlayArea PlayArea(Transform parent, string name = "PlayArea")
    {
        var o = Node(parent, name);
        o.GetComponent<RectTransform>()!.Stretch();
        var area = o.AddComponent<PlayArea>();
        o.Transform.SetAsFirstSibling();
        return area;
    }

    /// <summary>A scroll view (clear, raycast target so the whole window drags, clipping its content) with a
    /// content rectangle anchored to its left edge, full height.</summary>
    public static ScrollView ScrollView(Transform parent, string name, out RectTransform content)
    {
        var view = Image(parent, name, null, Maths.Color.clear);
        var s = view.SceneObject.AddComponent<ScrollView>();
        view.SceneObject.AddComponent<RectMask>();
        var c = Node(view.Transform, "Content").GetComponent<RectTransform>()!;
        c.AnchorMin = new Vector2(0, 0);
        c.AnchorMax = new Vector2(0, 1);
        c.Pivot = new Vector2(0, 0.5f);
        c.SizeDelta = new Vector2(0, 0);
        s.Content = c;
        content = c;
        return s;
    }
}
