/*
 * Checks what watching a replay does to the running game. GameScene boots an engine and steps it
 * until a round can start, and LongHold builds a replay in memory that is long enough to be
 * interrupted. One test stops it midway, looks for traces in the skin, the records and the
 * library, and then plays a normal round. The other asks for a replay during a round and expects a
 * refusal.
 */
using Vortana.Tests.Support;
using Vortana.History;
using Vortana.Menu;
using Vortana.Round;
using Vortana.Skins;
using Vortana.StandIns;

namespace Vortana.Tests.History;

public class WatchLifecycleTests
{
    /// <summary>
    /// The caller disposes the engine. Waiting ends after 600 frames even if the game is not ready.
    /// </summary>
    private static GameEngine GameScene(TempFolder dir)
    {
        var engine = new GameEngine(new EngineOptions { Seed = 0, LogToStderr = false, PrefsFile = dir.File("prefs.json"), Now = new DateTime(2026, 2, 3, 4, 5, 6) });
        SimulatedArDevice.Install(engine, ArAvailability.Ready);
        new Vortana.GameComposition().Boot(engine, Vortana.Scenes.GameARScene.Name);
        for (int i = 0; i < 600 && GameController.Instance is not { isReadyToStart: true }; i++) engine.Step(1f / 60);
        return engine;
    }

    // A round that holds for ten seconds from its first frame: a piece grows too wide, then another.
    private static Replay LongHold(int skin) => new(new ReplayHeader
    {
        GameVersion = Application.version, Skin = skin, Date = new DateTime(2026, 1, 1), Score = 0, Frames = 1200, Seconds = 20,
        Tuning = new ReplayTuning(2f, 0.01f, 0.5f), Records = new ReplayRecords(50, 9, 3, 100),
    }, Enumerable.Repeat(1f / 60, 1200).ToArray(), [new ReplayInput(10, ReplayInputKind.Press)]);

    [Fact]
    public void A_replay_closed_half_way_leaves_the_round_loop_ready_the_skin_and_the_records_as_they_were()
    {
        using var dir = new TempFolder();
        using var engine = GameScene(dir);
        var history = HistoryService.Of(engine);
        var game = GameController.Instance!;
        int own = SkinManager.AppliedSkinID!.Value;
        int other = SkinLibrary.AllSkin.First(s => s.uniqueID != own).uniqueID;
        // A snapshot of all text entries, so that a change to any of them shows, not just to the
        // top score.
        string prefsBefore = string.Join(";", engine.Prefs.TextEntries.Select(p => p.Key + "=" + p.Value));

        Assert.True(history.StartWatching(LongHold(other), "long.json"));
        Assert.Equal(other, SkinManager.AppliedSkinID);
        // 300 of the replay's 1200 frames: the press in frame 10 has been fed in, never to be
        // released, and a piece is growing.
        for (int i = 0; i < 300; i++) engine.Step(1f / 60);
        Assert.Equal(WatchState.Playing, history.Watch!.State);
        Assert.True(game.IsGrowing);
        // The records the round reads are the replay's while it plays.
        Assert.Equal(50, Vortana.Records.GameDataManager.TopScore);

        history.StopWatching();
        // One more step, so the checks hold for the loop as it runs on and not only right after
        // the call.
        engine.Step(1f / 60);
        Assert.Null(history.Watch);
        Assert.Equal(own, SkinManager.AppliedSkinID);
        Assert.True(game.isReadyToStart);
        Assert.False(game.IsGrowing);
        Assert.Equal(0, Vortana.Records.GameDataManager.TopScore);
        Assert.Equal(prefsBefore, string.Join(";", engine.Prefs.TextEntries.Select(p => p.Key + "=" + p.Value)));
        Assert.Empty(history.Library.Entries);

        // The next round is the player's again: recorded and counted, and it starts on a cleared tower.
        UI_MainController.Instance!.OnStartBtnClick();
        engine.Step(1f / 60);
        Assert.Empty(game.cylinders);
        // Each hold lasts 7 seconds, far past the width of the piece below, and costs a life. The
        // third ends the round, and the 90 frames between them let the next turn begin.
        for (int hold = 0; hold < 3; hold++)
        {
            engine.Input.KeyDown(Inputer.HoldKey);
            for (int i = 0; i < 420; i++) engine.Step(1f / 60);
            engine.Input.KeyUp(Inputer.HoldKey);
            for (int i = 0; i < 90; i++) engine.Step(1f / 60);
        }
        Assert.Single(history.Library.Entries);
        // It would be 2 if the watched round had counted.
        Assert.Equal(1, history.Stats.RoundsPlayed);
    }

    [Fact]
    public void A_replay_cannot_start_while_a_round_is_in_play()
    {
        using var dir = new TempFolder();
        using var engine = GameScene(dir);
        UI_MainController.Instance!.OnStartBtnClick();
        engine.Step(1f / 60);
        var history = HistoryService.Of(engine);
        Assert.False(history.CanWatch);
        // The refusal is a false result, not an exception, and no watch is left behind.
        Assert.False(history.StartWatching(LongHold(0), "long.json"));
        Assert.Null(history.Watch);
    }
}
