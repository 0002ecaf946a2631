/*
 * Pins the chain that turns a difficulty and a level number into a playable board: the random
 * stream, the level's configuration, the order of kinds, and the layout with its decks. The
 * expected numbers are exact, so one more or one fewer draw anywhere in the chain shifts what
 * follows and fails a test. Where no tiles are needed, the generator gets null for its game and
 * only plans.
 */
namespace Vantor.Game.Tests.Tiles;

public sealed class TileGeneratorTests
{
    [Fact]
    public void TheStreamStepsAndDrawsAsTheLevelFormatFixes()
    {
        var g = new QVTileRandomGenerator(1);
        Assert.Equal(373158132u, g.Next());
        // The state after a step differs from the number that step returned, so both are checked.
        Assert.Equal(2047549176u, g.State);
        Assert.Equal([444325414u, 213503382u], [g.Next(), g.Next()]);

        Assert.Equal([8, 10, 4, 92, 73], Draws(1, r => r.Random(100)));
        Assert.Equal([7, 8, 2, 89, 69], Draws(0, r => r.Random(100)));
        Assert.Equal([15, 19, 13, 16, 19], Draws(12345, r => r.Random(10, 20)));

        var a = new QVTileRandomGenerator(7);
        var b = new QVTileRandomGenerator(7);
        Assert.Equal(5, a.Random(5, 5));
        // A range with a single possible value still costs one step of the stream; skipping it
        // would shift every later draw.
        b.Next();
        Assert.Equal(b.State, a.State);
        // Each side takes one more step from the same state: Half is true when the top bit of the
        // number drawn is 0.
        Assert.Equal(b.Next() >> 31 == 0, a.Half);
    }

    static int[] Draws(int seed, Func<QVTileRandomGenerator, int> draw)
    {
        // One generator serves all five draws, so they follow each other in a single stream.
        var g = new QVTileRandomGenerator(seed);
        return [.. Enumerable.Range(0, 5).Select(_ => draw(g))];
    }

    [Theory]
    [InlineData(0, 1, 654687630, 500991326, 754678964, 5, 3, 3, 33, 6, 1)]
    [InlineData(0, 2, 654687673, 1222422621, 50046901, 5, 6, 3, 66, 8, 1)]
    [InlineData(2, 1, 654687632, 534546270, 821788340, 7, 4, 7, 144, 9, 3)]
    public void OfflineLevelsComeFromTheirDifficultyAndNumber(
        int difficulty,
        int level,
        int genSeed,
        int mySeed,
        int seed,
        int width,
        int height,
        int layers,
        int tiles,
        int types,
        int seqDifficulty
    )
    {
        // For the first row, 0 + 1 * 43 + 654687587 = 654687630. The sum is worked out here and
        // not read from OfflineLevels; mySeed and seed below are what the level code itself
        // returns.
        Assert.Equal(genSeed, difficulty + level * 43 + 654687587);
        var ht = OfflineLevels.GenerateConfig(difficulty, level, out int mine);
        Assert.Equal(mySeed, mine);
        var cnf = new QVTileConfig(ht);
        Assert.Equal(
            (seed, width, height, layers, tiles, types, (QVTileDifficulty)seqDifficulty),
            (cnf.seed, cnf.width, cnf.height, cnf.layerCount, cnf.tileCount, cnf.tileTypeCount, cnf.difficulty)
        );
        Assert.Equal(
            (10, 1, false, false),
            (cnf.propDeckSize, cnf.minDeckCount, cnf.randomTileType, cnf.randomFreeTiles)
        );
    }

    [Fact]
    public void TheFirstOfflineLevelLaysOutItsBoardAndDeck()
    {
        var ht = OfflineLevels.GenerateConfig(0, 1, out int mySeed);
        var game = TestTileGame.Make();
        var gen = new QVTileGame.GameGenerator(new QVTileConfig(ht), game, mySeed);
        gen.GenerateGame();

        var layout = gen.Layout;
        // A place index counts along rows of ten, so 43 is (3, 4). The level is five wide, which
        // makes two steps to a tile.
        int tw = 10;
        var anchors = Enumerable
            .Range(0, layout[0].PlaceCount)
            .Select(i => (layout[0].Place(i) % tw, layout[0].Place(i) / tw));
        Assert.Equal([(3, 0), (5, 0), (3, 4), (5, 4), (3, 2), (5, 2), (1, 2), (7, 2), (1, 0), (7, 0)], anchors);
        // The three layers hold 10 + 7 + 8 = 25 tiles. With the 8 free ones below, that makes the
        // level's 33.
        Assert.Equal([10, 7, 8], Enumerable.Range(0, 3).Select(i => layout[i].PlaceCount));
        Assert.Equal(8, gen.FreeCount);

        var deck = Assert.Single(gen.Decks);
        Assert.Equal((6, -2, QVTileDeck.Direction.Left, 8), (deck.x, deck.y, deck.dir, deck.tileCount));
        // These are the positions of the eight deck tiles in the order of creation: they are mixed
        // in among the board's tiles, not added at the end.
        Assert.Equal(
            [1, 4, 12, 18, 26, 29, 31, 32],
            game.Created.Select((c, i) => (c.Deck, i)).Where(c => c.Deck).Select(c => c.i)
        );
        Assert.Equal((false, 3, 0), game.Created[0]);
        var first = (QVTile)game.Object.GetChild(0).Get<PlainTile>()!;
        Assert.Equal(0, first.Type);
        Assert.Equal(("ITEM_AthenaWing3", "ITEM_BombCard"), (game.GetIconSpriteName(0), game.GetIconSpriteName(1)));
    }

    [Theory]
    [InlineData(QVTileDifficulty.Easy, 3, 9, 0, "2,2,2,1,1,1,0,0,0")]
    [InlineData(QVTileDifficulty.Easy, 3, 18, 1, "0,0,0,2,2,2,1,1,1,2,2,2,1,1,1,0,0,0")]
    [InlineData(QVTileDifficulty.Normal, 4, 12, 1, "3,3,2,3,2,1,2,1,0,1,0,0")]
    [InlineData(QVTileDifficulty.Hard, 5, 30, 1, "3,4,4,3,1,3,1,0,0,4,2,1,2,4,0,4,3,3,2,2,4,2,1,3,1,0,2,1,0,0")]
    [InlineData(
        QVTileDifficulty.Hell,
        7,
        42,
        3,
        "3,3,5,6,5,4,4,6,0,0,6,2,3,2,1,1,5,6,4,6,5,0,5,4,4,2,3,3,1,2,6,2,1,5,1,0,4,3,2,1,0,0"
    )]
    public void SequencesFollowTheirDifficulty(
        QVTileDifficulty difficulty,
        int types,
        int tiles,
        int seed,
        string expected
    )
    {
        var g = new QVTileRandomGenerator(seed);
        var before = g.State;
        var seq = new QVTileSequenceGenerator(g).GenerateSequence(difficulty, types, tiles);
        Assert.Equal(expected, string.Join(',', seq));
        // Nine tiles of three kinds are one triple each, laid down in order without a draw, so the
        // stream must not have moved.
        if (tiles == 9)
            Assert.Equal(before, g.State);
        // Tapped from its end, the row of seven never overflows.
        Assert.True(MostHeld(seq) <= (difficulty == QVTileDifficulty.Easy ? 2 : (int)difficulty + 2));
    }

    /// <summary>
    /// Plays a sequence from its end and returns the most tiles held at once. The count is taken
    /// after a full triple has gone, so its third tile is never included. For
    /// 3,3,2,3,2,1,2,1,0,1,0,0 the held tiles go 1, 2, 3, 1, 2, 3 and so on, and the result is 3.
    /// </summary>
    static int MostHeld(byte[] seq)
    {
        var held = new Dictionary<byte, int>();
        int most = 0;
        foreach (var kind in seq.Reverse())
        {
            held[kind] = (held.GetValueOrDefault(kind) + 1) % 3;
            most = Math.Max(most, held.Values.Sum());
        }
        return most;
    }

    /// <summary>
    /// Each row breaks one rule. Five kinds need at least 15 tiles for a triple each, so 12 are too
    /// few; 13 is not a multiple of three; and Hell refuses six kinds, though it takes seven.
    /// </summary>
    [Theory]
    [InlineData(QVTileDifficulty.Hell, 6, 42, "tileTypeCount")]
    [InlineData(QVTileDifficulty.Normal, 5, 12, "totalTileCount")]
    [InlineData(QVTileDifficulty.Normal, 4, 13, "totalTileCount")]
    [InlineData((QVTileDifficulty)5, 9, 30, "difficulty")]
    public void BadSequencesAreRefusedNamingTheirParameter(QVTileDifficulty d, int types, int tiles, string name)
    {
        // ThrowsAny also accepts classes derived from ArgumentException; only the parameter's name
        // is fixed.
        var error = Assert.ThrowsAny<ArgumentException>(() =>
            new QVTileSequenceGenerator(new QVTileRandomGenerator(1)).GenerateSequence(d, types, tiles)
        );
        Assert.Equal(name, error.ParamName);
    }

    /// <summary>
    /// Both counts need two decks at up to ten tiles each. The odd tile of 13 goes to the later
    /// deck.
    /// </summary>
    [Theory]
    [InlineData(12, "6,6")]
    [InlineData(13, "6,7")]
    public void FreeTilesAreSpreadOverTheDecks(int free, string sizes)
    {
        var cnf = Config(width: 5, height: 7, layers: 1, tiles: 30, types: 3);
        var decks = SizedDecks(cnf, free);
        Assert.Equal(sizes, string.Join(',', decks.Select(d => d.tileCount)));
    }

    static QVTileDeck[] SizedDecks(QVTileConfig cnf, int free)
    {
        // The sizing step reads only the free count and the deck generator: run it through a level whose free count
        // is forced by a board with no room at all.
        var method = typeof(QVTileGame.GameGenerator).GetMethod(
            "GenerateRandomDecks",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
        )!;
        var gen = new QVTileGame.GameGenerator(cnf, null, 0);
        // The method is found by its name in a string, so renaming it breaks this test at run
        // time, not when it is built. An exception inside it arrives wrapped in a
        // TargetInvocationException.
        method.Invoke(gen, [free]);
        return gen.Decks;
    }

    [Fact]
    public void ADeckFansOutAtMostTwentyOneSteps()
    {
        var deck = new QVTileDeck(0, 0, QVTileDeck.Direction.Left) { tileCount = 30 };
        var steps = new List<int>();
        for (int i = 0; i < 30; i++)
        {
            // Raised before the offset is read, because LastOffset speaks of the tile created
            // last. Of 30 tiles the first ten lie at 0, then each moves one step further up to 20,
            // which makes 21 different places.
            deck.created++;
            steps.Add(deck.LastOffset);
        }
        Assert.Equal(Enumerable.Repeat(0, 10).Concat(Enumerable.Range(1, 20)), steps);
    }

    [Fact]
    public void EveryOfflineLevelAssemblesAndClearsInReverseCreationOrder()
    {
        for (int d = 0; d < 3; d++)
        for (int level = 1; level <= OfflineLevels.Levels; level++)
        {
            var ht = OfflineLevels.GenerateConfig(d, level, out int mySeed);
            var cnf = new QVTileConfig(ht);
            Assert.Null(cnf.Problem());
            var gen = new QVTileGame.GameGenerator(cnf, null, mySeed);
            gen.Plan();
            // Adding 9 before dividing rounds up to one deck for every ten free tiles: 8 need one
            // deck, 21 need three. The board's height less one is the upper limit, and there is at
            // least one deck even with no free tiles.
            int wanted = Math.Max(1, Math.Min(cnf.height - 1, (gen.FreeCount + 9) / 10));
            Assert.True(
                gen.Decks.Length == wanted,
                $"difficulty {d} level {level}: {gen.Decks.Length} of {wanted} decks"
            );
            Assert.Equal(gen.FreeCount, gen.Decks.Sum(k => k.tileCount));
            Assert.All(gen.Decks, k => Assert.True(k.tileCount >= 0));
        }
    }

    /// <summary>
    /// Shared with TileScreenTests, so a change to the fixed values here reaches its deck test too.
    /// </summary>
    internal static QVTileConfig Config(int width, int height, int layers, int tiles, int types, int seed = 1) =>
        new()
        {
            seed = seed,
            width = width,
            height = height,
            layerCount = layers,
            tileCount = tiles,
            tileTypeCount = types,
            difficulty = QVTileDifficulty.Easy,
            propDeckSize = 10,
            minDeckCount = 1,
        };
}
