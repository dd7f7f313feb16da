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

    // Each smaller level is the rounded average of 2 x 2 pixels above it, per channel; an odd edge repeats.
    [Fact]
    public unsafe void Each_level_averages_two_by_two_pixels_of_the_one_above_per_channel()
    {
        byte[] top =
        {
            0, 100, 10, 200, 20, 255,
            40, 100, 50, 200, 61, 255,
        };
        byte* chain = Mipmaps.Chain(top, 3, 2, 2, out int levels);
        try
        {
            Assert.Equal(2, levels);
            var all = new ReadOnlySpan<byte>(chain, (6 + 1) * 2).ToArray();
            Assert.Equal(top, all[..12]);
            // One pixel: the first two columns of both rows (3 halves to 1, so the third is left out).
            Assert.Equal(new byte[] { (0 + 10 + 40 + 50 + 2) / 4, (100 + 200 + 100 + 200 + 2) / 4 }, all[12..]);
        }
        finally { Raylib.MemFree(chain); }
    }
}
