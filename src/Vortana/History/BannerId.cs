using System.Numerics;

namespace Vortana.History;

/// <summary>The replay's id under the round picture's score banner. The banner's own labels all show the score,
/// so this one stands beside it and follows its fade, place and scale.</summary>
public sealed class BannerId : Component
{
    public RectTransform? banner;
    public CanvasGroup? bannerGroup;
    public CanvasGroup? group;
    /// <summary>Below the banner's centre, canvas units.</summary>
    public float below = 118f;

    protected override void LateUpdate()
    {
        if (banner == null || group == null) return;
        group.Alpha = bannerGroup?.Alpha ?? 1f;
        var rect = SceneObject.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = banner.AnchoredPosition - new Vector2(0, below * banner.Transform.LocalScale.Y);
        rect.Transform.LocalScale = banner.Transform.LocalScale;
    }
}
