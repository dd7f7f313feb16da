using System.Buffers.Binary;
using Microsoft.Win32.SafeHandles;

namespace Vortana.Engine.Rendering;

/// <summary>
/// Where a PNG's bytes go as they are made: a stream or a file handle. Whatever is written to it as a stream
/// (the compressor's output) is cut into data chunks of at most <see cref="ChunkSize"/> bytes, each sent whole
/// with its length, name and checksum, so a picture is written without ever being held in memory at once.
/// </summary>
internal sealed class PngChunks : Stream
{
    public const int ChunkSize = 1 << 16;
    private static readonly uint[] CrcTable = MakeCrcTable();

    // Length and name, then the data, then room for the checksum: one chunk, sent in one write.
    private readonly byte[] chunk = new byte[8 + ChunkSize + 4];
    private int count;
    private Stream? stream;
    private SafeFileHandle? file;
    private long offset;

    /// <summary>Sends what follows to <paramref name="output"/>.</summary>
    public void Open(Stream output)
    {
        stream = output;
        file = null;
        count = 0;
    }

    /// <summary>Sends what follows to <paramref name="handle"/>, from its start.</summary>
    public void Open(SafeFileHandle handle)
    {
        stream = null;
        file = handle;
        offset = 0;
        count = 0;
    }

    /// <summary>Lets go of the output; a data chunk in progress is dropped (the picture failed).</summary>
    public void Release()
    {
        stream = null;
        file = null;
        count = 0;
    }

    /// <summary>Bytes sent as they stand (the signature).</summary>
    public void Raw(ReadOnlySpan<byte> bytes) => Send(bytes);

    /// <summary>A whole chunk of <paramref name="type"/> holding <paramref name="data"/>.</summary>
    public void Chunk(string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        Send(word);
        Span<byte> name = stackalloc byte[4];
        for (int i = 0; i < 4; i++) name[i] = (byte)type[i];
        Send(name);
        Send(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(Crc(0xFFFFFFFFu, name), data) ^ 0xFFFFFFFFu);
        Send(word);
    }

    /// <summary>Sends the data chunk in progress, if it holds anything.</summary>
    public void EndData()
    {
        if (count == 0) return;
        BinaryPrimitives.WriteInt32BigEndian(chunk, count);
        chunk[4] = (byte)'I';
        chunk[5] = (byte)'D';
        chunk[6] = (byte)'A';
        chunk[7] = (byte)'T';
        uint crc = Crc(0xFFFFFFFFu, chunk.AsSpan(4, 4 + count)) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + count), crc);
        Send(chunk.AsSpan(0, 12 + count));
        count = 0;
    }

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        while (buffer.Length > 0)
        {
            int n = Math.Min(ChunkSize - count, buffer.Length);
            buffer[..n].CopyTo(chunk.AsSpan(8 + count));
            count += n;
            buffer = buffer[n..];
            if (count == ChunkSize) EndData();
        }
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void WriteByte(byte value) => Write([value]);

    private void Send(ReadOnlySpan<byte> bytes)
    {
        if (stream != null) stream.Write(bytes);
        else if (file != null)
        {
            RandomAccess.Write(file, bytes, offset);
            offset += bytes.Length;
        }
        else throw new InvalidOperationException("the PNG has no output");
    }

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
    public override void Flush() { }
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        for (int i = 0; i < data.Length; i++) crc = CrcTable[(crc ^ data[i]) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
