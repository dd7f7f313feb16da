/*
 * Gives code compile-checked names for the game's translated texts. Each accessor passes its fixed
 * key to Get, which hands it to Localization with no override language, so one lookup path serves
 * them all. Nothing is cached here: the lookup runs again on each read. Keys is a separate,
 * read-only list that neither Get nor the accessors consult, so a new term needs both an entry
 * there and an accessor here.
 */
namespace Vortana.Languages;

/// <summary>The game's terms: one read-only accessor per term key (characters that cannot stand in a name
/// are underscores), each the text in the current language, plus the general lookup.</summary>
public static class Terms
{
    /// <summary>Every term key the game uses, in table order.</summary>
    public static IReadOnlyList<string> Keys { get; } = Array.AsReadOnly(new string[] {
        "ARAlertTitle", "ARAlert", "OK", "Cancel", "Later", "RateTitle", "CheckExit", "PushContent",
        "ConfirmPurchase", "NotEnoughMoney", "Owend", "Random", "LanguageLocal", "- Skip -", "Additional",
        "BuyHammerTip", "Continue?", "Developer", "DoubleReward", "FindPlaneTip", "Free", "HOLD", "Install",
        "Language", "NeedARCore", "NotoSansCJKjp-Regular SDF New", "PermissionTip_Camera", "PermissionTip_Setting",
        "PlaceConeTip", "RateContent", "Touch to skip", "You Earned",
        "Tagline", "Best", "Last", "Settings", "Sound", "Quality", "Rate", "Leaderboard", "Social", "Skins", "Share",
        "NewBest", "TiedBest", "BestOfLatest", "ARRound", "Buy", "Play",
        "Perfect!", "Hold longer", "You",
        "HoldKeyboard", "HoldPad", "SkipKeyboard", "SkipPad", "ARControlsTipKeyboard", "ARControlsTipPad",
    });

    /// <summary>A term's text in the current language, or in <paramref name="overrideLanguage"/>; no
    /// parameters are substituted.</summary>
    public static string Get(string Term, string? overrideLanguage = null) => Localization.Get(Term, overrideLanguage);

    /// <summary>
    /// Text read from an accessor is a plain string; a caller that keeps it holds the old wording
    /// after a language change and must read again. Renaming a property is harmless to the lookup,
    /// but altering its literal asks for another term.
    /// </summary>
    public static string ARAlertTitle => Get("ARAlertTitle");
    public static string ARAlert => Get("ARAlert");
    public static string OK => Get("OK");
    public static string Cancel => Get("Cancel");
    public static string Later => Get("Later");
    public static string RateTitle => Get("RateTitle");
    public static string CheckExit => Get("CheckExit");
    public static string PushContent => Get("PushContent");
    public static string ConfirmPurchase => Get("ConfirmPurchase");
    public static string NotEnoughMoney => Get("NotEnoughMoney");
    /// <summary>
    /// The literal repeats the spelling in Keys; changing it in one place alone would part the two.
    /// </summary>
    public static string Owend => Get("Owend");
    public static string Random => Get("Random");
    public static string LanguageLocal => Get("LanguageLocal");
    /// <summary>
    /// The hyphen and the space on each side become two underscores, so "- Skip -" gives __Skip__.
    /// </summary>
    public static string __Skip__ => Get("- Skip -");
    public static string Additional => Get("Additional");
    public static string BuyHammerTip => Get("BuyHammerTip");
    public static string Continue_ => Get("Continue?");
    public static string Developer => Get("Developer");
    public static string DoubleReward => Get("DoubleReward");
    public static string FindPlaneTip => Get("FindPlaneTip");
    public static string Free => Get("Free");
    public static string HOLD => Get("HOLD");
    public static string Install => Get("Install");
    public static string Language => Get("Language");
    public static string NeedARCore => Get("NeedARCore");
    public static string NotoSansCJKjp_Regular_SDF_New => Get("NotoSansCJKjp-Regular SDF New");
    /// <summary>
    /// Here the underscore belongs to the key itself, unlike in Touch_to_skip, so a key cannot be
    /// worked out from a property name.
    /// </summary>
    public static string PermissionTip_Camera => Get("PermissionTip_Camera");
    public static string PermissionTip_Setting => Get("PermissionTip_Setting");
    public static string PlaceConeTip => Get("PlaceConeTip");
    public static string RateContent => Get("RateContent");
    public static string Touch_to_skip => Get("Touch to skip");
    public static string You_Earned => Get("You Earned");
    public static string Tagline => Get("Tagline");
    public static string Best => Get("Best");
    public static string Last => Get("Last");
    /// <summary>
    /// Within this class the simple name Settings means this string and hides the Vortana.Settings
    /// namespace.
    /// </summary>
    public static string Settings => Get("Settings");
    public static string Sound => Get("Sound");
    public static string Quality => Get("Quality");
    public static string Rate => Get("Rate");
    public static string Leaderboard => Get("Leaderboard");
    public static string Social => Get("Social");
    public static string Skins => Get("Skins");
    public static string Share => Get("Share");
    public static string NewBest => Get("NewBest");
    public static string TiedBest => Get("TiedBest");
    public static string BestOfLatest => Get("BestOfLatest");
    public static string ARRound => Get("ARRound");
    public static string Buy => Get("Buy");
    public static string Play => Get("Play");
    public static string Perfect_ => Get("Perfect!");
    public static string Hold_longer => Get("Hold longer");
    public static string HoldKeyboard => Get("HoldKeyboard");
    public static string HoldPad => Get("HoldPad");
    /// <summary>
    /// The opening page hands this key and SkipPad to PageKit.Prompts together with "Touch to
    /// skip", as literals, so a renamed key must change there too.
    /// </summary>
    public static string SkipKeyboard => Get("SkipKeyboard");
    public static string SkipPad => Get("SkipPad");
    public static string ARControlsTipKeyboard => Get("ARControlsTipKeyboard");
    public static string ARControlsTipPad => Get("ARControlsTipPad");
    /// <summary>
    /// Keys lists this one between "Hold longer" and "HoldKeyboard"; take table order from Keys,
    /// not from the order of the accessors.
    /// </summary>
    public static string You => Get("You");
}
