/*
 * Builds the tables once from the content folder and derives from their hashes the edition by
 * which a client's cache is recognised. The constructor reads and orders the tables, then hashes
 * them, so Edition depends on Tables being set first. Pack turns any selection of them into bytes,
 * for a full download or only the changed ones.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Vantor.Server;

/// <summary>One table as a package holds it.</summary>
internal sealed record PackedTable(string Name, string Type, string Json)
{
    /// <summary>
    /// TableEdition compares these hashes to pick the changed tables, so altering this format makes
    /// every table count as changed.
    /// </summary>
    public string Hash { get; } = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes($"{Name} {Type} {Json}")));
}

/// <summary>The tables that this server hands out: every file of content/tables, and the campaign.</summary>
internal sealed class TableSet
{
    public const int EditionSize = 8;

    public TableSet(ServerContext server)
    {
        // GetFiles promises no order, and the edition below depends on it, hence the ordinal sort.
        Tables =
        [
            .. Directory
                .GetFiles(Path.Combine(server.Content.Folder, "tables"), "*.json")
                .Order(StringComparer.Ordinal)
                .Select(path => Read(server.Content, Path.GetFileNameWithoutExtension(path))),
            .. Campaign(server.Content),
        ];
        Edition = SHA256.HashData(Encoding.ASCII.GetBytes(string.Concat(Tables.Select(table => table.Hash))))[
            ..EditionSize
        ];
    }

    public PackedTable[] Tables { get; }

    /// <summary>Changes whenever any table does.</summary>
    public byte[] Edition { get; }

    /// <summary>A package in bare DEFLATE: the count, then the name, class name and JSON of each table.</summary>
    public static byte[] Pack(PackedTable[] tables)
    {
        var packed = new MemoryStream();
        // Disposing the writer flushes the last compressed block; ToArray still works on the
        // closed stream.
        using (var writer = new BinaryWriter(new DeflateStream(packed, CompressionLevel.Optimal)))
        {
            // 256 tables throw here instead of wrapping to 0.
            writer.Write(checked((byte)tables.Length));
            foreach (var table in tables)
            {
                foreach (byte[] name in new[] { table.Name, table.Type }.Select(Encoding.UTF8.GetBytes))
                {
                    // Counts UTF-8 bytes, not characters: "é" gives 2.
                    writer.Write(checked((byte)name.Length));
                    writer.Write(name);
                }
                byte[] json = Encoding.UTF8.GetBytes(table.Json);
                // Four bytes, little-endian.
                writer.Write(json.Length);
                writer.Write(json);
            }
        }
        return packed.ToArray();
    }

    private static PackedTable[] Campaign(GameContent content) =>
        Directory.Exists(Path.Combine(content.Folder, "campaign"))
            ? [new(CampaignTable.Name, CampaignTable.Name, CampaignTable.Build(content).ToJsonString())]
            : [];

    private static PackedTable Read(GameContent content, string name)
    {
        // The clone keeps the removal of "$type" out of the content's own node.
        var fields = content.Table(name).DeepClone().AsObject();
        string type = (string?)fields["$type"] ?? throw new InvalidDataException($"The table {name} has no \"$type\".");
        fields.Remove("$type");
        return new(name, type, fields.ToJsonString());
    }
}
