using System.Buffers.Binary;
using System.Text;

namespace Vantor.Server;

/// <summary>One frame of the chat link: a kind byte, the code, an int16 code for a response, then keyed parameters.</summary>
internal sealed class ChatWire
{
    public const byte Operation = 0;
    public const byte Response = 1;
    public const byte Event = 2;
    public const byte PayloadKey = 255;
    public const int MaxBytes = 1 << 20;

    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    public ChatWire(byte kind, byte code, short returnCode = 0) => (Kind, Code, ReturnCode) = (kind, code, returnCode);

    public byte Kind { get; }
    public byte Code { get; }
    public short ReturnCode { get; }
    public Dictionary<byte, object> Parameters { get; } = [];

    public ChatWire With(byte key, object value)
    {
        Parameters[key] = value;
        return this;
    }

    public byte[] ToBytes()
    {
        var output = new MemoryStream();
        var writer = new BinaryWriter(output);
        writer.Write(Kind);
        writer.Write(Code);
        if (Kind == Response)
            writer.Write(ReturnCode);
        writer.Write((byte)Parameters.Count);
        foreach (var (key, value) in Parameters)
        {
            writer.Write(key);
            if (value is string or byte[])
            {
                var bytes = value as byte[] ?? Encoding.UTF8.GetBytes((string)value);
                writer.Write((byte)(value is string ? 's' : 'b'));
                writer.Write(bytes.Length);
                writer.Write(bytes);
            }
            else if (value is int number)
            {
                writer.Write((byte)'i');
                writer.Write(number);
            }
            else
            {
                writer.Write((byte)'l');
                writer.Write((long)value);
            }
        }
        return output.ToArray();
    }

    /// <summary>Null for anything but one whole operation.</summary>
    public static ChatWire? ParseOperation(ReadOnlySpan<byte> data)
    {
        if (data.Length < 3 || data.Length > MaxBytes || data[0] != Operation)
            return null;
        var frame = new ChatWire(Operation, data[1]);
        var (count, at) = (data[2], 3);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var (key, type) = (data[at], data[at + 1]);
                at += 2;
                object value;
                if (type is (byte)'s' or (byte)'b')
                {
                    var length = BinaryPrimitives.ReadInt32LittleEndian(data[at..]);
                    var slice = data.Slice(at + 4, length);
                    at += 4 + length;
                    value = type == 'b' ? slice.ToArray() : StrictUtf8.GetString(slice);
                }
                else if (type == 'i')
                    (value, at) = (BinaryPrimitives.ReadInt32LittleEndian(data[at..]), at + 4);
                else if (type == 'l')
                    (value, at) = (BinaryPrimitives.ReadInt64LittleEndian(data[at..]), at + 8);
                else
                    return null;
                if (!frame.Parameters.TryAdd(key, value))
                    return null;
            }
        }
        catch (Exception error)
            when (error is ArgumentOutOfRangeException or IndexOutOfRangeException or DecoderFallbackException)
        {
            return null;
        }
        return at == data.Length ? frame : null;
    }
}
