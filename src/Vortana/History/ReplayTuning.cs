namespace Vortana.History;

/// <summary>The round's base tuning when it started.</summary>
public readonly record struct ReplayTuning(float GrowDuration, float SnapRatio, float EveryInputWaitTime);
