/*
 * Answers the requests about the city war's map that are not battles. A handler that names a city
 * goes through TargetCity, which checks the key and opens its world; CityAttacks uses it too.
 * Collecting taxes stamps the player's WarRecord and raises EventScore, and a repair takes gold
 * and raises the city's Defence, while the other handlers only report. A refusal carries a
 * negative code that has its meaning within its own handler.
 */
namespace Vantor.Server;

// The city war's map: its clock, its cities, taxes, repairs, logs and holders. Replies that the client resets on at
// any code but 0 answer 0 with nothing in them rather than refuse.
public static class Cities
{
    /// <summary>
    /// Values of "code" in the reply of union.getNextTime; they are ordinary answers, although
    /// negative like the refusals.
    /// </summary>
    private const int WarTime = -1;
    private const int BetweenWars = -2;
    private const int NewestLogs = 20;
    private const int ShortOfGold = -6;

    [Api("union.getNextTime")]
    private static JsonObject CityWarTime(Call call)
    {
        var phase = CityWarRules.Of(call).PhaseAt(call.Now);
        if (phase.Kind == CityWarRules.PhaseKind.None)
            return [];
        return new()
        {
            ["code"] = phase.Kind == CityWarRules.PhaseKind.War ? WarTime : BetweenWars,
            ["end_ts"] = phase.End,
            ["season_end"] = phase.SeasonEnd,
        };
    }

    [Api("union.getAllCities")]
    private static JsonObject AllCities(Call call)
    {
        var rules = CityWarRules.Of(call);
        // Opened before the record is read, because a catch-up that hands a city over also
        // rewrites its holder's CityKey.
        var world = CityWar.Open(call, call.Args.Int("map", 0, rules.WorldCount - 1));
        var record = call.Own<WarRecord>();
        return new()
        {
            ["cities"] = new JsonArray([.. world.Cities.Values.Select(city => city.ToReply())]),
            ["player"] = new JsonArray(record.CityKey, record.CityTaxedAt, record.CityAttackedAt),
        };
    }

    [Api("union.getCityRewards")]
    private static JsonObject CityRewards(Call call)
    {
        var rules = CityWarRules.Of(call);
        var none = new JsonObject { ["event_score"] = 0 };
        if (rules.WorldArg(call.Args) is not { } world)
            return none;
        CityWar.Open(call, world);
        var player = call.Player;
        var record = WarRecord.Of(call.Db, player.Id);
        if (rules.PhaseAt(call.Now).Kind != CityWarRules.PhaseKind.Between)
            return none;
        // The wait must be exceeded, not just reached: with an interval of 100 seconds, a
        // collection at 1000 allows the next from 1101.
        if (call.Now - record.CityTaxedAt <= rules.ProductInterval)
            return none;
        var (gold, food, crystals, counted) = CityTax.Compute(call, rules, player, world);
        // A collection of nothing starts no wait.
        if (!counted || gold + food + crystals == 0)
            return none;
        // Crystals are credited here and are the only amount replied; gold and food are left to
        // CityTax.Send.
        record.CityTaxedAt = call.Now;
        player.EventScore += crystals;
        if (gold > 0 || food > 0)
            CityTax.Send(call, rules, player, world, gold, food);
        return new() { ["event_score"] = crystals };
    }

    [Api("union.addCityLife")]
    private static JsonObject AddCityLife(Call call)
    {
        var (rules, world, city) = TargetCity(call);
        var player = call.Player;
        if (city is null || !city.HasHolder)
            throw new Refusal(-1);
        // The holder may repair without a guild. The test for an empty GuildId keeps two players
        // without guilds from passing as guildmates, since both carry "".
        if (city.HolderId != player.Id && (player.GuildId == "" || city.GuildId != player.GuildId))
            throw new Refusal(-5);
        // AttackEnd is set only while a bot's raid runs, so it is tested beside the time since the
        // attack.
        if (city.Attacked(call.Now, rules.AttackDuration) || city.AttackEnd != 0)
            throw new Refusal(-3);
        int room = rules.MaxDefence(city.Key) - city.Defence;
        if (room <= 0)
            throw new Refusal(-2);
        var tier = rules.Tier(rules.TierOf(city.Key));
        if (call.Now - city.LastRepair <= (int)tier["m_BuildInterval"]!)
            throw new Refusal(-4);
        // The client flushes its village first, so the stored gold is its own; it spends only once this succeeds.
        int price = (int)tier["m_BuildCostGold"]! + city.Repairs * (int)tier["m_BuildCostAddGold"]!;
        // The price climbs with each repair, bots' included: at a base of 1000 and a step of 200,
        // a city with 2 repairs costs 1400.
        if (player.Gold < price)
            throw new Refusal(ShortOfGold);
        player.Gold -= price;
        // Only the missing part is added, at the full price: 950 of 1000 with a recovery of 100
        // gains 50.
        city.Defence += Math.Min(room, rules.BuildRecovery);
        (city.LastRepair, city.Repairs) = (call.Now, city.Repairs + 1);
        var holder = CityHolder.Of(call, player);
        city.AddLog(
            new(CityLog.Build, player.Id, player.Nickname, holder.GuildName, holder.Banner, city.Defence, call.Now)
        );
        CityNews.Tell(call, city, CityWatch.CityChangeKind.Repaired, call.Now);
        return new()
        {
            ["curr_life"] = city.Defence,
            ["time"] = city.LastRepair,
            ["cost"] = price,
        };
    }

    /// <summary>Every entry from the time the client holds on, newest first; the newest few when it holds none.</summary>
    [Api("union.getCityBattle")]
    private static JsonObject CityLogs(Call call)
    {
        var (_, _, city) = TargetCity(call);
        long since = call.Args.Long("time", 0);
        if (city is null)
            throw new Refusal(-1);
        // AsEnumerable selects LINQ's Reverse, which leaves the stored order alone; a list's own
        // Reverse would turn it in place.
        IEnumerable<CityLog> logs = city.Logs.AsEnumerable().Reverse();
        // Entries of the very second "since" are included, so one logged later in that second is
        // not lost, though the client may get some twice.
        logs = since == 0 ? logs.Take(NewestLogs) : logs.Where(log => log.Time >= since);
        return new() { ["battle"] = new JsonArray([.. logs.Select(log => (JsonNode)log.ToText())]) };
    }

    /// <summary>
    /// An unknown key and a city under its own garrison both answer an empty uid, unlike
    /// union.attackCity, which names the garrison.
    /// </summary>
    [Api("union.getCityOwnerId")]
    private static JsonObject CityOwner(Call call)
    {
        var (_, _, city) = TargetCity(call);
        return new() { ["uid"] = city?.HolderId ?? "" };
    }

    /// <summary>The world and city of "city_id", caught up; no city for a key outside every map.</summary>
    internal static (CityWarRules Rules, CityWorld? World, City? City) TargetCity(Call call)
    {
        var rules = CityWarRules.Of(call);
        // The key must have a row before WorldOf derives a world from it, so no world is opened
        // for an unknown city.
        if (CityWarRules.Number(call.Args, "city_id") is not { } key || rules.CityRow(key) is null)
            return (rules, null, null);
        var world = CityWar.Open(call, CityWarRules.WorldOf(key));
        return (rules, world, world.Find(key));
    }
}
