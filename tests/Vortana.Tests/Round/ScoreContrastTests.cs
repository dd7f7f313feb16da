/*
 * Checks that the score stays readable while it animates, and that the snapshot reports the guide
 * and the score's opacity. Both tests read the values through the snapshot's own code.
 */
using Vortana.Guide;
using Vortana.Round;

namespace Vortana.Tests.Round;

public class ScoreContrastTests
{
    [Theory]
    [InlineData(0.9f)]   // one point: the label pops its new number
    [InlineData(1f)]     // a perfect piece at full lives: three points, counted up
    public void After_a_point_the_score_is_drawn_at_full_opacity_in_every_frame(float width)
    {
        using var s = new RoundScene();
        var g = s.Game;
        var score = g.scoreText!;
        s.StartRound();
        // Sets a top of 0.95 to judge the next piece against: 0.9 × 0.95 is narrower, and 1 × 0.95
        // matches it exactly.
        s.Place(0.95f);
        float least = 1f;
        // Keeps the lowest opacity seen, so a dip in a single frame fails the test even if the
        // label recovers.
        s.EachFrame = () => least = MathF.Min(least, HudSnapshotSection.ScoreAlpha(score));
        s.Place(width * 0.95f);
        s.Seconds(1f);
        Assert.True(g.score > 1);
        Assert.Equal(1f, least);
        // Over a camera picture it reads by its dark outline.
        Assert.NotNull(score.SceneObject.GetComponent<Outline>());
    }

    [Fact]
    public void The_snapshot_gives_the_guide_and_the_score_s_opacity_under_their_keys()
    {
        using var s = new RoundScene();
        Assert.Equal("{\"active\":false,\"targetWidth\":null,\"stage\":\"none\"}", SnapshotJson.Of(s.GameEngine, "guide"));
        Assert.Equal("{\"scoreAlpha\":0}", SnapshotJson.Of(s.GameEngine, "hud"));
        s.StartRound();
        s.Place(0.9f);
        s.Step(40);
        Assert.Equal("{\"active\":true,\"targetWidth\":0.9,\"stage\":\"hold\"}", SnapshotJson.Of(s.GameEngine, "guide"));
        Assert.Equal("{\"scoreAlpha\":1}", SnapshotJson.Of(s.GameEngine, "hud"));
        Assert.Equal(GuideStage.Hold, GuideController.Of(s.GameEngine)!.Stage);
    }
}
