namespace Vortana.Engine.Gui;

/// <summary>A control that changes by a step when it has the focus and Left or Right is pressed (a slider);
/// every other control passes Left and Right on to the focus navigation.</summary>
public interface IFocusStep
{
    /// <summary>Changes by one step, -1 to the left or 1 to the right; false when the control is at its end
    /// and the focus should move on instead.</summary>
    bool FocusStep(int direction);
}
