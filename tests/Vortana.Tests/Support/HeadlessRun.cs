using System.Text.Json;

namespace Vortana.Tests.Support;

/// <summary>One headless run of a script in its own data folder, as a test sees it: the exit code, what was
/// reported on standard error and the snapshot written at the end.</summary>
internal sealed class HeadlessRun
{
    public int Code { get; private init; }
    public string Errors { get; private init; } = "";
    public string DumpPath { get; private init; } = "";
    public GameEngine? GameEngine { get; private init; }

    public string DumpText => File.ReadAllText(DumpPath);
    public JsonElement Dump => JsonDocument.Parse(DumpText).RootElement;

    public static readonly DateTime Start = new(2025, 3, 14, 9, 30, 0);

    /// <param name="script">The script's text; null runs without a script.</param>
    /// <param name="setup">Installs doubles once the first scene is loaded.</param>
    /// <param name="scene">The scene to open; null opens the game's first one (the splash).</param>
    public static HeadlessRun Play(TempFolder dir, string? script, Action<GameEngine>? setup = null,
        int? frames = null, int seed = 1, DateTime? now = null, string? dumpName = "dump.json", string dataName = "data",
        ArAvailability ar = ArAvailability.Ready, string? scene = null, int fps = 60)
    {
        var options = new HostOptions
        {
            Headless = true,
            ScriptFile = script == null ? null : dir.Write("run.script", script),
            DumpFile = dumpName == null ? null : dir.File(dumpName),
            DataDir = dir.File(dataName),
            Seed = seed,
            Now = now ?? Start,
            Frames = frames,
            Ar = ar,
            Scene = scene,
            Fps = fps,
            Game = new Vortana.GameComposition(),
        };
        var errors = new StringWriter();
        GameEngine? engine = null;
        var host = new HeadlessHost(options)
        {
            LogToStderr = false,
            Errors = errors,
            Setup = e => { engine = e; setup?.Invoke(e); },
        };
        int code = host.Run();
        return new HeadlessRun { Code = code, Errors = errors.ToString(), DumpPath = options.DumpFile ?? "", GameEngine = engine };
    }
}
