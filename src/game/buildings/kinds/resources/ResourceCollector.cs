using static Vantor.Scene.Resource;

namespace Vantor.Buildings;

/// <summary>A gold mine or farm. Its stock is not saved: it follows from the time of the last collection.</summary>
public partial class ResourceCollector : QVBuilding
{
    private const int FillStages = 3;

    private CollectorPredefinedData _preData = null!;
    private CollectorUpgradePredefinedData _upgData = null!;
    private CollectResource? mCollectUI;
    private ResourceCount? mCountUI;

    public override UIDClass uIDClass => UIDClass.Resource;
    public ResourceCollectorData mRCData => (ResourceCollectorData)BuildingData;
    public Resource collectResource => _preData.collectResource;

    /// <summary>The stock that waits to be collected.</summary>
    public int curCapacity { get; private set; }
    public int totalCapacity => _upgData.resourceMax;
    public int productionRate => _upgData.resourcePerHour;
    public int productionRateMax => _preData.upgradeData[^1].resourcePerHour;

    /// <summary>Set by a raid.</summary>
    public CollectorRobComponent? robComponent { get; set; }

    protected override ILootPart? LootPart => robComponent;

    private bool IsWorthCollecting => curCapacity >= _upgData.resourceIconLimit;

    /// <summary>Holds something that a collection would bring in.</summary>
    public bool HasHarvest => curCapacity > 0 && !IsUpgrading;

    public static bool IsStoreFull(Resource resource) =>
        resource == RESOURCE_Food ? Me.GetFood() >= Me.GetFoodMax() : Me.GetGold() >= Me.GetGoldMax();

    /// <summary>Halves round to the even neighbour.</summary>
    public static int StockAfter(int seconds, int perHour, int most) =>
        (int)Math.Clamp(MathF.Round(seconds / 3600f * perHour), 0, most);

    public override void InitWithPredefinedData()
    {
        base.InitWithPredefinedData();
        (_preData, _upgData) = (KindRow<CollectorPredefinedData>(), LevelRow<CollectorUpgradePredefinedData>());
    }

    public override void Init(ObjectData data)
    {
        base.Init(data);
        if (!InEditor)
            UpdateResourceCount(true);
        InitAmbush();
    }

    public override void Reset()
    {
        base.Reset();
        UpdateResourceCount(true);
    }

    public override void UpdateLogic()
    {
        base.UpdateLogic();
        if (InHome)
            Send(QVMessageID.MSG_RESERVED_Update);
    }

    /// <summary>A collector idles only while it is full.</summary>
    public override void StateIdle()
    {
        base.StateIdle();
        if (mStateMachine is ResourceStateMachine && curCapacity < totalCapacity)
            Send(QVMessageID.MSG_ChangeState);
    }

    public void StateProduce()
    {
        mCurState = QVStateID.STATE_Produce;
        RecordState();
        (anim as MineAnim)?.SetWork();
    }

    public void StateProducing()
    {
        UpdateResourceCount(false);
        if (curCapacity == totalCapacity)
            MessageRouter.instance.SendSetStateMessage(QVStateID.STATE_Idle, this);
    }

    public void UpdateResourceCount(bool ambushCheck)
    {
        if (IsUpgrading || BuildingData == null)
            return;
        SetStock(StockAfter(ServerTime - mRCData.lastClearTime, productionRate, totalCapacity));
        if (IsWorthCollecting)
        {
            if (InHome && Widget(ref mCollectUI).Init(mUIYOffset, collectResource))
                HideOperateHint();
        }
        else if (ambushCheck)
        {
            CheckAmbushHint();
        }
    }

    /// <summary>Moves the stock to the player; what does not fit is lost. False when the stores are full already.</summary>
    public bool Collect()
    {
        if (IsUpgrading)
            return true;
        HideCollectUIAndOperationHint();
        bool isFood = collectResource == RESOURCE_Food;
        if (IsStoreFull(collectResource))
        {
            PopupTips.Push(isFood ? L.SCM_BUILDMOREBARN : L.SCM_BUILDMOREGOLD);
            return false;
        }

        float bonus = Me.GetEmpireTeckBonus(isFood ? EmpireTeckType.TeckFood : EmpireTeckType.TeckGood);
        int value = curCapacity + (int)(bonus * curCapacity);
        (isFood ? Feat.FoodCollected : Feat.GoldCollected).CountInVillage(value);
        if (isFood)
            anim?.EffectSelectFood(uID);
        else
            anim?.EffectSelectGold(uID);
        HandOver(value);
        Widget(ref mCountUI).Init(mUIYOffset, collectResource, value, Position);
        return true;
    }

    /// <summary>Collects the other collectors of this kind, until the stores are full.</summary>
    public void BatchCollect()
    {
        foreach (QVObject obj in ActiveScene.GetBuilding(objectID))
        {
            if (obj == this || obj is not ResourceCollector other)
                continue;
            bool collected = other.Collect();
            other.UpdateResourceCount(true);
            if (!collected)
                return;
        }
    }

    public void HideCollectUIAndOperationHint()
    {
        mCollectUI?.Clear();
        HideOperateHint();
    }

    public override void Select()
    {
        if (InHome && BuildingData != null && IsWorthCollecting && Collect())
            if (VZSaveDataManager.Data[ConfigData.Flag.OnClickCollect])
                BatchCollect();
        base.Select();
    }

    public override void UnSelect()
    {
        base.UnSelect();
        if (!InEditor)
            UpdateResourceCount(true);
    }

    public override void Upgrade()
    {
        base.Upgrade();
        HandOver(curCapacity);
        HideCollectUIAndOperationHint();
    }

    public override void CompleteUpgrade()
    {
        // An upgrade that ended while the game was closed has produced since its end, not since the load; but a raid
        // since the end has moved the clock on past what it took, and the clock never goes back.
        if (IsUpgrading)
            mRCData.lastClearTime = Math.Max(mRCData.lastClearTime, Math.Min(ServerTime, BuildingData.updateEndTime));
        base.CompleteUpgrade();
    }

    public override void Clear()
    {
        base.Clear();
        HideCollectUIAndOperationHint();
        mCountUI?.Clear();
    }

    /// <summary>Pays the player and starts producing afresh.</summary>
    private void HandOver(int amount)
    {
        Home?.ChangeResource(collectResource, amount, ChangeReason.Collected, true);
        (mRCData.lastClearTime, mRCData.plunderedResourceNum, mDirty) = (ServerTime, 0, true);
        SetStock(0);
        if (mCurState != QVStateID.STATE_Produce)
            Send(QVMessageID.MSG_ChangeState);
    }

    private void SetStock(int stock)
    {
        curCapacity = stock;
        int stage = stock == totalCapacity ? FillStages - 1 : (int)((float)FillStages / totalCapacity * stock);
        if (anim is StorageAnim fill && fill.StorageLevel != stage)
            fill.SetStorageLevel(stage);
    }
}
