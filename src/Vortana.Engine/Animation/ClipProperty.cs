using System.Numerics;

namespace Vortana.Engine.Animation;

/// <summary>A value of a scene object that a clip track poses: read it, write it, and whether it only takes
/// whole steps (a switch) rather than blending.</summary>
public abstract class ClipProperty
{
    protected ClipProperty(string name, bool discrete = false)
    {
        Name = name;
        IsDiscrete = discrete;
    }

    public string Name { get; }
    /// <summary>Switched rather than blended (the active switch): on at once, off at the end.</summary>
    public bool IsDiscrete { get; }
    public abstract float Get(SceneObject o);
    public abstract void Set(SceneObject o, float value);
    public override string ToString() => Name;

    private sealed class Lambda(string name, Func<SceneObject, float> get, Action<SceneObject, float> set, bool discrete)
        : ClipProperty(name, discrete)
    {
        public override float Get(SceneObject o) => get(o);
        public override void Set(SceneObject o, float value) => set(o, value);
    }

    /// <summary>A property of the game's own.</summary>
    public static ClipProperty Of(string name, Func<SceneObject, float> get, Action<SceneObject, float> set, bool discrete = false) =>
        new Lambda(name, get, set, discrete);

    private static RectTransform? Rect(SceneObject o) => o.GetComponent<RectTransform>();

    private static CanvasGroup Group(SceneObject o) => o.GetComponent<CanvasGroup>() ?? o.AddComponent<CanvasGroup>();

    /// <summary>On (1) or off (0).</summary>
    public static readonly ClipProperty Active = Of("active", o => o.ActiveSelf ? 1 : 0, (o, v) => o.SetActive(v >= 0.5f), true);

    /// <summary>The alpha of the object's group (one is added if it has none).</summary>
    public static readonly ClipProperty GroupAlpha = Of("group alpha", o => Group(o).Alpha, (o, v) => Group(o).Alpha = v);

    /// <summary>The alpha of the object's graphic.</summary>
    public static readonly ClipProperty GraphicAlpha = Of("alpha",
        o => o.GetComponent<Graphic>()?.Alpha ?? 1,
        (o, v) => { var g = o.GetComponent<Graphic>(); if (g != null) g.Alpha = v; });

    public static readonly ClipProperty AnchoredX = Of("x",
        o => Rect(o)?.AnchoredPosition.X ?? 0,
        (o, v) => { var r = Rect(o); if (r != null) r.AnchoredPosition = new Vector2(v, r.AnchoredPosition.Y); });

    public static readonly ClipProperty AnchoredY = Of("y",
        o => Rect(o)?.AnchoredPosition.Y ?? 0,
        (o, v) => { var r = Rect(o); if (r != null) r.AnchoredPosition = new Vector2(r.AnchoredPosition.X, v); });

    /// <summary>Offset from the place the object had when a clip first moved it (slides keep the layout).</summary>
    public static readonly ClipProperty OffsetX = Of("offset x",
        o => Rest(o) is { } r ? r.Rect.AnchoredPosition.X - r.Home.X : 0,
        (o, v) => { if (Rest(o) is { } r) r.Rect.AnchoredPosition = new Vector2(r.Home.X + v, r.Rect.AnchoredPosition.Y); });

    public static readonly ClipProperty OffsetY = Of("offset y",
        o => Rest(o) is { } r ? r.Rect.AnchoredPosition.Y - r.Home.Y : 0,
        (o, v) => { if (Rest(o) is { } r) r.Rect.AnchoredPosition = new Vector2(r.Rect.AnchoredPosition.X, r.Home.Y + v); });

    private static RestPlace? Rest(SceneObject o)
    {
        var rest = o.GetComponent<RestPlace>();
        if (rest != null) return rest;
        var rt = Rect(o);
        if (rt == null) return null;
        rest = o.AddComponent<RestPlace>();
        rest.Rect = rt;
        rest.Home = rt.AnchoredPosition;
        return rest;
    }

    /// <summary>Uniform scale of the object.</summary>
    public static readonly ClipProperty Scale = Of("scale",
        o => o.Transform.LocalScale.X,
        (o, v) => o.Transform.LocalScale = new Vector3(v, v, v));

    public static readonly ClipProperty ScaleX = Of("scale x",
        o => o.Transform.LocalScale.X,
        (o, v) => { var s = o.Transform.LocalScale; o.Transform.LocalScale = new Vector3(v, s.Y, s.Z); });

    public static readonly ClipProperty ScaleY = Of("scale y",
        o => o.Transform.LocalScale.Y,
        (o, v) => { var s = o.Transform.LocalScale; o.Transform.LocalScale = new Vector3(s.X, v, s.Z); });

    /// <summary>Rotation about the screen axis, degrees counter-clockwise.</summary>
    public static readonly ClipProperty RotationZ = Of("rotation",
        o => RectTransform.ScreenAngle(o.Transform.LocalRotation) * 180f / MathF.PI,
        (o, v) => o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, v * MathF.PI / 180f));

    public static readonly ClipProperty Width = Of("width",
        o => Rect(o)?.SizeDelta.X ?? 0,
        (o, v) => { var r = Rect(o); if (r != null) r.SizeDelta = new Vector2(v, r.SizeDelta.Y); });

    public static readonly ClipProperty Height = Of("height",
        o => Rect(o)?.SizeDelta.Y ?? 0,
        (o, v) => { var r = Rect(o); if (r != null) r.SizeDelta = new Vector2(r.SizeDelta.X, v); });
}
