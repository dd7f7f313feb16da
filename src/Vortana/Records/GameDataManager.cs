namespace Vortana.Records;

/// <summary>
/// Typed records of the player and the small rules over them. Every property reads or writes the store on
/// each access; nothing is cached. The skin and gift records are further members of this class.
/// </summary>
public static partial class GameDataManager
{
    private const string PP_GAMESERVICE = RecordKeys.PP_GAMESERVICE;
    private const string PP_TOP_SCORE = RecordKeys.PP_TOP_SCORE;
    private const string PP_TOP_SCORE_AR = RecordKeys.PP_TOP_SCORE_AR;
    private const string PP_TOP_SCORE_COUNT = RecordKeys.PP_TOP_SCORE_COUNT;
    private const string PP_TOTAL_PLAY_TIMES = RecordKeys.PP_TOTAL_PLAY_TIMES;
    private const string PP_PLAY_DURATION = RecordKeys.PP_PLAY_DURATION;
    private const string PP_IS_RATED = RecordKeys.PP_IS_RATED;
    private const string PP_LastRateUsTime = RecordKeys.PP_LastRateUsTime;
    private const string PP_HAMMER = RecordKeys.PP_HAMMER;
    private const string PP_CURRENCY = RecordKeys.PP_CURRENCY;

    /// <summary>Hours between automatic rate-us prompts.</summary>
    private const int rateUsCD_hours = 8;

    /// <summary>Coins per hammer.</summary>
    public const int HAMMER_PRICE = 200;

    /// <summary>Sign in to the game service at start.</summary>
    public static bool GAMESERVICE
    {
        get => GameDataBridge.GetBool(PP_GAMESERVICE, true);
        set => GameDataBridge.SetBool(PP_GAMESERVICE, value);
    }

    /// <summary>Best score of all rounds.</summary>
    public static int TopScore
    {
        get => GameDataBridge.GetInt(PP_TOP_SCORE, 0);
        set => GameDataBridge.SetInt(PP_TOP_SCORE, value);
    }

    /// <summary>Writes <paramref name="score"/> only when it beats the stored best, and counts it.</summary>
    public static bool SetTopScore(int score)
    {
        if (TopScore >= score) return false;
        TopScore = score;
        AddTopScoreCount(1);
        return true;
    }

    /// <summary>Best score of rounds played in AR mode.</summary>
    public static int TopScoreAR
    {
        get => GameDataBridge.GetInt(PP_TOP_SCORE_AR, 0);
        set => GameDataBridge.SetInt(PP_TOP_SCORE_AR, value);
    }

    public static bool SetTopScoreAR(int score)
    {
        if (TopScoreAR >= score) return false;
        TopScoreAR = score;
        return true;
    }

    /// <summary>How many times a new best score was set.</summary>
    public static int TOP_SCORE_COUNT
    {
        get => GameDataBridge.GetInt(PP_TOP_SCORE_COUNT, 0);
        private set => GameDataBridge.SetInt(PP_TOP_SCORE_COUNT, value);
    }

    public static void AddTopScoreCount(int count) => TOP_SCORE_COUNT = Saturated(TOP_SCORE_COUNT, count);

    /// <summary>Number of finished rounds.</summary>
    public static int Total_Play_Times
    {
        get => GameDataBridge.GetInt(PP_TOTAL_PLAY_TIMES, 0);
        private set => GameDataBridge.SetInt(PP_TOTAL_PLAY_TIMES, value);
    }

    public static void AddPlayTime() => Total_Play_Times = Saturated(Total_Play_Times, 1);

    /// <summary>Accumulated playing time.</summary>
    public static TimeSpan Play_Duration
    {
        get => GameDataBridge.GetTimeSpan(PP_PLAY_DURATION, TimeSpan.Zero);
        private set => GameDataBridge.SetValue(PP_PLAY_DURATION, value);
    }

    public static void AddPlayDuration(TimeSpan span)
    {
        var d = Play_Duration;
        Play_Duration = span > TimeSpan.Zero && d > TimeSpan.MaxValue - span ? TimeSpan.MaxValue
            : span < TimeSpan.Zero && d < TimeSpan.MinValue - span ? TimeSpan.MinValue
            : d + span;
    }

    public static bool IsRated
    {
        get => GameDataBridge.GetBool(PP_IS_RATED, false);
        set => GameDataBridge.SetBool(PP_IS_RATED, value);
    }

    public static void RegistRated() => IsRated = true;

    /// <summary>When the rate-us dialog was last shown. While it never was, the first read writes that moment,
    /// so the pause before the first automatic prompt counts from the first start.</summary>
    public static DateTime LastRateUsTime
    {
        get
        {
            if (!Prefs.HasKey(PP_LastRateUsTime)) GameDataBridge.SetValue(PP_LastRateUsTime, Time.Now);
            return GameDataBridge.GetDateTime(PP_LastRateUsTime, Time.Now);
        }
        private set => GameDataBridge.SetValue(PP_LastRateUsTime, value);
    }

    public static void RefreshRateUsCD() => LastRateUsTime = Time.Now;

    /// <summary>More than <c>rateUsCD_hours</c> hours have passed since the last prompt.</summary>
    public static bool GetIsRateUsAvailable() => (Time.Now - LastRateUsTime).TotalHours > rateUsCD_hours;

    /// <summary>Hammers in stock.</summary>
    public static int Hammer
    {
        get => GameDataBridge.GetInt(PP_HAMMER, 0);
        private set => GameDataBridge.SetInt(PP_HAMMER, value);
    }

    /// <summary>One more hammer, paid with <see cref="HAMMER_PRICE"/> coins unless it is a gift. Either way
    /// a balance of at least the price is needed; the gift adds its coins before its hammer.</summary>
    public static void AddHammer(bool isGift)
    {
        if (Currency < HAMMER_PRICE) return;
        Hammer = Saturated(Hammer, 1);
        if (!isGift) Currency -= HAMMER_PRICE;
    }

    /// <summary>One hammer fewer; callers check the stock first.</summary>
    public static void UseHammer() => Hammer = Saturated(Hammer, -1);

    /// <summary>Coin balance.</summary>
    public static int Currency
    {
        get => GameDataBridge.GetInt(PP_CURRENCY, 0);
        private set
        {
            int before = Currency;
            GameDataBridge.SetInt(PP_CURRENCY, value);
            GameEngine.Current?.GetService<ICoinWatcher>()?.CoinsChanged((long)value - before);
        }
    }

    public static void AddCurrency(int amount) => Currency = Saturated(Currency, amount);

    /// <summary>A record plus an amount, held at the ends of the integer range instead of wrapping round.</summary>
    internal static int Saturated(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);
}
