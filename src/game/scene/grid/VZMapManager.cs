namespace Vantor.Scene;

/// <summary>Which building stands on each cell. Answers placement tests and is read live by the path search.</summary>
[AutoRecycle(nameof(Forget))]
public sealed class VZMapManager : Component
{
    public const int SEARCH_RANGE_MAX = 20;

    private const int Size = MapPos.BuildingGridSize;

    /// <summary>The rim of the map on which nothing may be built.</summary>
    private const int Margin = 2;

    public static VZMapManager instance { get; private set; } = null!;

    /// <summary>Indexed [x, y].</summary>
    public QVBuilding?[,] arrayMap { get; } = new QVBuilding?[Size, Size];

    /// <summary>Changes whenever a cell does, so that what is worked out from the map can be kept until then.</summary>
    public int Version { get; private set; }

    protected override void Wake() => instance = this;

    private static void Forget() => instance = null!;

    public bool CheckMapBorder(int x, int y) => CheckMapBorder(new MapRect(x, y, 1, 1));

    public bool CheckMapBorder(MapPos pos) => CheckMapBorder(pos.x, pos.y);

    public bool CheckMapBorder(MapRect rect) => rect.IsWithin(0, Size);

    public bool CheckBuildingBorder(MapPos pos) => CheckBuildingBorder(new MapRect(pos, 1, 1));

    public bool CheckBuildingBorder(MapRect rect) => rect.IsWithin(Margin, Size - Margin);

    /// <summary>The building on a cell; none off the map.</summary>
    public QVBuilding? BuildingAt(MapPos pos) => CheckMapBorder(pos) ? arrayMap[pos.x, pos.y] : null;

    /// <summary>True when the rectangle leaves the buildable area or covers a building.</summary>
    public bool IsOccupancy(MapRect rect) => !CheckBuildingBorder(rect) || FirstIn(rect, exceptUid: null) != null;

    /// <summary>As <see cref="IsOccupancy"/> for the layout editor, which may use the whole map and ignores the building moved.</summary>
    public bool IsOccupancyForEdit(MapRect rect, int buildID) =>
        !CheckMapBorder(rect) || FirstIn(rect, buildID) != null;

    public QVBuilding? FindOccupancyForEdit(MapRect rect, int buildID) => FirstIn(rect, buildID);

    /// <summary>Writes the building into the rectangle, or empties it. One that is partly off the map is ignored.</summary>
    public void UpdateGraph(QVBuilding building, MapRect? rect, bool newOperate)
    {
        if (rect is not { } footprint || !CheckMapBorder(footprint))
            return;
        foreach (MapPos cell in footprint)
            arrayMap[cell.x, cell.y] = newOperate ? building : null;
        Version++;
    }

    /// <summary>The nearest left-top cell at which that size is free, or <paramref name="pos"/> when there is none.</summary>
    public MapPos FindEmptyPos(MapPos pos, int width, int height, int searchRange = SEARCH_RANGE_MAX) =>
        GridSearch.FindFree(new MapRect(pos, width, height), searchRange, IsOccupancy) ?? pos;

    /// <summary>
    /// As <see cref="FindEmptyPos"/>, but first with a free cell all round the place, so that a new building shows on
    /// open ground rather than against the art of its neighbours.
    /// </summary>
    public MapPos FindOpenPos(MapPos pos, int width, int height)
    {
        var ring = new MapPos(1, 1);
        return
            GridSearch.FindFree(new MapRect(pos - ring, width + 2, height + 2), SEARCH_RANGE_MAX, IsOccupancy)
                is { } open
            ? open + ring
            : FindEmptyPos(pos, width, height);
    }

    public void Clear()
    {
        Array.Clear(arrayMap);
        Version++;
    }

    private QVBuilding? FirstIn(MapRect rect, int? exceptUid)
    {
        foreach (MapPos cell in rect)
            if (BuildingAt(cell) is var building && building.Alive() && building.uID != exceptUid)
                return building;
        return null;
    }
}
