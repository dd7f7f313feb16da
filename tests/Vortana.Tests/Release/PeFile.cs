using System.Buffers.Binary;

namespace Vortana.Tests.Release;

/// <summary>What the tests read of a Windows executable's headers: the machine, the kind of file, the
/// subsystem and the types of resource it carries.</summary>
internal sealed class PeFile
{
    public const ushort MachineAmd64 = 0x8664;
    public const ushort SubsystemGui = 2;
    public const ushort CharacteristicDll = 0x2000;
    public const int ResourceIcon = 3;
    public const int ResourceGroupIcon = 14;

    public ushort Machine { get; private init; }
    public ushort Characteristics { get; private init; }
    /// <summary>0x20B for a 64-bit image.</summary>
    public ushort Magic { get; private init; }
    public ushort Subsystem { get; private init; }
    /// <summary>The numbered resource types of the resource section's root.</summary>
    public IReadOnlyList<int> ResourceTypes { get; private init; } = [];

    /// <summary>Reads the headers; a file that is not a PE image fails the test with the reason.</summary>
    public static PeFile Read(byte[] b)
    {
        Assert.True(b.Length > 0x40 && b[0] == 'M' && b[1] == 'Z', "no MZ header");
        int pe = I32(b, 0x3C);
        Assert.True(pe > 0 && pe + 24 < b.Length && b[pe] == 'P' && b[pe + 1] == 'E' && b[pe + 2] == 0 && b[pe + 3] == 0, "no PE signature");
        int coff = pe + 4;
        ushort machine = U16(b, coff);
        int sections = U16(b, coff + 2);
        int optionalSize = U16(b, coff + 16);
        ushort characteristics = U16(b, coff + 18);
        int opt = coff + 20;
        ushort magic = U16(b, opt);
        ushort subsystem = U16(b, opt + 68);
        // The data directories follow the 64-bit optional header's 112 bytes; the third is the resources'.
        int directories = opt + (magic == 0x20B ? 112 : 96);
        uint resourceRva = U32(b, directories + 2 * 8);
        var types = new List<int>();
        if (resourceRva != 0)
        {
            int offset = ToFileOffset(b, opt + optionalSize, sections, resourceRva);
            int named = U16(b, offset + 12), numbered = U16(b, offset + 14);
            for (int i = 0; i < named + numbered; i++)
            {
                uint id = U32(b, offset + 16 + i * 8);
                if ((id & 0x8000_0000) == 0) types.Add((int)id);
            }
        }
        return new PeFile { Machine = machine, Characteristics = characteristics, Magic = magic, Subsystem = subsystem, ResourceTypes = types };
    }

    private static int ToFileOffset(byte[] b, int sectionTable, int count, uint rva)
    {
        for (int i = 0; i < count; i++)
        {
            int s = sectionTable + i * 40;
            uint size = U32(b, s + 8), address = U32(b, s + 12), raw = U32(b, s + 20);
            if (rva >= address && rva < address + size) return (int)(rva - address + raw);
        }
        Assert.Fail($"the resource directory at {rva:X} lies in no section");
        return 0;
    }

    private static ushort U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(at));
    private static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(at));
    private static int I32(byte[] b, int at) => BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(at));
}
