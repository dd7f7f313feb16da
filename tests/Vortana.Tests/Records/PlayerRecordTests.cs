/*
 * Checks the player's records: defaults, best scores, hammers, counters, play time, the pause of
 * the rating prompt, and mute. GameDataManager and SettingManager are static and work on the store
 * of the running engine, so each test first creates a TestEngine, which gives it a fresh store and
 * a fixed clock. Results are read back through the same classes or directly from Prefs where the
 * stored text matters. Time passes only through Away.
 */
using Vortana.Tests.Support;
using Vortana.Records;

namespace Vortana.Tests.Records;

public class PlayerRecordTests
{
    private static readonly DateTime June = new(2026, 6, 1, 12, 0, 0);

    [Fact]
    public void A_fresh_store_reads_the_defaults_of_the_table()
    {
        using var test = new TestEngine(o => o.Now = June);
        var e = test.GameEngine;
        Assert.Equal(0, GameDataManager.Currency);
        Assert.Equal(0, GameDataManager.Hammer);
        Assert.Equal(0, GameDataManager.TopScore);
        Assert.Equal(0, GameDataManager.TopScoreAR);
        Assert.Equal(0, GameDataManager.TOP_SCORE_COUNT);
        Assert.Equal(0, GameDataManager.Total_Play_Times);
        Assert.Equal(TimeSpan.Zero, GameDataManager.Play_Duration);
        Assert.False(GameDataManager.IsRated);
        Assert.True(GameDataManager.GAMESERVICE);
        Assert.False(SettingManager.isMute);
        // The fallback of -1 comes back because no language is stored; a stored 0 would be told
        // apart from it.
        Assert.Equal(-1, GameDataBridge.GetInt(RecordKeys.PP_CURRENT_LANGUAGE, -1));
        // Reading the defaults must not write them, so the store still has no text entries after
        // all the reads above.
        Assert.Empty(e.Prefs.TextEntries);
    }

    [Fact]
    public void Damaged_text_reads_as_the_default()
    {
        using var test = new TestEngine(o => o.Now = June);
        var e = test.GameEngine;
        e.Prefs.SetString(RecordKeys.PP_CURRENCY, "lots");
        e.Prefs.SetString(RecordKeys.PP_GAMESERVICE, "maybe");
        Assert.Equal(0, GameDataManager.Currency);
        Assert.True(GameDataManager.GAMESERVICE);
        // Adding starts from the default and replaces the damaged text: 0 + 5 is stored as 5.
        GameDataManager.AddCurrency(5);
        Assert.Equal("5", e.Prefs.GetString(RecordKeys.PP_CURRENCY));
    }

    /// <summary>
    /// An equal score is no new best: 10 against 10 changes nothing, while 11 is stored and raises
    /// the count by one.
    /// </summary>
    [Theory]
    [InlineData(10, 9, false, 10, 0)]
    [InlineData(10, 10, false, 10, 0)]
    [InlineData(10, 11, true, 11, 1)]
    [InlineData(0, 1, true, 1, 1)]
    [InlineData(0, 0, false, 0, 0)]
    public void SetTopScore_writes_and_counts_only_a_higher_score(int stored, int score, bool result, int topAfter, int countAfter)
    {
        using var test = new TestEngine(o => o.Now = June);
        var e = test.GameEngine;
        // A stored value of 0 is not written, so those rows run against a store without any
        // record.
        if (stored != 0) GameDataManager.TopScore = stored;
        Assert.Equal(result, GameDataManager.SetTopScore(score));
        Assert.Equal(topAfter, GameDataManager.TopScore);
        Assert.Equal(countAfter, GameDataManager.TOP_SCORE_COUNT);
    }

    [Fact]
    public void SetTopScoreAR_keeps_its_own_best_and_leaves_the_count_alone()
    {
        using var test = new TestEngine(o => o.Now = June);
        var e = test.GameEngine;
        Assert.True(GameDataManager.SetTopScoreAR(4));
        // The same score again is refused here too, as only a higher one counts.
        Assert.False(GameDataManager.SetTopScoreAR(4));
        Assert.Equal(4, GameDataManager.TopScoreAR);
        Assert.Equal(0, GameDataManager.TopScore);
        Assert.Equal(0, GameDataManager.TOP_SCORE_COUNT);
    }

    /// <summary>
    /// The price is 200 coins. A gift leaves the coins alone but still needs them to be there: with
    /// 199 it gives no hammer, with 200 it gives one and the coins stay at 200. A purchase with 450
    /// buys a single hammer and leaves 250.
    /// </summary>
    [Theory]
    [InlineData(199, false, 199, 0)]
    [InlineData(200, false, 0, 1)]
    [InlineData(450, false, 250, 1)]
    [InlineData(199, true, 199, 0)]
    [InlineData(200, true, 200, 1)]
    public void AddHammer_needs_the_price_in_coins_and_only_a_bought_hammer_costs_them(int coins, bool isGift, int coinsAfter, int hammersAfter)
    {
        using var test = new TestEngine(o => o.Now = June);
        var e = test.GameEngine;
        GameDataManager.AddCurrency(coins);
        GameDataManager.AddHammer(isGift);
        Assert.Equal(coinsAfter, GameDataManager.Currency);
        Assert.Equal(hammersAfter, GameDataManager.Hammer);
    }

    [Fact]
    public void UseHammer_has_no_lower_bound()
    {
        using var test = new TestEngine(o => o.Now = June);
        var e = test.GameEngine;
        GameDataManager.UseHammer();
        // Using one from an empty stock goes to -1, so a caller has to check the stock first.
        Assert.Equal(-1, GameDataManager.Hammer);
    }

    [Fact]
    public void Counters_and_the_play_duration_accumulate()
    {
        using var test = new TestEngine(o => o.Now = June);
        var e = test.GameEngine;
        GameDataManager.AddPlayTime();
        GameDataManager.AddPlayTime();
        GameDataManager.AddTopScoreCount(3);
        GameDataManager.AddPlayDuration(TimeSpan.FromSeconds(90.5));
        GameDataManager.AddPlayDuration(TimeSpan.FromHours(25));
        GameDataManager.RegistRated();
        Assert.Equal(2, GameDataManager.Total_Play_Times);
        Assert.Equal(3, GameDataManager.TOP_SCORE_COUNT);
        // 25 hours and 90.5 seconds are 1 day, 1 hour, 1 minute and 30.5 seconds, stored in
        // TimeSpan's constant format with seven decimals.
        Assert.Equal("1.01:01:30.5000000", e.Prefs.GetString(RecordKeys.PP_PLAY_DURATION));
        Assert.True(GameDataManager.IsRated);
    }

    [Fact]
    public void The_rate_us_prompt_is_available_only_more_than_8_hours_after_it_was_shown()
    {
        using var test = new TestEngine(o => o.Now = June);
        var e = test.GameEngine;
        // Never shown: the first read notes that moment, so the pause counts from the first start.
        var first = e.Clock.Now;
        Assert.False(GameDataManager.GetIsRateUsAvailable());
        Assert.Equal(GameDataBridge.ToText(first), e.Prefs.GetString(RecordKeys.PP_LastRateUsTime));
        e.Away(TimeSpan.FromHours(8));
        // Exactly 8 hours are not enough, as the pause must be exceeded.
        Assert.False(GameDataManager.GetIsRateUsAvailable());
        e.Away(TimeSpan.FromDays(30));
        Assert.True(GameDataManager.GetIsRateUsAvailable());

        GameDataManager.RefreshRateUsCD();
        e.Away(TimeSpan.FromHours(8));
        Assert.False(GameDataManager.GetIsRateUsAvailable());
        // One second more is enough, which also shows that the refused read just before did not
        // start the pause again.
        e.Away(TimeSpan.FromSeconds(1));
        Assert.True(GameDataManager.GetIsRateUsAvailable());
    }

    [Fact]
    public void Switching_mute_writes_the_record_and_sets_the_global_volume()
    {
        using var test = new TestEngine(o => o.Now = June);
        var e = test.GameEngine;
        SettingManager.SwitchMute();
        Assert.Equal("True", e.Prefs.GetString(RecordKeys.PP_IS_MUTE));
        Assert.Equal(0f, AudioListener.volume);
        SettingManager.SwitchMute();
        Assert.Equal("False", e.Prefs.GetString(RecordKeys.PP_IS_MUTE));
        Assert.Equal(1f, AudioListener.volume);

        // Lower-case text is written past SettingManager to show that it is understood, and that a
        // refresh sets the volume without rewriting the record.
        e.Prefs.SetString(RecordKeys.PP_IS_MUTE, "true");
        SettingManager.RefreshMuteFunction();
        Assert.Equal(0f, AudioListener.volume);
        Assert.Equal("true", e.Prefs.GetString(RecordKeys.PP_IS_MUTE));
    }

    [Fact]
    public void DeleteAll_empties_the_store_of_every_class()
    {
        using var test = new TestEngine(o => o.Now = June);
        var e = test.GameEngine;
        GameDataManager.AddCurrency(3);
        // A number written straight to the store, next to the coins kept as text, so the deletion
        // is checked for both kinds of entry.
        e.Prefs.SetInt(RecordKeys.PP_PERMISSION_REQUEST_TIME, 2);
        GameDataBridge.DeleteAll();
        Assert.False(e.Prefs.HasKey(RecordKeys.PP_CURRENCY));
        Assert.False(e.Prefs.HasKey(RecordKeys.PP_PERMISSION_REQUEST_TIME));
    }
}
