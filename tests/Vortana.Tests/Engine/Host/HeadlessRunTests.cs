/*
 * Plays short scripts through the headless host and checks how each run ends: its exit code, its
 * standard error and the dump it leaves. HeadlessRun does the playing, and its setup callback puts
 * fake click targets and small components into the scene before the first frame. Those components
 * quit, request a stop or record events at known frames, so results can be compared as exact frame
 * numbers at 60 frames per second. The later tests compare whole dumps for repeatability and
 * follow the game's date across an away line.
 */
using System.Numerics;
using System.Text.Json;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Host;

public class HeadlessRunTests
{
    // Each way a run ends: exit code, the frame it ended in (the dump is written every time), and what
    // standard error names.
    [Theory]
    [InlineData("wait 1", null, 0, 0, 60, "")]
    [InlineData("wait 1\nframes 30\nwait 0.5", null, 0, 0, 120, "")]
    [InlineData("wait 1", 0, 0, 0, 0, "")]
    [InlineData("wait 10", 30, 0, 0, 30, "")]
    [InlineData(null, 45, 0, 0, 45, "")]
    [InlineData("wait 10", null, 20, 0, 20, "")]
    [InlineData("wait 1\n\njump 3\nwait 1", null, 0, 2, 0, "run.script: line 3: unknown command 'jump'")]
    [InlineData("wait 1\nclick Missing", null, 0, 2, 60 + 1800, "run.script: line 2: click Missing: not clickable after 30 s")]
    [InlineData("wait 0.5\nclick Later", null, 0, 0, 30 + 100 + 3, "")]
    [InlineData("wait 0.5\nclick Later", 100, 0, 0, 100, "")]
    [InlineData("click Start\npress\nclick Start", null, 0, 2, 4, "line 3: click Start: the pointer is still pressed")]
    public void A_run_ends_with_its_exit_code_and_always_leaves_its_dump(string? script, int? frames, int quitAt, int code, int frame, string error)
    {
        using var dir = new TempFolder();
        var run = HeadlessRun.Play(dir, script, frames: frames, setup: e =>
        {
            e.SetService<IPointerTargets>(new FakePointerTargets(e)
                .Add("Start", new Vector2(100, 200))
                .Add("Later", new Vector2(50, 60), fromFrame: 30 + 100));
            // Zero stands for no quit, so the quitter component exists just in the row that asks
            // for it.
            if (quitAt > 0)
            {
                var q = new SceneObject("quitter").AddComponent<AtFrame>();
                (q.Frame, q.Do) = (quitAt, Application.Quit);
            }
        });
        Assert.Equal(code, run.Code);
        var dump = run.Dump;
        Assert.Equal(frame, dump.GetProperty("frame").GetInt32());
        // Running out of script or frames also ends with code 0, so this flag is what tells a quit
        // by the game from those ends.
        Assert.Equal(quitAt > 0, dump.GetProperty("quit").GetBoolean());
        if (error.Length == 0) Assert.Equal("", run.Errors);
        else
        {
            Assert.Contains(error, run.Errors);
            // The reason is kept in the log of the dump as well.
            Assert.Contains(dump.GetProperty("log").EnumerateArray(),
                l => l.GetProperty("level").GetString() == "error" && l.GetProperty("text").GetString()!.Contains(error));
        }
    }

    [Fact]
    public void A_click_that_waits_for_its_control_goes_through_once_it_appears()
    {
        using var dir = new TempFolder();
        InputRecorder? rec = null;
        var run = HeadlessRun.Play(dir, "click Later", setup: e =>
        {
            // The target exists from frame 90, so the waiting click moves at 91, presses at 92 and
            // releases at 93. One event per frame lets the game see the pointer arrive before it
            // is pressed.
            e.SetService<IPointerTargets>(new FakePointerTargets(e).Add("Later", new Vector2(50, 60), fromFrame: 90));
            rec = new SceneObject("rec").AddComponent<InputRecorder>();
        });
        Assert.Equal(0, run.Code);
        Assert.Equal(["1 out", "91 move 50,60", "92 down 50,60", "93 up 50,60"], rec!.Events);
    }

    [Fact]
    public void A_crash_still_writes_the_dump_with_the_error_and_fails_the_run()
    {
        using var dir = new TempFolder();
        // The exception comes from the setup, before a frame has run, so the dump must be written
        // even for a game that never started playing. A crash gives 1, where a bad script gives 2.
        var run = HeadlessRun.Play(dir, "wait 1", setup: _ => throw new InvalidOperationException("scene broke"));
        Assert.Equal(1, run.Code);
        Assert.Contains("scene broke", run.Errors);
        Assert.Contains(run.Dump.GetProperty("log").EnumerateArray(), l => l.GetProperty("text").GetString()!.Contains("scene broke"));
    }

    [Fact]
    public void An_interrupted_run_stops_between_two_frames_with_130_and_still_writes_its_dump()
    {
        using var dir = new TempFolder();
        // Declared before it is assigned because the setup lambda captures it; the lambda runs
        // inside Run, when the variable is already set.
        HeadlessHost? host = null;
        host = new HeadlessHost(new HostOptions { Headless = true, DataDir = dir.File("data"), DumpFile = dir.File("d.json"), Seed = 1, Game = new Vortana.GameComposition() })
        {
            LogToStderr = false,
            Errors = new StringWriter(),
            Setup = _ =>
            {
                // The stop is asked for in the middle of frame 25. The dump must say 25: that
                // frame is finished and the next one is not begun.
                var stop = new SceneObject("signal").AddComponent<AtFrame>();
                (stop.Frame, stop.Do) = (25, () => host!.RequestStop());
            },
        };
        Assert.Equal(130, host.Run());
        Assert.Equal(25, JsonDocument.Parse(File.ReadAllText(dir.File("d.json"))).RootElement.GetProperty("frame").GetInt32());
    }

    [Fact]
    public void A_dump_that_cannot_be_written_fails_an_otherwise_good_run()
    {
        using var dir = new TempFolder();
        // A file where the snapshot's folder goes (a folder as the snapshot itself is refused before the first frame).
        File.WriteAllText(dir.File("taken"), "");
        var run = HeadlessRun.Play(dir, "wait 0.1", dumpName: "taken/dump.json");
        // The script itself plays through, so the 1 comes from the dump alone.
        Assert.Equal(1, run.Code);
        Assert.Contains("the snapshot cannot be written", run.Errors);
    }

    [Fact]
    public void The_same_script_seed_and_start_give_identical_dumps_and_another_seed_does_not()
    {
        const string script = "wait 0.5\nclick Start\nhold 0.3\nkey Space\nback\naway 7200\nwait 1\n";
        // Each call plays in a fresh folder, so prefs stored by one run cannot reach the next. The
        // dumps are compared as whole text, so a folder path or a real clock time in them would
        // break the equality.
        string Dump(int seed, string name, DateTime? now = null)
        {
            using var dir = new TempFolder();
            var run = HeadlessRun.Play(dir, script, seed: seed, now: now, setup: e =>
            {
                e.SetService<IPointerTargets>(new FakePointerTargets(e).Add("Start", new Vector2(100, 200)));
                new SceneObject("chatter").AddComponent<Chatter>();
            });
            Assert.Equal(0, run.Code);
            return run.DumpText;
        }
        string first = Dump(7, "a");
        Assert.Equal(first, Dump(7, "b"));
        Assert.NotEqual(first, Dump(8, "c"));
        Assert.NotEqual(first, Dump(7, "d", HeadlessRun.Start.AddMinutes(1)));
        // What the game did is in it: the stored counter, the rolls and the dates it saw.
        var dump = JsonDocument.Parse(first).RootElement;
        Assert.Equal(dump.GetProperty("frame").GetInt32(), dump.GetProperty("prefs").GetProperty("frames").GetInt32());
        // The wait ends at frame 30 and the press falls two frames later, 32 / 60 = 0.53 s after
        // the start, which the prefix 00.5 covers.
        Assert.Contains(dump.GetProperty("log").EnumerateArray(), l => l.GetProperty("text").GetString()!.StartsWith("down at 2025-03-14T09:30:00.5"));
    }

    [Fact]
    public void Away_moves_the_date_on_with_no_frames_between_a_pause_and_a_resume()
    {
        using var dir = new TempFolder();
        InputRecorder? rec = null;
        // The two waits give 120 frames in all. The middle dump is taken after the first away and
        // the final one after the second, so the two differ in date but not in frame.
        var run = HeadlessRun.Play(dir, $"wait 1\naway 3600\nwait 1\ndump {dir.File("mid.json")}\naway 86400", setup: e =>
            rec = new SceneObject("rec").AddComponent<InputRecorder>());
        Assert.Equal(0, run.Code);
        var mid = JsonDocument.Parse(File.ReadAllText(dir.File("mid.json"))).RootElement;
        Assert.Equal(120, mid.GetProperty("frame").GetInt32());
        Assert.Equal(120, run.Dump.GetProperty("frame").GetInt32());
        // Engine time counts the two played seconds and leaves out the hour away, while the date
        // below holds both: 1 + 3600 + 1 = 3602.
        Assert.Equal(2.0, mid.GetProperty("time").GetDouble(), 3);
        var start = HeadlessRun.Start;
        AssertNear(start.AddSeconds(3602), mid.GetProperty("now").GetString()!);
        AssertNear(start.AddSeconds(3602 + 86400), run.Dump.GetProperty("now").GetString()!);
        Assert.Equal(["60 pause True", "60 pause False", "120 pause True", "120 pause False"], rec!.Events.Where(e => e.Contains("pause")));
        var t = rec.PauseTimes;
        Assert.InRange((t[0] - start).TotalSeconds, 0.95, 1.05);
        // Entries alternate pause and resume. No frame runs between the two, so the gap is exactly
        // the time away and needs no tolerance.
        Assert.Equal(TimeSpan.FromHours(1), t[1] - t[0]);
        Assert.Equal(TimeSpan.FromDays(1), t[3] - t[2]);
    }

    private static void AssertNear(DateTime expected, string actual)
    {
        // The tolerance of 0.05 s is three frames, enough for milliseconds cut off in the text and
        // for rounding in the summed steps.
        var t = DateTime.ParseExact(actual, "yyyy-MM-ddTHH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange((t - expected).TotalSeconds, -0.05, 0.05);
    }
}
