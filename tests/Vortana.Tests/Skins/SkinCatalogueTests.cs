/*
 * Checks the skin catalogue: the rules the shipped file keeps, the message for each broken rule, a
 * missing file, and lookup, sorting and replacing of skins. SkinLibrary is reached through static
 * members, so each test creates its GameEngine first, and AssetsDir decides which catalogue is
 * loaded. The broken catalogues are written to a temporary folder before the engine starts.
 */
using Vortana.Tests.Support;
using Vortana.Skins;

namespace Vortana.Tests.Skins;

public class SkinCatalogueTests
{
    /// <summary>
    /// A constant, because attribute arguments such as the InlineData below can be built only from
    /// constants.
    /// </summary>
    private const string Good = """{"uniqueID": 0, "tier": 0, "camBGColor": "#101010", "skyColor": "#FFFFFF", "equatorColor": "#808080", "groundColor": "#202020"}""";

    /// <summary>
    /// The id and tier are pasted in as raw JSON, so a caller can pass a quoted text to get the
    /// wrong type. The extra part must bring its own leading comma.
    /// </summary>
    private static string Entry(string id, string tier, string extra = "") =>
        "{\"uniqueID\": " + id + ", \"tier\": " + tier + ", \"camBGColor\": \"#101010\", \"skyColor\": \"#FFFFFF\", \"equatorColor\": \"#808080\", \"groundColor\": \"#202020\"" + extra + "}";

    [Fact]
    public void The_shipped_catalogue_keeps_every_rule_and_fits_the_grid()
    {
        using var engine = new GameEngine(new EngineOptions { LogToStderr = false });
        var all = SkinLibrary.AllSkin;
        Assert.True(all.Count >= 16);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, all.Select(s => s.tier).Distinct().Order());
        // The two counts are equal only if no id occurs twice.
        Assert.Equal(all.Count, all.Select(s => s.uniqueID).Distinct().Count());
        Assert.All(all, s => Assert.True(s.uniqueID >= 0));
        // Shown in tier order, the free ones first; the first is the default skin.
        Assert.Equal(all.Select(s => s.tier).Order(), all.Select(s => s.tier));
        // The scroll target divides by zero with 9 or 10 grid buttons (the two special ones and the skins).
        Assert.NotInRange(all.Count + 2, 9, 10);
        // The catalogue must hold skins both with and without a button picture, so that both kinds
        // of button are in use.
        Assert.Contains(all, s => s.buttonTexture != null);
        Assert.Contains(all, s => s.buttonTexture == null);
        // The position in the list is the tier: tier 0 is free and tier 4 costs 10000. First
        // throws if a tier has no skin.
        Assert.Equal(new[] { 0, 1000, 2000, 5000, 10000 }, Enumerable.Range(0, 5).Select(t => all.First(s => s.tier == t).price));
    }

    /// <summary>
    /// Some entries break two rules, and the expected text then fixes which is reported. The skin
    /// with id 0 and tier 2 also leaves the list without a tier-0 skin, but the message must be
    /// about id 0.
    /// </summary>
    [Theory]
    [InlineData("not json at all", "is not valid JSON")]
    [InlineData("{\"skins\": []}", "must be an object with the list \"allSkin\"")]
    [InlineData("{\"allSkin\": []}", "lists no skin")]
    [InlineData("{\"allSkin\": [" + Good + "," + Good + "]}", "the uniqueID 0 is used twice")]
    [InlineData("{\"allSkin\": [ENTRY_TIER5]}", "tier 5 is outside 0 to 4")]
    [InlineData("{\"allSkin\": [ENTRY_NEG]}", "the uniqueID is negative")]
    [InlineData("{\"allSkin\": [ENTRY_ZERO_PAID]}", "the skin with id 0 must have tier 0")]
    [InlineData("{\"allSkin\": [ENTRY_PAID]}", "has no tier-0 skin")]
    [InlineData("{\"allSkin\": [ENTRY_NO_SKY]}", "\"skyColor\" is missing")]
    [InlineData("{\"allSkin\": [ENTRY_BAD_COLOUR]}", "\"camBGColor\" is not a colour")]
    [InlineData("{\"allSkin\": [ENTRY_TYPO]}", "unknown field \"skycolour\"")]
    [InlineData("{\"allSkin\": [ENTRY_PICTURE]}", "buttonTexture \"plaid\" is not one of")]
    [InlineData("{\"allSkin\": [ENTRY_TEXT_TIER]}", "\"tier\" is not a whole number")]
    public void A_broken_catalogue_fails_with_the_file_and_the_rule(string text, string rule)
    {
        // Entry is a method and cannot be called inside an attribute, so the cases carry marker
        // words that are swapped for real entries here.
        text = text
            .Replace("ENTRY_TIER5", Entry("3", "5"))
            .Replace("ENTRY_NEG", Entry("-4", "0"))
            .Replace("ENTRY_ZERO_PAID", Entry("0", "2"))
            .Replace("ENTRY_PAID", Entry("4", "1"))
            .Replace("ENTRY_NO_SKY", "{\"uniqueID\": 1, \"tier\": 0, \"camBGColor\": \"#101010\", \"equatorColor\": \"#808080\", \"groundColor\": \"#202020\"}")
            .Replace("ENTRY_BAD_COLOUR", Entry("1", "0").Replace("#101010", "dark blue"))
            .Replace("ENTRY_TYPO", Entry("1", "0", ", \"skycolour\": \"#FFFFFF\""))
            .Replace("ENTRY_PICTURE", Entry("1", "0", ", \"buttonTexture\": \"plaid\""))
            .Replace("ENTRY_TEXT_TIER", Entry("1", "\"two\""));
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("resources"));
        dir.Write("resources/SkinLibary.json", text);
        using var engine = new GameEngine(new EngineOptions { LogToStderr = false, AssetsDir = dir.Path });
        // Loading happens on access to instance, so the exception is expected there and not when
        // the engine is created.
        var e = Assert.Throws<AssetException>(() => SkinLibrary.instance);
        Assert.Contains("resources/SkinLibary.json", e.Message);
        Assert.Contains(rule, e.Message);
    }

    [Fact]
    public void A_missing_catalogue_stops_with_its_message_and_the_shop_carries_on_without_skins()
    {
        using var dir = new TempFolder();
        using var engine = new GameEngine(new EngineOptions { LogToStderr = false, AssetsDir = dir.Path });
        var e = Assert.Throws<AssetException>(() => SkinLibrary.instance);
        Assert.Contains("No SkinLibrary In Resources folder", e.Message);
        Assert.Contains(engine.Log.Lines, l => l.Text == "No SkinLibrary In Resources folder");
        // With the same file missing, instance throws while TryInstance returns null, which lets a
        // caller go on without skins.
        Assert.Null(SkinLibrary.TryInstance());
    }

    [Fact]
    public void Lookup_by_id_and_the_maintenance_operations()
    {
        using var engine = new GameEngine(new EngineOptions { LogToStderr = false });
        // An id that is not in the catalogue gives null, not an exception.
        Assert.Null(SkinLibrary.GetSkinByID(4711));
        Assert.Equal(3, SkinLibrary.GetSkinByID(3)!.uniqueID);

        var a = new Skin { uniqueID = 10, tier = 2 };
        var b = new Skin { uniqueID = 11, tier = 0 };
        var c = new Skin { uniqueID = 12, tier = 2 };
        var d = new Skin { uniqueID = 13, tier = 1 };
        SkinLibrary.SetData(new List<Skin> { a, b, c, d });
        SkinLibrary.SortByTier();
        // Ids 10 and 12 share tier 2 and keep the order they were given in, so the sort has to be
        // stable: tiers 2, 0, 2, 1 become 0, 1, 2, 2.
        Assert.Equal(new[] { 11, 13, 10, 12 }, SkinLibrary.AllSkin.Select(s => s.uniqueID));
        var fresh = new List<Skin> { d };
        SkinLibrary.instance.SetNewSkin(fresh);
        // The library holds the very list it was given, so a later change to that list also
        // changes the catalogue.
        Assert.Same(fresh, SkinLibrary.AllSkin);
    }
}
