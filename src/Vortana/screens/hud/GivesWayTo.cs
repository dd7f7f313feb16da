using Vortana.Platform;

namespace Vortana.Screens;

/// <summary>Fades its label out as another label fades in, so two hints in one place never show together.
/// Runs after the label's own animation of the frame (a pulse), scaling the alpha it set.</summary>
public sealed class GivesWayTo : Component
{
    public Graphic? other;
    private Label? label;

    protected internal override void LateUpdate()
    {
        if (other == null) return;
        label ??= GetComponent<Label>();
        if (label == null) return;
        // The other's own alpha: both stand under the same page, whose fade applies to both alike.
        float shown = other.IsActiveAndEnabled ? Math.Clamp(other.Color.a, 0f, 1f) : 0f;
        label.Alpha *= 1f - shown;
    }
}
