using System.Buffers.Binary;

namespace Vortana.Tests.Release;

/// <summary>What the tests read of a macOS program's header: that it is a 64-bit Mach-O file, for which
/// processor, and whether it is a program or a library.</summary>
internal sealed class MachOFile
{
    public const uint Magic64 = 0xFEEDFACF;
    public const uint CpuX64 = 0x0100_0007;
    public const uint CpuArm64 = 0x0100_000C;
    public const uint TypeExecute = 2;
    public const uint TypeDylib = 6;

    public const uint CommandCodeSignature = 0x1D;

    public uint CpuType { get; private init; }
    public uint FileType { get; private init; }
    /// <summary>Whether a load command holds a code signature (Apple silicon runs no code without one).</summary>
    public bool Signed { get; private init; }

    public static uint CpuOf(string rid) => rid switch
    {
        "osx-x64" => CpuX64,
        "osx-arm64" => CpuArm64,
        _ => throw new ArgumentException($"not a macOS platform: {rid}", nameof(rid)),
    };

    /// <summary>Reads the header; a file that is not a thin 64-bit Mach-O file fails the test.</summary>
    public static MachOFile Read(byte[] b)
    {
        Assert.True(b.Length >= 32, "too short for a Mach-O header");
        uint magic = BinaryPrimitives.ReadUInt32LittleEndian(b);
        Assert.True(magic == Magic64, $"magic {magic:X8} is not a 64-bit Mach-O file's {Magic64:X8}");
        uint commands = BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(16));
        bool signed = false;
        int at = 32;
        for (uint i = 0; i < commands; i++)
        {
            Assert.True(at + 8 <= b.Length, "the load commands run past the file's end");
            uint command = BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(at));
            int size = (int)BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(at + 4));
            Assert.True(size >= 8, $"load command {i} has size {size}");
            signed |= command == CommandCodeSignature;
            at += size;
        }
        return new MachOFile
        {
            CpuType = BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(4)),
            FileType = BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(12)),
            Signed = signed,
        };
    }
}
