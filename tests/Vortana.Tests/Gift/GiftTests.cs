/*
 * Covers the timed gift on two levels: the stored state behind it (opening count, wait, weighted
 * draw) on a bare GameEngine, and the button, the gift page and the flying cones in a whole
 * ShopScene. GameDataManager is static, so a test that reads it first builds an engine or a scene
 * and lets using end it. Payment is checked right after the click, while texts, cones and the coin
 * counter are checked after scene time has been run, because they follow later. The last test
 * reaches the same cones from the end of a round.
 */
using Vortana.Tests.Skins;
using Vortana.Tests.Support;
using Vortana.Gift;
using Vortana.Hud;
using Vortana.Menu;
using Vortana.Records;

namespace Vortana.Tests.Gift;

public class GiftTests
{
    /// <summary>
    /// The fixed seed and start time keep draws and waits the same from run to run; assets points
    /// the engine at a folder with a test's own settings files.
    /// </summary>
    private static GameEngine NewEngine(string? assets = null, int seed = 5) =>
        new(new EngineOptions { LogToStderr = false, Seed = seed, AssetsDir = assets, Now = new DateTime(2026, 5, 1, 10, 0, 0) });

    [Fact]
    public void A_fresh_store_has_the_gift_ready_with_no_opening_counted()
    {
        using var e = NewEngine();
        // With the last opening at DateTime.MinValue the wait ended long ago, which is why the
        // remaining time below is negative rather than zero.
        Assert.Equal(DateTime.MinValue, GameDataManager.GiftLastOpenTime);
        Assert.Equal(0, GameDataManager.GiftPageOpenTime);
        Assert.True(GameDataManager.IsGiftAvailable);
        Assert.True(GameDataManager.GiftRemainTime.TotalSeconds < 0);
    }

    [Fact]
    public void The_wait_after_each_opening_is_the_entry_at_the_count_then_the_last()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("resources"));
        // Three different waits, so that the value read tells which entry was chosen. The 10 must
        // not turn up below, as the count is already 1 when the wait is first read.
        dir.Write("resources/GiftSetting.json", """{"giftSettings": [{"leftTimes": 10}, {"leftTimes": 60}, {"leftTimes": 600}]}""");
        using var e = NewEngine(dir.Path);
        var waits = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            // An opening is the time stamp followed by the count, and the wait is read after both.
            // Counts 1 and 2 pick entries 1 and 2 (60, 600); counts 3 to 5 lie past the end and
            // keep the last entry.
            GameDataManager.RefreshGiftTime();
            GameDataManager.AddOneGiftPageOpenTimes();
            waits.Add(GameDataManager.GiftCD);
            Assert.False(GameDataManager.IsGiftAvailable);
        }
        Assert.Equal(new[] { 60, 600, 600, 600, 600 }, waits);
        // Exactly the wait now in force is enough to make the gift ready again.
        e.Away(TimeSpan.FromSeconds(600));
        Assert.True(GameDataManager.IsGiftAvailable);
    }

    /// <summary>
    /// An empty list, a negative wait and a wait that is no number each break a different rule.
    /// Read takes the text itself, so the path passed with it serves to name the file in the
    /// message.
    /// </summary>
    [Theory]
    [InlineData("{\"giftSettings\": []}", "lists no wait")]
    [InlineData("{\"giftSettings\": [{\"leftTimes\": -5}]}", "\"leftTimes\" -5 is negative")]
    [InlineData("{\"giftSettings\": [{\"leftTimes\": \"soon\"}]}", "entry 0 of \"giftSettings\": \"leftTimes\" is not a whole number")]
    public void Broken_gift_settings_fail_with_the_file_and_the_rule(string text, string rule)
    {
        var ex = Assert.Throws<AssetException>(() => GiftSetting.Read(text, "resources/GiftSetting.json"));
        Assert.Contains("resources/GiftSetting.json", ex.Message);
        Assert.Contains(rule, ex.Message);
    }

    [Fact]
    public void The_draw_gives_only_the_three_amounts_and_its_weights_grow_after_the_fourth_opening()
    {
        using var e = NewEngine(seed: 11);
        var seen = new HashSet<int>();
        // With weights 3, 2 and 1 the rarest amount comes up once in six draws, so 300 draws are
        // ample to see all three. Sorting the set makes the comparison independent of the order in
        // which they appeared.
        for (int i = 0; i < 300; i++) seen.Add(GameDataManager.GetGiftRewardAmount());
        Assert.Equal(new[] { 500, 750, 1000 }, seen.Order());
        for (int opened = 0; opened < 4; opened++)
        {
            // Checked on entry at counts 0 to 3. The draws in the body run after the count is
            // raised, at counts 1 to 4, so just the last of them may change the weights.
            Assert.Equal(new[] { 3, 2, 1 }, GameDataManager.GiftRewardWeights);
            GameDataManager.AddOneGiftPageOpenTimes();
            GameDataManager.GetGiftRewardAmount();
        }
        // Four openings counted: the next draw reweighs, and the new weights stay.
        Assert.Equal(new[] { 4, 3, 2 }, GameDataManager.GiftRewardWeights);
        seen.Clear();
        for (int i = 0; i < 300; i++) seen.Add(GameDataManager.GetGiftRewardAmount());
        Assert.Equal(new[] { 500, 750, 1000 }, seen.Order());
    }

    /// <summary>
    /// Parts of a unit are cut off, not rounded: 3599.9 stays 59:59 instead of turning into 01:00,
    /// and 2 h 3 min 40 s loses its seconds. 3600 is the first value in the hours form, and a time
    /// already past shows as zero.
    /// </summary>
    [Theory]
    [InlineData(59 * 60 + 5, "59:05")]
    [InlineData(2 * 3600 + 3 * 60 + 40, "02:03")]
    [InlineData(3600, "01:00")]
    [InlineData(3599.9, "59:59")]
    [InlineData(0.5, "00:00")]
    [InlineData(-12, "00:00")]
    public void The_countdown_shows_minutes_and_seconds_under_an_hour_then_hours_and_minutes(double seconds, string text) =>
        Assert.Equal(text, GiftButton.CountdownText(seconds));

    [Fact]
    public void Before_a_first_round_the_gift_shows_but_takes_no_tap()
    {
        using var s = new ShopScene(playedRounds: 0);
        var b = s.GameEngine.Scenes.FindAny("GiftButton")!.GetComponent<GiftButton>()!;
        Assert.True(b.giftImage!.ActiveSelf);
        Assert.False(b.selfButton!.Interactable);
        // Writing the record does not tell the button, so RefreshLeftTime makes it look at the
        // number of rounds again.
        GameDataBridge.SetInt(RecordKeys.PP_TOTAL_PLAY_TIMES, 1);
        b.RefreshLeftTime();
        Assert.True(b.selfButton.Interactable);
    }

    [Fact]
    public void Opening_pays_coins_and_a_hammer_the_bonus_pays_again_and_the_reminder_is_set()
    {
        using var s = new ShopScene(coins: 0, beforeBoot: e => e.Random.Reseed(2));
        s.Scene.Click("GiftButton");
        // The amount depends on the draw, so it is kept here and the later sums are built from it.
        // Starting with 0 coins makes the balance equal to what the gift has paid.
        int reward = s.Ui.rewardCount;
        Assert.Contains(reward, new[] { 500, 750, 1000 });
        Assert.Equal((reward, 1), (GameDataManager.Currency, GameDataManager.Hammer));
        Assert.Equal(UIState.Gift, s.Ui.CurrentUIState);
        Assert.Equal(1, GameDataManager.GiftPageOpenTime);
        Assert.True(Tutorial.IS_EVER_OPEN_GIFT);
        // The coins are already booked at the click; the page's texts are compared after 2.5 s of
        // scene time.
        s.Scene.Seconds(2.5f);
        Assert.Equal(reward + " <sprite=0>", s.Scene.Text("GiftRewardCountText"));
        Assert.Equal("1 <sprite=1>", s.Scene.Text("GiftHammerText"));

        s.Scene.Click("GiftAdButton");
        // The bonus repeats the amount already drawn and does not draw again, hence exactly twice
        // the reward. The button then stops taking clicks, so one gift cannot pay a second bonus.
        Assert.Equal((2 * reward, 2), (GameDataManager.Currency, GameDataManager.Hammer));
        Assert.False(s.Scene.Clickable("GiftAdButton"));
        Assert.True(s.Scene.Logged("In ad callback Success"));
        s.Scene.Seconds(2.5f);
        Assert.Equal(2 * reward + " <sprite=0>", s.Scene.Text("GiftRewardCountText"));
        Assert.Equal("2 <sprite=1>", s.Scene.Text("GiftHammerText"));

        var notes = s.Scene.Plugin.StaticCalls("SetNotification");
        // One opening leaves one reminder, even though the gift was paid twice.
        var note = Assert.Single(notes);
        Assert.Equal(1, note.Args[0]);
        // The plugin takes the delay in milliseconds and the wait is in seconds; the cast comes
        // before the product, so the multiplication is done in long.
        Assert.Equal((long)GameDataManager.GiftCD * 1000, note.Args[1]);
        Assert.Equal(Application.productName, note.Args[2]);
        Assert.Contains(Application.productName, (string)note.Args[3]!);

        s.Scene.Click("GiftRecieveButton");
        Assert.Equal(UIState.Menu, s.Ui.CurrentUIState);
    }

    [Fact]
    public void A_750_gift_and_its_bonus_end_the_page_at_1500_and_2()
    {
        using var s = new ShopScene(coins: 0);
        // A seed whose first draw of the six entries (500 ×3, 750 ×2, 1000) lands on 750.
        int seed = Enumerable.Range(0, 100).First(k => new RandomSource(k).Range(0, 6) is 3 or 4);
        // Reseeding comes after the scene has been built and right before the click, so that the
        // page's draw is the first one from this seed. Numbers 0 to 2 stand for 500, 3 and 4 for
        // 750, and 5 for 1000.
        s.GameEngine.Random.Reseed(seed);
        s.Scene.Click("GiftButton");
        Assert.Equal(750, s.Ui.rewardCount);
        Assert.Equal((750, 1), (GameDataManager.Currency, GameDataManager.Hammer));
        // The bonus comes after half a second here, not 2.5 s as in the test above, and the texts
        // must still end on the full totals.
        s.Scene.Seconds(0.5f);
        s.Scene.Click("GiftAdButton");
        Assert.Equal((1500, 2), (GameDataManager.Currency, GameDataManager.Hammer));
        s.Scene.Seconds(2f);
        Assert.Equal("1500 <sprite=0>", s.Scene.Text("GiftRewardCountText"));
        Assert.Equal("2 <sprite=1>", s.Scene.Text("GiftHammerText"));
        // The coin counter waits for OK: the page's own counter tells what the gift holds.
        Assert.Equal("0", s.Scene.Text("currencyText"));
        Assert.Equal(0, s.Ui.ConesOut);
        s.Scene.Click("GiftRecieveButton");
        // OK releases the burst: 41 cones are out at once, and the coin counter has the full sum
        // when they have landed.
        Assert.Equal(41, s.Ui.ConesOut);
        s.Scene.Seconds(2f);
        Assert.Equal("1500", s.Scene.Text("currencyText"));
    }

    [Fact]
    public void Every_opening_schedules_the_reminder_with_id_1()
    {
        using var s = new ShopScene(coins: 0);
        for (int i = 0; i < 3; i++)
        {
            // The handlers are called directly because the button takes no tap while the wait of
            // the previous opening runs. Using the same id each time is the point: no opening may
            // bring an id of its own.
            s.Ui.OnGiftBtnClick();
            s.Ui.OnGiftRecieveButtonClick();
            s.Scene.Seconds(0.5f);
        }
        var ids = s.Scene.Plugin.StaticCalls("SetNotification").Select(c => c.Args[0]).ToList();
        Assert.Equal(new object?[] { 1, 1, 1 }, ids);
    }

    [Fact]
    public void A_burst_of_40_lends_41_cones_takes_them_all_back_and_flashes_the_counter_14_times()
    {
        using var s = new ShopScene(coins: 0);
        // Flashes are compared as a difference, so those from before the burst do not count.
        int flashes = s.Ui.CurrencyFlashes;
        s.Ui.GiftPopConeIn(40, 200f, 1f);
        Assert.Equal(41, s.Ui.ConesOut);
        Assert.Equal(41, s.Ui.poplist.Count);
        s.Scene.Seconds(0.2f);
        Assert.Equal(41, s.Ui.ConesOut);
        s.Scene.Seconds(2f);
        Assert.Equal(0, s.Ui.ConesOut);
        // Every third arrival flashes, rounded up: 41 cones give (41 + 2) / 3 = 14 in whole
        // numbers, where 41 / 3 would give 13.
        Assert.Equal(14, s.Ui.CurrencyFlashes - flashes);
        // The list still holds the cones after they have gone back, so being inactive is the sign
        // of their return, not an empty list.
        Assert.All(s.Ui.poplist, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void The_gift_button_counts_down_and_shows_the_gift_again_after_coming_back_from_away()
    {
        using var s = new ShopScene(coins: 0);
        var b = s.GameEngine.Scenes.FindAny("GiftButton")!.GetComponent<GiftButton>()!;
        s.Scene.Click("GiftButton");
        s.Scene.Click("GiftRecieveButton");
        s.Scene.Seconds(1f);
        Assert.False(b.giftImage!.ActiveSelf);
        Assert.True(b.timerImage!.ActiveSelf);
        Assert.False(b.selfButton!.Interactable);
        double left = b.totalLeftSecond;
        // The lower bound leaves two seconds for the scene time that has run since the opening.
        Assert.InRange(left, GameDataManager.GiftCD - 2, GameDataManager.GiftCD);
        Assert.Equal(GiftButton.CountdownText(left), b.countDownText!.Text);

        // The time passes while the game is paused, and the button is right as soon as the pause
        // ends, without a frame in between. The countdown text needs the next Step.
        s.GameEngine.SetPaused(true);
        s.GameEngine.Away(TimeSpan.FromSeconds(GameDataManager.GiftCD + 5));
        s.GameEngine.SetPaused(false);
        Assert.True(b.giftImage.ActiveSelf);
        Assert.True(b.selfButton.Interactable);
        s.Scene.Step();
        Assert.Equal("00:00", b.countDownText.Text);
    }

    [Fact]
    public void A_round_of_more_than_five_points_ends_with_a_burst_of_cones_to_the_coin_counter()
    {
        using var s = new ShopScene(coins: 0);
        s.Scene.Click("StartButton");
        int flashes = s.Ui.CurrencyFlashes;
        s.Scene.LoseRound(points: 7);
        // Both conditions are needed: no cone is out before the burst starts either, so without
        // the flash the wait would end at once.
        s.Scene.StepUntil(() => s.Ui.CurrencyFlashes > flashes && s.Ui.ConesOut == 0, 10f);
        int score = Vortana.Round.GameController.LastScore;
        Assert.True(score > 5);
        // One cone per point and one more; every third arrival flashes the counter.
        Assert.Equal(score + 1, s.Ui.poplist.Count);
        // A score of 7 sends 8 cones and gives (8 + 2) / 3 = 3 flashes.
        Assert.Equal((score + 1 + 2) / 3, s.Ui.CurrencyFlashes - flashes);
    }
}
