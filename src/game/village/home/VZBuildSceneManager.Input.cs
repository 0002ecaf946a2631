/*
 * Turns presses, drags and releases into selecting, lifting and dropping a building on the map
 * grid. A press selects, the first drag step frees the building's old cells, and a release claims
 * the new ones if nothing is in the way. A building left on a blocked place stays lifted until it
 * is dragged on, or put back by a press elsewhere or by RevertBuilding. While a row is selected,
 * the matching Vol methods take over. A new building that is still being placed is exempt from all
 * but dragging.
 */
namespace Vantor.Village;

// Selecting, dragging and dropping one building.
public sealed partial class VZBuildSceneManager
{
    public override void OnRealPress(Vector3 point)
    {
        base.OnRealPress(point);
        VZGameManager.instance.buildUI.CloseStretchButton();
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
        // Pressing a lifted building again keeps it in hand for the next drag; pressing anything
        // else first returns it to its old cells.
        if (SelectedBuilding is { operateState: OperateState.Moved } lifted)
        {
            if (again)
                return;
            PutBack(lifted);
        }
        UnSelect();
        // A second press on the same object only deselects it.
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
        // Tested after Move, because IsBlocked reads the building's present rectangle.
        building.AfterMove(IsBlocked(building));
        return true;
    }

    /// <summary>On a blocked place the building stays lifted.</summary>
    public override void OnRelease()
    {
        if (createBuildingFromUI)
            return;
        if (isSelectVol)
            DropVol();
        else if (SelectedBuilding is { canMove: true } building && !IsBlocked(building))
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

    /// <summary>
    /// The map is not told which building asks, so a building's own cells must be freed first, as
    /// OnDrag does, or it would block itself.
    /// </summary>
    private static bool IsBlocked(QVBuilding building) => Map.IsOccupancy(building.BuildingRect);

    private static void Drop(QVBuilding building)
    {
        Map.UpdateGraph(building, building.BuildingRect, true);
        building.CompleteMove();
    }

    private static void PutBack(QVBuilding building)
    {
        building.CancelMove();
        // Claims again the cells that OnDrag freed when the building was lifted.
        Map.UpdateGraph(building, building.OldBuildingRect, true);
    }

    /// <summary>The cells that the pointer has crossed since the last step.</summary>
    private MapPos TakeDragStep(Vector3 point)
    {
        // Steps are relative, so the building keeps its offset from the pointer: from column 4 to
        // 6 is a step of 2, and staying within a cell gives 0.
        MapPos from = mOrginalSelectPos;
        mOrginalSelectPos = QVUtility.WorldPosToMapPos(point, ObjectType.OT_Building);
        return mOrginalSelectPos - from;
    }
}
