#pragma warning disable RS0030 // a host: the real start time

namespace Vortana.Engine.Host;

/// <summary>
/// Runs the game with no window and no audio: fixed steps of 1/fps of both game and real time, a seeded
/// random source, the local date and time starting at a given moment. The same script, seed, start time
/// and data give the same snapshot, frame for frame. Usable from tests as well as from the command line.
/// </summary>
public sealed class HeadlessHost : HostRun
{
    public HeadlessHost(HostOptions options) : base(options) { }

    protected override string RunName => "headless run";

    protected override EngineOptions MakeEngineOptions(DataPaths paths) => new()
    {
        Seed = Options.Seed ?? 0,
        Now = Options.Now ?? DateTime.Now,
        PrefsFile = paths.PrefsFile,
        LogFile = paths.LogFile,
        LogHeader = Application.versionLine,
        CacheDir = paths.CacheDir,
        AssetsDir = AssetsDir,
        LogToStderr = LogToStderr,
        Headless = true,
    };

    protected override int? CheckOptions() =>
        Options.Fps <= 0 ? Report(HostExitCodes.BadInput, $"--fps must be 1 or more, not {Options.Fps}") : null;

    protected override void BeforeBoot(GameEngine engine)
    {
        engine.Input.ScreenWidth = Math.Max(1, Options.ScreenWidth);
        engine.Input.ScreenHeight = Math.Max(1, Options.ScreenHeight);
    }

    protected override int Loop(GameEngine engine)
    {
        float step = 1f / Options.Fps;
        double stepSeconds = 1.0 / Options.Fps;
        while (true)
        {
            if (StopRequested) return Report(HostExitCodes.Interrupted, "the headless run was interrupted");
            if (engine.QuitRequested) return HostExitCodes.Ok;
            if (Options.Frames is int limit && engine.Clock.FrameCount >= limit) return HostExitCodes.Ok;
            if (ScriptBeforeFrame(stepSeconds) is int end) return end;
            engine.Step(step);
            Script?.AfterFrame();
        }
    }
}
