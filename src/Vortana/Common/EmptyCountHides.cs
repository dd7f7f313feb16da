namespace Vortana.Common;

/// <summary>Fades out a count's badge while the count reads "0", so an empty stock shows no number over its
/// button (the label keeps its text for whoever reads it).</summary>
public sealed class EmptyCountHides : Component
{
    public Label? count;
    public CanvasGroup? group;

    protected override void LateUpdate()
    {
        if (count == null || group == null) return;
        float alpha = count.Text == "0" ? 0f : 1f;
        if (group.Alpha != alpha) group.Alpha = alpha;
    }
}
