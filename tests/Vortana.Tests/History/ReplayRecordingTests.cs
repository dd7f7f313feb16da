/*
 * Checks that a played round leaves a replay from which the same round can be played again.
 * TowerScript supplies the script, HeadlessRun plays it and writes the replay into the data
 * folder, and ReplayCheck then plays that file and compares. Handlers on PlayEnded catch the
 * round's state at its end, in the recorded run as well as in the replayed one, so the two can be
 * compared beyond the score. An engine without a data folder is checked to have nowhere to record
 * to.
 */
using System.Text.Json;
using Vortana.Tests.Support;
using Vortana.History;
using Vortana.Round;

namespace Vortana.Tests.History;

public class ReplayRecordingTests
{
    // Ten points, a hammer, the lives lost, a skipped second and the accepted continue, then the end.
    private static TowerScript EveryInput()
    {
        // The placed pieces are never perfect, so they give one point each and the score is
        // exactly 10.
        var s = new TowerScript().Start();
        for (int i = 0; i < 10; i++) s.Place(0.97f);
        s.Line("click HammerButton").Line("wait 2");
        s.Fail().Fail().Fail();
        s.Line("click ContinueSkipButton").Line("wait 1").Line("click ContinueButton").Line("wait 3");
        s.Fail().Fail().Fail();
        return s.Line("wait 4");
    }

    [Fact]
    public void A_round_s_replay_holds_every_kind_of_input_in_the_frames_it_came()
    {
        using var dir = new TempFolder();
        // The text records supply the hammers the script clicks for, and they are what the
        // replay's header must repeat below.
        HistoryRuns.Records(dir, ("play_times", "3"), ("hammer_count", "2"));
        var run = HeadlessRun.Play(dir, EveryInput().ToString());
        Assert.Equal(0, run.Code);
        var file = Assert.Single(HistoryRuns.ReplayFiles(dir));
        var replay = HistoryRuns.ReadReplay(file);
        var kinds = replay.Inputs.Select(i => i.Kind).ToList();
        // Compares with the whole enum, so a new input kind fails here until EveryInput produces
        // it.
        Assert.Equal(Enum.GetValues<ReplayInputKind>().Order(), kinds.Distinct().Order());
        // Ten placed, six failed: sixteen holds, each a press and a release but the last, held as the round ended.
        Assert.Equal(16, kinds.Count(k => k == ReplayInputKind.Press));
        Assert.Equal(1, kinds.Count(k => k == ReplayInputKind.Hammer));
        Assert.Equal(1, kinds.Count(k => k == ReplayInputKind.Continue));
        Assert.True(kinds.IndexOf(ReplayInputKind.Skip) < kinds.IndexOf(ReplayInputKind.Continue));
        Assert.Equal(10, replay.Header.Score);
        // The header keeps the records as they stood at the start: still 2 hammers, although the
        // round uses one.
        Assert.Equal(new ReplayRecords(0, 3, 2, 0), replay.Header.Records);
        Assert.Equal(replay.Header.Frames, replay.Steps.Length);
        Assert.All(replay.Steps, s => Assert.Equal(1f / 60, s));
        // Frames count from the round's start: the first press comes after the script's second of waiting.
        Assert.InRange(replay.Inputs[0].Frame, 55, 65);
        Assert.Equal(ReplayInputKind.Press, replay.Inputs[0].Kind);
        var history = run.History();
        Assert.Equal(file, Path.Combine(HistoryRuns.ReplaysFolder(dir), history.GetProperty("replays")[0].GetProperty("file").GetString()!));
        Assert.Equal(replay.Header.Frames, history.GetProperty("replays")[0].GetProperty("frames").GetInt32());

        // Played back alone, the same inputs give the same round.
        var check = ReplayCheck.Check(file, new Vortana.GameComposition(), Vortana.Scenes.GameARScene.Name, TextWriter.Null, TextWriter.Null);
        Assert.Equal(ReplayCheck.Match, check.Code);
    }

    [Fact]
    public void Replaying_a_recorded_round_headless_gives_the_same_score_widths_and_round()
    {
        using var dir = new TempFolder();
        var s = new TowerScript().Start().Place(0.9f).Perfect().Place(0.96f).Perfect().Perfect().Place(0.93f).Fail().Place(0.95f).Fail().Fail().Line("wait 4");
        string? recorded = null;
        float[] recordedWidths = [];
        // The handler is attached before the script runs. It copies the widths and the round's
        // text while the ended round is still there to read.
        var run = HeadlessRun.Play(dir, s.ToString(), e => HistoryService.Of(e).PlayEnded += g =>
        {
            recorded = RoundText();
            recordedWidths = g.cylinders.Select(c => c.width).ToArray();
        });
        Assert.Equal(0, run.Code);
        // Without this, a handler that was never called would leave both texts null, and the
        // comparison at the end would pass.
        Assert.NotNull(recorded);
        var file = Assert.Single(HistoryRuns.ReplayFiles(dir));

        string? replayed = null;
        var output = new StringWriter();
        var check = ReplayCheck.Check(file, new Vortana.GameComposition(), Vortana.Scenes.GameARScene.Name, output, TextWriter.Null,
            e => HistoryService.Of(e).PlayEnded += _ => replayed = RoundText());
        Assert.Equal(ReplayCheck.Match, check.Code);
        // The script's own sum is the third witness beside recording and replay: 1+3+1+3+3+1 is
        // 12, and the piece placed after the first failure makes 13.
        Assert.Equal(s.Score, check.Watch!.ReachedScore);
        Assert.Equal(recordedWidths, check.Watch.ReachedWidths);
        // Failed pieces leave no width, so seven placed pieces give seven widths.
        Assert.Equal(s.Widths.Count, recordedWidths.Length);
        Assert.Equal(recorded, replayed);
        Assert.Contains("they match", output.ToString());
    }

    /// <summary>
    /// Takes no round as an argument: the section finds the current one itself, so this must be
    /// called while the wanted round is still current.
    /// </summary>
    private static string RoundText()
    {
        using var ms = new MemoryStream();
        // The writer buffers; disposing it here flushes the JSON into the stream before ToArray
        // reads it.
        using (var w = new Utf8JsonWriter(ms)) new RoundSnapshotSection().Write(w);
        return System.Text.Encoding.UTF8.GetString(ms.ToArray());
    }

    [Fact]
    public void A_round_played_without_a_data_folder_records_nothing()
    {
        // No PrefsFile is given, so the service has no folder for replays and no path for
        // statistics.
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        var history = HistoryService.Of(engine);
        Assert.Null(history.Library.Folder);
        Assert.Empty(history.Library.Entries);
        Assert.Null(history.StatsPath);
    }
}
