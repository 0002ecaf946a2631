/*
 * Checks the walking-grid search in AStarPathMicro, both for exact routes and for which targets
 * count as reachable. Random maps are laid in the finder and in a plain array of tiles, and its
 * routes must equal those of PlainSearch cell by cell, ties included. PlainSearch is therefore the
 * reference: its costs, heap order and stopping point all decide which of several routes comes
 * out. The other tests use small fixed maps for edges, walls, grid bounds and barriers that
 * change.
 */
namespace Vantor.Tests.Scene;

public class PathSearchTests
{
    private const int Size = MapPos.WalkingGridSize;

    [Fact]
    public void RoutesMatchTheReplayFormatWhateverWasSearchedBefore()
    {
        // The fixed seed gives the same maps on each run, so a failure can be repeated.
        var random = new Random(7);
        // One finder serves all the maps, so anything left over from an earlier search or map
        // would show as a differing route.
        var finder = new AStarPathMicro();
        int found = 0,
            missed = 0;
        for (int map = 0; map < 12; map++)
        {
            finder.Clear();
            var tiles = new QVObjectID?[Size, Size];
            for (int i = 0; i < 60 * map; i++)
            {
                // The upper bounds of Next are exclusive: a start of at most Size - 9 and a length
                // of at most 8 keep the rectangle inside the grid.
                var rect = new MapRect(
                    random.Next(Size - 8),
                    random.Next(Size - 8),
                    random.Next(1, 9),
                    random.Next(1, 9)
                );
                QVObjectID kind = i % 4 == 0 ? QVObjectID.BID_Wall : QVObjectID.BID_Farm;
                finder.UpdateGraph(rect, kind, true);
                // Later rectangles overwrite earlier ones here, and the finder has to treat
                // overlaps the same way.
                foreach (MapPos cell in rect)
                    tiles[cell.x, cell.y] = kind;
            }
            for (int i = 0; i < 15; i++)
            {
                MapPos start = new(random.Next(Size), random.Next(Size)),
                    target = new(random.Next(Size), random.Next(Size));
                if (!finder.CanBeArrive(target))
                    continue;
                List<MapPos>? route =
                    finder.FindPath(start, target) == AStarResult.FOUND
                        ? finder.mPathList.ConvertAll(point => QVUtility.WorldPosToMapPos(point, ObjectType.OT_Avatar))
                        : null;
                Assert.Equal(PlainSearch(tiles, start, target), route);
                _ = route == null ? missed++ : found++;
            }
        }
        // Guards against maps so open or so crowded that the comparison would prove little.
        Assert.True(found > 50 && missed > 3, $"{found} found, {missed} missed");
    }

    [Fact]
    public void FineSearchEndsOnAnEdgeOrAWallButNotInsideABuilding()
    {
        var finder = new AStarPathMicro();
        finder.UpdateGraph(new MapRect(10, 10, 5, 5), QVObjectID.BID_Farm, true);
        finder.UpdateGraph(new MapRect(30, 10, 5, 5), QVObjectID.BID_Wall, true);
        finder.UpdateGraph(new MapRect(130, 0, 3, 3), QVObjectID.BID_Farm, true);

        // The farm covers 10 to 14 both ways, so (10, 12) is on its edge and can be a target
        // although it is not walkable, while (12, 12) lies inside and cannot.
        Assert.Equal(AStarResult.FOUND, finder.FindPath(default, new MapPos(10, 12)));
        Assert.False(finder.IsWalkable(new MapPos(10, 12)));
        Assert.Equal(AStarResult.NONEXISTENT, finder.FindPath(default, new MapPos(12, 12)));
        Assert.Equal(AStarResult.FOUND, finder.FindPath(default, new MapPos(32, 12)));
        // A search from a cell to itself reports no route, as does a target one column past the
        // grid.
        Assert.Equal(AStarResult.NONEXISTENT, finder.FindPath(default, default));
        Assert.Equal(AStarResult.NONEXISTENT, finder.FindPath(default, new MapPos(Size, 0)));
        Assert.True(finder.IsWalkable(new MapPos(131, 0)));
        // Row 15 is the first below the farm, two cells from the one asked about.
        Assert.Equal(new MapPos(12, 15), finder.GetWalkableSurround(new MapPos(12, 13)));
    }

    [Fact]
    public void AGapOpenedOrClosedInABarrierCountsForTheNextSearch()
    {
        var finder = new AStarPathMicro();
        var gap = new MapRect(66, 70, 1, 1);
        finder.UpdateGraph(new MapRect(66, 0, 1, Size), QVObjectID.BID_Farm, true);
        MapPos start = default,
            target = new(Size - 1, Size - 1);
        // The first pass blocks a cell that the barrier already blocks, and one removal must still
        // open it, so blocking is not counted up.
        foreach (bool open in (bool[])[false, true, false])
        {
            finder.UpdateGraph(gap, QVObjectID.BID_Farm, !open);
            Assert.Equal(open ? AStarResult.FOUND : AStarResult.NONEXISTENT, finder.FindPath(start, target));
        }
        // Ending beside the barrier, or on it, needs no way through.
        Assert.Equal(AStarResult.FOUND, finder.FindPath(start, new MapPos(66, 5)));
        Assert.Equal(AStarResult.FOUND, finder.FindPath(new MapPos(67, 5), target));
    }

    /// <summary>The search as the replay format defines it, with no regard for speed.</summary>
    private static List<MapPos>? PlainSearch(QVObjectID?[,] tiles, MapPos start, MapPos target)
    {
        // Holds the cheapest cost so far and the parent of each cell seen. The start is its own
        // parent.
        Dictionary<(int, int), (int G, MapPos Parent)> reached = new() { [(start.x, start.y)] = (0, start) };
        var closed = new bool[Size, Size];
        // The heap counts from 1, so that the children of u are 2u and 2u + 1; slot 0 is only
        // filler.
        List<MapPos> heap = [default, start];
        while (heap.Count > 1)
        {
            MapPos here = heap[1];
            closed[here.x, here.y] = true;
            heap[1] = heap[^1];
            heap.RemoveAt(heap.Count - 1);
            for (int u = 1, v = 1; ; u = v)
            {
                // With >= a tie moves too, and when parent and both children are equal the right
                // child wins. A strict comparison would give other routes of the same cost.
                foreach (int child in (int[])[2 * u, 2 * u + 1])
                    if (child < heap.Count && F(heap[v]) >= F(heap[child]))
                        v = child;
                if (v == u)
                    break;
                (heap[u], heap[v]) = (heap[v], heap[u]);
            }

            foreach (MapPos next in new MapRect(here.x - 1, here.y - 1, 3, 3))
            {
                // The bounds test must come first, since the array lookups after it would throw
                // outside the grid. A farm cell can be entered only as the target.
                if (
                    next.IsSubOverflow
                    || closed[next.x, next.y]
                    || (tiles[next.x, next.y] == QVObjectID.BID_Farm && next != target)
                )
                    continue;
                // A straight step costs 10 and a diagonal 14, and entering a wall adds 120, so a
                // diagonal step onto a wall costs 134.
                int g =
                    reached[(here.x, here.y)].G
                    + (next.x == here.x || next.y == here.y ? 10 : 14)
                    + (tiles[next.x, next.y] == QVObjectID.BID_Wall ? 120 : 0);
                if (!reached.TryGetValue((next.x, next.y), out var known))
                    heap.Add(next);
                else if (g >= known.G)
                    continue;
                // Must be stored before sifting up, because F looks the cell's cost up here and
                // would throw for a new one.
                reached[(next.x, next.y)] = (g, here);
                for (int m = heap.LastIndexOf(next); m > 1 && F(heap[m / 2]) >= F(heap[m]); m /= 2)
                    (heap[m], heap[m / 2]) = (heap[m / 2], heap[m]);
            }
            // The search stops once the target has been reached, not when it comes off the heap,
            // so the route is not always the cheapest.
            if (!reached.ContainsKey((target.x, target.y)))
                continue;
            List<MapPos> route = [target];
            while (route[0] != start)
                route.Insert(0, reached[(route[0].x, route[0].y)].Parent);
            return route;
        }
        return null;

        int F(MapPos cell) => reached[(cell.x, cell.y)].G + QVUtility.Manhattan(cell, target);
    }
}
