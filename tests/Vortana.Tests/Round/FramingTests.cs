using System.Numerics;
using Vortana.Hammer;
using Vortana.Records;
using Vortana.Round;

namespace Vortana.Tests.Round;

/// <summary>The round's view on the three shapes the game is tried at: the base, the widest disc and the
/// hammer's whole swing stay on screen, and off the phone's shape the tower stands in the middle.</summary>
public class FramingTests
{
    public static TheoryData<int, int> Shapes => new() { { 1080, 2340 }, { 540, 960 }, { 1280, 720 } };

    private static void AssertOnScreen(RoundScene s, Vector3 world, string what)
    {
        var cam = s.Game.mainCam!;
        var p = cam.WorldToScreenPoint(world);
        float w = s.GameEngine.Input.ScreenWidth, h = s.GameEngine.Input.ScreenHeight;
        Assert.True(p.X >= 0 && p.X <= w && p.Y >= 0 && p.Y <= h,
            $"{what} at {world} lands at ({p.X:0}, {p.Y:0}) on a {w}x{h} screen (size {cam.OrthographicSize:0.###})");
    }

    /// <summary>The rim of a disc of <paramref name="width"/> centred at <paramref name="centre"/>, top and bottom.</summary>
    private static void AssertDiscOnScreen(RoundScene s, Vector3 centre, float width, string what)
    {
        for (int i = 0; i < 16; i++)
        {
            float a = MathF.Tau * i / 16;
            foreach (float dy in new[] { -0.1f, 0.1f })
                AssertOnScreen(s, centre + new Vector3(MathF.Cos(a) * width * 0.5f, dy, MathF.Sin(a) * width * 0.5f), what);
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_base_and_the_widest_disc_stay_on_screen_and_off_the_phone_s_shape_the_tower_stands_in_the_middle(int width, int height)
    {
        // Several seeds: the roll of the view is drawn anew for every round.
        for (int seed = 1; seed <= 4; seed++)
        {
            using var s = new RoundScene(seed, width: width, height: height);
            var g = s.Game;
            s.StartRound();
            s.Step(90);
            AssertDiscOnScreen(s, g.firstCylinder!.Transform.Position, 1f, "the base");
            s.Place(0.9f);
            s.Step(60);
            // A disc held until it is fully grown, in the frame before it is judged.
            s.Press();
            s.StepUntil(() => g.IsGrowing && g.currentCylinder!.width >= GameController.maxWidth - 0.01f);
            AssertDiscOnScreen(s, g.currentCylinder!.Transform.Position, g.currentCylinder.width, "the fully grown disc");
            AssertDiscOnScreen(s, g.firstCylinder.Transform.Position, 1f, "the base");
            s.Release();
            s.AwaitJudged();
            bool phone = GameController.IsPhoneShape((float)width / height);
            var centre = g.mainCam!.WorldToScreenPoint(g.firstCylinder.Transform.Position);
            if (!phone)
            {
                Assert.Equal(width * 0.5f, centre.X, 1);
                Assert.Equal(0f, g.mainCam.Transform.LocalEulerAngles.Z, 3);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_hammer_s_whole_swing_stays_on_screen(int width, int height)
    {
        for (int seed = 1; seed <= 3; seed++)
        {
            using var s = new RoundScene(seed, width: width, height: height);
            var g = s.Game;
            GameDataManager.AddCurrency(200);
            GameDataManager.AddHammer(true);
            s.StartRound();
            s.Place(1f);
            s.Step(60);
            g.UseHammer();
            var swing = FindSwing(g);
            float end = HammerSwing.Length - 0.4f;
            while (swing.Elapsed < end)
            {
                s.Step();
                // The head's face and its far end, and the grip, as the hammer stands this frame.
                var pivot = swing.pivot!;
                foreach (var part in new[] { "Head", "Face", "Grip" })
                {
                    var t = pivot.Find(part)!;
                    if (swing.Transform.LocalScale.X < 0.5f) continue;
                    AssertOnScreen(s, t.Position, $"the hammer's {part} at {swing.Elapsed:0.00} s");
                    AssertOnScreen(s, t.Position + t.Up * t.LossyScale.Y, $"the end of the hammer's {part} at {swing.Elapsed:0.00} s");
                    AssertOnScreen(s, t.Position - t.Up * t.LossyScale.Y, $"the end of the hammer's {part} at {swing.Elapsed:0.00} s");
                }
            }
        }
    }

    private static HammerSwing FindSwing(GameController g)
    {
        var children = g.baseObject!.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].SceneObject.ActiveSelf && children[i].SceneObject.GetComponent<HammerSwing>() is { } h) return h;
        throw new InvalidOperationException("no hammer under the tower");
    }
}
