using System.Text.Json;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Scripting;

/// <summary>Keys, a simulated gamepad and modal overlays in headless runs of the whole game.</summary>
public class InputScriptTests
{
    private const string ToRound = "wait 4\nclick StartButton\nwait 1\n";

    private static double[] Widths(string hold)
    {
        using var dir = new TempFolder();
        var run = HeadlessRun.Play(dir, ToRound + hold + "\nwait 1.5\n");
        Assert.True(run.Code == 0, run.Errors);
        return run.Dump.GetProperty("round").GetProperty("widths").EnumerateArray().Select(w => w.GetDouble()).ToArray();
    }

    // Every way to hold that lasts the same frames places the same width as the pointer's hold.
    [Theory]
    [InlineData("keydown Space\nframes 60\nkeyup Space")]
    [InlineData("keydown Enter\nframes 60\nkeyup Enter")]
    [InlineData("pad connect\npad A down\nframes 60\npad A up")]
    [InlineData("pad connect\npad RT down\nframes 60\npad RT up")]
    // The system's key repeat (the key reported down again) is no new press.
    [InlineData("keydown Space\nframes 30\nkeydown Space\nframes 29\nkeyup Space")]
    // Pointer and key together are one hold, to the last release.
    [InlineData("keydown Space\nframes 20\npress\nframes 20\nkeyup Space\nframes 18\nrelease")]
    // A pad pulled out mid-hold ends the hold there.
    [InlineData("pad connect\npad A down\nframes 60\npad disconnect")]
    public void A_key_or_pad_hold_places_the_width_of_a_pointer_hold_of_the_same_frames(string hold)
    {
        var pointer = Widths("press\nframes 60\nrelease");
        Assert.Single(pointer);
        Assert.Equal(pointer, Widths(hold));
    }

    /// <summary>The focus after each of <paramref name="moves"/> (script lines, one or more a move, split by |).</summary>
    private static List<string?> Focuses(TempFolder dir, string prefix, IEnumerable<string> moves)
    {
        var lines = new List<string> { prefix };
        int n = 0;
        foreach (var move in moves)
        {
            lines.Add(move.Replace('|', '\n'));
            lines.Add($"dump {dir.File($"f{n++}.json")}");
        }
        var run = HeadlessRun.Play(dir, string.Join('\n', lines) + "\n");
        Assert.True(run.Code == 0, run.Errors);
        var seen = new List<string?>();
        for (int i = 0; i < n; i++)
        {
            var f = JsonDocument.Parse(File.ReadAllText(dir.File($"f{i}.json"))).RootElement.GetProperty("input").GetProperty("focus");
            seen.Add(f.ValueKind == JsonValueKind.Null ? null : f.GetString());
        }
        return seen;
    }

    private const string ToMenu = "await SkipOpeningButton\nwait 1\nkey Enter\nwait 0.5\nkey Enter\nwait 2\n";

    [Theory]
    // The menu of a first run (no skin or gift buttons yet), in screen order; the first key only shows the ring,
    // on the start control.
    [InlineData("", "Tab Tab Tab Tab Tab LeftShift", "StartButton ARButton SettingButton LeaderboardButton StartButton LeaderboardButton")]
    [InlineData("", "Up Up Down Left", "StartButton SettingButton LeaderboardButton ARButton")]
    // The options: the tiles two by two (the guide's switch and the way to more settings in the last row);
    // arrows by column and row, wrapping along a row.
    [InlineData("key Up\nkey Up\nkey Enter\nwait 1.5\n", "Tab Tab Tab Tab Tab Tab Tab Tab", "SoundButton LanguageButton QualityButton RateButton LeaderboardButton SocialButton GuideButton MoreButton")]
    [InlineData("key Up\nkey Up\nkey Enter\nwait 1.5\n", "Down Down Down Down Left Left", "LanguageButton RateButton SocialButton MoreButton GuideButton MoreButton")]
    public void The_focus_goes_round_the_menu_and_the_options_in_screen_order(string toPage, string keys, string expected)
    {
        using var dir = new TempFolder();
        var seen = Focuses(dir, ToMenu + toPage, keys.Split(' ').Select(k => k == "LeftShift" ? "keydown LeftShift|key Tab|keyup LeftShift" : $"key {k}"));
        Assert.Equal(expected, string.Join(" ", seen));
    }

    [Fact]
    public void The_shop_s_grid_is_walked_in_two_directions_and_wraps_along_its_rows_and_columns()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("data"));
        // A player with rounds behind them has the shop's button on the menu.
        File.WriteAllText(dir.File("data/prefs.json"), """{"version":1,"text":{"play_times":"3"},"int":{}}""");
        string toShop = "wait 4\nclick SkinButton\nwait 1.5\n";
        string moves = "DpadDown DpadDown DpadDown DpadDown DpadDown DpadRight DpadDown DpadLeft DpadLeft DpadLeft DpadUp DpadRight";
        var seen = Focuses(dir, "pad connect\n" + toShop, moves.Split(' ').Select(m => $"pad {m} down|pad {m} up"));
        // Down past the grid's last row wraps to the back button; Left past a row's first tile wraps to its last.
        Assert.Equal("MenuButton SkinRandom SkinHammer MenuButton SkinRandom Skin0 Skin1 SkinHammer Skin19 Skin17 Skin16 Skin18", string.Join(" ", seen));
    }
}
