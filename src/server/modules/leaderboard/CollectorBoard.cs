/*
 * Ranks stored museums and the made-up collectors in one list, by the summed value of their
 * pieces. Both kinds are first brought into the Collector shape, so scoring, sorting and row
 * building treat them alike. A museum's Coins play no part in the score.
 */
namespace Vantor.Server;

/// <summary>The collectors' board: the best museums.</summary>
public static class CollectorBoard
{
    private const int MostCollectors = 50;

    /// <summary>The best museums, scored as the market stall prices their pieces, so that market and ranking agree.</summary>
    [Api("leaderboard.getTopCollectors")]
    private static JsonObject GetTopCollectors(Call call)
    {
        var catalog = call.Server.Service<ItemCatalog>();
        // The filter has to stay ahead of the projection, which reads the player without a null
        // check; it also drops museums with no pieces.
        var players = call
            .Db.All<Museum>()
            .Select(museum => (museum, player: call.Db.Find<Player>(museum.Id)))
            .Where(pair => pair.player is not null && pair.museum.Pieces.Count > 0)
            .Select(pair => new Collector(
                pair.player!.Id,
                pair.player.Nickname,
                pair.player.Head,
                pair.player.Exp,
                pair.museum.Pieces,
                pair.player.GuildId
            ));
        // InOneOf picks from this list by a stable hash of the uid, so a change in its length or
        // order can move made-up collectors to other guilds.
        var guilds = GuildWorld.Of(call).Guilds.Take(Collectors.Seeded).ToList();
        // Three pieces valued 10 and two valued 50 score 130. Equal scores fall back to uid order,
        // which keeps ranks steady between requests.
        var ranked = call
            .Server.Service<Collectors>()
            .All.Select(collector => collector.InOneOf(guilds))
            .Concat(players)
            .Select(collector =>
                (collector, score: collector.Pieces.Sum(piece => piece.Count * catalog.MuseumValue(piece.Code)))
            )
            .OrderByDescending(entry => entry.score)
            .ThenBy(entry => entry.collector.Uid, StringComparer.Ordinal)
            .Take(MostCollectors);
        return new()
        {
            ["cs"] = Reply.List(
                ranked.Select((entry, index) => (JsonNode)CollectorRow(call, entry.collector, entry.score, index + 1))
            ),
        };
    }

    private static JsonObject CollectorRow(Call call, Collector collector, long score, int rank)
    {
        var row = new JsonObject
        {
            ["rank"] = rank,
            ["score"] = score,
            ["head"] = collector.Head,
            ["uid"] = collector.Uid,
            ["nickname"] = collector.Name,
            ["exp"] = collector.Exp,
        };
        // Without a guild that can be found, these three keys are absent from the row. "name" is
        // the guild's; the collector's own is "nickname".
        if (collector.GuildId != "" && call.Db.Find<Guild>(collector.GuildId) is { } guild)
            (row["union_id"], row["name"], row["flag"]) = (guild.Id, guild.Name, guild.Badge);
        return row;
    }
}
