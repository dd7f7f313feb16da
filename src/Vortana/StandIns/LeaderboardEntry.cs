
namespace Vortana.StandIns;

/// <summary>One of the local user's best scores on a leaderboard, with the date it was reported.</summary>
public readonly record struct LeaderboardEntry(long Score, DateTime Date);
