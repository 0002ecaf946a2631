namespace Vantor.Widgets;

/// <summary>Lays blocks left to right on shelves, a pixel apart. A shelf that refuses a block is never tried again.</summary>
internal sealed class ShelfPacker(int size)
{
    private int _x = 1;
    private int _y = 1;
    private int _shelfHeight;

    public void Clear() => (_x, _y, _shelfHeight) = (1, 1, 0);

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        (x, y) = (0, 0);
        if (width > size || height > size)
            return false;
        if (!Fits(width, height))
            (_x, _y, _shelfHeight) = (1, _y + _shelfHeight + 1, 0);
        if (!Fits(width, height))
            return false;
        (x, y) = (_x, _y);
        _x += width + 1;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return true;
    }

    private bool Fits(int width, int height) => _x + width <= size && _y + height <= size;
}
