/*
 * Checks the transform hierarchy: world values read and written through parents, changes of
 * parent, Euler angle conversion, and room reserved for children. Near and SameRotation compare
 * with a tolerance because the values pass through float rotation and scale. Tests that make scene
 * objects open a TestEngine first, while the Euler tests are plain maths and need none. A child's
 * place comes from scaling, then rotating, then moving by its parent's values, and the expected
 * results are worked out the same way.
 */
using System.Numerics;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tol, $"expected {expected}, got {actual}");

    /// <summary>
    /// q and -q describe the same turn, hence the absolute value. The limit lets through a
    /// difference of about half a degree.
    /// </summary>
    private static void SameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1 - 1e-5f, $"expected {expected}, got {actual}");

    public static TheoryData<Vector3, Vector3, Vector3> Parents => new()
    {
        // parent position, parent Euler angles, parent scale
        { Vector3.Zero, Vector3.Zero, Vector3.One },
        { new Vector3(1, 2, 3), Vector3.Zero, Vector3.One },
        { new Vector3(1, 2, 3), new Vector3(0, 90, 0), Vector3.One },
        { new Vector3(-4, 0, 2), new Vector3(30, 45, 10), new Vector3(2, 2, 2) },
        { new Vector3(0, 5, 0), new Vector3(0, 0, 180), new Vector3(1, 0.5f, 3) },
    };

    [Theory]
    [MemberData(nameof(Parents))]
    public void World_values_set_on_a_child_read_back_through_any_parent(Vector3 pos, Vector3 euler, Vector3 scale)
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var grand = new SceneObject("g");
        grand.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        var parent = new SceneObject("p", grand.Transform);
        parent.Transform.LocalPosition = pos;
        parent.Transform.LocalEulerAngles = euler;
        parent.Transform.LocalScale = scale;
        var child = new SceneObject("c", parent.Transform).Transform;

        var wp = new Vector3(3, -1, 7);
        var wr = MathUtil.Euler(10, 20, 30);
        child.Position = wp;
        child.Rotation = wr;
        Near(wp, child.Position);
        SameRotation(wr, child.Rotation);
        // The local position stored by the world setter must lead back to the same world point
        // through the parent, and the inverse must give the local one again.
        Near(wp, parent.Transform.TransformPoint(child.LocalPosition));
        Near(child.LocalPosition, parent.Transform.InverseTransformPoint(wp));

        child.LocalPosition = new Vector3(1, 0, 0);
        // With the parent at (1, 2, 3) turned 90 about Y, (1, 0, 0) becomes (0, 0, -1), then (1,
        // 2, 2), and the grandparent's offset makes it (1.5, 2, 2).
        var expected = Vector3.Transform(new Vector3(1, 0, 0) * scale, MathUtil.Euler(euler)) + pos + new Vector3(0.5f, 0, 0);
        Near(expected, child.Position);
    }

    [Fact]
    public void SetParent_keeps_the_world_placement_or_the_local_values_as_asked()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);

        var kept = new SceneObject("kept").Transform;
        kept.Position = new Vector3(1, 2, 3);
        kept.LocalScale = new Vector3(4, 4, 4);
        kept.SetParent(parent, true);
        Near(new Vector3(1, 2, 3), kept.Position);
        // The parent's scale is 2, so keeping a world scale of 4 means the local scale has to
        // become 2.
        Near(new Vector3(4, 4, 4), kept.LossyScale);
        SameRotation(Quaternion.Identity, kept.Rotation);

        var local = new SceneObject("local").Transform;
        local.Position = new Vector3(1, 2, 3);
        local.SetParent(parent, false);
        Near(new Vector3(1, 2, 3), local.LocalPosition);
        // The same numbers now mean another place: (1, 2, 3) is scaled to (2, 4, 6), turned to (6,
        // 4, -2) and moved by 10 to (16, 4, -2).
        Near(parent.TransformPoint(new Vector3(1, 2, 3)), local.Position);

        Assert.Equal(2, parent.ChildCount);
        Assert.DoesNotContain(kept.SceneObject, engine.Scenes.ActiveScene.Roots);
        // Without a parent the object must be listed as a scene root again, still at its world
        // place.
        kept.SetParent(null, true);
        Near(new Vector3(1, 2, 3), kept.Position);
        Assert.Contains(kept.SceneObject, engine.Scenes.ActiveScene.Roots);
        // local already sits below parent, so this would close a loop in the hierarchy and has to
        // be refused.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(local));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(45, 0, 0)]
    [InlineData(0, 270, 0)]
    [InlineData(0, 0, 200)]
    [InlineData(300, 120, 15)]
    [InlineData(80, 350, 359)]
    public void Euler_angles_survive_a_round_trip_through_a_rotation(float x, float y, float z)
    {
        var back = MathUtil.ToEuler(MathUtil.Euler(x, y, z));
        // Compared as rotations because different angles can describe one turn: (100, 0, 0) is the
        // same as (80, 180, 180).
        SameRotation(MathUtil.Euler(x, y, z), MathUtil.Euler(back));
        // Angles inside the unambiguous range come back as given (0..360).
        if (x < 90 || x > 270)
        {
            Assert.Equal(x, back.X, 2);
            Assert.Equal(y, back.Y, 2);
            Assert.Equal(z, back.Z, 2);
        }
    }

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y()
    {
        // Z 90 takes X to Y; then X 90 takes Y to Z; then Y 90 takes Z to X.
        var q = MathUtil.Euler(90, 90, 90);
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitX, q), 1e-5f);
        // The single-axis rotations turn the expected way: Y 90 takes forward (+Z) to +X.
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(0, 90, 0)), 1e-5f);
    }

    [Fact]
    public void Room_made_for_children_is_copied_to_clones_so_parenting_to_them_allocates_nothing()
    {
        using var test = new TestEngine();
        var template = new SceneObject("piece");
        // Must be set before Instantiate, since the clone gets its room from the template as it is
        // at that moment.
        template.Transform.ChildCapacity = 1;
        var clone = SceneObject.Instantiate(template);
        var rider = new SceneObject("sparkles");
        var home = new SceneObject("home");
        // These moves run SetParent before anything is measured, so first-call costs stay out of
        // the count, and rider ends under home, ready for the measured move.
        rider.Transform.SetParent(home.Transform, false);
        rider.Transform.SetParent(template.Transform, false);
        rider.Transform.SetParent(home.Transform, false);

        // This counter covers the current thread alone, so work on other threads does not disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        rider.Transform.SetParent(clone.Transform, false);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(clone.Transform, rider.Transform.Parent);
        // Room never drops below the children held.
        clone.Transform.ChildCapacity = 0;
        Assert.Equal(1, clone.Transform.ChildCapacity);
    }
}
