using Vortana.Platform;
using Vortana.Scenes;

namespace Vortana.History;

/// <summary>A tile of the achievements page: the badge (lit when earned), the name and the progress.</summary>
public sealed class AchievementTile : Component
{
    public Image? face;
    public Image? badge;
    public Image? icon;
    public SceneObject? lockMark;
    public Label? nameLabel;
    public Image? barFill;
    public Label? count;
    public float barWidth = 200f;

    public void Show(Achievement a, bool earned, AchievementFacts facts)
    {
        if (icon != null)
        {
            icon.Sprite = AchievementIcons.Current.Get(a.Icon);
            icon.Color = earned ? ScreenStyle.Ink : ScreenStyle.Muted;
        }
        if (badge != null) badge.Color = earned ? ScreenStyle.Gold : ScreenStyle.Night;
        lockMark?.SetActive(!earned);
        if (nameLabel != null) nameLabel.GetComponent<LocalizedLabel>()!.Term = a.NameTerm;
        long n = earned ? a.Target : Math.Min(a.Count(facts), a.Target);
        if (barFill != null)
        {
            var r = barFill.Rect();
            r.SizeDelta = new System.Numerics.Vector2(MathF.Max(0, barWidth * n / a.Target), r.SizeDelta.Y);
            barFill.Color = earned ? ScreenStyle.Gold : ScreenStyle.Mint;
        }
        count?.SetNumber((int)n, " / " + a.Target.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void Highlight(bool on)
    {
        if (face != null) face.Color = on ? ScreenStyle.Gold.WithAlpha(0.3f) : ScreenStyle.PanelLight;
    }
}
