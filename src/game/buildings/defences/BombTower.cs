/*
 * Derives a tower's shot cost, capacity and icon from the resource in its magazine, with special
 * damage and range for crystals. InitWithPredefinedData does this and has to run again after a
 * refill, as Load does. StateAttack and AttackDelegate both go through CheckLoaded, and each shot
 * lowers resourceNum. At home a hint asks for a refill when the load is low, and selecting the
 * tower hides it.
 */
using static Vantor.Scene.Resource;

namespace Vantor.Buildings;

/// <summary>The tower that fires resources from a magazine. Crystals hit harder and reach farther.</summary>
public sealed partial class BombTower : Defence
{
    private const float LowShare = 0.2f;
    private const float IconHeight = -1;

    private int mResourceCost = int.MaxValue;
    private int mMaxResource = int.MaxValue;
    private BombTowerIcon? bombTowerIcon;

    /// <summary>None while the tower is being placed.</summary>
    public BombTowerData? mBTData => BuildingData as BombTowerData;

    /// <summary>What one shot takes of a resource, and how much of it the magazine holds.</summary>
    public bool GetResourceCost(Resource resourceType, out int cost, out int capacity)
    {
        // The result tells only whether the level has a row. RESOURCE_None with a row returns
        // true, with int.MaxValue for both amounts.
        var row = LevelRow<BuildingUpgradePredefinedData>() as BombTowerUpgradePredefinedData;
        (cost, capacity) = (row, resourceType) switch
        {
            (not null, RESOURCE_Gold) => (row.m_ShootCostGold, row.m_LoadCapacityGold),
            (not null, RESOURCE_Food) => (row.m_ShootCostFood, row.m_LoadCapacityFood),
            (not null, RESOUECE_Red) => (row.m_ShootCostRuby, row.m_LoadCapacityRuby),
            _ => (int.MaxValue, int.MaxValue),
        };
        return row != null;
    }

    public override void InitWithPredefinedData()
    {
        base.InitWithPredefinedData();
        if (mBTData is not { } magazine)
            return;
        // The type is cleared before the lookup below, so an empty magazine gets int.MaxValue as
        // its cost and capacity.
        if (magazine.resourceNum <= 0)
            EmptyResource();
        else if (magazine.resourceType == RESOUECE_Red)
            UseCrystalValues();
        GetResourceCost(magazine.resourceType, out mResourceCost, out mMaxResource);
        UpdateBombTowerIcon();
    }

    public override void Init(ObjectData data)
    {
        base.Init(data);
        ShowFillTip();
    }

    public override void Reset()
    {
        base.Reset();
        UpdateBombTowerIcon();
        ShowFillTip();
    }

    public override void Clear()
    {
        base.Clear();
        bombTowerIcon?.Clear();
        HideOperateHint();
    }

    public override void Select()
    {
        base.Select();
        HideOperateHint();
    }

    public override void UnSelect()
    {
        base.UnSelect();
        ShowFillTip();
    }

    public override void StateDestory(int senderID)
    {
        base.StateDestory(senderID);
        CloseBombTowerIcon();
    }

    public override void StateAttack()
    {
        if (CheckLoaded())
            base.StateAttack();
    }

    /// <summary>The last shot may take more than is left.</summary>
    public override void AttackDelegate()
    {
        // Checked for each shot as well, because an earlier one may have emptied the magazine
        // during the attack.
        if (mCurState == QVStateID.STATE_Ice || !CheckLoaded())
            return;
        // May go below zero: 4 left at a cost of 10 gives -6, which counts as empty wherever the
        // load is tested.
        mBTData!.resourceNum -= mResourceCost;
        mDirty = true;
        base.AttackDelegate();
    }

    public void EmptyResource() => (mBTData!.resourceType, mBTData.resourceNum) = (RESOURCE_None, 0);

    public void ShowFillTip()
    {
        // At a capacity of 100 the hint shows below 20. An empty magazine has int.MaxValue as
        // capacity after InitWithPredefinedData, so it passes too. Without data the comparison is
        // false.
        if (InHome && mBTData?.resourceNum < LowShare * mMaxResource)
            ShowOperateHint(nameof(L.ITT_Fill));
    }

    public void UpdateBombTowerIcon()
    {
        if (mBTData is { } magazine)
            Widget(ref bombTowerIcon).SetResource(magazine.resourceType, IconHeight, xOffset: 0);
    }

    public void CloseBombTowerIcon() => bombTowerIcon?.Close();

    private bool CheckLoaded()
    {
        if (mBTData?.resourceNum > 0)
            return true;
        // Only the type is cleared, so that the icon follows; resourceNum keeps its value.
        mBTData?.resourceType = RESOURCE_None;
        UpdateBombTowerIcon();
        return false;
    }

    private void UseCrystalValues()
    {
        var kind = KindRow<BombTowerPredefinedData>();
        // Damage follows the present level and damageMax the last one, while the range is the same
        // at each level.
        Attack.damage = LevelRow<BombTowerUpgradePredefinedData>().m_AddtionalAttackValue;
        Attack.damageMax = kind.upgradeData[^1].m_AddtionalAttackValue;
        SetRange(Attack.range = kind.m_AddtionalAttackRange);
    }
}
