using Vantor.Protocol;

namespace Vantor.Server;

/// <summary>One frame of the chat link, with the byte kinds that the rooms switch on. The bytes are those of the
/// client's <see cref="ChatFrame"/>, so that both sides read and write them one way.</summary>
internal sealed class ChatWire
{
    public const byte Operation = (byte)ChatFrameKind.Operation;
    public const byte Response = (byte)ChatFrameKind.Response;
    public const byte Event = (byte)ChatFrameKind.Event;
    public const byte PayloadKey = 255;
    public const int MaxBytes = ChatFrame.MaxBytes;

    private readonly ChatFrame _frame;

    public ChatWire(byte kind, byte code, short returnCode = 0) => _frame = new((ChatFrameKind)kind, code, returnCode);

    /// <summary>An event that the server pushes.</summary>
    public ChatWire(ChatEvent code)
        : this(Event, (byte)code) { }

    /// <summary>The answer to an operation.</summary>
    public ChatWire(ChatOperation answered, short returnCode = 0)
        : this(Response, (byte)answered, returnCode) { }

    private ChatWire(ChatFrame frame) => _frame = frame;

    public byte Kind => (byte)_frame.Kind;
    public byte Code => _frame.Code;

    /// <summary>The operation that a client sent.</summary>
    public ChatOperation Asks => (ChatOperation)_frame.Code;
    public short ReturnCode => _frame.ReturnCode;
    public Dictionary<byte, object> Parameters => _frame.Parameters;

    public ChatWire With(byte key, object value)
    {
        _frame.With(key, value);
        return this;
    }

    public byte[] ToBytes() => _frame.Encode();

    /// <summary>Null for anything but one whole operation.</summary>
    public static ChatWire? ParseOperation(ReadOnlySpan<byte> data) =>
        ChatFrame.Decode(data) is { Kind: ChatFrameKind.Operation } frame ? new(frame) : null;
}
