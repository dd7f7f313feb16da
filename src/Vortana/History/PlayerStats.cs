namespace Vortana.History;

/// <summary>
/// The player's statistics, grown by every round played (never rebuilt from replays) and kept in
/// <c>stats.json</c>. All 0 until the first round.
/// </summary>
public sealed class PlayerStats
{
    /// <summary>Scores kept for the chart.</summary>
    public const int ChartRounds = 100;

    /// <summary>Upper ends, as a share of the piece below, of the width histogram's buckets; a perfect piece
    /// (snapped to the width below) has a bucket of its own after them.</summary>
    public static readonly float[] WidthBuckets = { 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 0.95f, 1f };

    public int RoundsPlayed;
    /// <summary>Seconds of game time spent in rounds.</summary>
    public double TimePlayed;
    public long PiecesPlaced;
    public long Perfects;
    public int LongestPerfectStreak;
    public int BestScore;
    public long TotalScore;
    public long HammersUsed;
    public long ContinuesTaken;
    public long CoinsEarned;
    public long CoinsSpent;
    /// <summary>The most pieces standing at the end of one round.</summary>
    public int TallestTower;
    public int ArRounds;
    /// <summary>The highest score a round reached before it lost its first life.</summary>
    public int BestScoreWithoutLoss;
    /// <summary>The last <see cref="ChartRounds"/> rounds' scores, oldest first, each with the best score after it.</summary>
    public readonly List<(int Score, int Best)> LastScores = new(ChartRounds + 1);
    /// <summary>Placed pieces per bucket of <see cref="WidthBuckets"/>, then the perfect ones.</summary>
    public readonly long[] Widths = new long[WidthBuckets.Length + 1];
    /// <summary>Achievement id to the local date and time it was earned.</summary>
    public readonly Dictionary<string, DateTime> Earned = new(StringComparer.Ordinal);

    /// <summary>Perfect pieces per placed piece, 0 to 1.</summary>
    public double PerfectRate => PiecesPlaced == 0 ? 0 : (double)Perfects / PiecesPlaced;

    public double AverageScore => RoundsPlayed == 0 ? 0 : (double)TotalScore / RoundsPlayed;

    /// <summary>The histogram bucket of a piece of width <paramref name="width"/> placed on <paramref name="below"/>.</summary>
    public static int BucketOf(float width, float below)
    {
        if (width == below) return WidthBuckets.Length;
        float share = below <= 0f ? 0f : width / below;
        for (int i = 0; i < WidthBuckets.Length; i++) if (share < WidthBuckets[i]) return i;
        return WidthBuckets.Length - 1;
    }

    /// <summary>Adds an ended round of <paramref name="score"/> that lasted <paramref name="seconds"/>.</summary>
    public void AddRound(RoundCounter round, int score, double seconds, int tower, bool ar, bool continueTaken)
    {
        RoundsPlayed = Plus(RoundsPlayed, 1);
        TimePlayed += seconds;
        PiecesPlaced += round.Placed;
        Perfects += round.Perfects;
        LongestPerfectStreak = Math.Max(LongestPerfectStreak, round.LongestStreak);
        BestScore = Math.Max(BestScore, score);
        TotalScore += score;
        HammersUsed += round.Hammers;
        if (continueTaken) ContinuesTaken++;
        TallestTower = Math.Max(TallestTower, tower);
        if (ar) ArRounds = Plus(ArRounds, 1);
        BestScoreWithoutLoss = Math.Max(BestScoreWithoutLoss, round.LostLife ? round.ScoreBeforeLoss : score);
        for (int i = 0; i < Widths.Length; i++) Widths[i] += round.Widths[i];
        LastScores.Add((score, BestScore));
        if (LastScores.Count > ChartRounds) LastScores.RemoveAt(0);
    }

    private static int Plus(int a, int b) => (int)Math.Min((long)a + b, int.MaxValue);
}
