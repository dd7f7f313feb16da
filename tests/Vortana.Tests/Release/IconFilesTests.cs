/*
 * Checks the painted game icon pixel by pixel, then the .ico and .icns containers built by
 * IconFiles. The containers are taken apart by IconImages, and the size in each PNG's own header
 * is compared with the size its entry promises.
 */
using Vortana.Desktop.Packaging;

namespace Vortana.Tests.Release;

public class IconFilesTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(64)]
    [InlineData(256)]
    public void The_icon_is_the_tower_on_an_opaque_tile_with_clear_corners(int size)
    {
        byte[] rgba = GameIcon.Paint(size);
        Assert.Equal(size * size * 4, rgba.Length);
        // Pixels lie row by row, four bytes each, with alpha last.
        byte Alpha(int x, int y) => rgba[(y * size + x) * 4 + 3];
        // The rounded tile leaves the corners clear and covers the middle of every edge.
        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(0, Alpha(size - 1, size - 1));
        Assert.Equal(255, Alpha(size / 2, size / 2));
        // Just inside the top edge: row 1 at size 16, row 4 at 64 and row 13 at 256.
        Assert.Equal(255, Alpha(size / 2, size / 20 + 1));
        // The tower's light tops stand out of the dark tile in the middle column.
        int brightest = 0;
        for (int y = 0; y < size; y++)
        {
            int i = (y * size + size / 2) * 4;
            brightest = Math.Max(brightest, rgba[i] + rgba[i + 1] + rgba[i + 2]);
        }
        // The sum covers three channels, so the brightest pixel must average above 220.
        Assert.True(brightest > 3 * 220, $"no light disc top in the middle column (brightest {brightest / 3})");
    }

    [Fact]
    public void An_ico_holds_one_png_of_each_size_asked_for()
    {
        int[] sizes = [16, 32, 48, 256];
        var images = IconImages.Ico(IconFiles.Ico(sizes));
        Assert.Equal(sizes, images.Select(i => i.Size));
        foreach (var (size, data) in images) Assert.Equal((size, size), IconImages.PngSize(data));
    }

    [Fact]
    public void An_ico_refuses_images_larger_than_its_format_holds()
    {
        // An .ico entry gives its size in one byte, where 0 means 256, so 512 cannot be stated.
        Assert.Throws<ArgumentOutOfRangeException>(() => IconFiles.Ico([16, 512]));
    }

    [Fact]
    public void An_icns_holds_a_png_of_the_size_each_entry_type_stands_for()
    {
        var expected = new Dictionary<string, int> { ["icp4"] = 16, ["icp5"] = 32, ["icp6"] = 64, ["ic07"] = 128, ["ic08"] = 256, ["ic09"] = 512 };
        var entries = IconImages.Icns(IconFiles.Icns());
        // Both sides are sorted, so the order of entries in the file does not matter.
        Assert.Equal(expected.Keys.Order(), entries.Select(e => e.Type).Order());
        foreach (var (type, data) in entries) Assert.Equal((expected[type], expected[type]), IconImages.PngSize(data));
    }
}
