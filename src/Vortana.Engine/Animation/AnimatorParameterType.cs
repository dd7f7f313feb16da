namespace Vortana.Engine.Animation;

public enum AnimatorParameterType
{
    Int,
    Bool,
    Float,
    /// <summary>A bool that a transition using it clears.</summary>
    Trigger,
}
