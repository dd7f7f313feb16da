using System.Numerics;

namespace Vortana.Engine.Gui;

/// <summary>Tweens of user-interface values. Each tween's target is the component it moves, so
/// <see cref="Tweens.Kill"/> and <see cref="Tweens.Complete"/> find it by that component. The accessors are
/// static, so starting one allocates nothing once the tween pool is warm.</summary>
public static class UiTweens
{
    public static ColorTween TweenColor(this Graphic g, Color to, float duration) =>
        Tweens.Of(g, static o => ((Graphic)o).Color, static (o, c) => ((Graphic)o).Color = c, to, duration);

    /// <summary>Only the alpha; the colour channels are left as they are each frame.</summary>
    public static FloatTween TweenAlpha(this Graphic g, float to, float duration) =>
        Tweens.Of(g, static o => ((Graphic)o).Color.a, static (o, a) => ((Graphic)o).Color = ((Graphic)o).Color.WithAlpha(a), to, duration);

    public static FloatTween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Tweens.Of(group, static o => ((CanvasGroup)o).Alpha, static (o, a) => ((CanvasGroup)o).Alpha = a, to, duration);

    public static Vector2Tween TweenAnchorPos(this RectTransform rt, Vector2 to, float duration) =>
        Tweens.Of(rt, static o => ((RectTransform)o).AnchoredPosition, static (o, p) => ((RectTransform)o).AnchoredPosition = p, to, duration);

    public static FloatTween TweenAnchorPosX(this RectTransform rt, float to, float duration) =>
        Tweens.Of(rt, static o => ((RectTransform)o).AnchoredPosition.X,
            static (o, x) => { var r = (RectTransform)o; r.AnchoredPosition = new Vector2(x, r.AnchoredPosition.Y); }, to, duration);

    public static FloatTween TweenAnchorPosY(this RectTransform rt, float to, float duration) =>
        Tweens.Of(rt, static o => ((RectTransform)o).AnchoredPosition.Y,
            static (o, y) => { var r = (RectTransform)o; r.AnchoredPosition = new Vector2(r.AnchoredPosition.X, y); }, to, duration);

    public static Vector2Tween TweenSizeDelta(this RectTransform rt, Vector2 to, float duration) =>
        Tweens.Of(rt, static o => ((RectTransform)o).SizeDelta, static (o, s) => ((RectTransform)o).SizeDelta = s, to, duration);

    /// <summary>The object's scale; the target is its rectangle (scale tweens of the node itself target the node).</summary>
    public static Vector3Tween TweenScale(this RectTransform rt, Vector3 to, float duration) =>
        Tweens.Of(rt, static o => ((RectTransform)o).Transform.LocalScale, static (o, s) => ((RectTransform)o).Transform.LocalScale = s, to, duration);

    public static FloatTween TweenHorizontalNormalizedPosition(this ScrollView view, float to, float duration) =>
        Tweens.Of(view, static o => ((ScrollView)o).HorizontalNormalizedPosition, static (o, x) => ((ScrollView)o).HorizontalNormalizedPosition = x, to, duration);

    public static FloatTween TweenFillAmount(this Image img, float to, float duration) =>
        Tweens.Of(img, static o => ((Image)o).FillAmount, static (o, f) => ((Image)o).FillAmount = f, to, duration);

    public static ColorTween TweenColor(this Shadow s, Color to, float duration) =>
        Tweens.Of(s, static o => ((Shadow)o).EffectColor, static (o, c) => ((Shadow)o).EffectColor = c, to, duration);
}
