using System.Text.Json;
using Vortana.Tests.Support;

namespace Vortana.Tests.Menu;

public class ScreensScriptTests
{
    private static JsonElement Screens(TempFolder dir, string name) =>
        JsonDocument.Parse(File.ReadAllText(dir.File(name))).RootElement;

    [Fact]
    public void A_script_goes_from_the_opening_through_a_round_to_the_option_page_and_back()
    {
        using var dir = new TempFolder();
        string script = string.Join('\n',
            // The splash loads the game scene first; its opening starts then.
            "await SkipOpeningButton",
            $"dump {dir.File("opening.json")}",
            "click StartButton",
            $"dump {dir.File("round.json")}",
            "wait 0.5",
            "hold 3.7",
            "wait 1",
            "hold 8",
            "wait 0.5",
            "hold 8",
            "wait 0.5",
            "hold 8",
            "wait 3",
            $"dump {dir.File("share.json")}",
            "click ShareCloseButton",
            "wait 3",
            $"dump {dir.File("menu.json")}",
            "click SettingButton",
            "wait 0.5",
            $"dump {dir.File("option.json")}",
            "back",
            "wait 1",
            "back",
            "wait 0.5",
            "");
        var run = HeadlessRun.Play(dir, script);
        Assert.True(run.Code == 0, run.Errors);

        var opening = Screens(dir, "opening.json");
        Assert.Equal(8, opening.GetProperty("screens").GetProperty("uiState").GetInt32());
        Assert.Equal("Opening", opening.GetProperty("screens").GetProperty("animatorState").GetString());

        Assert.Contains("SkipOpeningButton", opening.GetProperty("active").EnumerateArray().Select(e => e.GetString()));

        // The click waited for the menu the opening gave way to.
        var round = Screens(dir, "round.json");
        Assert.Equal(1, round.GetProperty("screens").GetProperty("uiState").GetInt32());
        Assert.True(round.GetProperty("round").GetProperty("isUIStart").GetBoolean());
        // No round played yet: the benchmark measures with the effect on.
        Assert.Equal(0, round.GetProperty("screens").GetProperty("quality").GetInt32());

        // A first round with a point is a new best: the share screen waits until it is closed.
        var share = Screens(dir, "share.json");
        Assert.Equal(5, share.GetProperty("screens").GetProperty("uiState").GetInt32());
        Assert.Contains("ShareButton", share.GetProperty("active").EnumerateArray().Select(e => e.GetString()));

        // One point, three failures: the round ended, its coin paid, and the menu is back.
        var menu = Screens(dir, "menu.json");
        var screens = menu.GetProperty("screens");
        Assert.Equal(0, screens.GetProperty("uiState").GetInt32());
        Assert.Equal("Menu", screens.GetProperty("animatorState").GetString());
        var labels = screens.GetProperty("labels");
        Assert.Equal("1", labels.GetProperty("menuBigScore").GetString());
        Assert.Equal("1", labels.GetProperty("currencyText").GetString());
        Assert.Equal("0", labels.GetProperty("HammerText").GetString());
        Assert.True(labels.TryGetProperty("scoreText", out _));
        Assert.True(labels.TryGetProperty("topScoreText", out _));
        Assert.Equal("1", menu.GetProperty("prefs").GetProperty("play_times").GetString());

        var option = Screens(dir, "option.json").GetProperty("screens");
        Assert.Equal(2, option.GetProperty("uiState").GetInt32());
        Assert.Contains("SoundButton", Screens(dir, "option.json").GetProperty("active").EnumerateArray().Select(e => e.GetString()));

        // Back from the option page, then a first back press in the menu: the exit toast, no quit.
        var end = run.Dump;
        Assert.Equal(0, end.GetProperty("screens").GetProperty("uiState").GetInt32());
        Assert.True(end.GetProperty("screens").GetProperty("checkExit").GetBoolean());
        Assert.False(end.GetProperty("quit").GetBoolean());
        Assert.Contains(end.GetProperty("native").EnumerateArray(), c => c.GetProperty("method").GetString() == "VK_ShowToastMessage");
    }
}
