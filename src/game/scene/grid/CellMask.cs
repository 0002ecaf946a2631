namespace Vantor.Scene;

/// <summary>One mark for each cell of the building grid. Cells off the grid are never marked.</summary>
internal sealed class CellMask
{
    private const int Size = MapPos.BuildingGridSize;

    private readonly bool[,] _marked = new bool[Size, Size];

    public bool this[int x, int y] => (uint)x < Size && (uint)y < Size && _marked[x, y];

    /// <summary>Marks the part of the rectangle that lies on the grid.</summary>
    public void Mark(MapRect rect)
    {
        foreach (MapPos cell in rect.ClippedTo(Size))
            _marked[cell.x, cell.y] = true;
    }

    public bool AnyIn(MapRect rect)
    {
        foreach (MapPos cell in rect)
            if (this[cell.x, cell.y])
                return true;
        return false;
    }

    public void Clear() => Array.Clear(_marked);
}
