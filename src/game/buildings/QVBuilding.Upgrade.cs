namespace Vantor.Buildings;

// Construction and upgrade run on server time, so they end whether or not the game is open.
public partial class QVBuilding
{
    /// <summary>Starts the clock; the scene then sends the change of state.</summary>
    public virtual void Upgrade()
    {
        BuildingData.updateEndTime = ServerTime + upgradeTime;
        mDirty = true;
    }

    public virtual void StateUpgrade()
    {
        RecordState();
        anim?.SetInUpdate();
        if (!InHome)
            return;
        if (ServerTime >= BuildingData.updateEndTime)
            CompleteUpgrade();
        else
            Widget(ref mUpgradeBar).Init(mUIYOffset, BuildingData.updateEndTime, upgradeTime);
    }

    public void SetUpgradeEndTime(int time)
    {
        if (time <= 0 || !IsUpgrading)
            return;
        BuildingData.updateEndTime = time;
        StateUpgrade();
    }

    /// <summary>Does nothing unless an upgrade runs, so a late or second call is harmless.</summary>
    public virtual void CompleteUpgrade()
    {
        if (!IsUpgrading)
            return;
        Home?.MakeWorkerBackHut(uID);
        BuildingData.level = ++level;
        mDirty = true;
        if (upgradeTime != 0)
            Me.AddExp(QVUtility.BuildingUpgradeExp(level, upgradeCost));
        InitWithPredefinedData();
        SetLevelUp();
        Send(QVMessageID.MSG_ChangeState);
        mUpgradeBar?.Clear();

        bool isWall = objectID == QVObjectID.BID_Wall;
        if (IsSelected && Home?.isSelectVol != true)
            ShowBriefInfo();
        if (IsSelected && !isWall)
            RefreshOperateBar();
        if (!isWall)
            anim?.EffectCompleteUpgrade(mWidth);
        RuntimeTask.OnUpgradeComplete(objectID, level);
        OnUpgraded();
    }

    /// <summary>A cancelled construction removes the building.</summary>
    public virtual void CancelUpgrade()
    {
        if (!IsUpgrading)
            return;
        StopWork();
        if (level == 0)
            Demolish();
    }

    /// <summary>Runs once for each level reached, after the building has taken it on.</summary>
    protected virtual void OnUpgraded() { }

    /// <summary>Leaves the upgrade state and sends the worker home.</summary>
    protected void StopWork()
    {
        mUpgradeBar?.Clear();
        Home?.MakeWorkerBackHut(uID);
        Send(QVMessageID.MSG_ChangeState);
    }
}
