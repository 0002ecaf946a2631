/*
 * Times five path searches on one crowded sandbox base. Measure builds the base, deploys two units
 * and fills two fine grids from the same buildings, then times each case in turn. Two cases go
 * through the shared AStarPath by way of Serve, and three search a fine grid directly. The loop
 * reports a median per case and carries the worst median and largest allocation into two closing
 * figures.
 */
using Vantor.Playtest;

namespace Vantor.Dev;

/// <summary>Path searches across a base with three rings of walls.</summary>
internal static class PathBench
{
    private const int WarmUp = 3000;
    private const int Runs = 300;

    [Bench("path")]
    private static void Measure(Figures figures)
    {
        using var box = new Sandbox();
        BuildBase(box);
        Pawn raider = box.Deploy(0, 0);
        Pawn jumper = box.Deploy(43, 0);
        jumper.throughWall = true;
        List<QVObject> farSide =
        [
            .. box.Scene.mDictOther.OrderBy(block => block.Position.Z + block.Position.X).Take(3),
        ];

        AStarPathMicro open = FineGridOf(box);
        AStarPathMicro split = FineGridOf(box);
        // This blocks a strip one cell wide at x 66 over the grid's full height, so no way leads
        // from (0, 0) to (131, 131).
        split.UpdateGraph(new MapRect(66, 0, 1, MapPos.WalkingGridSize), QVObjectID.BID_Farm, true);
        (string Name, Action Search)[] cases =
        [
            ("request", () => Serve(raider, farSide)),
            ("request_over_walls", () => Serve(jumper, farSide)),
            ("fine_across", () => open.FindPath(new MapPos(0, 0), new MapPos(131, 131))),
            ("fine_to_centre", () => open.FindPath(new MapPos(0, 0), new MapPos(66, 66))),
            ("unreachable", () => split.FindPath(new MapPos(0, 0), new MapPos(131, 131))),
        ];

        (double worst, double garbage) = (0, 0);
        foreach ((string name, Action search) in cases)
        {
            Figures.Time(WarmUp, search);
            double median = Figures.Percentile(Figures.Time(Runs, search), 0.5);
            figures.Add($"path.{name}_ms", median);
            worst = Math.Max(worst, median);
            garbage = Math.Max(garbage, Figures.Allocation(Runs, search));
        }
        figures.Add("path.worst_ms", worst);
        figures.Add("path.alloc_bytes", garbage);
    }

    private static void BuildBase(Sandbox box)
    {
        foreach (int inset in (int[])[3, 10, 17])
            box.WallIn(inset, inset, MapPos.BuildingGridSize - 2 * inset);
        // The rings must stand first, because each of the 144 spots tried (4, 7, up to 37 on both
        // axes) is skipped if occupied.
        for (int x = 4; x < 40; x += 3)
        for (int y = 4; y < 40; y += 3)
            if (!VZMapManager.instance.IsOccupancy(new MapRect(x, y, 3, 3)))
                box.Build(QVObjectID.BID_Barracks, x, y);
    }

    private static AStarPathMicro FineGridOf(Sandbox box)
    {
        var finder = new AStarPathMicro();
        foreach (QVBuilding building in box.Scene.GetBuildingList().OfType<QVBuilding>())
            finder.UpdateGraph(building.ColliderRect, building.objectID, true);
        return finder;
    }

    private static void Serve(Pawn unit, List<QVObject> candidates)
    {
        // Set before every request, so that each timed run starts from the same state.
        unit.State = QVStateID.STATE_Seek;
        AStarPath.instance.FindPath(unit, candidates);
        AStarPath.instance.UpdateLogic();
    }
}
