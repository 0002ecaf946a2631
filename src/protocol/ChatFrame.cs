/*
 * Turns chat messages into bytes and back. A frame is a kind byte, a code byte, a 16-bit return
 * code in responses only, a count byte, and then the parameters, each with a key byte, a type byte
 * and a value. Strings and byte arrays carry a 32-bit length before their data, and numbers are
 * little-endian. Encode throws on a value it cannot write, while Decode returns null for malformed
 * input, so its callers must check for null.
 */
using System.Buffers.Binary;
using System.Text;

namespace Vantor.Protocol;

public enum ChatFrameKind : byte
{
    /// <summary>
    /// These numbers travel as the first byte. Decode refuses any byte above Event, so a new kind
    /// with a higher number needs that check changed too.
    /// </summary>
    Operation = 0,
    Response = 1,
    Event = 2,
}

/// <summary>One message of the chat link: an operation the client sends, the server's response to it, or an event.</summary>
public sealed class ChatFrame
{
    /// <summary>A frame longer than this is dropped unread.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>
    /// The type letters are part of the wire format: Encode writes them and Decode matches them, so
    /// both ends must agree on any change.
    /// </summary>
    private const byte TextType = (byte)'s';
    private const byte BytesType = (byte)'b';
    private const byte Int32Type = (byte)'i';
    private const byte Int64Type = (byte)'l';

    /// <summary>
    /// A return code given to another kind is kept in the object, but Encode does not write it.
    /// </summary>
    public ChatFrame(ChatFrameKind kind, byte code, short returnCode = 0) =>
        (Kind, Code, ReturnCode) = (kind, code, returnCode);

    public ChatFrameKind Kind { get; }
    public byte Code { get; }

    /// <summary>Only a response carries one.</summary>
    public short ReturnCode { get; }

    /// <summary>Each value is a string, a byte array, an int or a long.</summary>
    public Dictionary<byte, object> Parameters { get; } = [];

    /// <summary>
    /// Replaces an earlier value under the same key and returns this same frame, so calls can be
    /// chained.
    /// </summary>
    public ChatFrame With(byte key, object value)
    {
        Parameters[key] = value;
        return this;
    }

    /// <summary>
    /// Null both when the key is missing and when its value is of another type.
    /// </summary>
    public string? Text(byte key) => Parameters.GetValueOrDefault(key) as string;

    public byte[]? Bytes(byte key) => Parameters.GetValueOrDefault(key) as byte[];

    public byte[] Encode()
    {
        using var buffer = new MemoryStream();
        using var writer = new BinaryWriter(buffer, Encoding.UTF8);
        writer.Write((byte)Kind);
        writer.Write(Code);
        if (Kind == ChatFrameKind.Response)
            writer.Write(ReturnCode);
        // The count has one byte, so 255 parameters are the limit; a 256th makes the cast throw
        // instead of wrapping to 0.
        writer.Write(checked((byte)Parameters.Count));
        foreach (var (key, value) in Parameters)
        {
            writer.Write(key);
            switch (value)
            {
                case string text:
                    writer.Write(TextType);
                    // The length counts UTF-8 bytes, not characters: "é" is one character but is
                    // written with length 2.
                    var bytes = Encoding.UTF8.GetBytes(text);
                    writer.Write(bytes.Length);
                    writer.Write(bytes);
                    break;
                case byte[] data:
                    writer.Write(BytesType);
                    writer.Write(data.Length);
                    writer.Write(data);
                    break;
                case int number:
                    writer.Write(Int32Type);
                    writer.Write(number);
                    break;
                case long number:
                    writer.Write(Int64Type);
                    writer.Write(number);
                    break;
                default:
                    throw new ArgumentException($"Parameter {key} is a {value.GetType().Name}");
            }
        }
        return buffer.ToArray();
    }

    /// <summary>Null for anything that is not one whole frame.</summary>
    public static ChatFrame? Decode(ReadOnlySpan<byte> data)
    {
        // The shortest frame has 3 bytes: kind, code and a count of 0.
        if (data.Length < 3 || data.Length > MaxBytes || data[0] > (byte)ChatFrameKind.Event)
            return null;
        var kind = (ChatFrameKind)data[0];
        // Position of the count byte: 2 after kind and code, or 4 when a return code fills bytes 2
        // and 3.
        var at = 2;
        short returnCode = 0;
        if (kind == ChatFrameKind.Response)
        {
            if (data.Length < 5)
                return null;
            returnCode = BinaryPrimitives.ReadInt16LittleEndian(data[2..]);
            at = 4;
        }
        var frame = new ChatFrame(kind, data[1], returnCode);
        int count = data[at++];
        for (var i = 0; i < count; i++)
        {
            if (data.Length - at < 2)
                return null;
            var (key, type) = (data[at], data[at + 1]);
            at += 2;
            object value;
            switch (type)
            {
                case TextType or BytesType:
                    if (data.Length - at < 4)
                        return null;
                    var length = BinaryPrimitives.ReadInt32LittleEndian(data[at..]);
                    at += 4;
                    // Compared with the bytes that remain, because at + length could overflow for
                    // a huge length and pass the test. It also keeps the slice below inside the
                    // data.
                    if (length < 0 || length > data.Length - at)
                        return null;
                    var slice = data.Slice(at, length);
                    at += length;
                    // The bytes are copied, since a span cannot be stored in the frame.
                    if (type == BytesType)
                        value = slice.ToArray();
                    else if (!TryText(slice, out var text))
                        return null;
                    else
                        value = text;
                    break;
                // With too few bytes left the guard fails, and the value falls to the default case
                // like an unknown type.
                case Int32Type when data.Length - at >= 4:
                    value = BinaryPrimitives.ReadInt32LittleEndian(data[at..]);
                    at += 4;
                    break;
                case Int64Type when data.Length - at >= 8:
                    value = BinaryPrimitives.ReadInt64LittleEndian(data[at..]);
                    at += 8;
                    break;
                default:
                    return null;
            }
            // A repeated key rejects the whole frame, whereas With would replace the value.
            if (!frame.Parameters.TryAdd(key, value))
                return null;
        }
        // Left-over bytes reject the frame too. An event with one int has 9 bytes, and the
        // position moves 2, 3, 5, 9, which matches.
        return at == data.Length ? frame : null;
    }

    /// <summary>
    /// Encoding.UTF8 would quietly put replacement characters for invalid bytes; this one throws,
    /// so TryText can report them and Decode can reject the frame.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    private static bool TryText(ReadOnlySpan<byte> bytes, out string text)
    {
        try
        {
            text = StrictUtf8.GetString(bytes);
            return true;
        }
        catch (DecoderFallbackException)
        {
            text = "";
            return false;
        }
    }
}
