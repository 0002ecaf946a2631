using WorseData;

namespace Vantor.Net;

/// <summary>The one door to the game server: owns and ticks the transport, and keeps the heartbeat going.</summary>
[AutoRecycle]
public static partial class WorseAgent
{
    private const float m_HeartbeatInterval = 60;
    private const float HeartbeatRepeat = 32;

    private static WWWManager? mObjManager;
    private static double _heartbeatSentAt;
    private static bool _heartbeatUnanswered;

    /// <summary>The retry dialog was opened, and closes by itself once the request goes through.</summary>
    private static bool _retryOffered;

    public static WWWApiConstant ApiConstant { get; } = new();
    public static bool IsCreated => mObjManager is not null;

    /// <summary>Whether every request has been answered and delivered.</summary>
    public static bool IsIdle => mObjManager?.IsIdle ?? true;

    /// <summary>Whether a queued request has not been answered yet.</summary>
    public static bool HasQueued => mObjManager?.HasQueued ?? false;

    /// <summary>Whether a queued request failed and waits for the server, with the rest of the queue behind it.</summary>
    public static bool IsWaiting => mObjManager?.IsWaiting ?? false;

    public static void Init()
    {
        mObjManager ??= new WWWManager(Config.MainUrl, Utility.DetectNetwork);
        GlobalFrameHost.RegisterEvent(GlobalFrameHost.EventType.PerFrame, Tick);
    }

    /// <summary>Reads the configuration again and sends to the address that it names now, for a server that restarted
    /// on another port; between a reset and the next login, when nothing is queued.</summary>
    public static void Reaim()
    {
        if (ServerConfig.Reread() && mObjManager is not null)
            mObjManager.TargetUri = Config.MainUrl;
    }

    /// <summary>Queues a request behind the others. It is dropped between a reset and the next login.</summary>
    public static void PushMessage(WWWMessage request)
    {
        request.encode();
        request.NoteQueued();
        mObjManager?.Push(request);
    }

    /// <summary>Sends at once, without order or retries; with null, retries the queued request that failed.</summary>
    public static void SendMessage(WWWMessage? request)
    {
        request?.encode();
        mObjManager?.Send(request);
    }

    /// <summary>Sets the session that every later request carries.</summary>
    public static void Register(int t, string u)
    {
        if (mObjManager is not null)
            (mObjManager.PlayerT, mObjManager.PlayerU) = (t, u);
    }

    /// <summary>The session as the order server asks for it, since an order is opened only by its own player.</summary>
    public static (string Name, string? Value)[] SessionFields =>
        [("u", mObjManager?.PlayerU), ("t", $"{mObjManager?.PlayerT}")];

    public static void ResetSequencedNumber() => mObjManager?.ResetSequencedNumber();

    public static void ClearAllMessages() => mObjManager?.Discard();

    public static void FlushAllMessages() => Guarded(static () => mObjManager?.Shutdown());

    public static void RegisterHeartBeat(bool on)
    {
        if (on)
            GlobalFrameHost.RegisterEvent(GlobalFrameHost.EventType.PerFrame, CheckHeartBeat);
        else
            GlobalFrameHost.UnregisterEvent(GlobalFrameHost.EventType.PerFrame, CheckHeartBeat);
    }

    public static void OnHeartBeatReturn() => _heartbeatUnanswered = false;

    /// <summary>The building records in a legacy battle's map text.</summary>
    public static JsonList DecBuilds(string text, int index) => WorseData.Memory.bdecode(text, index);

    public static void Clear()
    {
        mObjManager?.Discard();
        mObjManager = null;
        (_heartbeatSentAt, _heartbeatUnanswered, _retryOffered) = (0, false, false);
        mTopListener = null;
        mDictListeners.Clear();
    }

    private static void Tick() =>
        Guarded(static () =>
        {
            if (mObjManager?.Tick() is { } status and not TransportStatus.Ok)
                OfferRetry(status);
            else if (_retryOffered && !IsWaiting)
            {
                _retryOffered = false;
                DialogUI.CloseByHandle(RetryHandler);
            }
        });

    private static void CheckHeartBeat()
    {
        if (Time.Real - _heartbeatSentAt <= (_heartbeatUnanswered ? HeartbeatRepeat : m_HeartbeatInterval))
            return;
        (_heartbeatSentAt, _heartbeatUnanswered) = (Time.Real, true);
        _ = new EvtHeartbeat();
    }
}
