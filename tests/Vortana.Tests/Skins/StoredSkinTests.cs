using Vortana.Tests.Support;

namespace Vortana.Tests.Skins;

/// <summary>Records that name a skin the catalogue or the player no longer has.</summary>
public class StoredSkinTests
{
    public static TheoryData<string, string> StoredSkins => new()
    {
        // A catalogue update took skin 99 away: the shop threw while it was built, half-built at every start.
        { "gone from the catalogue", """ "LastAvailableSkin":"99","skin_last_":"99" """ },
        // An edited file named a skin that was never bought, and it was worn.
        { "not owned", """ "LastAvailableSkin":"19","skin_last_":"19" """ },
    };

    [Theory]
    [MemberData(nameof(StoredSkins))]
    public void A_stored_skin_the_player_cannot_wear_falls_back_to_the_first_free_skin_with_one_warning(string what, string entries)
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("data"));
        dir.Write("data/prefs.json", $$$"""{"version":1,"text":{"play_times":"1","currency":"50",{{{entries}}}}}""");

        var run = HeadlessRun.Play(dir, "click SkinButton\nwait 1\n");

        Assert.True(run.Code == 0, $"{what}: {run.Errors}");
        var skins = run.Dump.GetProperty("skins");
        Assert.Equal(0, skins.GetProperty("current").GetInt32());
        Assert.Equal(0, skins.GetProperty("focusID").GetInt32());
        Assert.Equal("Owned", skins.GetProperty("priceText").GetString());
        var log = run.Dump.GetProperty("log").EnumerateArray().ToList();
        Assert.Single(log, l => l.GetProperty("level").GetString() == "warning" && l.GetProperty("text").GetString()!.Contains("skin"));
        Assert.DoesNotContain(log, l => l.GetProperty("level").GetString() == "error");
        var prefs = run.Dump.GetProperty("prefs");
        Assert.Equal(("0", "0"), (prefs.GetProperty("LastAvailableSkin").GetString(), prefs.GetProperty("skin_last_").GetString()));
        Assert.Contains("\"LastAvailableSkin\": \"0\"", File.ReadAllText(dir.File("data/prefs.json")));
    }
}
