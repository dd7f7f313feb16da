/*
 * Checks the PNG writer through its three routes: Write to a stream, Save to a file, and Begin
 * with repeated Step calls that spread a file over several frames. Results are compared byte for
 * byte with PngEncoder.Encode, decoded again with raylib, or both. The remaining tests cover
 * memory use after the first picture, a failed Begin, and captures that reuse one texture.
 */
using System.Collections;
using Raylib_cs;
using Xunit.Abstractions;
using Camera = Vortana.Engine.Rendering.Camera;
using Color = Vortana.Engine.Maths.Color;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Rendering;

public class PngWriterTests
{
    private readonly ITestOutputHelper output;
    public PngWriterTests(ITestOutputHelper output) { this.output = output; }

    /// <summary>
    /// Noise from a fixed seed: the same arguments give the same bytes, and the data hardly
    /// compresses, so the output stays about as large as the raw pixels.
    /// </summary>
    private static byte[] Picture(int width, int height, int seed)
    {
        var rgba = new byte[width * height * 4];
        var random = new Random(seed);
        random.NextBytes(rgba);
        return rgba;
    }

    /// <summary>
    /// Decodes with raylib, a reader independent of the writer, and compares pixel by pixel.
    /// Without keepAlpha the alpha must come back as 255 whatever the source held.
    /// </summary>
    private static void AssertDecodesTo(byte[] png, byte[] rgba, int width, int height, bool keepAlpha)
    {
        var image = Raylib.LoadImageFromMemory(".png", png);
        // Checked before the try because an image that failed to load has no pixels to release.
        Assert.True(image.Width > 0, "the PNG does not decode");
        try
        {
            Assert.Equal((width, height), (image.Width, image.Height));
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    int i = (y * width + x) * 4;
                    var c = Raylib.GetImageColor(image, x, y);
                    Assert.Equal((rgba[i], rgba[i + 1], rgba[i + 2], keepAlpha ? rgba[i + 3] : (byte)255), (c.R, c.G, c.B, c.A));
                }
        }
        finally { Raylib.UnloadImage(image); }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reused_writer_writes_each_picture_whole_after_a_larger_one(bool keepAlpha)
    {
        using var writer = new PngWriter();
        // The sizes go from 851 pixels down to 15 and up again to 480, with different shapes, so
        // bytes left in a reused buffer or a stale row length would show up in the later pictures.
        var pictures = new[] { (37, 23, Picture(37, 23, 1)), (5, 3, Picture(5, 3, 2)), (12, 40, Picture(12, 40, 3)) };
        foreach (var (w, h, rgba) in pictures)
        {
            using var png = new MemoryStream();
            writer.Write(png, rgba, w, h, keepAlpha);
            AssertDecodesTo(png.ToArray(), rgba, w, h, keepAlpha);
            Assert.Equal(PngEncoder.Encode(rgba, w, h, keepAlpha), png.ToArray());
        }
    }

    [Fact]
    public void Once_warm_a_picture_costs_only_the_compressors_own_state()
    {
        const int w = 414, h = 600;
        var rgba = Picture(w, h, 4);
        using var writer = new PngWriter();
        // Room for twice the raw RGBA size, so the stream need not grow while measuring and its
        // own memory stays out of the figures.
        using var png = new MemoryStream(2 * w * h * 4);
        // The first picture lets the writer build its buffers and is left out of the measurement.
        writer.Write(png, rgba, w, h);
        long[] spent = new long[4];
        for (int round = 0; round < spent.Length; round++)
        {
            // Setting the length to zero keeps the stream's capacity, so the next round allocates
            // nothing for it.
            png.SetLength(0);
            // The counter covers the current thread alone, so tests running on other threads do
            // not add to it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            writer.Write(png, rgba, w, h);
            spent[round] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        output.WriteLine($"bytes allocated by the pictures after the first: {string.Join(", ", spent)}");
        // The picture is about 745 kB raw; what is left is the compressor's objects, not a buffer. The runtime
        // may remake a cache of its own once while other tests run (a few kB on one picture): what the writer
        // itself makes shows in every picture.
        Assert.True(spent.Count(s => s <= 512) >= spent.Length - 1, $"pictures allocated {string.Join(", ", spent)} bytes");
        // Even the one round allowed to exceed 512 bytes has to stay within 16 KiB, far below the
        // size of a picture buffer.
        Assert.All(spent, s => Assert.InRange(s, 0, 16 * 1024));
        AssertDecodesTo(png.ToArray(), rgba, w, h, false);
    }

    [Fact]
    public void A_picture_saved_over_a_longer_file_is_the_written_picture_and_nothing_more()
    {
        const int w = 400, h = 300;
        var rgba = Picture(w, h, 5);
        var texture = new Texture("shot", w, h, rgba);
        string path = Path.Combine(Path.GetTempPath(), "vortana-png-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            // The old file is longer than the new picture, about 360 kB of RGB noise, so a save
            // that failed to cut the file would leave a tail and break the comparison.
            File.WriteAllBytes(path, new byte[1_000_000]);
            using var writer = new PngWriter();
            writer.Save(texture, path);
            var saved = File.ReadAllBytes(path);
            // Random pixels do not compress: the data spans several chunks.
            Assert.True(saved.Length > 3 * (1 << 16));
            Assert.Equal(PngEncoder.Encode(rgba, w, h), saved);
            AssertDecodesTo(saved, rgba, w, h, false);
        }
        finally { File.Delete(path); }
    }

    /// <summary>
    /// Step takes a number of rows and returns true while rows remain. The file must not exist
    /// under its final name until the last step is done.
    /// </summary>
    [Fact]
    public void A_picture_written_a_slice_a_frame_appears_whole_and_only_once_done()
    {
        const int w = 64, h = 50;
        var rgba = Picture(w, h, 6);
        var texture = new Texture("shot", w, h, rgba);
        string dir = Path.Combine(Path.GetTempPath(), "vortana-png-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string path = Path.Combine(dir, "shot.png");
        try
        {
            File.WriteAllBytes(path, [1, 2, 3]);
            using var writer = new PngWriter();
            writer.Begin(texture, path);
            // The old picture goes at once, so nothing shares it while the new one is written.
            Assert.False(File.Exists(path));
            // Starts at 1 to count the closing call, which returns false and skips the loop body.
            // For 50 rows, 16 at a time, the calls reach 16, 32, 48 and 50, which makes four.
            int steps = 1;
            while (writer.Step(16))
            {
                Assert.False(File.Exists(path));
                steps++;
            }
            Assert.Equal(4, steps);
            Assert.False(writer.Busy);
            Assert.Equal(PngEncoder.Encode(rgba, w, h), File.ReadAllBytes(path));
            // The folder holds the picture alone, so no working file is left behind.
            Assert.Equal(["shot.png"], Directory.GetFiles(dir).Select(Path.GetFileName));

            // A picture begun and then written elsewhere is finished first, whole.
            writer.Begin(texture, path);
            // Leaves 40 of the 50 rows unwritten, so the Write that follows has to complete this
            // file before it can use the writer for the other stream.
            writer.Step(10);
            using var other = new MemoryStream();
            writer.Write(other, rgba, w, h);
            Assert.Equal(PngEncoder.Encode(rgba, w, h), File.ReadAllBytes(path));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_picture_whose_file_cannot_be_made_leaves_no_file_and_the_writer_free()
    {
        var texture = new Texture("shot", 4, 4, Picture(4, 4, 7));
        string dir = Path.Combine(Path.GetTempPath(), "vortana-png-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            using var writer = new PngWriter();
            // Its folder is not there: the file cannot be made.
            var e = Record.Exception(() => writer.Begin(texture, Path.Combine(dir, "gone", "shot.png")));
            Assert.True(e is IOException or UnauthorizedAccessException, e?.ToString());
            // A failed Begin must not leave the writer busy; the Save below proves that the same
            // writer still works.
            Assert.False(writer.Busy);
            Assert.False(Directory.Exists(Path.Combine(dir, "gone")));
            writer.Save(texture, Path.Combine(dir, "other.png"));
            Assert.True(File.Exists(Path.Combine(dir, "other.png")));
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// Runs Take once the frame has been drawn, the moment at which the screen may be read. Take
    /// has to be set before the routine passes its wait.
    /// </summary>
    private sealed class Grabber : Component
    {
        public Func<Texture>? Take;
        public Texture? Picture;

        public IEnumerator AtEndOfFrame()
        {
            yield return WaitEndOfFrame.Instance;
            Picture = Take!();
        }
    }

    [Fact]
    public void A_capture_into_a_texture_of_that_size_keeps_its_memory_and_shows_the_new_frame()
    {
        using var test = new TestEngine(width: 40, height: 20);
        var cam = new SceneObject("back").AddComponent<Camera>();
        cam.BackgroundColor = Color.FromHex("#102030");
        var into = new Texture("shot", 1, 1);
        var grabber = new SceneObject("grabber").AddComponent<Grabber>();
        // The area lies wholly inside the 40 × 20 window. The texture begins at 1 × 1, so the
        // first capture resizes it to 8 × 6 and the later ones find the size already right.
        grabber.Take = () => Screenshot.Capture(2, 2, 8, 6, into);
        byte[]? first = null;
        var colours = new[] { "#102030", "#A0B0C0", "#405060" };
        for (int i = 0; i < colours.Length; i++)
        {
            cam.BackgroundColor = Color.FromHex(colours[i]);
            int version = into.Version;
            grabber.StartRoutine(grabber.AtEndOfFrame());
            test.Step();
            Assert.Same(into, grabber.Picture);
            Assert.True(into.Version > version);
            // The array is remembered after the first capture, since that one may replace it; from
            // then on the same array must be refilled, while Version still rises with each
            // capture.
            first ??= into.Pixels;
            if (i > 0) Assert.Same(first, into.Pixels);
            var p = into.Pixels!;
            Assert.Equal(colours[i], $"#{p[0]:X2}{p[1]:X2}{p[2]:X2}");
            // The last four bytes are the last pixel, with ^1 its alpha. Checking both ends shows
            // that the whole area was refreshed.
            Assert.Equal(colours[i], $"#{p[^4]:X2}{p[^3]:X2}{p[^2]:X2}");

            using var png = new MemoryStream();
            Screenshot.WritePng(into, png);
            AssertDecodesTo(png.ToArray(), p, 8, 6, false);
        }
    }
}
