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
    /// <summary>The badge and its icon when earned and while locked, the bar's fill, the tile's face plain and picked.</summary>
    public Color badgeEarned = Color.white, badgeLocked = Color.black, iconEarned = Color.black, iconLocked = Color.white;
    public Color barEarned = Color.white, barLocked = Color.white, faceColor = Color.white, highlightColor = Color.white;

    public void Show(Achievement a, bool earned, AchievementFacts facts)
    {
        if (icon != null)
        {
            icon.Sprite = AchievementIcons.Current.Get(a.Icon);
            icon.Color = earned ? iconEarned : iconLocked;
        }
        if (badge != null) badge.Color = earned ? badgeEarned : badgeLocked;
        lockMark?.SetActive(!earned);
        if (nameLabel != null) nameLabel.GetComponent<LocalizedLabel>()!.Term = a.NameTerm;
        long n = earned ? a.Target : Math.Min(a.Count(facts), a.Target);
        if (barFill != null)
        {
            var r = barFill.Rect();
            r.SizeDelta = new System.Numerics.Vector2(MathF.Max(0, barWidth * n / a.Target), r.SizeDelta.Y);
            barFill.Color = earned ? barEarned : barLocked;
        }
        count?.SetNumber((int)n, " / " + a.Target.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void Highlight(bool on)
    {
        if (face != null) face.Color = on ? highlightColor : faceColor;
    }
}
