/*
 * Converts between table entries and the compressed package format. Pack and Unpack mirror each
 * other, so a change to the order or width of a field must be made in both. Names and class names
 * have one-byte lengths, JSON a four-byte one.
 */
using System.Text;

namespace Blo;

/// <summary>A list of stored tables in bare DEFLATE: a count, then each table's name, class name and JSON.</summary>
public static class Package
{
    public const int MaxEntries = byte.MaxValue;

    public static List<PackageEntry> Unpack(byte[] deflated)
    {
        // Goes in as the input's length and comes back as the output's. Only that many bytes of
        // the result count, hence the bounds on the stream below.
        int size = deflated.Length;
        byte[] bytes = new Zlib().ProcessData(deflated, 0, ref size, raw: true);
        using var reader = new BinaryReader(new MemoryStream(bytes, 0, size));
        string Text(int length) =>
            length >= 0 && length <= size - reader.BaseStream.Position
                ? Encoding.UTF8.GetString(reader.ReadBytes(length))
                : throw new InvalidDataException("An entry runs past the end of its package.");

        List<PackageEntry> entries = [];
        // Arguments are evaluated from left to right, which keeps these reads in the order of the
        // stored fields.
        for (int count = reader.ReadByte(); count > 0; count--)
            entries.Add(new(Text(reader.ReadByte()), Text(reader.ReadByte()), Text(reader.ReadInt32())));
        return entries;
    }

    public static byte[] Pack(IReadOnlyCollection<PackageEntry> entries)
    {
        var plain = new MemoryStream();
        using var writer = new BinaryWriter(plain);
        // More than 255 entries throw OverflowException rather than store a wrong count. The name
        // lengths below are guarded likewise, in UTF-8 bytes and not in characters.
        writer.Write(checked((byte)entries.Count));
        foreach (var (name, type, json) in entries)
        {
            writer.Write(checked((byte)Encoding.UTF8.GetByteCount(name)));
            writer.Write(Encoding.UTF8.GetBytes(name));
            writer.Write(checked((byte)Encoding.UTF8.GetByteCount(type)));
            writer.Write(Encoding.UTF8.GetBytes(type));
            writer.Write(Encoding.UTF8.GetByteCount(json));
            writer.Write(Encoding.UTF8.GetBytes(json));
        }
        int size = (int)plain.Length;
        byte[] deflated = new Zlib().ProcessData(plain.GetBuffer(), ref size, raw: true);
        return deflated[..size];
    }
}
