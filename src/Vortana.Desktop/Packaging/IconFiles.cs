using System.Buffers.Binary;

namespace Vortana.Desktop.Packaging;

/// <summary>The icon files the packages carry, made from <see cref="GameIcon"/>: PNGs, a Windows .ico and a
/// macOS .icns. Both containers hold PNG images, which every supported system reads.</summary>
public static class IconFiles
{
    /// <summary>The .icns entry type of each size that has one holding a PNG.</summary>
    private static readonly (int Size, string Type)[] IcnsTypes =
        [(16, "icp4"), (32, "icp5"), (64, "icp6"), (128, "ic07"), (256, "ic08"), (512, "ic09")];

    /// <summary>The icon at <paramref name="size"/> pixels as a PNG file's bytes.</summary>
    public static byte[] Png(int size) => PngEncoder.Encode(GameIcon.Paint(size), size, size, keepAlpha: true);

    /// <summary>A Windows icon file with one PNG image of each size (at most 256).</summary>
    public static byte[] Ico(IReadOnlyList<int> sizes)
    {
        var images = new byte[sizes.Count][];
        for (int i = 0; i < sizes.Count; i++)
        {
            if (sizes[i] is < 1 or > 256) throw new ArgumentOutOfRangeException(nameof(sizes), sizes[i], "an .ico image is 1 to 256 pixels");
            images[i] = Png(sizes[i]);
        }
        using var ico = new MemoryStream();
        using var w = new BinaryWriter(ico);
        w.Write((ushort)0);
        w.Write((ushort)1);
        w.Write((ushort)sizes.Count);
        int offset = 6 + 16 * sizes.Count;
        for (int i = 0; i < sizes.Count; i++)
        {
            // 0 stands for 256 in the one-byte width and height.
            w.Write((byte)(sizes[i] & 0xFF));
            w.Write((byte)(sizes[i] & 0xFF));
            w.Write((byte)0);
            w.Write((byte)0);
            w.Write((ushort)1);
            w.Write((ushort)32);
            w.Write(images[i].Length);
            w.Write(offset);
            offset += images[i].Length;
        }
        foreach (var image in images) w.Write(image);
        w.Flush();
        return ico.ToArray();
    }

    /// <summary>A macOS icon file with a PNG image of every size from 16 to 512.</summary>
    public static byte[] Icns()
    {
        var entries = new List<(string Type, byte[] Data)>();
        foreach (var (size, type) in IcnsTypes) entries.Add((type, Png(size)));
        int total = 8;
        foreach (var e in entries) total += 8 + e.Data.Length;
        var icns = new byte[total];
        WriteTag(icns, 0, "icns", total);
        int at = 8;
        foreach (var e in entries)
        {
            WriteTag(icns, at, e.Type, 8 + e.Data.Length);
            e.Data.CopyTo(icns, at + 8);
            at += 8 + e.Data.Length;
        }
        return icns;
    }

    /// <summary>Writes every icon file into <paramref name="dir"/>: vortana-SIZE.png for each of
    /// <see cref="GameIcon.Sizes"/>, vortana.png (256), vortana.ico and vortana.icns.</summary>
    public static void WriteAll(string dir)
    {
        Directory.CreateDirectory(dir);
        foreach (int size in GameIcon.Sizes) File.WriteAllBytes(Path.Combine(dir, $"vortana-{size}.png"), Png(size));
        File.Copy(Path.Combine(dir, "vortana-256.png"), Path.Combine(dir, "vortana.png"), overwrite: true);
        File.WriteAllBytes(Path.Combine(dir, "vortana.ico"), Ico([16, 24, 32, 48, 64, 128, 256]));
        File.WriteAllBytes(Path.Combine(dir, "vortana.icns"), Icns());
    }

    private static void WriteTag(byte[] into, int at, string type, int length)
    {
        for (int i = 0; i < 4; i++) into[at + i] = (byte)type[i];
        BinaryPrimitives.WriteInt32BigEndian(into.AsSpan(at + 4), length);
    }
}
