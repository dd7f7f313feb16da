/*
 * Plays a script of clicks, waits and dumps through HeadlessRun in a temporary folder, then checks
 * the JSON snapshots it left behind. The saved prefs must be in place before the run, and the
 * dumps are read after it ends. The three snapshots follow one session: the shop just opened, a
 * far skin clicked, and the purchase panel open.
 */
using System.Text.Json;
using Vortana.Tests.Host;

namespace Vortana.Tests.Cosmetics;

public class ShopScriptTests
{
    /// <summary>
    /// The returned element reads from its JsonDocument, so the document must not be disposed here.
    /// </summary>
    private static JsonElement Read(TempFolder dir, string name) => JsonDocument.Parse(File.ReadAllText(dir.File(name))).RootElement;

    [Fact]
    public void A_script_scrolls_a_skin_into_sight_before_clicking_it_and_the_snapshot_shows_shop_and_gift()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("data"));
        dir.Write("data/prefs.json", """{"version": 1, "text": {"play_times": "1", "currency": "1200"}}""");
        // The closing empty entry makes the script end in a newline. No line asks for a scroll:
        // clicking Skin19 must bring it into sight by itself.
        string script = string.Join('\n',
            "click SkinButton",
            "wait 1",
            $"dump {dir.File("shop.json")}",
            "click Skin19",
            "wait 0.5",
            $"dump {dir.File("far.json")}",
            "click Skin2",
            "click BuyButton",
            "wait 0.5",
            $"dump {dir.File("panel.json")}",
            "");
        var run = HeadlessRun.Play(dir, script);
        Assert.True(run.Code == 0, run.Errors);

        var shop = Read(dir, "shop.json");
        var skins = shop.GetProperty("skins");
        // Names are compared as a sequence, so adding, renaming or reordering a property fails
        // too.
        Assert.Equal(new[] { "catalogue", "current", "camBG", "focusID", "order", "panelShowing", "confirmText", "priceText" },
            skins.EnumerateObject().Select(p => p.Name));
        Assert.Equal(new[] { "id", "tier", "price" }, skins.GetProperty("catalogue")[0].EnumerateObject().Select(p => p.Name));
        Assert.Equal(0, skins.GetProperty("current").GetInt32());
        Assert.Equal("#1F1A3A", skins.GetProperty("camBG").GetString());
        Assert.Equal(new[] { "available", "remainSeconds", "countdownText", "buttonInteractable", "rewardCount", "hammerCount", "conesOut", "flashes" },
            shop.GetProperty("gift").EnumerateObject().Select(p => p.Name));
        var active = shop.GetProperty("active").EnumerateArray().Select(e => e.GetString()).ToList();
        Assert.Contains("Skin19", active);
        Assert.Contains("SkinRandom", active);
        // The confirm button sits on the closed panel: it takes no tap and is not listed.
        Assert.DoesNotContain("ConfirmButton", active);

        var far = Read(dir, "far.json").GetProperty("skins");
        // The click moves both the focus and the current skin, though the price of 10000 is above
        // the 1200 saved as currency.
        Assert.Equal(19, far.GetProperty("focusID").GetInt32());
        Assert.Equal(19, far.GetProperty("current").GetInt32());
        Assert.Equal("<sprite=0> 10000", far.GetProperty("priceText").GetString());

        var panel = Read(dir, "panel.json").GetProperty("skins");
        Assert.True(panel.GetProperty("panelShowing").GetBoolean());
        Assert.Equal("ConfirmPurchase", panel.GetProperty("confirmText").GetString());
        Assert.Equal(2, panel.GetProperty("current").GetInt32());
    }
}
