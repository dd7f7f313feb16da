using System.Numerics;

namespace Vortana.Platform;

/// <summary>Tweens of user-interface values. Each tween's target is the component it moves, so
/// <see cref="Tweens.Kill"/> and <see cref="Tweens.Complete"/> find it by that component.</summary>
public static class UiTweens
{
    public static ColorTween TweenColor(this Graphic g, Color to, float duration) =>
        Tweens.To(() => g.Color, c => g.Color = c, to, duration, g);

    /// <summary>Only the alpha; the colour channels are left as they are each frame.</summary>
    public static FloatTween TweenAlpha(this Graphic g, float to, float duration) =>
        Tweens.To(() => g.Color.a, a => g.Color = g.Color.WithAlpha(a), to, duration, g);

    public static FloatTween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Tweens.To(() => group.Alpha, a => group.Alpha = a, to, duration, group);

    public static Vector2Tween TweenAnchorPos(this RectTransform rt, Vector2 to, float duration) =>
        Tweens.To(() => rt.AnchoredPosition, p => rt.AnchoredPosition = p, to, duration, rt);

    public static FloatTween TweenAnchorPosX(this RectTransform rt, float to, float duration) =>
        Tweens.To(() => rt.AnchoredPosition.X, x => rt.AnchoredPosition = new Vector2(x, rt.AnchoredPosition.Y), to, duration, rt);

    public static FloatTween TweenAnchorPosY(this RectTransform rt, float to, float duration) =>
        Tweens.To(() => rt.AnchoredPosition.Y, y => rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, y), to, duration, rt);

    public static Vector2Tween TweenSizeDelta(this RectTransform rt, Vector2 to, float duration) =>
        Tweens.To(() => rt.SizeDelta, s => rt.SizeDelta = s, to, duration, rt);

    /// <summary>The object's scale; the target is its rectangle (scale tweens of the node itself target the node).</summary>
    public static Vector3Tween TweenScale(this RectTransform rt, Vector3 to, float duration) =>
        Tweens.To(() => rt.Transform.LocalScale, s => rt.Transform.LocalScale = s, to, duration, rt);

    public static FloatTween TweenHorizontalNormalizedPosition(this ScrollView view, float to, float duration) =>
        Tweens.To(() => view.HorizontalNormalizedPosition, x => view.HorizontalNormalizedPosition = x, to, duration, view);

    public static FloatTween TweenFillAmount(this Image img, float to, float duration) =>
        Tweens.To(() => img.FillAmount, f => img.FillAmount = f, to, duration, img);

    public static ColorTween TweenColor(this Shadow s, Color to, float duration) =>
        Tweens.To(() => s.EffectColor, c => s.EffectColor = c, to, duration, s);
}
