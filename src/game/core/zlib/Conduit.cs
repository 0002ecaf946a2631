namespace CustomPlugins;

/// <summary>Lets the framework's codecs read from or write to a <see cref="SimpleStream"/>, a chunk at a time.</summary>
internal sealed class Conduit : MemoryStream
{
    private readonly byte[] _chunk = new byte[Zlib.kOutBufferSize];

    public SimpleStream Peer { get; set; } = null!;

    /// <summary>An inflater asks for more only before its end mark, so running dry means the stream was cut short.</summary>
    public override int Read(byte[] buffer, int offset, int count)
    {
        if (Position == Length)
        {
            SetLength(0);
            base.Write(_chunk, 0, Peer.Read(_chunk));
            Position = 0;
        }
        return Length > 0
            ? base.Read(buffer, offset, count)
            : throw new EndOfStreamException("the stream is cut short");
    }

    public override void Write(byte[] buffer, int offset, int count)
    {
        for (int done = 0; done < count; done += _chunk.Length)
        {
            int size = Math.Min(_chunk.Length, count - done);
            Array.Copy(buffer, offset + done, _chunk, 0, size);
            Peer.Write(_chunk, size);
        }
    }
}
