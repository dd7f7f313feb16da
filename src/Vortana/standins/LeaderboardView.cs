namespace Vortana.Native.Desktop;

/// <summary>What the in-game leaderboard view shows: the local user and each leaderboard.</summary>
public sealed record LeaderboardView(string UserName, IReadOnlyList<LeaderboardBoard> Boards);
