using System.Text.Json.Nodes;
using static Vantor.Server.ActivityCalendar;

namespace Vantor.Server;

/// <summary>The daily tile game: three levels a day, taken from the offline mode's levels, so that every level handed
/// out is one the client can build.</summary>
public static class TileGames
{
    private const int TileGamesADay = 3;
    private const int NoTileGame = -1;
    private const int TileWin = 7912;
    private const int TileLoss = 5208;
    private const string LevelsFile = "tile-levels.json";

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
                    .. Enumerable
                        .Range(0, 3)
                        .Select(d => (JsonNode)TileLevel(call.Content, day, d)["tiles"]!.GetValue<int>()),
                ]),
                ["won"] = new JsonArray([.. Enumerable.Range(0, 3).Select(d => (JsonNode)(record.Won(d) ? 1 : 0))]),
            };
        if (record.Won(chosen))
            throw new Refusal(NoTileGame);
        var level = TileLevel(call.Content, day, chosen);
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
    private static JsonObject TileLevel(GameContent content, long day, int diff)
    {
        int count = content.Json(LevelsFile)["levels"]![diff]!.AsArray().Count;
        for (int k = 0; k < count; k++)
        {
            int level = (int)((day * 7 + k) % count) + 1;
            var config = TileConfig(content, diff, level);
            int tiles = config["tiles"]!.GetValue<int>();
            if (
                diff == 0 ? tiles <= 90
                : diff == 1 ? tiles is > 90 and <= 150
                : tiles > 150
            )
                return config;
        }
        return TileConfig(content, diff, 1);
    }

    /// <summary>A level as the client builds it, from the table that its offline mode plays too: the row's numbers and
    /// the flags, which stay 0 so that the client's own seed changes nothing. The row's "deal" is the offline seed.</summary>
    internal static JsonObject TileConfig(GameContent content, int difficulty, int level)
    {
        var levels = content.Json(LevelsFile);
        var config = new JsonObject();
        foreach (var (key, value) in levels["levels"]![difficulty]![level - 1]!.AsObject())
            if (key != "deal")
                config[key] = value!.DeepClone();
        foreach (var (key, value) in levels["flags"]!.AsObject())
            config[key] = value!.DeepClone();
        return config;
    }
}
