using System.Text.RegularExpressions;

namespace Vortana.Native;

/// <summary>
/// The account identifiers of the outside services, read once per run from the asset "config/services".
/// Every value is checked for its form; a wrong one fails with an <see cref="AssetException"/> naming it.
/// </summary>
public sealed partial class ServiceConfig
{
    public const string AssetName = "config/services";

    public string SKU = "";
    public string leaderBoardID = "";
    public string leaderBoardARID = "";
    public string ad_admobAppID = "";
    public string ad_admobBannerID = "";
    public string ad_admobInterstitial = "";
    public string ad_admobRewarded = "";
    /// <summary>The second ad network's game id (7 digits).</summary>
    public string arAdGameId = "";
    /// <summary>The game's page in the store, opened by the desktop's rate dialog.</summary>
    public string storePageUrl = "";
    /// <summary>The game's social page, opened from the option page.</summary>
    public string socialPageUrl = "";
    /// <summary>Names of the leaderboards by id, for the leaderboard view: a term of the translation table
    /// (shown in the current language) or a text shown as it is.</summary>
    public Dictionary<string, string> leaderboardTitles = new();

    /// <summary>The running engine's configuration, loaded once per engine.</summary>
    public static ServiceConfig Current
    {
        get
        {
            var engine = GameEngine.Current ?? throw new InvalidOperationException("no engine is running");
            var c = engine.Instances.Get<ServiceConfig>();
            if (c != null) return c;
            c = engine.Assets.LoadJson(AssetName, GameJsonContext.Default.ServiceConfig);
            c.Validate();
            engine.Instances.Set(c);
            return c;
        }
    }

    /// <summary>Checks the form of every value.</summary>
    public void Validate()
    {
        Check(nameof(SKU), SKU, Sku(), "three dot-separated words");
        Check(nameof(leaderBoardID), leaderBoardID, LeaderboardId(), "18 letters or digits");
        Check(nameof(leaderBoardARID), leaderBoardARID, LeaderboardId(), "18 letters or digits");
        Check(nameof(ad_admobAppID), ad_admobAppID, AppId(), "\"ca-app-pub-\", 16 digits, \"~\", 10 digits");
        Check(nameof(ad_admobBannerID), ad_admobBannerID, UnitId(), "\"ca-app-pub-\", 16 digits, \"/\", 10 digits");
        Check(nameof(ad_admobInterstitial), ad_admobInterstitial, UnitId(), "\"ca-app-pub-\", 16 digits, \"/\", 10 digits");
        Check(nameof(ad_admobRewarded), ad_admobRewarded, UnitId(), "\"ca-app-pub-\", 16 digits, \"/\", 10 digits");
        Check(nameof(arAdGameId), arAdGameId, GameId(), "7 digits");
        CheckWebAddress(nameof(storePageUrl), storePageUrl);
        CheckWebAddress(nameof(socialPageUrl), socialPageUrl);
        if (leaderboardTitles == null) throw new AssetException(AssetName, $"'{nameof(leaderboardTitles)}' is missing");
        foreach (var kv in leaderboardTitles)
            if (kv.Value == null) throw new AssetException(AssetName, $"'{nameof(leaderboardTitles)}': the title of '{kv.Key}' is not a text");
    }

    private static void Check(string name, string? value, Regex form, string expected)
    {
        if (value == null || !form.IsMatch(value))
            throw new AssetException(AssetName, $"'{name}' is \"{value}\", expected {expected}");
    }

    private static void CheckWebAddress(string name, string? value)
    {
        if (!Uri.TryCreate(value, UriKind.Absolute, out var u) || (u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps))
            throw new AssetException(AssetName, $"'{name}' is \"{value}\", expected an http or https address");
    }

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*\.[A-Za-z][A-Za-z0-9_]*\.[A-Za-z][A-Za-z0-9_]*$")]
    private static partial Regex Sku();

    [GeneratedRegex(@"^[A-Za-z0-9]{18}$")]
    private static partial Regex LeaderboardId();

    [GeneratedRegex(@"^ca-app-pub-[0-9]{16}~[0-9]{10}$")]
    private static partial Regex AppId();

    [GeneratedRegex(@"^ca-app-pub-[0-9]{16}/[0-9]{10}$")]
    private static partial Regex UnitId();

    [GeneratedRegex(@"^[0-9]{7}$")]
    private static partial Regex GameId();
}
