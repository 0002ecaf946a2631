/*
 * Accepts chat clients over UDP, ties each connection to a player id, and passes each decoded
 * operation to the room object that handles it. OnNetworkReceive parses a packet and calls Handle,
 * which sends a login to LogIn and, for a logged-in peer, switches on the operation, mostly inside
 * a store transaction. The rooms answer through Deliver, SendTo and Send. The maps _players and
 * _links mirror each other under one lock, while _busy and a counter in each peer's Tag tell
 * IsIdle whether work is pending. Live adds timed chat, driven by a timer or, in pumped mode, by
 * Pump.
 */
using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json.Nodes;
using LiteNetLib;

namespace Vantor.Server;

/// <summary>
/// The chat link on UDP, on loopback only, since its login carries no credential: who is linked, the login, and each
/// operation handed to the room that it concerns. Each operation runs in a store transaction, so that it takes turns
/// with the game calls, and what it sends leaves after the commit.
/// </summary>
public sealed class ChatService : IDisposable, INetEventListener
{
    /// <summary>
    /// The connection key: AcceptIfKey refuses a request that carries another text, so client and
    /// server must agree on it.
    /// </summary>
    public const string ApplicationName = "chat";
    public const string World = "world";

    /// <summary>A chat line is cut to this many characters.</summary>
    internal const int LongestLine = 100;
    /// <summary>
    /// Return code of the login answer when the packet yields no id or the store has no such
    /// player; a successful login answers 0.
    /// </summary>
    private const short UnknownPlayer = 3;
    internal const int GlobalInvite = 0;
    internal const int GlobalAsk = 1;
    internal const int FreeText = 3;
    internal const int GlobalPrivate = 4;
    internal const int ServerNumber = 1;
    /// <summary>
    /// Serves as the timer's period in real time or, when pumped, as 15 seconds of the server clock
    /// added to _nextLife.
    /// </summary>
    private static readonly TimeSpan LifeTick = TimeSpan.FromSeconds(15);

    private readonly ServerContext _server;
    private readonly NetManager _manager;
    /// <summary>
    /// Peer to player id, the reverse of _links. The lock on this map guards both, and they must
    /// change together; a peer missing here is not logged in, so Handle drops whatever it sends
    /// except a login.
    /// </summary>
    private readonly Dictionary<NetPeer, string> _players = [];
    private readonly Dictionary<string, NetPeer> _links = [];
    /// <summary>
    /// Count of packets and life ticks in progress, lowered in a finally block so that a failure
    /// cannot leave IsIdle false for good.
    /// </summary>
    private int _busy;
    private readonly Timer? _lifeTimer;
    private long _nextLife;

    public ChatService(ServerContext server)
    {
        _server = server;
        // Each room keeps its own job and reaches the players through this link.
        WorldRoom = new(this, server);
        Voice = new(this, server);
        Whispers = new(this, server);
        GuildRooms = new(this, server);
        TroopAsks = new(this, server);
        ForceRooms = new(this, server);
        CityWatch = new(this, server);
        Marquee = new(this, server);
        // With unsynced events and no manual mode, callbacks run on the library's threads as soon
        // as Bind succeeds, so the rooms are built first. AutoRecycle takes a reader back after
        // its callback, so no handler may keep it.
        _manager = new NetManager(this)
        {
            UnsyncedEvents = true,
            UnsyncedDeliveryEvent = true,
            ChannelsCount = 1,
            AutoRecycle = true,
        };
        // The last start's port, so that a client that kept the old configuration finds the link again.
        if (!(server.Kept.Chat is not 0 && Bind(server.Kept.Chat)) && !Bind(0))
            throw new IOException("The chat service cannot bind a port.");
        // Pumped, the chat lives by the server's clock instead, from Pump.
        _lifeTimer = server.PumpedChat ? null : new Timer(_ => Live(), null, LifeTick, LifeTick);
        // In server seconds: a start at 1000 makes the first pumped tick due at 1015.
        _nextLife = server.Now + (long)LifeTick.TotalSeconds;
    }

    /// <summary>
    /// After Bind(0) this is the port that the system chose.
    /// </summary>
    public int Port => _manager.LocalPort;

    /// <summary>
    /// Manual mode starts no threads, so nothing is received or sent until Pump runs. False means
    /// that the port could not be bound.
    /// </summary>
    private bool Bind(int port) =>
        _server.PumpedChat
            ? _manager.StartInManualMode(IPAddress.Loopback, IPAddress.IPv6Loopback, port)
            : _manager.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, port);

    public WorldRoom WorldRoom { get; }
    public WorldVoice Voice { get; }
    public Whispers Whispers { get; }
    public GuildRooms GuildRooms { get; }
    public TroopAsks TroopAsks { get; }
    public ForceRooms ForceRooms { get; }
    public CityWatch CityWatch { get; }
    public Marquee Marquee { get; }

    /// <summary>When set, operations are dropped unanswered.</summary>
    public bool Silent { get; set; }

    /// <summary>Nothing is being handled, and everything sent has been acknowledged.</summary>
    public bool IsIdle
    {
        get
        {
            // Read before the counters: a handler's direct sends are counted before it lowers
            // _busy, so a zero here cannot hide them.
            if (Volatile.Read(ref _busy) > 0)
                return false;
            // A link closed from this end is closing until the far side has answered.
            if (
                _server.PumpedChat
                && _manager.IsRunning
                && _manager.GetPeersCount(ConnectionState.ShutdownRequested) > 0
            )
                return false;
            // Two frames sent and one acknowledged leave 1, so the service is not idle. A peer
            // without a counter owes nothing.
            lock (_players)
                return _players.Keys.All(peer => peer.Tag is not StrongBox<int> { Value: > 0 });
        }
    }

    /// <summary>Receives, handles and sends what is due, with the milliseconds of the host's clock since the last
    /// pump. For a service started with <see cref="ServerOptions.PumpedChat"/>; it runs on the caller's thread.</summary>
    public void Pump(float elapsedMilliseconds)
    {
        if (!_server.PumpedChat || !_manager.IsRunning)
            return;
        // Received packets come first, then the life tick, then ManualUpdate, so that what both of
        // them sent can leave in this same pump.
        _manager.PollEvents();
        if (_server.Now >= _nextLife)
        {
            // Counted from now, not from the missed due time, so a clock that jumps an hour ahead
            // gives one tick instead of 240. It is set before Live so that a tick that throws is
            // not due again at once.
            _nextLife = _server.Now + (long)LifeTick.TotalSeconds;
            Live();
        }
        _manager.ManualUpdate(elapsedMilliseconds);
    }

    /// <summary>Breaks a player's link from this end; the client counts it as a fault and connects again.</summary>
    public void Cut(string uid)
    {
        NetPeer? peer;
        lock (_players)
            _links.TryGetValue(uid, out peer);
        // The maps are left alone here; OnPeerDisconnected clears them when the library reports
        // the break.
        if (peer is not null)
            _manager.DisconnectPeer(peer);
    }

    public void Dispose()
    {
        // The timer goes first, so that it sets off no new tick once the manager has stopped.
        _lifeTimer?.Dispose();
        _manager.Stop();
        // A stopped service has nothing left to do, for a harness that still asks.
        lock (_players)
        {
            _players.Clear();
            _links.Clear();
        }
    }

    /// <summary>Sends a line to these players once the transaction has committed.</summary>
    internal void Deliver(Transaction db, ChatLine line, params string[] uids)
    {
        // A history asked for later leaves out what came live.
        foreach (var uid in uids)
            ChatState.PushedTo(db, uid).Add(line.MessageId);
        // Made inside the transaction, because each reader's language is read from the store;
        // texts[i] belongs to uids[i].
        var texts = uids.Select(uid => ChatTexts.For(_server.Content, db, line, uid)).ToArray();
        db.AfterCommit(() =>
        {
            // Echo marks the sender's own copy of a line with a receiver: when A writes to B, A's
            // copy has it and B's does not. A line without a receiver has no echo.
            for (var i = 0; i < uids.Length; i++)
                Push(uids[i], line, texts[i], echo: line.ReceiverId is not null && uids[i] == line.SenderId);
        });
    }

    internal void Push(string uid, ChatLine line, string text, bool echo = false) =>
        SendTo(uid, line.GuildId is null ? WorldFrame(line, echo, text) : GuildRooms.GuildFrame(line, text));

    /// <summary>The players linked now.</summary>
    internal string[] Linked()
    {
        lock (_players)
            return [.. _links.Keys];
    }

    internal NetPeer? PeerOf(string uid)
    {
        lock (_players)
            return _links.GetValueOrDefault(uid);
    }

    /// <summary>
    /// Asks by peer, not by player: a peer replaced by a newer login is no longer linked, though
    /// its player is.
    /// </summary>
    internal bool IsLinked(NetPeer peer)
    {
        lock (_players)
            return _players.ContainsKey(peer);
    }

    internal void SendTo(string uid, ChatWire frame)
    {
        if (PeerOf(uid) is { } peer)
            Send(peer, frame);
    }

    private static ChatWire WorldFrame(ChatLine line, bool echo, string text) =>
        new ChatWire(ChatEvent.BroadcastGlobal).With(ChatWire.PayloadKey, line.ToObject(echo, text).ToBase64());

    /// <summary>The purchase notice (event 247) to the buyer, once the order's crediting has committed.</summary>
    public void TellPaid(Transaction db, string uid, int pack)
    {
        var paid = new ChatObject("SCPayComplete", [("retCode", (short)0), ("playerID", uid), ("goodsID", pack)]);
        var frame = new ChatWire(ChatEvent.PayComplete).With(ChatWire.PayloadKey, paid.ToBase64());
        // The link is looked up before the commit; a player without one at that moment gets no
        // notice.
        if (PeerOf(uid) is { } peer)
            db.AfterCommit(() => Send(peer, frame));
    }

    /// <summary>Counted until acknowledged, for <see cref="IsIdle"/>.</summary>
    internal void Send(NetPeer peer, ChatWire frame)
    {
        // Raised before the send, since the acknowledgement may come on another thread and would
        // otherwise be subtracted first.
        if (peer.Tag is StrongBox<int> unacknowledged)
            Interlocked.Increment(ref unacknowledged.Value);
        // The delivery event needs a reliable method, and the ordered one keeps frames in the
        // order they were sent.
        peer.SendWithDeliveryEvent(frame.ToBytes(), 0, DeliveryMethod.ReliableOrdered, peer);
        // Out now rather than at the link's next tick; pumped, the pump sends it.
        if (!_server.PumpedChat)
            _manager.TriggerUpdate();
    }

    private void Handle(NetPeer peer, ChatWire operation)
    {
        string? uid;
        lock (_players)
            _players.TryGetValue(peer, out uid);
        // Handled before the check for an id, which a new peer does not have yet; a linked peer
        // may also log in again.
        if (operation.Asks == ChatOperation.Login)
        {
            LogIn(peer, operation.Parameters.GetValueOrDefault(ChatWire.PayloadKey) as byte[]);
            return;
        }
        if (uid is null)
            return;
        var payload = operation.Parameters.GetValueOrDefault(ChatWire.PayloadKey);
        // A case matches only if its payload also decodes to the named class; otherwise the
        // operation falls through to ForceRooms in the default branch.
        switch (operation.Asks)
        {
            // No transaction, as this changes only the set of watchers in memory.
            case ChatOperation.OpenCityMap or ChatOperation.CloseCityMap:
                CityWatch.WatchCities(peer, operation.Asks == ChatOperation.OpenCityMap);
                break;
            case ChatOperation.GetGolbalChatLog:
                _server.Store.Transact(db => WorldRoom.PushHistory(db, uid));
                break;
            case ChatOperation.GChat when ChatObject.Read(payload, "CSGChat") is { } chat:
                _server.Store.Transact(db => WorldRoom.SayToWorld(db, uid, chat.GetString("KeyMessage") ?? ""));
                break;
            case ChatOperation.GVChat when ChatObject.Read(payload, "CSGVChat") is { } voice:
                _server.Store.Transact(db => Voice.SpeakToWorld(db, uid, voice));
                break;
            case ChatOperation.GetVChat when ChatObject.Read(payload, "CSGetVoiceChat") is { } ask:
                Voice.AnswerVoice(peer, ask);
                break;
            case ChatOperation.PChat when ChatObject.Read(payload, "PrivateChatMessage") is { } whisper:
                _server.Store.Transact(db =>
                    Whispers.Whisper(
                        db,
                        uid,
                        whisper.GetString("g_autor_id") ?? "",
                        whisper.GetString("chatMessage") ?? ""
                    )
                );
                break;
            case ChatOperation.BattleLogShareWorld when ChatObject.Read(payload, "CSBattleLogWorld") is { } share:
                _server.Store.Transact(db => WorldRoom.ShareToWorld(db, uid, share));
                break;
            case ChatOperation.BattleLogShareUnion when ChatObject.Read(payload, "CSBattleLogUnion") is { } share:
                _server.Store.Transact(db => GuildRooms.ShareToGuild(db, uid, share));
                break;
            case ChatOperation.FNotif when ChatObject.Read(payload, "FreeNotifMessage") is { } notice:
                _server.Store.Transact(db => Marquee.AnnouncePaid(db, uid, notice));
                break;
            case ChatOperation.Join when ChatObject.Read(payload, "CSJoin") is { } join:
                _server.Store.Transact(db => GuildRooms.EnterRoom(db, peer, uid, join.GetString("KeyRoomID") ?? ""));
                break;
            case ChatOperation.Chat when ChatObject.Read(payload, "CSChat") is { } chat:
                _server.Store.Transact(db => GuildRooms.SayToGuild(db, uid, chat.GetString("KeyMessage") ?? ""));
                break;
            case ChatOperation.RequestArmy
                when ChatObject.Read(payload, "CSRequestArmy2", "CSRequestArmy") is { } request:
                _server.Store.Transact(db => TroopAsks.AskForTroops(db, uid, request));
                break;
            default:
                ForceRooms.HandleForceWar(peer, uid, operation);
                break;
        }
    }

    private void LogIn(NetPeer peer, byte[]? packet)
    {
        var uid = ParseLogin(packet);
        // Looked up before the lock is taken: code inside transactions takes the _players lock,
        // through PeerOf for one, so opening a transaction while holding it could deadlock.
        var known = uid is not null && _server.Store.Transact(db => db.Find<Player>(uid) is not null);
        if (!known)
        {
            Send(peer, new ChatWire(ChatOperation.Login, UnknownPlayer));
            return;
        }
        NetPeer? replaced;
        lock (_players)
        {
            // Drops this peer's earlier id. If it was A and logs in as B, A's link goes; if it
            // logs in as A again, the next lookup finds nothing, so the peer does not replace
            // itself.
            if (_players.TryGetValue(peer, out var before))
                _links.Remove(before);
            // The older peer leaves _players now, so its later disconnect finds no entry and
            // cannot remove the new link.
            if (_links.TryGetValue(uid!, out replaced))
                _players.Remove(replaced);
            (_players[peer], _links[uid!]) = (uid!, peer);
        }
        replaced?.Disconnect([1]);
        // Sent before Greet, so that on the ordered channel the login answer arrives ahead of any
        // greeting.
        Send(peer, new ChatWire(ChatOperation.Login));
        _server.Store.Transact(db => Marquee.Greet(db, uid!));
    }

    /// <summary>The id, or null when the lengths do not match the bytes.</summary>
    internal static string? ParseLogin(byte[]? packet)
    {
        // Byte 0 is the id's length, byte 1 that of a second field, and the id starts at offset 6.
        // Lengths 3 and 2 need exactly 11 bytes, with the id in bytes 6 to 8; an empty id is
        // refused.
        if (packet is not { Length: >= 6 } || packet.Length != 6 + packet[0] + packet[1] || packet[0] == 0)
            return null;
        try
        {
            // The strict decoder throws on invalid UTF-8 instead of putting in replacement
            // characters, so a malformed id becomes null.
            return new UTF8Encoding(false, true).GetString(packet, 6, packet[0]);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>The server's own id, time and sender, never the client's.</summary>
    internal ChatLine Stamp(Player sender, string text) =>
        Stamp(sender.Id, sender.Nickname, sender.Exp, sender.AchievePoint, sender.Head, text);

    /// <summary>
    /// Type packs the server number from bit 8 and the head from bit 16: head 5 gives 256 + 327680
    /// = 327936. Guild, receiver and operation type are left for the caller to set.
    /// </summary>
    internal ChatLine Stamp(string id, string name, int exp, int achievePoint, int head, string text) =>
        new()
        {
            MessageId = NewMessageId(),
            SentAt = _server.Now,
            SenderId = id,
            SenderName = name,
            SenderExp = exp,
            Reputation = achievePoint,
            Type = ServerNumber << 8 | head << 16,
            Text = BannedWords.Clean(_server.Content, text, LongestLine),
        };

    internal static string NewMessageId() => Document.NewId()[..22];

    private void Live()
    {
        string[] linked;
        linked = Linked();
        if (linked.Length == 0 || !_server.TimedActs)
            return;
        Interlocked.Increment(ref _busy);
        try
        {
            _server.Store.Transact(db =>
            {
                WorldRoom.LiveWorld(db);
                // One linked player with a guild is enough to run the catch-up, once per tick, in
                // the same transaction as the world lines.
                if (linked.Any(uid => db.Find<Player>(uid) is { GuildId.Length: > 0 }))
                    GuildLife.CatchUp(new Call(_server, db, new Args(new JsonObject()), null));
            });
        }
        catch (Exception error) when (error is not StoreFault)
        {
            // Logged and dropped, so that the next tick still runs; a StoreFault is not caught
            // here and goes on to whoever called Live.
            _server.Log("chat life failed: " + error);
        }
        finally
        {
            Interlocked.Decrement(ref _busy);
        }
    }

    void INetEventListener.OnConnectionRequest(ConnectionRequest request) => request.AcceptIfKey(ApplicationName);

    void INetEventListener.OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        Interlocked.Increment(ref _busy);
        try
        {
            // Silent drops the packet before parsing, and anything that is not one whole operation
            // parses to null and is ignored.
            if (!Silent && ChatWire.ParseOperation(reader.GetRemainingBytesSpan()) is { } operation)
                Handle(peer, operation);
        }
        catch (Exception error)
        {
            _server.Log($"Chat operation failed: {error.Message}");
        }
        finally
        {
            Interlocked.Decrement(ref _busy);
        }
    }

    void INetEventListener.OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
    {
        // Without the counter, IsIdle does not wait for acknowledgements that a closed link will
        // not give.
        peer.Tag = null;
        CityWatch.ForgetCityWatcher(peer);
        // The player's link goes only if it still points to this peer, so a newer login stays
        // linked.
        lock (_players)
            if (_players.Remove(peer, out var uid) && _links.GetValueOrDefault(uid) == peer)
                _links.Remove(uid);
    }

    void INetEventListener.OnPeerConnected(NetPeer peer) => peer.Tag = new StrongBox<int>();

    /// <summary>
    /// Undoes the count that Send made for this frame; after a disconnect there is no counter left
    /// to lower.
    /// </summary>
    void INetEventListener.OnMessageDelivered(NetPeer peer, object userData)
    {
        if (peer.Tag is StrongBox<int> unacknowledged)
            Interlocked.Decrement(ref unacknowledged.Value);
    }

    void INetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError) { }

    void INetEventListener.OnNetworkReceiveUnconnected(
        IPEndPoint point,
        NetPacketReader reader,
        UnconnectedMessageType type
    ) { }

    void INetEventListener.OnNetworkLatencyUpdate(NetPeer peer, int latency) { }
}
