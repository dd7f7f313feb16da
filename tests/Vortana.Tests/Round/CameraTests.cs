/*
 * Checks the view of a round: the camera's follow, zoom, roll and screen rectangles, the position
 * shake, and the small vector helpers they sit beside. Tests of the round itself run in a
 * RoundScene, while the zoom, shake and vector tests build a bare engine with a fixed seed, so
 * their random draws repeat. Time moves only through explicit steps, which lets the tests work out
 * positions from frame lengths.
 */
using System.Numerics;
using Vortana.Tests.Support;
using Vortana.Common;
using Vortana.Round;

namespace Vortana.Tests.Round;

public class CameraTests
{
    /// <summary>
    /// The part closed is 1 - 0.8^(60 * frame), which makes the follow independent of the frame
    /// rate: one sixtieth closes 0.2, two close 1 - 0.64 = 0.36, and 0.1 s is six of them, 1 -
    /// 0.8^6 = 1 - 0.262144.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 0.2f)]
    [InlineData(1f / 30f, 0.36f)]
    [InlineData(0.1f, 1f - 0.262144f)]
    public void The_follow_closes_a_fifth_of_the_gap_per_sixtieth_of_a_second(float frame, float closed)
    {
        using var s = new RoundScene();
        var g = s.Game;
        var root = g.cameraRoot!;
        float start = root.Position.Y;
        Assert.Equal(g.CameraInitY, start, 4);
        // A tower one unit high makes the gap exactly 1, so the distance moved equals the fraction
        // closed.
        g.totalHeight = 1f;
        s.GameEngine.Step(frame);
        Assert.Equal(start + closed, root.Position.Y, 4);
        Assert.Equal(-10f, root.Position.Z, 4);
    }

    /// <summary>
    /// The size never goes below 1.25, and the receivers are scaled by size / 1.25: asking for 1
    /// gives 1.25 and scale 1, asking for 2.5 gives scale 2.5 / 1.25 = 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.25f, 1f)]
    [InlineData(1.25f, 1.25f, 1f)]
    [InlineData(2.5f, 2.5f, 2f)]
    public void SetSize_keeps_the_game_view_as_the_smallest_and_scales_the_receivers(float asked, float size, float scale)
    {
        using var e = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        var cam = new SceneObject("cam").AddComponent<Camera>();
        var receiver = new SceneObject("r");
        var zoomer = new SceneObject("zoom").AddComponent<SceneZoomer>();
        zoomer._camera = cam;
        zoomer.receiver = new[] { receiver.Transform };
        zoomer.SetSize(asked);
        Assert.Equal(size, cam.OrthographicSize);
        Assert.Equal(new Vector3(scale), receiver.Transform.LocalScale);
        // Init must undo the earlier zoom on both the camera and the receivers.
        zoomer.Init();
        Assert.Equal(1.25f, cam.OrthographicSize);
        Assert.Equal(Vector3.One, receiver.Transform.LocalScale);
    }

    /// <summary>
    /// Moves its node a little every frame, so a shake that put back a remembered position at its
    /// end would wipe out this movement and fail the test.
    /// </summary>
    private sealed class Mover : Component
    {
        public Vector3 Velocity;
        protected internal override void Update() => Transform.Position += Velocity * Time.deltaTime;
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.13f)]
    public void A_shake_leaves_no_offset_even_when_the_node_is_moved_meanwhile(float frame)
    {
        using var e = new GameEngine(new EngineOptions { Seed = 3, LogToStderr = false });
        var node = new SceneObject("node");
        node.Transform.Position = new Vector3(1f, 2f, 3f);
        var mover = node.AddComponent<Mover>();
        mover.Velocity = new Vector3(0.6f, 0f, 0f);
        PerlinShaker.ShakePosition(node.Transform, new Vector3(0.2f, 0.1f, 0.3f), 0.5f, 30f, true, false);
        // The second shake overlaps the first on the same node and ends earlier, at 0.3 s against
        // 0.5 s, so each has to take back its own offset only.
        PerlinShaker.ShakePosition(node.Transform, new Vector3(0f, 0.4f, 0f), 0.3f, 10f, false, true);
        float maxOffset = 0f;
        // 0.7 s outlasts both shakes even with coarse frames: at 0.13 s it is 0.7 / 0.13 = 5.4,
        // rounded up to 6 frames.
        int frames = (int)MathF.Ceiling(0.7f / frame);
        for (int i = 0; i < frames; i++)
        {
            e.Step(frame);
            // The mover has already run i + 1 times here, so this is where the node would be
            // without a shake; any distance from it is shake offset.
            float expectedX = 1f + 0.6f * (i + 1) * frame;
            var p = node.Transform.Position;
            maxOffset = MathF.Max(maxOffset, Vector3.Distance(p, new Vector3(expectedX, 2f, 3f)));
        }
        Assert.True(maxOffset > 0.01f, "the node was not shaken");
        // Both shakes must have left the scheduler, or an offset could still be pending when the
        // end position is read.
        Assert.Equal(0, e.Scheduler.Count);
        var end = node.Transform.Position;
        Assert.Equal(1f + 0.6f * frames * frame, end.X, 4);
        Assert.Equal(2f, end.Y, 4);
        Assert.Equal(3f, end.Z, 4);
    }

    [Fact]
    public void A_shake_of_a_destroyed_node_ends_without_touching_it()
    {
        using var test = new TestEngine(o => o.Seed = 3);
        var e = test.GameEngine;
        var node = new SceneObject("node");
        PerlinShaker.ShakePosition(node.Transform, new Vector3(1f), 1f, 30f, true, false);
        test.Step();
        node.Destroy();
        var shaker = PerlinShaker.Instance;
        test.Step(5);
        Assert.Equal(0, e.Scheduler.Count);
        Assert.DoesNotContain(e.Log.Lines, l => l.Level == LogLevel.Error);
        // The shaker belongs to the persistent scene, not to the node it shakes, so it has to
        // survive the node's end.
        Assert.Same(shaker, PerlinShaker.Instance);
        Assert.Same(e.Scenes.PersistentScene, shaker.SceneObject.Scene);
    }

    [Fact]
    public void ViewInit_clears_the_tower_down_to_the_base_and_resets_the_view()
    {
        using var s = new RoundScene();
        var g = s.Game;
        s.StartRound();
        for (int i = 0; i < 3; i++) s.Place(g.lastCylinder!.width * 0.9f);
        s.FailUntilOut();
        s.StepUntil(() => !g.isUIStart && g.isGaming, 30f);
        var baseNode = g.baseObject!;
        // The base piece carries a CylinderController too, so CountPieces includes it and the
        // three placed pieces are the count less one.
        Assert.Equal(3, CountPieces(baseNode) - 1);
        int idle = g.cylinderPool!.IdleCount;
        g.mainCam!.Transform.LocalPosition = new Vector3(0f, 5f, 1f);
        g.inputText!.SetActive(false);

        g.ViewInit();
        Assert.Equal(1, CountPieces(baseNode));
        Assert.Equal("1st", baseNode.Children.First(c => c.SceneObject.GetComponent<CylinderController>() != null).Name);
        // The three removed pieces go back to the pool for reuse; a smaller count would mean they
        // were lost to it.
        Assert.Equal(idle + 3, g.cylinderPool.IdleCount);
        Assert.Equal(0f, g.totalHeight);
        Assert.Equal(Vector3.Zero, g.mainCam.Transform.LocalPosition);
        Assert.Equal(1.25f, g.mainCam.OrthographicSize);
        Assert.True(g.inputText.ActiveSelf);
        var roll = g.mainCam.Transform.LocalEulerAngles;
        // Brings the angle into the signed range, so 350 is read as -10. The roll is a whole
        // number of degrees from -15 to 14.
        float r = roll.Z > 180f ? roll.Z - 360f : roll.Z;
        Assert.InRange(r, -15f, 14f);
        Assert.Equal(MathF.Round(r), r, 3);
    }

    private static int CountPieces(Transform baseNode) =>
        baseNode.Children.Count(c => c.SceneObject.GetComponent<CylinderController>() != null);

    [Fact]
    public void The_meteors_come_from_one_of_two_opposite_sectors()
    {
        using var s = new RoundScene();
        var g = s.Game;
        var seen = new HashSet<int>();
        for (int i = 0; i < 60; i++)
        {
            g.RandomMeteorRotation();
            float z = g.meteorParticles!.Transform.LocalEulerAngles.Z;
            int a = (int)MathF.Round(z > 180f ? z - 360f : z);
            // The sectors are 120 degrees wide and half a turn apart: -60 to 59, and 120 to 239.
            // The second crosses 180, so its upper part appears negative here: 200 becomes -160
            // and 239 becomes -121.
            Assert.True(a is >= -60 and <= 59 || a is >= 120 and <= 180 || a is >= -180 and <= -121, $"angle {a}");
            seen.Add(a is >= -60 and <= 59 ? 0 : 1);
            Assert.True(g.meteorParticles.IsEmitting);
        }
        // Staying inside the sectors is not enough: both must turn up within the 60 draws.
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void The_cameras_always_use_the_full_screen_height()
    {
        using var s = new RoundScene();
        var g = s.Game;
        g.mainCam!.Rect = new RectF(0.1f, 0.2f, 0.8f, 0.7f);
        g.uiCam!.Rect = new RectF(0f, 0.1f, 1f, 0.9f);
        g.AdjustCameraBannerSize();
        // Only the vertical part changes: Y becomes 0 and the height 1, while X and the width keep
        // the values set above.
        Assert.Equal(new RectF(0.1f, 0f, 0.8f, 1f), g.mainCam.Rect);
        Assert.Equal(new RectF(0f, 0f, 1f, 1f), g.uiCam.Rect);
        Assert.Equal(new RectF(0f, 0f, 1f, 1f), g.blurCam!.Rect);
    }

    [Theory]
    [InlineData(1f, 0f, 90f, 0f, 1f)]
    [InlineData(1f, 0f, -90f, 0f, -1f)]
    [InlineData(0f, 2f, 180f, 0f, -2f)]
    [InlineData(1f, 1f, 45f, 0f, 1.41421f)]
    public void Rotate_turns_counter_clockwise(float x, float y, float degrees, float rx, float ry)
    {
        var r = new Vector2(x, y).Rotate(degrees);
        Assert.Equal(rx, r.X, 4);
        Assert.Equal(ry, r.Y, 4);
    }

    [Fact]
    public void The_random_points_stay_in_the_square_and_on_the_circle()
    {
        using var e = new GameEngine(new EngineOptions { Seed = 9, LogToStderr = false });
        for (int i = 0; i < 200; i++)
        {
            var q = Vector2Extension.RandomInSqaure;
            Assert.InRange(q.X, -1f, 1f);
            Assert.InRange(q.Y, -1f, 1f);
            Assert.Equal(1f, Vector2Extension.RandomOnCircle.Length(), 4);
        }
    }
}
