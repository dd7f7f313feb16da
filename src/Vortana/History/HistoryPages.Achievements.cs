/*
 * Fills the achievements page from the history's statistics and earned marks. RefreshAchievements
 * runs when the page opens, or from Update while it is open and the history has changed, and
 * redraws the tiles, the earned count and the chosen description; a click only changes that
 * description and the highlight.
 */
namespace Vortana.History;

public sealed partial class HistoryPages
{
    public readonly List<AchievementTile> achievementTiles = new();
    public Label? earnedCount;
    public Label? detailName;
    public Label? detailText;
    /// <summary>
    /// Kept while the page is closed; it starts at 0, so the first achievement is described until a
    /// tile is clicked.
    /// </summary>
    private int detail;

    private void RefreshAchievements()
    {
        var all = Achievements.All;
        var facts = AchievementFacts.Read(History.Stats);
        int earned = 0;
        for (int i = 0; i < all.Count && i < achievementTiles.Count; i++)
        {
            bool got = History.IsEarned(all[i]);
            if (got) earned++;
            achievementTiles[i].Show(all[i], got, facts);
        }
        earnedCount?.SetNumber(earned, " / " + all.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ShowDetail(detail);
    }

    /// <summary>The tile <paramref name="index"/> was clicked: its description shows beneath the tiles.</summary>
    public void OnAchievementClick(int index)
    {
        detail = index;
        ShowDetail(index);
    }

    private void ShowDetail(int index)
    {
        var all = Achievements.All;
        if (index < 0 || index >= all.Count) return;
        for (int i = 0; i < achievementTiles.Count; i++) achievementTiles[i].Highlight(i == index);
        if (detailName != null) detailName.GetComponent<LocalizedLabel>()!.Term = all[index].NameTerm;
        if (detailText != null) detailText.GetComponent<LocalizedLabel>()!.Term = all[index].DescriptionTerm;
    }
}
