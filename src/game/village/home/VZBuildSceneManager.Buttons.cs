/*
 * Works out which operation buttons the strip shows for the current selection, as a mask with one
 * or more bits per OPERATE constant. UpdateBuildingOperate picks between a row, a single building
 * and nothing, and passes the mask to the strip. OperationsOf builds the mask from the kind of
 * building, its level and whether work is running on it. CanUpgrade reads the same mask, so a
 * change here also changes what Upgrade permits. The mask is not kept, so UpdateBuildingOperate
 * must be called again after a change of state.
 */
using static Vantor.Core.GameSettingAssets.ToggleConfig;
using static Vantor.Scene.QVObjectID;
using static Vantor.Village.BuildingOperate.Type;

namespace Vantor.Village;

// Which operation buttons a selection is offered.
public sealed partial class VZBuildSceneManager
{
    public override void UpdateBuildingOperate()
    {
        CommomUI strip = VZGameManager.instance.commomUI;
        if (isSelectVol)
        {
            // Only the first member's resource is looked at; an empty list does not match and
            // hides the button.
            bool upgradable = mMulUpgradeList is [{ upgradeResource: Resource.RESOURCE_Gold }, ..];
            strip.OnSelect(OPERATE_Rotate | When(upgradable, OPERATE_MulUpgrade), null);
        }
        else if (SelectedBuilding is { } building && !createBuildingFromUI)
            strip.OnSelect(OperationsOf(building), building);
        else
            strip.OnSelect(0, null);
    }

    private static int When(bool condition, int operations) => condition ? operations : 0;

    private bool CanUpgrade(QVBuilding building) =>
        Utility.HasFlag(OperationsOf(building), OPERATE_Upgrade | OPERATE_Remove);

    private int OperationsOf(QVBuilding building)
    {
        bool busy = building.IsUpgrading;
        // Obstacles, decorations and rally points have masks of their own; the last arm adds the
        // standing operations to either the busy or the idle set.
        return building switch
        {
            QVNatural => busy ? OPERATE_FinishNow | OPERATE_Cancel : OPERATE_Remove,
            QVDecoration => OPERATE_Info | DecorationOperations(building),
            RallyPoint => OPERATE_CancelDefence | OPERATE_Call,
            _ => (busy ? SiteOperations(building) : IdleOperations(building)) | StandingOperations(building),
        };
    }

    private int DecorationOperations(QVBuilding decoration)
    {
        QVObjectID kind = decoration.objectID;
        // The ship drops this bit, and the sale, and offers only its two trade buttons; without an
        // empire castle the comparison with null is false and it offers neither.
        int upgrade = When(decoration.level < QVUtility.GetDecorationPreData().GetMaxLevel(kind), OPERATE_Upgrade);
        return kind switch
        {
            DID_Build01 or DID_Build03 => upgrade | OPERATE_FillDiamond,

            DID_Ship => When(
                empireCastle?.level >= SellItemPredefinedData.Instance.shipMinCastle,
                OPERATE_SellCenter | OPERATE_SellHome
            ),
            _ => upgrade | OPERATE_Sell,
        };
    }

    /// <summary>
    /// Level 0 is a first construction, which has no figures to show yet, so Info is left out.
    /// </summary>
    private static int SiteOperations(QVBuilding site) =>
        OPERATE_Cancel
        | OPERATE_FinishNow
        | When(site.level > 0, OPERATE_Info)
        | When(
            GameSettingAssets.HasToggle(TType.hasBuildSpeed) && VZItemDataManager.Instance.GetSpeedUpItemAllCount() > 0,
            OPERATE_BuildSpeedUp
        );

    private int IdleOperations(QVBuilding building)
    {
        // A spent trap must be rearmed before it can be upgraded: at level 2 of 5 it is offered
        // Repair but not Upgrade. An armed trap still offers RepairAll while others are spent.
        bool unarmed = building is TrapBase { effective: false };
        int topLevel = QVUtility.GetBuildingPredefinedData().GetMaxLevel(building.objectID);
        return OPERATE_Info
            | When(unarmed, OPERATE_Repair)
            | When(building is TrapBase && GetNeedRepairTrap().Count > 0, OPERATE_RepairAll)
            | When(building.level < topLevel && !unarmed, OPERATE_Upgrade)
            | building.objectID switch
            {
                BID_GoldMine or BID_Farm => OPERATE_Collect
                    | When(GameSettingAssets.HasToggle(TType.Ambuse), OPERATE_EditAmbush),
                BID_Barracks => OPERATE_Train | OPERATE_Speedup,
                BID_MilitaryCamp => OPERATE_Train,
                BID_Laboratory => OPERATE_Research,
                BID_Wall => OPERATE_SelectVol,
                BID_BombTower => OPERATE_FillFood | OPERATE_FillRed,
                BID_Temple => OPERATE_TrainM | OPERATE_SpeedupM,
                _ => 0,
            };
    }

    /// <summary>What a building offers whether or not it is being upgraded.</summary>
    private static int StandingOperations(QVBuilding building) =>
        building.BuildingData is GuildCastleData { isComplete: true }
            ? OPERATE_ViewEmpire | When(mPlayerData.UnionInfo.HasGuild, OPERATE_RequestArmy)
            : When(building.objectID == BID_Shrine, OPERATE_Call);
}
