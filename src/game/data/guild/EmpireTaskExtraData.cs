namespace Vantor.Data;

/// <summary>The player's guild tasks, with the progress that a battle has gathered for them.</summary>
[AutoRecycle]
public sealed class EmpireTaskExtraData
{
    public const int TaskCount = 4;

    private static EmpireTaskExtraData? sInstance;
    private static bool sIsNeedSync;

    public int m_Pep;

    /// <summary>Null while the player has no task list.</summary>
    public EmpireTaskSingleData[]? m_TaskData;
    public bool m_NeedRequest = true;
    public long mRefreshTime = int.MaxValue;

    private readonly Dictionary<int, int> mDictUpdateData = [];
    private int mEventScore;

    // The crystals that training took or gave back here: the server counts them only when a sync carries them.
    private int mTrainingUnsent;
    private long mTrainingSent;

    public static EmpireTaskExtraData Instance => sInstance ??= new();

    public static int sClaimableCount
    {
        get;
        set => field = Math.Clamp(value, 0, TaskCount);
    }

    public static int EventScore
    {
        get => Instance.mEventScore;
        set
        {
            Instance.mEventScore = value;
            VZGameManager.instance.OrNull()?.buildUI.ShowEventScore();
        }
    }

    /// <summary>Crystals that training took (negative) or refunded, which the next sync tells the server of.</summary>
    public static void ChangeByTraining(int change)
    {
        Instance.mTrainingUnsent += change;
        EventScore += change;
    }

    /// <summary>A sync has carried the training's changes off.</summary>
    public static void TrainingSent()
    {
        Instance.mTrainingSent += Instance.mTrainingUnsent;
        Instance.mTrainingUnsent = 0;
    }

    public long CrystalsSentByTraining => mTrainingSent;

    /// <summary>
    /// A crystal total that the server answered to a request queued when <paramref name="sentBefore"/> had been
    /// sent, with what training changed since: the server had not yet heard of it.
    /// </summary>
    public int TotalAfter(int total, long sentBefore) => (int)(total + mTrainingUnsent + (mTrainingSent - sentBefore));

    public static string EventScoreText => EventScore < 10_000_000 ? $"{EventScore}" : "9999999+";

    /// <summary>Progress waits for upload. Asking after the refresh time starts the refresh instead.</summary>
    public static bool IsNeedSync
    {
        get
        {
            if (LeagueBattleRefreshRemain >= 0)
                return sIsNeedSync;
            // Once per refresh: the time waits for the next fetch to say when the next one is.
            Instance.mRefreshTime = int.MaxValue;
            if (VZPlayerManager.Me.UnionInfo.HasGuild)
                RefreshTasks();
            _ = new EvtLeagueGetInfo(static () =>
            {
                if (BattleChooseUI.IsOpened)
                    BattleChooseUI.instance!.RefreshModes();
            });
            return false;
        }
        set => sIsNeedSync = value;
    }

    public static long LeagueBattleRefreshRemain => Instance.mRefreshTime - QVGlobal.ServerTimeStamp;

    /// <summary>Empties the batch of progress.</summary>
    public static void BeginUpdate() => Instance.mDictUpdateData.Clear();

    public static void AddUpdateData(int fid, int add) =>
        Instance.mDictUpdateData[fid] = Instance.mDictUpdateData.GetValueOrDefault(fid) + add;

    /// <summary>Applies the batch to the open tasks.</summary>
    public static void EndUpdate(bool syncWithServer)
    {
        if (Instance.m_TaskData is not { } tasks)
            return;
        foreach (var task in tasks)
        {
            if (
                task.mState != EmpireTaskSingleData.State.Begin
                || !Instance.mDictUpdateData.TryGetValue(task.FunctionId, out int add)
            )
                continue;
            task.Value += add;
            if (EmpireTaskPredefinedData.Instance.IsExclusiveUpdate)
                break;
        }
        if (syncWithServer && sIsNeedSync)
            _ = new EvtEmpireTaskUpdate(false, null);
    }

    /// <summary>Applies one progress at once; true when a task took it.</summary>
    public static bool UpdateTask(int fid, int add)
    {
        bool changed = false;
        foreach (var task in Instance.m_TaskData ?? [])
        {
            if (
                task.mState != EmpireTaskSingleData.State.Begin
                || task.FunctionId != fid
                || task.Value >= task.mCompleteValue
            )
                continue;
            task.Value += add;
            changed = true;
            if (EmpireTaskPredefinedData.Instance.IsExclusiveUpdate)
                break;
        }
        return changed;
    }

    public static void RefreshTasks()
    {
        Instance.m_NeedRequest = true;
        if (EmpireAndRankUI.Existing is { CurrentPage: EmpireAndRankUI.Page.EmpireTask } hub)
            hub.Init(EmpireAndRankUI.Page.EmpireTask);
        else if (VZPlayerManager.Me.UnionInfo.HasGuild)
            EvtEmpireTaskRequest.RequestAfterRandomSecond(0, 5);
        if (sClaimableCount != 0)
        {
            sClaimableCount = 0;
            TableScene.RefreshClaimableBadge();
        }
        PopupTips.Push(L.WM_EMPIRETASK_REFRESHED);
    }

    public static void OnJoinEmpire() => _ = new EvtEmpireTaskRequest();

    public static void Clear()
    {
        sClaimableCount = 0;
        sIsNeedSync = false;
        sInstance = null;
    }
}
