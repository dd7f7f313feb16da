using Raylib_cs;
using Vortana.Desktop.Ui;

namespace Vortana.Tests.Desktop.Ui;

public class MipmapsTests
{
    // The GL reads the levels one after the other, each half as large each way (at least one pixel).
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(4, 4, 3, 16 + 4 + 1)]
    [InlineData(5, 3, 3, 15 + 2 + 1)]
    [InlineData(256, 1, 9, 511)]
    public void The_chain_has_a_level_for_each_halving_down_to_one_pixel(int w, int h, int levels, long pixels)
    {
        Assert.Equal(levels, Mipmaps.Levels(w, h, out long total));
        Assert.Equal(pixels, total);
    }

    // Each smaller pixel filters the level above linearly at its centre, as the GL does: halving an even size
    // averages the 2 x 2 pixels it covers; an odd size reads where the centre falls.
    [Fact]
    public unsafe void Each_level_filters_the_one_above_at_its_pixels_centres_per_channel()
    {
        byte[] top =
        {
            0, 100, 10, 200, 20, 255, 30, 0,
            40, 100, 51, 200, 61, 255, 70, 0,
            0, 0, 0, 0, 0, 0, 255, 255,
        };
        byte* chain = Mipmaps.Chain(top, 4, 3, 2, out int levels);
        try
        {
            Assert.Equal(3, levels);
            var all = new ReadOnlySpan<byte>(chain, (12 + 2 + 1) * 2).ToArray();
            Assert.Equal(top, all[..24]);
            // 4 x 3 to 2 x 1: the centre of each pixel falls on the middle row, between its two columns.
            Assert.Equal(new byte[] { (40 + 51 + 1) / 2, (100 + 200 + 1) / 2, (61 + 70 + 1) / 2, (255 + 0 + 1) / 2 }, all[24..28]);
            // 2 x 1 to 1 x 1: the two pixels, half each.
            Assert.Equal(new byte[] { (byte)((all[24] + all[26] + 1) / 2), (byte)((all[25] + all[27] + 1) / 2) }, all[28..]);
        }
        finally { Raylib.MemFree(chain); }
    }
}
