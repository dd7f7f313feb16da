namespace Vortana.Engine.Input;

/// <summary>The buttons of a gamepad, by the names scripts use. The triggers count as held when pulled more
/// than halfway.</summary>
public enum PadButton
{
    A, B, X, Y,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    LB, RB, LT, RT,
    Back, Start, LS, RS,
}
