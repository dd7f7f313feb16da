namespace Vortana.Engine.Tweening;

/// <summary>What a <see cref="TransformTween"/> moves.</summary>
public enum TransformProperty
{
    Position, LocalPosition,
    PositionX, PositionY, PositionZ,
    LocalPositionX, LocalPositionY, LocalPositionZ,
    LocalScale,
    /// <summary>World rotation to Euler angles, the shortest way (relative: angles added).</summary>
    Rotation,
    /// <summary>Local rotation to Euler angles, the shortest way (relative: angles added).</summary>
    LocalRotation,
}
