namespace Vantor.Scene;

/// <summary>A rectangle of cells; its right and bottom edges are exclusive.</summary>
public struct MapRect(MapPos leftTop, int width, int height)
{
    public MapPos leftTop = leftTop;
    public int width = width;
    public int height = height;

    public MapRect(int x, int y, int width, int height)
        : this(new MapPos(x, y), width, height) { }

    public readonly int Right => leftTop.x + width;
    public readonly int Bottom => leftTop.y + height;

    public readonly bool Contain(MapPos p) => p.x >= leftTop.x && p.x < Right && p.y >= leftTop.y && p.y < Bottom;

    /// <summary>True when no cell lies outside min (inclusive) to max (exclusive) on either axis.</summary>
    public readonly bool IsWithin(int min, int max) =>
        leftTop.x >= min && Right <= max && leftTop.y >= min && Bottom <= max;

    /// <summary>The part that lies on a square grid of the given size.</summary>
    public readonly MapRect ClippedTo(int size)
    {
        int x = Math.Clamp(leftTop.x, 0, size);
        int y = Math.Clamp(leftTop.y, 0, size);
        return new MapRect(x, y, Math.Clamp(Right, x, size) - x, Math.Clamp(Bottom, y, size) - y);
    }

    /// <summary>Walks the cells, x outer and y inner.</summary>
    public readonly Enumerator GetEnumerator() => new(this);

    public struct Enumerator(MapRect rect)
    {
        private int _index = -1;

        public readonly MapPos Current => rect.leftTop + new MapPos(_index / rect.height, _index % rect.height);

        public bool MoveNext() => rect.height > 0 && ++_index < rect.width * rect.height;
    }
}
