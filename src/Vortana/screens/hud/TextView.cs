using Vortana.Platform;

namespace Vortana.Screens;

/// <summary>Keeps a label's text and colour where the scene has no canvas label.</summary>
public sealed class TextView : Component, ITextView
{
    public string text { get; set; } = "";
    public Color color { get; set; } = Color.white;
}
