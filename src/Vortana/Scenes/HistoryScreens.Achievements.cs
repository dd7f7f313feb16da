/*
 * Builds the achievements page: a card with an earned counter, a grid of tappable tiles, one per
 * entry of Achievements.All, and a detail text at the bottom. Build runs it once while assembling
 * the canvas and keeps the page root it returns. References to the changing parts go to the
 * HistoryPages controller and to an AchievementTile on each button, so this code fixes only names,
 * positions and starting looks. A tap comes back to the controller as the tile's index in
 * Achievements.All.
 */
using System.Numerics;
using Vortana.Common;
using Vortana.History;

namespace Vortana.Scenes;

public static partial class HistoryScreens
{
    private static SceneObject BuildAchievements(Transform root, HistoryPages pages)
    {
        var card = HistoryStyle.Page(root, AchievementsPage, CardSize, out var page);
        // Wide: five tiles a row.
        var layout = page.AddComponent<PageLayout>();
        layout.card = card.Rect();
        layout.tallSize = CardSize;
        layout.wideSize = new Vector2(1660, 1270);
        HistoryStyle.Header(card, Icons.Trophy, "Achievements", "AchievementsCloseButton", pages.OnAchievementsCloseClick);
        var c = card.Transform;
        pages.earnedCount = HistoryStyle.Value(c, "Earned", 40, ScreenStyle.Gold);
        pages.earnedCount.Place(new Vector2(0.5f, 1f), new Vector2(0, -222), new Vector2(300, 50));

        var icons = AchievementIcons.Current;
        var all = Achievements.All;
        for (int i = 0; i < all.Count; i++)
        {
            // Tile i takes column i % 3 and row i / 3: i = 7 gives column 1, row 2, placed at (0,
            // -796). The click handler captures index because a for loop's lambdas share the
            // single variable i, which equals all.Count once the loop has ended.
            int col = i % 3, row = i / 3, index = i;
            var b = Ui.Button(c, "Achievement" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Icons.RoundedRect(30), ScreenStyle.PanelLight,
                () => pages.OnAchievementClick(index));
            b.Place(new Vector2(0.5f, 1f), new Vector2((col - 1) * 316, -284 - row * 256), new Vector2(300, 240));
            // The wide position is counted afresh from i with five columns, the -2 centring them:
            // i = 7 becomes column 2, row 1, at (0, -540). The 316 and 256 steps are those of the
            // tall grid, as the tiles keep their size.
            layout.Add(b.Rect(), new Vector2((i % 5 - 2) * 316, -284 - i / 5 * 256));
            var tile = b.SceneObject.AddComponent<AchievementTile>();
            tile.face = b.SceneObject.GetComponent<Image>();
            tile.faceColor = ScreenStyle.PanelLight;
            tile.highlightColor = ScreenStyle.Gold.WithAlpha(0.3f);
            tile.badgeEarned = ScreenStyle.Gold;
            tile.badgeLocked = ScreenStyle.Night;
            tile.iconEarned = ScreenStyle.Ink;
            tile.iconLocked = ScreenStyle.Muted;
            tile.barEarned = ScreenStyle.Gold;
            tile.barLocked = ScreenStyle.Mint;
            var t = b.Transform;
            tile.badge = HistoryStyle.Shape(t, "Badge", Icons.Circle, ScreenStyle.Night);
            tile.badge.Place(new Vector2(0.5f, 1f), new Vector2(0, -12), new Vector2(110, 110));
            tile.icon = HistoryStyle.Shape(tile.badge.Transform, "Icon", icons.Get(all[i].Icon), ScreenStyle.Muted);
            tile.icon.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(70, 70));
            var lockMark = HistoryStyle.Shape(tile.badge.Transform, "Lock", Icons.Lock, ScreenStyle.Cream);
            lockMark.Place(new Vector2(1f, 0f), new Vector2(10, -6), new Vector2(40, 40));
            tile.lockMark = lockMark.SceneObject;
            tile.nameLabel = ScreenStyle.Term(t, "Name", all[i].NameTerm, 30, ScreenStyle.Cream, bold: true);
            tile.nameLabel.Place(new Vector2(0.5f, 1f), new Vector2(0, -124), new Vector2(284, 70));
            var track = HistoryStyle.Shape(t, "Track", Icons.RoundedRect(7), ScreenStyle.Night);
            track.Place(new Vector2(0f, 0f), new Vector2(16, 22), new Vector2(120, 14));
            // Equals the track's width set above; change both together.
            tile.barWidth = 120;
            tile.barFill = HistoryStyle.Shape(track.Transform, "Fill", Icons.RoundedRect(7), ScreenStyle.Mint);
            tile.barFill.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0, 14));
            tile.count = HistoryStyle.Value(t, "Count", 24, ScreenStyle.Muted, TextAlign.Right, bold: false);
            tile.count.FontSizeMin = 14;
            tile.count.Place(new Vector2(1f, 0f), new Vector2(-12, 10), new Vector2(148, 38));
            HistoryStyle.Motion(b);
            // Added in loop order, so a tile's place in a list that began empty equals the index
            // its click reports.
            pages.achievementTiles.Add(tile);
        }

        // The detail text starts on the first achievement; all[0] throws if there is none.
        pages.detailName = ScreenStyle.Term(c, "DetailName", all[0].NameTerm, 38, ScreenStyle.Gold, bold: true);
        pages.detailName.Place(new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(900, 56));
        pages.detailText = ScreenStyle.Term(c, "DetailText", all[0].DescriptionTerm, 32, ScreenStyle.Cream);
        pages.detailText.Place(new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(900, 104));
        return page;
    }
}
