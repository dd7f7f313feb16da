using Vortana.Platform;

namespace Vortana.Screens;

/// <summary>An image whose colour (alpha included) the widgets drive.</summary>
public interface IColorView
{
    Color color { get; set; }
}
