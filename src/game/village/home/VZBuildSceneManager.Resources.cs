using static Vantor.Scene.Resource;

namespace Vantor.Village;

// Testing and changing what the player can spend, and finding a builder.
public sealed partial class VZBuildSceneManager
{
    /// <summary>The busy hut that the last search found to be free soonest.</summary>
    private Hut? mCheapestHut;

    /// <summary>What the player holds of a resource; 0 of those that the village does not keep.</summary>
    public static int GetBalance(Resource resource) =>
        resource switch
        {
            RESOURCE_Gold => mPlayerData.GetGold(),
            RESOURCE_Food => mPlayerData.GetFood(),
            RESOURCE_Diamond => mPlayerData.GetGem(),
            RESOUECE_Red => EmpireTaskExtraData.EventScore,
            _ => 0,
        };

    /// <summary>Whether the change (a cost is negative) is possible. If not, the player is offered what is missing.</summary>
    public bool HasEnoughResource(Resource resource, int num)
    {
        if (resource > RESOUECE_Red)
            return resource != RESOUECE_Medal || mPlayerData.TotleMedalNum + num >= 0;
        int missing = -(GetBalance(resource) + num);
        if (missing <= 0)
            return true;

        if (resource == RESOURCE_Diamond)
            Prompt.EnterGemShop();
        else if (mPlayerData.StorageShortOf(resource, -num) is { } tip)
            PopupTips.Push(tip);
        else if (resource != RESOUECE_Red)
            Prompt.NeedMoreRes(resource, missing, QVUtility.ConvertResourceToGem(missing));
        return false;
    }

    /// <summary>Adds to a resource, up to its capacity, and returns what was added.</summary>
    /// <param name="r">A <see cref="ChangeReason"/>.</param>
    /// <param name="redchk">Leaves a change of crystals to the server; without it the change is training's, which the next sync carries.</param>
    public int ChangeResource(Resource res, int num, int r, bool redchk = true)
    {
        MePlayerData player = mPlayerData;
        switch (res)
        {
            case RESOURCE_Gold:
                player.AddGold(num = Math.Min(num, player.GetGoldMax() - player.GetGold()), r);
                break;
            case RESOURCE_Food:
                player.AddFood(num = Math.Min(num, player.GetFoodMax() - player.GetFood()), r);
                break;
            case RESOURCE_Diamond:
                player.AddGem(num, r);
                break;
            case RESOUECE_Red when redchk:
                QVGameManager.instance.ServerCheckRed(-num);
                break;
            case RESOUECE_Red:
                EmpireTaskExtraData.ChangeByTraining(num);
                break;
        }
        if (res is RESOURCE_Gold or RESOURCE_Food && Active == this)
            AssignResourceToStorages(res, GetBalance(res));
        return num;
    }

    /// <summary>The village's capacity for gold or food.</summary>
    public int GetResourceNumMax(Resource resource) =>
        resource switch
        {
            RESOURCE_Gold => (townCenter?.maxStoredGold ?? 0) + CapacityOf(QVObjectID.BID_GoldStorage),
            RESOURCE_Food => (townCenter?.maxStoredFood ?? 0) + CapacityOf(QVObjectID.BID_Barn),
            _ => 0,
        };

    public void RequestHut(out Hut? idleHut)
    {
        (idleHut, mCheapestHut) = (null, null);
        foreach (Hut hut in mDictHut.Cast<Hut>())
        {
            if (hut.isIdle)
            {
                idleHut = hut;
                return;
            }
            if (TimeLeftOf(hut) < TimeLeftOf(mCheapestHut))
                mCheapestHut = hut;
        }
    }

    public void UpdateWorkerNum() =>
        VZGameManager.instance.buildUI.UpdateWorkerNum(mDictHut.Cast<Hut>().Count(hut => hut.isIdle), mDictHut.Count);

    /// <summary>Calls home the worker of the building with this uid.</summary>
    public void MakeWorkerBackHut(int uid) =>
        mDictHut.Cast<Hut>().FirstOrDefault(hut => hut.upgradeBuildingID == uid)?.ReceiveWorker();

    /// <summary>Finishes, for diamonds, the job that the player was offered when no builder was free.</summary>
    public void FreeUpBuilder()
    {
        if (mCheapestHut.OrNull() is not { isIdle: false, upgradeBuilding: { IsUpgrading: true } job })
            return;
        int price = QVUtility.ConvertTimeToGem(job.upgradeLeftTime);
        if (!HasEnoughResource(RESOURCE_Diamond, -price))
            return;
        job.CompleteUpgrade();
        ChangeResource(RESOURCE_Diamond, -price, ChangeReason.FinishUpgrade);
    }

    private static int TimeLeftOf(Hut? hut) => hut?.upgradeBuilding?.upgradeLeftTime ?? int.MaxValue;

    private int CapacityOf(QVObjectID kind) =>
        GetBuilding(kind).Cast<ResourceGarage>().Sum(store => store.totalStorageCapacity);

    /// <summary>An idle hut; without one, the player is offered to free a builder.</summary>
    private Hut? FindBuilder()
    {
        RequestHut(out Hut? idle);
        if (idle == null && mCheapestHut != null)
            Prompt.FreeUpBuilder(QVUtility.ConvertTimeToGem(TimeLeftOf(mCheapestHut)));
        return idle;
    }

    /// <summary>Whether the cost can be paid. If not, <paramref name="retry"/> runs once the rest has been bought.</summary>
    private bool CanPay(Resource resource, int cost, Action retry)
    {
        if (HasEnoughResource(resource, -cost))
            return true;
        if (resource == RESOUECE_Red)
            PopupTips.PushRed(L.WM_RedNotEnough);
        else
            GemPromptBox.SetExchangeCallback(new GemExchangeHandler(this, retry));
        return false;
    }
}
