using System.Numerics;
using System.Text.Json.Nodes;

namespace Vantor.Server;

public sealed partial class Player
{
    /// <summary>The UTC day that the figures below count.</summary>
    public long TileDay { get; set; }
    public int TileGames { get; set; }

    /// <summary>The tile count of the level handed out and not yet reported; 0 for none.</summary>
    public int TilePending { get; set; }

    /// <summary>When the pending level was handed out, which bounds the time that its result may claim.</summary>
    public long TileHandedAt { get; set; }

    /// <summary>The chooser row of the pending level, which a win marks in <see cref="TileWon"/>.</summary>
    public int TilePendingDiff { get; set; }

    /// <summary>A bit for each chooser row won today: each pays once and is not handed out again.</summary>
    public int TileWon { get; set; }
    public int TileBestTiles { get; set; }
    public int TileBestSeconds { get; set; }
}

/// <summary>The daily tile game: three levels a day, built with the same formula as the client's offline levels, so
/// that every level handed out is one the client can build.</summary>
public static partial class EventModule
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
        var player = call.Player;
        StartTileDay(call, player);
        int? diff = call.Args.OptionalInt("diff", min: 0, max: 2);
        if (player.TileGames >= TileGamesADay)
            throw new Refusal(NoTileGame);
        long day = call.Now / Day;
        if (diff is not { } chosen)
            return new()
            {
                ["diffc"] = new JsonArray([
                    .. Enumerable.Range(0, 3).Select(d => (JsonNode)TileLevel(day, d)["tiles"]!.GetValue<int>()),
                ]),
                ["won"] = new JsonArray([.. Enumerable.Range(0, 3).Select(d => (JsonNode)(Won(player, d) ? 1 : 0))]),
            };
        if (Won(player, chosen))
            throw new Refusal(NoTileGame);
        var level = TileLevel(day, chosen);
        player.TileGames++;
        (player.TilePending, player.TileHandedAt) = (level["tiles"]!.GetValue<int>(), call.Now);
        player.TilePendingDiff = chosen;
        return level;
    }

    [Api("event.setTileResult")]
    private static JsonObject SetTileResult(Call call)
    {
        var player = call.Player;
        StartTileDay(call, player);
        int result = call.Args.Int("result");
        int tiles = call.Args.Int("tiles");
        int elapsed = call.Args.Int("elapsed");
        int pending = player.TilePending;
        if (pending == 0 || result is not (TileWin or TileLoss) || tiles < 0 || tiles % 3 != 0 || tiles > pending)
            throw new Refusal(NoTileGame);
        if (elapsed < 0 || elapsed > call.Now - player.TileHandedAt + TileClockSlack)
            throw new Refusal(NoTileGame);
        if ((elapsed + 1) * MatchesASecond < tiles / 3)
            throw new Refusal(NoTileGame);
        if (result == TileWin && tiles != pending)
            throw new Refusal(NoTileGame);
        player.TilePending = 0;
        var reply = new JsonObject();
        if (result == TileWin && !Won(player, player.TilePendingDiff))
        {
            player.TileWon |= 1 << player.TilePendingDiff;
            int gems = TileWinGems[player.TilePendingDiff];
            reply["data"] = new JsonObject
            {
                ["gem"] = gems,
                ["end"] = player.Gem += gems,
                ["items"] = new JsonArray(),
            };
        }
        if (
            tiles > player.TileBestTiles
            || (tiles == player.TileBestTiles && tiles > 0 && elapsed < player.TileBestSeconds)
        )
            (player.TileBestTiles, player.TileBestSeconds) = (tiles, elapsed);
        return reply;
    }

    private static bool Won(Player player, int diff) => (player.TileWon & (1 << diff)) != 0;

    private static void StartTileDay(Call call, Player player)
    {
        long day = call.Now / Day;
        if (player.TileDay == day)
            return;
        (player.TileDay, player.TileGames, player.TilePending, player.TileWon) = (day, 0, 0, 0);
        (player.TileBestTiles, player.TileBestSeconds) = (0, 0);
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
