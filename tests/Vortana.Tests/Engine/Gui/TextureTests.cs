namespace Vortana.Tests.Engine.Gui;

public class TextureTests
{
    private static (Picture Picture, Func<int> Painted) Counted()
    {
        int painted = 0;
        var picture = new Picture("dot", 2, 1, () =>
        {
            painted++;
            return new byte[] { 1, 2, 3, 255, 4, 5, 6, 255 };
        });
        return (picture, () => painted);
    }

    // The shop's pictures are made at the start and painted only when something reads them (a window draws
    // them behind the splash; a headless run never does).
    [Fact]
    public void A_texture_of_a_painted_picture_paints_it_when_its_pixels_are_first_read()
    {
        var (picture, painted) = Counted();
        var t = Texture.FromPicture(picture);
        Assert.Equal((0, "dot", 2, 1, 1), (painted(), t.Name, t.Width, t.Height, t.Version));
        var pixels = t.Pixels!;
        Assert.Equal(new byte[] { 1, 2, 3, 255, 4, 5, 6, 255 }, pixels);
        Assert.Same(pixels, t.Pixels);
        Assert.Equal(1, painted());
    }

    [Fact]
    public void New_pixels_before_the_first_read_leave_the_picture_unpainted()
    {
        var (picture, painted) = Counted();
        var t = Texture.FromPicture(picture);
        var mine = new byte[8];
        t.SetPixels(mine);
        Assert.Same(mine, t.Pixels);
        Assert.Equal((0, 2), (painted(), t.Version));
    }
}
