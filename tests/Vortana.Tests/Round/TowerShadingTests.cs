/*
 * Checks how TowerShading.Shade tints a piece from its level, the ambient light and an optional
 * pattern name. Two tests call it directly on white with a light they build themselves, and judge
 * the results with the Distance and Weakest helpers. The last test goes through a running
 * RoundScene: it changes the light the engine holds as a service and expects a standing piece to
 * show the new shade after the next step.
 */
using Vortana.Round;
using Vortana.Scenes;

namespace Vortana.Tests.Round;

public class TowerShadingTests
{
    private static AmbientLight Light(string sky, string equator) =>
        new() { Sky = Color.FromHex(sky), Equator = Color.FromHex(equator), Ground = Color.FromHex("#202040") };

    /// <summary>
    /// Level 0 must return the given colour exactly. Above it, neighbouring levels are compared
    /// pairwise from 1 and 2 up to 24 and 25, so a wave that goes flat at a crest or trough fails
    /// here.
    /// </summary>
    [Theory]
    [InlineData("#FFE1B8", "#F08FA6")]
    [InlineData("#B8E1FF", "#4F7BE0")]
    [InlineData("#D8FFD0", "#3FBF6A")]
    public void Neighbouring_levels_differ_and_every_level_leans_to_the_skin_s_own_hues(string sky, string equator)
    {
        var light = Light(sky, equator);
        var white = Color.white;
        Assert.Equal(white, TowerShading.Shade(white, 0, light));
        for (int level = 1; level <= 24; level++)
        {
            var a = TowerShading.Shade(white, level, light);
            var b = TowerShading.Shade(white, level + 1, light);
            Assert.True(Distance(a, b) >= 0.03f, $"levels {level} and {level + 1} look alike: {a}, {b}");
        }
        // At the crest of the wave a level takes the side light's hue, at its trough the top light's: the
        // channel that light is weakest in is the one the piece gives up most.
        Assert.Equal(Weakest(Color.FromHex(equator)), Weakest(TowerShading.Shade(white, TowerShading.WaveLevels / 2, light)));
        Assert.Equal(Weakest(Color.FromHex(sky)), Weakest(TowerShading.Shade(white, TowerShading.WaveLevels, light)));
    }

    /// <summary>
    /// Half of the 24 levels must move away from the plain wave, because a pattern may leave some
    /// levels as they were.
    /// </summary>
    [Theory]
    [InlineData("stripes")]
    [InlineData("rings")]
    [InlineData("sunset")]
    [InlineData("stars")]
    public void A_skin_s_pattern_shows_on_the_discs_and_differs_from_the_plain_wave(string pattern)
    {
        var light = Light("#7FFFF4", "#FF4FB8");
        var white = Color.white;
        Assert.Equal(white, TowerShading.Shade(white, 0, light, pattern));
        int differ = 0;
        for (int level = 1; level <= 24; level++)
            if (Distance(TowerShading.Shade(white, level, light, pattern), TowerShading.Shade(white, level, light)) > 0.02f) differ++;
        Assert.True(differ >= 12, $"{pattern}: only {differ} of 24 levels differ from the plain wave");
        // The pattern repeats as the picture does: stripes every 2 levels, rings every 3, stars every 4.
        int period = pattern switch { "stripes" => 2, "rings" => 3, "stars" => 4, _ => 0 };
        if (period > 0)
            Assert.True(Distance(TowerShading.Shade(white, 12, light, pattern), TowerShading.Shade(white, 12 + period, light, pattern)) < 1e-4f);
        else
            Assert.True(Distance(TowerShading.Shade(white, 1, light, pattern), TowerShading.Shade(white, 12, light, pattern)) > 0.1f);
        // A null pattern and a name that is no pattern both give the plain wave.
        Assert.Equal(TowerShading.Shade(white, 5, light), TowerShading.Shade(white, 5, light, null));
        Assert.Equal(TowerShading.Shade(white, 5, light), TowerShading.Shade(white, 5, light, "tower"));
    }

    /// <summary>
    /// Straight-line distance over red, green and blue; alpha is left out.
    /// </summary>
    private static float Distance(Color a, Color b) =>
        MathF.Sqrt((a.r - b.r) * (a.r - b.r) + (a.g - b.g) * (a.g - b.g) + (a.b - b.b) * (a.b - b.b));

    /// <summary>
    /// Index of the smallest channel, 0 to 2, the earlier one winning a tie. #F08FA6 has 240, 143
    /// and 166, so it gives 1.
    /// </summary>
    private static int Weakest(Color c) => c.r <= c.g && c.r <= c.b ? 0 : c.g <= c.b ? 1 : 2;

    [Fact]
    public void A_change_of_light_recolours_the_tower_standing_in_the_scene()
    {
        using var s = new RoundScene();
        s.StartRound();
        s.Place(0.9f);
        s.Place(0.8f);
        s.Step();
        // The base piece is level 0, so the second placed piece, cylinders[1], is level 2.
        var piece = s.Game.cylinders[1].GetComponent<MeshRenderer>()!;
        var light = s.GameEngine.GetService<AmbientLight>()!;
        Assert.Equal(TowerShading.Shade(GameARScene.PieceColor, 2, light), piece.Color);
        var before = piece.Color;
        light.Sky = Color.FromHex("#B8E1FF");
        light.Equator = Color.FromHex("#4F7BE0");
        s.Step();
        Assert.NotEqual(before, piece.Color);
        Assert.Equal(TowerShading.Shade(GameARScene.PieceColor, 2, light), piece.Color);
        // The base keeps the plain piece colour under the new light too.
        Assert.Equal(GameARScene.PieceColor, s.Game.firstCylinder!.GetComponent<MeshRenderer>()!.Color);
    }
}
