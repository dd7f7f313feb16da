namespace Vortana.Engine.Gui;

/// <summary>A control that reads typing itself while it has the focus (a name field): then Space, Backspace,
/// Left and Right are its own, not a tap, the back key or a move of the focus. Enter, Tab, Up, Down and
/// Escape still do what they do everywhere.</summary>
public interface IFocusTextEntry
{
    /// <summary>Whether it takes the typing keys now.</summary>
    bool TakesTyping { get; }
}
