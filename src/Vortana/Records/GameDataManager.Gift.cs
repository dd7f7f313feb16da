using Vortana.Gift;

namespace Vortana.Records;

public static partial class GameDataManager
{
    private const string PP_GIFT_LAST_OPENTIME = RecordKeys.PP_GIFT_LAST_OPENTIME;
    private const string PP_GIFT_PAGE_OPENTIME = RecordKeys.PP_GIFT_PAGE_OPENTIME;

    /// <summary>The possible gift coin amounts.</summary>
    private static readonly int[] rewardAmount = { 500, 750, 1000 };

    // The draw weights of the running engine; they grow once the gift has been opened often.
    private sealed class GiftWeights
    {
        public readonly int[] rewardWeight = { 3, 2, 1 };
        public readonly List<int> draw = new();
    }

    private static GiftWeights Weights =>
        (GameEngine.Current ?? throw new InvalidOperationException("no engine is running")).Instances.GetOrAdd(static () => new GiftWeights());

    /// <summary>When the gift was last opened; the earliest date while it never was.</summary>
    public static DateTime GiftLastOpenTime
    {
        get => GameDataBridge.GetDateTime(PP_GIFT_LAST_OPENTIME, DateTime.MinValue);
        private set => GameDataBridge.SetValue(PP_GIFT_LAST_OPENTIME, value);
    }

    public static void RefreshGiftTime() => GiftLastOpenTime = Time.Now;

    /// <summary>How many times the gift has been opened.</summary>
    public static int GiftPageOpenTime
    {
        get => GameDataBridge.GetInt(PP_GIFT_PAGE_OPENTIME, 0);
        private set => GameDataBridge.SetInt(PP_GIFT_PAGE_OPENTIME, value);
    }

    public static void AddOneGiftPageOpenTimes() => GiftPageOpenTime = Saturated(GiftPageOpenTime, 1);

    /// <summary>Seconds between the last opening and the next gift.</summary>
    public static int GiftCD => GiftSetting.GetNextGiftRequireTime(GiftPageOpenTime).leftTimes;

    /// <summary>Time until the next gift; negative once it is due. A gift opened while the clock was ahead (its
    /// time is later than now) counts as opened now, so the wait is never longer than the settings' waits.</summary>
    public static TimeSpan GiftRemainTime
    {
        get
        {
            var last = GiftLastOpenTime;
            var now = Time.Now;
            if (last > now)
            {
                RefreshGiftTime();
                last = GiftLastOpenTime;
            }
            var due = DateTime.MaxValue - last < TimeSpan.FromSeconds(GiftCD) ? DateTime.MaxValue : last.AddSeconds(GiftCD);
            return due - now;
        }
    }

    public static bool IsGiftAvailable => GiftRemainTime.TotalSeconds <= 0;

    /// <summary>Draws the gift's coins: 500, 750 or 1000 by weights 3:2:1, or 4:3:2 once the gift has been
    /// opened more than three times (the change stays for the rest of the run).</summary>
    public static int GetGiftRewardAmount()
    {
        var w = Weights;
        var weight = w.rewardWeight;
        if (GiftPageOpenTime > 3)
        {
            weight[0] = 4;
            weight[1] = 3;
            weight[2] = 2;
        }
        var list = w.draw;
        list.Clear();
        for (int i = 0; i < rewardAmount.Length; i++)
            for (int k = 0; k < weight[i]; k++) list.Add(rewardAmount[i]);
        return list[GameRandom.Range(0, list.Count)];
    }

    /// <summary>The current draw weights of 500, 750 and 1000 coins.</summary>
    public static IReadOnlyList<int> GiftRewardWeights => Weights.rewardWeight;
}
