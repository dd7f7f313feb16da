/*
 * Checks that ZlibEncoder writes a zlib stream which the platform's own ZLibStream inflates to the
 * same bytes. Make builds an input from its description in Inputs, and the test hands it over
 * piece by piece between Begin and End. It does so twice on one encoder, so state left behind by
 * the first stream would spoil the second.
 */
using System.IO.Compression;

namespace Vortana.Tests.Engine.Rendering;

public class ZlibEncoderTests
{
    public static TheoryData<string, int> Inputs => new()
    {
        // what the input holds, the size of the pieces it is handed over in
        { "nothing", 7 },
        { "one byte", 1 },
        { "zeros 300000", 4093 },
        { "random 200000", 65536 },
        { "period 3 100000", 1000 },
        { "period 257 100000", 333 },
        { "period 40000 150000", 50000 },
        { "runs and noise 250000", 1 << 17 },
    };

    private static byte[] Make(string what)
    {
        var parts = what.Split(' ');
        // The last word is the length, so "period 257 100000" gives 100000 bytes; "nothing" and
        // "one byte" hold no number to parse.
        int n = parts[0] switch { "nothing" => 0, "one" => 1, _ => int.Parse(parts[^1], System.Globalization.CultureInfo.InvariantCulture) };
        var bytes = new byte[n];
        var random = new Random(7);
        switch (parts[0])
        {
            case "one": bytes[0] = 0xA5; break;
            case "random": random.NextBytes(bytes); break;
            case "period":
                int p = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
                var unit = new byte[p];
                random.NextBytes(unit);
                for (int i = 0; i < n; i++) bytes[i] = unit[i % p];
                break;
            case "runs":
                // Of every 2100 bytes the first 700 are noise and the other 1400 hold i / 5000,
                // which reaches 49 at the end and so fits a byte.
                for (int i = 0; i < n; i++) bytes[i] = (i / 700) % 3 == 0 ? (byte)random.Next(256) : (byte)(i / 5000);
                break;
        }
        return bytes;
    }

    [Theory]
    [MemberData(nameof(Inputs))]
    public void What_it_compresses_inflates_to_the_same_bytes(string what, int piece)
    {
        var input = Make(what);
        var encoder = new ZlibEncoder();
        // The same encoder serves a second stream after the first.
        for (int run = 0; run < 2; run++)
        {
            using var packed = new MemoryStream();
            encoder.Output = packed;
            encoder.Begin();
            // The last piece is cut to what is left; an empty input skips the loop, so End follows
            // Begin directly.
            for (int at = 0; at < input.Length; at += piece) encoder.Write(input.AsSpan(at, Math.Min(piece, input.Length - at)));
            encoder.End();
            packed.Position = 0;
            using var inflate = new ZLibStream(packed, CompressionMode.Decompress);
            using var back = new MemoryStream();
            inflate.CopyTo(back);
            Assert.Equal(input, back.ToArray());
            // Repeats within the window come out as matches; one beyond it cannot.
            if (what is "zeros 300000" or "period 3 100000" or "period 257 100000")
                Assert.True(packed.Length < input.Length / 20, $"{what}: {packed.Length} bytes");
        }
    }
}
