using Vortana.Records;
using Vortana.Skins;

namespace Vortana.History;

/// <summary>What the achievements' conditions look at: the statistics and a few records.</summary>
public readonly record struct AchievementFacts(
    PlayerStats Stats, int SkinsBought, int TiersOwned, int GiftsOpened)
{
    /// <summary>The facts of the running engine's records (read without writing any).</summary>
    public static AchievementFacts Read(PlayerStats stats)
    {
        int bought = 0, tiers = 0;
        var library = SkinLibrary.TryInstance();
        if (library != null)
        {
            Span<bool> tier = stackalloc bool[8];
            foreach (var skin in library.allSkin)
            {
                if (skin.tier <= 0 || !GameDataBridge.GetBool(RecordKeys.PP_SKIN_AVAILABLE + skin.uniqueID, false)) continue;
                bought++;
                if (skin.tier < tier.Length && !tier[skin.tier]) { tier[skin.tier] = true; tiers++; }
            }
        }
        return new AchievementFacts(stats, bought, tiers, GameDataManager.GiftPageOpenTime);
    }
}
