namespace Vortana.StandIns;

/// <summary>What the in-game leaderboard view shows: the local user (empty when the system knows no name:
/// the view then says "You") and each leaderboard.</summary>
public sealed record LeaderboardView(string UserName, IReadOnlyList<LeaderboardBoard> Boards);
