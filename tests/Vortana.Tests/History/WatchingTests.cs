/*
 * Plays scripted rounds without a window, opens the recorded replay from the game's pages, and
 * checks through JSON snapshots what watching does and leaves alone. A test builds a script in its
 * own TempFolder, HeadlessRun.Play runs it to its end, and the snapshots are read only afterwards.
 * The script's dump lines are thus the sole view of the moments in between, and a file name there
 * must match the one given to Read. run.Dump holds the state at the end of the script.
 */
using System.Text.Json;
using Vortana.Tests.Support;

namespace Vortana.Tests.History;

public class WatchingTests
{
    // A round that sets a new best (its share screen closed), so watching it would set one too if it could.
    private static TowerScript BestRound() =>
        new TowerScript().Start().Place(0.9f).Perfect().Place(0.95f).Place(0.95f).Fail().Fail().Fail()
            .Line("wait 3").Line("click ShareCloseButton").Line("wait 4");

    [Fact]
    public void Watching_a_replay_changes_no_record_and_returns_to_the_replays_page()
    {
        // The folder must outlive the run and the reads after it, since the replay file and the
        // snapshots lie in it.
        using var dir = new TempFolder();
        // The first snapshot comes after the share screen has closed and four seconds have passed,
        // so the round's own bookkeeping is over and a later difference can be laid to the
        // watching.
        var s = BestRound()
            .Line($"dump {dir.File("before.json")}")
            .Line("click SettingButton").Line("click ReplaysButton").Line("click Replay1").Line("click ReplayPlay")
            .Line("wait 2").Line($"dump {dir.File("watching.json")}")
            .Line("wait 25").Line("await ReplayEndedNote").Line("wait 4").Line($"dump {dir.File("ended.json")}")
            .Line("click ReplayClose").Line("wait 1");
        var run = HeadlessRun.Play(dir, s.ToString());
        // A script step that fails gives a code other than 0. Checking this first reports the
        // run's errors instead of a missing snapshot file.
        Assert.True(run.Code == 0, run.Errors);
        var before = Read(dir, "before.json");
        var watching = Read(dir, "watching.json");
        var ended = Read(dir, "ended.json");
        var after = run.Dump;

        var watch = watching.GetProperty("history").GetProperty("watching");
        Assert.Equal(before.GetProperty("history").GetProperty("replays")[0].GetProperty("file").GetString(), watch.GetProperty("file").GetString());
        // Two seconds make about 120 frames at 60 a second, so a frame above 100 shows that the
        // replay really runs, with some slack for its start.
        Assert.True(watch.GetProperty("frame").GetInt32() > 100);
        Assert.False(watch.GetProperty("paused").GetBoolean());
        Assert.Equal(1, watch.GetProperty("speed").GetDouble());

        // Three moments are compared with the state before: midway, at the end of the replay, and
        // after closing. A record changed for a while and then put back would still be caught by
        // the first two.
        foreach (var state in new[] { watching, ended, after })
        {
            // Coins, the best, the play count, the leaderboard and the last scores stay as they were.
            Assert.Equal(before.GetProperty("prefs").GetRawText(), state.GetProperty("prefs").GetRawText());
            // GetRawText compares the JSON as written, so order and number format count too. That
            // works because the same program writes both sides.
            Assert.Equal(before.GetProperty("leaderboard").GetRawText(), state.GetProperty("leaderboard").GetRawText());
            Assert.Equal(before.GetProperty("round").GetProperty("lastGamesScores").GetRawText(), state.GetProperty("round").GetProperty("lastGamesScores").GetRawText());
            Assert.Equal(before.GetProperty("round").GetProperty("adCD").GetInt32(), state.GetProperty("round").GetProperty("adCD").GetInt32());
            Assert.Equal(before.GetProperty("history").GetProperty("stats").GetRawText(), state.GetProperty("history").GetProperty("stats").GetRawText());
            Assert.Equal(before.GetProperty("history").GetProperty("replays").GetRawText(), state.GetProperty("history").GetProperty("replays").GetRawText());
        }
        // GetProperty throws when a name is absent, so the entry has to be there and hold a JSON
        // null once nothing is being watched.
        Assert.Equal(JsonValueKind.Null, after.GetProperty("history").GetProperty("watching").ValueKind);
        Assert.Contains("Replay1", after.GetProperty("active").EnumerateArray().Select(e => e.GetString()));
        // One round was played and one was watched. A second file would mean that the watching had
        // itself been recorded as a round.
        Assert.Single(HistoryRuns.ReplayFiles(dir));
    }

    [Fact]
    public void A_paused_replay_stands_still_steps_one_frame_and_still_reaches_its_score()
    {
        using var dir = new TempFolder();
        // The snapshots pair up: p1 and p2 lie one second apart in the pause, p3 follows a single
        // step, and fast follows two presses of the speed button. ReplayPlay then resumes at that
        // speed and the script waits for the end note.
        var s = BestRound()
            .Line("click SettingButton").Line("click ReplaysButton").Line("click Replay1").Line("click ReplayPlay")
            .Line("wait 3").Line("click ReplayPause").Line($"dump {dir.File("p1.json")}")
            .Line("wait 1").Line($"dump {dir.File("p2.json")}")
            .Line("click ReplayStep").Line("wait 0.5").Line($"dump {dir.File("p3.json")}")
            .Line("click ReplaySpeed").Line("click ReplaySpeed").Line($"dump {dir.File("fast.json")}")
            .Line("click ReplayPlay").Line("wait 25").Line("await ReplayEndedNote").Line($"dump {dir.File("end.json")}");
        var run = HeadlessRun.Play(dir, s.ToString());
        Assert.True(run.Code == 0, run.Errors);
        // Parses the named snapshot anew at each call and returns its watching entry.
        JsonElement W(string f) => Read(dir, f).GetProperty("history").GetProperty("watching");
        int f1 = W("p1.json").GetProperty("frame").GetInt32();
        Assert.True(W("p1.json").GetProperty("paused").GetBoolean());
        Assert.Equal(f1, W("p2.json").GetProperty("frame").GetInt32());
        // The frame number alone could stand still while the tower moved on, so the whole round
        // state has to match as well.
        Assert.Equal(Read(dir, "p1.json").GetProperty("round").GetRawText(), Read(dir, "p2.json").GetProperty("round").GetRawText());
        // Half a second passes between the step and this snapshot, so exactly one frame more also
        // shows that the replay stayed paused after stepping.
        Assert.Equal(f1 + 1, W("p3.json").GetProperty("frame").GetInt32());
        // Two presses lead from the starting speed of 1 to 4.
        Assert.Equal(4, W("fast.json").GetProperty("speed").GetDouble());
        var end = Read(dir, "end.json");
        Assert.False(W("end.json").GetProperty("paused").GetBoolean());
        var replay = HistoryRuns.ReadReplay(HistoryRuns.ReplayFiles(dir)[0]);
        // Frames count from zero, so a replay of 500 frames ends on frame 499.
        Assert.Equal(replay.Header.Frames - 1, W("end.json").GetProperty("frame").GetInt32());
        // The script builder keeps the score its placements should earn. Equality here means the
        // pause, the step and the higher speed did not alter the replayed round.
        Assert.Equal(s.Score, end.GetProperty("round").GetProperty("score").GetInt32());
    }

    [Fact]
    public void After_a_new_best_the_menu_offers_its_replay_and_closing_it_returns_to_the_menu()
    {
        using var dir = new TempFolder();
        // One placement before the three misses is enough for a first best. The snapshots are
        // taken while the later steps are still to come, so each shows its own moment.
        var s = new TowerScript().Start().Place(0.9f).Fail().Fail().Fail().Line("wait 3").Line($"dump {dir.File("share.json")}")
            .Line("click ShareCloseButton").Line("wait 4").Line($"dump {dir.File("menu.json")}")
            .Line("click ReplayBestButton").Line("wait 1").Line($"dump {dir.File("watch.json")}")
            .Line("click ReplayClose").Line("wait 1").Line($"dump {dir.File("closed.json")}");
        // A round that is no new best takes the shortcut away.
        s.Line(new TowerScript().Start().Fail().Fail().Fail().Line("wait 6").ToString());
        var run = HeadlessRun.Play(dir, s.ToString());
        Assert.True(run.Code == 0, run.Errors);
        var menu = Read(dir, "menu.json");
        Assert.Contains("ReplayBestButton", menu.GetProperty("active").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal(menu.GetProperty("history").GetProperty("replays")[0].GetProperty("file").GetString(),
            Read(dir, "watch.json").GetProperty("history").GetProperty("watching").GetProperty("file").GetString());
        var closed = Read(dir, "closed.json");
        // State 0 is the menu, which the active start button below confirms.
        Assert.Equal(0, closed.GetProperty("screens").GetProperty("uiState").GetInt32());
        Assert.Contains("StartButton", closed.GetProperty("active").EnumerateArray().Select(e => e.GetString()));
        Assert.Contains("ReplayBestButton", closed.GetProperty("active").EnumerateArray().Select(e => e.GetString()));
        // run.Dump comes after the second round, which missed three times without a placement and
        // so could not beat the first.
        Assert.DoesNotContain("ReplayBestButton", run.Dump.GetProperty("active").EnumerateArray().Select(e => e.GetString()));
        // Both rounds have a replay, so being a new best is no condition for recording one.
        Assert.Equal(2, run.History().GetProperty("replays").GetArrayLength());
    }

    [Theory]
    [InlineData("StatsButton", "StatsCloseButton")]
    [InlineData("ReplaysButton", "ReplayClose")]
    [InlineData("AchievementsButton", "AchievementsCloseButton")]
    public void The_back_key_closes_a_history_page_and_leaves_the_option_page_open(string opener, string closer)
    {
        using var dir = new TempFolder();
        // The script awaits the page's close button before the snapshot, so the page is known to
        // be up when the back key is pressed.
        var run = HeadlessRun.Play(dir, $"click SettingButton\nclick {opener}\nawait {closer}\ndump {dir.File("open.json")}\nback\nwait 0.5\n");
        Assert.Equal(0, run.Code);
        var open = Read(dir, "open.json").GetProperty("active").EnumerateArray().Select(e => e.GetString()).ToList();
        // Without this check the test would also pass for a page that had never opened.
        Assert.Contains(closer, open);
        var active = run.Dump.GetProperty("active").EnumerateArray().Select(e => e.GetString()).ToList();
        Assert.DoesNotContain(closer, active);
        Assert.Contains(opener, active);
        // State 2 is the option page: the key closed one layer and did not go on to the menu.
        Assert.Equal(2, run.Dump.GetProperty("screens").GetProperty("uiState").GetInt32());
    }

    [Fact]
    public void A_history_page_is_modal_the_option_page_beneath_takes_no_tap()
    {
        using var dir = new TempFolder();
        var run = HeadlessRun.Play(dir, "click SettingButton\nclick StatsButton\nclick SoundButton\n");
        // The click on the covered button is refused, which ends the run with code 2 instead of 0.
        Assert.Equal(2, run.Code);
        Assert.Contains("'SoundButton' is covered", run.Errors + run.DumpText);
    }

    /// <summary>
    /// The element reads from the document it came from, so that document must not be disposed here
    /// while callers still use the result.
    /// </summary>
    private static JsonElement Read(TempFolder dir, string name) => JsonDocument.Parse(File.ReadAllText(dir.File(name))).RootElement;
}
