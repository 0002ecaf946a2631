using System.Runtime.InteropServices;

namespace Vantor.Scene;

// A wave of troops from one spot rates the same few targets over and over. A search depends only on its two cells
// and on the tolls, so its route is kept until a wall stands, falls or goes.
public sealed partial class AStarPathMacro
{
    private const int Cells = MapPos.BuildingGridSize * MapPos.BuildingGridSize;

    // When either is full the memo starts over, so that it never grows during a battle.
    private const int MostRoutes = 1024;
    private const int RouteCellRoom = 32 * MostRoutes;

    private readonly Dictionary<long, Route> _routes = new(MostRoutes);

    // The cells of all kept routes, one after another, each with its cost from the start.
    private readonly List<MapPos> _routeCells = new(RouteCellRoom);
    private readonly List<int> _routeCosts = new(RouteCellRoom);
    private readonly WallState[] _walls = new WallState[Cells];
    private readonly List<(int Cell, QVBuilding Wall)> _wallsOnMap = [];
    private (VZMapManager? Map, int Version) _mapRead;
    private int _pricedWallCost = -1;

    private enum WallState : byte
    {
        None,
        Fallen,
        Standing,
    }

    /// <summary>The route found by a search from one building cell to another, or none.</summary>
    private Route RouteBetween(MapPos start, MapPos end)
    {
        if (!CheckBorder(start) || !CheckBorder(end))
            return default;
        long key = (long)_pricedWallCost << 32 | (uint)(Index(start) * Cells + Index(end));
        if (_routes.TryGetValue(key, out Route known))
            return known;
        // No route is longer than the grid has cells.
        if (_routes.Count == MostRoutes || _routeCells.Count > RouteCellRoom - Cells)
            ForgetRoutes();
        Route route = Search(start, end) == AStarResult.FOUND ? ReadRoute(start, end) : default;
        _routes.Add(key, route);
        return route;
    }

    /// <summary>Building cells from the target back to the start, as the search found them.</summary>
    private Route ReadRoute(MapPos start, MapPos end)
    {
        int first = _routeCells.Count;
        int nearestWall = -1;
        int cost = Keep(end);
        MapPos cell = end;
        do
        {
            cell = cell == start ? start : ParentOf(cell);
            if (_walls[Index(cell)] != WallState.None)
                nearestWall = _routeCells.Count - first;
            // Summing the running costs makes long routes weigh far more than short ones.
            cost += Keep(cell);
        } while (cell != start);
        return new Route(true, first, _routeCells.Count - first, cost, nearestWall);
    }

    private int Keep(MapPos cell)
    {
        _routeCells.Add(cell);
        _routeCosts.Add(CostTo(cell));
        return _routeCosts[^1];
    }

    private ReadOnlySpan<MapPos> CellsOf(Route route) =>
        CollectionsMarshal.AsSpan(_routeCells).Slice(route.First, route.Count);

    private ReadOnlySpan<int> CostsOf(Route route) =>
        CollectionsMarshal.AsSpan(_routeCosts).Slice(route.First, route.Count);

    private void ForgetRoutes()
    {
        _routes.Clear();
        _routeCells.Clear();
        _routeCosts.Clear();
    }

    /// <summary>Sets the tolls of standing walls, and drops the kept routes when any wall has changed.</summary>
    private void PriceWalls(int wallCost)
    {
        VZMapManager map = VZMapManager.instance;
        bool changed = _mapRead != (map, map.Version) && ReadWalls(map);
        foreach ((int cell, QVBuilding wall) in _wallsOnMap)
            changed |= Note(cell, wall.mCurState == QVStateID.STATE_Destroy ? WallState.Fallen : WallState.Standing);
        if (changed)
            ForgetRoutes();
        if (!changed && wallCost == _pricedWallCost)
            return;
        _pricedWallCost = wallCost;
        // Bombers and the rest take turns, and then only the standing walls change price.
        if (!changed)
        {
            foreach ((int cell, _) in _wallsOnMap)
                if (_walls[cell] == WallState.Standing)
                    Toll(CellAt(cell)) = wallCost;
            return;
        }
        for (int i = 0; i < Cells; i++)
            Toll(CellAt(i)) = _walls[i] == WallState.Standing ? wallCost : 0;
    }

    private static MapPos CellAt(int index) => new(index / MapPos.BuildingGridSize, index % MapPos.BuildingGridSize);

    /// <summary>Finds the walls afresh after buildings have been placed or removed.</summary>
    private bool ReadWalls(VZMapManager map)
    {
        _mapRead = (map, map.Version);
        _wallsOnMap.Clear();
        bool changed = false;
        for (int x = 0; x < MapPos.BuildingGridSize; x++)
        for (int y = 0; y < MapPos.BuildingGridSize; y++)
        {
            int cell = Index(new MapPos(x, y));
            if (map.arrayMap[x, y] is { objectID: QVObjectID.BID_Wall } wall)
                _wallsOnMap.Add((cell, wall));
            else
                changed |= Note(cell, WallState.None);
        }
        return changed;
    }

    private bool Note(int cell, WallState state)
    {
        if (_walls[cell] == state)
            return false;
        _walls[cell] = state;
        return true;
    }

    private static int Index(MapPos cell) => cell.x * MapPos.BuildingGridSize + cell.y;

    /// <param name="Cost">The sum of the running costs along the route.</param>
    /// <param name="NearestWall">The place on the route of the wall nearest the start, or -1.</param>
    private readonly record struct Route(bool Found, int First, int Count, int Cost, int NearestWall);
}
