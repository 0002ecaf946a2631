namespace Vantor.Engine;

/// <summary>An in-memory chat peer: a test decides what the server answers and when the link breaks.</summary>
public sealed class FakeChatPeer : IChatPeer
{
    private readonly Queue<Action<IChatListener>> _pending = [];

    public ChatPeerState State { get; private set; }
    public int DisconnectTimeout { get; set; }
    public int PingInterval { get; set; }
    public List<ChatFrame> Sent { get; } = [];
    public int Connects { get; private set; }

    /// <summary>Where the last connect went.</summary>
    public (string Host, int Port) Address { get; private set; }

    /// <summary>Whether a connect succeeds; otherwise it fails as a missing listener does.</summary>
    public bool Reachable { get; set; } = true;

    public void Connect(string host, int port, string application)
    {
        Connects++;
        Address = (host, port);
        State = ChatPeerState.Connecting;
        if (Reachable)
            Raise(ChatStatus.Connected, ChatPeerState.Connected);
        else
            Raise(ChatStatus.ConnectFailed, ChatPeerState.Disconnected, ChatStatus.Disconnected);
    }

    public void Disconnect()
    {
        if (State is ChatPeerState.Disconnected)
            return;
        Raise(ChatStatus.Disconnected, ChatPeerState.Disconnected);
    }

    /// <summary>Breaks the link as the network would: the error, then the disconnect.</summary>
    public void Break(int error = ChatStatus.TimedOut) =>
        Raise(error, ChatPeerState.Disconnected, ChatStatus.Disconnected);

    public void Respond(ChatFrame response) => _pending.Enqueue(listener => listener.OnOperationResponse(response));

    public void Push(ChatFrame chatEvent) => _pending.Enqueue(listener => listener.OnEvent(chatEvent));

    public bool SendOperation(ChatFrame operation)
    {
        if (State != ChatPeerState.Connected)
            return false;
        Sent.Add(operation);
        return true;
    }

    public void Service(IChatListener listener)
    {
        while (_pending.TryDequeue(out var deliver))
            deliver(listener);
    }

    public void Dispose() => State = ChatPeerState.Disconnected;

    private void Raise(int status, ChatPeerState after, int? then = null)
    {
        State = after;
        _pending.Enqueue(listener => listener.OnStatusChanged(status));
        if (then is { } next)
            _pending.Enqueue(listener => listener.OnStatusChanged(next));
    }
}
