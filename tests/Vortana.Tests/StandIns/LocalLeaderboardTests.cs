/*
 * Exercises a leaderboard kept in a JSON file, first directly and then through the static social
 * calls of a desktop engine. The direct tests open a board over one file path in a temporary
 * folder, add scores, and check either the board, a second board opened over the same path, or the
 * file itself. The last test drives sign-in, score reports and the leaderboard view through a
 * DesktopRun, which has a data folder of its own. The temporary folder belongs to one test
 * instance and is deleted with it.
 */
using System.Text.Json;
using Vortana.Native;
using Vortana.StandIns;

namespace Vortana.Tests.StandIns;

public sealed class LocalLeaderboardTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("vortana-board-").FullName;
    private string FilePath => Path.Combine(dir, "leaderboard.json");

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// Builds a new data file and a new board over the same path on each call, so a second call
    /// stands for a restart: it can know only what the first board wrote to disk.
    /// </summary>
    private LocalLeaderboard Open(GameLog? log = null) => new(new JsonDataFile(FilePath, "leaderboard", log ?? new GameLog(null, false)));

    [Fact]
    public void The_best_scores_are_kept_best_first_with_their_dates_and_survive_a_restart()
    {
        var board = Open();
        var day = new DateTime(2024, 5, 1, 10, 0, 0);
        // Twelve scores for a board that is expected to keep ten, so 1 and 2 fall out. The two 40s
        // sit at indexes 1 and 3 and are dated one and three minutes after the start, which tells
        // them apart below.
        long[] scores = [5, 40, 12, 40, 3, 9, 18, 27, 1, 33, 21, 2];
        for (int i = 0; i < scores.Length; i++) board.Add("normal", scores[i], day.AddMinutes(i));
        board.Add("ar", 8, day);

        var again = Open();
        var best = again.Best("normal");
        Assert.Equal([40L, 40, 33, 27, 21, 18, 12, 9, 5, 3], best.Select(e => e.Score));
        // Of two equal scores the earlier one stays in front.
        Assert.Equal([day.AddMinutes(1), day.AddMinutes(3)], best.Take(2).Select(e => e.Date));
        Assert.Equal([8L], again.Best("ar").Select(e => e.Score));
        Assert.Empty(again.Best("unknown"));
    }

    [Fact]
    public void A_score_below_the_kept_ones_is_not_added()
    {
        var board = Open();
        // Fills the board with 100, 101 and so on, so the lowest kept score is 100. Another 100
        // only ties with it and is refused, while 101 beats it and takes its place, leaving the
        // count unchanged.
        for (int i = 0; i < LocalLeaderboard.KeptPerBoard; i++) Assert.True(board.Add("b", 100 + i, DateTime.MinValue));
        Assert.False(board.Add("b", 100, DateTime.MinValue));
        Assert.True(board.Add("b", 101, DateTime.MinValue));
        Assert.Equal(LocalLeaderboard.KeptPerBoard, board.Best("b").Count);
    }

    [Fact]
    public void The_file_is_replaced_whole_and_no_temporary_file_stays()
    {
        var board = Open();
        board.Add("b", 7, new DateTime(2024, 1, 2, 3, 4, 5));
        board.Add("b", 9, new DateTime(2024, 1, 2, 3, 4, 6));
        Assert.False(File.Exists(FilePath + ".tmp"));
        using var doc = JsonDocument.Parse(File.ReadAllText(FilePath));
        var entries = doc.RootElement.GetProperty("boards").GetProperty("b");
        Assert.Equal(2, entries.GetArrayLength());
        // The 9 was added last but is the better score, so it stands first in the file and carries
        // the date ending in 06.
        Assert.Equal("2024-01-02T03:04:06", entries[0].GetProperty("date").GetString());
    }

    /// <summary>
    /// The cases fail at different depths: text that is no JSON, a root that is not an object, a
    /// score of the wrong type, a date that does not parse, and an object without its boards.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    [InlineData("{\"boards\": {\"b\": [{\"score\": \"many\", \"date\": \"2024-01-01T00:00:00\"}]}}")]
    [InlineData("{\"boards\": {\"b\": [{\"score\": 3, \"date\": \"yesterday\"}]}}")]
    [InlineData("{\"version\": 1}")]
    public void A_damaged_file_is_kept_aside_with_a_warning_and_the_board_starts_empty(string content)
    {
        File.WriteAllText(FilePath, content);
        var log = new GameLog(null, false);
        var board = Open(log);
        Assert.Empty(board.BoardIds);
        var aside = Assert.Single(Directory.GetFiles(dir, "leaderboard.json.damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(aside));
        // The board must still be usable after the damage: this add writes a new file under the
        // usual name, and a fresh board reads it back.
        board.Add("b", 1, DateTime.MinValue);
        Assert.Single(Open().Best("b"));
    }

    [Fact]
    public void The_desktop_service_reports_only_when_signed_in_and_shows_the_view_over_the_game()
    {
        using var run = new DesktopRun();
        var answers = new List<bool>();
        // Before sign-in the report is answered with false and no view opens. That false is the
        // first of the four answers compared below, followed by the sign-in and the two reports.
        Social.ReportScore(5, GPGSIds.leaderboard_high_score, answers.Add);
        Social.ShowLeaderboardUI();
        Assert.Null(run.Overlays.Leaderboard);

        Social.Authenticate(answers.Add);
        Assert.True(Social.IsAuthenticated);
        Social.ReportScore(12, GPGSIds.leaderboard_high_score, answers.Add);
        Social.ReportScore(20, GPGSIds.leaderboard_high_score_ar, answers.Add);
        Assert.Equal([false, true, true, true], answers);

        Social.ShowLeaderboardUI();
        var view = run.Overlays.Leaderboard!;
        Assert.Equal("tester", view.UserName);
        Assert.Equal([GPGSIds.leaderboard_high_score, GPGSIds.leaderboard_high_score_ar], view.Boards.Select(b => b.Id));
        Assert.Equal(["High Score", "High Score AR"], view.Boards.Select(b => b.Title));
        Assert.Equal([12L], view.Boards[0].Entries.Select(e => e.Score));
        Assert.Equal(run.GameEngine.Clock.Now.Date, view.Boards[0].Entries[0].Date.Date);
        Assert.True(run.Overlays.IsModal);

        // The back press is handled during an engine step, so the view is gone only after Step has
        // run.
        run.GameEngine.Input.BackPressed = true;
        run.Step();
        Assert.Null(run.Overlays.Leaderboard);
        Assert.True(File.Exists(Path.Combine(run.Dir, "leaderboard.json")));
    }
}
