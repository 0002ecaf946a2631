/*
 * Both endpoints go through CityBoardRows, which resolves the world from the arguments, looks up
 * the CityBoard stored for that world and season, and ranks guild ids by score. The battle board
 * uses the stored totals as they stand. The occupation board passes them through Held, which adds
 * the time still running on cities owned now, so its scores grow between requests without being
 * stored here.
 */
namespace Vantor.Server;

// The city war's two boards for a world and its season: the defence each guild has taken, and the time it has held
// cities. Both answer 0, with an empty list when there is nothing to show.
public static class CityWarBoards
{
    private const int MostCityRows = 50;

    [Api("leaderboard.getCWBattle")]
    private static JsonObject CityBattleBoard(Call call) => CityBoardRows(call, occupation: false);

    [Api("leaderboard.getCWOccupy")]
    private static JsonObject CityOccupyBoard(Call call) => CityBoardRows(call, occupation: true);

    private static JsonObject CityBoardRows(Call call, bool occupation)
    {
        var rules = CityWarRules.Of(call);
        if (rules.WorldArg(call.Args) is not { } id)
            return new() { ["unions"] = new JsonArray() };
        var world = CityWar.Open(call, id);
        var phase = rules.PhaseAt(call.Now);
        // A negative season has no board to look up; the null then yields empty scores, and so an
        // empty list.
        var board = phase.Season < 0 ? null : call.Db.Find<CityBoard>(CityBoard.IdOf(world.World, phase.Season));
        var scores = occupation ? Held(call, rules, world, board, phase) : new(board?.Taken ?? []);
        var rows = new JsonArray();
        foreach (
            var (guildId, score) in scores
                .Where(pair => pair.Value > 0)
                .OrderByDescending(pair => pair.Value)
                .ThenBy(pair => pair.Key, StringComparer.Ordinal)
                .Take(MostCityRows)
        )
        {
            // This check comes after the cut to 50, so an id without a guild leaves the reply a
            // row shorter.
            if (call.Db.Find<Guild>(guildId) is not { } guild)
                continue;
            var row = new JsonObject
            {
                ["name"] = guild.Name,
                ["level"] = guild.Level,
                ["flag"] = guild.Badge,
                ["score"] = score,
            };
            // The guild's current city of the highest tier, the lowest key winning a tie; a guild
            // that holds none now gets the key type's default.
            if (occupation)
                row["extra"] = world
                    .Cities.Values.Where(city => city.GuildId == guildId)
                    .OrderByDescending(city => rules.TierOf(city.Key))
                    .ThenBy(city => city.Key)
                    .Select(city => city.Key)
                    .FirstOrDefault();
            rows.Add(row);
        }
        return new() { ["unions"] = rows };
    }

    /// <summary>Seconds held this season: those counted when cities changed hands, and those of cities held now.</summary>
    private static Dictionary<string, long> Held(
        Call call,
        CityWarRules rules,
        CityWorld world,
        CityBoard? board,
        CityWarRules.Phase phase
    )
    {
        // A copy, so that the additions below do not reach the stored board.
        var held = new Dictionary<string, long>(board?.Held ?? []);
        if (phase.Season < 0)
            return held;
        long start = rules.SeasonStart(phase.Season);
        // Time before the season does not count: with a start of 1000, a city held since 400 adds
        // 600 at 1600, not 1200. Several cities of one guild add up.
        foreach (var city in world.Cities.Values.Where(city => city.GuildId != ""))
            held[city.GuildId] =
                held.GetValueOrDefault(city.GuildId) + Math.Max(0, call.Now - Math.Max(city.GuildHeldSince, start));
        return held;
    }
}
