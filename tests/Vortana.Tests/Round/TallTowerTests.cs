using System.Numerics;
using System.Text.Json;
using Vortana.Records;
using Vortana.Round;

namespace Vortana.Tests.Round;

public class TallTowerTests
{
    private readonly record struct Placed(float Width, Vector3 At, Color Color);

    // Pieces placed by turns: every tenth 10 % narrower, the others matched (snapped), so widths differ along
    // the tower; each as it stood once judged and shaded.
    private static List<Placed> Build(RoundScene s, int pieces)
    {
        var g = s.Game;
        var placed = new List<Placed>(pieces);
        for (int i = 0; i < pieces; i++)
        {
            float below = g.lastCylinder!.width;
            s.Place(i % 10 == 9 ? below * 0.9f : below);
            Assert.Equal(i + 1, g.PieceCount);
            var top = g.lastCylinder!;
            placed.Add(new Placed(top.width, top.Transform.LocalPosition, top.GetComponent<MeshRenderer>()!.Color));
        }
        return placed;
    }

    private static List<CylinderController> Standing(GameController g)
    {
        var found = new List<CylinderController>();
        foreach (var child in g.baseObject!.Children)
        {
            var c = child.SceneObject.GetComponent<CylinderController>();
            if (c != null && c != g.firstCylinder && child.SceneObject.ActiveSelf) found.Add(c);
        }
        return found;
    }

    private static float[] SnapshotWidths(RoundScene s)
    {
        using var doc = JsonDocument.Parse(SnapshotWriter.ToBytes(s.GameEngine));
        var widths = doc.RootElement.GetProperty("round").GetProperty("widths");
        var result = new float[widths.GetArrayLength()];
        int i = 0;
        foreach (var w in widths.EnumerateArray()) result[i++] = w.GetSingle();
        return result;
    }

    private static void AssertTower(RoundScene s, List<Placed> placed)
    {
        var g = s.Game;
        Assert.Equal(placed.Count, g.PieceCount);
        for (int i = 0; i < placed.Count; i++) Assert.Equal(placed[i].Width, g.PieceWidth(i));
        Assert.Equal(placed.Select(p => (float)Math.Round(p.Width, 5)), SnapshotWidths(s));
        // The low pieces are drawn from the trunk exactly as they stood; the rest stand, in order.
        var trunk = g.trunk!;
        for (int i = 0; i < trunk.Count; i++)
        {
            Assert.Equal(placed[i].At, trunk.Stack.Position(i));
            Assert.Equal(new Vector3(placed[i].Width, CylinderController.height, placed[i].Width), trunk.Stack.Scale(i));
            Assert.Equal(placed[i].Color, trunk.Stack.ColorOf(i));
        }
        Assert.Equal(placed.Count - trunk.Count, g.cylinders.Count);
        for (int i = 0; i < g.cylinders.Count; i++)
        {
            Assert.Equal(placed[trunk.Count + i].At, g.cylinders[i].Transform.LocalPosition);
            Assert.Equal(placed[trunk.Count + i].Width, g.cylinders[i].width);
        }
        Assert.Equal(g.cylinders.Count, Standing(g).Count);
        Assert.Same(g.cylinders[^1], g.lastCylinder);
    }

    // However tall the tower, no more than the standing pieces are objects; the round, the snapshot and the
    // drawing read every piece as it was placed.
    [Theory]
    [InlineData(40)]
    [InlineData(GameController.StandingPieces + 1)]
    [InlineData(300)]
    public void A_tall_tower_keeps_its_low_pieces_as_data_and_every_width_and_place_as_placed(int pieces)
    {
        using var s = new RoundScene();
        var g = s.Game;
        s.StartRound();
        var placed = Build(s, pieces);
        Assert.Equal(Math.Min(pieces, GameController.StandingPieces), g.cylinders.Count);
        Assert.Equal(Math.Max(0, pieces - GameController.StandingPieces), g.trunk!.Count);
        AssertTower(s, placed);

        // The next piece is judged against the top one, and a wider one still fails.
        float top = g.lastCylinder!.width;
        s.Place(top * 1.2f);
        s.Seconds(1f);
        Assert.Equal(pieces, g.PieceCount);
        AssertTower(s, placed);
    }

    // Struck down past every standing piece: the trunk's pieces stand again one by one, as they were.
    [Fact]
    public void Hammers_below_the_standing_pieces_raise_the_trunks_top_as_it_stood()
    {
        using var s = new RoundScene();
        var g = s.Game;
        GameDataManager.AddCurrency(200);
        int strikes = GameController.StandingPieces + 2;
        for (int i = 0; i < strikes; i++) GameDataManager.AddHammer(true);
        s.StartRound();
        var placed = Build(s, GameController.StandingPieces + 5);
        for (int k = 0; k < strikes; k++)
        {
            s.StepUntil(() => !g.isUsingHammer && !g.IsGrowing && g.HammerRefusal == null);
            g.UseHammer();
            placed.RemoveAt(placed.Count - 1);
            Assert.Equal(placed.Count, g.PieceCount);
            Assert.Equal(placed[^1].Width, g.lastCylinder!.width);
            Assert.Equal(placed[^1].At, g.lastCylinder.Transform.LocalPosition);
        }
        s.StepUntil(() => !g.IsStriking, 5f);
        s.Step();
        Assert.Equal(3, placed.Count);
        // Only the trunk's top stands again; the two below it stay data.
        Assert.Equal(2, g.trunk!.Count);
        AssertTower(s, placed);
        Assert.Equal(placed[^1].Color, g.lastCylinder!.GetComponent<MeshRenderer>()!.Color);

        // Play goes on from the raised piece.
        int score = g.score;
        s.Place(placed[^1].Width * 0.8f);
        Assert.Equal(4, g.PieceCount);
        Assert.Equal(score + 1, g.score);
    }

    [Fact]
    public void The_widening_after_a_continue_reaches_the_trunk_and_ends_exactly_halfway_to_width_one()
    {
        using var s = new RoundScene();
        var g = s.Game;
        s.StartRound();
        var placed = Build(s, GameController.StandingPieces + 12);
        g.growAllPreviousCylinderDuration = 0.5f;
        var run = g.StartRoutine(g.GrowAllPreviousCylinder());
        s.Seconds(0.25f);
        Assert.True(run.IsRunning);
        // The trunk's top, narrower than the foot.
        int low = g.trunk!.Count - 1;
        Assert.InRange(g.PieceWidth(low), placed[low].Width, TowerTrunk.WidenedWidth(placed[low].Width));
        Assert.True(g.PieceWidth(low) > placed[low].Width);
        s.StepUntil(() => !run.IsRunning, 2f);
        for (int i = 0; i < placed.Count; i++)
        {
            float to = TowerTrunk.WidenedWidth(placed[i].Width);
            Assert.Equal(to, g.PieceWidth(i));
            placed[i] = placed[i] with { Width = to };
        }
        AssertTower(s, placed);
    }

    // A tower of any height is the same few objects: what walks the scene on a page (the start's clearing of
    // the tower, the picture's search for cameras, the renderer) does no more work for a taller one.
    [Theory]
    [InlineData(1000)]
    [InlineData(10000)]
    public void A_stacked_tower_is_as_many_objects_as_a_short_one_and_its_clearing_gives_back_as_few(int pieces)
    {
        using var s = new RoundScene();
        var g = s.Game;
        s.StartRound();
        int objects = CountObjects(s.GameEngine);
        g.StackPieces(GameController.StandingPieces, 0.5f);
        int standingTower = CountObjects(s.GameEngine);
        g.StackPieces(pieces - GameController.StandingPieces, 0.5f);
        s.Step();
        Assert.Equal(pieces, g.PieceCount);
        Assert.Equal(standingTower, CountObjects(s.GameEngine));
        Assert.Equal(objects, standingTower);
        Assert.Equal(GameController.StandingPieces, Standing(g).Count);

        int idle = g.cylinderPool!.IdleCount;
        g.GameInit();
        g.ViewInit();
        Assert.Equal(idle + GameController.StandingPieces, g.cylinderPool.IdleCount);
        Assert.Empty(Standing(g));
        Assert.Equal(0, g.trunk!.Stack.Count);
    }

    private static int CountObjects(GameEngine e)
    {
        int n = 0;
        foreach (var root in e.Scenes.ActiveScene.Roots) n += Count(root.Transform);
        return n;
    }

    private static int Count(Transform t)
    {
        int n = 1;
        for (int i = 0; i < t.ChildCount; i++) n += Count(t.GetChild(i));
        return n;
    }
}
