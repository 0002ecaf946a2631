/*
 * Ties one worker to one building site through the saved upgradeBuildingID, where 0 means idle.
 * Init restores the worker either at the site or hidden at the door. SendWorker and ReceiveWorker
 * set and clear the id, then tell the worker to seek, and Home refreshes its worker count. The
 * worker holds a reference back to its hut.
 */
namespace Vantor.Buildings;

/// <summary>The home of one worker, and so one build at a time.</summary>
public class Hut : QVBuilding
{
    private static readonly MapPos Door = new(4, 1);

    private Worker? mWorker;

    public override UIDClass uIDClass => UIDClass.Hut;
    public bool isIdle => upgradeBuildingID == 0;

    /// <summary>The uid of the building that its worker is on; 0 for none.</summary>
    public int upgradeBuildingID
    {
        get => ((HutData)BuildingData).upgradeBuildingID;
        private set => (((HutData)BuildingData).upgradeBuildingID, mDirty) = (value, true);
    }

    /// <summary>
    /// Null when the hut is idle, and also when the scene has no building with that uid.
    /// </summary>
    public QVBuilding? upgradeBuilding => isIdle ? null : ActiveScene.GetObjectFromID(upgradeBuildingID) as QVBuilding;

    /// <summary>The walking cell at which the worker comes and goes.</summary>
    public MapPos birthPoint => OldColliderRect.leftTop + Door;

    /// <summary>Each further hut costs more diamonds than the last.</summary>
    public static int PriceOfNext(int standing)
    {
        int[] prices = QVUtility.GetBuildingPredefinedData().hut.gemNeed;
        // One standing hut gives the first price and two the second. Zero also gives the first,
        // and counts beyond the table give the last.
        return prices[Math.Clamp(standing - 1, 0, prices.Length - 1)];
    }

    public override MapPos GetBuildPosition(QVObjectID walker) => birthPoint;

    public override void Init(ObjectData data)
    {
        base.Init(data);
        if (InEditor)
            return;
        if (upgradeBuilding is { IsUpgrading: true } site)
        {
            // Work was under way when the data was saved, so the worker appears at the site and is
            // told to enter, without the walk from the door.
            if (CreateWorker(site.GetBuildPosition(objectID)) is { } worker)
                MessageRouter.instance.SendMessage(QVMessageID.MSG_RESERVED_Enter, worker);
            return;
        }
        CreateWorker(birthPoint)?.Object.SetActive(false);
        // The id names a building that is gone or no longer upgrading, so the hut is freed;
        // otherwise it would stay busy with no work to end.
        if (!isIdle)
            upgradeBuildingID = 0;
    }

    public override void Reset()
    {
        base.Reset();
        WorkerSeekTarget();
    }

    public override void Build(MapPos leftTop)
    {
        base.Build(leftTop);
        if (!InEditor)
            upgradeCost = PriceOfNext(ActiveScene.mDictHut.Count);
    }

    public override void ConfirmBuild()
    {
        base.ConfirmBuild();
        CreateWorker(birthPoint)?.Object.SetActive(false);
    }

    /// <summary>A build that takes no time takes no worker.</summary>
    public void SendWorker(QVBuilding building)
    {
        if (building.upgradeTime == 0)
            return;
        upgradeBuildingID = building.uID;
        // A hidden worker starts from the door, while one that is still out goes on from where it
        // stands.
        if (mWorker is { Object.ActiveSelf: false })
        {
            mWorker.Position = QVUtility.MapPosToWorldPos(birthPoint, ObjectType.OT_Avatar);
            mWorker.Object.SetActive(true);
        }
        WorkerSeekTarget();
        Home?.UpdateWorkerNum();
    }

    public void ReceiveWorker()
    {
        upgradeBuildingID = 0;
        WorkerSeekTarget();
        Home?.UpdateWorkerNum();
    }

    public void WorkerSeekTarget()
    {
        // A hidden worker gets no orders, so SendWorker has to show it before calling this.
        if (mWorker is not { Object.ActiveSelf: true })
            return;
        // Messages still waiting for the worker are dropped first, so that a leftover from its
        // last task cannot interrupt the new one.
        MessageRouter.instance.RemoveDelayedMessage(mWorker.ClassifiedUID);
        MessageRouter.instance.SendSetStateMessage(QVStateID.STATE_Seek, mWorker);
    }

    protected override void OnUpgraded() => Home?.UpdateWorkerNum();

    private Worker? CreateWorker(MapPos cell)
    {
        // The result is null if the scene does not return a Worker, which is why callers check
        // before using it.
        mWorker = ActiveScene.OnCreate(new AvatarData(QVObjectID.AID_Worker, 1, cell, friend: true)) as Worker;
        mWorker?.hut = this;
        return mWorker;
    }
}
