namespace Vantor.Scene;

/// <summary>The fine finder: steers around buildings on the walking grid. Walls can be entered, at a price.</summary>
public sealed class AStarPathMicro() : AStarPathBase(MapPos.WalkingGridSize)
{
    private static readonly MapPos[] _scanDirections = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1)];

    /// <summary>The path found last, as world points from start to target.</summary>
    public List<Vector3> mPathList { get; } = [];

    /// <summary>Blocks or frees a footprint. One that is partly off the grid is ignored whole. Nobody walks around a trap.</summary>
    public void UpdateGraph(MapRect rect, QVObjectID objectID, bool newOperate)
    {
        if (!CheckBorder(rect))
            return;
        int toll =
            !newOperate || objectID.IsTrap() ? 0
            : objectID == QVObjectID.BID_Wall ? WALL_COST
            : Blocked;
        foreach (MapPos cell in rect)
            Toll(cell) = toll;
    }

    public void Clear() =>
        UpdateGraph(new MapRect(0, 0, MapPos.WalkingGridSize, MapPos.WalkingGridSize), QVObjectID.None, false);

    public bool IsWalkable(MapPos pos) => CheckBorder(pos) && Toll(pos) == 0;

    /// <summary>True when the cell or one of its eight neighbours is walkable.</summary>
    public bool CanBeArrive(MapPos pos)
    {
        for (int x = pos.x - 1; x <= pos.x + 1; x++)
        for (int y = pos.y - 1; y <= pos.y + 1; y++)
            if (IsWalkable(new MapPos(x, y)))
                return true;
        return false;
    }

    /// <summary>The nearest walkable cell straight left, right, up or down, in that order on a tie; else the cell itself.</summary>
    public MapPos GetWalkableSurround(MapPos pos)
    {
        for (int distance = 1; distance < MapPos.WalkingGridSize; distance++)
        {
            foreach (MapPos direction in _scanDirections)
            {
                var cell = new MapPos(pos.x + direction.x * distance, pos.y + direction.y * distance);
                if (IsWalkable(cell))
                    return cell;
            }
        }
        return pos;
    }

    public override AStarResult FindPath(MapPos startMapPos, MapPos targetMapPos)
    {
        if (!CheckBorder(startMapPos) || !CheckBorder(targetMapPos) || startMapPos == targetMapPos)
            return AStarResult.NONEXISTENT;
        int targetToll = Toll(targetMapPos);
        if (targetToll != WALL_COST && !CanBeArrive(targetMapPos))
            return AStarResult.NONEXISTENT;

        // A path may end on the edge of the building that it leads to.
        Toll(targetMapPos) = Math.Max(targetToll, 0);
        AStarResult result = Search(startMapPos, targetMapPos);
        Toll(targetMapPos) = targetToll;
        if (result == AStarResult.FOUND)
            ReadPath(startMapPos, targetMapPos);
        return result;
    }

    private void ReadPath(MapPos start, MapPos target)
    {
        mPathList.Clear();
        for (MapPos cell = target; cell != start; cell = ParentOf(cell))
            mPathList.Add(QVUtility.MapPosToWorldPos(cell, ObjectType.OT_Avatar));
        mPathList.Add(QVUtility.MapPosToWorldPos(start, ObjectType.OT_Avatar));
        mPathList.Reverse();
    }
}
