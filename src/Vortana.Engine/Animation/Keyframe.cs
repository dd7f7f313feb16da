namespace Vortana.Engine.Animation;

/// <summary>A key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes the curve has
/// arriving at it (<see cref="InTangent"/>) and leaving it (<see cref="OutTangent"/>). An infinite
/// tangent makes the curve hold its value until the next key.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
