namespace Vantor.Battle;

/// <summary>
/// A village as a raider sees it, on the building grid: the area around its buildings where nothing may be put, its
/// town centre and its defences. Traps are hidden, so they are not in it.
/// </summary>
internal sealed class RaidMap
{
    private const int Size = MapPos.BuildingGridSize;
    private const int Last = Size - 1;

    private readonly bool[,] _closed = new bool[Size, Size];
    private readonly List<MapPos> _defences = [];

    public RaidMap(IEnumerable<BuildingData> buildings)
    {
        List<MapPos> centres = [];
        foreach (BuildingData building in buildings)
        {
            if (building.objectID.IsTrap() || Side(building.objectID) is not (> 0 and var side))
                continue;
            MapPos leftTop = QVUtility.OneDimenToTwoDimen(building.leftTopPos, ObjectType.OT_Building);
            // The area is the building and a ring of one cell around it.
            for (int x = leftTop.x - 1; x <= leftTop.x + side; x++)
            for (int y = leftTop.y - 1; y <= leftTop.y + side; y++)
                if (x is >= 0 and <= Last && y is >= 0 and <= Last)
                    _closed[x, y] = true;
            MapPos centre = leftTop + new MapPos((side - 1) / 2, (side - 1) / 2);
            centres.Add(centre);
            if (building.objectID.IsDefence())
                _defences.Add(centre);
            if (building.objectID == QVObjectID.BID_TownCenter)
                Target = centre;
        }
        if (Target.IsNull)
            Target =
                centres.Count == 0
                    ? new MapPos(Size / 2, Size / 2)
                    : new MapPos(centres.Sum(it => it.x) / centres.Count, centres.Sum(it => it.y) / centres.Count);
    }

    /// <summary>The town centre, or the middle of the village when it has none.</summary>
    public MapPos Target { get; } = MapPos.Null;

    public bool IsClosed(MapPos cell) => _closed[cell.x, cell.y];

    /// <summary>The way from a side of the map toward the middle: 0 west, 1 east, 2 north, 3 south.</summary>
    public MapPos Inward(int side) =>
        side switch
        {
            0 => new(1, 0),
            1 => new(-1, 0),
            2 => new(0, 1),
            _ => new(0, -1),
        };

    /// <summary>
    /// The last open cell on a line from the side toward the village, beside the target by the offset. A line that
    /// meets no building ends level with the target.
    /// </summary>
    public MapPos Landing(int side, int offset)
    {
        MapPos step = Inward(side);
        int across = Math.Clamp((step.x != 0 ? Target.y : Target.x) + offset, 0, Last);
        MapPos cell = step.x != 0 ? new(step.x > 0 ? 0 : Last, across) : new(across, step.y > 0 ? 0 : Last);
        MapPos level = step.x != 0 ? new(Target.x, across) : new(across, Target.y);
        if (IsClosed(cell))
            return cell;
        while (cell != level && !IsClosed(cell + step))
            cell += step;
        return cell;
    }

    /// <summary>The defence nearest to the cell, or the target when there is none.</summary>
    public MapPos NearestDefence(MapPos cell)
    {
        MapPos best = Target;
        int bestDistance = int.MaxValue;
        foreach (MapPos defence in _defences)
            if ((defence - cell) * (defence - cell) is var distance && distance < bestDistance)
                (best, bestDistance) = (defence, distance);
        return best;
    }

    private static int Side(QVObjectID kind) =>
        kind.IsDecoration()
            ? QVUtility.GetDecorationPreData().GetData(kind)?.buildingWidth ?? 0
            : QVUtility.GetBuildingPredefinedData().GetData(kind)?.buildingWidth ?? 0;
}
