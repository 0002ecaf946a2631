using Vantor.Protocol;

namespace Vantor.Server;

/// <summary>One frame of the chat link, in the byte kinds that the rooms switch on; the bytes are the client's
/// <see cref="ChatFrame"/>, so both sides read and write them one way.</summary>
internal sealed class ChatWire
{
    public const byte Operation = (byte)ChatFrameKind.Operation;
    public const byte Response = (byte)ChatFrameKind.Response;
    public const byte Event = (byte)ChatFrameKind.Event;
    public const byte PayloadKey = 255;
    public const int MaxBytes = ChatFrame.MaxBytes;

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
        var frame = new ChatFrame((ChatFrameKind)Kind, Code, ReturnCode);
        foreach (var (key, value) in Parameters)
            frame.With(key, value);
        return frame.Encode();
    }

    /// <summary>Null for anything but one whole operation.</summary>
    public static ChatWire? ParseOperation(ReadOnlySpan<byte> data)
    {
        if (ChatFrame.Decode(data) is not { Kind: ChatFrameKind.Operation } frame)
            return null;
        var operation = new ChatWire(Operation, frame.Code);
        foreach (var (key, value) in frame.Parameters)
            operation.Parameters[key] = value;
        return operation;
    }
}
