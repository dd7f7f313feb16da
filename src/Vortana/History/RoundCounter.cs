namespace Vortana.History;

/// <summary>The counts of the round in play, added to the statistics when it ends.</summary>
public sealed class RoundCounter
{
    public int Placed;
    public int Perfects;
    public int Streak;
    public int LongestStreak;
    public int Hammers;
    /// <summary>A piece has failed (a life was lost) in this round.</summary>
    public bool LostLife;
    /// <summary>The score the round had when it lost its first life (its final score if it never did).</summary>
    public int ScoreBeforeLoss;
    public readonly long[] Widths = new long[PlayerStats.WidthBuckets.Length + 1];

    public void Reset()
    {
        Placed = Perfects = Streak = LongestStreak = Hammers = ScoreBeforeLoss = 0;
        LostLife = false;
        Array.Clear(Widths);
    }

    /// <summary>A released piece of width <paramref name="width"/> judged on one of <paramref name="below"/>;
    /// <paramref name="score"/> is the round's score before it.</summary>
    public void Judged(float width, float below, int score)
    {
        if (width > below)
        {
            Streak = 0;
            if (!LostLife) ScoreBeforeLoss = score;
            LostLife = true;
            return;
        }
        Placed++;
        Widths[PlayerStats.BucketOf(width, below)]++;
        if (width == below)
        {
            Perfects++;
            Streak++;
            LongestStreak = Math.Max(LongestStreak, Streak);
        }
        else Streak = 0;
    }
}
