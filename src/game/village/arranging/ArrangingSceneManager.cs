namespace Vantor.Village;

/// <summary>A scene in which the player selects, drags and drops their own buildings: home and the layout editor.</summary>
public abstract partial class ArrangingSceneManager : VZLowLimitSceneManager
{
    public override bool ShouldRemoveOverlapped => false;

    protected static VZMapManager Map => VZMapManager.instance;

    public void CancelBuild()
    {
        if (!createBuildingFromUI)
            return;
        SelectedBuilding?.CancelBuild();
        (Selected, createBuildingFromUI) = (null, false);
    }

    /// <summary>Gives up the placement or the selection; false when there is neither.</summary>
    public bool LetGo()
    {
        if (createBuildingFromUI)
            CancelBuild();
        else if (isSelectVol || Selected.Alive())
            RevertBuilding();
        else
            return false;
        return true;
    }

    /// <summary>A hold selects, so that the drag which follows moves the building.</summary>
    public override void OnContinuePress(SceneObject? obj, Vector3 hitPos)
    {
        if (!Selected.Alive() && !isSelectVol)
            OnPress(obj, hitPos);
    }

    public override void OnPress(SceneObject? obj, Vector3 hitPos)
    {
        if (createBuildingFromUI || obj == null)
            return;
        if (isSelectVol)
        {
            OnPressVol(obj);
            return;
        }

        bool again = obj == Selected;
        if (SelectedBuilding is { operateState: OperateState.Moved } lifted)
        {
            if (again)
                return;
            PutBack(lifted);
        }
        UnSelect();
        if (!again && !IsGround(obj))
            Select(obj);
    }

    public override bool OnDrag(SceneObject? obj, Vector3 hitPos)
    {
        if (isSelectVol)
            return OnDragVol(obj, hitPos);
        if (obj != Selected || SelectedBuilding is not { canMove: true } building)
            return false;

        // A new building has no cells yet; those under it belong to others.
        if (building.operateState != OperateState.Moved && !createBuildingFromUI)
            Map.UpdateGraph(building, building.OldBuildingRect, false);
        building.Move(TakeDragStep(hitPos));
        building.AfterMove(IsBlocked(building));
        return true;
    }

    /// <summary>On a blocked place the building stays lifted.</summary>
    public override void OnRelease()
    {
        // A new building dropped under the bars at the screen's edges would hide its confirm buttons there.
        if (createBuildingFromUI && SelectedBuilding is { } placing)
            QVCamera.instance.OrNull()?.Reveal(placing.Object.Position);
        if (createBuildingFromUI)
            return;
        if (isSelectVol)
            DropVol();
        else if (SelectedBuilding is { } building && CanDrop(building) && !IsBlocked(building))
            Drop(building);
    }

    public override void RevertBuilding()
    {
        if (createBuildingFromUI)
            return;
        if (isSelectVol)
            CancelVol();
        else if (SelectedBuilding is { operateState: OperateState.Moved } lifted)
            PutBack(lifted);
        UnSelect();
    }

    protected virtual bool CanDrop(QVBuilding building) => building.canMove;

    /// <summary>A building or a row has been put down after a drag.</summary>
    protected virtual void OnMoved() { }

    protected static bool IsBlocked(QVBuilding building) => Map.IsOccupancy(building.BuildingRect);

    private void Drop(QVBuilding building)
    {
        if (building.operateState == OperateState.Moved)
            OnMoved();
        Map.UpdateGraph(building, building.BuildingRect, true);
        building.CompleteMove();
    }

    private static void PutBack(QVBuilding building)
    {
        building.CancelMove();
        Map.UpdateGraph(building, building.OldBuildingRect, true);
    }

    /// <summary>The cells that the pointer has crossed since the last step.</summary>
    private MapPos TakeDragStep(Vector3 point)
    {
        MapPos from = mOrginalSelectPos;
        mOrginalSelectPos = QVUtility.WorldPosToMapPos(point, ObjectType.OT_Building);
        return mOrginalSelectPos - from;
    }
}
