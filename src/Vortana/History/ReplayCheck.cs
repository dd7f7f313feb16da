using Vortana.StandIns;

namespace Vortana.History;

/// <summary>
/// <c>--replay FILE</c>: plays a replay headless, as fast as it can, in a game scene of its own whose records
/// live in memory (nothing of the player's is read or written), and compares the score it reaches with the
/// recorded one.
/// </summary>
public static class ReplayCheck
{
    /// <summary>The score and the length matched.</summary>
    public const int Match = 0;
    /// <summary>The file cannot be read or is not a replay.</summary>
    public const int NotAReplay = 2;
    /// <summary>The replay played to another score (or length).</summary>
    public const int Mismatch = 3;

    // A round that runs past its recorded length by this much has gone another way and is given up.
    private const int SpareFrames = 60 * 60;

    /// <summary>The result of a check: the exit code, and the round as played.</summary>
    public sealed record Result(int Code, ReplayWatch? Watch);

    /// <param name="scene">The game scene to play the replay in.</param>
    public static int Run(string path, IGameBoot game, string scene, TextWriter output, TextWriter errors) => Check(path, game, scene, output, errors).Code;

    /// <param name="setup">Called with the check's engine once its game scene is booted (tests listen here).</param>
    public static Result Check(string path, IGameBoot game, string scene, TextWriter output, TextWriter errors, Action<GameEngine>? setup = null)
    {
        Replay replay;
        try { replay = ReplayLibrary.ReadAny(path); }
        catch (ReplayFormatException e)
        {
            errors.WriteLine($"vortana: '{path}' is not a replay this game can play: {e.Message}");
            return new Result(NotAReplay, null);
        }
        var h = replay.Header;
        using var engine = new GameEngine(new EngineOptions
        {
            Headless = true,
            Seed = 0,
            Now = h.Date,
            LogToStderr = false,
        });
        engine.Input.ScreenWidth = HostOptions.DefaultScreenWidth;
        engine.Input.ScreenHeight = HostOptions.DefaultScreenHeight;
        SimulatedArDevice.Install(engine, ArAvailability.Ready);
        try { game.Boot(engine, scene); }
        catch (AssetException e)
        {
            errors.WriteLine($"vortana: the game cannot start: {e.Message}");
            return new Result(HostExitCodes.Failure, null);
        }
        var history = HistoryService.Of(engine);
        setup?.Invoke(engine);
        float step = 1f / 60;
        int limit = h.Frames + SpareFrames;
        for (int frame = 0; frame < limit; frame++)
        {
            if (history.Watch == null && history.CanWatch)
            {
                history.StartWatching(replay, path);
                limit = frame + h.Frames + SpareFrames;
            }
            engine.Step(step);
            if (history.Watch is { State: WatchState.Ended }) break;
        }
        var watch = history.Watch;
        int? score = watch?.ReachedScore;
        int? frames = watch?.ReachedFrames;
        bool same = score == h.Score && frames == h.Frames;
        string version = Application.version;
        output.WriteLine($"replay '{path}': score {(score?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "not reached")}, recorded {h.Score}; "
            + $"{(frames?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "no")} frames, recorded {h.Frames}: {(same ? "they match" : "they do not match")}");
        if (!same && h.GameVersion != version)
            output.WriteLine($"the replay was recorded by version {h.GameVersion} of the game and played by version {version}: another version may play it differently");
        return new Result(same ? Match : Mismatch, watch);
    }
}
