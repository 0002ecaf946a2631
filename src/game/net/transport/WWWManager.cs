using System.Diagnostics;

namespace WorseData;

/// <summary>
/// The HTTP transport. Pushed requests go one at a time, in order, with retries; sent ones run beside them and are
/// dropped when they fail.
/// </summary>
public sealed class WWWManager(string targetUri, Func<bool>? detectNetwork = null)
{
    private static readonly TimeSpan ShutdownLimit = TimeSpan.FromSeconds(3);

    private readonly Queue<WWWObject> mQInput = [];
    private readonly Queue<WWWData> mQData = [];
    private readonly List<WWWData> mPoolWWW = [];
    private readonly Queue<WWWData> mPoolResponse = [];
    private WWWData? mDataMain;
    private bool mEnable;
    private int mSequencedNumber;

    /// <summary>A wait for the player's retry that the agent has not been told of yet.</summary>
    private TransportStatus _unreported;

    public string TargetUri { get; set; } = targetUri;
    public float Timeout { get; set; } = 30;
    public string? PlayerU { get; set; }
    public int PlayerT { get; set; }
    public byte[] SharedBuffer { get; set; } = new byte[Json.BUILDER_CAPACITY];
    public Zlib Zlib { get; } = new();
    public bool IsNetworkAvailable => detectNetwork?.Invoke() ?? true;

    /// <summary>Whether nothing is queued, in flight or waiting to be delivered.</summary>
    public bool IsIdle => mDataMain is null && mQInput.Count + mQData.Count + mPoolWWW.Count + mPoolResponse.Count == 0;

    /// <summary>Whether a queued request has not been answered yet.</summary>
    public bool HasQueued => mDataMain is not null || mQInput.Count + mQData.Count > 0;

    /// <summary>Whether the queued request in flight failed and has not been answered since, while it goes again.</summary>
    public bool IsWaiting => mDataMain?.HasFailed ?? false;

    /// <summary>What the server said of its store when the waiting request last failed ("full", ...), or null.</summary>
    public string? WaitingFault => mDataMain is { HasFailed: true } waiting ? waiting.StoreFault : null;

    /// <summary>Gives out the next number.</summary>
    public int SequencedNumber => mSequencedNumber = mSequencedNumber == int.MaxValue ? 1 : mSequencedNumber + 1;

    public void ResetSequencedNumber()
    {
        mSequencedNumber = 0;
        mEnable = true;
    }

    public void Push(WWWObject request)
    {
        if (mEnable)
            mQInput.Enqueue(request);
    }

    /// <summary>Sends outside the queue; with null, retries the queued request that waits for the player.</summary>
    public void Send(WWWObject? request)
    {
        if (request is null)
        {
            mDataMain?.Resume();
            return;
        }
        var record = new WWWData(this, request, queued: false);
        record.Send();
        if (mEnable)
            mPoolWWW.Add(record);
    }

    /// <summary>Reports once that the queued request waits for a retry, and raises its error when it fails for good.</summary>
    public TransportStatus Tick()
    {
        AdvanceQueue();
        if (mDataMain?.Error is { } error)
        {
            mDataMain = null;
            throw error;
        }
        CheckWatched();
        while (mPoolResponse.TryDequeue(out var answered))
            answered.Deliver();

        var status = _unreported;
        _unreported = TransportStatus.Ok;
        return status;
    }

    /// <summary>
    /// Before a pause or quit: sends all that is queued, in order, blocking for a few seconds at most. Replies and
    /// failures keep until the next tick, if one comes.
    /// </summary>
    public void Shutdown()
    {
        if (!IsNetworkAvailable)
            return;
        // Nobody is there to press Retry, so a request that failed earlier gets one more try now.
        mDataMain?.Send();
        _unreported = TransportStatus.Ok;

        // A test host gives the farewell as long as any transfer, so that what reaches the server is the same however
        // busy the machine is.
        var limit = WebRequest.SendInTurn is { } patience && patience > ShutdownLimit ? patience : ShutdownLimit;
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < limit)
        {
            mDataMain?.Poll();
            mPoolWWW.ForEach(record => record.Poll());
            AdvanceQueue();
            CheckWatched();
            var queueMoves = mDataMain?.IsRunning ?? mQInput.Count > 0;
            if (!queueMoves && mPoolWWW.Count == 0)
                return;
            Thread.Sleep(1);
        }
    }

    /// <summary>Forgets all work and refuses pushes until the next login. Running exchanges are left to end unheard.</summary>
    public void Discard()
    {
        mQInput.Clear();
        mQData.Clear();
        mPoolWWW.Clear();
        mPoolResponse.Clear();
        mDataMain = null;
        mEnable = false;
        _unreported = TransportStatus.Ok;
    }

    private void AdvanceQueue()
    {
        if (mQInput.TryDequeue(out var request))
            mQData.Enqueue(new WWWData(this, request, queued: true));

        if (mDataMain is not null)
        {
            var status = mDataMain.Check();
            if (status is TransportStatus.RetryOffline or TransportStatus.RetryOnline)
                _unreported = status;
            if (status != TransportStatus.Ok)
                return;
            mPoolResponse.Enqueue(mDataMain);
        }
        if (mQData.TryDequeue(out mDataMain))
            mDataMain.Send();
    }

    private void CheckWatched()
    {
        for (var i = 0; i < mPoolWWW.Count; i++)
        {
            var status = mPoolWWW[i].Check();
            if (status == TransportStatus.Ok)
                mPoolResponse.Enqueue(mPoolWWW[i]);
            if (status != TransportStatus.Pending)
                mPoolWWW.RemoveAt(i--);
        }
    }
}
