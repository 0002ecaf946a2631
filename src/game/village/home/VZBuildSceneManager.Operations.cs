/*
 * Carries out what the player orders for the selection: building, upgrading, cancelling,
 * finishing, collecting, selling and rearming. The paid operations first ask CanPay, handing over
 * the operation itself to be repeated once the missing resource has been bought, and then look for
 * a builder where one is needed. Only after both is the cost taken and the work begun, so a
 * refusal at either step changes nothing. New buildings paid in diamonds, and finishing at once,
 * go through the diamond prompt instead of charging here.
 */
using static Vantor.Scene.QVObjectID;
using static Vantor.Scene.Resource;

namespace Vantor.Village;

// What the player does to the selected building or row.
public sealed partial class VZBuildSceneManager
{
    /// <summary>Only walls that are paid in gold can be upgraded as a row.</summary>
    private IEnumerable<QVBuilding> RowUpgrades =>
        mMulUpgradeList.Where(member => member.upgradeResource == RESOURCE_Gold);

    /// <summary>
    /// Summed afresh on each read, so it can change as soon as a member's upgrade starts.
    /// </summary>
    public int mMulUpgradeCost => RowUpgrades.Sum(member => member.upgradeCost);

    /// <summary>Pays for the new building where it has been placed.</summary>
    public void Build()
    {
        if (SelectedBuilding is not { level: 0, mCurState: QVStateID.STATE_Gobal } building || IsBlocked(building))
            return;
        if (!CanPay(building.upgradeResource, building.upgradeCost, Build))
            return;

        Hut? hut = null;
        // Instant buildings other than walls need no builder and go on with a null hut; for the
        // rest, FindBuilder has already made its offer when it returns null.
        if ((building.upgradeTime != 0 || building.objectID == BID_Wall) && (hut = FindBuilder()) == null)
            return;
        if (building.upgradeResource == RESOURCE_Diamond)
        {
            // Nothing is charged here: the prompt gets the price from CConfirmBuild.
            BuildWithDiamonds(building, hut);
            return;
        }
        ChangeResource(building.upgradeResource, -building.upgradeCost, ChangeReason.Build);
        ConfirmBuild(building, hut);
    }

    public void ConfirmBuild(QVBuilding? building, Hut? idleHut)
    {
        // The diamond prompt calls this later, when the building may be gone.
        if (!building.Alive())
            return;
        building.ConfirmBuild();
        building.ConfirmBuildPost();
        MessageRouter.instance.SendMessage(QVMessageID.MSG_RESERVED_Enter, building);
        idleHut?.SendWorker(building);

        // The last piece of a run does not select itself, and must not stay in hand unseen.
        if (SelectedBuilding == building && building.operateState == OperateState.Static)
            UnSelect();
    }

    /// <summary>Upgrades the selected building or row. An obstacle's upgrade is its removal.</summary>
    public void Upgrade()
    {
        // The row list goes first; a single building must also be offered Upgrade or Remove by its
        // mask.
        if (mMulUpgradeList.Count > 0)
            UpgradeRow();
        else if (!isSelectVol && !createBuildingFromUI && SelectedBuilding is { } building && CanUpgrade(building))
            UpgradeOne(building);
    }

    /// <summary>
    /// Upgrades the building that the upgrade window shows. A hint over another building can take the selection while
    /// the window is open, and the window weighed only its own building against the town centre.
    /// </summary>
    public void Upgrade(QVBuilding shown)
    {
        if (!shown.Alive() || createBuildingFromUI)
            return;
        if (isSelectVol || SelectedBuilding != shown)
        {
            // Puts back a lifted building and ends a row selection, so that Upgrade below finds
            // only the shown building.
            RevertBuilding();
            Select(shown.Object);
        }
        Upgrade();
    }

    public void CancelUpgrade(QVBuilding building)
    {
        if (!building.IsUpgrading)
            return;
        // Half comes back, rounded down: a cost of 1501 returns 750. Gold and food are also cut to
        // the room left in the stores.
        ChangeResource(building.upgradeResource, building.upgradeCost / 2, ChangeReason.UpgradeRefund);
        building.CancelUpgrade();
        UpdateBuildingOperate();
    }

    public void FinishNow_Upgrade(QVBuilding building)
    {
        if (!building.IsUpgrading)
            return;
        int price = QVUtility.ConvertTimeToGem(building.upgradeLeftTime);
        // Only tests the balance, as a negative change; the prompt deals with the payment.
        if (HasEnoughResource(RESOURCE_Diamond, -price))
            Prompt.ConfirmBuyWithDiamond(new CConfirmUseDiamond_Upgrade(price, building), L.ITT_FINISHNOW);
    }

    public void Collect() => (SelectedBuilding as ResourceCollector)?.Collect();

    public void Sell() => (SelectedBuilding as QVDecoration)?.Sell();

    /// <summary>
    /// A new list on each call, so rearming its traps does not disturb a loop over it.
    /// </summary>
    public List<TrapBase> GetNeedRepairTrap() => [.. mDictTrap.Cast<TrapBase>().Where(trap => !trap.effective)];

    public int RepairAllCost() => GetNeedRepairTrap().Sum(trap => trap.rearmCost);

    public void Repair()
    {
        if (SelectedBuilding is TrapBase { effective: false } trap)
            Rearm([trap], Repair);
    }

    public void RepairAll() => Rearm(GetNeedRepairTrap(), RepairAll);

    private void Rearm(List<TrapBase> traps, Action retry)
    {
        // Summed before Recover, while the traps still count as spent. On a retry the list is
        // gathered again, not reused.
        int cost = traps.Sum(trap => trap.rearmCost);
        if (!CanPay(RESOURCE_Gold, cost, retry))
            return;
        traps.ForEach(trap => trap.Recover());
        ChangeResource(RESOURCE_Gold, -cost, ChangeReason.Rearm);
        UpdateBuildingOperate();
    }

    private void BuildWithDiamonds(QVBuilding building, Hut? hut)
    {
        QVObjectID kind = building.objectID;
        // The first shrine, if it costs nothing and needs no builder, is built without a prompt.
        if (hut == null && kind == BID_Shrine && building.upgradeCost == 0 && shrine == null)
            ConfirmBuild(building, null);
        else
            Prompt.ConfirmBuyWithDiamond(
                new CConfirmBuild(this, building, hut),
                WyxUIUtility.ConvertToObjectName(kind)
            );
        if (hut == null)
            Report(FlurryManager.EventType.DiamondConsume, $"B{kind}{building.upgradeCost}", MyTowncenterLevel);
    }

    private void UpgradeOne(QVBuilding building)
    {
        (Resource resource, int cost) = (building.upgradeResource, building.upgradeCost);
        // The retry is the parameterless Upgrade, which reads the selection again when it runs.
        if (!CanPay(resource, cost, Upgrade))
            return;
        if (FindBuilder() is { } hut)
        {
            int reason = resource == RESOURCE_Diamond ? ChangeReason.BuildWithDiamonds : ChangeReason.Build;
            ChangeResource(resource, -cost, reason);
            StartUpgrade(building, hut);
        }
        UpdateBuildingOperate();
    }

    private void UpgradeRow()
    {
        // The builder is sought only once the row can be paid, so at most one of the two offers
        // appears.
        if (!CanPay(RESOURCE_Gold, mMulUpgradeCost, Upgrade) || FindBuilder() is not { } hut)
            return;
        // Charged before the loop, because upgrading members can change the sum. With three walls
        // at 1000 gold and one paid otherwise, 3000 is taken and three are upgraded.
        ChangeResource(RESOURCE_Gold, -mMulUpgradeCost, ChangeReason.Build);
        // RowUpgrades is a lazy query, so ToList fixes the members before their upgrades can alter
        // what it yields.
        foreach (QVBuilding member in RowUpgrades.ToList())
            StartUpgrade(member, hut);
        // Must come before UpdateBuildingOperate, which reads the list to decide on the row's
        // upgrade button.
        UpdateMulUpgradeList();
        UpdateBuildingOperate();
    }

    private static void StartUpgrade(QVBuilding building, Hut hut)
    {
        building.Upgrade();
        hut.SendWorker(building);
        MessageRouter.instance.SendMessage(QVMessageID.MSG_ChangeState, building);
    }
}
