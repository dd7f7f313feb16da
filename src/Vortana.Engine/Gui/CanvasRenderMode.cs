namespace Vortana.Engine.Gui;

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over the whole window, after the 3D view.</summary>
    ScreenSpaceOverlay,
    /// <summary>At its object's place in the world, facing the camera (floating labels).</summary>
    WorldSpace,
}
