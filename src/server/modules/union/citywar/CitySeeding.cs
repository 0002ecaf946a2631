/*
 * Creates a world's document when none is stored, and otherwise returns the stored one untouched.
 * One Random runs through the garrison loop, then SeedHolders, then SeedLogs, so a draw added,
 * dropped or moved changes what is drawn after it. Holders must come before logs, because the logs
 * read each city's holder and defence. Cluster chooses the cities for a guild, and Unwind rewrites
 * the defence in each log entry so that the history leads to the present value.
 */
namespace Vantor.Server;

// The worlds as the first city-war call finds them: about a third of each map held by bots of the seeded guilds, in
// a cluster for each guild, and the rest kept by the cities' own garrisons.
public static class CitySeeding
{
    public static CityWorld Seed(Call call, CityWarRules rules, int world)
    {
        if (call.Db.Find<CityWorld>(CityWorld.IdOf(world)) is { } found)
            return found;
        var guilds = GuildWorld.Of(call);
        // LivedUntil starts at now, so the CatchUp that follows in CityWar.Open has no earlier
        // time to live through. LifeSeed differs by world: a file seed of 7 gives 217 for world 0
        // and 218 for world 1.
        var cities = call.Db.Add(
            new CityWorld
            {
                Id = CityWorld.IdOf(world),
                World = world,
                LivedUntil = call.Now,
                LifeSeed = (int)rules.File["seed"]! * 31 + world,
            }
        );
        var random = new Random(cities.LifeSeed);
        long now = call.Now;
        int count = rules.Cities(world).Count;
        for (int index = 1; index <= count; index++)
        {
            // Indexes count from 1, as CityRow expects; world 1, index 5 gives the key 65541.
            int key = CityWarRules.Key(world, index);
            // Next leaves out its upper bound, so defence is 40 to 100 percent of the maximum and
            // the city has been held for 1 to 9 days. HolderId stays empty, which marks the
            // garrison.
            var city = new City
            {
                Key = key,
                HolderTown = rules.NpcTownLevel(key),
                Defence = rules.MaxDefence(key) * random.Next(40, 101) / 100,
                HeldSince = now - random.Next(1, 10) * 86400L,
            };
            if (random.Next(4) == 0)
                city.ShieldEnd = now + random.Next(300, 3600);
            cities.Cities[key] = city;
        }
        SeedHolders(call, rules, cities, guilds, random);
        SeedLogs(call, rules, cities, guilds, random);
        return cities;
    }

    private static void SeedHolders(Call call, CityWarRules rules, CityWorld cities, GuildWorld guilds, Random random)
    {
        int perWorld = (int)rules.File["guildsPerWorld"]!;
        // heldShare is a divisor: 100 cities with a heldShare of 3 give a quota of 33.
        int quota = cities.Cities.Count / (int)rules.File["heldShare"]!;
        var all = guilds.Guilds;
        // Held elsewhere already: a bot keeps one city at most.
        var holding = Enumerable
            .Range(0, rules.WorldCount)
            .Select(other => call.Db.Find<CityWorld>(CityWorld.IdOf(other)))
            .OfType<CityWorld>()
            .SelectMany(world => world.Cities.Values.Select(city => city.HolderId))
            .ToHashSet();
        for (int g = 0; g < Math.Min(perWorld, all.Count); g++)
        {
            // Each world takes the next perWorld guilds and wraps round: with 3 per world and 8
            // guilds, world 2 takes guilds 6, 7 and 0.
            var guild = call.Db.Get<Guild>(all[(cities.World * perWorld + g) % all.Count]);
            // Members without a GuildBot document drop out. Bots whose town level fits the world
            // come first, the others only fill up, and the ordinal sort by id keeps the pairing
            // with cities repeatable.
            var bots = guild
                .Members.Select(call.Db.Find<GuildBot>)
                .OfType<GuildBot>()
                .Where(bot => !holding.Contains(bot.Id))
                .OrderBy(bot => rules.WorldOpen(cities.World, bot.TownLevel) == 0 ? 0 : 1)
                .ThenBy(bot => bot.Id, StringComparer.Ordinal)
                .ToList();
            // The first guild also takes the remainder: a quota of 33 over 4 guilds asks for 9, 8,
            // 8 and 8. The cluster can come back smaller, and Zip then leaves the last bots
            // without a city.
            var cluster = Cluster(
                rules,
                cities,
                random,
                Math.Min(bots.Count, quota / perWorld + (g == 0 ? quota % perWorld : 0))
            );
            foreach (var (city, bot) in cluster.Zip(bots))
            {
                holding.Add(bot.Id);
                var holder = CityHolder.Of(call, bot);
                CityCaptures.Hand(call, cities, city, holder, call.Now - random.Next(3600, 5 * 86400));
                city.Defence = rules.MaxDefence(city.Key) * random.Next(50, 101) / 100;
                // The entry copies the defence just drawn, so it must come after that assignment.
                city.AddLog(
                    new(
                        CityLog.Occupy,
                        bot.Id,
                        bot.Nickname,
                        holder.GuildName,
                        holder.Banner,
                        city.Defence,
                        city.HeldSince
                    )
                );
            }
        }
    }

    /// <summary>Free cities grown from a free tier-0 city along the links, so that the guild reaches them all.</summary>
    private static List<City> Cluster(CityWarRules rules, CityWorld cities, Random random, int size)
    {
        // Worked out anew for each guild, so cities handed to earlier guilds are no longer
        // offered.
        var free = cities.Cities.Values.Where(city => !city.HasHolder).ToList();
        var starts = free.Where(city => rules.TierOf(city.Key) == 0).ToList();
        if (size <= 0 || starts.Count == 0)
            return [];
        List<City> cluster = [random.Pick(starts)];
        var taken = cluster.Select(city => city.Key).ToHashSet();
        while (cluster.Count < size)
        {
            // The cluster's cities get their holders only after this method returns, so HasHolder
            // alone would offer them again; taken keeps them out. Distinct gives a city with
            // several links into the cluster the same chance as one with a single link.
            var next = cluster
                .SelectMany(city => rules.Links(city.Key))
                .Distinct()
                .Where(key => !taken.Contains(key) && !cities.Cities[key].HasHolder)
                .ToList();
            // Hemmed in by held cities or the map's edge, the cluster stays smaller than asked.
            if (next.Count == 0)
                break;
            int key = random.Pick(next);
            taken.Add(key);
            cluster.Add(cities.Cities[key]);
        }
        return cluster;
    }

    /// <summary>A few past attacks and repairs, by the bots of the seeded guilds.</summary>
    private static void SeedLogs(Call call, CityWarRules rules, CityWorld cities, GuildWorld guilds, Random random)
    {
        var bots = guilds
            .Bots.Select(call.Db.Get<GuildBot>)
            .Where(bot => bot.GuildId != "")
            .Select(bot => CityHolder.Of(call, bot))
            .ToList();
        // Pick needs at least one actor; without any, the logs stay as SeedHolders left them.
        if (bots.Count == 0)
            return;
        int entries = (int)rules.File["seededLogs"]!;
        var phase = rules.PhaseAt(call.Now);
        var board = phase.Season < 0 ? null : call.Db.GetOrAdd<CityBoard>(CityBoard.IdOf(cities.World, phase.Season));
        foreach (var city in cities.Cities.Values)
        {
            List<CityLog> logs = [];
            for (int i = 0; i < entries; i++)
            {
                var actor = random.Pick(bots);
                long at = call.Now - random.Next(600, 3 * 86400);
                // In a held city about one entry in three is a repair by the holder; a garrison
                // city gets only attacks. The defence given here is provisional, since Unwind
                // replaces it.
                logs.Add(
                    city.HasHolder && random.Next(3) == 0
                        ? new(
                            CityLog.Build,
                            city.HolderId,
                            city.HolderName,
                            city.GuildName,
                            city.GuildBanner,
                            city.Defence,
                            at
                        )
                        : new(CityLog.Attack, actor.Id, actor.Name, actor.GuildName, actor.Banner, city.Defence, at)
                );
            }
            // Sorting merges the capture entry with the seeded ones, and Unwind needs them oldest
            // first.
            city.Logs = Unwind(rules, city, [.. logs.Concat(city.Logs).OrderBy(log => log.Time)]);
        }
    }

    /// <summary>
    /// Each entry with the defence the city had just after it: walked back from today's, up by each attack's loss and
    /// down by each repair. Its own stream, so that the seeding's stream draws as before.
    /// </summary>
    private static List<CityLog> Unwind(CityWarRules rules, City city, List<CityLog> logs)
    {
        var random = new Random(city.Key * 31 + logs.Count);
        var range = rules.File["botLoss"]!.AsArray();
        int max = rules.MaxDefence(city.Key);
        int defence = city.Defence;
        // Goes from newest to oldest: the entry takes the running defence, which is then turned
        // back to what stood before it. With a maximum of 1000, a defence of 600 and a share of
        // 0.1, an attack is logged at 600 and the entry before it at 700.
        for (int i = logs.Count - 1; i >= 0; i--)
        {
            logs[i] = logs[i] with { Defence = defence };
            double share = (double)range[0]! + random.NextDouble() * ((double)range[1]! - (double)range[0]!);
            // The limits keep the walk between 1 and the maximum, however many attacks or repairs
            // follow each other.
            defence = logs[i].Type switch
            {
                CityLog.Attack => Math.Min(max, defence + (int)(max * share)),
                CityLog.Build => Math.Max(1, defence - rules.BuildRecovery),
                // Before the capture the city stood under its former holder.
                _ => max * random.Next(40, 101) / 100,
            };
        }
        return logs;
    }
}
