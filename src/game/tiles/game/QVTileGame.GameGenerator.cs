/*
 * Builds a level in two stages. Plan checks the configuration, then draws the board layout, the
 * sequence of kinds, the faces and the side decks, in that order and mostly from the generator
 * seeded by the configuration. GenerateGame runs Plan and then deals the sequence out to board and
 * decks, creating the tiles and noting which ones each covers. Plan works without a game, while
 * GenerateGame needs one, to which it hands the faces and the finished cover list.
 */
namespace Quorvane;

public abstract partial class QVTileGame
{
    /// <summary>Turns a configuration into tiles. Every draw and its order belong to the level.</summary>
    public sealed class GameGenerator(QVTileConfig cnf, QVTileGame? game, int mySeed)
    {
        readonly QVTileRandomGenerator _svRng = new(cnf.seed),
            _myRng = new(mySeed);
        /// <summary>
        /// One flat list for the whole game; a tile's covers are the overlapLength entries from
        /// overlapIdx on, so they must be added without a break.
        /// </summary>
        readonly List<QVTile> _overlappedTiles = [];
        QVTile?[] _tiles = [];
        QVTileLayout _layout = null!;
        int _free;

        public byte[] TileSequence { get; private set; } = [];

        public QVTileDeck[] Decks { get; private set; } = [];

        public string[] TileTypes { get; private set; } = [];

        public int FreeCount => _free;

        public QVTileLayout Layout => _layout;

        /// <summary>Everything but the tiles themselves; throws an argument error for a level that cannot be built.</summary>
        public void Plan()
        {
            if (cnf.Problem() is { } problem)
                throw new ArgumentException("the level cannot be built", problem);
            // The tiles the layout leaves over go to the decks; the rest, tileCount - _free, lie
            // on the board.
            _free = QVTileLayoutGenerator.Generate(_svRng, cnf, out _layout);
            TileSequence = QVTileSequenceGenerator.Generate(_svRng, cnf);
            _tiles = new QVTile?[cnf.tileCount - _free];
            var names = game?.GenerateTileTypes(cnf.tileTypeCount) ?? [.. QVTileFaces.Names];
            (cnf.randomTileType ? _myRng : _svRng).Shuffle(names);
            TileTypes = names;
            GenerateRandomDecks(_free);
        }

        public void GenerateGame()
        {
            Plan();
            // Set before the tiles exist, so that IconSpriteName can already be looked up while a
            // tile is initialised.
            game!._tileTypes = TileTypes;
            GenerateTiles(_free);
            game._overlappedTiles = [.. _overlappedTiles];
        }

        void GenerateRandomDecks(int f)
        {
            int p = cnf.propDeckSize,
                m = Math.Max(cnf.minDeckCount, 1),
                h1 = cnf.height - 1;
            // Rounded up: 20 tiles at 7 per deck ask for 3 decks. The larger of this and the
            // minimum is then capped at height - 1.
            int d0 = f / p + (f % p != 0 ? 1 : 0);
            int wanted = Math.Max(Math.Min(m, h1), Math.Min(d0, h1));
            Decks = QVTileDeckGenerator.GenerateDecks(_svRng, cnf, wanted);
            // Only the decks that found room are sized; the rest of their share goes to those.
            int d = Decks.Length;
            if (d == 0)
            {
                if (f > 0)
                    throw new ArgumentException("no room for the side decks", "width");
                return;
            }
            int q = f / d;
            if (q is >= 2 and <= 20)
            {
                // Decks are sized two at a time, leaving at least one tile for each later deck and
                // roughly 21 at most. With f = 20 and d = 4 the bounds are 1 and 9; a size of 6
                // leaves 8, which the last two split 4 and 4.
                for (int i = 2; i < d; i += 2)
                {
                    int hi = (f - (d - i)) / 2;
                    int lo = Math.Max((f - 21 * (d - i)) / 2, 1);
                    int size = lo < hi ? _svRng.Random(lo, hi + 1) : 1;
                    Decks[i - 2].tileCount = Decks[i - 1].tileCount = size;
                    f -= 2 * size;
                }
                if (d % 2 == 1)
                    Decks[d - 1].tileCount = f;
                else
                {
                    Decks[d - 2].tileCount = f / 2;
                    Decks[d - 1].tileCount = f - f / 2;
                }
            }
            else
            {
                for (int i = 0; i < d - 1; i++)
                    Decks[i].tileCount = q;
                // The last deck takes the remainder: 85 tiles on 4 decks give 21, 21, 21 and 22.
                Decks[d - 1].tileCount = f - q * (d - 1);
            }
        }

        void GenerateTiles(int free)
        {
            var rng = cnf.randomFreeTiles ? _myRng : _svRng;
            var decks = Decks;
            int active = decks.Length;
            for (int j = 0; j < active; )
            {
                // Empty decks move behind the active ones; j stays put because the deck swapped in
                // has to be checked too.
                if (decks[j].tileCount == 0)
                    QVTileRandomGenerator.Exchange(decks, j, --active);
                else
                    j++;
            }
            int pct = free * 100 / cnf.tileCount,
                cur = 0;
            for (int t = 0; t < cnf.tileCount; t++)
            {
                int kind = TileSequence[t];
                // Once one side has run out, the other is taken without a draw. Otherwise the deck
                // share decides: 30 free tiles of 120 make pct 25.
                bool board = active == 0 || (!_layout.IsEnd && pct < rng.Random(100));
                if (board)
                {
                    int idx = _layout.GetNextPosition(out int x, out int y);
                    int l = _layout.CurrentLayer;
                    var tile = game!.CreateTile(cnf, x, y);
                    _tiles[idx] = tile;
                    tile.InternalInit(kind, x + 3 * l + y, false, game);
                    if (l > 0)
                        ConfigureOverlap(tile, x, y, l);
                }
                else
                {
                    var deck = decks[cur];
                    // Counted before CreateTile, since LastDepth and LastOffset are worked out
                    // from created. A full deck leaves the active range here, but the local still
                    // refers to it.
                    if (++deck.created == deck.tileCount)
                        QVTileRandomGenerator.Exchange(decks, cur, --active);
                    cur = cur + 1 >= active ? 0 : cur + 1;
                    var tile = game!.CreateTile(cnf, deck);
                    tile.InternalInit(kind, deck.created - 1, true, game);
                    if (deck.lastTile is { } under)
                    {
                        tile.overlapLength = 1;
                        tile.overlapIdx = _overlappedTiles.Count;
                        AddOverlappedTile(under);
                    }
                    deck.lastTile = tile;
                }
            }
        }

        void ConfigureOverlap(QVTile tile, int x, int y, int layer)
        {
            int start = _overlappedTiles.Count,
                n = 0;
            for (int c = 0; c < 4; c++)
            {
                int cx = x + (c & 1),
                    cy = y + (c >> 1);
                // Each of the four cells records the nearest tile below it. A tile lying exactly
                // on another therefore lists it four times, which OnTileClick undoes entry by
                // entry.
                for (int l = layer - 1; l >= 0; l--)
                {
                    int id = _layout[l][cx, cy];
                    if (id == 0)
                        continue;
                    // Layers are dealt from the bottom up, so the lower tile has been created by
                    // now; ids start at 1 because 0 marks an empty cell.
                    var under =
                        _tiles[id - 1] ?? throw new NullReferenceException($"Tile at {cx},{cy},{l}#{id} not found");
                    AddOverlappedTile(under);
                    n++;
                    break;
                }
            }
            if (n > 0)
            {
                tile.overlapIdx = start;
                tile.overlapLength = (byte)n;
            }
        }

        void AddOverlappedTile(QVTile t)
        {
            t.IncrOverlapped();
            _overlappedTiles.Add(t);
        }
    }
}
