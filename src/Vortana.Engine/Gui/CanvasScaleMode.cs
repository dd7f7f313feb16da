namespace Vortana.Engine.Gui;

/// <summary>How a screen canvas turns its reference resolution into the window's pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>The reference fits inside the window both ways; the canvas grows along the longer side, so
    /// nothing laid out for the reference is ever cut off.</summary>
    Expand,
    /// <summary>The reference covers the window both ways; the canvas shrinks along the shorter side.</summary>
    Shrink,
    /// <summary>A blend of matching the width (0) and the height (1), on a logarithmic scale.</summary>
    MatchWidthOrHeight,
    /// <summary>One canvas unit is one window pixel.</summary>
    ConstantPixelSize,
}
