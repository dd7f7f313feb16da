/*
 * Follows a player's name from the settings into the leaderboard and its JSON file, and checks the
 * tap-to-place mark stored beside it. Some tests drive the Social calls inside a DesktopRun, one
 * reads a hand-written file through LocalLeaderboard, and the rest play whole rounds with
 * HeadlessRun. A score takes the name that is set when it is reported, so the order of
 * TrySetPlayerName and ReportScore matters.
 */
using System.Text.Json;
using Vortana.Tests.StandIns;
using Vortana.Tests.Support;
using Vortana.Native;
using Vortana.Settings;
using Vortana.StandIns;

namespace Vortana.Tests.Settings;

public class LeaderboardNameTests
{
    /// <summary>
    /// This is the settings object registered with the run's engine, so a name set on it is the one
    /// the next reported score carries.
    /// </summary>
    private static GameSettings SettingsOf(DesktopRun run) => run.GameEngine.RequireService<GameSettings>();

    // Nobody agreed to show the system account's name: without a typed name the board says "You".
    [Fact]
    public void Without_a_typed_name_the_board_names_nobody()
    {
        using var run = new DesktopRun(userName: null);
        Social.Authenticate(_ => { });
        Social.ShowLeaderboardUI();

        Assert.Equal("", run.Overlays.Leaderboard!.UserName);
        // Guards the check above: the account has a name here, so an empty name on the board shows
        // that it was not taken from the account.
        Assert.NotEqual("", Environment.UserName);
    }

    [Fact]
    public void Each_entry_keeps_the_name_it_was_set_under_in_the_file()
    {
        using (var run = new DesktopRun(userName: null))
        {
            string path = Path.Combine(run.Dir, "leaderboard.json");
            var settings = SettingsOf(run);
            string board = GPGSIds.leaderboard_high_score;
            Social.Authenticate(_ => { });
            settings.TrySetPlayerName("Ана", out _);
            Social.ReportScore(12, GPGSIds.leaderboard_high_score, null);
            // The name is stored trimmed, so the file is expected to hold "Ken" without the
            // spaces.
            settings.TrySetPlayerName(" Ken ", out _);
            Social.ReportScore(20, GPGSIds.leaderboard_high_score, null);
            settings.TrySetPlayerName("", out _);
            Social.ReportScore(5, GPGSIds.leaderboard_high_score, null);

            // The run is still open here, so the reports must have reached the file by themselves
            // and not at shutdown.
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var entries = doc.RootElement.GetProperty("boards").GetProperty(board).EnumerateArray()
                .Select(e => (e.GetProperty("score").GetInt64(), e.GetProperty("name").GetString())).ToArray();
            // Reported as 12, 20, 5 and kept as 20, 12, 5: the best score comes first. Renaming
            // the player leaves earlier entries under their old names, and an emptied name is
            // stored as empty text.
            Assert.Equal([(20L, "Ken"), (12L, "Ана"), (5L, "")], entries);

            // The next start reads the names back.
            var again = new LocalLeaderboard(new JsonDataFile(path, "leaderboard", new GameLog(null, toStderr: false)));
            Assert.Equal(["Ken", "Ана", ""], again.Best(board).Select(e => e.Name));
        }
    }

    [Fact]
    public void Entries_of_an_older_file_have_no_name_and_no_assist()
    {
        using var dir = new TempFolder();
        // The entry has a score and a date only; the missing name has to read as empty text and
        // the missing assist mark as false, without the entry being dropped.
        string path = dir.Write("leaderboard.json", """{"version": 1, "boards": {"b": [{"score": 7, "date": "2024-01-01T00:00:00"}]}}""");

        var board = new LocalLeaderboard(new JsonDataFile(path, "leaderboard", new GameLog(null, toStderr: false)));

        Assert.Equal(new LeaderboardEntry(7, new DateTime(2024, 1, 1), "", false), Assert.Single(board.Best("b")));
    }

    // With the assist a tap starts the growth and the next places the piece; the round's entry says so.
    [Fact]
    public void A_round_played_with_tap_to_place_is_marked_in_its_entry()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("data"));
        // The settings must be on disk before the run starts, because the game reads the assist
        // and the name from there.
        File.WriteAllText(dir.File("data/settings.json"), """{"version": 1, "tapToPlace": true, "playerName": "Mia"}""");
        // Taps work in pairs: the first press starts a piece and the press 3.7 seconds later
        // places it. The later taps come 8 seconds apart, and the round is over with one point by
        // the time the share page is closed.
        const string taps = """
            click StartButton
            wait 0.5
            press
            release
            wait 3.7
            press
            release
            wait 1
            press
            release
            wait 8
            press
            release
            wait 8
            press
            release
            wait 8
            click ShareCloseButton
            wait 3
            """;
        var run = HeadlessRun.Play(dir, taps);

        Assert.True(run.Code == 0, run.Errors);
        var first = run.Dump.GetProperty("round").GetProperty("lastGamesScores");
        Assert.Equal(1, first.EnumerateArray().Last().GetInt32());
        using var doc = JsonDocument.Parse(File.ReadAllText(dir.File("data/leaderboard.json")));
        // Single is part of the check: one round must leave one board with one entry.
        var scores = Assert.Single(doc.RootElement.GetProperty("boards").EnumerateObject()).Value;
        var entry = Assert.Single(scores.EnumerateArray());
        Assert.Equal((1L, "Mia", true), (entry.GetProperty("score").GetInt64(), entry.GetProperty("name").GetString(), entry.GetProperty("tapToPlace").GetBoolean()));
    }

    [Fact]
    public void A_tap_placed_piece_grows_as_long_as_a_hold_of_the_same_time()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("taps"));
        File.WriteAllText(dir.File("taps/settings.json"), """{"tapToPlace": true}""");
        // The data name has to match the folder written above, or the run would start without the
        // assist.
        var taps = HeadlessRun.Play(dir, "click StartButton\nwait 0.5\npress\nrelease\nwait 1.2\npress\nrelease\nwait 1\n", dataName: "taps");
        // A data folder of its own keeps the assist off in this run, and a dump name of its own
        // keeps it from writing over the first run's dump.
        var hold = HeadlessRun.Play(dir, "click StartButton\nwait 0.5\nhold 1.2\nwait 1\n", dataName: "hold", dumpName: "hold.json");

        Assert.True(taps.Code == 0, taps.Errors);
        double w = Assert.Single(taps.Dump.GetProperty("round").GetProperty("widths").EnumerateArray()).GetDouble();
        double h = Assert.Single(hold.Dump.GetProperty("round").GetProperty("widths").EnumerateArray()).GetDouble();
        // Growth starts and stops on frames, so the widths may differ slightly and are not
        // compared for equality.
        Assert.InRange(w - h, -0.02, 0.02);
    }
}
