namespace Vortana.Desktop.Render;

/// <summary>A layer the window host draws after the 3D view, in registration order (the UI canvas, overlays).</summary>
public interface IDrawPass
{
    /// <summary>Called once after the window opened (load fonts and textures here).</summary>
    void Load();
    /// <summary>Draws the pass for the current frame into a window of the given pixel size.</summary>
    void Draw(GameEngine engine, int width, int height);
    /// <summary>Called once before the window closes.</summary>
    void Unload();
}
