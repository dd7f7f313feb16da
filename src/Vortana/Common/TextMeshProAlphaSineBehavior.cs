namespace Vortana.Common;

/// <summary>Pulses a label's alpha on a sine wave while it is active and playing.</summary>
public sealed class TextMeshProAlphaSineBehavior : Component
{
    private Label? _textMesh;
    /// <summary>Centre of the pulse.</summary>
    public float initAlpha = 0.5f;
    /// <summary>Amplitude of the pulse.</summary>
    public float magnetude = 0.5f;
    /// <summary>Seconds of one full cycle.</summary>
    public float duration = 0.5f;
    public bool isPlaying = true;
    /// <summary>Phase of the cycle, 0..1.</summary>
    public float progress;

    public Label textMesh =>
        _textMesh ??= GetComponent<Label>() ?? throw new InvalidOperationException($"'{Name}' has no label");

    public void Play() => isPlaying = true;
    public void Stop() => isPlaying = false;

    protected override void Update()
    {
        // A stopped pulse holds the alpha where it is.
        if (!isPlaying) return;
        progress = (progress + Time.deltaTime / duration) % 1f;
        var label = textMesh;
        label.Color = label.Color.WithAlpha(initAlpha + MathF.Sin(2f * MathF.PI * progress) * magnetude);
    }
}
