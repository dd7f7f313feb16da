/*
 * Runs input scripts through the engine and checks in which frames their effects appear. Most
 * tests play a script with HeadlessRun.Play, whose setup callback can put in fake pointer targets
 * and recorders, and then read the exit code, the errors and the dumped state. The last test
 * drives ScriptRunner itself, calling BeforeFrame, Step and AfterFrame in turn as a window host
 * would. The expected numbers of the headless runs rest on 60 frames a second, so 0.5 s is 30
 * frames.
 */
using System.Numerics;
using Vortana.Tests.Support;
using Vortana.StandIns;

namespace Vortana.Tests.Engine.Scripting;

/// <summary>What game code sees, frame by frame, of each script command that drives the input.</summary>
public class ScriptInputTests
{
    /// <summary>
    /// Each expected entry starts with its frame number. For "hold 0.5" the pointer goes down in
    /// frame 1, 30 frames pass, and it comes up in frame 32. The tap's 270,240 is half of a width
    /// of 540 and a quarter of a height of 960.
    /// </summary>
    [Theory]
    // A click: the pointer enters the control's centre, goes down in the next frame and up in the one after.
    [InlineData("click Start", "1 move 100,200|2 down 100,200|3 up 100,200")]
    [InlineData("wait 0.5\nclick Start\nclick Quit",
        "1 out|31 move 100,200|32 down 100,200|33 up 100,200|34 move 400,20|35 down 400,20|36 up 400,20")]
    // press and release go to the free point of the play area; the pointer stays down in between.
    [InlineData("press\nwait 0.1\nrelease", "1 move 270,700 held|1 down 270,700|8 up 270,700")]
    [InlineData("hold 0.5", "1 move 270,700 held|1 down 270,700|32 up 270,700")]
    [InlineData("frames 2\nback\nframes 2", "1 out|3 back")]
    [InlineData("key Space\nframes 1\nkey Space", "1 out|1 keydown Space|3 keydown Space")]
    // A tap is a click at a point given in fractions of the screen.
    [InlineData("tap 0.5 0.25", "1 move 270,240|2 down 270,240|3 up 270,240")]
    public void The_game_sees_each_command_in_the_frames_it_takes(string script, string expected)
    {
        using var dir = new TempFolder();
        // Filled by the setup callback during Play, so it can be read only after the run.
        InputRecorder? rec = null;
        var run = HeadlessRun.Play(dir, script, setup: e =>
        {
            // Fixed positions keep the expected coordinates independent of the game's own layout.
            e.SetService<IPointerTargets>(new FakePointerTargets(e)
                .Add("Start", new Vector2(100, 200))
                .Add("Quit", new Vector2(400, 20)));
            rec = new SceneObject("rec").AddComponent<InputRecorder>();
        });
        Assert.Equal(0, run.Code);
        Assert.Equal(expected, string.Join("|", rec!.Events));
    }

    [Fact]
    public void A_pinch_is_two_fingers_that_touch_down_spread_by_its_pixels_over_its_seconds_and_lift()
    {
        using var dir = new TempFolder();
        var seen = new List<string>();
        // The spread shrinks from 300 by 100 pixels in six equal moves of about 16.7, so frames 3
        // to 8 go from 283.3 down to 200, and the lift in frame 9 repeats the last spread.
        var run = HeadlessRun.Play(dir, "frames 1\npinch -100 0.1\nframes 1", setup: e =>
            new SceneObject("touches").AddComponent<TouchRecorder>().Into = seen);
        Assert.Equal(0, run.Code);
        // 0.1 s is six frames of moving, between the frame they touch down and the one they lift.
        Assert.Equal(
            ["2 Began 300", "3 Moved 283.3", "4 Moved 266.7", "5 Moved 250", "6 Moved 233.3", "7 Moved 216.7", "8 Moved 200", "9 Ended 200"],
            seen);
    }

    [Theory]
    [InlineData("await StartButton\ndump at.json", 0, "")]
    [InlineData("await NoSuchButton", 2, "line 1: await NoSuchButton: not active after 30 s")]
    public void Await_waits_for_a_control_to_be_active_and_fails_like_a_click_after_30_seconds(string script, int code, string error)
    {
        using var dir = new TempFolder();
        var run = HeadlessRun.Play(dir, script);
        Assert.Equal(code, run.Code);
        Assert.Contains(error, run.Errors);
        // On success the awaited control is active and the splash is gone. On failure the run has
        // used up its 30 s, which is 1800 frames, with one frame of leeway either way.
        if (code == 0)
        {
            Assert.True(run.GameEngine!.Scenes.FindActive("StartButton") != null);
            Assert.False(run.Dump.GetProperty("splash").GetProperty("active").GetBoolean());
        }
        else Assert.InRange(run.Dump.GetProperty("frame").GetInt32(), 1799, 1801);
    }

    [Fact]
    public void A_turn_turns_the_simulated_phone_over_its_seconds()
    {
        using var dir = new TempFolder();
        var run = HeadlessRun.Play(dir, "turn 30 -5 0.5\nframes 1");
        Assert.Equal(0, run.Code);
        var phone = (SimulatedArDevice)run.GameEngine!.RequireService<IArFramework>();
        // Half a second of turning is 30 frames, and the script's last command adds one.
        Assert.Equal(31, run.GameEngine.Clock.FrameCount);
        // The turn is relative to the room's starting yaw and pitch, with 0.1 allowed either way.
        Assert.InRange(phone.Yaw, SimulatedRoom.StartYaw + 29.9f, SimulatedRoom.StartYaw + 30.1f);
        Assert.InRange(phone.Pitch, SimulatedRoom.StartPitch - 5.1f, SimulatedRoom.StartPitch - 4.9f);
    }

    [Fact]
    public void Press_without_a_free_play_area_point_stops_the_run_on_its_line()
    {
        using var dir = new TempFolder();
        var run = HeadlessRun.Play(dir, "wait 0.2\npress", setup: e =>
            e.SetService<IPointerTargets>(new FakePointerTargets(e) { PlayArea = null }));
        Assert.Equal(2, run.Code);
        Assert.Contains("line 2: press: no point of the play area", run.Errors);
        // The wait of 0.2 s is 12 frames; the failing press adds none.
        Assert.Equal(12, run.Dump.GetProperty("frame").GetInt32());
    }

    [Fact]
    public void A_release_without_a_press_and_a_headless_screenshot_are_warnings_and_the_script_goes_on()
    {
        using var dir = new TempFolder();
        var run = HeadlessRun.Play(dir, "release\nscreenshot shot.png\nwait 0.5");
        Assert.Equal(0, run.Code);
        // The wait is 30 frames, so the two commands that only warn add a single frame between
        // them.
        Assert.Equal(31, run.Dump.GetProperty("frame").GetInt32());
        // The game's own start-up warnings (the ad facade's set-up) are not the script's.
        var warnings = run.GameEngine!.Log.Lines.Where(l => l.Level == LogLevel.Warning && l.Text.StartsWith("script ", StringComparison.Ordinal)).Select(l => l.Text);
        Assert.Equal(["script line 1: release while the pointer is not pressed", "script line 2: screenshot needs the window host"], warnings);
        Assert.False(File.Exists(dir.File("shot.png")));
    }

    [Fact]
    public void A_window_host_gets_screenshot_requests_between_the_frames_they_follow()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        var runner = new ScriptRunner(engine, ScriptParser.Parse("wait 0.045\nscreenshot out/a.png\nframes 1\nscreenshot b.png"));
        var shots = new List<string>();
        // Notes the frame count at the moment of the request, which tells after which frame it
        // came.
        runner.ScreenshotRequested += p => shots.Add($"{engine.Clock.FrameCount} {p}");
        // Window frames of 0.02 s: two of them come nearest to 0.045 s.
        while (runner.BeforeFrame(0.02))
        {
            // Two frames make 0.04 s, which is 0.005 off, while three would be 0.015 off. The
            // first shot therefore comes at frame 2, and the second at 3, after one more frame.
            engine.Step(0.02f);
            runner.AfterFrame();
        }
        Assert.Null(runner.Failure);
        Assert.True(runner.IsDone);
        Assert.Equal([$"2 {Path.GetFullPath("out/a.png")}", $"3 {Path.GetFullPath("b.png")}"], shots);
        // With a subscriber to take them, the screenshot requests leave no warning in the log.
        Assert.Empty(engine.Log.Lines);
    }
}
