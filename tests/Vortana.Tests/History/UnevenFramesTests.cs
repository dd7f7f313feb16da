/*
 * Plays a round directly on an engine with frames of random length, then checks that its replay
 * gives the same round. The engine is stepped by hand, the hold key is pressed and released
 * through its input, and the widths are taken when PlayEnded fires. Once that engine is disposed,
 * ReplayCheck plays the saved file and its widths and score are compared.
 */
using Vortana.Tests.Support;
using Vortana.History;
using Vortana.Menu;
using Vortana.Round;
using Vortana.StandIns;

namespace Vortana.Tests.History;

public class UnevenFramesTests
{
    // A window's frames last as long as they happen to: the replay keeps each one's length and plays them back.
    [Fact]
    public void A_round_of_uneven_frames_held_with_the_hold_key_replays_the_same()
    {
        using var dir = new TempFolder();
        // A fixed seed makes the uneven frames the same on every run.
        var random = new Random(5);
        float[] widths = [];
        using (var engine = new GameEngine(new EngineOptions { Seed = 0, LogToStderr = false, PrefsFile = dir.File("prefs.json"), Now = new DateTime(2026, 2, 3, 4, 5, 6) }))
        {
            SimulatedArDevice.Install(engine, ArAvailability.Ready);
            new Vortana.GameComposition().Boot(engine, Vortana.Scenes.GameARScene.Name);
            var history = HistoryService.Of(engine);
            history.PlayEnded += g => widths = g.cylinders.Select(c => c.width).ToArray();
            void Frames(int n)
            {
                // Between 0.75 and 1.35 of a sixtieth: 12.5 to 22.5 ms.
                for (int i = 0; i < n; i++) engine.Step(1f / 60 * (0.75f + 0.6f * (float)random.NextDouble()));
            }
            // The pattern also matches a missing controller, so this waits through loading, for
            // 600 frames at most.
            for (int i = 0; i < 600 && GameController.Instance is not { isReadyToStart: true }; i++) Frames(1);
            UI_MainController.Instance!.OnStartBtnClick();
            Frames(50);
            // Holds of about 3.6 s, 3.1 s and 2.8 s, then three that grow far too wide.
            foreach (int hold in new[] { 216, 190, 170, 420, 420, 420 })
            {
                engine.Input.KeyDown(Inputer.HoldKey);
                Frames(hold);
                engine.Input.KeyUp(Inputer.HoldKey);
                Frames(80);
            }
            // Gives the round time to end and its replay to be saved.
            Frames(200);
            Assert.Single(history.Library.Entries);
        }
        var file = Assert.Single(Directory.GetFiles(dir.File("replays")));
        var replay = HistoryRuns.ReadReplay(file);
        // Proves that the file kept the uneven lengths; a recording at a fixed rate would have a
        // single one.
        Assert.True(replay.Steps.Distinct().Count() > 100);
        // Two empty arrays would also compare equal below.
        Assert.NotEmpty(widths);
        var check = ReplayCheck.Check(file, new Vortana.GameComposition(), Vortana.Scenes.GameARScene.Name, TextWriter.Null, TextWriter.Null);
        Assert.Equal(ReplayCheck.Match, check.Code);
        Assert.Equal(widths, check.Watch!.ReachedWidths);
        Assert.Equal(replay.Header.Score, check.Watch.ReachedScore);
    }
}
