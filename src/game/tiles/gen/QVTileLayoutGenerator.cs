/*
 * Builds the board of a tile level: it splits the tile count over the layers, then fills one layer
 * at a time on a grid of half-tile steps. Generate makes an instance for one run, and
 * GenerateLayout sets the quotas and picks rows, columns or a scatter for each layer. The layout
 * methods propose anchors, and TryAdd places them with their mirror images, sharing _layer, _rtc,
 * _tid and _places. Tiles that find no place are counted and returned. The draws come from one
 * seeded stream, so adding, dropping or reordering one changes the levels that existing seeds
 * give.
 */
namespace Quorvane;

/// <summary>Decides how many board tiles each layer takes and where they lie; what finds no room goes to the decks.</summary>
public sealed class QVTileLayoutGenerator : QVTileGenerator
{
    public const int MAXOFFSET = -2;

    public enum LayoutDirection
    {
        Random = 0,
        Horizontal = 1,
        Vertical = 2,
    }

    public enum MirrorMode
    {
        None = 0,
        Horizontal = 1,
        Vertical = 2,
        Holohedral = 3,
        Central = 4,
    }

    /// <summary>
    /// The grid has two cells per tile in both directions. An anchor is a tile's first cell and
    /// goes up to _tw - 2, so a row has _tw - 1 of them: width 8 gives _tw 16, _rw 15 and _dw 5.
    /// </summary>
    readonly int _tw,
        _th,
        _rw,
        _dw,
        _dh;
    /// <summary>
    /// Scratch space, refilled for each layer. Entries are bytes, so a grid must have at most 256
    /// anchors for them to stay distinct.
    /// </summary>
    readonly byte[] _rl;
    readonly List<byte> _places = [];
    QVTileLayer _layer = null!;
    byte _tid;
    /// <summary>
    /// Tiles still to place in the current layer; what is left when its layout ends joins the free
    /// ones.
    /// </summary>
    int _rtc;

    public QVTileLayer[] Layers { get; private set; } = [];

    QVTileLayoutGenerator(QVTileRandomGenerator g, int width, int height)
        : base(g)
    {
        _tw = 2 * width;
        _th = 2 * height;
        _rw = _tw - 1;
        _dw = _tw / 3;
        _dh = _th / 3;
        _rl = new byte[_rw * (_th - 1)];
    }

    public static int Generate(QVTileRandomGenerator rng, QVTileConfig config, out QVTileLayout layout)
    {
        var gen = new QVTileLayoutGenerator(rng, config.width, config.height);
        int free = gen.GenerateLayout(config.layerCount, config.tileCount);
        layout = new QVTileLayout(gen.Layers, gen._tw, config.tileCount - free);
        return free;
    }

    int GenerateLayout(int layerCount, int total)
    {
        int per = Math.Min(total, QVTileConfig.MaxBoardTiles) / layerCount;
        var quotas = new int[layerCount];
        Array.Fill(quotas, per);
        // A round moves one tile from layer b to layer c, so the sum stays at layerCount * per.
        // Both draws are taken even when they match.
        for (int i = 0; i < layerCount; i++)
        {
            int b = Random(layerCount),
                c = Random(layerCount);
            if (b == c)
                continue;
            quotas[b]--;
            quotas[c]++;
        }
        // Quotas are bytes in the level format; a level that would need a negative one cannot be built.
        if (quotas.Any(q => q is < 0 or > 255))
            throw new ArgumentException("a layer quota leaves the byte range", "layers");

        _tid = 1;
        // The remainder of the division and the tiles above the board's cap are free from the
        // start: 100 tiles on three layers, under a cap that does not bind, leave 1.
        int free = total - layerCount * per;
        Layers = new QVTileLayer[layerCount];
        for (int i = 0; i < layerCount; i++)
        {
            _layer = Layers[i] = new QVTileLayer(_tw, _th);
            _places.Clear();
            _rtc = quotas[i];
            switch (RandomLayoutDirection())
            {
                case LayoutDirection.Vertical:
                    LayoutLines(rows: false);
                    break;
                case LayoutDirection.Horizontal:
                    LayoutLines(rows: true);
                    break;
                default:
                    LayoutRandom();
                    break;
            }
            _layer.SetPlaces(_places);
            free += _rtc;
        }
        return free;
    }

    LayoutDirection RandomLayoutDirection()
    {
        int v = Random(100);
        return v < 45 ? LayoutDirection.Horizontal
            : v < 90 ? LayoutDirection.Vertical
            : LayoutDirection.Random;
    }

    MirrorMode RandomMirrorMode()
    {
        int v = Random(100);
        return v < 50 ? MirrorMode.Horizontal
            : v < 75 ? MirrorMode.Vertical
            : v < 87 ? MirrorMode.Holohedral
            : v < 97 ? MirrorMode.Central
            : MirrorMode.None;
    }

    /// <summary>
    /// The first half includes the middle anchor: for _tw 16 this is 7, and its mirror 16 - 7 - 2
    /// is 7 again.
    /// </summary>
    int HalfMaxX => _tw / 2 - 1;

    int HalfMaxY => _th / 2 - 1;

    bool TryAdd(int x, int y)
    {
        // The quota is tested first, so a full layer is not touched; id, place and count move on
        // only once the layer has accepted the tile.
        if (_rtc == 0 || !_layer.TryAdd(x, y, _tid))
            return false;
        _rtc--;
        _tid++;
        _places.Add((byte)(x + y * _tw));
        return true;
    }

    /// <summary>
    /// Images are tried only after the tile itself has found a place. They use the same quota and
    /// can fail one by one without undoing the first, so a layer may end up not quite symmetric.
    /// </summary>
    void TryAdd(int x, int y, MirrorMode mm)
    {
        if (!TryAdd(x, y) || mm == MirrorMode.None)
            return;
        int mx = _tw - x - 2,
            my = _th - y - 2;
        switch (mm)
        {
            // The mode names the axis: a horizontal mirror flips y.
            case MirrorMode.Horizontal:
                TryAdd(x, my);
                break;
            case MirrorMode.Vertical:
                TryAdd(mx, y);
                break;
            case MirrorMode.Holohedral:
                TryAdd(mx, y);
                TryAdd(x, my);
                TryAdd(mx, my);
                break;
            case MirrorMode.Central:
                TryAdd(mx, my);
                break;
        }
    }

    /// <summary>
    /// Writes the values min to max into _rl behind index maxR and shuffles just those. On return
    /// max is an index, not a value: maxR 14, min 2 and max 9 fill slots 15 to 22, and max becomes
    /// 22.
    /// </summary>
    void InitSubSequence(int maxR, int min, ref int max)
    {
        for (int v = min; v <= max; v++)
            _rl[maxR + 1 + v - min] = (byte)v;
        max = maxR + 1 + max - min;
        Shuffle(_rl, maxR + 1, max);
    }

    void LayoutRandom()
    {
        InitByteSequence(_rl);
        Shuffle(_rl);
        int minX = Random(_dw);
        int maxX = _tw - Random(_dw) - 2;
        int minY = Random(_dh);
        int maxY = _th - Random(_dh) - 2;
        var mm = RandomMirrorMode();
        switch (mm)
        {
            case MirrorMode.Horizontal:
                maxY = HalfMaxY;
                break;
            case MirrorMode.Vertical:
                maxX = HalfMaxX;
                break;
            case MirrorMode.Holohedral:
                maxY = HalfMaxY;
                maxX = HalfMaxX;
                break;
            case MirrorMode.Central:
                // A half turn maps either half of the grid onto the other, so a coin picks which
                // one is filled directly.
                if (Half)
                    maxY = HalfMaxY;
                else
                    maxX = HalfMaxX;
                break;
        }
        foreach (var anchor in _rl)
        {
            // Anchors are numbered row by row: with _rw 15, anchor 47 is x 2, y 3.
            int x = anchor % _rw,
                y = anchor / _rw;
            if (x < minX || x > maxX || y < minY || y > maxY)
                continue;
            TryAdd(x, y, mm);
            if (_rtc == 0)
                return;
        }
    }

    // Lines of tiles across the rows or down the columns: the two differ only in which axis is which.
    void LayoutLines(bool rows)
    {
        int along = rows ? _tw : _th,
            across = rows ? _th : _tw,
            alongDepth = rows ? _dw : _dh,
            acrossDepth = rows ? _dh : _dw;
        int alongHalf = rows ? HalfMaxX : HalfMaxY,
            acrossHalf = rows ? HalfMaxY : HalfMaxX;
        // Slots 0 to along - 2 hold the positions on a line. The line numbers go behind them, so
        // the shuffle for each line leaves the order of the lines alone.
        InitByteSequence(_rl, along - 2);
        int maxLine = across - Random(acrossDepth) - 2;
        int maxAlong = along - 2;
        bool redraw = true;
        var mm = RandomMirrorMode();
        // These mirrors produce the second half of the lines themselves, so lines are drawn from
        // the first half only.
        if (mm == MirrorMode.Central || mm == (rows ? MirrorMode.Horizontal : MirrorMode.Vertical))
            maxLine = acrossHalf;
        else if (mm != MirrorMode.None)
        {
            // A mirror along the lines keeps every line to the same first half.
            maxAlong = alongHalf;
            redraw = false;
            if (mm == MirrorMode.Holohedral)
                maxLine = acrossHalf;
        }
        int minLine = Random(acrossDepth);
        int last = maxLine;
        InitSubSequence(along - 2, minLine, ref last);
        for (int r = along - 1; r <= last; r++)
        {
            int line = _rl[r];
            int minAlong = Random(alongDepth);
            if (redraw)
                maxAlong = along - Random(alongDepth) - 2;
            Shuffle(_rl, 0, along - 2);
            for (int j = 0; j <= along - 2; j++)
            {
                int at = _rl[j];
                if (minAlong <= at && at <= maxAlong)
                {
                    if (rows)
                        TryAdd(at, line, mm);
                    else
                        TryAdd(line, at, mm);
                }
                if (_rtc == 0)
                    return;
            }
        }
    }
}
