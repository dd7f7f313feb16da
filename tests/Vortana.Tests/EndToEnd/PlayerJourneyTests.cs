/*
 * Plays one long scripted round through the launcher, inside the test process, and checks the
 * state at each stage. Script writes the player's moves with dump commands between them, each
 * saving a named JSON file. After the run has ended with code 0, Read loads those files by the
 * same names and the test compares them with each other. Later checks rest on earlier moves and on
 * the starting prefs, so a changed hold or wait can upset everything after it.
 */
using System.Globalization;
using System.Text.Json;
using Vortana.Desktop.Cli;
using Vortana.Tests.Support;

namespace Vortana.Tests.EndToEnd;

/// <summary>A player's round from the command line, headless: a hammer strike, the continue taken after the
/// last life, a new best shared from the share screen and the doubled coins taken on the menu.</summary>
public class PlayerJourneyTests
{
    // Holds that stack ever narrower pieces (found once by playing; the headless run repeats them exactly).
    private static readonly double[] BeforeContinue = [3.662, 2.972, 2.411, 1.99, 1.628, 1.365, 1.147, 0.975, 0.785, 0.616, 0.525];
    /// <summary>
    /// Starts with longer holds than the last ones above, because the continue widens the tower
    /// again.
    /// </summary>
    private static readonly double[] AfterContinue = [1.749, 1.452, 1.208, 0.978, 0.793, 0.65, 0.528, 0.53, 0.527, 0.525, 0.522, 0.519, 0.508, 0.503, 0.459];

    /// <summary>
    /// Returns the path of the written script. The local functions append to one list, so the order
    /// of calls here is the order of play.
    /// </summary>
    private static string Script(TempFolder dir)
    {
        var s = new List<string> { "wait 4", "click StartButton", "wait 1" };
        void Holds(double[] holds)
        {
            // The invariant culture keeps the decimal point, as in "hold 3.662", on machines whose
            // culture writes a comma.
            foreach (var h in holds) s.AddRange([string.Create(CultureInfo.InvariantCulture, $"hold {h}"), "wait 0.8"]);
        }
        void Dump(string name) => s.Add("dump " + dir.File(name + ".json"));
        Holds(BeforeContinue);
        Dump("before");
        s.AddRange(["click HammerButton", "wait 0.5"]);
        // Taken half a second after the click, while isUsingHammer is still true; the wait that
        // follows lets the strike finish before the next piece.
        Dump("strike");
        s.Add("wait 1.7");
        // Three pieces too wide: the last life goes and the continue page counts down.
        s.AddRange(["hold 3", "wait 1", "hold 3", "wait 1", "hold 3", "wait 2.5"]);
        Dump("offer");
        s.AddRange(["click ContinueButton", "wait 2"]);
        Dump("revived");
        Holds(AfterContinue);
        // The continue gave back three lives, so three more wide pieces end the round. This time
        // the share screen follows instead of the continue page.
        s.AddRange(["hold 3", "wait 1", "hold 3", "wait 1", "hold 3", "wait 3"]);
        Dump("share");
        s.AddRange(["click ShareButton", "wait 1", "click OverlayDialogButton0", "wait 0.5", "click ShareCloseButton", "wait 2.5"]);
        // Must come before the double reward is clicked, so that it shows the coins paid once; the
        // state after the click is saved by the --dump option as end.json.
        Dump("menu");
        s.AddRange(["click DoubleRewardButton", "wait 2"]);
        return dir.Write("journey.script", string.Join('\n', s) + "\n");
    }

    /// <summary>
    /// The document is not disposed because the returned element reads from it and would stop
    /// working.
    /// </summary>
    private static JsonElement Read(TempFolder dir, string name) => JsonDocument.Parse(File.ReadAllText(dir.File(name + ".json"))).RootElement;

    [Fact]
    public void A_scripted_player_strikes_continues_shares_a_new_best_and_takes_the_doubled_coins_on_a_tall_screen()
    {
        using var dir = new TempFolder();
        string data = dir.File("data");
        Directory.CreateDirectory(data);
        // The later checks count from these values: one strike takes the hammers from 3 to 2, and
        // the round's coins are added to 100.
        File.WriteAllText(Path.Combine(data, "prefs.json"),
            """{"version":1,"text":{"hammer_count":"3","play_times":"3","currency":"100"},"int":{}}""");
        var err = new StringWriter();
        int code = new Launcher(new StringWriter(), err, _ => null, _ => 1) { LogToStderr = false }.Run(
            ["--headless", "--size", "1080x2340", "--data-dir", data, "--script", Script(dir), "--dump", dir.File("end.json")]);
        Assert.True(code == 0, err.ToString());

        var before = Read(dir, "before");
        // Every later piece count and index is worked out from this number, taken just before the
        // strike.
        int placed = before.GetProperty("round").GetProperty("widths").GetArrayLength();
        float height = before.GetProperty("round").GetProperty("totalHeight").GetSingle();
        Assert.Equal(3, before.GetProperty("round").GetProperty("life").GetInt32());

        var strike = Read(dir, "strike").GetProperty("round");
        Assert.True(strike.GetProperty("isUsingHammer").GetBoolean());
        Assert.Equal(placed - 1, strike.GetProperty("widths").GetArrayLength());
        // One piece is 0.2 high, so losing the top one lowers the tower by that much.
        Assert.Equal(height - 0.2f, strike.GetProperty("totalHeight").GetSingle(), 3);
        Assert.Equal("2", Read(dir, "strike").GetProperty("prefs").GetProperty("hammer_count").GetString());

        var offer = Read(dir, "offer");
        var page = offer.GetProperty("offers").GetProperty("continue");
        Assert.True(page.GetProperty("active").GetBoolean());
        Assert.Equal(1, page.GetProperty("shown").GetInt32());
        Assert.InRange(page.GetProperty("countDown").GetDouble(), 1, 5);
        Assert.Equal("Pending", page.GetProperty("inputStatus").GetString());
        Assert.Equal(0, offer.GetProperty("round").GetProperty("life").GetInt32());
        Assert.True(offer.GetProperty("round").GetProperty("score").GetInt32() >= 10);

        var revived = Read(dir, "revived");
        Assert.Equal(3, revived.GetProperty("round").GetProperty("life").GetInt32());
        Assert.True(revived.GetProperty("round").GetProperty("isContinue").GetBoolean());
        Assert.Equal("Accepct", revived.GetProperty("offers").GetProperty("continue").GetProperty("inputStatus").GetString());
        Assert.False(revived.GetProperty("offers").GetProperty("continue").GetProperty("active").GetBoolean());
        // The tower widened halfway to the base's width.
        double lastBefore = before.GetProperty("round").GetProperty("widths")[placed - 2].GetDouble();
        // The strike removed the piece at placed - 1, so placed - 2 is the top survivor in both
        // dumps; with 11 pieces placed that is index 9.
        double lastAfter = revived.GetProperty("round").GetProperty("widths")[placed - 2].GetDouble();
        // The base is 1 wide, so a piece 0.4 wide would become 0.4 + 0.6 / 2 = 0.7.
        Assert.Equal(lastBefore + (1 - lastBefore) / 2, lastAfter, 3);

        var share = Read(dir, "share");
        int score = share.GetProperty("round").GetProperty("score").GetInt32();
        Assert.True(score > 25, $"the round ended at {score}");
        Assert.Equal(5, share.GetProperty("screens").GetProperty("uiState").GetInt32());
        var shot = share.GetProperty("screenshot");
        Assert.Equal("cache/VazerIz.png", shot.GetProperty("path").GetString());
        Assert.True(shot.GetProperty("exists").GetBoolean());
        Assert.Equal((1080, 1566, 58), (shot.GetProperty("resWidth").GetInt32(), shot.GetProperty("resHeight").GetInt32(), shot.GetProperty("screenShotYOffect").GetInt32()));

        // The desktop's share sheet saved the picture.
        Assert.Single(Directory.GetFiles(Path.Combine(data, "cache", "Pictures", "Vortana"), "Vortana-*.png"));

        var menu = Read(dir, "menu");
        var strip = menu.GetProperty("offers").GetProperty("doubleReward");
        Assert.Equal(0, menu.GetProperty("screens").GetProperty("uiState").GetInt32());
        Assert.True(strip.GetProperty("active").GetBoolean());
        Assert.Equal(68, strip.GetProperty("bannerHeight").GetDouble());
        Assert.Equal(0.8, strip.GetProperty("contentScale").GetDouble(), 4);
        // The score is paid out one coin a point: a score of 30 gives 130 here and 160 once
        // doubled.
        Assert.Equal((100 + score).ToString(CultureInfo.InvariantCulture), menu.GetProperty("prefs").GetProperty("currency").GetString());

        var end = Read(dir, "end");
        Assert.Equal(1, end.GetProperty("offers").GetProperty("doubleReward").GetProperty("paid").GetInt32());
        Assert.False(end.GetProperty("offers").GetProperty("doubleReward").GetProperty("active").GetBoolean());
        // Doubling adds the score a second time and leaves the starting 100 coins alone.
        Assert.Equal((100 + 2 * score).ToString(CultureInfo.InvariantCulture), end.GetProperty("prefs").GetProperty("currency").GetString());
    }
}
