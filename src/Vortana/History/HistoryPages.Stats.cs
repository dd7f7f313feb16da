/*
 * Fills the statistics page: RefreshStats formats the numbers of History.Stats into the value
 * labels and hands the recent scores and widths to the two charts. It runs when the page opens
 * and, while it is open, after a change. Duration also serves the replay list's lengths.
 */
using System.Globalization;

namespace Vortana.History;

public sealed partial class HistoryPages
{
    /// <summary>The statistics' captions (terms), in the order of <see cref="statValues"/>.</summary>
    public static readonly string[] StatTerms =
    {
        "StatRounds", "StatTime", "StatPieces", "StatPerfects", "StatPerfectRate", "StatStreak",
        "StatBest", "StatAverage", "StatHammers", "StatContinues", "StatCoinsEarned", "StatCoinsSpent",
    };

    public Label[] statValues = Array.Empty<Label>();
    public ScoreChart? scoreChart;
    public WidthHistogram? widthChart;

    private void RefreshStats()
    {
        var s = History.Stats;
        var c = CultureInfo.InvariantCulture;
        // Must follow the order of StatTerms, since captions and values meet only by index.
        string[] values =
        {
            s.RoundsPlayed.ToString(c),
            Duration(s.TimePlayed),
            s.PiecesPlaced.ToString(c),
            s.Perfects.ToString(c),
            (s.PerfectRate * 100).ToString("0.#", c) + "%",
            s.LongestPerfectStreak.ToString(c),
            s.BestScore.ToString(c),
            s.AverageScore.ToString("0.#", c),
            s.HammersUsed.ToString(c),
            s.ContinuesTaken.ToString(c),
            s.CoinsEarned.ToString(c),
            s.CoinsSpent.ToString(c),
        };
        for (int i = 0; i < statValues.Length && i < values.Length; i++) statValues[i].Text = values[i];
        scoreChart?.Show(s.LastScores);
        widthChart?.Show(s.Widths);
    }

    /// <summary>Seconds as h:mm:ss (m:ss under an hour), the same in every language.</summary>
    public static string Duration(double seconds)
    {
        // Rounded down, with negatives raised to 0 and huge values held just under TimeSpan's
        // limit, past which FromSeconds would throw.
        var t = TimeSpan.FromSeconds(Math.Floor(Math.Max(0, Math.Min(seconds, TimeSpan.MaxValue.TotalSeconds - 1))));
        // Whole hours include days: 90061 seconds give 25:01:01, while 75.9 gives 1:15.
        int hours = (int)t.TotalHours;
        return hours > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{hours}:{t.Minutes:00}:{t.Seconds:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{t.Minutes}:{t.Seconds:00}");
    }
}
