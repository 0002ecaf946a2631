using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Text;
using LiteNetLib;

namespace Vantor.Server;

/// <summary>
/// The chat link on UDP, on loopback only, since its login carries no credential. Each operation runs in a store
/// transaction, so that it takes turns with the game calls, and what it sends leaves after the commit.
/// </summary>
public sealed partial class ChatService : IDisposable, INetEventListener
{
    public const string ApplicationName = "chat";
    public const string World = "world";
    private const byte Login = 254;
    private const byte GetGlobalChatLog = 249;
    private const byte WorldChat = 248;
    private const byte PrivateChat = 247;
    private const byte BroadcastGlobal = 246;
    private const byte PayComplete = 247;
    private const byte BattleLogShareWorld = 238;
    private const short UnknownPlayer = 3;
    private const int GlobalInvite = 0;
    private const int GlobalAsk = 1;
    private const int FreeText = 3;
    private const int GlobalPrivate = 4;
    private const int ServerNumber = 1;
    private const string ChatContent = "server/chat.json";

    private readonly ServerContext _server;
    private readonly NetManager _manager;
    private readonly Dictionary<NetPeer, string> _players = [];
    private readonly Dictionary<string, NetPeer> _links = [];
    private int _busy;

    public ChatService(ServerContext server)
    {
        _server = server;
        _manager = new NetManager(this)
        {
            UnsyncedEvents = true,
            UnsyncedDeliveryEvent = true,
            ChannelsCount = 1,
            AutoRecycle = true,
        };
        bool started = server.PumpedChat
            ? _manager.StartInManualMode(IPAddress.Loopback, IPAddress.IPv6Loopback, 0)
            : _manager.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
        if (!started)
            throw new IOException("The chat service cannot bind a port.");
        // Pumped, the chat lives by the server's clock instead, from Pump.
        _lifeTimer = server.PumpedChat ? null : new Timer(_ => Live(), null, LifeTick, LifeTick);
        _nextLife = server.Now + (long)LifeTick.TotalSeconds;
    }

    public int Port => _manager.LocalPort;

    /// <summary>When set, operations are dropped unanswered.</summary>
    public bool Silent { get; set; }

    /// <summary>Nothing is being handled, and everything sent has been acknowledged.</summary>
    public bool IsIdle
    {
        get
        {
            if (Volatile.Read(ref _busy) > 0)
                return false;
            // A link closed from this end is closing until the far side has answered.
            if (
                _server.PumpedChat
                && _manager.IsRunning
                && _manager.GetPeersCount(ConnectionState.ShutdownRequested) > 0
            )
                return false;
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
        _manager.PollEvents();
        if (_server.Now >= _nextLife)
        {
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
        if (peer is not null)
            _manager.DisconnectPeer(peer);
    }

    public void Dispose()
    {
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
            db.GetOrAdd<ChatState>(uid).Pushed.Add(line.MessageId);
        var texts = uids.Select(uid => TextFor(db, line, uid)).ToArray();
        db.AfterCommit(() =>
        {
            for (var i = 0; i < uids.Length; i++)
                Push(uids[i], line, texts[i], echo: line.ReceiverId is not null && uids[i] == line.SenderId);
        });
    }

    private void Push(string uid, ChatLine line, string text, bool echo = false)
    {
        NetPeer? peer;
        lock (_players)
            _links.TryGetValue(uid, out peer);
        if (peer is not null)
            Send(peer, line.GuildId is null ? WorldFrame(line, echo, text) : GuildFrame(line, text));
    }

    private static ChatWire WorldFrame(ChatLine line, bool echo, string text) =>
        new ChatWire(ChatWire.Event, BroadcastGlobal).With(ChatWire.PayloadKey, line.ToObject(echo, text).ToBase64());

    /// <summary>A line of the chat content in the reader's language; any other as it was written.</summary>
    private string TextFor(Transaction db, ChatLine line, string uid)
    {
        if (line.Said is not { } said || db.Find<Player>(uid) is not { } reader)
            return line.Text;
        var text = line.GuildId is null ? Said("lines", said, reader.ReadsChinese) : BotLine(said, reader.ChatLanguage);
        return text ?? line.Text;
    }

    /// <summary>A bot's room line in a language; null for a place the lines no longer have.</summary>
    private string? BotLine(int index, string language)
    {
        var lines = GuildRules.ChatLines(_server.Content, language);
        return index >= 0 && index < lines.Count ? (string?)lines[index] : null;
    }

    /// <summary>One entry of a group of the chat content, in English or Chinese; null when there is none.</summary>
    private string? Said(string group, int index, bool chinese)
    {
        if (!File.Exists(Path.Combine(_server.Content.Folder, ChatContent)))
            return null;
        var lines = _server.Content.Json(ChatContent)[group]?[chinese ? "CN" : "EN"]?.AsArray();
        return lines is not null && index >= 0 && index < lines.Count ? (string?)lines[index] : null;
    }

    private int SaidCount(string group) =>
        File.Exists(Path.Combine(_server.Content.Folder, ChatContent))
            ? _server.Content.Json(ChatContent)[group]?["EN"]?.AsArray().Count ?? 0
            : 0;

    /// <summary>The purchase notice (event 247) to the buyer, once the order's crediting has committed.</summary>
    public void TellPaid(Transaction db, string uid, int pack)
    {
        var paid = new ChatObject("SCPayComplete", [("retCode", (short)0), ("playerID", uid), ("goodsID", pack)]);
        var frame = new ChatWire(ChatWire.Event, PayComplete).With(ChatWire.PayloadKey, paid.ToBase64());
        NetPeer? peer;
        lock (_players)
            _links.TryGetValue(uid, out peer);
        if (peer is not null)
            db.AfterCommit(() => Send(peer, frame));
    }

    /// <summary>Counted until acknowledged, for <see cref="IsIdle"/>.</summary>
    private void Send(NetPeer peer, ChatWire frame)
    {
        if (peer.Tag is StrongBox<int> unacknowledged)
            Interlocked.Increment(ref unacknowledged.Value);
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
        if (operation.Code == Login)
        {
            LogIn(peer, operation.Parameters.GetValueOrDefault(ChatWire.PayloadKey) as byte[]);
            return;
        }
        if (uid is null)
            return;
        var payload = operation.Parameters.GetValueOrDefault(ChatWire.PayloadKey);
        switch (operation.Code)
        {
            case OpenCityMap or CloseCityMap:
                WatchCities(peer, operation.Code == OpenCityMap);
                break;
            case GetGlobalChatLog:
                _server.Store.Transact(db => PushHistory(db, uid));
                break;
            case WorldChat when ChatObject.Read(payload, "CSGChat") is { } chat:
                _server.Store.Transact(db => SayToWorld(db, uid, chat.GetString("KeyMessage") ?? ""));
                break;
            case VoiceChat when ChatObject.Read(payload, "CSGVChat") is { } voice:
                _server.Store.Transact(db => SpeakToWorld(db, uid, voice));
                break;
            case GetVoiceChat when ChatObject.Read(payload, "CSGetVoiceChat") is { } ask:
                AnswerVoice(peer, ask);
                break;
            case PrivateChat when ChatObject.Read(payload, "PrivateChatMessage") is { } whisper:
                _server.Store.Transact(db =>
                    Whisper(db, uid, whisper.GetString("g_autor_id") ?? "", whisper.GetString("chatMessage") ?? "")
                );
                break;
            case BattleLogShareWorld when ChatObject.Read(payload, "CSBattleLogWorld") is { } share:
                _server.Store.Transact(db => ShareToWorld(db, uid, share));
                break;
            case BattleLogShareUnion when ChatObject.Read(payload, "CSBattleLogUnion") is { } share:
                _server.Store.Transact(db => ShareToGuild(db, uid, share));
                break;
            case FreeNotice when ChatObject.Read(payload, "FreeNotifMessage") is { } notice:
                _server.Store.Transact(db => AnnouncePaid(db, uid, notice));
                break;
            case JoinRoom when ChatObject.Read(payload, "CSJoin") is { } join:
                _server.Store.Transact(db => EnterRoom(db, peer, uid, join.GetString("KeyRoomID") ?? ""));
                break;
            case GuildChat when ChatObject.Read(payload, "CSChat") is { } chat:
                _server.Store.Transact(db => SayToGuild(db, uid, chat.GetString("KeyMessage") ?? ""));
                break;
            case RequestArmy when ChatObject.Read(payload, "CSRequestArmy2", "CSRequestArmy") is { } request:
                _server.Store.Transact(db => AskForTroops(db, uid, request));
                break;
            default:
                HandleForceWar(peer, uid, operation);
                break;
        }
    }

    private void LogIn(NetPeer peer, byte[]? packet)
    {
        var uid = ParseLogin(packet);
        var known = uid is not null && _server.Store.Transact(db => db.Find<Player>(uid) is not null);
        if (!known)
        {
            Send(peer, new ChatWire(ChatWire.Response, Login, UnknownPlayer));
            return;
        }
        NetPeer? replaced;
        lock (_players)
        {
            if (_players.TryGetValue(peer, out var before))
                _links.Remove(before);
            if (_links.TryGetValue(uid!, out replaced))
                _players.Remove(replaced);
            (_players[peer], _links[uid!]) = (uid!, peer);
        }
        replaced?.Disconnect([1]);
        Send(peer, new ChatWire(ChatWire.Response, Login));
        _server.Store.Transact(db => Greet(db, uid!));
    }

    /// <summary>The id, or null when the lengths do not match the bytes.</summary>
    internal static string? ParseLogin(byte[]? packet)
    {
        if (packet is not { Length: >= 6 } || packet.Length != 6 + packet[0] + packet[1] || packet[0] == 0)
            return null;
        try
        {
            return new UTF8Encoding(false, true).GetString(packet, 6, packet[0]);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    private void PushHistory(Transaction db, string uid)
    {
        var player = db.Get<Player>(uid);
        if (db.Find<ChatRoom>(World) is null)
            SeedWorld(db);
        LiveWorld(db);
        var state = db.GetOrAdd<ChatState>(uid);
        if (state.Session != player.SessionId)
            (state.Session, state.Pushed) = (player.SessionId, []);
        var since = _server.Now - ChatRoom.KeptSeconds;
        var kept = (db.Find<ChatRoom>(World)?.Lines ?? []).Concat(db.Find<ChatRoom>("p:" + uid)?.Lines ?? []).ToList();
        state.Pushed.IntersectWith(kept.Select(line => line.MessageId));
        var lines = kept.Where(line => line.SentAt >= since && state.Pushed.Add(line.MessageId))
            .OrderBy(line => line.SentAt)
            .ToList();
        var texts = lines.Select(line => TextFor(db, line, uid)).ToList();
        db.AfterCommit(() =>
        {
            for (var i = 0; i < lines.Count; i++)
                Push(uid, lines[i], texts[i], echo: lines[i].ReceiverId is not null && lines[i].SenderId == uid);
        });
    }

    /// <summary>The server's own id, time and sender, never the client's.</summary>
    private ChatLine Stamp(Player sender, string text) =>
        Stamp(sender.Id, sender.Nickname, sender.Exp, sender.AchievePoint, sender.Head, text);

    private ChatLine Stamp(string id, string name, int exp, int achievePoint, int head, string text) =>
        new()
        {
            MessageId = NewMessageId(),
            SentAt = _server.Now,
            SenderId = id,
            SenderName = name,
            SenderExp = exp,
            Reputation = achievePoint,
            Type = ServerNumber << 8 | head << 16,
            Text = BannedWords.Mask(_server.Content, text[..Math.Min(text.Length, 100)]),
        };

    private static string NewMessageId() => Document.NewId()[..22];

    void INetEventListener.OnConnectionRequest(ConnectionRequest request) => request.AcceptIfKey(ApplicationName);

    void INetEventListener.OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        Interlocked.Increment(ref _busy);
        try
        {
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
        peer.Tag = null;
        ForgetCityWatcher(peer);
        lock (_players)
            if (_players.Remove(peer, out var uid) && _links.GetValueOrDefault(uid) == peer)
                _links.Remove(uid);
    }

    void INetEventListener.OnPeerConnected(NetPeer peer) => peer.Tag = new StrongBox<int>();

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
