namespace Vortana.Engine.Gui;

/// <summary>Clips what its children draw to its rectangle and stops the pointer reaching them outside it
/// (a scroll view's viewport).</summary>
public sealed class RectMask : Component
{
}
