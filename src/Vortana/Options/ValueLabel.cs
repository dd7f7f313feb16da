namespace Vortana.Options;

/// <summary>A label that shows a value of the settings, read again each frame (a cycling button's choice, the
/// volume's percent); the text is only set when it changed.</summary>
public sealed class ValueLabel : Component
{
    public Func<string>? Read;
    private Label? label;

    protected override void Awake() => label = GetComponent<Label>();

    protected override void LateUpdate()
    {
        if (label == null || Read == null) return;
        string t = Read();
        if (!string.Equals(t, label.Text, StringComparison.Ordinal)) label.Text = t;
    }
}
