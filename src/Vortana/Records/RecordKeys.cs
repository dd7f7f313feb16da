/*
 * Names the entries of the preference store and describes them in a table. GameDataManager and
 * FirstUses pass the constants to GameDataBridge, which reads an absent entry as a default.
 * RecordsCheck.Run walks the table at start and examines only whole, non-prefix keys of kind
 * IntegerText, so a record's row decides whether its range is checked. Changing a key's text
 * leaves the player's old value unread, and a new constant needs its own row, since nothing links
 * the two.
 */
namespace Vortana.Records;

/// <summary>
/// Every key the game persists, in one place. Classes that own a record refer to these constants;
/// nothing else writes to the preference store.
/// </summary>
public static class RecordKeys
{
    /// <summary>
    /// An oversized text such as "3000000000" is rewritten at start as 2147483647, after a copy of
    /// the store is kept.
    /// </summary>
    public const string PP_CURRENCY = "currency";
    public const string PP_HAMMER = "hammer_count";
    /// <summary>
    /// Replaced only by a strictly higher score; an equal one leaves both this and the count of
    /// bests alone.
    /// </summary>
    public const string PP_TOP_SCORE = "topscore";
    public const string PP_TOP_SCORE_AR = "topscore_ar";
    /// <summary>
    /// SetTopScore adds one here; SetTopScoreAR does not.
    /// </summary>
    public const string PP_TOP_SCORE_COUNT = "Top_Score_Count";
    public const string PP_TOTAL_PLAY_TIMES = "play_times";
    /// <summary>
    /// Ninety minutes are stored as "01:30:00".
    /// </summary>
    public const string PP_PLAY_DURATION = "play_duration";
    public const string PP_IS_RATED = "is_rated";
    /// <summary>
    /// Holds the moment of the last prompt, not a remaining wait; the eight hours are measured from
    /// it.
    /// </summary>
    public const string PP_LastRateUsTime = "RateUsCD";
    public const string PP_GAMESERVICE = "gameservice";
    /// <summary>Followed by the skin's unique id in decimal.</summary>
    public const string PP_SKIN_AVAILABLE = "skin_available_";
    /// <summary>
    /// A whole key despite its trailing underscore: no id is appended, so its row is not marked as
    /// a prefix.
    /// </summary>
    public const string PP_SKIN_LAST = "skin_last_";
    public const string PP_lastAvailable = "LastAvailableSkin";
    public const string PP_SKIN_IS_RANDOM = "skin_random";
    public const string PP_GIFT_LAST_OPENTIME = "giftLastOpenTime";
    /// <summary>
    /// A count, not a time: it selects the next wait, and from the fourth opening on it shifts the
    /// draw weights.
    /// </summary>
    public const string PP_GIFT_PAGE_OPENTIME = "giftPageTime";
    public const string PP_IS_MUTE = "ismute";
    public const string PP_QUALITY_SETTING = "QualitySetting";
    public const string PP_CURRENT_LANGUAGE = "Current_Language";
    /// <summary>
    /// Kept as the store's own integer, so the start check for oversized text passes over it.
    /// </summary>
    public const string PP_PERMISSION_REQUEST_TIME = "PP_PERMISSION_REQUEST_TIME";
    /// <summary>
    /// FirstUses only ever writes true here.
    /// </summary>
    public const string PP_IS_EVER_BOUGHT_SKIN = "is ever bought skin";
    public const string PP_IS_EVER_OPEN_GIFT = "is ever open gift";
    public const string PP_GUIDE_PLACED = "guide_placed";

    /// <summary>The table of persisted records, in the order the records are documented.</summary>
    public static IReadOnlyList<RecordKey> All { get; } = new[]
    {
        new RecordKey(PP_CURRENCY, "GameDataManager.Currency", RecordKind.IntegerText, "0"),
        new RecordKey(PP_HAMMER, "GameDataManager.Hammer", RecordKind.IntegerText, "0"),
        new RecordKey(PP_TOP_SCORE, "GameDataManager.TopScore", RecordKind.IntegerText, "0"),
        new RecordKey(PP_TOP_SCORE_AR, "GameDataManager.TopScoreAR", RecordKind.IntegerText, "0"),
        new RecordKey(PP_TOP_SCORE_COUNT, "GameDataManager.TOP_SCORE_COUNT", RecordKind.IntegerText, "0"),
        new RecordKey(PP_TOTAL_PLAY_TIMES, "GameDataManager.Total_Play_Times", RecordKind.IntegerText, "0"),
        new RecordKey(PP_PLAY_DURATION, "GameDataManager.Play_Duration", RecordKind.TimeSpanText, "zero"),
        new RecordKey(PP_IS_RATED, "GameDataManager.IsRated", RecordKind.BooleanText, "False"),
        new RecordKey(PP_LastRateUsTime, "GameDataManager.LastRateUsTime", RecordKind.DateTimeText, "the local time when read"),
        new RecordKey(PP_GAMESERVICE, "GameDataManager.GAMESERVICE", RecordKind.BooleanText, "True"),
        new RecordKey(PP_SKIN_AVAILABLE, "GameDataManager.GetSkinAvailable", RecordKind.BooleanText, "False", IsPrefix: true),
        new RecordKey(PP_SKIN_LAST, "GameDataManager.GetLastSkinID", RecordKind.IntegerText, "the first tier-0 skin"),
        new RecordKey(PP_lastAvailable, "GameDataManager.GetLastAvailableSkinID", RecordKind.IntegerText, "the first tier-0 skin"),
        new RecordKey(PP_SKIN_IS_RANDOM, "GameDataManager.GetSkinIsRandom", RecordKind.BooleanText, "False"),
        new RecordKey(PP_GIFT_LAST_OPENTIME, "GameDataManager.GiftLastOpenTime", RecordKind.DateTimeText, "01/01/0001 00:00:00"),
        new RecordKey(PP_GIFT_PAGE_OPENTIME, "GameDataManager.GiftPageOpenTime", RecordKind.IntegerText, "0"),
        new RecordKey(PP_IS_MUTE, "SettingManager.isMute", RecordKind.BooleanText, "False"),
        new RecordKey(PP_QUALITY_SETTING, "UI_MainController.QUALITY_SETTING", RecordKind.IntegerText, "0"),
        new RecordKey(PP_CURRENT_LANGUAGE, "LocalizationSelector.CURRENT_LANGUAGE", RecordKind.IntegerText, "-1"),
        new RecordKey(PP_PERMISSION_REQUEST_TIME, "VK_APIController.PERMISSION_REQUEST_TIME", RecordKind.StoreInteger, "0"),
        new RecordKey(PP_IS_EVER_BOUGHT_SKIN, "Tutorial.IS_EVER_BOUGHT_SKIN", RecordKind.BooleanText, "False"),
        new RecordKey(PP_IS_EVER_OPEN_GIFT, "Tutorial.IS_EVER_OPEN_GIFT", RecordKind.BooleanText, "False"),
        new RecordKey(PP_GUIDE_PLACED, "GuideRecord.Placed", RecordKind.IntegerText, "0"),
    };
}
