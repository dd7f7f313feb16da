using Vortana.Platform;

namespace Vortana.Screens;

/// <summary>A text label the widgets drive: its text and its colour (alpha included).</summary>
public interface ITextView
{
    string text { get; set; }
    Color color { get; set; }
}
