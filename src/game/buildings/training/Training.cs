namespace Vantor.Buildings;

/// <summary>
/// A running training queue. The client trains by itself on server time and records each change for the next sync.
/// The clock only runs in the village; <see cref="Init"/> catches up with the time spent elsewhere.
/// </summary>
public abstract partial class Training(TrainingData data)
{
    /// <summary>How much faster a boosted queue runs.</summary>
    public const float mSpeedUpScale = 4;

    public readonly TrainingData _data = data;
    public QVObjectID mCurTrainID = QVObjectID.None;
    public bool inTraining;
    public float mCurLeftTime;
    public float mCurTotalTime;
    public float traingScale = 1;

    /// <summary>The player paid to finish; the next sync says so.</summary>
    public bool mNeedUpdateFinish;

    static VZSceneManager? ActiveScene => VZSceneManager.Active;

    static bool InVillage => ActiveScene is VZBuildSceneManager;

    public abstract IArmyBasePredata GetPreData(QVObjectID id);

    /// <summary>The seconds that one unit takes here; <paramref name="normalTime"/> is what the table says.</summary>
    public abstract float TransformTrainTime(IArmyBasePredata row, out float normalTime);

    public abstract bool IsValidId(QVObjectID id);

    protected virtual void OnTrainComplete(QVObjectID id) { }

    public void Init()
    {
        UpdateTrainScale(_data.boostEndTime);
        TrainOffline();
        CheckBufferToStorage();
    }

    public void UpdateTrainScale(int speedUpEndTime)
    {
        float boost = speedUpEndTime < QVGlobal.ServerTimeStamp ? 1 : mSpeedUpScale;
        traingScale = (1 + VZPlayerManager.Me.GetEmpireTeckBonus(EmpireTeckType.TeckTrain)) * boost;
    }

    public int GetTrainingTime(QVObjectID id) => (int)TransformTrainTime(GetPreData(id), out _);

    public void Train(QVObjectID id, int count)
    {
        _data.AddTrain(id, count);
        UpdateTrainScale(_data.boostEndTime);
        Record(Changes.AddToTrain, id, count);
        StartTrain(0);
        SetProductEffectState(true);
    }

    /// <summary>Starts the head unit unless one is under way. A time of 0 starts it afresh, now.</summary>
    public void StartTrain(int leftTime)
    {
        if (mCurTrainID != QVObjectID.None || GetFirstTrain() is not { } head)
            return;
        mCurTrainID = head.avatar_id;
        mCurTotalTime = TransformTrainTime(GetPreData(mCurTrainID), out _);
        if (leftTime == 0)
        {
            SetStartTime(QVGlobal.ServerTimeStamp);
            leftTime = (int)mCurTotalTime;
        }
        inTraining = true;
        mCurLeftTime = leftTime;
    }

    public void UpdateTrain()
    {
        if (inTraining && (mCurLeftTime -= Time.Delta * traingScale) <= 0)
        {
            mCurLeftTime = 0;
            CompleteTrain();
            UpdateTrainScale(_data.boostEndTime);
        }
        if (_boostEffect)
            UpdateBoostEffect();
    }

    /// <summary>Moves the current unit to the storage, or else the buffer. False, changing nothing, when both are full.</summary>
    public bool CompleteTrain()
    {
        var id = mCurTrainID;
        if (GetFirstTrain() is not { } head)
            return false;
        if (!isFullStorage(id))
        {
            _data.AddStorage(id, 1);
            Record(Changes.ToStorage, id);
            OnTrainComplete(id);
        }
        else if (!isFullBuffer(id))
        {
            _data.AddBuffer(id, 1);
            Record(Changes.ToBuffer, id);
        }
        else
        {
            return false;
        }
        RuntimeTask.OnTrainComplete(id);
        TakeOne(head);
        StopCurrent();
        StartNext();
        return true;
    }

    public void CheckBufferToStorage()
    {
        while (GetFirstBuffer() is { } head && !isFullStorage(head.avatar_id))
        {
            Record(Changes.BufferToStorage, head.avatar_id);
            _data.AddStorage(head.avatar_id, 1);
            if (TakeOne(head))
                SyncNow();
            OnTrainComplete(head.avatar_id);
        }
    }

    /// <summary>Completes the units whose time has passed since the head started.</summary>
    public void TrainOffline()
    {
        if (!InVillage)
            return;
        long elapsed = QVGlobal.ServerTimeStamp - _data.startTime;
        while (GetFirstTrain() is { } head)
        {
            int unitTime = GetTrainingTime(head.avatar_id);
            if (elapsed < unitTime)
            {
                Resume(unitTime, Math.Max(0, elapsed));
                return;
            }
            mCurTrainID = head.avatar_id;
            if (!CompleteTrain())
            {
                // It waits with no time left, and leaves as soon as there is room.
                (inTraining, mCurTotalTime, mCurLeftTime) = (true, unitTime, 0);
                return;
            }
            elapsed -= unitTime;
        }
    }

    /// <summary>Completes at once every queued unit that fits into the storage.</summary>
    public void TrainFinishNow()
    {
        mNeedUpdateFinish = true;
        while (InVillage && GetFirstTrain() is { } head && !isFullStorage(head.avatar_id))
        {
            mCurTrainID = head.avatar_id;
            CompleteTrain();
        }
    }

    /// <summary>
    /// Removes one unit of an entry and pays its <paramref name="refund"/>. That comes before the sync that closing an
    /// entry sends, since the server counts the give-back in the batch that carries the cancel.
    /// </summary>
    public bool CancelTrain(bool buffer, QVObjectID id, Guid slot, Action? refund = null)
    {
        var list = buffer ? _data.bufferList : _data.trainingList;
        if (list.Find(entry => !entry.isClose && entry.avatar_id == id && entry.slotID == slot) is not { } cancelled)
            return false;
        bool wasHead = cancelled == GetFirstTrain();
        bool closed = TakeOne(cancelled);
        Record(buffer ? Changes.RemoveFromBuffer : Changes.RemoveFromTrain, id, slot: slot);
        refund?.Invoke();
        if (wasHead)
            StopCurrent();
        if (!buffer)
            StartNext();
        if (closed)
            SyncNow();
        return true;
    }

    void Resume(int unitTime, long elapsed)
    {
        mCurTrainID = QVObjectID.None;
        // A completion restarts the clock at now; the time already spent on this unit must not be lost with it.
        SetStartTime(QVGlobal.ServerTimeStamp - elapsed);
        int left = unitTime - (int)(traingScale * elapsed);
        StartTrain(left > 0 ? left : -1);
    }

    void SetStartTime(long time)
    {
        _data.timeDirty |= _data.startTime != time;
        _data.startTime = (int)time;
    }

    void StopCurrent() => (mCurTrainID, inTraining) = (QVObjectID.None, false);

    void StartNext()
    {
        if (!IsEmptyTrain())
        {
            StartTrain(0);
            return;
        }
        mCurLeftTime = mCurTotalTime = 0;
        SetProductEffectState(false);
    }
}
