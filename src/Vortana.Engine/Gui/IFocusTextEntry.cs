namespace Vortana.Engine.Gui;

/// <summary>A control that reads typing itself while it has the focus (a name field; a click on it gives it
/// the focus too): then Space, Backspace, Enter, Left and Right are its own, not a tap, the back key, a hold or
/// a move of the focus. Tab, Up, Down and Escape still do what they do everywhere.</summary>
public interface IFocusTextEntry
{
    /// <summary>Whether it takes the typing keys now.</summary>
    bool TakesTyping { get; }
}
