namespace Vortana.Desktop.Render;

/// <summary>A rectangle of whole pixels with GL's origin at the bottom left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;
    public float Aspect => Height <= 0 ? 1f : Width / (float)Height;
}
