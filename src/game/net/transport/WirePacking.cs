using System.Buffers.Binary;
using System.Text;

namespace WorseData;

/// <summary>The wire form of a call: JSON, deflated, then scrambled one way going out and another coming in.</summary>
public static class WirePacking
{
    public const int MaxReplyBytes = ushort.MaxValue + ReplyOverhead;
    public const int MaxInflatedBytes = 4 << 20;
    private const int ReplyOverhead = 10;
    private const int HeaderBytes = 6;

    /// <summary>The server's word for a full disk, among the store faults that a failed answer may name.</summary>
    public const string DiskFull = "full";

    private const string StoreFaultHeader = "X-Store-Fault";

    /// <summary>How the server's store failed, as a failed answer names it ("full", ...), or null when it names none.</summary>
    public static string? StoreFault(WebRequest failed) => failed.FailureHeaders.GetValueOrDefault(StoreFaultHeader);

    /// <summary>Scrambles a zlib stream, whose two header bytes the server knows and is not sent.</summary>
    public static byte[] Scramble(ReadOnlySpan<byte> z, int mask)
    {
        var body = new byte[z.Length + 2];
        BinaryPrimitives.WriteInt32BigEndian(body.AsSpan(4), mask);
        body[0] = (byte)(z[^4] ^ body[7]);
        body[1] = (byte)(z[^3] ^ body[5]);
        body[2] = (byte)(z[^2] ^ body[6]);
        body[3] = (byte)(z[^1] ^ body[4]);
        for (var m = 0; m <= z.Length - 7; m++)
            body[8 + m] = (byte)(z[^(m + 1)] ^ z[^(m + 5)]);
        return body;
    }

    /// <summary>The number of tries that a busy reply allows, or null for any other reply.</summary>
    public static int? BusyTries(byte[] body) => body is [(byte)'x', (byte)'l', (byte)'h', var tries] ? tries : null;

    /// <summary>Decodes a data reply, unscrambling it in place.</summary>
    public static object? Unpack(byte[] body, Zlib zlib)
    {
        if (body.Length == 4)
            throw new WWWException("I");
        if (body.Length < HeaderBytes)
            throw new WWWException("The reply is too short.");
        if (body.Length != BinaryPrimitives.ReadUInt16BigEndian(body.AsSpan(4)) + ReplyOverhead)
        {
            var start = System.Text.Unicode.Utf8.IsValid(body.AsSpan(0, 4)) ? Encoding.UTF8.GetString(body, 0, 4) : "";
            throw new WWWException($"L:{body.Length}/{start}");
        }

        Unscramble(body);
        try
        {
            var size = body.Length - 4;
            var json = zlib.ProcessData(body, 4, ref size, raw: false, MaxInflatedBytes);
            return Json.Decode(json, size);
        }
        catch (ZlibException)
        {
            throw new WWWException("Z");
        }
        catch (JsonException)
        {
            throw new WWWException("J");
        }
    }

    private static void Unscramble(byte[] b)
    {
        b[0] ^= b[^1];
        b[1] ^= b[^3];
        b[2] ^= b[^2];
        b[3] ^= b[^4];
        (b[^4], b[^3], b[^2], b[^1]) = (b[3], b[2], b[1], b[0]);
        for (var i = b.Length - 5; i >= HeaderBytes; i--)
            b[i] ^= b[i - HeaderBytes];
        (b[4], b[5]) = (0x78, 0xDA);
    }
}
