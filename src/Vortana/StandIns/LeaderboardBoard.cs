namespace Vortana.StandIns;

/// <summary>One leaderboard as the view shows it: its title and best scores, best first.</summary>
public sealed record LeaderboardBoard(string Id, string Title, IReadOnlyList<LeaderboardEntry> Entries);
