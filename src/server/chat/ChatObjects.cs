/*
 * Turns chat messages into NRBF bytes and back without BinaryFormatter. ChatLine and ChatService
 * build a ChatObject from a class name and ordered members, and ToBase64 makes the text that goes
 * into a frame or, for guild lines, into a string member of an outer object. Read goes the other
 * way and hands back a ClassRecord, whose members the caller fetches by name.
 */
using System.Formats.Nrbf;
using System.Text;

namespace Vantor.Server;

/// <summary>A chat object as it travels: its class and its members in wire order, each a string, int, short, bool or
/// bytes.</summary>
internal sealed record ChatObject(string Class, List<(string Name, object? Value)> Members)
{
    /// <summary>
    /// Put before the class name on writing and required by Read on the way in, so a change here
    /// affects both directions.
    /// </summary>
    public const string Namespace = "TQProtocol.";
    private const string Library = "TQProtocol, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>MS-NRBF as a standard writer puts it: strings inline and written once, byte arrays after the object.</summary>
    public byte[] ToNrbf()
    {
        var output = new MemoryStream();
        var writer = new BinaryWriter(output, Encoding.UTF8);
        writer.Write((byte)0);
        writer.Write(1);
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);
        // Declares the library under id 2, which the class record repeats after its member types;
        // the two must stay equal.
        writer.Write((byte)12);
        writer.Write(2);
        writer.Write(Library);
        writer.Write((byte)5);
        writer.Write(1);
        writer.Write(Namespace + Class);
        writer.Write(Members.Count);
        foreach (var (name, _) in Members)
            writer.Write(name);
        // A null has no type of its own, so it is declared as a string.
        foreach (var (_, value) in Members)
            writer.Write(
                value switch
                {
                    string or null => (byte)1,
                    byte[] => (byte)7,
                    _ => (byte)0,
                }
            );
        // Only primitives and byte arrays have a second type byte. Writing one for a string or
        // null would shift everything after it.
        foreach (var (_, value) in Members)
            if (value is int or short or bool or byte[])
                writer.Write(
                    value switch
                    {
                        bool => (byte)1,
                        short => (byte)7,
                        int => (byte)8,
                        _ => (byte)2,
                    }
                );
        writer.Write(2);
        // Ids 1 and 2 belong to the object and the library. Members "a", bytes, "a" give the
        // string id 3 and the array id 4, and the last member is a reference back to 3.
        var nextId = 3;
        Dictionary<string, int> strings = [];
        List<(int Id, byte[] Bytes)> arrays = [];
        foreach (var (_, value) in Members)
            switch (value)
            {
                case null:
                    writer.Write((byte)10);
                    break;
                case string text when strings.TryGetValue(text, out var id):
                    writer.Write((byte)9);
                    writer.Write(id);
                    break;
                case string text:
                    writer.Write((byte)6);
                    writer.Write(strings[text] = nextId++);
                    writer.Write(text);
                    break;
                case int number:
                    writer.Write(number);
                    break;
                case short number:
                    writer.Write(number);
                    break;
                case bool flag:
                    writer.Write(flag);
                    break;
                case byte[] bytes:
                    // The array is queued under the same id that the reference below writes,
                    // before the counter moves on.
                    arrays.Add((nextId, bytes));
                    writer.Write((byte)9);
                    writer.Write(nextId++);
                    break;
            }
        foreach (var (id, bytes) in arrays)
        {
            writer.Write((byte)15);
            writer.Write(id);
            writer.Write(bytes.Length);
            writer.Write((byte)2);
            writer.Write(bytes);
        }
        writer.Write((byte)11);
        return output.ToArray();
    }

    public string ToBase64() => Convert.ToBase64String(ToNrbf());

    /// <summary>The members of an object of one of these classes, or null for anything else.</summary>
    public static ClassRecord? Read(object? payload, params string[] classes)
    {
        // Most come as Base64 text; a voice clip comes as the bytes themselves.
        if (payload is string { Length: > ChatWire.MaxBytes } or byte[] { Length: > ChatWire.MaxBytes })
            return null;
        try
        {
            // Null or a payload of another type becomes an empty array and so ends as null below.
            byte[] bytes = payload switch
            {
                string text => Convert.FromBase64String(text),
                byte[] raw => raw,
                _ => [],
            };
            if (bytes.Length == 0)
                return null;
            var record = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));
            // The full name leaves out the assembly, so the library name is not compared; with no
            // classes given, the result is null.
            return classes.Any(name => record.TypeName.FullName == Namespace + name) ? record : null;
        }
        catch (Exception error)
            when (error
                    is FormatException
                        or System.Runtime.Serialization.SerializationException
                        or NotSupportedException
                        or IOException
                        or OverflowException
            )
        {
            // Bad Base64, malformed or cut-off data looks to the caller just like an unwanted
            // class.
            return null;
        }
    }
}
