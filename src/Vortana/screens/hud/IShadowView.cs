using Vortana.Platform;

namespace Vortana.Screens;

/// <summary>The drop shadow of a label.</summary>
public interface IShadowView
{
    Color effectColor { get; set; }
}
