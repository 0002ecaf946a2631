namespace Quorvane;

/// <summary>One layer of the board: a grid of half-tile cells holding the id of the tile on them (0 is empty).</summary>
public sealed class QVTileLayer(int w, int h)
{
    readonly byte[,] _data = new byte[w, h];
    byte[] _places = [];

    public byte this[int x, int y]
    {
        get => _data[x, y];
        set => _data[x, y] = value;
    }

    public int PlaceCount => _places.Length;

    public byte Place(int i) => _places[i];

    public bool TryAdd(int x, int y, byte id)
    {
        if (_data[x, y] != 0 || _data[x + 1, y] != 0 || _data[x, y + 1] != 0 || _data[x + 1, y + 1] != 0)
            return false;
        _data[x, y] = _data[x + 1, y] = _data[x, y + 1] = _data[x + 1, y + 1] = id;
        return true;
    }

    public void SetPlaces(List<byte> list) => _places = [.. list];
}

/// <summary>The layers of a level and a cursor that hands out their tiles bottom layer first.</summary>
public sealed class QVTileLayout(QVTileLayer[] layers, int tw, int count)
{
    int _p,
        _l,
        _c = count;

    public QVTileLayer this[int i] => layers[i];

    public int CurrentLayer => _l;

    public bool IsEnd => _c == 0;

    public int GetNextPosition(out int x, out int y)
    {
        if (_c == 0)
        {
            x = y = -1;
            return -1;
        }
        while (_p == layers[_l].PlaceCount)
        {
            _p = 0;
            _l++;
        }
        int place = layers[_l].Place(_p++);
        y = place / tw;
        x = place % tw;
        _c--;
        return layers[_l][x, y] - 1;
    }
}
