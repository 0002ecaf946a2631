/*
 * Selects, moves, turns and drops a row of walls as one unit. SelectVolBuilding collects the row
 * and takes it off the grid; from then on presses, drags and releases go to OnPressVol, OnDragVol
 * and DropVol. The row leaves this state through DropVol, which writes the new places to the grid,
 * or CancelVol, which restores the old ones, and both finish in EndVolSelect. While it lasts,
 * Selected is null until a member is dragged, and DropVol relies on that.
 */
namespace Vantor.Village;

// A row of walls, selected as one. Its members are off the grid until it is dropped or put back.
public abstract partial class ArrangingSceneManager
{
    protected readonly List<QVBuilding> mSelectVolList = [];
    protected readonly List<QVBuilding> mMulUpgradeList = [];
    /// <summary>
    /// Lets a row be dropped that was turned but not dragged, and makes the next press try to drop
    /// it.
    /// </summary>
    private bool _volRotated;

    public IReadOnlyList<QVBuilding> selectVolList => mSelectVolList;
    public bool isSelectVol => mSelectVolList.Count > 0;

    /// <summary>Selects the longer of the two straight runs through the wall.</summary>
    public void SelectVolBuilding(QVBuilding wall, bool sameLevel = false)
    {
        List<QVBuilding> alongX = SearchVolBuilding(wall, new MapPos(1, 0), sameLevel);
        List<QVBuilding> alongY = SearchVolBuilding(wall, new MapPos(0, 1), sameLevel);
        mSelectVolList.Clear();
        // The runs leave out the wall itself: 3 neighbours along x and 2 along y give a row of 4
        // along x. A tie goes to y. The pressed wall comes first, which makes it the pivot of a
        // rotation.
        mSelectVolList.AddRange([wall, .. alongX.Count > alongY.Count ? alongX : alongY]);
        UpdateMulUpgradeList();
        StartVolSelect();
    }

    /// <summary>Turns the row clockwise about its first member.</summary>
    public void RotateVolBuilding()
    {
        if (!isSelectVol)
            return;
        _volRotated = true;
        MapPos pivot = mSelectVolList[0].BuildingRect.leftTop;
        foreach (QVBuilding member in mSelectVolList)
        {
            MapPos offset = member.BuildingRect.leftTop - pivot;
            // Move takes a step, so it gets the turned offset less the old one. The pivot's offset
            // is zero, so it stays in place.
            member.Move(QVUtility.RotateCloclwise(offset) - offset);
        }
        AfterMoveVol();
        JoinVolWalls();
    }

    /// <summary>
    /// Searches the row by its members' current top left cells. The walls use it to find neighbours
    /// while the grid does not hold them.
    /// </summary>
    public QVBuilding? GetBuildingFromPos(MapPos cell) =>
        mSelectVolList.Find(member => member.BuildingRect.leftTop == cell);

    private static List<QVBuilding> SearchVolBuilding(QVBuilding wall, MapPos axis, bool sameLevel)
    {
        List<QVBuilding> run = [];
        // Walks away from the wall, first against the axis and then along it. Each walk ends at
        // the first cell that does not match, so a gap cuts the run.
        foreach (MapPos step in (ReadOnlySpan<MapPos>)[default(MapPos) - axis, axis])
            for (MapPos cell = wall.BuildingRect.leftTop + step; CheckVolBuilding(cell) is { } next; cell += step)
                run.Add(next);
        return run;

        // The border is checked first, so a cell outside the map is never looked up.
        QVBuilding? CheckVolBuilding(MapPos cell) =>
            Map.CheckBuildingBorder(cell)
            && Map.BuildingAt(cell).OrNull() is { } found
            && found.objectID == wall.objectID
            && (!sameLevel || found.level == wall.level)
                ? found
                : null;
    }

    /// <summary>
    /// Keeps the members that can go up a level now. Those at their top level drop out before their
    /// upgrade data is asked for.
    /// </summary>
    protected void UpdateMulUpgradeList()
    {
        BuildingPredefinedData table = QVUtility.GetBuildingPredefinedData();
        mMulUpgradeList.Clear();
        mMulUpgradeList.AddRange(
            mSelectVolList.Where(member =>
                member.level < table.GetMaxLevel(member.objectID)
                && table.GetUpgradeData(member.objectID, member.level).townCenterLevel
                    <= VZBuildSceneManager.MyTowncenterLevel
            )
        );
    }

    private void StartVolSelect()
    {
        foreach (QVBuilding member in mSelectVolList)
        {
            member.volSelected = true;
            // Off the grid, the row's own cells do not count as occupied when IsBlocked tests a
            // new place.
            Map.UpdateGraph(member, member.OldBuildingRect, false);
        }
        JoinVolWalls();
        Selected = null;
        UpdateBuildingOperate();
    }

    /// <summary>
    /// Must come after the loops over the row, since it empties the list. On a cancel, the walls
    /// work out their joins again once all of them are back on the grid.
    /// </summary>
    private void EndVolSelect(bool completeMove)
    {
        foreach (QVBuilding member in mSelectVolList)
        {
            member.volSelected = false;
            if (!completeMove)
                (member as Wall)?.UpdateCurAndOldWallDirect();
        }
        mSelectVolList.Clear();
        mMulUpgradeList.Clear();
        _volRotated = false;
    }

    private void JoinVolWalls()
    {
        foreach (Wall wall in mSelectVolList.OfType<Wall>())
            wall.InitWallDirect(GetBuildingFromPos);
    }

    private void OnPressVol(SceneObject obj)
    {
        // If the turned row is blocked, DropVol returns false and the press is handled as for any
        // other row.
        if (_volRotated && DropVol())
            return;
        // Compared before CancelVol, which clears Selected. Pressing the dragged member again
        // keeps the row.
        if (obj == Selected || !(IsGround(obj) || obj.Get<QVBuilding>() != null))
            return;
        CancelVol();
        if (!IsGround(obj))
            Select(obj);
    }

    private bool OnDragVol(SceneObject? obj, Vector3 point)
    {
        if (obj?.Get<QVBuilding>() is not { } pressed || !mSelectVolList.Contains(pressed))
            return false;
        // One member that cannot move holds the whole row.
        if (mSelectVolList.Exists(static member => !member.canMove))
            return false;
        Selected = obj;
        // Taken once for the whole row: TakeDragStep moves its starting point on, so a second call
        // with the same point would give zero.
        MapPos step = TakeDragStep(point);
        foreach (QVBuilding member in mSelectVolList)
            member.Move(step);
        AfterMoveVol();
        return true;
    }

    private void AfterMoveVol()
    {
        // Tested for the row as a whole, so one blocked member marks them all.
        bool blocked = mSelectVolList.Exists(IsBlocked);
        foreach (QVBuilding member in mSelectVolList)
            member.AfterMove(blocked);
    }

    private bool DropVol()
    {
        // Needs a drag or a turn first, so a release right after selecting leaves the row
        // selected. A blocked row stays lifted.
        if ((!Selected.Alive() && !_volRotated) || mSelectVolList.Exists(IsBlocked))
            return false;

        // All on the grid first, so that each wall finds its neighbours.
        foreach (QVBuilding member in mSelectVolList)
            Map.UpdateGraph(member, member.BuildingRect, true);
        foreach (QVBuilding member in mSelectVolList)
        {
            member.CompleteMove();
            member.UnSelect();
        }
        EndVolSelect(completeMove: true);
        OnMoved();
        // After a drag, the member that was dragged becomes the single selection. After a turn
        // alone nothing is selected, and just the buttons are updated.
        if (Selected.Alive())
            Select(Selected);
        else
            UpdateBuildingOperate();
        return true;
    }

    private void CancelVol()
    {
        foreach (QVBuilding member in mSelectVolList)
        {
            PutBack(member);
            member.UnSelect();
        }
        EndVolSelect(completeMove: false);
        Selected = null;
        UpdateBuildingOperate();
    }
}
