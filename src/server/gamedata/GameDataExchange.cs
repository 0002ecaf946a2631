using System.Security.Cryptography;

namespace Vantor.Server;

/// <summary>
/// Answers the client's request for the tables. The label of a client's cache names its edition and is signed
/// together with the client's own value, so a damaged cache is simply one that the server does not know.
/// </summary>
internal static class GameDataExchange
{
    public const string Path = "/gamedata";
    private const int Block = 16;
    private const int KeyAt = 4;
    private const int ClientValueAt = KeyAt + Block;
    private const int LabelAt = ClientValueAt + Block;

    private enum Kind : byte
    {
        Current,
        Full,
        Changes,
    }

    [OnStart]
    private static void Publish(ServerContext server, JsonObject gsvc)
    {
        var key = server.Service<GameDataKeys>().Public;
        gsvc["sv"]!["gameDataExponent"] = Convert.ToBase64String(key.Exponent!);
        gsvc["sv"]!["gameDataModulus"] = Convert.ToBase64String(key.Modulus!);
    }

    [Endpoint("PUT", Path)]
    private static RawReply Exchange(RawRequest request)
    {
        byte[]? plain = request.Server.Service<GameDataKeys>().Decrypt(request.Body);
        // An answer shorter than a block is an error code; the "_" offers the player the legacy path.
        if (plain is not { Length: LabelAt or LabelAt + 1 or LabelAt + Block })
            return RawReply.Text("_BAD");

        byte[] key = plain[KeyAt..ClientValueAt];
        using var aes = Aes.Create();
        aes.Key = key;
        Array.Reverse(key);
        return new(aes.EncryptCbc(Answer(request.Server, plain[ClientValueAt..LabelAt], plain[LabelAt..]), iv: key));
    }

    private static byte[] Answer(ServerContext server, byte[] clientValue, byte[] oldLabel)
    {
        var keys = server.Service<GameDataKeys>();
        var set = server.Service<TableSet>();
        byte[] Label(byte[] edition) =>
            [.. edition, .. keys.Derive("label", [.. edition, .. clientValue])[..(Block - edition.Length)]];
        byte[] KeyAndIV(byte[] label) => keys.Derive("cache", [.. label, .. clientValue]);

        byte[] label = Label(set.Edition);
        if (CryptographicOperations.FixedTimeEquals(oldLabel, label))
            return [(byte)Kind.Current, .. KeyAndIV(label)];

        bool issuedHere =
            oldLabel.Length == Block
            && CryptographicOperations.FixedTimeEquals(oldLabel, Label(oldLabel[..TableSet.EditionSize]));
        var changed = server.Store.Transact(db =>
        {
            db.GetOrAdd<TableEdition>(Convert.ToHexString(set.Edition)).Record(set);
            return issuedHere
                ? db.Find<TableEdition>(Convert.ToHexString(oldLabel, 0, TableSet.EditionSize))?.ChangesTo(set)
                : null;
        });
        return changed is null
            ? [(byte)Kind.Full, .. label, .. KeyAndIV(label), .. Packages(set.Tables)]
            : [(byte)Kind.Changes, .. label, .. KeyAndIV(label), .. KeyAndIV(oldLabel), .. Packages(changed)];
    }

    /// <summary>A package counts its tables in one byte, so more than that take several.</summary>
    private static byte[] Packages(PackedTable[] tables)
    {
        var packages = tables.Chunk(byte.MaxValue).Select(TableSet.Pack).ToList();
        return
        [
            (byte)packages.Count,
            .. packages.SelectMany(package => BitConverter.GetBytes(package.Length).Concat(package)),
        ];
    }
}

/// <summary>What a cache of one edition holds, so that its owner can later be sent only the changes.</summary>
internal sealed class TableEdition : Document
{
    public Dictionary<string, string> Hashes { get; set; } = [];

    public void Record(TableSet set) => Hashes = set.Tables.ToDictionary(table => table.Name, table => table.Hash);

    /// <summary>Null when a table has gone, which a merge cannot express.</summary>
    public PackedTable[]? ChangesTo(TableSet set) =>
        Hashes.Keys.Except(set.Tables.Select(table => table.Name)).Any()
            ? null
            : [.. set.Tables.Where(table => Hashes.GetValueOrDefault(table.Name) != table.Hash)];
}
