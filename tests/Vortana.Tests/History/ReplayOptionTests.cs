/*
 * Drives the --replay option through Launcher.Run and checks the exit code and the printed text,
 * then tests the replay file format by itself. A headless round is recorded first, its JSON text
 * is altered for the case at hand, and the launcher plays the file. Exit 0 means the round came
 * out as recorded, 3 that it differs, and 2 that the file or the arguments cannot be used. The
 * round trip test needs no game: it writes a replay with ReplayFormat and reads it back.
 */
using System.Text;
using Vortana.Desktop.Cli;
using Vortana.Tests.Support;
using Vortana.History;

namespace Vortana.Tests.History;

public class ReplayOptionTests
{
    /// <summary>
    /// The score has to stay 4 (1 for the placed piece, 3 for the perfect one with all lives left):
    /// Cases searches the text for that number, and a Replace that finds nothing leaves the file as
    /// recorded.
    /// </summary>
    private static string RecordedReplay(TempFolder dir)
    {
        var s = new TowerScript().Start().Place(0.9f).Perfect().Fail().Fail().Fail().Line("wait 3");
        Assert.Equal(0, HeadlessRun.Play(dir, s.ToString()).Code);
        return Assert.Single(HistoryRuns.ReplayFiles(dir));
    }

    // The replay's text changed one way or another; null leaves it as recorded.
    public static TheoryData<string, Func<string, string>?, int, string> Cases => new()
    {
        { "as recorded", null, 0, "they match" },
        { "another score", t => t.Replace("\"score\":4,", "\"score\":5,"), 3, "score 4, recorded 5; " },
        { "a length its steps do not cover", t => t.Replace("\"inputs\":[[", "\"inputs\":[[").Replace("\"frames\":", "\"frames\":1"), 2, "not a replay" },
        { "another version", t => t.Replace("\"score\":4,", "\"score\":9,").Replace("\"game\":\"", "\"game\":\"0.0.1-"), 3, "recorded by version 0.0.1-" },
        { "a newer format", t => t.Replace("\"format\":1,", "\"format\":7,"), 2, "replay format 7" },
        { "not JSON", _ => "this is not a replay", 2, "not a replay" },
        { "JSON of another kind", _ => "{\"version\":1,\"text\":{}}", 2, "'header' is missing" },
        { "an unknown input", t => t.Replace("\"release\"]", "\"jump\"]"), 2, "'jump'" },
    };

    /// <summary>
    /// Cases edit the file's text, so they can hold contradictions. A 1 put in front of the frame
    /// count turns 900 into 1900, say, which no longer equals the number of steps.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_replay_option_plays_headless_without_a_display_and_exits_by_what_it_found(string what, Func<string, string>? change, int code, string said)
    {
        using var dir = new TempFolder();
        string file = RecordedReplay(dir);
        if (change != null) File.WriteAllText(file, change(File.ReadAllText(file)));
        var output = new StringWriter();
        var errors = new StringWriter();
        bool window = false;
        // No display in the environment, and no --headless: the check needs neither.
        int exit = new Launcher(output, errors, _ => null, _ => { window = true; return 1; }) { LogToStderr = false }.Run(["--replay", file]);
        Assert.True(code == exit, $"{what}: exit {exit}; {output}{errors}");
        Assert.False(window);
        Assert.Contains(said, output.ToString() + errors.ToString());
    }

    [Theory]
    [InlineData(false, "none.json")]
    [InlineData(true, "is a folder")]
    public void A_replay_file_that_is_missing_or_a_folder_exits_2_and_says_why(bool folder, string said)
    {
        using var dir = new TempFolder();
        string path = dir.File("none.json");
        // The same path is either absent or a folder, so the two cases differ only in the reason
        // given.
        if (folder) Directory.CreateDirectory(path);
        var errors = new StringWriter();
        int exit = new Launcher(new StringWriter(), errors, _ => null, _ => 1) { LogToStderr = false }.Run(["--replay", path]);
        Assert.Equal(ReplayCheck.NotAReplay, exit);
        Assert.Contains(said, errors.ToString());
    }

    [Fact]
    public void The_replay_option_refuses_a_script_or_a_bench_beside_it()
    {
        var errors = new StringWriter();
        // A missing a.json would exit with 2 as well, so the message is what proves that the pair
        // of options was refused.
        int exit = new Launcher(new StringWriter(), errors, _ => null, _ => 1) { LogToStderr = false }.Run(["--replay", "a.json", "--bench"]);
        Assert.Equal(2, exit);
        Assert.Contains("--replay plays the replay alone", errors.ToString());
    }

    [Fact]
    public void A_replay_round_trips_through_its_file_with_runs_of_equal_steps()
    {
        var header = new ReplayHeader
        {
            GameVersion = "1.2.3", Skin = 4, Ar = true, Date = new DateTime(2026, 5, 6, 7, 8, 9), Score = 12, Frames = 6, Seconds = 0.1,
            Pinned = true, Tuning = new ReplayTuning(2f, 0.01f, 0.5f), Records = new ReplayRecords(30, 7, 2, 1234),
        };
        // Equal neighbours are stored as a count and a length, so these six steps become runs of
        // 3, 1 and 2.
        float[] steps = [1f / 60, 1f / 60, 1f / 60, 0.0171234f, 1f / 30, 1f / 30];
        // Frame 4 has two inputs, and their order must survive the file too.
        ReplayInput[] inputs = [new(0, ReplayInputKind.Press), new(2, ReplayInputKind.Release), new(3, ReplayInputKind.Hammer),
            new(4, ReplayInputKind.Skip), new(4, ReplayInputKind.Continue), new(5, ReplayInputKind.Press)];
        var bytes = ReplayFormat.Write(new Replay(header, steps, inputs));
        string text = Encoding.UTF8.GetString(bytes);
        Assert.Contains("\"steps\":[[3,0.016666668],[1,0.0171234],[2,0.033333335]]", text);
        var back = ReplayFormat.Read(bytes);
        Assert.Equal(header, back.Header);
        Assert.Equal(steps, back.Steps);
        Assert.Equal(inputs, back.Inputs);
        // Held from the press in frame 0 until the release in frame 2, and again from frame 5,
        // where the press already counts.
        Assert.True(back.HeldAt(1));
        Assert.False(back.HeldAt(3));
        Assert.True(back.HeldAt(5));
    }
}
