using System.Buffers.Binary;
using System.Text;

namespace Vortana.Tests.Release;

/// <summary>Reads the images out of the icon containers (.ico, .icns) and the size of a PNG.</summary>
internal static class IconImages
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The width and height a PNG's header gives; anything else fails the test.</summary>
    public static (int Width, int Height) PngSize(ReadOnlySpan<byte> png)
    {
        Assert.True(png.Length > 24 && png[..8].SequenceEqual(PngSignature), "not a PNG");
        Assert.Equal("IHDR", Encoding.ASCII.GetString(png.Slice(12, 4)));
        return (BinaryPrimitives.ReadInt32BigEndian(png[16..]), BinaryPrimitives.ReadInt32BigEndian(png[20..]));
    }

    /// <summary>Each image of an .ico file: the size its entry states and the image's bytes.</summary>
    public static List<(int Size, byte[] Data)> Ico(byte[] ico)
    {
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(ico));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var images = new List<(int, byte[])>();
        for (int i = 0; i < count; i++)
        {
            var e = ico.AsSpan(6 + 16 * i, 16);
            int size = e[0] == 0 ? 256 : e[0];
            Assert.Equal(e[0], e[1]);
            int length = BinaryPrimitives.ReadInt32LittleEndian(e[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(e[12..]);
            Assert.InRange(offset + (long)length, 6 + 16 * count, ico.Length);
            images.Add((size, ico.AsSpan(offset, length).ToArray()));
        }
        return images;
    }

    /// <summary>Each entry of an .icns file: its type and its data.</summary>
    public static List<(string Type, byte[] Data)> Icns(byte[] icns)
    {
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var entries = new List<(string, byte[])>();
        for (int at = 8; at < icns.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            Assert.InRange(length, 9, icns.Length - at);
            entries.Add((Encoding.ASCII.GetString(icns, at, 4), icns.AsSpan(at + 8, length - 8).ToArray()));
            at += length;
        }
        return entries;
    }
}
