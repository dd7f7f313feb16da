using System.Numerics;

namespace Vortana.Desktop.Render;

/// <summary>
/// Walks the active scene and the scene kept across loads once a frame, top down through active objects,
/// and gathers what there is to draw: enabled cameras (in depth order, scene order among equals), mesh
/// renderers with their world matrices and bounding spheres, and particle effects with live particles.
/// A node with many children (a tall tower) is taken in runs of children whose bounds are kept between frames
/// and made again only when something in the run changed; a run of plain meshes goes in whole and is opened
/// by <see cref="ExpandVisible"/> only for a camera that sees it, so what is out of view costs one test per run.
/// Its arrays are kept between frames, so a warm frame allocates nothing.
/// </summary>
public sealed class SceneCollector
{
    /// <summary>Children from which a node is taken in runs.</summary>
    public const int RunsFrom = 2 * ChildChanges.RunLength;

    private DrawItem[] items = new DrawItem[256];
    private RunItem[] runs = new RunItem[16];
    private int collected, runCount;
    private ParticleItem[] effects = new ParticleItem[32];
    private Camera[] cameras = new Camera[4];

    public int ItemCount { get; private set; }
    public int EffectCount { get; private set; }
    public int CameraCount { get; private set; }

    internal ref DrawItem Item(int index) => ref items[index];
    internal ref ParticleItem Effect(int index) => ref effects[index];
    public Camera Camera(int index) => cameras[index];
    public MeshRenderer Renderer(int index) => items[index].Renderer;
    /// <summary>The colour the item at <paramref name="index"/> is drawn in (a stack's copy has its own).</summary>
    public Color ColorOf(int index) => items[index].Color;

    /// <summary>The world bounding sphere of the mesh renderer at <paramref name="index"/>.</summary>
    public (Vector3 Centre, float Radius) Bounds(int index) => (items[index].Centre, items[index].Radius);

    /// <summary>Runs of plain meshes waiting for <see cref="ExpandVisible"/>.</summary>
    public int RunCount => runCount;

    public void Collect(SceneManager scenes)
    {
        Array.Clear(items, 0, ItemCount);
        Array.Clear(effects, 0, EffectCount);
        Array.Clear(cameras, 0, CameraCount);
        Array.Clear(runs, 0, runCount);
        ItemCount = EffectCount = CameraCount = runCount = 0;
        CollectScene(scenes.ActiveScene);
        CollectScene(scenes.PersistentScene);
        collected = ItemCount;
        SortCameras();
    }

    /// <summary>Adds, after the items found by <see cref="Collect"/>, the meshes of the runs that reach into
    /// <paramref name="frustum"/> (those of an earlier call go); returns the number of items to look at.</summary>
    public int ExpandVisible(in Frustum frustum)
    {
        if (ItemCount > collected) Array.Clear(items, collected, ItemCount - collected);
        ItemCount = collected;
        for (int r = 0; r < runCount; r++)
        {
            ref var run = ref runs[r];
            if (!frustum.Intersects(run.Centre, run.Radius)) continue;
            if (run.Stack is { } stack)
            {
                ExpandStack(stack, run);
                continue;
            }
            var children = run.Parent.Children;
            int end = Math.Min(run.First + run.Count, children.Count);
            for (int i = run.First; i < end; i++)
            {
                var child = children[i];
                var o = child.SceneObject;
                if (!o.ActiveSelf || o.IsDestroyed) continue;
                var mr = RendererOf(o);
                if (mr != null) AddItem(mr, Compose(child.LocalScale, child.LocalRotation, child.LocalPosition) * run.ParentWorld);
            }
        }
        return ItemCount;
    }

    private void ExpandStack(MeshStack stack, in RunItem run)
    {
        var surface = stack.Surface!;
        var positions = stack.Positions;
        var rotations = stack.Rotations;
        var scales = stack.Scales;
        var colors = stack.Colors;
        int end = Math.Min(run.First + run.Count, positions.Length);
        for (int i = run.First; i < end; i++)
        {
            AddItem(surface, Compose(scales[i], rotations[i], positions[i]) * run.ParentWorld);
            items[ItemCount - 1].Color = colors[i];
        }
    }

    private static MeshRenderer? RendererOf(SceneObject o)
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is MeshRenderer mr && mr.Enabled && !mr.IsDestroyed) return mr;
        return null;
    }

    /// <summary>Whether the mesh renderer at <paramref name="index"/> is on a layer of <paramref name="cullingMask"/>
    /// and reaches into <paramref name="frustum"/>.</summary>
    public bool IsVisible(int index, in Frustum frustum, int cullingMask)
    {
        ref var it = ref items[index];
        return OnLayer(it.Renderer.RenderLayer, cullingMask) && frustum.Intersects(it.Centre, it.Radius);
    }

    public static bool OnLayer(int layer, int cullingMask) => layer >= 0 && layer <= 31 && (cullingMask & (1 << layer)) != 0;

    private void CollectScene(Scene scene)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var o = roots[i];
            if (o.ActiveSelf && !o.IsDestroyed) Visit(o.Transform, Matrix4x4.Identity, true);
        }
    }

    private void Visit(Vortana.Engine.Core.Transform t, in Matrix4x4 parentWorld, bool root)
    {
        var local = Compose(t.LocalScale, t.LocalRotation, t.LocalPosition);
        var world = root ? local : local * parentWorld;
        var comps = t.SceneObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            if (c is MeshRenderer mr) AddItem(mr, world);
            else if (c is MeshStack stack) VisitStack(t, stack, world);
            else if (c is ParticleEffect pe) AddEffect(pe, world);
            else if (c is Camera cam) AddCamera(cam);
        }
        var children = t.Children;
        if (children.Count >= RunsFrom)
        {
            VisitRuns(t, world);
            return;
        }
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.SceneObject.ActiveSelf) Visit(child, world, false);
        }
    }

    private void VisitRuns(Vortana.Engine.Core.Transform t, in Matrix4x4 world)
    {
        var changes = t.TrackChildChanges();
        var bounds = changes.Kept as RunBounds ?? new RunBounds();
        changes.Kept = bounds;
        var children = t.Children;
        int n = children.Count, count = (n + ChildChanges.RunLength - 1) / ChildChanges.RunLength;
        bounds.Ensure(count);
        float scale = MaxScale(world);
        for (int r = 0; r < count; r++)
        {
            int first = r * ChildChanges.RunLength, end = Math.Min(n, first + ChildChanges.RunLength);
            if (changes.TakeChanged(r)) bounds.Measure(r, children, first, end);
            if (!bounds.Plain[r])
            {
                for (int i = first; i < end; i++)
                    if (children[i].SceneObject.ActiveSelf) Visit(children[i], world, false);
                continue;
            }
            var local = bounds.Local[r];
            if (local.W < 0) continue;
            AddRun(t, null, world, first, end, local, scale);
        }
    }

    private void AddRun(Vortana.Engine.Core.Transform t, MeshStack? stack, in Matrix4x4 world, int first, int end, Vector4 local, float scale)
    {
        if (runCount == runs.Length) Array.Resize(ref runs, runs.Length * 2);
        runs[runCount++] = new RunItem
        {
            Parent = t,
            Stack = stack,
            ParentWorld = world,
            First = first,
            Count = end - first,
            Centre = Vector3.Transform(new Vector3(local.X, local.Y, local.Z), world),
            Radius = local.W * scale,
        };
    }

    // A stack's copies in runs, as the children of a big node: bounds kept while a run stays the same.
    private void VisitStack(Vortana.Engine.Core.Transform t, MeshStack stack, in Matrix4x4 world)
    {
        if (stack.Surface == null || stack.Count == 0) return;
        var changes = stack.Changes;
        var bounds = changes.Kept as RunBounds ?? new RunBounds();
        changes.Kept = bounds;
        int n = stack.Count, count = (n + ChildChanges.RunLength - 1) / ChildChanges.RunLength;
        bounds.Ensure(count);
        float scale = MaxScale(world);
        float reach = PrimitiveBounds.Radius(stack.Surface.Mesh);
        for (int r = 0; r < count; r++)
        {
            int first = r * ChildChanges.RunLength, end = Math.Min(n, first + ChildChanges.RunLength);
            if (changes.TakeChanged(r)) bounds.Measure(r, stack, reach, first, end);
            var local = bounds.Local[r];
            AddRun(t, stack, world, first, end, local, scale);
        }
    }

    private void AddItem(MeshRenderer r, in Matrix4x4 world)
    {
        if (ItemCount == items.Length) Array.Resize(ref items, items.Length * 2);
        ref var it = ref items[ItemCount++];
        it.Renderer = r;
        it.Color = r.Color;
        it.World = world;
        it.Centre = new Vector3(world.M41, world.M42, world.M43);
        it.Radius = PrimitiveBounds.Radius(r.Mesh) * MaxScale(world);
    }

    private void AddEffect(ParticleEffect e, in Matrix4x4 world)
    {
        if (e.ParticleCount == 0) return;
        if (EffectCount == effects.Length) Array.Resize(ref effects, effects.Length * 2);
        ref var it = ref effects[EffectCount++];
        it.Effect = e;
        it.SimulationToWorld = e.Main.SimulationSpace == ParticleSimulationSpace.Local ? world : Matrix4x4.Identity;
    }

    private void AddCamera(Camera cam)
    {
        if (CameraCount == cameras.Length) Array.Resize(ref cameras, cameras.Length * 2);
        cameras[CameraCount++] = cam;
    }

    // Stable, so cameras of equal depth draw in scene order.
    private void SortCameras()
    {
        for (int i = 1; i < CameraCount; i++)
        {
            var c = cameras[i];
            int j = i - 1;
            while (j >= 0 && cameras[j].Depth > c.Depth) { cameras[j + 1] = cameras[j]; j--; }
            cameras[j + 1] = c;
        }
    }

    /// <summary>Scale, then rotation, then translation, as one matrix (row vectors), without multiplying three.</summary>
    public static Matrix4x4 Compose(Vector3 scale, Quaternion rotation, Vector3 position)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        m.M11 *= scale.X; m.M12 *= scale.X; m.M13 *= scale.X;
        m.M21 *= scale.Y; m.M22 *= scale.Y; m.M23 *= scale.Y;
        m.M31 *= scale.Z; m.M32 *= scale.Z; m.M33 *= scale.Z;
        m.M41 = position.X; m.M42 = position.Y; m.M43 = position.Z;
        return m;
    }

    /// <summary>The largest stretch of a matrix's axes (its scale, ignoring shear).</summary>
    public static float MaxScale(in Matrix4x4 m)
    {
        float sx = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        float sy = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        float sz = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(sx, MathF.Max(sy, sz)));
    }
}
