using System.Collections.Concurrent;
using System.Text;
using LiteNetLib;

namespace Vantor.Server.Tests;

/// <summary>A chat link as the client keeps one: frames arrive on the poll.</summary>
internal sealed class ChatLink : IDisposable
{
    private readonly NetManager _manager;
    private readonly NetPeer _peer;
    private readonly ConcurrentQueue<byte[]> _frames = [];

    public ChatLink(int port, string uid)
    {
        var listener = new EventBasedNetListener();
        listener.NetworkReceiveEvent += (_, reader, _, _) => _frames.Enqueue(reader.GetRemainingBytes());
        _manager = new NetManager(listener) { AutoRecycle = true };
        _manager.Start();
        _peer = _manager.Connect("127.0.0.1", port, ChatService.ApplicationName);
        var id = Encoding.UTF8.GetBytes(uid);
        byte[] login = [(byte)id.Length, 1, 1, 0, 4, 0, .. id, (byte)'A'];
        Poll(() => _peer.ConnectionState == ConnectionState.Connected);
        Send(new ChatWire(ChatWire.Operation, 254).With(ChatWire.PayloadKey, login));
        Next(254);
    }

    public void Send(ChatWire frame) => _peer.Send(frame.ToBytes(), DeliveryMethod.ReliableOrdered);

    /// <summary>The next frame of the code, as an operation's parameters.</summary>
    public ChatWire Next(byte code)
    {
        ChatWire? found = null;
        Poll(() => (found = Take(code)) is not null);
        return found!;
    }

    /// <summary>Whether a frame of the code comes within a second.</summary>
    public bool Heard(byte code) => Within(code) is not null;

    /// <summary>The next frame of the code if one comes within a second.</summary>
    public ChatWire? Within(byte code)
    {
        var until = DateTime.UtcNow.AddSeconds(1);
        while (DateTime.UtcNow < until)
        {
            _manager.PollEvents();
            if (Take(code) is { } frame)
                return frame;
            Thread.Sleep(10);
        }
        return null;
    }

    private ChatWire? Take(byte code)
    {
        int count = _frames.Count;
        for (int i = 0; i < count && _frames.TryDequeue(out var frame); i++)
        {
            if (frame[1] != code)
                continue;
            // A response carries its return code after its own; both read as an operation without it.
            byte[] plain = frame[0] == ChatWire.Response ? [0, frame[1], .. frame[4..]] : [0, .. frame[1..]];
            return ChatWire.ParseOperation(plain);
        }
        return null;
    }

    private void Poll(Func<bool> done)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!done())
        {
            if (DateTime.UtcNow > until)
                throw new TimeoutException("The chat link did not answer.");
            _manager.PollEvents();
            Thread.Sleep(5);
        }
    }

    public void Dispose() => _manager.Stop();
}
