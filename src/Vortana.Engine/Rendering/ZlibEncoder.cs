using System.Runtime.CompilerServices;

namespace Vortana.Engine.Rendering;

/// <summary>
/// A zlib stream compressor of our own, for pictures: greedy LZ77 over a 32 KB window with short hash chains,
/// coded with deflate's fixed Huffman codes in a single block. Every buffer is made once and serves every
/// stream, so compressing a picture allocates nothing (the platform's compressor makes its state per stream).
/// Input comes in pieces (<see cref="Write"/>) and output goes to <see cref="Output"/> as it is made.
/// </summary>
internal sealed class ZlibEncoder
{
    private const int Window = 1 << 15;
    private const int MinMatch = 3, MaxMatch = 258;
    // Bytes kept ahead of the position being coded, so the longest match can be seen.
    private const int Lookahead = MaxMatch + MinMatch;
    private const int HashBits = 15;
    private const int MaxChain = 4;
    // Positions inside a longer match are not hashed: runs are found from their start, and flat areas stay fast.
    private const int MaxInsert = 8;
    private const int OutSize = 1 << 14;

    private static readonly ushort[] LengthBase =
        { 3, 4, 5, 6, 7, 8, 9, 10, 11, 13, 15, 17, 19, 23, 27, 31, 35, 43, 51, 59, 67, 83, 99, 115, 131, 163, 195, 227, 258 };
    private static readonly byte[] LengthExtra =
        { 0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3, 4, 4, 4, 4, 5, 5, 5, 5, 0 };
    private static readonly ushort[] DistanceBase =
        { 1, 2, 3, 4, 5, 7, 9, 13, 17, 25, 33, 49, 65, 97, 129, 193, 257, 385, 513, 769, 1025, 1537, 2049, 3073, 4097, 6145, 8193, 12289, 16385, 24577 };
    private static readonly byte[] DistanceExtra =
        { 0, 0, 0, 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 8, 9, 9, 10, 10, 11, 11, 12, 12, 13, 13 };

    // The fixed codes, bit-reversed for an LSB-first stream: literal/length symbols 0-287, distances 0-29.
    private static readonly ushort[] LitCode = new ushort[288];
    private static readonly byte[] LitBits = new byte[288];
    private static readonly ushort[] DistCode = new ushort[30];
    // Length 3..258 to its symbol's index in the tables above; distance 1..32768 to its code (via 512 slots).
    private static readonly byte[] LengthSymbol = new byte[MaxMatch + 1];
    private static readonly byte[] DistanceSymbol = new byte[512];

    private readonly byte[] data = new byte[2 * Window + Lookahead];
    private readonly int[] head = new int[1 << HashBits];
    private readonly int[] prev = new int[Window];
    private readonly byte[] output = new byte[OutSize + 16];
    // Filled: bytes in data; pos: the next byte to code.
    private int filled, pos, outCount;
    private ulong bits;
    private int bitCount;
    private uint adlerA, adlerB;

    static ZlibEncoder()
    {
        for (int v = 0; v < 288; v++)
        {
            int code, length;
            if (v < 144) { code = 0x30 + v; length = 8; }
            else if (v < 256) { code = 0x190 + v - 144; length = 9; }
            else if (v < 280) { code = v - 256; length = 7; }
            else { code = 0xC0 + v - 280; length = 8; }
            LitCode[v] = Reverse(code, length);
            LitBits[v] = (byte)length;
        }
        for (int d = 0; d < 30; d++) DistCode[d] = Reverse(d, 5);
        for (int s = 0; s < 29; s++)
        {
            int top = s == 28 ? MaxMatch : LengthBase[s] + (1 << LengthExtra[s]) - 1;
            for (int l = LengthBase[s]; l <= top && l <= MaxMatch; l++) LengthSymbol[l] = (byte)s;
        }
        LengthSymbol[MaxMatch] = 28;
        for (int s = 0; s < 30; s++)
        {
            int top = DistanceBase[s] + (1 << DistanceExtra[s]) - 1;
            for (int d = DistanceBase[s]; d <= top; d++)
            {
                int slot = d <= 256 ? d - 1 : 256 + ((d - 1) >> 7);
                DistanceSymbol[slot] = (byte)s;
            }
        }
    }

    /// <summary>Where the compressed bytes go.</summary>
    public Stream? Output { get; set; }

    /// <summary>Starts a stream: the zlib header, an empty window.</summary>
    public void Begin()
    {
        Array.Fill(head, -1);
        filled = pos = outCount = 0;
        bits = 0;
        bitCount = 0;
        adlerA = 1;
        adlerB = 0;
        // Deflate with a 32 KB window, fastest level; the two bytes are a multiple of 31.
        Put(0x78, 8);
        Put(0x01, 8);
        // The one block: last, fixed codes.
        Put(1, 1);
        Put(1, 2);
    }

    /// <summary>More bytes of the stream's input.</summary>
    public void Write(ReadOnlySpan<byte> input)
    {
        Adler(input);
        while (input.Length > 0)
        {
            if (filled == data.Length) Slide();
            int n = Math.Min(data.Length - filled, input.Length);
            input[..n].CopyTo(data.AsSpan(filled));
            filled += n;
            input = input[n..];
            Code(filled - Lookahead);
        }
    }

    /// <summary>Codes what is left, ends the block and writes the checksum.</summary>
    public void End()
    {
        Code(filled);
        Put(LitCode[256], LitBits[256]);
        if (bitCount % 8 != 0) Put(0, 8 - bitCount % 8);
        FlushBits();
        uint adler = (adlerB << 16) | adlerA;
        for (int shift = 24; shift >= 0; shift -= 8) output[outCount++] = (byte)(adler >> shift);
        Drain();
    }

    // Codes every position before `until`, leaving the rest for when more input has come. Compiled fully at
    // once: a picture is compressed too rarely for the runtime to get round to optimising it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Code(int until)
    {
        while (pos < until)
        {
            int available = filled - pos;
            int length = 0, distance = 0;
            if (available >= MinMatch)
            {
                int h = Hash(pos);
                int candidate = head[h];
                int limit = Math.Min(MaxMatch, available);
                var ahead = data.AsSpan(pos, limit);
                for (int chain = 0; candidate >= 0 && pos - candidate <= Window && chain < MaxChain; chain++)
                {
                    if (data[candidate + length] == data[pos + length])
                    {
                        int l = ahead.CommonPrefixLength(data.AsSpan(candidate, limit));
                        if (l > length)
                        {
                            length = l;
                            distance = pos - candidate;
                            if (l == limit) break;
                        }
                    }
                    candidate = prev[candidate & (Window - 1)];
                }
                Insert(pos, h);
            }
            if (length >= MinMatch)
            {
                Match(length, distance);
                if (length <= MaxInsert)
                    for (int i = 1; i < length; i++)
                        if (pos + i + MinMatch <= filled) Insert(pos + i, Hash(pos + i));
                pos += length;
            }
            else
            {
                int v = data[pos++];
                Put(LitCode[v], LitBits[v]);
            }
        }
    }

    private int Hash(int at) => ((data[at] << 10) ^ (data[at + 1] << 5) ^ data[at + 2]) & ((1 << HashBits) - 1);

    private void Insert(int at, int h)
    {
        prev[at & (Window - 1)] = head[h];
        head[h] = at;
    }

    private void Match(int length, int distance)
    {
        int s = LengthSymbol[length];
        Put(LitCode[257 + s], LitBits[257 + s]);
        if (LengthExtra[s] > 0) Put((uint)(length - LengthBase[s]), LengthExtra[s]);
        int d = DistanceSymbol[distance <= 256 ? distance - 1 : 256 + ((distance - 1) >> 7)];
        Put(DistCode[d], 5);
        if (DistanceExtra[d] > 0) Put((uint)(distance - DistanceBase[d]), DistanceExtra[d]);
    }

    // Keeps the last window of input (and what is not coded yet) and moves every position back with it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Slide()
    {
        Buffer.BlockCopy(data, Window, data, 0, filled - Window);
        filled -= Window;
        pos -= Window;
        for (int i = 0; i < head.Length; i++) head[i] = head[i] >= Window ? head[i] - Window : -1;
        for (int i = 0; i < prev.Length; i++) prev[i] = prev[i] >= Window ? prev[i] - Window : -1;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Adler(ReadOnlySpan<byte> input)
    {
        const uint Mod = 65521;
        uint a = adlerA, b = adlerB;
        while (input.Length > 0)
        {
            // The largest run that cannot overflow before the sums are reduced.
            int n = Math.Min(input.Length, 5552);
            for (int i = 0; i < n; i++)
            {
                a += input[i];
                b += a;
            }
            a %= Mod;
            b %= Mod;
            input = input[n..];
        }
        adlerA = a;
        adlerB = b;
    }

    private void Put(uint value, int count)
    {
        bits |= (ulong)value << bitCount;
        bitCount += count;
        if (bitCount < 32) return;
        // Four whole bytes at a time.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(output.AsSpan(outCount), (uint)bits);
        outCount += 4;
        bits >>= 32;
        bitCount -= 32;
        if (outCount >= OutSize) Drain();
    }

    // Whole bytes only: called once the stream stands on a byte boundary.
    private void FlushBits()
    {
        while (bitCount > 0)
        {
            output[outCount++] = (byte)bits;
            bits >>= 8;
            bitCount -= 8;
        }
    }

    private void Drain()
    {
        if (outCount == 0) return;
        (Output ?? throw new InvalidOperationException("the compressor has no output")).Write(output, 0, outCount);
        outCount = 0;
    }

    private static ushort Reverse(int code, int length)
    {
        int r = 0;
        for (int i = 0; i < length; i++) r |= ((code >> i) & 1) << (length - 1 - i);
        return (ushort)r;
    }
}
