/// <summary>The offline mode's levels: each difficulty and level number always gives the same configuration.</summary>
public static class OfflineLevels
{
    public const int Levels = 300;

    public static JsonObject GenerateConfig(int difficulty, int level, out int mySeed)
    {
        var g = new QVTileRandomGenerator(difficulty + level * 43 + 654687587);
        mySeed = g.Random(int.MaxValue);
        int seed = g.Random(int.MaxValue);
        int b = Math.Clamp(difficulty, 0, 2);
        int c = g.Random(b, b + 3);
        int types = g.Random(c + 3, 2 * c + 8);
        int e = g.Random(Math.Max(4 * c * c, types + 1), 6 * c * c + 17);
        int tiles = 3 * e;
        double f = tiles * 1.25;
        int layers = RandInRange(g, f, 9, 49);
        int width = RandInRange(g, f / layers, 3, 7);
        int height = Math.Clamp(Nearest(f / layers / width), 3, 7);
        return new JsonObject
        {
            ["seed"] = seed,
            ["width"] = width,
            ["height"] = height,
            ["layers"] = layers,
            ["tiles"] = tiles,
            ["types"] = types,
            ["difficulty"] = c,
            ["prop_deck_size"] = 10,
            ["min_decks"] = 1,
            ["r_types"] = 0,
            ["r_frees"] = 0,
        };
    }

    public static int RandInRange(QVTileRandomGenerator g, double cap, int minDiv, int maxDiv)
    {
        int lo = Nearest(cap / maxDiv),
            hi = Nearest(cap / minDiv);
        return Math.Clamp(g.Random(lo, hi + 1), 3, 7);
    }

    /// <summary>Halves go to the even neighbour, as the level format has always rounded.</summary>
    public static int Nearest(double v) => (int)Math.Round(v, MidpointRounding.ToEven);
}
