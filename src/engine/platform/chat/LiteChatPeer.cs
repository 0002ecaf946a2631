using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Vantor.Engine;

/// <summary>The chat link over UDP. Its network threads run from the first connect until it is disposed.</summary>
public sealed class LiteChatPeer : IChatPeer, INetEventListener
{
    private static readonly List<LiteChatPeer> Live = [];

    // The most of the host's clock that one pump hands to the link's timers: a test's long skip is no dead link.
    private const float MostElapsedMilliseconds = 1000;

    private readonly NetManager _manager;
    private readonly bool _pumped = Pumped;
    private readonly Queue<Action<IChatListener>> _arrived = [];
    private NetPeer? _server;

    // Counts connects, so that what a replaced connection reported is not delivered as news of the new one.
    private int _connection;
    private bool _disposed;

    // Operations sent and not yet acknowledged, counted on the network thread.
    private int _unacknowledged;

    // Set by any traffic since the last settled wait, so that an idle link costs the harness nothing.
    private static int _stirred;

    // The host's clock since the last pump.
    private static float _elapsed;

    public LiteChatPeer()
    {
        _manager = new NetManager(this)
        {
            AutoRecycle = true,
            ChannelsCount = 1,
            UnsyncedDeliveryEvent = true,
        };
        lock (Live)
            Live.Add(this);
    }

    /// <summary>Whether the far side has nothing left to do; the harness sets it for its local server.</summary>
    public static Func<bool>? RemoteIdle { get; set; }

    /// <summary>
    /// When set, peers made from then on run no threads of their own: <see cref="AwaitTraffic"/> moves all of their
    /// traffic, and their timers run on the clock given to <see cref="Elapse"/>. A test host sets it, so that what a
    /// frame sees of the link does not depend on how busy the machine is.
    /// </summary>
    public static bool Pumped { get; set; }

    /// <summary>Moves the far side's traffic, given the milliseconds since the last pump, when it is pumped too.</summary>
    public static Action<float>? PumpRemote { get; set; }

    public ChatPeerState State =>
        _server?.ConnectionState switch
        {
            ConnectionState.Outgoing => ChatPeerState.Connecting,
            ConnectionState.Connected => ChatPeerState.Connected,
            ConnectionState.ShutdownRequested => ChatPeerState.Disconnecting,
            _ => ChatPeerState.Disconnected,
        };

    public int DisconnectTimeout
    {
        get => _manager.DisconnectTimeout;
        set => _manager.DisconnectTimeout = value;
    }

    public int PingInterval
    {
        get => _manager.PingInterval;
        set => _manager.PingInterval = value;
    }

    public void Connect(string host, int port, string application)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!_manager.IsRunning && !(_pumped ? _manager.StartInManualMode(0) : _manager.Start()))
            throw new IOException("The chat link cannot bind a port.");
        // What went out on a connection being replaced is never acknowledged, and would keep the link unsettled.
        Volatile.Write(ref _unacknowledged, 0);
        _connection++;
        _server = _manager.Connect(host, port, application);
        if (_server is null)
            _arrived.Enqueue(listener => Report(listener, ChatStatus.ConnectFailed));
    }

    public void Disconnect()
    {
        if (_server is { } server)
            _manager.DisconnectPeer(server);
    }

    public bool SendOperation(ChatFrame operation)
    {
        if (_server is not { ConnectionState: ConnectionState.Connected } server)
            return false;
        Interlocked.Increment(ref _unacknowledged);
        Volatile.Write(ref _stirred, 1);
        server.SendWithDeliveryEvent(operation.Encode(), 0, DeliveryMethod.ReliableOrdered, this);
        // Out now rather than at the link's next tick, which would add up to its whole period to a chat line's trip.
        if (!_pumped)
            _manager.TriggerUpdate();
        return true;
    }

    public void Service(IChatListener listener)
    {
        // Pumped, the link has taken in all that came before the frame began.
        if (_manager.IsRunning && !_pumped)
            _manager.PollEvents();
        while (_arrived.TryDequeue(out var deliver))
            deliver(listener);
    }

    /// <summary>Lets the link settle with a clock that runs faster than the wall: waits, for a limited while, until
    /// every peer's sent operations are acknowledged and the far side is idle.</summary>
    public static void AwaitTraffic(TimeSpan patience)
    {
        if (Pumped)
        {
            PumpUntilSettled(patience);
            return;
        }
        if (Volatile.Read(ref _stirred) == 0 && Settled())
            return;
        var start = Stopwatch.GetTimestamp();
        // Twice, since the far side may have acknowledged an operation a moment before it starts handling it.
        while (Stopwatch.GetElapsedTime(start) < patience && !(Settled() && Pause() && Settled()))
            Thread.Sleep(1);
        Volatile.Write(ref _stirred, 0);
    }

    /// <summary>Lets the host's clock pass for pumped peers, up to a second a call; the next pump hands it on.</summary>
    public static void Elapse(double seconds) =>
        _elapsed = Math.Min(_elapsed + (float)seconds * 1000, MostElapsedMilliseconds);

    /// <summary>
    /// On this thread alone, so no answer slips in between two checks: what the far side has acknowledged, it has
    /// handled, and what it sent is delivered here before its acknowledgement goes out.
    /// </summary>
    private static void PumpUntilSettled(TimeSpan patience)
    {
        var start = Stopwatch.GetTimestamp();
        var spinner = new SpinWait();
        for (float elapsed = _elapsed; ; elapsed = 0)
        {
            Pump(elapsed);
            if (Settled() || Stopwatch.GetElapsedTime(start) >= patience)
                break;
            // Loopback hands a datagram over at once on a quiet machine, but not always on a busy one.
            spinner.SpinOnce();
        }
        _elapsed = 0;
    }

    private static void Pump(float elapsedMilliseconds)
    {
        LiteChatPeer[] live;
        lock (Live)
            live = [.. Live];
        foreach (var peer in live)
            if (peer._pumped && peer._manager.IsRunning)
            {
                peer._manager.PollEvents();
                peer._manager.ManualUpdate(elapsedMilliseconds);
            }
        PumpRemote?.Invoke(elapsedMilliseconds);
    }

    /// <summary>Stops every peer's threads, as the runtime does when it stops.</summary>
    public static void StopAll()
    {
        LiteChatPeer[] live;
        lock (Live)
            live = [.. Live];
        foreach (var peer in live)
            peer.Dispose();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _manager.Stop(sendDisconnectMessages: true);
        _server = null;
        _arrived.Clear();
        lock (Live)
            Live.Remove(this);
    }

    private static bool Pause()
    {
        Thread.Sleep(2);
        return true;
    }

    private static bool Settled()
    {
        lock (Live)
            foreach (var peer in Live)
                // Pumped, only the local server is sure to answer a connect soon.
                if (
                    peer._server is { ConnectionState: ConnectionState.Outgoing }
                    && !(peer._pumped && PumpRemote is null)
                )
                    return false;
                // A link closed from this end is closing until the far side has answered.
                else if (
                    peer._pumped
                    && peer._manager.IsRunning
                    && peer._manager.GetPeersCount(ConnectionState.ShutdownRequested) > 0
                )
                    return false;
                else if (peer._server is { ConnectionState: ConnectionState.Connected } server)
                    if (
                        Volatile.Read(ref peer._unacknowledged) > 0
                        || server.GetPacketsCountInReliableQueue(0, true) > 0
                    )
                        return false;
        return RemoteIdle?.Invoke() ?? true;
    }

    void INetEventListener.OnMessageDelivered(NetPeer peer, object userData) =>
        Interlocked.Decrement(ref _unacknowledged);

    private static void Report(IChatListener listener, int status) => listener.OnStatusChanged(status);

    void INetEventListener.OnPeerConnected(NetPeer peer) =>
        _arrived.Enqueue(listener => Report(listener, ChatStatus.Connected));

    void INetEventListener.OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
    {
        if (peer != _server)
            return;
        Volatile.Write(ref _unacknowledged, 0);
        var error = info.Reason switch
        {
            DisconnectReason.DisconnectPeerCalled => 0,
            DisconnectReason.ConnectionFailed or DisconnectReason.ConnectionRejected => ChatStatus.ConnectFailed,
            DisconnectReason.Timeout => ChatStatus.TimedOut,
            DisconnectReason.RemoteConnectionClose => IsReplaced(info)
                ? ChatStatus.Replaced
                : ChatStatus.ClosedByServer,
            _ => ChatStatus.NetworkError,
        };
        _server = null;
        int connection = _connection;
        _arrived.Enqueue(listener =>
        {
            // Pumped, a peer that the client closes reports at once, before a reconnect in the same frame.
            if (connection != _connection)
                return;
            if (error != 0)
                Report(listener, error);
            Report(listener, ChatStatus.Disconnected);
        });
    }

    private static bool IsReplaced(DisconnectInfo info) =>
        info.AdditionalData is { AvailableBytes: 1 } data && data.PeekByte() == ChatStatus.ReplacedReason;

    void INetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError) { }

    void INetEventListener.OnNetworkReceive(
        NetPeer peer,
        NetPacketReader reader,
        byte channelNumber,
        DeliveryMethod deliveryMethod
    )
    {
        Volatile.Write(ref _stirred, 1);
        var frame = ChatFrame.Decode(reader.GetRemainingBytesSpan());
        switch (frame?.Kind)
        {
            case ChatFrameKind.Response:
                _arrived.Enqueue(listener => listener.OnOperationResponse(frame));
                break;
            case ChatFrameKind.Event:
                _arrived.Enqueue(listener => listener.OnEvent(frame));
                break;
            default:
                Log.Warning("Dropped a chat frame that does not decode");
                break;
        }
    }

    void INetEventListener.OnNetworkReceiveUnconnected(
        IPEndPoint remoteEndPoint,
        NetPacketReader reader,
        UnconnectedMessageType messageType
    ) { }

    void INetEventListener.OnNetworkLatencyUpdate(NetPeer peer, int latency) { }

    void INetEventListener.OnConnectionRequest(ConnectionRequest request) => request.Reject();
}
