/*
 * Keeps one chat link alive and routes what comes over it. CreateSocket aims at the configured
 * server and connects; Update then services the peer at a pace set by mStatus, and the peer
 * reports back through OnStatusChanged, OnOperationResponse and OnEvent. A connected link sends
 * the login, a successful login reply ends the retrying and joins the channels, and a drop either
 * schedules Reconnect through _retryAt or closes the link. Only the component that Wake stored in
 * _instance gets a peer, so Wake must run before CreateSocket.
 */
using Vantor.Engine;

namespace Vantor.Social;

/// <summary>The connection to the chat server: logs in, keeps the link up by bounded retries, sends and dispatches.</summary>
[AutoRecycle(nameof(Forget))]
public partial class VZSocketMessageCenter : Component, IChatListener
{
    public const float LoginServiceInterval = 0.1f;
    public const float GameServiceInterval = 0.3f;
    public const string NamelessPlayer = "无名";

    /// <summary>
    /// Sets the pace of Update: init leaves the peer unserviced, connectGame services it at
    /// LoginServiceInterval and normal at GameServiceInterval.
    /// </summary>
    public enum SK_STATUS
    {
        init = 0,
        connectGame = 1,
        normal = 2,
    }

    /// <summary>The parameter that carries an operation's or event's object.</summary>
    public const byte PayloadKey = 255;

    private static VZSocketMessageCenter? _instance;

    public SK_STATUS mStatus;
    public double mLastServiceTime;
    public string playerID = "";
    public string playerName = "";
    /// <summary>
    /// While true, a drop leads to a retry; while false, it closes the link. OnStatusChanged sets
    /// it in its default case, and a successful login clears it.
    /// </summary>
    public bool mReconnectFlag;
    /// <summary>
    /// Drops counted since the last successful login or since the retries ran out.
    /// </summary>
    public int mReconnectCount;
    public string SocketGameServer = "";
    public string SocketGameApp = "";

    private IChatPeer? peer;
    private (string Host, int Port) _server;
    private bool _firstLoginOfSocket;
    /// <summary>
    /// When the next attempt is due. Infinity means none, because the clock never reaches it.
    /// </summary>
    private double _retryAt = double.PositiveInfinity;

    static VZSocketMessageCenter() => Runtime.Stopped += () => _instance = null;

    /// <summary>Makes the peer; a test hands in a fake one.</summary>
    public static Func<IChatPeer> PeerFactory { get; set; } = () => new LiteChatPeer();

    public static VZSocketMessageCenter? instance => _instance;

    public static SK_STATUS Status => _instance?.mStatus ?? SK_STATUS.init;

    public event Action<int>? StatusChangedEvent;

    /// <summary>Whatever arrives, for the chat manager to store and show.</summary>
    public event Action<ChatFrame>? EventReceived;

    public IChatPeer? Peer => peer;

    public ChatPeerState GetSocketStatus() => peer?.State ?? ChatPeerState.Disconnected;

    protected override void Wake()
    {
        // A second component stays inert: it gets no peer, and Update and OnDestroy return early
        // for it.
        if (_instance is not null)
            return;
        _instance = this;
        mStatus = SK_STATUS.init;
        peer = PeerFactory();
    }

    protected override void Update()
    {
        if (_instance != this)
            return;
        // Checked before the init test, so a due retry runs whatever mStatus is. Reconnect sets
        // connectGame, so the same Update may go on to service the peer.
        if (Time.Real >= _retryAt)
            Reconnect();
        if (mStatus == SK_STATUS.init)
            return;
        var interval = mStatus == SK_STATUS.connectGame ? LoginServiceInterval : GameServiceInterval;
        if (Time.Real - mLastServiceTime > interval)
        {
            peer?.Service(this);
            mLastServiceTime = Time.Real;
        }
    }

    protected override void OnDestroy()
    {
        if (_instance != this)
            return;
        // The instance is cleared last, so status handlers run by CloseSocket can still reach it.
        CloseSocket();
        peer?.Dispose();
        _instance = null;
    }

    public void CreateSocket(string player_ID, string player_Name)
    {
        if (peer is null)
            return;
        // A link still in use is closed first, and handlers hear Disconnected before the new
        // attempt starts.
        if (peer.State is not (ChatPeerState.Disconnected or ChatPeerState.InitializingApplication))
            CloseSocket();
        mStatus = SK_STATUS.init;
        (playerID, playerName) = (player_ID, player_Name);
        var settings = GameSettingAssets.Instance;
        peer.DisconnectTimeout = settings.SocketTimeOut;
        peer.PingInterval = settings.SocketTimePingInterval;
        Aim();
        // Whatever the reconnect flag says, the first login after this asks for the world log and the force room.
        _firstLoginOfSocket = true;
        peer.Connect(_server.Host, _server.Port, SocketGameApp);
        mStatus = SK_STATUS.connectGame;
    }

    /// <summary>
    /// Cancels a pending retry and tells the handlers directly, not through OnStatusChanged, so
    /// closing on purpose never counts as a drop.
    /// </summary>
    public void CloseSocket()
    {
        mStatus = SK_STATUS.init;
        _retryAt = double.PositiveInfinity;
        peer?.Disconnect();
        RaiseStatus(ChatStatus.Disconnected);
    }

    public void OnStatusChanged(int status)
    {
        switch (status)
        {
            case ChatStatus.Connected:
                mStatus = SK_STATUS.normal;
                SendSocketLogin();
                break;
            case ChatStatus.Disconnected when mReconnectFlag:
                // The count rises before the test: with SocketRetryCount 3, the first and second
                // drops schedule a retry and the third gives up. Giving up also clears the flag
                // and the count, so a later CreateSocket starts with a full allowance.
                if (++mReconnectCount >= GameSettingAssets.Instance.SocketRetryCount)
                {
                    mReconnectCount = 0;
                    CloseSocket();
                    mStatus = SK_STATUS.init;
                    mReconnectFlag = false;
                }
                else
                    _retryAt = Time.Real + GameSettingAssets.Instance.SocketRetryDelay;
                break;
            case ChatStatus.Disconnected:
                mReconnectCount = 0;
                CloseSocket();
                mStatus = SK_STATUS.init;
                break;
            // These statuses leave the state alone but are still raised to the handlers below. For
            // example, 1029 stops here, while 1028 is even and goes on to the later cases.
            case >= 1027 and <= 1037 when status % 2 == 1:
            case 1048:
                break;
            case ChatStatus.Replaced:
                // Cleared so that a later drop report does not bring the link back. Handlers hear
                // Disconnected from CloseSocket, then Replaced.
                mReconnectFlag = false;
                CloseSocket();
                mStatus = SK_STATUS.init;
                (QVGlobal.instance as QVGlobal)?.MessageNeedReset(L.WM_SSOERROR);
                break;
            default:
                // Any status not handled above arms the retry, so the Disconnected that follows
                // schedules one instead of closing the link.
                mReconnectFlag = true;
                mStatus = SK_STATUS.connectGame;
                break;
        }
        // Raised after the switch, so a handler that reads Status sees the new state.
        RaiseStatus(status);
    }

    public void OnOperationResponse(ChatFrame response)
    {
        if (response.Code == (byte)ChatOperation.GetVChat)
        {
            // The clip's reply carries bytes, not Base64.
            if (Serialize.FromByteArray<SCGetVoiceChat>(response.Bytes(PayloadKey)) is { } voice)
                VZChatManager.instance?.OnReturnVoiceData(voice.KeyMessageID ?? "", voice.KeyChatData);
            else
                Log.Warning("Dropped a voice reply that does not decode");
            return;
        }
        if (response.Code == (byte)ChatOperation.Join)
        {
            OnJoinGuild(response);
            return;
        }
        if (response.Code == (byte)ChatOperation.JoinForce)
        {
            OnJoinForce(response);
            return;
        }
        if (response.Code != (byte)ChatOperation.Login || response.ReturnCode != 0)
            return;
        // Must be worked out before the two flags are cleared. After a retry with mReconnectFlag
        // still set it is false: the world log and the force room are not asked for again, but the
        // guild chat is joined on each successful login.
        var first = _firstLoginOfSocket || !mReconnectFlag;
        _firstLoginOfSocket = false;
        mReconnectFlag = false;
        mReconnectCount = 0;
        if (first)
        {
            SendGetGlobalChatLog();
            SendJoinForce();
        }
        (QVGlobal.instance as QVGlobal)?.JoinChatGuild();
    }

    public void OnEvent(ChatFrame chatEvent)
    {
        // Subscribers get the raw frame first, even when its code is unknown to the switch or its
        // payload fails to decode.
        EventReceived?.Invoke(chatEvent);
        var chat = VZChatManager.instance;
        switch ((ChatEvent)chatEvent.Code)
        {
            case ChatEvent.BroadcastGlobal or ChatEvent.BroadcastForce or ChatEvent.BattleLogShareWorld:
                if (Decode<GlobalMessage>(chatEvent) is { } message)
                    chat?.AddMessage(message);
                break;
            case ChatEvent.BattleLogShareUnion:
                if (Decode<SCBattleLogUnion>(chatEvent) is { } shared)
                    chat?.AddMessage(shared);
                break;
            case ChatEvent.RemoveMessage:
                // Needs a boxed int under key 0 and a text under key 1; a number of another type
                // does not match, and the event is then ignored.
                if (
                    chatEvent.Parameters.TryGetValue(0, out var kind)
                    && kind is int type
                    && chatEvent.Text(1) is { } id
                )
                    chat?.RemoveMessage(type, id);
                break;
            case ChatEvent.ScrollMessageEvent:
                if (Decode<SCScrollMessageBase>(chatEvent) is { } scroll)
                    MakeScrollMessage(scroll);
                break;
            case ChatEvent.NorifyCityChange:
                OnCityChange(chatEvent);
                break;
            case ChatEvent.PayComplete:
                if (Decode<SCPayComplete>(chatEvent) is { } paid)
                    OnPayComplete(paid);
                break;
            // "and" binds tighter than "or", so this is the whole range from Kick to
            // RoomBroadcastActorSpeak plus two single codes. An enum value added inside that range
            // lands here unless an earlier case takes it.
            case >= ChatEvent.Kick
            and <= ChatEvent.RoomBroadcastActorSpeak
            or ChatEvent.GuildLevelup
            or ChatEvent.GuildRetask:
                OnGuildEvent(chatEvent);
                break;
            case ChatEvent.ForceWarCity:
                OnCityChat(chatEvent);
                break;
        }
    }

    private static T? Decode<T>(ChatFrame chatEvent)
        where T : class
    {
        var message = Serialize.FromString<T>(chatEvent.Text(PayloadKey));
        if (message is null)
            Log.Warning($"Dropped a chat event {chatEvent.Code} that does not decode");
        return message;
    }

    /// <summary>Where the link goes, from the configuration as it stands now: a server that restarted may have written
    /// another port into it, so each attempt reads it again.</summary>
    private void Aim()
    {
        ServerConfig.Reread();
        var config = ServerConfig.Instance;
        // Connect uses this pair; SocketGameServer is only the same address joined as text.
        _server = (Config.MakeUrl(config.socketDomain, 0) ?? "", config.socketPort);
        SocketGameServer = $"{_server.Host}:{_server.Port}";
        SocketGameApp = config.socketName;
    }

    private void Reconnect()
    {
        // Cleared first, so one schedule gives one attempt; the next drop sets it again. The login
        // then reuses the playerID and playerName from CreateSocket.
        _retryAt = double.PositiveInfinity;
        Aim();
        peer?.Connect(_server.Host, _server.Port, SocketGameApp);
        mStatus = SK_STATUS.connectGame;
    }

    private void RaiseStatus(int status)
    {
        // Handlers are called one by one, each in its own guard, because in a single call of the
        // event an exception from one would skip those after it.
        foreach (var handler in StatusChangedEvent?.GetInvocationList() ?? [])
            Log.Guard((Action)(() => ((Action<int>)handler)(status)));
    }

    /// <summary>
    /// Named by the AutoRecycle attribute on the class. It drops the static reference only and does
    /// not close the peer.
    /// </summary>
    private static void Forget() => _instance = null;
}
