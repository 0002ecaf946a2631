using System.Numerics;
using System.Text.Json.Nodes;
using static Vantor.Server.ActivityCalendar;

namespace Vantor.Server;

/// <summary>The daily tile game: three levels a day, built with the same formula as the client's offline levels, so
/// that every level handed out is one the client can build.</summary>
public static class TileGames
{
    private const int TileGamesADay = 3;
    private const int NoTileGame = -1;
    private const int TileWin = 7912;
    private const int TileLoss = 5208;
    private const int TileLevels = 300;

    /// <summary>Diamonds for a win, by chooser row: the harder rows take several times as long.</summary>
    private static readonly int[] TileWinGems = [5, 10, 20];

    /// <summary>Whole seconds on two clocks may differ by this much.</summary>
    private const int TileClockSlack = 2;

    /// <summary>Faster than anyone taps: three tiles make a match, and no hand makes more than four a second.</summary>
    private const int MatchesASecond = 4;

    [Api("event.getTileConfig")]
    private static JsonObject GetTileConfig(Call call)
    {
        var record = call.Own<TileRecord>();
        record.StartDay(call.Now / Day);
        int? diff = call.Args.OptionalInt("diff", min: 0, max: 2);
        if (record.TileGames >= TileGamesADay)
            throw new Refusal(NoTileGame);
        long day = call.Now / Day;
        if (diff is not { } chosen)
            return new()
            {
                ["diffc"] = new JsonArray([
                    .. Enumerable.Range(0, 3).Select(d => (JsonNode)TileLevel(day, d)["tiles"]!.GetValue<int>()),
                ]),
                ["won"] = new JsonArray([.. Enumerable.Range(0, 3).Select(d => (JsonNode)(record.Won(d) ? 1 : 0))]),
            };
        if (record.Won(chosen))
            throw new Refusal(NoTileGame);
        var level = TileLevel(day, chosen);
        record.TileGames++;
        (record.TilePending, record.TileHandedAt) = (level["tiles"]!.GetValue<int>(), call.Now);
        record.TilePendingDiff = chosen;
        return level;
    }

    [Api("event.setTileResult")]
    private static JsonObject SetTileResult(Call call)
    {
        var (player, record) = (call.Player, call.Own<TileRecord>());
        record.StartDay(call.Now / Day);
        int result = call.Args.Int("result");
        int tiles = call.Args.Int("tiles");
        int elapsed = call.Args.Int("elapsed");
        int pending = record.TilePending;
        if (pending == 0 || result is not (TileWin or TileLoss) || tiles < 0 || tiles % 3 != 0 || tiles > pending)
            throw new Refusal(NoTileGame);
        if (elapsed < 0 || elapsed > call.Now - record.TileHandedAt + TileClockSlack)
            throw new Refusal(NoTileGame);
        if ((elapsed + 1) * MatchesASecond < tiles / 3)
            throw new Refusal(NoTileGame);
        if (result == TileWin && tiles != pending)
            throw new Refusal(NoTileGame);
        record.TilePending = 0;
        var reply = new JsonObject();
        if (result == TileWin && !record.Won(record.TilePendingDiff))
        {
            record.TileWon |= 1 << record.TilePendingDiff;
            int gems = TileWinGems[record.TilePendingDiff];
            reply["data"] = new JsonObject
            {
                ["gem"] = gems,
                ["end"] = player.Gem += gems,
                ["items"] = new JsonArray(),
            };
        }
        if (
            tiles > record.TileBestTiles
            || (tiles == record.TileBestTiles && tiles > 0 && elapsed < record.TileBestSeconds)
        )
            (record.TileBestTiles, record.TileBestSeconds) = (tiles, elapsed);
        return reply;
    }

    /// <summary>The day's level of a chooser row: the first level from the day's number on whose tile count falls in
    /// the row's band (up to 90, 91 to 150, above 150).</summary>
    private static JsonObject TileLevel(long day, int diff)
    {
        for (int k = 0; k < TileLevels; k++)
        {
            int level = (int)((day * 7 + k) % TileLevels) + 1;
            var config = TileConfig(diff, level);
            int tiles = config["tiles"]!.GetValue<int>();
            if (
                diff == 0 ? tiles <= 90
                : diff == 1 ? tiles is > 90 and <= 150
                : tiles > 150
            )
                return config;
        }
        return TileConfig(diff, 1);
    }

    /// <summary>The offline levels' formula, tied to the client's by a test; the flags stay 0 so that the client's own seed changes nothing.</summary>
    internal static JsonObject TileConfig(int difficulty, int level)
    {
        var g = new TileStream(difficulty + level * 43 + 654687587);
        g.Next(int.MaxValue);
        int seed = g.Next(int.MaxValue);
        int b = Math.Clamp(difficulty, 0, 2);
        int c = g.Next(b, b + 3);
        int types = g.Next(c + 3, 2 * c + 8);
        int e = g.Next(Math.Max(4 * c * c, types + 1), 6 * c * c + 17);
        int tiles = 3 * e;
        double f = tiles * 1.25;
        int layers = Within(g, f, 9, 49);
        int width = Within(g, f / layers, 3, 7);
        int height = Math.Clamp((int)Math.Round(f / layers / width, MidpointRounding.ToEven), 3, 7);
        return new()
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

    private static int Within(TileStream g, double cap, int minDiv, int maxDiv)
    {
        int lo = (int)Math.Round(cap / maxDiv, MidpointRounding.ToEven),
            hi = (int)Math.Round(cap / minDiv, MidpointRounding.ToEven);
        return Math.Clamp(g.Next(lo, hi + 1), 3, 7);
    }

    /// <summary>The tile levels' seeded stream, as the level format fixes it.</summary>
    private sealed class TileStream(int seed)
    {
        private uint _state = unchecked((uint)seed);

        private uint Step() => BitOperations.RotateLeft(_state = unchecked(_state * 65537u + 2047483639u), 9);

        public int Next(int max) => (int)(((long)Step() * max) >> 32);

        public int Next(int min, int max) => min + (int)(((long)Step() * (max - min)) >> 32);
    }
}
