namespace Vantor.Battle;

/// <summary>
/// The defence drill on the "def" map: the player places, moves and drops the buildings of the drill's cards, then
/// watches three waves attack what he has set up (<see cref="DrillWaves"/>).
/// </summary>
public partial class VZDefmodSceneManager : VZHighLimitSceneManger
{
    public enum Mode
    {
        Prepare,
        Defence,
    }

    public Mode curMode;
    public int mAliveArmyCount;
    public int mCurWaveCount;
    public int mMaxWaveCount = DrillWaves.Count;

    private static VZMapManager Map => VZMapManager.instance;

    private QVBuilding? SelectedBuilding => Selected.OrNull()?.Get<QVBuilding>();

    public override void OnPress(SceneObject? obj, Vector3 hitPos)
    {
        if (curMode == Mode.Defence || createBuildingFromUI || obj == null)
            return;
        bool ground = obj == QVCamera.instance.ground;
        if (SelectedBuilding is not { } selected)
        {
            if (!ground)
                Select(obj);
            return;
        }
        bool again = obj == Selected;
        if (again && selected.operateState == OperateState.Moved)
            return;
        if (selected.operateState == OperateState.Moved)
            PutBack(selected);
        UnSelect();
        if (!again && !ground)
            Select(obj);
    }

    public override bool OnDrag(SceneObject? obj, Vector3 hitPos)
    {
        if (curMode == Mode.Defence || createBuildingFromUI)
            return false;
        if (obj == null || obj != Selected || SelectedBuilding is not { canMove: true } building)
            return false;
        if (building.operateState != OperateState.Moved)
            Map.UpdateGraph(building, building.OldBuildingRect, false);
        MapPos cell = QVUtility.WorldPosToMapPos(hitPos, ObjectType.OT_Building);
        building.Move(cell - mOrginalSelectPos);
        mOrginalSelectPos = cell;
        building.AfterMove(Map.IsOccupancy(building.BuildingRect));
        return true;
    }

    /// <summary>A drop on taken or outside cells is refused; the building stays lifted.</summary>
    public override void OnRelease()
    {
        if (curMode == Mode.Defence || createBuildingFromUI)
            return;
        if (
            SelectedBuilding is not { operateState: OperateState.Moved } building
            || Map.IsOccupancy(building.BuildingRect)
        )
            return;
        Map.UpdateGraph(building, building.BuildingRect, true);
        building.CompleteMove();
    }

    /// <summary>A card's building still in hand is in no table, so clearing the scene would leave it on the shared root,
    /// where the village would pick it up unbought.</summary>
    public override void Exit()
    {
        CancelBuild();
        base.Exit();
    }

    public override void UpdateStarCount(int star) { }

    public override void UpdateDamagePercent(int percent) => VZGameManager.instance.defBattleUI.ShowProgress();

    public override void OnSmallCastleCreate(ObjectData record)
    {
        base.OnSmallCastleCreate(record);
        mAliveArmyCount++;
    }

    /// <summary>Places the building from the card at level 1, where it stands.</summary>
    public void Build()
    {
        if (SelectedBuilding is not { } building || Map.IsOccupancy(building.BuildingRect))
            return;
        BuildingData record = QVUtility.GetBuildingData(building.objectID);
        (record.level, record.objectID) = (1, building.objectID);
        building.ConfirmDefmodBuild(record);
        MessageRouter.instance.SendMessage(QVMessageID.MSG_RESERVED_Enter, building);
        UnSelect();
        VZGameManager.instance.defBattleUI.Placed(building.objectID);
    }

    public void CancelBuild()
    {
        if (!createBuildingFromUI || SelectedBuilding is not { } building)
            return;
        building.CancelBuild();
        (Selected, createBuildingFromUI) = (null, false);
        VZGameManager.instance.defBattleUI.ClearAllSelect();
    }

    public void SoldierDead(QVObjectID id) => mAliveArmyCount--;

    public void Select(SceneObject? obj)
    {
        Selected = obj;
        SelectedBuilding?.Select();
    }

    public void UnSelect()
    {
        if (Selected == null)
            return;
        SelectedBuilding?.UnSelect();
        Selected = null;
    }

    protected override void _InitUTAttacker() { }

    protected override void _InitUTDefender() { }

    private static void PutBack(QVBuilding building)
    {
        building.CancelMove();
        Map.UpdateGraph(building, building.OldBuildingRect, true);
    }
}
