namespace Vortana.Common;

/// <summary>Hides its label while another label shows at all, so two hints in one place never show together.
/// Runs after the label's own animation of the frame (a pulse), overriding the alpha it set.</summary>
public sealed class GivesWayTo : Component
{
    public Graphic? other;
    /// <summary>Also hides the label while this holds: the other's own reason to show, known before its fade
    /// has moved in the frame.</summary>
    public Func<bool>? whileTrue;
    private Label? label;

    protected override void LateUpdate()
    {
        label ??= GetComponent<Label>();
        if (label == null) return;
        // The other's own alpha: both stand under the same page, whose fade applies to both alike.
        bool otherShows = other != null && other.IsActiveAndEnabled && other.Color.a > 0.001f;
        if (otherShows || (whileTrue?.Invoke() ?? false)) label.Alpha = 0f;
    }
}
