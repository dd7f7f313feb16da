using System.Globalization;
using System.Text.Json;
using Vortana.Desktop.Cli;
using Vortana.Tests.Support;

namespace Vortana.Tests.EndToEnd;

/// <summary>The whole game by keyboard alone and by gamepad alone, scripted with no click: the opening, a round
/// with a hammer strike and the continue, the share sheet, the doubled coins, a purchase in the shop, the gift,
/// the options, the leaderboard, and AR mode with a placed tower and the way back. The way to each control is
/// found as a player finds it, by looking: a trial run of the journey so far presses Tab (or walks the d-pad
/// row by row) and reads where the ring is after each press, so pages that gain controls keep the journey
/// working. Each device's journey is a class of its own (<see cref="KeyboardJourneyTests"/>,
/// <see cref="GamepadJourneyTests"/>), so the two play at the same time.</summary>
[LongTests]
public abstract class InputJourneyTests(bool pad)
{
    private static readonly double[] BeforeContinue = [3.662, 2.972, 2.411, 1.99, 1.628, 1.365, 1.147, 0.975, 0.785, 0.616, 0.525];
    private static readonly double[] AfterContinue = [1.749, 1.452, 1.208, 0.978, 0.793, 0.65, 0.528, 0.53, 0.527, 0.525, 0.522, 0.519, 0.508, 0.503, 0.459];

    /// <summary>One device's words for the journey's moves.</summary>
    private sealed class Device(bool pad, TempFolder dumps)
    {
        public readonly List<string> Lines = pad ? ["pad connect"] : [];
        public bool IsPad => pad;

        /// <summary>Taps the focused control (or the page's default while no ring shows).</summary>
        public void Tap() => Press(pad ? "A" : "Enter");
        public void Back() => Press(pad ? "B" : "Escape");

        /// <summary>A key for the keyboard, a d-pad direction (DpadUp …) for the pad.</summary>
        public void Press(string key) => Lines.AddRange(pad ? [$"pad {key} down", $"pad {key} up"] : [$"key {key}"]);

        // The keyboard looks with Tab; the pad walks the page in rows, back and forth, wrapping at the ends.
        private static readonly string[] Looking =
        [
            .. Enumerable.Repeat("DpadRight", 7), "DpadDown", .. Enumerable.Repeat("DpadLeft", 7), "DpadDown",
            .. Enumerable.Repeat("DpadRight", 7), "DpadDown", .. Enumerable.Repeat("DpadLeft", 7), "DpadUp", "DpadUp", "DpadUp",
        ];

        /// <summary>Moves the ring onto <paramref name="control"/> by the presses a trial run shows are needed.</summary>
        public void Reach(string control)
        {
            var moves = pad ? Looking : Enumerable.Repeat("Tab", 32).ToArray();
            using var probe = new TempFolder();
            var lines = new List<string>(Lines);
            for (int i = 0; i < moves.Length; i++)
            {
                lines.AddRange(pad ? [$"pad {moves[i]} down", $"pad {moves[i]} up"] : [$"key {moves[i]}"]);
                lines.Add($"dump {probe.File($"p{i}.json")}");
            }
            Run(probe, string.Join('\n', lines) + "\n");
            for (int i = 0; i < moves.Length; i++)
            {
                string path = probe.File($"p{i}.json");
                if (!File.Exists(path)) break;
                var f = JsonDocument.Parse(File.ReadAllText(path)).RootElement.GetProperty("input").GetProperty("focus");
                if (f.ValueKind != JsonValueKind.String || f.GetString() != control) continue;
                for (int j = 0; j <= i; j++) Press(moves[j]);
                return;
            }
            throw new Xunit.Sdk.XunitException($"the ring never reached {control} ({(pad ? "d-pad" : "Tab")})");
        }

        public void Hold(double seconds, bool trigger = false)
        {
            string b = trigger ? "RT" : "A";
            Lines.AddRange(pad
                ? [$"pad {b} down", Wait(seconds), $"pad {b} up"]
                : ["keydown Space", Wait(seconds), "keyup Space"]);
        }

        public void Wait(double seconds, string? dump = null)
        {
            Lines.Add(Wait(seconds));
            if (dump != null) Dump(dump);
        }

        public void Dump(string name) => Lines.Add($"dump {dumps.File(name + ".json")}");

        private static string Wait(double s) => string.Create(CultureInfo.InvariantCulture, $"wait {s}");
    }

    private const string Prefs = """{"version":1,"text":{"hammer_count":"3","play_times":"3","currency":"1100"},"int":{}}""";

    /// <summary>A headless run of the script on a data folder of its own with the journey's records; the exit code.</summary>
    private static int Run(TempFolder dir, string script, StringWriter? err = null)
    {
        string data = dir.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), Prefs);
        return new Launcher(new StringWriter(), err ?? new StringWriter(), _ => null, _ => 1) { LogToStderr = false }.Run(
            ["--headless", "--data-dir", data, "--script", dir.Write("journey.script", script)]);
    }

    private static string Script(Device d)
    {
        d.Lines.AddRange(["await SkipOpeningButton", "wait 1"]);
        // The opening asks for a second press before it skips; then the menu's default starts the round.
        d.Tap();
        d.Wait(0.5);
        d.Tap();
        d.Wait(2, "menu");
        d.Tap();
        d.Wait(1);
        foreach (var h in BeforeContinue) { d.Hold(h); d.Wait(0.8); }
        d.Wait(0, "before");
        d.Reach("HammerButton");
        d.Wait(0, "hammer");
        d.Tap();
        d.Wait(2.2, "strike");
        for (int i = 0; i < 3; i++) { d.Hold(3, trigger: true); d.Wait(i < 2 ? 1 : 2.5); }
        d.Wait(0, "offer");
        d.Reach("ContinueButton");
        d.Tap();
        d.Wait(2, "revived");
        foreach (var h in AfterContinue) { d.Hold(h); d.Wait(0.8); }
        for (int i = 0; i < 3; i++) { d.Hold(3); d.Wait(i < 2 ? 1 : 3); }
        d.Wait(0, "share");
        d.Reach("ShareButton");
        d.Wait(0, "shareFocus");
        d.Tap();
        d.Wait(1, "sheet");
        d.Tap();
        d.Wait(0.5);
        d.Reach("ShareCloseButton");
        d.Tap();
        d.Wait(2.5, "back");
        d.Wait(1);
        d.Reach("DoubleRewardButton");
        d.Wait(0, "doubleFocus");
        d.Tap();
        d.Wait(2, "doubled");
        // To the shop: the second skin of the first row, bought.
        d.Reach("SkinButton");
        d.Tap();
        d.Wait(1.5, "shop");
        d.Reach("Skin2");
        d.Wait(0, "skinFocus");
        d.Tap();
        d.Wait(0.5);
        d.Reach("BuyButton");
        d.Tap();
        d.Wait(0.5, "confirm");
        d.Tap();
        d.Wait(1.5, "bought");
        d.Back();
        d.Wait(1.5, "fromShop");
        // The gift.
        d.Reach("GiftButton");
        d.Tap();
        d.Wait(1.5, "gift");
        d.Reach("GiftRecieveButton");
        d.Tap();
        d.Wait(2, "gifted");
        // The options: the language tile.
        d.Reach("SettingButton");
        d.Tap();
        d.Wait(1.5, "options");
        d.Reach("LanguageButton");
        d.Tap();
        d.Wait(0.5, "language");
        d.Back();
        d.Wait(1.5, "fromOptions");
        // The leaderboard.
        d.Reach("LeaderboardButton");
        d.Tap();
        d.Wait(1, "board");
        d.Back();
        d.Wait(1, "fromBoard");
        // AR mode: allow the camera, close the safety alert, look at the table, size the tower and place it.
        d.Reach("ARButton");
        d.Tap();
        d.Wait(1, "permission");
        d.Tap();
        d.Wait(1, "alert");
        d.Tap();
        d.Wait(1, "seeking");
        if (d.IsPad) d.Lines.AddRange(["stick R 1 0 0.6", "stick R 0 -0.5 0.1", "await Marker", "pad RT down", "wait 0.33", "pad RT up"]);
        else d.Lines.AddRange(["keydown Right", "wait 0.6", "keyup Right", "keydown Down", "wait 0.05", "keyup Down", "await Marker", "keydown Equal", "wait 0.33", "keyup Equal"]);
        d.Wait(1, "sized");
        d.Tap();
        d.Lines.AddRange(["wait 1", "await ARResetButton"]);
        d.Dump("placed");
        d.Back();
        d.Wait(2, "end");
        return string.Join('\n', d.Lines) + "\n";
    }

    [Fact]
    public void Every_page_is_reached_and_left_by_this_device_alone()
    {
        using var dir = new TempFolder();
        string data = dir.File("data");
        string script = Script(new Device(pad, dir));
        Assert.DoesNotContain("click", script, StringComparison.Ordinal);
        Assert.DoesNotContain("tap ", script, StringComparison.Ordinal);
        var err = new StringWriter();
        int code = Run(dir, script, err);
        Assert.True(code == 0, err.ToString());
        JsonElement Read(string name) => JsonDocument.Parse(File.ReadAllText(dir.File(name + ".json"))).RootElement;
        string device = pad ? "gamepad" : "keyboard";

        // Where each step left the screens and the focus (null: no ring shows).
        (string dump, int uiState, string? focus)[] steps =
        [
            ("menu", 6, null), ("hammer", 1, "HammerButton"), ("offer", 1, null), ("share", 5, null),
            ("shareFocus", 5, "ShareButton"), ("sheet", 5, "OverlayDialogButton0"), ("back", 0, "SettingButton"),
            ("doubleFocus", 0, "DoubleRewardButton"), ("doubled", 0, "ReplayBestButton"), ("shop", 3, "MenuButton"),
            ("skinFocus", 3, "Skin2"), ("confirm", 3, "ConfirmButton"), ("fromShop", 0, "SkinButton"),
            ("gift", 7, "GiftAdButton"), ("gifted", 0, "StartButton"), ("options", 2, "MenuButton"),
            ("language", 2, "LanguageButton"), ("fromOptions", 0, "SettingButton"), ("board", 0, "OverlayLeaderboardClose"),
            ("fromBoard", 0, "LeaderboardButton"), ("permission", 0, "OverlayDialogButton0"), ("alert", 0, "OverlayDialogButton0"),
            ("seeking", 0, "ARBackButton"),
        ];
        foreach (var (dump, uiState, focus) in steps)
        {
            var d = Read(dump);
            var input = d.GetProperty("input");
            Assert.True(uiState == d.GetProperty("screens").GetProperty("uiState").GetInt32(), $"{dump}: screen {d.GetProperty("screens").GetProperty("uiState")}");
            Assert.True(focus == (input.GetProperty("focus").ValueKind == JsonValueKind.Null ? null : input.GetProperty("focus").GetString()),
                $"{dump}: focus {input.GetProperty("focus")}, expected {focus}");
            Assert.Equal(device, input.GetProperty("device").GetString());
            Assert.Equal(pad, input.GetProperty("padConnected").GetBoolean());
        }

        var before = Read("before").GetProperty("round");
        Assert.Equal(3, before.GetProperty("life").GetInt32());
        Assert.Equal(11, before.GetProperty("widths").GetArrayLength());
        Assert.Equal("2", Read("strike").GetProperty("prefs").GetProperty("hammer_count").GetString());
        Assert.Equal(10, Read("strike").GetProperty("round").GetProperty("widths").GetArrayLength());
        Assert.True(Read("offer").GetProperty("offers").GetProperty("continue").GetProperty("active").GetBoolean());
        Assert.Equal("Accepct", Read("revived").GetProperty("offers").GetProperty("continue").GetProperty("inputStatus").GetString());
        Assert.Single(Directory.GetFiles(Path.Combine(data, "cache", "Pictures", "Vortana"), "Vortana-*.png"));
        int score = Read("share").GetProperty("round").GetProperty("score").GetInt32();
        Assert.True(score > 25, $"the round ended at {score}");
        Assert.Equal(1, Read("doubled").GetProperty("offers").GetProperty("doubleReward").GetProperty("paid").GetInt32());
        var bought = Read("bought").GetProperty("prefs");
        Assert.Equal("True", bought.GetProperty("skin_available_2").GetString());
        Assert.Equal((1100 + 2 * score - 1000).ToString(CultureInfo.InvariantCulture), bought.GetProperty("currency").GetString());
        Assert.False(Read("gifted").GetProperty("gift").GetProperty("available").GetBoolean());
        Assert.NotEqual("English", Read("language").GetProperty("language").GetString());
        Assert.True(Read("placed").GetProperty("ar").GetProperty("found").GetBoolean());
        var end = Read("end");
        Assert.False(end.GetProperty("ar").GetProperty("isARMode").GetBoolean());
        Assert.Equal(0, end.GetProperty("screens").GetProperty("uiState").GetInt32());
        Assert.False(end.GetProperty("input").GetProperty("held").GetBoolean());
    }
}
