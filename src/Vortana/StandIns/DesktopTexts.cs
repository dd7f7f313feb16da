namespace Vortana.StandIns;

/// <summary>
/// The terms of what the desktop's stand-ins show the player, looked up in the current language when shown.
/// Texts with a value carry a placeholder ("{path}", "{url}" and the like); "{Game Title}" is the product name.
/// </summary>
public static class DesktopTexts
{
    public const string Leaderboards = "Leaderboards";
    public const string NoScoresYet = "NoScoresYet";
    public const string Close = "Close";
    public const string Allow = "Allow";
    public const string Deny = "Deny";
    public const string DenyNeverAsk = "DenyNeverAsk";
    public const string AskCamera = "PermissionAsk_Camera";
    public const string AskMicrophone = "PermissionAsk_Microphone";
    public const string AskLocation = "PermissionAsk_Location";
    public const string AskFiles = "PermissionAsk_Files";
    /// <summary>Any other permission, named by "{permission}".</summary>
    public const string AskOther = "PermissionAsk_Other";
    /// <summary>The camera prompt's message: what the game uses the camera for.</summary>
    public const string WhyCamera = "PermissionWhy_Camera";
    /// <summary>The prompt's message, naming the full permission by "{permission}".</summary>
    public const string AsksFor = "PermissionAsks";
    public const string PictureSaved = "PictureSaved";
    public const string PictureSavedOpened = "PictureSavedOpened";
    public const string SavedTo = "SavedTo";
    /// <summary>The notice after a share: the folder the picture went to.</summary>
    public const string SavedToPictures = "SavedToPictures";
    public const string OpenFolder = "OpenFolder";
    public const string PictureNotSaved = "PictureNotSaved";
    public const string StorePageNotOpened = "StorePageNotOpened";
    public const string PickADate = "PickADate";
    public const string DateYear = "DateStepYear";
    public const string DateMonth = "DateStepMonth";
    public const string DateDay = "DateStepDay";
    public const string Achievements = "Achievements";
    public const string NoAchievementsYet = "NoAchievementsYet";
    public const string AchievementUnlocked = "AchievementUnlocked";
    /// <summary>The leaderboard's own figures while it holds a score or none.</summary>
    public const string YourBest = "YourBest";
    public const string RoundsPlayed = "RoundsPlayed";
    public const string LeaderboardInvite = "LeaderboardInvite";
    public const string OK = "OK";
    public const string Cancel = "Cancel";
    /// <summary>A data file that cannot be read, by "{file}" and "{reason}": nothing is kept this run.</summary>
    public const string DataNotRead = "DataNotRead";
    /// <summary>A data file that cannot be written, by "{file}" and "{reason}".</summary>
    public const string DataNotSaved = "DataNotSaved";

    /// <summary>Every term the stand-ins show, the game's leaderboard titles among them.</summary>
    public static IReadOnlyList<string> Keys { get; } = Array.AsReadOnly(new string[] {
        Leaderboards, NoScoresYet, Close, Allow, Deny, DenyNeverAsk, AskCamera, AskMicrophone, AskLocation, AskFiles,
        AskOther, WhyCamera, AsksFor, PictureSaved, PictureSavedOpened, SavedTo, SavedToPictures, OpenFolder, PictureNotSaved, StorePageNotOpened, PickADate,
        DateYear, DateMonth, DateDay, YourBest, RoundsPlayed, LeaderboardInvite, Achievements, NoAchievementsYet, AchievementUnlocked, OK, Cancel,
        DataNotRead, DataNotSaved,
        "High Score", "High Score AR",
    });

    /// <summary>The term's text in the current language; the key itself when there is no translation table.</summary>
    public static string Get(GameEngine engine, string term) => LocalizationManager.TryOf(engine)?.Get(term) ?? term;

    /// <summary>The term's text with the product name and <paramref name="value"/> put in; the value is put in
    /// last, so nothing in it is read as a placeholder.</summary>
    public static string Format(GameEngine engine, string term, string placeholder, string value) =>
        Get(engine, term).Replace("{Game Title}", Application.productName).Replace(placeholder, value);

    /// <summary>A name that is a term of the table in its current language, any other name as it is (a
    /// leaderboard's configured title, which may be a plain text).</summary>
    public static string TermOrText(GameEngine engine, string name)
    {
        var m = LocalizationManager.TryOf(engine);
        return m != null && m.Table.HasTerm(name) ? m.Get(name) : name;
    }
}
