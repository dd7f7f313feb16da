namespace Vortana.Common;

/// <summary>Shows an icon beside a label only while the label has text (the best score's trophy before any
/// best exists).</summary>
public sealed class LabelIcon : Component
{
    public Label? label;
    public SceneObject? icon;

    protected override void LateUpdate()
    {
        if (label == null || icon == null) return;
        bool show = label.Chars.Length > 0;
        if (icon.ActiveSelf != show) icon.SetActive(show);
    }
}
