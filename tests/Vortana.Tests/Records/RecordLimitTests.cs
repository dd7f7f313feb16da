/*
 * Checks what the records do at their limits: sums that would overflow, stored numbers too large
 * for an int, and the moment the rate-us pause counts from. Each test creates an engine first,
 * because GameDataManager and GameDataBridge are static and work on the records of the running
 * engine. The damaged-file test and the fresh-install test also go through a real prefs file, so
 * what is on disk is checked as well as what the getters return. RecordsCheck.Run is the step that
 * looks over the loaded records, and the tests call it directly.
 */
using Vortana.Tests.Support;
using Vortana.Records;

namespace Vortana.Tests.Records;

public class RecordLimitTests
{
    private static GameEngine NewEngine(string? prefs = null) =>
        new(new EngineOptions { Seed = 1, LogToStderr = false, PrefsFile = prefs, Now = new DateTime(2026, 6, 1, 12, 0, 0) });

    /// <summary>
    /// The rows hold delegates, not results, because the data is built before the test body has
    /// made its engine; nothing touches a record until add() runs. The last row stays in range:
    /// 2,147,483,600 + 12 = 2,147,483,612, 35 below int.MaxValue, so it shows that the limit does
    /// not bite early.
    /// </summary>
    public static TheoryData<string, Action, Func<int>, int> Additions => new()
    {
        { "coins past the top", () => { Set(RecordKeys.PP_CURRENCY, int.MaxValue); GameDataManager.AddCurrency(12); }, () => GameDataManager.Currency, int.MaxValue },
        { "coins below the bottom", () => { Set(RecordKeys.PP_CURRENCY, int.MinValue + 5); GameDataManager.AddCurrency(-12); }, () => GameDataManager.Currency, int.MinValue },
        { "one more hammer", () => { Set(RecordKeys.PP_CURRENCY, 500); Set(RecordKeys.PP_HAMMER, int.MaxValue); GameDataManager.AddHammer(true); }, () => GameDataManager.Hammer, int.MaxValue },
        { "one hammer fewer", () => { Set(RecordKeys.PP_HAMMER, int.MinValue); GameDataManager.UseHammer(); }, () => GameDataManager.Hammer, int.MinValue },
        { "one more round", () => { Set(RecordKeys.PP_TOTAL_PLAY_TIMES, int.MaxValue); GameDataManager.AddPlayTime(); }, () => GameDataManager.Total_Play_Times, int.MaxValue },
        { "one more best", () => { Set(RecordKeys.PP_TOP_SCORE_COUNT, int.MaxValue - 1); GameDataManager.AddTopScoreCount(3); }, () => GameDataManager.TOP_SCORE_COUNT, int.MaxValue },
        { "an ordinary sum", () => { Set(RecordKeys.PP_CURRENCY, 2_147_483_600); GameDataManager.AddCurrency(12); }, () => GameDataManager.Currency, 2_147_483_612 },
    };

    private static void Set(string key, int value) => GameDataBridge.SetInt(key, value);

    [Theory]
    [MemberData(nameof(Additions))]
    public void Adding_to_a_record_stops_at_the_ends_of_the_range_instead_of_wrapping(string what, Action add, Func<int> read, int expected)
    {
        using var e = NewEngine();
        add();
        // Assert.Equal takes no message, so the comparison goes through Assert.True to name the
        // failing row.
        Assert.True(expected == read(), what);
    }

    [Fact]
    public void Playing_time_stops_at_the_longest_span()
    {
        using var e = NewEngine();
        // One second of room is left, so the two hours added next overshoot the range, where
        // TimeSpan's own addition would throw an OverflowException.
        GameDataManager.AddPlayDuration(TimeSpan.MaxValue - TimeSpan.FromSeconds(1));
        GameDataManager.AddPlayDuration(TimeSpan.FromHours(2));
        Assert.Equal(TimeSpan.MaxValue, GameDataManager.Play_Duration);
    }

    // A number too large to read used to read as 0 and be written back, so the coins were gone for good.
    [Fact]
    public void A_number_too_large_for_a_record_is_kept_in_a_copy_with_a_warning_and_held_at_the_top_not_zeroed()
    {
        using var dir = new TempFolder();
        string prefs = dir.File("prefs.json");
        // Two numbers lie outside the int range, one on each side and one of them padded with
        // blanks; hammer_count is in range, and skin_random is a long digit string that must stay
        // as it is.
        string content = """{"version":1,"text":{"currency":"99999999999","hammer_count":"5","topscore":" -99999999999 ","skin_random":"123456789012"}}""";
        File.WriteAllText(prefs, content);
        using var e = NewEngine(prefs);

        RecordsCheck.Run(e);

        Assert.Equal(int.MaxValue, GameDataManager.Currency);
        Assert.Equal(int.MinValue, GameDataManager.TopScore);
        Assert.Equal(5, GameDataManager.Hammer);
        Assert.Equal("123456789012", e.Prefs.GetString(RecordKeys.PP_SKIN_IS_RANDOM));
        // Both bad records share a single warning, so a second log line would fail here.
        var warning = Assert.Single(e.Log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("\"currency\" holds 99999999999, too large for a record (read as 2147483647)", warning.Text);
        Assert.Contains("\"topscore\" holds -99999999999", warning.Text);
        string copy = Assert.Single(Directory.GetFiles(dir.Path, "prefs.json.damaged-*"));
        Assert.Equal(content, File.ReadAllText(copy));

        // The balance is already at int.MaxValue, so adding 12 leaves it there. The flush then
        // writes the held value to the live file, while the copy must still have the text as first
        // found.
        GameDataManager.AddCurrency(12);
        e.Prefs.FlushIfDirty();
        Assert.Contains("\"currency\": \"2147483647\"", File.ReadAllText(prefs));
        Assert.Equal(content, File.ReadAllText(copy));
    }

    // The rate-us prompt's pause used to count from a moment that was never written, so it never ended.
    [Fact]
    public void On_a_fresh_install_the_first_start_notes_the_moment_the_rate_us_pause_counts_from()
    {
        using var dir = new TempFolder();
        var run = HeadlessRun.Play(dir, "wait 0.5\n");
        Assert.Equal(0, run.Code);
        Assert.Equal(GameDataBridge.ToText(HeadlessRun.Start), run.Dump.GetProperty("prefs").GetProperty(RecordKeys.PP_LastRateUsTime).GetString());

        // The second engine opens the file the finished run left, so the moment is read from disk.
        using var e = NewEngine(dir.File("data/prefs.json"));
        e.Clock.Now = HeadlessRun.Start.AddHours(8);
        // The limit is strict: at exactly eight hours the prompt is still held back, and one
        // second more releases it.
        Assert.False(GameDataManager.GetIsRateUsAvailable());
        e.Clock.Now = HeadlessRun.Start.AddHours(8).AddSeconds(1);
        Assert.True(GameDataManager.GetIsRateUsAvailable());
        // A later start leaves the moment alone.
        RecordsCheck.Run(e);
        // The clock now stands eight hours and a second past the start, so a rewritten moment
        // would show as different text.
        Assert.Equal(GameDataBridge.ToText(HeadlessRun.Start), e.Prefs.GetString(RecordKeys.PP_LastRateUsTime));
    }
}
