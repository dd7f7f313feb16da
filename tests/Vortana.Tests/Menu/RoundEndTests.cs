using Vortana.Tests.Support;
using Vortana.Menu;
using Vortana.Scenes;

namespace Vortana.Tests.Menu;

/// <summary>What the player meets between the end of a round and the start of the next.</summary>
public class RoundEndTests
{
    // A start pressed as soon as the menu came back used to be swallowed by the preparation of the next round.
    [Fact]
    public void A_start_pressed_as_the_menu_comes_back_waits_for_the_round_to_be_ready_and_starts_it()
    {
        using var dir = new TempFolder();
        string script = Scripts.FirstRound.Replace("click ShareCloseButton\nwait 3\n", "click ShareCloseButton\n")
            + $"dump {dir.File("menu.json")}\nclick StartButton\nwait 1\n";
        var run = HeadlessRun.Play(dir, script);
        Assert.True(run.Code == 0, run.Errors);

        // Just after the share screen closed, the menu shows while the ended round is not yet put away.
        var menu = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dir.File("menu.json"))).RootElement;
        Assert.Equal(0, menu.GetProperty("screens").GetProperty("uiState").GetInt32());
        Assert.True(menu.GetProperty("round").GetProperty("isUIStart").GetBoolean());
        Assert.False(menu.GetProperty("round").GetProperty("isGaming").GetBoolean());
        var round = run.Dump.GetProperty("round");
        Assert.True(round.GetProperty("isUIStart").GetBoolean());
        Assert.True(round.GetProperty("isGaming").GetBoolean());
        Assert.Equal(1, run.Dump.GetProperty("screens").GetProperty("uiState").GetInt32());
    }

    [Theory]
    [InlineData(true, 12, 12, false, "NewBest")]
    [InlineData(false, 12, 12, false, "TiedBest")]
    [InlineData(false, 9, 12, false, "BestOfLatest")]
    [InlineData(false, 3, 12, true, "ARRound")]
    [InlineData(false, 12, 12, true, "TiedBest")]
    public void The_share_title_says_new_best_only_for_a_new_best(bool isTopScore, int score, int best, bool ar, string term)
    {
        Assert.Equal(term, ShareTitle.TermFor(isTopScore, score, best, ar));
    }

    // The sixth round with the same score is the best of the latest rounds and only matches the best.
    [Fact]
    public void A_round_that_only_matches_the_best_is_not_called_a_new_best_on_the_share_screen()
    {
        using var dir = new TempFolder();
        string script = Scripts.FirstRound + string.Concat(Enumerable.Repeat(Scripts.LaterRound, 4))
            + Scripts.LaterRound.Replace("wait 6\n", "wait 3\n");
        var run = HeadlessRun.Play(dir, script);
        Assert.True(run.Code == 0, run.Errors);
        Assert.Equal(5, run.Dump.GetProperty("screens").GetProperty("uiState").GetInt32());
        var title = run.GameEngine!.Scenes.FindAny(GameARScreens.SharePage)!.Transform.Find("Title")!.SceneObject.GetComponent<Label>()!;
        Assert.Equal("You Matched Your Best!", title.Text);
        Assert.Equal("6", run.Dump.GetProperty("prefs").GetProperty("play_times").GetString());
    }
}
