namespace Vortana.StandIns;

/// <summary>One of the local user's best scores on a leaderboard, with the date it was reported, the name the
/// player had set then (empty: none, shown as "You") and whether the round was played with tap to place.</summary>
public readonly record struct LeaderboardEntry(long Score, DateTime Date, string Name = "", bool TapToPlace = false);
