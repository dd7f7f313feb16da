namespace Vortana.Native;

/// <summary>The store, ad network and game-service identifiers, from the configuration file.</summary>
public class ServiceIDs
{
    /// <summary>The application's package identifier in the store.</summary>
    public static string SKU => ServiceConfig.Current.SKU;
    public static string gameID => SKU;
    /// <summary>Leaderboard of the normal mode.</summary>
    public static string leaderBoardID => ServiceConfig.Current.leaderBoardID;
    /// <summary>Leaderboard of the AR mode.</summary>
    public static string leaderBoardARID => ServiceConfig.Current.leaderBoardARID;
    public static string ad_admobAppID => ServiceConfig.Current.ad_admobAppID;
    public static string ad_admobBannerID => ServiceConfig.Current.ad_admobBannerID;
    public static string ad_admobInterstitial => ServiceConfig.Current.ad_admobInterstitial;
    public static string ad_admobRewarded => ServiceConfig.Current.ad_admobRewarded;
}
