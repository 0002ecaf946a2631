using System.IO.Hashing;
using System.Security.Cryptography;
using System.Text.Json;

namespace Vantor.Server;

/// <summary>
/// The client's fallback: one download with all the tables. The bundle is a package of two objects, "e" with the
/// enciphered package of tables and "f" with its key, so it is wrapped but not secret.
/// </summary>
internal sealed class LegacyBundle
{
    private const byte ScrambleSeed = 0x5b;
    private const byte ScrambleMultiplier = 37;
    private const int DesBlock = 8;

    private readonly byte[] _bytes;

    /// <summary>The tables' edition and the bundle's checksum, which the client compares with what it holds.</summary>
    public string Version { get; }

    public LegacyBundle(ServerContext server)
    {
        var set = server.Service<TableSet>();
        // Derived, not random, so that an unchanged bundle keeps its checksum across restarts.
        byte[] secret = server.Service<GameDataKeys>().Derive("bundle", set.Edition);
        byte[] key = secret[..DesBlock],
            iv = secret[^DesBlock..];
        using var des = DES.Create();
        des.Key = key;
        byte[] payload = des.EncryptCbc(TableSet.Pack(set.Tables), iv);
        _bytes = TableSet.Pack([
            new("e", "BloBundle", JsonSerializer.Serialize(new { a = payload })),
            new("f", "BloPacker", JsonSerializer.Serialize(new { a = iv, b = Scramble(key) })),
        ]);
        Version = $"{BitConverter.ToUInt32(set.Edition)}:{Crc32.HashToUInt32(_bytes)}";
    }

    [Endpoint("GET", GameDataExchange.Path)]
    private static RawReply Download(RawRequest request) =>
        request.Field("apiname") == "requestGameData"
            ? new(request.Server.Service<LegacyBundle>()._bytes)
            : RawReply.Error(404);

    private static byte[] Scramble(byte[] key)
    {
        var stored = new byte[key.Length];
        byte running = ScrambleSeed;
        for (int i = 0; i < key.Length; i++)
        {
            stored[i] = (byte)(key[i] ^ running);
            running = (byte)(running * ScrambleMultiplier + key[i]);
        }
        return stored;
    }
}
