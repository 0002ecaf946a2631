namespace Vantor.Server;

/// <summary>
/// The world that every city-war call reads: seeded on first use and caught up to the call's time, with the caller's
/// own city brought up to date.
/// </summary>
public static class CityWar
{
    /// <summary>The world, seeded if need be, with the bots' war lived up to now.</summary>
    public static CityWorld Open(Call call, int world)
    {
        var rules = CityWarRules.Of(call);
        var cities = CitySeeding.Seed(call, rules, world);
        CityLife.CatchUp(call, rules, cities);
        Refresh(call, cities);
        return cities;
    }

    /// <summary>The caller's city shows his name, town and guild as they are now, after a rename, a join or a leave.</summary>
    private static void Refresh(Call call, CityWorld cities)
    {
        if (
            call.Uid is null
            || cities.Find(call.Own<WarRecord>().CityKey) is not { } city
            || city.HolderId != call.Player.Id
        )
            return;
        var now = CityHolder.Of(call, call.Player);
        if (now.GuildId != city.GuildId)
        {
            CityCaptures.CountHeld(call, CityWarRules.Of(call), cities, city, call.Now);
            city.GuildSince = call.Now;
        }
        (city.HolderName, city.HolderTown) = (now.Name, now.Town);
        (city.GuildId, city.GuildName, city.GuildBanner) = (now.GuildId, now.GuildName, now.Banner);
    }

    /// <summary>Every world, caught up, for the heartbeat; nothing before the first city-war call seeded them.</summary>
    public static void CatchUpAll(Call call)
    {
        var rules = CityWarRules.Of(call);
        for (int world = 0; world < rules.WorldCount; world++)
            if (call.Db.Find<CityWorld>(CityWorld.IdOf(world)) is { } cities)
                CityLife.CatchUp(call, rules, cities);
    }
}
