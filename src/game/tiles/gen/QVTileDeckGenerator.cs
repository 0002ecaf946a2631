/*
 * Finds places for decks by trial. The constructor lists the candidate cells, packed into bytes,
 * and shuffles them; GenerateDecks then draws them without repeats until enough decks stand or no
 * candidate is left, so it may return fewer than asked for. Two grids record what is taken: _s1
 * the six left columns, _s0 the top strip from column 6 on. AddDeck turns a claimed area into a
 * deck and, where possible, its mirror image. The counters are used up on the way, so an instance
 * serves a single run.
 */
namespace Quorvane;

/// <summary>Places the side decks around the board: in the strip above it and the columns to its left, mirrored into
/// the lower half.</summary>
public sealed class QVTileDeckGenerator : QVTileGenerator
{
    readonly int _tw,
        _th,
        _h;
    readonly bool[] _s0;
    readonly bool[,] _s1;
    readonly byte[] _ss;
    int _sl,
        _dc;
    readonly List<QVTileDeck> _ds = [];

    QVTileDeckGenerator(QVTileRandomGenerator g, int width, int height)
        : base(g)
    {
        _h = height;
        _tw = 2 * width + 6;
        _th = 2 * height + 4;
        _s0 = new bool[Math.Max(2 * width - 5, 0)];
        _s1 = new bool[6, height + 2];
        var cands = new List<byte>();
        for (int gy = 0; gy <= height - 4; gy++)
        for (int gx = 0; gx <= 4; gx++)
            cands.Add(SavePosition(gx, gy));
        for (int gx = 5; gx <= 2 * width; gx++)
            cands.Add(SavePosition(gx, 0));
        for (int gy = height - 3; gy <= height + 1; gy++)
            cands.Add(SavePosition(0, gy));
        _ss = [.. cands];
        _sl = _ss.Length;
        Shuffle(_ss);
    }

    /// <summary>
    /// Undone in GenerateDecks by / and % with _tw. At width and height 8 the largest value is 9 *
    /// 22 = 198, which fits a byte.
    /// </summary>
    byte SavePosition(int x, int y) => (byte)(x + y * _tw);

    public static QVTileDeck[] GenerateDecks(QVTileRandomGenerator rng, QVTileConfig config, int deckCount) =>
        [.. new QVTileDeckGenerator(rng, config.width, config.height).GenerateDecks(deckCount)];

    List<QVTileDeck> GenerateDecks(int maxDeckCount)
    {
        _dc = maxDeckCount;
        int ly = _h + 2;
        do
        {
            int a = Random(_sl);
            int cand = _ss[a];
            // The drawn candidate is swapped behind the shrinking end, so it cannot come up again.
            _sl--;
            QVTileRandomGenerator.Exchange(_ss, a, _sl);
            int gy = cand / _tw,
                gx = cand % _tw;
            if (gy == 0 && gx >= 6)
            {
                S0CheckAndOccupy(gx - 6, gx);
                continue;
            }
            if (gy == 0 && gx == 5)
            {
                // Such a deck has one column in _s1 and five in _s0. The strip is tested last
                // because its check also claims the cells.
                if (S1Check(5, 0, 1, 2) && S0CheckAndOccupy(0, 5))
                    S1Occupy(5, 0, 1, 2, true);
                continue;
            }
            if (gy == ly - 1)
            {
                // This row is its own mirror image and yields a single deck, so it is used just
                // for odd counts.
                if (maxDeckCount % 2 == 1 && S1Check(gx, ly - 1, 6, 1))
                    S1Occupy(gx, ly - 1, 6, 1, true);
                continue;
            }
            if (!S1Check(gx, gy, 2, 2))
                continue;
            // Lies across both grids: from gx = 3 it takes three columns of _s1 and three of _s0.
            // Its first two columns were checked above.
            if (gy == 0 && gx is >= 1 and <= 4 && Half && S1Check(gx + 2, 0, 4 - gx, 2) && S0CheckAndOccupy(0, gx))
            {
                S1Occupy(gx, 0, 6 - gx, 2, true);
                continue;
            }
            // Below ly - 6 an upright deck of six rows no longer fits, so a lying one is the sole
            // option there.
            if (gx == 0 && (gy > ly - 6 || Half))
            {
                if (S1Check(2, gy, 4, 2))
                {
                    S1Occupy(0, gy, 6, 2, true);
                    continue;
                }
                if (gy > ly - 6)
                    continue;
            }
            if (S1Check(gx, gy + 2, 2, 4))
                S1Occupy(gx, gy, 2, 6, false);
        } while (_dc > 0 && _sl > 0);
        return _ds;
    }

    bool S0CheckAndOccupy(int from, int end)
    {
        // Cells past the right end of the strip are not tracked, so a deck may reach beyond it.
        int a = Math.Min(_s0.Length, end);
        for (int i = from; i < a; i++)
            if (_s0[i])
                return false;
        for (int i = from; i < a; i++)
            _s0[i] = true;
        // Shorter spans belong to decks that S1Occupy adds.
        if (end - from == 6)
            AddDeck(from + 6, 0, true);
        return true;
    }

    /// <summary>Cells beyond the grid count as taken.</summary>
    bool S1Check(int x, int y, int w, int h)
    {
        if (x < 0 || y < 0 || x + w > _s1.GetLength(0) || y + h > _s1.GetLength(1))
            return false;
        for (int i = x; i < x + w; i++)
        for (int j = y; j < y + h; j++)
            if (_s1[i, j])
                return false;
        return true;
    }

    void S1Occupy(int x, int y, int w, int h, bool horizontal)
    {
        for (int i = x; i < x + w; i++)
        for (int j = y; j < y + h; j++)
            _s1[i, j] = true;
        AddDeck(x, y, horizontal);
    }

    void AddDeck(int x, int y, bool horizontal)
    {
        // Read once so that start and direction agree. When true, the bottom tile sits at the far
        // end, four cells on, and the deck fans back over the same area.
        bool h = Half;
        QVTileDeck.Direction dir,
            mirror;
        if (horizontal)
        {
            if (h)
                x += 4;
            dir = mirror = h ? QVTileDeck.Direction.Left : QVTileDeck.Direction.Right;
        }
        else
        {
            if (h)
                y += 4;
            dir = h ? QVTileDeck.Direction.Up : QVTileDeck.Direction.Down;
            mirror = h ? QVTileDeck.Direction.Down : QVTileDeck.Direction.Up;
        }
        // The mirrored row for a tile two cells high: at height 8, row 0 maps to 18 and row 9 to
        // itself.
        int my = _th - y - 2;
        _ds.Add(new QVTileDeck(x, y, dir));
        _dc--;
        if (my != y && _dc >= 1)
        {
            _ds.Add(new QVTileDeck(x, my, mirror));
            _dc--;
        }
    }
}
