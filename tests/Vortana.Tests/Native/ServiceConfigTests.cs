/*
 * Checks the service identifiers that come with the game and the rules that ServiceConfig.Validate
 * applies to them. The shipped values are read through a running engine, while the rule tests
 * build a valid configuration by hand and spoil one field at a time. A last test covers an assets
 * folder without the configuration.
 */
using Vortana.Native;

namespace Vortana.Tests.Native;

public class ServiceConfigTests
{
    [Fact]
    public void The_shipped_configuration_has_every_identifier_in_its_form()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        var c = ServiceConfig.Current;
        c.Validate();
        Assert.Equal(ServiceIDs.SKU, ServiceIDs.gameID);
        Assert.Equal(Application.identifier, ServiceIDs.SKU);
        Assert.Equal(ServiceIDs.leaderBoardID, GPGSIds.leaderboard_high_score);
        Assert.Equal(ServiceIDs.leaderBoardARID, GPGSIds.leaderboard_high_score_ar);
        Assert.NotEqual(GPGSIds.leaderboard_high_score, GPGSIds.leaderboard_high_score_ar);
        Assert.True(c.leaderboardTitles.ContainsKey(GPGSIds.leaderboard_high_score));
        Assert.True(c.leaderboardTitles.ContainsKey(GPGSIds.leaderboard_high_score_ar));
    }

    /// <summary>
    /// Returns a fresh object each time, because the test below overwrites one of its fields.
    /// </summary>
    private static ServiceConfig Good() => new()
    {
        SKU = "com.example.game",
        leaderBoardID = "abcdefghijklmnopqr",
        leaderBoardARID = "ABCDEFGHIJKLMNOPQ1",
        ad_admobAppID = "ca-app-pub-1234567890123456~1234567890",
        ad_admobBannerID = "ca-app-pub-1234567890123456/1234567890",
        ad_admobInterstitial = "ca-app-pub-1234567890123456/1234567891",
        ad_admobRewarded = "ca-app-pub-1234567890123456/1234567892",
        arAdGameId = "1234567",
        storePageUrl = "https://store.example.com/x",
        socialPageUrl = "http://social.example.com/y",
    };

    /// <summary>
    /// Each row breaks one rule. The app ID needs \"~\" where the ad units need \"/\", a 15-digit
    /// publisher part is too short, and a leaderboard ID of 19 characters is refused where 18 pass.
    /// The page addresses may use http or https, but not file or javascript.
    /// </summary>
    [Theory]
    [InlineData("SKU", "com.example")]
    [InlineData("SKU", "com.example.game.extra")]
    [InlineData("leaderBoardID", "short")]
    [InlineData("leaderBoardARID", "abcdefghijklmnopqrs")]
    [InlineData("ad_admobAppID", "ca-app-pub-1234567890123456/1234567890")]
    [InlineData("ad_admobBannerID", "ca-app-pub-1234567890123456~1234567890")]
    [InlineData("ad_admobInterstitial", "ca-app-pub-123456789012345/1234567890")]
    [InlineData("ad_admobRewarded", "")]
    [InlineData("arAdGameId", "123456")]
    [InlineData("storePageUrl", "file:///etc/passwd")]
    [InlineData("socialPageUrl", "javascript:alert(1)")]
    public void A_value_of_the_wrong_form_is_refused_by_name(string field, string value)
    {
        var c = Good();
        // Validating before the change proves that the later error comes from the spoiled field
        // alone.
        c.Validate();
        // GetField finds public fields by exact name, so renaming one in ServiceConfig means
        // changing its rows too.
        typeof(ServiceConfig).GetField(field)!.SetValue(c, value);
        var e = Assert.Throws<AssetException>(c.Validate);
        Assert.Contains($"'{field}'", e.Message);
    }

    [Fact]
    public void A_missing_configuration_file_is_a_clear_asset_error()
    {
        var dir = Directory.CreateTempSubdirectory("vortana-noconfig-");
        try
        {
            // The engine starts without the file; the error comes only when an identifier is read.
            // Declared inside the try, the engine is disposed before the folder is deleted.
            using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false, AssetsDir = dir.FullName });
            var e = Assert.Throws<AssetException>(() => ServiceIDs.SKU);
            Assert.Contains("config/services", e.Message);
        }
        finally { dir.Delete(true); }
    }
}
