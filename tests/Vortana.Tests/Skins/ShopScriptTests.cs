/*
 * Drives the shop and the gift page with scripts in headless runs and checks the JSON snapshots
 * dumped along the way. Each test first writes a prefs file that sets the finished rounds and the
 * coins, then joins its script lines, plays them and reads the dumps through Read. The dumps are
 * taken at chosen moments, so the waits in a script and the values expected from its dumps belong
 * together and must be changed together.
 */
using System.Text.Json;
using Vortana.Tests.Support;

namespace Vortana.Tests.Skins;

public class ShopScriptTests
{
    /// <summary>
    /// The element depends on its JsonDocument, so disposing the document here would make every
    /// later read of the element throw.
    /// </summary>
    private static JsonElement Read(TempFolder dir, string name) => JsonDocument.Parse(File.ReadAllText(dir.File(name))).RootElement;

    [Fact]
    public void A_script_scrolls_a_skin_into_sight_before_clicking_it_and_the_snapshot_shows_shop_and_gift()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("data"));
        dir.Write("data/prefs.json", """{"version": 1, "text": {"play_times": "1", "currency": "1200"}}""");
        // The empty last entry makes Join end the script with a line break.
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
        // The names are compared in order, so a field that is added, renamed or moved in the
        // snapshot fails here.
        Assert.Equal(new[] { "catalogue", "current", "camBG", "focusID", "order", "panelShowing", "confirmText", "priceText" },
            skins.EnumerateObject().Select(p => p.Name));
        Assert.Equal(new[] { "id", "tier", "price" }, skins.GetProperty("catalogue")[0].EnumerateObject().Select(p => p.Name));
        Assert.Equal(0, skins.GetProperty("current").GetInt32());
        Assert.Equal("#1F1A3A", skins.GetProperty("camBG").GetString());
        Assert.Equal(new[] { "available", "remainSeconds", "countdownText", "buttonInteractable", "rewardCount", "hammerCount", "conesOut", "flashes" },
            shop.GetProperty("gift").EnumerateObject().Select(p => p.Name));
        var active = shop.GetProperty("active").EnumerateArray().Select(e => e.GetString()).ToList();
        // This dump was taken before the script scrolled to Skin19, so the list also names grid
        // buttons that are out of sight.
        Assert.Contains("Skin19", active);
        Assert.Contains("SkinRandom", active);
        // The confirm button sits on the closed panel: it takes no tap and is not listed.
        Assert.DoesNotContain("ConfirmButton", active);

        var far = Read(dir, "far.json").GetProperty("skins");
        // A click makes the skin current before it is bought: it costs 10000 and the player has
        // 1200.
        Assert.Equal(19, far.GetProperty("focusID").GetInt32());
        Assert.Equal(19, far.GetProperty("current").GetInt32());
        Assert.Equal("<sprite=0> 10000", far.GetProperty("priceText").GetString());

        var panel = Read(dir, "panel.json").GetProperty("skins");
        // Clicking BuyButton only opens the question. No dump here follows a confirmed purchase.
        Assert.True(panel.GetProperty("panelShowing").GetBoolean());
        Assert.Equal("ConfirmPurchase", panel.GetProperty("confirmText").GetString());
        Assert.Equal(2, panel.GetProperty("current").GetInt32());
    }

    [Fact]
    public void A_script_opens_the_gift_takes_the_bonus_and_finds_it_ready_again_after_away()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("data"));
        dir.Write("data/prefs.json", """{"version": 1, "text": {"play_times": "1"}}""");
        // The short waits of 0.3 seconds catch states in motion, right after the gift opens and
        // right after OK. The longer ones let a step finish before the next click.
        string script = string.Join('\n',
            "wait 4.5",
            $"dump {dir.File("ready.json")}",
            "click GiftButton",
            "wait 0.3",
            $"dump {dir.File("burst.json")}",
            "wait 2",
            "click GiftAdButton",
            "wait 2.5",
            $"dump {dir.File("bonus.json")}",
            "click GiftRecieveButton",
            "wait 0.3",
            $"dump {dir.File("ok.json")}",
            "wait 2",
            $"dump {dir.File("waiting.json")}",
            "away 310",
            "wait 0.1",
            $"dump {dir.File("back.json")}",
            "");
        var run = HeadlessRun.Play(dir, script, scene: "GameAR");
        Assert.True(run.Code == 0, run.Errors);

        var ready = Read(dir, "ready.json").GetProperty("gift");
        Assert.True(ready.GetProperty("available").GetBoolean());
        Assert.True(ready.GetProperty("buttonInteractable").GetBoolean());
        Assert.Contains("GiftButton", Read(dir, "ready.json").GetProperty("active").EnumerateArray().Select(e => e.GetString()));

        // The page opens on the gift; the cones and the coin counter wait for OK.
        var burst = Read(dir, "burst.json").GetProperty("gift");
        Assert.Equal(0, burst.GetProperty("conesOut").GetInt32());
        // Opening the gift brings one hammer and the bonus a second, so the count rises from 1
        // here to 2 in bonus.json.
        Assert.Equal(1, burst.GetProperty("hammerCount").GetInt32());

        var bonus = Read(dir, "bonus.json");
        int reward = bonus.GetProperty("gift").GetProperty("rewardCount").GetInt32();
        Assert.Equal(2, bonus.GetProperty("gift").GetProperty("hammerCount").GetInt32());
        Assert.Equal(0, bonus.GetProperty("gift").GetProperty("conesOut").GetInt32());
        Assert.Equal(0, bonus.GetProperty("gift").GetProperty("flashes").GetInt32());
        // The coins are already stored while the counter still shows 0. With a reward of 50, prefs
        // would hold "100" at this point and the label would reach 100 only after OK, as
        // waiting.json checks.
        Assert.Equal("0", bonus.GetProperty("screens").GetProperty("labels").GetProperty("currencyText").GetString());
        Assert.Equal(41, Read(dir, "ok.json").GetProperty("gift").GetProperty("conesOut").GetInt32());
        // rewardCount stays at the single reward after the bonus, so the stored sum is twice that
        // number.
        Assert.Equal((2 * reward).ToString(System.Globalization.CultureInfo.InvariantCulture), bonus.GetProperty("prefs").GetProperty("currency").GetString());
        // The bonus pays once per opening: its button is gone.
        Assert.DoesNotContain("GiftAdButton", bonus.GetProperty("active").EnumerateArray().Select(e => e.GetString()));

        var waiting = Read(dir, "waiting.json");
        var gift = waiting.GetProperty("gift");
        Assert.Equal(14, gift.GetProperty("flashes").GetInt32());
        Assert.Equal((2 * reward).ToString(System.Globalization.CultureInfo.InvariantCulture), waiting.GetProperty("screens").GetProperty("labels").GetProperty("currencyText").GetString());
        Assert.False(gift.GetProperty("available").GetBoolean());
        Assert.False(gift.GetProperty("buttonInteractable").GetBoolean());
        // The pattern takes any time from 03:00 to 04:59, since some seconds have already run off.
        // The 310 seconds away are longer than that, so back.json must show the gift ready and the
        // countdown at 00:00.
        Assert.Matches("^0[34]:[0-5][0-9]$", gift.GetProperty("countdownText").GetString());
        Assert.DoesNotContain("GiftButton", waiting.GetProperty("active").EnumerateArray().Select(e => e.GetString()));

        var back = Read(dir, "back.json").GetProperty("gift");
        Assert.True(back.GetProperty("available").GetBoolean());
        Assert.True(back.GetProperty("buttonInteractable").GetBoolean());
        Assert.Equal("00:00", back.GetProperty("countdownText").GetString());
    }
}
