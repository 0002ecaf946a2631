namespace WorseData;

/// <summary>Carries one packed request through its exchanges, failures and retries.</summary>
internal sealed class WWWData
{
    private const int kDefaultRetryCount = 5;
    private const float kMaxWaitTime = 15;
    private const float kMaxNetworkTime = 45;
    private const float kMinReadyTime = 2;
    private const float kMaxReadyTime = 5;

    private readonly WWWManager _manager;
    private readonly WWWObject mBaseObject;
    private readonly byte[] _body;
    private object? _reply;
    private WebRequest? mWWW;
    private int mRetryCount;

    /// <summary>Whether a link that is down, or a server that cannot save, only makes the request wait.</summary>
    private readonly bool _patient;

    /// <summary>The deadline for the player's answer, or the time to resend.</summary>
    private double mTime;

    public WWWData(WWWManager manager, WWWObject request, bool queued)
    {
        _manager = manager;
        mBaseObject = request;
        var table = request.SendData;
        if (manager.PlayerU is not null)
        {
            table.Add("u", manager.PlayerU);
            table.Add("t", manager.PlayerT);
        }
        if (queued && (request.Style & WWWObject.Sequenced) != 0)
            table.Add("i", manager.SequencedNumber);
        if (queued && (request.Style & WWWObject.NoRetries) == 0)
            (mRetryCount, _patient) = (kDefaultRetryCount, true);
        _body = Inject(table);
        request.State = RequestState.InFlight;
    }

    public WWWException? Error { get; private set; }
    public bool IsRunning => mWWW is not null;

    /// <summary>Whether an exchange failed and none has been answered since, resends included.</summary>
    public bool HasFailed { get; private set; }

    /// <summary>What the server said of the store in its last failed answer ("full", ...), or null.</summary>
    public string? StoreFault { get; private set; }

    /// <summary>Starts an exchange now, cutting short any wait for a retry.</summary>
    public void Send()
    {
        if (IsRunning || Error is not null)
            return;
        if (mBaseObject.State == RequestState.AwaitingRetry)
            mBaseObject.State = RequestState.InFlight;
        mWWW = WebRequest.Put(_manager.TargetUri, _body);
        mWWW.MaxBytes = WirePacking.MaxReplyBytes;
        mWWW.Timeout = _manager.Timeout;
        mWWW.Send();
    }

    /// <summary>Looks at the exchange now, for when no frame will come to do it.</summary>
    public void Poll() => mWWW?.Await(TimeSpan.Zero);

    /// <summary>The player's retry: the request goes out again after a short wait.</summary>
    public void Resume()
    {
        if (mBaseObject.State != RequestState.AwaitingRetry)
            return;
        var share = UCM.LCG_CPP11_MINSTD_RAND_PUB / (double)int.MaxValue;
        mTime = Time.Real + kMinReadyTime + share * (kMaxReadyTime - kMinReadyTime);
        mBaseObject.State = RequestState.InFlight;
    }

    public TransportStatus Check()
    {
        if (Error is not null)
            return TransportStatus.Failed;
        if (mWWW is not null)
            return CheckExchange(mWWW);
        if (Time.Real < mTime)
            return TransportStatus.Pending;
        // Nobody pressed Retry in time: the request goes again by itself, since the player may have stepped away
        // while the link was down, and giving up would throw away all that he did since the last sync.
        Send();
        return TransportStatus.Pending;
    }

    public void Deliver() => mBaseObject.OnResponse(_reply);

    private byte[] Inject(JsonObject table)
    {
        _manager.SharedBuffer = Json.Encode(table, _manager.SharedBuffer, out var size);
        var z = _manager.Zlib.ProcessData(_manager.SharedBuffer, ref size, raw: false);
        return WirePacking.Scramble(z.AsSpan(0, size), UCM.LCG_CPP11_MINSTD_RAND_PUB);
    }

    private TransportStatus CheckExchange(WebRequest exchange)
    {
        if (!exchange.IsDone)
            return TransportStatus.Pending;
        mWWW = null;
        StoreFault = WirePacking.StoreFault(exchange);
        if (exchange.TimedOut)
            return AskRetry(exchange, "T");
        return exchange.Error is { } error ? AskRetry(exchange, "E: " + error) : Extract(exchange.Body);
    }

    private TransportStatus Extract(byte[] reply)
    {
        // Busy replies count up on the failure budget, so the server's limit covers both.
        if (WirePacking.BusyTries(reply) is { } tries && ++mRetryCount < tries)
        {
            Send();
            return TransportStatus.Pending;
        }
        try
        {
            _reply = WirePacking.Unpack(reply, _manager.Zlib);
            return TransportStatus.Ok;
        }
        catch (WWWException error)
        {
            return Fail(error);
        }
    }

    private TransportStatus AskRetry(WebRequest exchange, string failure)
    {
        // A request that the server turned away would be turned away again; any other failure may pass later, and the
        // server applies a resend once.
        var refused = exchange.Status is >= 400 and < 500;
        if ((refused || !_patient) && --mRetryCount < 0)
            return Fail(new WWWException(failure));
        HasFailed = true;
        mBaseObject.State = RequestState.AwaitingRetry;
        var online = _manager.IsNetworkAvailable;
        mTime = Time.Real + (online ? kMaxWaitTime : kMaxNetworkTime);
        return online ? TransportStatus.RetryOnline : TransportStatus.RetryOffline;
    }

    private TransportStatus Fail(WWWException error)
    {
        Error = error;
        return TransportStatus.Failed;
    }
}
