namespace Vortana.History;

/// <summary>The records a round started from, those its play reads: the best score (the celebration, a new
/// best), the rounds played (the continue offer), the hammers and the coins.</summary>
public readonly record struct ReplayRecords(int TopScore, int PlayTimes, int Hammers, int Currency);
