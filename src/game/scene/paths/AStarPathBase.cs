using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantor.Scene;

/// <summary>
/// The A* search of both finders, over a square grid with a blocked rim around it. Its neighbour
/// order, its estimate and its ending as soon as the target is reached are part of the replay format.
/// </summary>
public abstract class AStarPathBase
{
    public const int NON_DIAGONAL_COST = 10;
    public const int DIAGONAL_COST = 14;
    public const int WALL_COST = 120;
    public const int WALL_COST_BOMB = 30;

    /// <summary>The toll of a cell that cannot be entered.</summary>
    protected const int Blocked = -1;

    private const int FirstStamp = 10;
    private const int LastStamp = 1_000_000;

    /// <summary>A search that has closed this many cells checks that its target is not shut in.</summary>
    private const int DoubtAfter = 400;

    private readonly int _size;
    private readonly int _stride;
    private readonly Cell[] _cells;

    // Every expansion needs its cell's place, and two divisions by the stride cost more than the rest of it.
    private readonly MapPos[] _places;
    private readonly Step[] _steps;
    private readonly OpenList _open;
    private readonly int[] _floodQueue;
    private readonly bool[] _flooded;

    /// <summary>Marks this search's closed cells; one less marks its open ones. Older marks mean nothing.</summary>
    private int onClosedList = FirstStamp;

    protected AStarPathBase(int size)
    {
        _size = size;
        _stride = size + 2;
        _cells = new Cell[_stride * _stride];
        _places = [.. Enumerable.Range(0, _cells.Length).Select(i => new MapPos(i / _stride - 1, i % _stride - 1))];
        _open = new OpenList(_cells.Length);
        _floodQueue = new int[_cells.Length];
        _flooded = new bool[_cells.Length];
        _steps =
        [
            .. from dx in (int[])[-1, 0, 1]
            from dy in (int[])[-1, 0, 1]
            where dx != 0 || dy != 0
            select new Step(dx, dy, dx * _stride + dy, dx == 0 || dy == 0 ? NON_DIAGONAL_COST : DIAGONAL_COST),
        ];
        for (int i = 0; i < _cells.Length; i++)
            _cells[i].Toll = CheckBorder(PosOf(i)) ? 0 : Blocked;
    }

    public abstract AStarResult FindPath(MapPos startMapPos, MapPos targetMapPos);

    public bool CheckBorder(MapPos pos) => (uint)pos.x < (uint)_size && (uint)pos.y < (uint)_size;

    public bool CheckBorder(MapRect rect) => rect.IsWithin(0, _size);

    /// <summary>The cell before this one on the route found last.</summary>
    public MapPos ParentOf(MapPos pos) => PosOf(_cells[IndexOf(pos)].Parent);

    /// <summary>What the route found last costs from its start to this cell.</summary>
    public int CostTo(MapPos pos) => _cells[IndexOf(pos)].G;

    /// <summary>What entering the cell costs on top of the step, or <see cref="Blocked"/>.</summary>
    protected ref int Toll(MapPos pos) => ref _cells[IndexOf(pos)].Toll;

    /// <summary>Searches between two cells of the grid.</summary>
    protected AStarResult Search(MapPos start, MapPos target)
    {
        NextStamp();
        int goal = IndexOf(target);
        _cells[IndexOf(start)].G = 0;
        if (start == target)
            return AStarResult.FOUND;

        _open.Clear();
        _open.Push(IndexOf(start), 0);
        for (int closed = 1; _open.Count > 0; closed++)
        {
            Expand(_open.Pop(), target);
            if (_cells[goal].Mark == onClosedList - 1)
                return AStarResult.FOUND;
            if (closed == DoubtAfter && IsShutIn(goal))
                break;
        }
        return AStarResult.NONEXISTENT;
    }

    /// <summary>
    /// True when no route leads to the goal. Flooding its side is far cheaper than letting the search
    /// find that out by closing the whole map, and leaves the routes that exist as they are.
    /// </summary>
    protected virtual bool IsShutIn(int goal)
    {
        Array.Clear(_flooded);
        _floodQueue[0] = goal;
        _flooded[goal] = true;
        for (int head = 0, tail = 1; head < tail; head++)
        {
            foreach (Step step in _steps)
            {
                int next = _floodQueue[head] + step.Offset;
                if (_flooded[next])
                    continue;
                _flooded[next] = true;
                if (_cells[next].Mark >= onClosedList - 1)
                    return false;
                if (_cells[next].Toll != Blocked)
                    _floodQueue[tail++] = next;
            }
        }
        return true;
    }

    // Runs for every cell that a search closes: the eight neighbours are unrolled in the order of _steps, and the
    // cells are read without bounds checks, which the blocked rim makes needless.
    private void Expand(int current, MapPos target)
    {
        ref Cell cells = ref MemoryMarshal.GetArrayDataReference(_cells);
        int closedMark = onClosedList;
        MapPos fromTarget = _places[current] - target;
        ref Cell here = ref Unsafe.Add(ref cells, current);
        int costHere = here.G;
        here.Mark = closedMark;

        int stride = _stride;
        (int x, int y) = (fromTarget.x, fromTarget.y);
        Visit(ref cells, current, current - stride - 1, costHere + DIAGONAL_COST, x - 1, y - 1, closedMark);
        Visit(ref cells, current, current - stride, costHere + NON_DIAGONAL_COST, x - 1, y, closedMark);
        Visit(ref cells, current, current - stride + 1, costHere + DIAGONAL_COST, x - 1, y + 1, closedMark);
        Visit(ref cells, current, current - 1, costHere + NON_DIAGONAL_COST, x, y - 1, closedMark);
        Visit(ref cells, current, current + 1, costHere + NON_DIAGONAL_COST, x, y + 1, closedMark);
        Visit(ref cells, current, current + stride - 1, costHere + DIAGONAL_COST, x + 1, y - 1, closedMark);
        Visit(ref cells, current, current + stride, costHere + NON_DIAGONAL_COST, x + 1, y, closedMark);
        Visit(ref cells, current, current + stride + 1, costHere + DIAGONAL_COST, x + 1, y + 1, closedMark);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Visit(
        ref Cell cells,
        int current,
        int next,
        int stepCost,
        int toTargetX,
        int toTargetY,
        int closedMark
    )
    {
        ref Cell cell = ref Unsafe.Add(ref cells, next);
        if (cell.Mark == closedMark || cell.Toll == Blocked)
            return;

        int cost = stepCost + cell.Toll;
        if (cell.Mark != closedMark - 1)
        {
            _open.Push(next, cost + NON_DIAGONAL_COST * (Math.Abs(toTargetX) + Math.Abs(toTargetY)));
            cell.Mark = closedMark - 1;
        }
        else if (cost < cell.G)
        {
            _open.Cheapen(next, cell.G - cost);
        }
        else
        {
            return;
        }
        cell.G = cost;
        cell.Parent = current;
    }

    private void NextStamp()
    {
        if (onClosedList > LastStamp)
        {
            onClosedList = FirstStamp;
            foreach (ref Cell cell in _cells.AsSpan())
                cell.Mark = 0;
        }
        onClosedList += 2;
    }

    private int IndexOf(MapPos pos) => (pos.x + 1) * _stride + pos.y + 1;

    private MapPos PosOf(int index) => _places[index];

    private struct Cell
    {
        public int Toll;
        public int Mark;
        public int G;
        public int Parent;
    }

    private readonly record struct Step(int X, int Y, int Offset, int Cost);
}
