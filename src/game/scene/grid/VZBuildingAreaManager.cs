namespace Vantor.Scene;

/// <summary>The ground on which no troop may be put down: every building and one cell around it. Also draws its outline.</summary>
[AutoRecycle(nameof(Forget))]
public sealed class VZBuildingAreaManager : Component
{
    // Airborne troops land on a strip along the high-x edge, one cell wider for each 4 per cent destroyed.
    private const int NarrowestLandingX = 42;
    private const int WidestLandingX = 22;
    private const int PercentPerLandingCell = 4;

    private static readonly Color _villageColor = new(1, 1, 1, 0.8f);
    private static readonly Color _battleColor = new(1, 0, 0, 0.8f);
    private static readonly MapPos[] _neighbours =
    [
        new(1, 0),
        new(-1, 0),
        new(0, 1),
        new(0, -1),
        new(1, 1),
        new(-1, 1),
        new(1, -1),
        new(-1, -1),
    ];

    private readonly CellMask mBuildingAreaMap = new();
    private AreaOutline buildingArea = null!;

    public static VZBuildingAreaManager instance { get; private set; } = null!;

    /// <summary>False off the map.</summary>
    public static bool IsOccupancy(int x, int y) => instance.mBuildingAreaMap[x, y];

    public static bool IsOccupancy(Vector3 point)
    {
        MapPos cell = QVUtility.WorldPosToMapPos(point, ObjectType.OT_Building);
        return IsOccupancy(cell.x, cell.y);
    }

    public static int GetLandingMinX(int damageRatio) =>
        Math.Max(NarrowestLandingX - damageRatio / PercentPerLandingCell, WidestLandingX);

    public static bool IsLandingOccupancy(int x, int y, int damageRatio) =>
        x < GetLandingMinX(damageRatio) || IsOccupancy(x, y);

    /// <summary>Gives the centre of the cell when it is free.</summary>
    public static bool GetEmptySpace(int x, int y, ref Vector3 hit)
    {
        if (IsOccupancy(x, y))
            return false;
        hit = QVUtility.MapPosToWorldPos(new MapPos(x, y), ObjectType.OT_Building);
        return true;
    }

    public static bool FindNearbyEmptySpace(int x, int y, ref Vector3 hit)
    {
        foreach (MapPos offset in _neighbours)
            if (GetEmptySpace(x + offset.x, y + offset.y, ref hit))
                return true;
        return false;
    }

    /// <summary>Gives the innermost free cell of the landing strip on a row.</summary>
    public static bool FindLandingSpace(int y, int damageRatio, ref Vector3 hit)
    {
        for (int x = GetLandingMinX(damageRatio); x < MapPos.BuildingGridSize; x++)
            if (GetEmptySpace(x, y, ref hit))
                return true;
        return false;
    }

    /// <summary>Marks the areas of the active scene's buildings anew.</summary>
    public void UpdateGraph()
    {
        Clear();
        List<QVObject> buildings = [];
        VZSceneManager.Active?.GetBattleBuildingList(buildings);
        foreach (QVBuilding building in buildings.OfType<QVBuilding>())
            mBuildingAreaMap.Mark(building.BuildingAreaRect);
        buildingArea.Trace(mBuildingAreaMap);
    }

    public void UpdateGraphBuild()
    {
        UpdateGraph();
        buildingArea.Show(_villageColor, fade: true);
    }

    public void UpdateGraphBattle()
    {
        UpdateGraph();
        buildingArea.Show(_battleColor, fade: false);
    }

    /// <summary>Flashes the areas, as when a troop is refused.</summary>
    public void AnimGraphBattle() => buildingArea.Show(_battleColor, fade: true);

    public void Clear()
    {
        mBuildingAreaMap.Clear();
        buildingArea.Erase();
    }

    protected override void Wake()
    {
        instance = this;
        buildingArea = Object.Add<AreaOutline>();
    }

    private static void Forget() => instance = null!;
}
