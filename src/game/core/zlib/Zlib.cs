using System.IO.Compression;

namespace CustomPlugins;

/// <summary>
/// Deflates and inflates whole buffers. The array that a call returns is reused by the next call, so read or copy it
/// at once. "Raw" streams have neither header nor checksum.
/// </summary>
public sealed class Zlib
{
    public const int MaxInflatedSize = 64 << 20;
    private const int kOutBufferSize = 1024;

    private static readonly ZLibCompressionOptions Best = new() { CompressionLevel = 9 };

    private readonly byte[] _buf = new byte[kOutBufferSize];
    private readonly MemoryStream _sharedOut = new();

    // The framework's streams write nothing at all for an empty input, which no peer could inflate.
    private static ReadOnlySpan<byte> EmptyStream => [0x78, 0xDA, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01];

    /// <summary>Deflates the first <paramref name="size"/> bytes, and sets it to the length of the result.</summary>
    public byte[] ProcessData(byte[] data, ref int size, bool raw)
    {
        byte[] input = Detach(data);
        if (size == 0)
            _sharedOut.Write(raw ? EmptyStream[2..4] : EmptyStream);
        else
        {
            using Stream deflater = raw
                ? new DeflateStream(_sharedOut, Best, leaveOpen: true)
                : new ZLibStream(_sharedOut, Best, leaveOpen: true);
            deflater.Write(input, 0, size);
        }
        return Output(out size);
    }

    /// <summary>Inflates up to <paramref name="size"/> bytes from an offset, and sets it to the length of the result.</summary>
    public byte[] ProcessData(byte[] data, int offset, ref int size, bool raw, int limit = MaxInflatedSize)
    {
        offset = Math.Min(offset, data.Length);
        var source = new WholeInput(Detach(data), offset, Math.Clamp(size, 0, data.Length - offset));
        try
        {
            using Stream inflater = raw
                ? new DeflateStream(source, CompressionMode.Decompress)
                : new ZLibStream(source, CompressionMode.Decompress);
            for (int count; (count = inflater.Read(_buf)) > 0; )
            {
                if (_sharedOut.Length + count > limit)
                    throw new InvalidDataException("the output is too large");
                _sharedOut.Write(_buf, 0, count);
            }
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException)
        {
            throw new ZlibException("inflate: " + failure.Message);
        }
        return Output(out size);
    }

    /// <summary>Empties the output, first copying an input that is the previous call's result.</summary>
    private byte[] Detach(byte[] data)
    {
        byte[] input = data == _sharedOut.GetBuffer() ? [.. data] : data;
        _sharedOut.SetLength(0);
        return input;
    }

    private byte[] Output(out int size)
    {
        size = (int)_sharedOut.Length;
        return _sharedOut.GetBuffer();
    }

    /// <summary>An inflater asks for more only before its end mark, so running dry means the stream was cut short.</summary>
    private sealed class WholeInput(byte[] data, int offset, int size) : MemoryStream(data, offset, size)
    {
        public override int Read(byte[] buffer, int offset, int count) =>
            Position < Length
                ? base.Read(buffer, offset, count)
                : throw new EndOfStreamException("the stream is cut short");
    }
}
