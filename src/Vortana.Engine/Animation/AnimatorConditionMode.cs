namespace Vortana.Engine.Animation;

public enum AnimatorConditionMode
{
    /// <summary>An integer parameter equals the threshold.</summary>
    Equals,
    NotEqual,
    Greater,
    Less,
    /// <summary>A bool parameter is true, or a trigger is set.</summary>
    If,
    /// <summary>A bool parameter is false.</summary>
    IfNot,
}
