namespace Vortana.Engine.GameService;

/// <summary>A score the game reported to a leaderboard.</summary>
public readonly record struct ReportedScore(string LeaderboardId, long Score);
