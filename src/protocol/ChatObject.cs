using System.Formats.Nrbf;
using System.Text;

namespace Vantor.Protocol;

/// <summary>
/// A chat object as it travels, written one way for the client and the server: its class and its members in wire
/// order, each a string, int, short, long, bool, bytes, an object, or <see cref="Empty"/> for an object member left
/// out. Each side reads with the decoder of the framework.
/// </summary>
public sealed record ChatObject(string Class, List<(string Name, object? Value)> Members)
{
    public const string Namespace = "TQProtocol.";
    public const string Library = "TQProtocol, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>An object member of this class that holds nothing.</summary>
    public sealed record Empty(string Class);

    /// <summary>MS-NRBF as a standard writer puts it: strings inline and written once, byte arrays after the object.</summary>
    public byte[] ToNrbf()
    {
        var writer = new NrbfWriter();
        writer.Object(this, 1, 3);
        return writer.End();
    }

    /// <summary>A list of objects of one class, as a standard writer puts a List of them.</summary>
    public static byte[] ListToNrbf(string itemClass, IReadOnlyList<ChatObject> items)
    {
        // An item's byte arrays would follow it among the array's items. An item may be of a class derived from the
        // list's, as a shared battle among a room's lines.
        if (items.Any(item => item.Members.Any(member => member.Value is byte[] or ChatObject)))
            throw new ArgumentException("Items of a list carry no bytes or objects.", nameof(items));
        var writer = new NrbfWriter();
        var output = writer.Output;
        output.Write((byte)4);
        output.Write(1);
        output.Write($"System.Collections.Generic.List`1[[{Namespace}{itemClass}, {Library}]]");
        output.Write(3);
        output.Write("_items");
        output.Write("_size");
        output.Write("_version");
        output.Write([(byte)4, (byte)0, (byte)0]);
        output.Write(Namespace + itemClass + "[]");
        output.Write(2);
        output.Write([(byte)8, (byte)8]);
        output.Write((byte)9);
        output.Write(3);
        output.Write(items.Count);
        output.Write(0);
        output.Write((byte)7);
        output.Write(3);
        output.Write((byte)0);
        output.Write(1);
        output.Write(items.Count);
        output.Write((byte)4);
        output.Write(Namespace + itemClass);
        output.Write(2);
        var nextId = 4;
        foreach (var item in items)
            nextId = writer.Object(item, nextId, nextId + 1);
        return writer.End();
    }

    public static string ListToBase64(string itemClass, IReadOnlyList<ChatObject> items) =>
        Convert.ToBase64String(ListToNrbf(itemClass, items));

    /// <summary>The header and the one library come first; a class met again is written by reference.</summary>
    private sealed class NrbfWriter
    {
        private readonly MemoryStream _stream = new();
        private readonly Dictionary<string, int> _classes = [];

        public NrbfWriter()
        {
            Output = new BinaryWriter(_stream, Encoding.UTF8);
            Output.Write((byte)0);
            Output.Write(1);
            Output.Write(-1);
            Output.Write(1);
            Output.Write(0);
            Output.Write((byte)12);
            Output.Write(2);
            Output.Write(Library);
        }

        public BinaryWriter Output { get; }

        public byte[] End()
        {
            Output.Write((byte)11);
            return _stream.ToArray();
        }

        /// <summary>Writes the object under its id, with strings numbered from the next; returns the next free id.</summary>
        public int Object(ChatObject value, int id, int nextId)
        {
            var writer = Output;
            var members = value.Members;
            if (_classes.TryGetValue(value.Class, out var first))
            {
                writer.Write((byte)1);
                writer.Write(id);
                writer.Write(first);
            }
            else
            {
                _classes[value.Class] = id;
                writer.Write((byte)5);
                writer.Write(id);
                writer.Write(Namespace + value.Class);
                writer.Write(members.Count);
                foreach (var (name, _) in members)
                    writer.Write(name);
                foreach (var (_, member) in members)
                    writer.Write(
                        member switch
                        {
                            string or null => (byte)1,
                            byte[] => (byte)7,
                            ChatObject or Empty => (byte)4,
                            _ => (byte)0,
                        }
                    );
                foreach (var (_, member) in members)
                    if (member is ChatObject or Empty)
                    {
                        writer.Write(Namespace + (member is ChatObject nested ? nested.Class : ((Empty)member).Class));
                        writer.Write(2);
                    }
                    else if (member is int or short or long or bool or byte[])
                        writer.Write(
                            member switch
                            {
                                bool => (byte)1,
                                short => (byte)7,
                                int => (byte)8,
                                long => (byte)9,
                                _ => (byte)2,
                            }
                        );
                writer.Write(2);
            }
            Dictionary<string, int> strings = [];
            List<(int Id, byte[] Bytes)> arrays = [];
            List<(int Id, ChatObject Value)> inner = [];
            foreach (var (_, member) in members)
                switch (member)
                {
                    case null or Empty:
                        writer.Write((byte)10);
                        break;
                    case string text when strings.TryGetValue(text, out var known):
                        writer.Write((byte)9);
                        writer.Write(known);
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
                    case long number:
                        writer.Write(number);
                        break;
                    case bool flag:
                        writer.Write(flag);
                        break;
                    case byte[] bytes:
                        arrays.Add((nextId, bytes));
                        writer.Write((byte)9);
                        writer.Write(nextId++);
                        break;
                    case ChatObject nested:
                        inner.Add((nextId, nested));
                        writer.Write((byte)9);
                        writer.Write(nextId++);
                        break;
                }
            foreach (var (arrayId, bytes) in arrays)
            {
                writer.Write((byte)15);
                writer.Write(arrayId);
                writer.Write(bytes.Length);
                writer.Write((byte)2);
                writer.Write(bytes);
            }
            foreach (var (objectId, nested) in inner)
                nextId = Object(nested, objectId, nextId);
            return nextId;
        }
    }

    public string ToBase64() => Convert.ToBase64String(ToNrbf());

    /// <summary>The members of an object of one of these classes, or null for anything else.</summary>
    public static ClassRecord? Read(object? payload, params string[] classes)
    {
        // Most come as Base64 text; a voice clip comes as the bytes themselves.
        if (payload is string { Length: > ChatFrame.MaxBytes } or byte[] { Length: > ChatFrame.MaxBytes })
            return null;
        try
        {
            byte[] bytes = payload switch
            {
                string text => Convert.FromBase64String(text),
                byte[] raw => raw,
                _ => [],
            };
            if (bytes.Length == 0)
                return null;
            var record = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));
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
            return null;
        }
    }
}
