/*
 * Checks the automatic sign-in at startup and the flag that remembers its outcome, the lifetime of
 * the service objects, and the recording of leaderboard scores. The sign-in tests model restarts:
 * each Start call runs a new engine for one frame over the same records file, so the flag carries
 * over through that file. StoredFlag reads it back through another engine.
 */
using Vortana.Tests.Support;
using Vortana.Native;
using Vortana.StandIns;

namespace Vortana.Tests.Native;

public sealed class GameServiceTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each has its own records folder and
    /// begins without a stored flag.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "vortana-gs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that give their engine no records file may leave the folder uncreated.
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    /// <summary>One start of the game: an engine over the same records file, the controller's first frame.</summary>
    private int Start(bool answer, string? storedFlag = null)
    {
        using var test = new TestEngine(o => o.PrefsFile = Path.Combine(dir, "prefs.json"));
        var engine = test.GameEngine;
        // Stored before the controller is added, so the flag is there whenever the controller
        // reads it.
        if (storedFlag != null) engine.Prefs.SetString("gameservice", storedFlag);
        var service = new ScriptedGameService { Answer = answer };
        engine.SetService<IGameService>(service);
        new SceneObject("GameService").AddComponent<GameServiceController>();
        test.Step();
        return service.SignInAttempts;
    }

    /// <summary>
    /// Opens the records with a new engine, so it sees what the earlier one saved; "(none)" tells a
    /// missing flag from a stored one.
    /// </summary>
    private string StoredFlag()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false, PrefsFile = Path.Combine(dir, "prefs.json") });
        return engine.Prefs.GetString("gameservice", "(none)");
    }

    [Fact]
    public void A_refused_first_sign_in_turns_the_automatic_sign_in_off_for_the_next_start()
    {
        Assert.Equal(1, Start(answer: false));
        Assert.Equal("False", StoredFlag());
        // The service would accept now, yet no attempt is made: the stored False decides.
        Assert.Equal(0, Start(answer: true));
        Assert.Equal("False", StoredFlag());
    }

    [Fact]
    public void A_successful_sign_in_is_stored_and_the_next_start_signs_in_again()
    {
        Assert.Equal(1, Start(answer: true));
        Assert.Equal("True", StoredFlag());
        Assert.Equal(1, Start(answer: true));
    }

    /// <summary>
    /// Case and surrounding spaces do not matter for false; a text that is no boolean, such as
    /// banana, still gives one attempt.
    /// </summary>
    [Theory]
    [InlineData(" false ", 0)]
    [InlineData("FALSE", 0)]
    [InlineData("True", 1)]
    [InlineData("banana", 1)]
    [InlineData("", 1)]
    public void The_stored_flag_is_read_leniently_and_an_unreadable_one_means_sign_in(string stored, int attempts)
    {
        Assert.Equal(attempts, Start(answer: true, storedFlag: stored));
    }

    [Fact]
    public void The_controller_survives_a_scene_load()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        engine.SetService<IGameService>(new ScriptedGameService());
        engine.Scenes.Register("Other", _ => { });
        var o = new SceneObject("GameService");
        o.AddComponent<GameServiceController>();
        engine.Scenes.LoadScene("Other");
        Assert.False(o.IsDestroyed);
    }

    [Fact]
    public void A_second_analytics_holder_replaces_the_first()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        var first = new SceneObject("Firebase").AddComponent<FirebaseAnalticsController>();
        Assert.Same(first, FirebaseAnalticsController.Instance);
        var second = new SceneObject("Firebase").AddComponent<FirebaseAnalticsController>();
        Assert.Same(second, FirebaseAnalticsController.Instance);
    }

    [Fact]
    public void Reported_scores_are_recorded_per_leaderboard_for_the_snapshot()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        var service = new ScriptedGameService();
        engine.SetService<IGameService>(service);
        Services.Install(engine);
        Social.Authenticate(_ => { });
        Social.ReportScore(12, "boardA", null);
        Social.ReportScore(30, "boardB", null);
        Social.ReportScore(7, "boardA", null);
        Assert.Equal([(12L, "boardA"), (30L, "boardB"), (7L, "boardA")], service.Reports);
        // Scores stay in the order reported: 12 then 7 for boardA, neither sorted nor reduced to
        // the best.
        Assert.Equal("{\"boardA\":[12,7],\"boardB\":[30]}", SnapshotJson.Of(engine, "leaderboard"));
    }
}
