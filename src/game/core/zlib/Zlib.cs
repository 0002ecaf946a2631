using System.IO.Compression;

namespace CustomPlugins;

/// <summary>
/// Deflates and inflates, whole buffers or step by step. The array that a call returns is reused by the next call, so
/// read or copy it at once. "Raw" streams have neither header nor checksum.
/// </summary>
public sealed class Zlib : SimpleStream
{
    public const int MaxInflatedSize = 64 << 20;
    internal const int kOutBufferSize = 1024;

    private static readonly ZLibCompressionOptions Best = new() { CompressionLevel = 9 };

    private readonly byte[] _buf = new byte[kOutBufferSize];
    private readonly MemoryStream _sharedOut = new();
    private readonly Conduit _conduit = new();
    private Stream? _zStream;
    private bool _raw;
    private bool _cut;

    // The framework's streams write nothing at all for an empty input, which no peer could inflate.
    private static ReadOnlySpan<byte> EmptyStream => [0x78, 0xDA, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01];

    /// <summary>Deflates the first <paramref name="size"/> bytes, and sets it to the length of the result.</summary>
    public byte[] ProcessData(byte[] data, ref int size, bool raw)
    {
        byte[] input = Detach(data);
        BeginWrite(raw);
        Write(input, size, this);
        size = EndWrite(this);
        return _sharedOut.GetBuffer();
    }

    /// <summary>Inflates up to <paramref name="size"/> bytes from an offset, and sets it to the length of the result.</summary>
    public byte[] ProcessData(byte[] data, int offset, ref int size, bool raw, int limit = MaxInflatedSize)
    {
        offset = Math.Min(offset, data.Length);
        var source = new Slice(Detach(data).AsMemory(offset, Math.Clamp(size, 0, data.Length - offset)));
        BeginRead(raw);
        for (int count; (count = Read(source, _buf)) > 0; Write(_buf, count))
            if (_sharedOut.Length + count > limit)
                throw new ZlibException("inflate: the output is too large");
        size = EndWrite();
        return _sharedOut.GetBuffer();
    }

    public void BeginWrite(bool raw) => Begin(raw);

    public void Write(byte[] input, int size, SimpleStream sink)
    {
        if (size == 0)
            return;
        _conduit.Peer = sink;
        _zStream ??= _raw
            ? new DeflateStream(_conduit, Best, leaveOpen: true)
            : new ZLibStream(_conduit, Best, leaveOpen: true);
        _zStream.Write(input, 0, size);
    }

    /// <summary>Ends the deflated stream, and returns the sink's count.</summary>
    public int EndWrite(SimpleStream sink)
    {
        _conduit.Peer = sink;
        if (_zStream == null)
            _conduit.Write(_raw ? EmptyStream[2..4] : EmptyStream);
        _zStream?.Dispose();
        _zStream = null;
        return sink.EndWrite();
    }

    public void BeginRead(bool raw)
    {
        Begin(raw);
        _zStream = raw
            ? new DeflateStream(_conduit, CompressionMode.Decompress, leaveOpen: true)
            : new ZLibStream(_conduit, CompressionMode.Decompress, leaveOpen: true);
    }

    /// <summary>
    /// Inflates into the array and returns the count, which falls short only at the end of the stream. A stream cut
    /// short gives what it held up to the cut, as its end: the reader of the result is the one to find it incomplete.
    /// </summary>
    public int Read(SimpleStream source, byte[] output)
    {
        _conduit.Peer = source;
        var stream = _zStream ?? throw new ZlibException("inflate: no stream has been begun");
        int count = 0;
        try
        {
            for (int read = -1; read != 0 && count < output.Length && !_cut; count += read)
                read = stream.Read(output, count, output.Length - count);
        }
        catch (EndOfStreamException)
        {
            _cut = true;
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException)
        {
            throw new ZlibException("inflate: " + failure.Message);
        }
        return count;
    }

    // As a stream it is the sink of its own whole-buffer calls.
    public override int Read(byte[] buffer) => 0;

    public override void Write(byte[] data, int size) => _sharedOut.Write(data, 0, size);

    public override int EndWrite() => (int)_sharedOut.Length;

    /// <summary>Whatever a failed or abandoned stream still holds is dropped.</summary>
    private void Begin(bool raw)
    {
        _conduit.Peer = this;
        _zStream?.Dispose();
        (_zStream, _raw, _cut) = (null, raw, false);
        _conduit.SetLength(0);
        _sharedOut.SetLength(0);
    }

    /// <summary>Copies an input that is the previous call's result.</summary>
    private byte[] Detach(byte[] data) => data == _sharedOut.GetBuffer() ? [.. data] : data;

    private sealed class Slice(ReadOnlyMemory<byte> rest) : SimpleStream
    {
        public override int Read(byte[] buffer)
        {
            int count = Math.Min(buffer.Length, rest.Length);
            rest[..count].CopyTo(buffer);
            rest = rest[count..];
            return count;
        }

        public override void Write(byte[] data, int size) => throw new NotSupportedException();

        public override int EndWrite() => 0;
    }
}
