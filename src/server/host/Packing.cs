using System.Buffers.Binary;
using System.IO.Compression;

namespace Vantor.Server;

/// <summary>The wire form of game calls: JSON, deflated, then scrambled one way for requests and another for replies.</summary>
public static class Packing
{
    public const int MaxRequestBytes = 1 << 20;
    private const int MaxInflatedBytes = 4 << 20;
    private const int ReplyOverhead = 10;

    public static byte[] Busy(byte tries) => [(byte)'x', (byte)'l', (byte)'h', tries];

    /// <exception cref="InvalidDataException">The body is not a packed request.</exception>
    public static byte[] UnpackRequest(ReadOnlySpan<byte> body)
    {
        if (body.Length < 10)
            throw new InvalidDataException("The request is too short.");
        var n = body.Length - 2;
        var z = new byte[n];
        z[n - 4] = (byte)(body[0] ^ body[7]);
        z[n - 3] = (byte)(body[1] ^ body[5]);
        z[n - 2] = (byte)(body[2] ^ body[6]);
        z[n - 1] = (byte)(body[3] ^ body[4]);
        for (var m = 0; m <= n - 7; m++)
            z[n - 5 - m] = (byte)(body[8 + m] ^ z[n - 1 - m]);
        return Inflate(z, 0);
    }

    /// <exception cref="InvalidDataException">The reply does not fit its 16-bit length field.</exception>
    public static byte[] PackReply(ReadOnlySpan<byte> json)
    {
        var z = Deflate(json);
        var body = new byte[z.Length + 4];
        if (body.Length - ReplyOverhead > ushort.MaxValue)
            throw new InvalidDataException("The reply is too long.");

        // The last four bytes mask the first four. Left at zero, they change nothing.
        for (var i = 0; i < 4; i++)
            body[i] = z[^(i + 1)];
        BinaryPrimitives.WriteUInt16BigEndian(body.AsSpan(4), (ushort)(body.Length - ReplyOverhead));
        for (var i = 6; i < body.Length - 4; i++)
            body[i] = (byte)(z[i - 4] ^ body[i - 6]);
        return body;
    }

    internal static byte[] Deflate(ReadOnlySpan<byte> data)
    {
        var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal))
            zlib.Write(data);
        return packed.ToArray();
    }

    /// <summary>Inflates the zlib stream at <paramref name="start"/>, after putting back the header that is not sent.</summary>
    internal static byte[] Inflate(byte[] z, int start)
    {
        (z[start], z[start + 1]) = (0x78, 0xDA);
        using var zlib = new ZLibStream(new MemoryStream(z, start, z.Length - start), CompressionMode.Decompress);
        var plain = new MemoryStream();
        Span<byte> chunk = stackalloc byte[4096];
        for (int read; (read = zlib.Read(chunk)) > 0; )
        {
            if (plain.Length + read > MaxInflatedBytes)
                throw new InvalidDataException("The body inflates to too much.");
            plain.Write(chunk[..read]);
        }
        return plain.ToArray();
    }
}
