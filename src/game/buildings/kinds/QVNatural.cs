/*
 * Treats clearing an obstacle as a timed upgrade: InitWithPredefinedData reads size, cost and time
 * from the kind's row into the inherited fields, and CompleteUpgrade reads the loot from that same
 * row. Finishing pays the loot, adds experience, stops the work and demolishes the object, whereas
 * CancelUpgrade only stops the work. CompleteUpgrade therefore needs the row to have been loaded
 * first.
 */
namespace Vantor.Buildings;

/// <summary>An obstacle. Clearing it is an upgrade that ends with its going and a reward.</summary>
public class QVNatural : QVBuilding
{
    private const int LootFactor = 2;
    private const float LootPerExp = 500;

    private NaturalBasePredefinedData _row = null!;

    public override UIDClass uIDClass => UIDClass.Natural;
    public override bool ShouldRemoveOverlapped => false;

    public override void InitWithPredefinedData()
    {
        _row = QVUtility.GetNaturalPreData().GetData(objectID) ?? throw new ObjectNotDefinedException(objectID);
        (name, mUIYOffset, canMove) = (_row.name, _row.uiYOffset, false);
        (mWidth, mHeight) = (_row.buildingWidth, _row.buildingHeight);
        (mColliderWidth, mColliderHeight) = (_row.colliderWidth, _row.colliderHeight);
        (upgradeResource, upgradeCost, upgradeTime) = (_row.clearResource, _row.clearCost, _row.clearSeconds);
    }

    /// <summary>An obstacle has one look, whatever level its record gives.</summary>
    public override void SetLevelUp() => anim?.SetLevel(1);

    public override void CompleteUpgrade()
    {
        // Without this check, a call on an obstacle that nobody is clearing would pay out loot and
        // remove it.
        if (!IsUpgrading)
            return;
        (Resource resource, int loot) = (_row.lootResource1, LootFactor * _row.lootCount1);
        // Only the server hands out diamonds and crystals.
        if (resource is Resource.RESOURCE_Gold or Resource.RESOURCE_Food)
            Home?.ChangeResource(resource, loot, ChangeReason.ObstacleLoot, true);
        else
            _ = new EvMoveNatural(
                uID,
                ProcessingMask.Until<int, Gains?>(
                    (code, received) =>
                    {
                        if (code != 0)
                            PopupTips.Push(L.WM_INVITE_GET_AWARD_ERROR);
                        PopupItems.Show(received);
                    }
                )
            );
        // Rounds up, so any loot above zero gives at least one point: a lootCount1 of 300 makes
        // loot 600, 600 / 500 is 1.2, and 2 points are added.
        Me.AddExp(Maths.CeilToInt(loot / LootPerExp));
        Feat.ObstacleCleared.CountInVillage(1);
        StopWork();
        VZNaturalManager.instance.ShowLootResource(mUIYOffset, resource, loot, Position);
        Demolish();
    }

    public override void CancelUpgrade()
    {
        if (IsUpgrading)
            StopWork();
    }
}
