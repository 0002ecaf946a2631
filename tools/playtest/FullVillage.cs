/*
 * Works out a building list from the game's own tables and hands it back without placing anything
 * in the game. Cells are sorted by their distance from the middle, walls claim theirs first, and
 * the other kinds then take the nearest free spot, widest first, because large ones are hardest to
 * fit later. The tables and the map manager must be loaded before the call.
 */
namespace Vantor.Playtest;

/// <summary>A top-level village, packed from the middle outwards inside two rings of walls.</summary>
public static class FullVillage
{
    private const int Middle = MapPos.BuildingGridSize / 2;

    public static List<(QVObjectID Kind, int Level, int X, int Y)> Buildings()
    {
        var table = QVUtility.GetBuildingPredefinedData();
        var taken = new HashSet<MapPos>();
        List<(QVObjectID, int, int, int)> placed = [];
        List<MapPos> cells = [];
        foreach (MapPos cell in new MapRect(2, 2, QVUtility.BuildAreaWidth, QVUtility.BuildAreaHeight))
            cells.Add(cell);
        // The sort is stable, so cells of one ring keep their order and the layout repeats.
        cells = [.. cells.OrderBy(RingOf)];

        foreach (MapPos cell in cells.Where(cell => RingOf(cell) is 12 or 19).Take(Allowed(QVObjectID.BID_Wall)))
            Put(QVObjectID.BID_Wall, new MapRect(cell, 1, 1));
        foreach (var (kind, row) in table.GetAllData().OrderByDescending(pair => pair.Value.buildingWidth))
        {
            if (kind is QVObjectID.BID_Wall or QVObjectID.BID_RallyPoint)
                continue;
            var size = (Width: row.buildingWidth, Height: row.buildingHeight);
            // First throws when no free spot is left.
            for (int i = 0; i < Allowed(kind); i++)
                Put(kind, cells.Select(cell => new MapRect(cell, size.Width, size.Height)).First(IsFree));
        }
        return placed;

        bool IsFree(MapRect rect)
        {
            foreach (MapPos cell in rect)
                if (taken.Contains(cell))
                    return false;
            return VZMapManager.instance.CheckBuildingBorder(rect);
        }

        void Put(QVObjectID kind, MapRect rect)
        {
            foreach (MapPos cell in rect)
                taken.Add(cell);
            placed.Add((kind, table.GetMaxLevel(kind), rect.leftTop.x, rect.leftTop.y));
        }
    }

    private static int Allowed(QVObjectID kind) =>
        QVUtility.GetTownCenterLevelPreData().GetData(kind)?.allowCount[^1] ?? 0;

    /// <summary>
    /// Measures from the cell's centre: offsets 12 and -13 from Middle give 12.5, cut to ring 12.
    /// </summary>
    private static int RingOf(MapPos cell) =>
        (int)Math.Max(Math.Abs(cell.x + 0.5 - Middle), Math.Abs(cell.y + 0.5 - Middle));
}
