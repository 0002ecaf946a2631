/*
 * Drives the frame update of the calmer scenes and keeps their selection. Each UpdateLogic
 * recounts the walking units through OnUnitUpdated, and troops read the result from
 * reachMoveBurden before they stroll. AttachStateMachine chooses how each object behaves, while
 * Select and UnSelect keep Selected, the building and the buttons in step.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Village;

/// <summary>The base of the scenes that run frame by frame: home, a visit and the layout editor.</summary>
public abstract partial class VZLowLimitSceneManager : VZSceneManager
{
    /// <summary>
    /// Thirty walkers are still within the limit; the thirty-first makes reachMoveBurden true.
    /// </summary>
    public const int Max_Move_Count = 30;

    private int mAvatarMoveCount;

    /// <summary>So many units are walking that troops put off their next stroll.</summary>
    public bool reachMoveBurden => mAvatarMoveCount > Max_Move_Count;

    /// <summary>There is something to attack with besides heroes.</summary>
    public bool HasArmy =>
        QVGameManager.instance.armyTrain.GetCurStorageCapacity() > 0
        || QVGameManager.instance.magicTrain.GetCurStorageCapacity() > 0
        || empireCastle?.curHoursed > 0;

    public ArmyReadiness ReadyArmyState
    {
        get
        {
            if (shrine is not { } heroes)
                return HasArmy ? ArmyReadiness.Ready : ArmyReadiness.NothingReady;

            bool healthy = false;
            bool hurt = false;
            foreach (QVObjectID hero in heroes.mSlotAttackHero)
            {
                // A slot whose hero has no state entry counts as neither healthy nor hurt.
                if (!heroes.mHeroStateDict.TryGetValue(hero, out HeroState? state))
                    continue;
                healthy |= state.isHealth;
                hurt |= !state.isHealth;
            }
            if (!healthy && !HasArmy)
                return ArmyReadiness.NothingReady;
            // One hurt hero outweighs healthy ones: a healthy and a hurt hero give HeroesHurt. If
            // all are hurt and there is no army, NothingReady has already been returned.
            return hurt ? ArmyReadiness.HeroesHurt
                : healthy ? ArmyReadiness.Ready
                : ArmyReadiness.NoFightingHero;
        }
    }

    public QVBuilding? SelectedBuilding => Selected.OrNull()?.Get<QVBuilding>();

    public override void UpdateLogic()
    {
        base.UpdateLogic();
        // The count restarts each frame, so a reading during the unit updates covers only the
        // walkers counted so far.
        mAvatarMoveCount = 0;
        UpdateLogicUnits();
    }

    /// <summary>
    /// Overridden as empty so that the base's fixed step does not run in these scenes.
    /// </summary>
    public override void FixedUpdateLogic() { }

    public override void AttachStateMachine(QVObject obj)
    {
        // Kinds that match no test get the building machine. Army.Strolls depends on troops and
        // heroes getting the build mode machine here.
        QVObjectID kind = obj.objectID;
        if (kind is BID_GoldMine or BID_Farm)
            obj.AttachMachine<ResourceStateMachine>();
        else if (kind.IsVillager())
            obj.AttachMachine<NPCStateMachine>();
        else if (kind.IsTroop() || kind.IsHero())
            obj.AttachMachine<ArmyStateMachine_BuildMode>();
        else
            obj.AttachMachine<BuildingStateMachine>();
    }

    public void Select(SceneObject? obj)
    {
        // The previous selection is not undone here, so callers run UnSelect first.
        Selected = obj;
        if (!obj.Alive())
            return;
        SelectedBuilding?.Select();
        UpdateBuildingOperate();
    }

    public void UnSelect()
    {
        if (Selected == null)
            return;
        // The building is found through Selected, so it must be told before Selected is cleared;
        // the buttons are refreshed afterwards and then see no selection.
        SelectedBuilding?.UnSelect();
        Selected = null;
        UpdateBuildingOperate();
        if (BuildSpeedUpUI.Existing is { Object.ActiveSelf: true } speedUp)
            speedUp.Close(true);
    }

    /// <summary>Shows the operation buttons of the current selection.</summary>
    public abstract void UpdateBuildingOperate();

    protected static bool IsGround(SceneObject obj) => obj == QVCamera.instance.ground;

    protected override void OnUnitUpdated(ILogicObject unit)
    {
        if (unit is QVObject { mCurState: QVStateID.STATE_Move })
            mAvatarMoveCount++;
    }
}
