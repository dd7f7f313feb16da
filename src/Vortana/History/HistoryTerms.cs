/*
 * Yields the term keys lazily: the fixed page texts, then the statistics' captions, then each
 * achievement's name and description.
 */
namespace Vortana.History;

/// <summary>Every term the history's pages show.</summary>
public static class HistoryTerms
{
    public static IEnumerable<string> Keys
    {
        get
        {
            string[] page =
            {
                "Stats", "Replays", "Achievements", "ChartScores", "ChartBest", "ChartWidths", "WidthPerfect", "NoReplays",
                "ReplayWatch", "ReplayPinAction", "ReplayUnpin", "ReplayTitle", "ReplayEnded", "ReplayBest", "AchievementEarned",
            };
            foreach (var k in page) yield return k;
            // The same array BuildStats takes its captions from, so a statistic added there is
            // listed here too.
            foreach (var k in HistoryPages.StatTerms) yield return k;
            foreach (var a in Achievements.All)
            {
                yield return a.NameTerm;
                yield return a.DescriptionTerm;
            }
        }
    }
}
