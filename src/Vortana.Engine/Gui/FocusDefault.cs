namespace Vortana.Engine.Gui;

/// <summary>Marks the control a page's focus starts on, and the one Enter or A activates while no focus ring
/// shows (the menu's start control). A page without one starts on its first control in screen order.</summary>
public sealed class FocusDefault : Component
{
}
