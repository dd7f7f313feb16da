namespace Vortana.Native;

/// <summary>The game service's leaderboard ids.</summary>
public static class GPGSIds
{
    public static string leaderboard_high_score => ServiceIDs.leaderBoardID;
    public static string leaderboard_high_score_ar => ServiceIDs.leaderBoardARID;
}
