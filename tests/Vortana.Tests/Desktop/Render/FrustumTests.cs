using System.Numerics;
using Vortana.Desktop.Render;

namespace Vortana.Tests.Desktop.Render;

public class FrustumTests
{
    // An orthographic camera at the origin looking along +Z, 6 units tall and 3 wide (aspect 0.5), depth 1..50.
    private static Frustum Box()
    {
        var m = CameraMath.View(Vector3.Zero, Quaternion.Identity) * CameraMath.Orthographic(3, 0.5f, 1, 50);
        return Frustum.FromMatrix(m);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 0.1f, true)]
    [InlineData(1.4f, 0f, 10f, 0.05f, true)]
    [InlineData(1.7f, 0f, 10f, 0.1f, false)]
    [InlineData(1.7f, 0f, 10f, 0.3f, true)]
    [InlineData(-1.7f, 0f, 10f, 0.1f, false)]
    [InlineData(0f, 3.2f, 10f, 0.1f, false)]
    [InlineData(0f, -3.2f, 10f, 0.3f, true)]
    [InlineData(0f, 0f, 0.5f, 0.1f, false)]
    [InlineData(0f, 0f, -5f, 1f, false)]
    [InlineData(0f, 0f, 50.5f, 0.4f, false)]
    [InlineData(0f, 0f, 50.5f, 0.6f, true)]
    public void Spheres_are_kept_only_when_they_reach_into_the_view(float x, float y, float z, float r, bool expected)
    {
        Assert.Equal(expected, Box().Intersects(new Vector3(x, y, z), r));
    }

    // The left of the picture is the engine's −X: a mirrored view would keep the wrong side.
    [Fact]
    public void A_turned_camera_keeps_what_is_in_front_of_it()
    {
        var turned = MathUtil.Euler(0, 90, 0);
        var m = CameraMath.View(Vector3.Zero, turned) * CameraMath.Perspective(60, 1, 0.1f, 100);
        var f = Frustum.FromMatrix(m);
        Assert.True(f.Intersects(new Vector3(10, 0, 0), 0.1f));
        Assert.False(f.Intersects(new Vector3(-10, 0, 0), 0.1f));
        Assert.False(f.Intersects(new Vector3(0, 0, 10), 0.1f));
    }
}
