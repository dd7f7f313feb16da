/*
 * Pins down the text form in which records are stored and how it is read back. Most tests write
 * through GameDataBridge or GameDataManager and inspect the raw string in the engine's Prefs, or
 * put a raw string there and read it through the bridge. Unreadable or absent text must give the
 * caller's default. Two tests also require that frequent calls allocate nothing, and the last one
 * carries records from one engine to the next through a file.
 */
using Vortana.Tests.Support;
using Vortana.Records;

namespace Vortana.Tests.Records;

public class RecordTextTests
{
    /// <summary>
    /// A whole second, so the moment survives a date record, which drops fractions.
    /// </summary>
    private static readonly DateTime PiDay = new(2026, 3, 14, 9, 26, 53);

    // Every round's end adds its score to the balance, a number never held before.
    [Fact]
    public void A_growing_coin_balance_allocates_nothing_and_is_saved_as_its_text()
    {
        using var test = new TestEngine(o => o.Now = PiDay);
        var e = test.GameEngine;
        // These two calls come before the measured window, so anything allocated only by first
        // calls is not counted.
        GameDataManager.AddCurrency(1_000_000);
        GameDataManager.AddCurrency(7);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The amount grows by one each time, so the balance takes a new value on each pass and a
        // text kept from an earlier one cannot serve.
        for (int i = 0; i < 50; i++) GameDataManager.AddCurrency(240 + i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The loop adds 50 × 240 = 12,000 plus 0 + 1 + … + 49 = 1,225, so the balance ends at
        // 1,013,232, given that a fresh engine starts with no coins.
        int balance = 1_000_007 + 50 * 240 + 49 * 50 / 2;
        Assert.Equal(balance, GameDataManager.Currency);
        // Numbers are saved as quoted strings, so the file must have the balance between quotation
        // marks.
        string saved = System.Text.Encoding.UTF8.GetString(e.Prefs.Serialize());
        Assert.Contains($"\"{RecordKeys.PP_CURRENCY}\": \"{balance}\"", saved);
        Assert.Equal(balance.ToString(System.Globalization.CultureInfo.InvariantCulture), e.Prefs.GetString(RecordKeys.PP_CURRENCY));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(-1, "-1")]
    [InlineData(int.MaxValue, "2147483647")]
    [InlineData(int.MinValue, "-2147483648")]
    public void Integers_are_stored_as_plain_decimal_text_and_read_back(int value, string text)
    {
        using var test = new TestEngine(o => o.Now = PiDay);
        var e = test.GameEngine;
        GameDataBridge.SetInt("k", value);
        Assert.Equal(text, e.Prefs.GetString("k"));
        // The default matches none of the rows, so a failed read cannot pass for a good one.
        Assert.Equal(value, GameDataBridge.GetInt("k", 12345));
    }

    /// <summary>
    /// Outer blanks and a leading sign are accepted. Trailing letters, empty text, a decimal point,
    /// a thousands separator and a number outside the int range all give the fallback of 7. GetInt
    /// does not clamp: 99999999999 reads as 7 here, and RecordLimitTests sees it held at
    /// int.MaxValue only after RecordsCheck.Run.
    /// </summary>
    [Theory]
    [InlineData(" 42 ", 7, 42)]
    [InlineData("+5", 7, 5)]
    [InlineData("-0", 7, 0)]
    [InlineData("12abc", 7, 7)]
    [InlineData("", 7, 7)]
    [InlineData("1.5", 7, 7)]
    [InlineData("99999999999", 7, 7)]
    [InlineData("1,000", 7, 7)]
    public void Integer_text_is_read_leniently_and_falls_back_to_the_default(string stored, int fallback, int expected)
    {
        using var test = new TestEngine(o => o.Now = PiDay);
        var e = test.GameEngine;
        // Written straight to Prefs, since SetInt could not produce such malformed text.
        e.Prefs.SetString("k", stored);
        Assert.Equal(expected, GameDataBridge.GetInt("k", fallback));
    }

    /// <summary>
    /// In the readable rows the fallback is the opposite of the expected value, so falling back
    /// would be noticed. "yes" runs with both fallbacks to show that the result follows the
    /// default.
    /// </summary>
    [Theory]
    [InlineData("True", false, true)]
    [InlineData("false", true, false)]
    [InlineData("TRUE", false, true)]
    [InlineData("  False  ", true, false)]
    [InlineData("yes", true, true)]
    [InlineData("yes", false, false)]
    [InlineData("1", false, false)]
    public void Booleans_ignore_case_and_blanks_and_anything_else_is_the_default(string stored, bool fallback, bool expected)
    {
        using var test = new TestEngine(o => o.Now = PiDay);
        var e = test.GameEngine;
        e.Prefs.SetString("k", stored);
        Assert.Equal(expected, GameDataBridge.GetBool("k", fallback));
    }

    [Fact]
    public void Booleans_are_written_as_True_and_False()
    {
        using var test = new TestEngine(o => o.Now = PiDay);
        var e = test.GameEngine;
        GameDataBridge.SetBool("a", true);
        GameDataBridge.SetBool("b", false);
        Assert.Equal("True", e.Prefs.GetString("a"));
        Assert.Equal("False", e.Prefs.GetString("b"));
    }

    [Fact]
    public void A_date_time_is_written_month_first_on_the_24_hour_clock_and_read_back_to_the_second()
    {
        using var test = new TestEngine(o => o.Now = PiDay);
        var e = test.GameEngine;
        // The 750 milliseconds are cut off, not rounded: 58.750 is stored as 58.
        var when = new DateTime(2025, 12, 31, 23, 59, 58, 750);
        GameDataBridge.SetValue("d", when);
        Assert.Equal("12/31/2025 23:59:58", e.Prefs.GetString("d"));
        var back = GameDataBridge.GetDateTime("d", DateTime.MinValue);
        Assert.Equal(new DateTime(2025, 12, 31, 23, 59, 58), back);
        // Writing the value that was read back gives the same text, so precision is lost only on
        // the first write.
        GameDataBridge.SetValue("d", back);
        Assert.Equal("12/31/2025 23:59:58", e.Prefs.GetString("d"));
    }

    /// <summary>
    /// A tick is 100 nanoseconds. 937,845,000,000 ticks are 93,784.5 seconds: one day (86,400), two
    /// hours (7,200), three minutes (180) and 4.5 seconds. The seven fraction digits appear only
    /// when the fraction is not zero.
    /// </summary>
    [Theory]
    [InlineData(0L, "00:00:00")]
    [InlineData(-10_000_000L, "-00:00:01")]
    [InlineData(937_845_000_000L, "1.02:03:04.5000000")]
    [InlineData(1L, "00:00:00.0000001")]
    public void Time_spans_use_the_constant_form_and_read_back_unchanged(long ticks, string text)
    {
        using var test = new TestEngine(o => o.Now = PiDay);
        var e = test.GameEngine;
        GameDataBridge.SetValue("t", TimeSpan.FromTicks(ticks));
        Assert.Equal(text, e.Prefs.GetString("t"));
        Assert.Equal(TimeSpan.FromTicks(ticks), GameDataBridge.GetTimeSpan("t", TimeSpan.FromDays(9)));
    }

    [Fact]
    public void Unreadable_date_and_span_records_read_as_their_defaults()
    {
        using var test = new TestEngine(o => o.Now = PiDay);
        var e = test.GameEngine;
        e.Prefs.SetString("d", "not a date");
        e.Prefs.SetString("t", "soon");
        Assert.Equal(new DateTime(2020, 1, 2, 3, 4, 5), GameDataBridge.GetDateTime("d", new DateTime(2020, 1, 2, 3, 4, 5)));
        Assert.Equal(TimeSpan.FromMinutes(3), GameDataBridge.GetTimeSpan("t", TimeSpan.FromMinutes(3)));
    }

    [Fact]
    public void Absent_date_and_span_records_read_as_their_defaults_and_a_poll_allocates_nothing()
    {
        using var test = new TestEngine(o => o.Now = PiDay);
        var fallback = new DateTime(2020, 1, 2, 3, 4, 5, 600);
        // A default date is cut to the whole second just like a stored one, so the 600
        // milliseconds are gone even though no record exists.
        Assert.Equal(new DateTime(2020, 1, 2, 3, 4, 5), GameDataBridge.GetDateTime("absent", fallback));
        // DateTime.MaxValue lies one tick short of the next second; taking off TicksPerSecond - 1
        // ticks leaves 23:59:59 exactly.
        Assert.Equal(DateTime.MaxValue.AddTicks(-(TimeSpan.TicksPerSecond - 1)), GameDataBridge.GetDateTime("absent", DateTime.MaxValue));
        // Spans keep their fraction, unlike dates, so 1.5 seconds comes back whole.
        Assert.Equal(TimeSpan.FromMilliseconds(1500), GameDataBridge.GetTimeSpan("absent", TimeSpan.FromMilliseconds(1500)));

        // The gift's countdown asks for its date every frame once it is due.
        GameDataBridge.SetValue("d", new DateTime(2025, 3, 14, 15, 9, 26));
        // One read of each kind before counting keeps any first-read allocation out of the
        // measurement.
        GameDataBridge.GetDateTime("d", fallback);
        GameDataBridge.GetDateTime("absent", fallback);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            GameDataBridge.GetDateTime("d", fallback);
            GameDataBridge.GetDateTime("absent", fallback);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Records_survive_a_restart_through_the_records_file()
    {
        // The random name keeps test runs from meeting in the same folder.
        string dir = Path.Combine(Path.GetTempPath(), "vortana-records-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(dir, "prefs.json");
        try
        {
            var span = new TimeSpan(2, 3, 4, 5, 678);
            // The first engine must be disposed before the second opens the same file; the inner
            // using block ends its life at that point.
            using (var test = new TestEngine(o => { o.Now = PiDay; o.PrefsFile = file; }))
            {
                GameDataManager.AddCurrency(-17);
                GameDataManager.SetTopScore(88);
                GameDataManager.AddPlayDuration(span);
                GameDataManager.RefreshRateUsCD();
                SettingManager.isMute = true;
                test.Step();
            }
            using (new TestEngine(o => { o.Now = PiDay; o.PrefsFile = file; }))
            {
                // A negative balance is kept as it is, not raised to zero.
                Assert.Equal(-17, GameDataManager.Currency);
                Assert.Equal(88, GameDataManager.TopScore);
                Assert.Equal(1, GameDataManager.TOP_SCORE_COUNT);
                Assert.Equal(span, GameDataManager.Play_Duration);
                // RefreshRateUsCD stored the engine clock's moment, which is PiDay.
                Assert.Equal(new DateTime(2026, 3, 14, 9, 26, 53), GameDataManager.LastRateUsTime);
                Assert.True(SettingManager.isMute);
            }
        }
        finally
        {
            // Runs even when an assertion fails. The check is needed because Directory.Delete
            // throws on a missing folder, which would hide the first error.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
