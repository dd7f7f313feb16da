using System.Numerics;
using Vortana.Desktop.Render;

namespace Vortana.Tests.Desktop.Render;

public class SceneCollectorTests
{
    private static Camera AddCamera(string name, float depth, float y = 0)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(0, y, -10);
        o.Transform.Rotation = MathUtil.Euler(15, 0, 0);
        var c = o.AddComponent<Camera>();
        c.Depth = depth;
        c.OrthographicSize = 3;
        return c;
    }

    // A tower of pieces h tall, stacked from 0 up as the round stacks them.
    private static SceneObject Tower(int pieces, float h)
    {
        var tower = new SceneObject("Base");
        for (int i = 0; i < pieces; i++)
        {
            var d = new SceneObject("piece", tower.Transform);
            d.Transform.LocalPosition = new Vector3(0, i * h, 0);
            d.Transform.LocalScale = new Vector3(1, h / 2, 1);
            d.AddComponent<MeshRenderer>().Mesh = PrimitiveMesh.Cylinder;
        }
        return tower;
    }

    private static int CountVisible(SceneCollector s, Camera cam, int width, int height)
    {
        var vp = CameraMath.Viewport(cam.Rect, width, height);
        var f = Frustum.FromMatrix(CameraMath.View(cam.Transform.Position, cam.Transform.Rotation) * CameraMath.Projection(cam, vp.Aspect));
        int n = 0, items = s.ExpandVisible(f);
        for (int i = 0; i < items; i++) if (s.IsVisible(i, f, cam.CullingMask)) n++;
        return n;
    }

    // Only the few pieces in view are drawn, however tall the tower has grown.
    [Theory]
    [InlineData(100)]
    [InlineData(10000)]
    public void A_tall_tower_draws_only_the_pieces_in_view(int pieces)
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        const float h = 0.2f;
        var tower = Tower(pieces, h);
        var cam = AddCamera("cam", 0, y: pieces * h);
        var s = new SceneCollector();
        for (int frame = 0; frame < 3; frame++)
        {
            s.Collect(engine.Scenes);
            int visible = CountVisible(s, cam, 540, 960);
            // The view is about 6.2 units tall: some 31 pieces, plus the ones its bounding spheres let in.
            Assert.InRange(visible, 25, 45);
            // Only the runs of pieces near the view are opened, however tall the tower.
            Assert.InRange(s.ItemCount, visible, 4 * ChildChanges.RunLength);
            // The top piece grows: its run is measured again and still seen whole.
            tower.Transform.GetChild(pieces - 1).LocalScale = new Vector3(1.5f + frame, h / 2, 1.5f + frame);
        }
    }

    // Runs out of view keep bounds between frames: whatever changes in them must reach the bounds.
    [Theory]
    [InlineData("moved")]
    [InlineData("grown")]
    [InlineData("reparented")]
    [InlineData("removed below")]
    public void A_piece_of_a_tall_tower_that_comes_into_view_is_seen(string change)
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        const int pieces = 1000;
        const float h = 0.2f;
        var tower = Tower(pieces, h);
        var cam = AddCamera("cam", 0, y: pieces * h);
        var s = new SceneCollector();
        s.Collect(engine.Scenes);
        int before = CountVisible(s, cam, 540, 960);
        var low = tower.Transform.GetChild(3);
        switch (change)
        {
            case "moved": low.LocalPosition = new Vector3(0.5f, pieces * h, 0); break;
            // Wide enough to reach into the view from far below its edge.
            case "grown": low.LocalScale = new Vector3(1000, h / 2, 1000); break;
            case "reparented":
                var high = new SceneObject("high", tower.Transform.GetChild(pieces - 10));
                high.AddComponent<MeshRenderer>().Mesh = PrimitiveMesh.Sphere;
                break;
            case "removed below":
                // Every piece above moves down one place among the children.
                tower.Transform.GetChild(0).SceneObject.Transform.SetParent(null);
                low = tower.Transform.GetChild(pieces - 2);
                low.LocalPosition = new Vector3(0, (pieces + 0.5f) * h, 0);
                break;
        }
        s.Collect(engine.Scenes);
        int after = CountVisible(s, cam, 540, 960);
        Assert.True(after > before || change == "removed below" && after >= before, $"{change}: {before} then {after} in view");
    }

    // The copies of a mesh stack (a tall tower's low pieces) are drawn as children would be: in runs opened only
    // near the view, each with its own colour and placement, and a copy that changes is measured again.
    [Theory]
    [InlineData(100)]
    [InlineData(10000)]
    public void A_mesh_stack_draws_only_its_copies_in_view_each_in_its_colour(int copies)
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        const float h = 0.2f;
        var tower = new SceneObject("Base");
        tower.Transform.Position = new Vector3(0, 1, 0);
        var trunk = new SceneObject("Trunk", tower.Transform);
        var surface = trunk.AddComponent<MeshRenderer>();
        surface.Mesh = PrimitiveMesh.Cylinder;
        surface.Enabled = false;
        var stack = trunk.AddComponent<MeshStack>();
        stack.Surface = surface;
        for (int i = 0; i < copies; i++)
            stack.Add(new Vector3(0, i * h, 0), Quaternion.Identity, new Vector3(1, h / 2, 1), new Color(i % 7 / 7f, 0.5f, 1f, 1f));
        var cam = AddCamera("cam", 0, y: 1 + copies * h);
        var s = new SceneCollector();
        s.Collect(engine.Scenes);
        int visible = CountVisible(s, cam, 540, 960);
        Assert.InRange(visible, 12, 45);
        Assert.InRange(s.ItemCount, visible, 4 * ChildChanges.RunLength);
        for (int i = 0; i < s.ItemCount; i++)
        {
            Assert.Same(surface, s.Renderer(i));
            var (centre, radius) = s.Bounds(i);
            int level = (int)MathF.Round((centre.Y - 1) / h);
            Assert.Equal(new Vector3(0, 1, 0) + stack.Position(level), centre);
            Assert.Equal(stack.ColorOf(level), s.ColorOf(i));
            Assert.Equal(PrimitiveBounds.Radius(PrimitiveMesh.Cylinder) * 1f, radius, 4);
        }

        // A copy far below that grows wide reaches into the view.
        stack.SetScale(2, new Vector3(copies * h * 10, h / 2, copies * h * 10));
        s.Collect(engine.Scenes);
        Assert.True(CountVisible(s, cam, 540, 960) > visible);

        stack.Clear();
        s.Collect(engine.Scenes);
        Assert.Equal(0, s.ExpandVisible(default));
    }

    [Fact]
    public void Only_enabled_renderers_on_active_objects_and_seen_layers_count()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        var cam = AddCamera("cam", 0);
        cam.CullingMask = ~(1 << 5);
        MeshRenderer Add(string name, Transform? parent = null)
        {
            var o = new SceneObject(name, parent);
            return o.AddComponent<MeshRenderer>();
        }
        Add("shown");
        Add("disabled").Enabled = false;
        var off = new SceneObject("off");
        Add("under off", off.Transform);
        off.SetActive(false);
        Add("layer 5").RenderLayer = 5;
        Add("layer 40").RenderLayer = 40;
        var far = Add("far away");
        far.Transform.Position = new Vector3(500, 0, 0);
        var kept = Add("kept across loads");
        kept.SceneObject.DontDestroyOnLoad();

        var s = new SceneCollector();
        s.Collect(engine.Scenes);
        var names = new List<string>();
        for (int i = 0; i < s.ItemCount; i++) names.Add(s.Renderer(i).Name);
        Assert.Equal(new[] { "shown", "layer 5", "layer 40", "far away", "kept across loads" }, names);
        Assert.Equal(2, CountVisible(s, cam, 540, 960));
    }

    [Fact]
    public void Cameras_draw_in_depth_order_and_scene_order_among_equals()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        AddCamera("ui", 5);
        AddCamera("main a", -1);
        AddCamera("off", -5).Enabled = false;
        AddCamera("main b", -1);
        AddCamera("blur", 0);
        var s = new SceneCollector();
        s.Collect(engine.Scenes);
        var order = new List<string>();
        for (int i = 0; i < s.CameraCount; i++) order.Add(s.Camera(i).Name);
        Assert.Equal(new[] { "main a", "main b", "blur", "ui" }, order);
    }

    // World placement through the parents (scale, rotation, offset) must be the engine's own, and the sphere
    // must grow with the scale, or a piece scaled up by its parent is culled while still in view.
    [Fact]
    public void Bounds_follow_the_world_scale_and_place_of_each_piece()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        var root = new SceneObject("root");
        root.Transform.Position = new Vector3(2, 3, 4);
        root.Transform.LocalScale = new Vector3(4, 4, 4);
        root.Transform.LocalRotation = MathUtil.Euler(10, 40, -25);
        var child = new SceneObject("child", root.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0.5f, -0.25f);
        child.Transform.LocalRotation = MathUtil.Euler(0, 0, 30);
        child.Transform.LocalScale = new Vector3(1, 0.1f, 1);
        var grandchild = new SceneObject("grandchild", child.Transform);
        grandchild.Transform.LocalPosition = new Vector3(0.3f, 2, 0);
        child.AddComponent<MeshRenderer>().Mesh = PrimitiveMesh.Cylinder;
        grandchild.AddComponent<MeshRenderer>().Mesh = PrimitiveMesh.Sphere;
        var s = new SceneCollector();
        s.Collect(engine.Scenes);
        Assert.Equal(2, s.ItemCount);
        var (centre, radius) = s.Bounds(0);
        Assert.True(Vector3.Distance(child.Transform.Position, centre) < 1e-4f, $"{centre} is not {child.Transform.Position}");
        // Stretched 4 times across, the rim of the disc is 2 units from its centre.
        Assert.InRange(radius, 2f, 4f * PrimitiveBounds.Radius(PrimitiveMesh.Cylinder) + 1e-4f);
        var (inner, _) = s.Bounds(1);
        Assert.True(Vector3.Distance(grandchild.Transform.Position, inner) < 1e-4f, $"{inner} is not {grandchild.Transform.Position}");
    }
}
