/*
 * Builds the document of a new force-war season and fills it in a fixed order. Seed stores the
 * season with its land first, then draws the task cities, and then SeedBots adds the bots, whose
 * front cities are looked up in that season. One Random runs through all the draws, so adding or
 * moving a draw changes the ones after it.
 */
namespace Vantor.Server;

/// <summary>A season as its first call finds it: each force's land, the days' task cities, and the empires' bots.</summary>
public static class ForceSeeding
{
    public static ForceSeason Seed(Call call, ForceRules rules, ForceRules.Season dates)
    {
        var map = rules.Map;
        // The seed comes from the settings and the season's start in hours, so the same start, map
        // and settings give the same task cities.
        var random = new Random(rules.Int("seed") ^ (int)(dates.Start / 3600));
        var season = call.Db.Add(
            new ForceSeason
            {
                Id = dates.Key,
                Start = dates.Start,
                End = dates.End,
                LivedUntil = call.Now,
                Owners = [.. SeededLand(rules)],
                FoughtAt = [.. new long[map.Count + 1]],
                Forces = [.. Enumerable.Range(0, ForceRules.Forces).Select(_ => new ForceStanding())],
            }
        );
        // A separate copy, so later conquests in Owners do not alter it. Until a battle phase
        // ends, it shows the seeded land.
        season.HeldAtLastEnd = [.. season.Owners];
        var nearHomes = rules.Homes.Select(home => map.Distances(home)).ToList();
        // Task cities lie at least three hops from every home.
        int[] contested =
        [
            .. Enumerable
                .Range(1, map.Count)
                .Where(city => !rules.Homes.Contains(city) && nearHomes.Min(d => d[city]) >= 3),
        ];
        // A begun day counts as a whole one: three days and one second give 4.
        int days = (int)((dates.End - dates.Start + 86399) / 86400);
        // Each day shuffles the cities anew, so a city can return on another day. The final Order
        // sorts the picks by number.
        for (int day = 0; day < days; day++)
            season.Tasks.Add([.. contested.OrderBy(_ => random.Next()).Take(rules.Int("tasksPerDay")).Order()]);
        SeedBots(call, rules, season, random);
        return season;
    }

    /// <summary>Each city near one home more than the others, within the land's radius, is that force's.</summary>
    private static int[] SeededLand(ForceRules rules)
    {
        var map = rules.Map;
        var owners = new int[map.Count + 1];
        var distances = rules.Homes.Select(home => map.Distances(home)).ToArray();
        int radius = rules.Int("landRadius");
        // Entry 0 is no city, but it gets NoForce so that city numbers serve as indexes.
        for (int city = 0; city <= map.Count; city++)
        {
            owners[city] = ForceRules.NoForce;
            if (city == 0)
                continue;
            int nearest = distances.Min(d => d[city]);
            var closest = Enumerable.Range(0, ForceRules.Forces).Where(f => distances[f][city] == nearest).ToList();
            // With a radius of 3, distances of 2, 4 and 5 give the city to force 1, while 2, 2 and
            // 5 are a tie and leave it to none.
            if (closest.Count == 1 && nearest <= radius)
                owners[city] = closest[0] + 1;
        }
        return owners;
    }

    /// <summary>The bots of the empires that have a force, some of them already waiting at the front.</summary>
    private static void SeedBots(Call call, ForceRules rules, ForceSeason season, Random random)
    {
        var rivals = call.Server.Service<ArenaRivals>();
        bool battle = rules.PhaseAt(ForceWar.Dates(season), call.Now).Battle;
        // The first day counts as 1, so the medal draw below has a range from the start: 0 to 39
        // on day one, 0 to 119 on day three.
        int elapsedDays = ForceWar.Dates(season).DayOf(call.Now) + 1;
        Dictionary<int, List<string>> byForce = [];
        foreach (
            var guild in GuildWorld.Of(call).All(call).Where(guild => guild.Force is >= 1 and <= ForceRules.Forces)
        )
        foreach (var bot in guild.Members.Select(call.Db.Find<GuildBot>).OfType<GuildBot>())
        {
            // The empires' forces are of any size; each fields as many bots as the others, so none starts full.
            if (byForce.GetValueOrDefault(guild.Force)?.Count >= rules.Int("botsPerForce"))
                break;
            var fighter = new ForceFighter
            {
                Bot = true,
                Force = guild.Force,
                Pos = rules.HomeOf(guild.Force),
                HpAt = call.Now,
                Strength = ForceSquads.StrengthOf(rivals, bot),
                ActAt = call.Now + random.Next(rules.Bot("actMin"), rules.Bot("actMax")),
            };
            season.Fighters[bot.Id] = fighter;
            int medals = random.Next(0, 40 * elapsedDays);
            fighter.Medals = medals;
            // The empire's total gets the same medals as the bot, to keep the two in step.
            season.AddMedals(guild.Id, guild.Force, medals);
            byForce.TryAdd(guild.Force, []);
            byForce[guild.Force].Add(bot.Id);
            // A share of 30 lets the draws 0 to 29 through to the front; the other bots stay at
            // home.
            if (random.Next(100) >= rules.Bot("frontShare"))
                continue;
            var fronts = ForceWar.Fronts(rules, season, guild.Force, defend: true);
            if (fronts.Count == 0)
                continue;
            fighter.Pos = fronts[random.Next(fronts.Count)];
            // Outside a battle phase the bot stands at the front city but stays on the map,
            // without a side.
            if (battle)
                (fighter.Status, fighter.Side, fighter.JoinedAt) = (
                    ForceFighter.InCity,
                    ForceFighter.Defending,
                    call.Now
                );
        }
        // This waits until all bots are chosen. Each force passes at most as many speakers as
        // there are chat lines.
        var chat = call.Server.Service<ChatService>();
        foreach (var (force, bots) in byForce)
            chat.ForceRooms.SeedForceRoom(call.Db, force, [.. bots.Take(rules.TextCount("forceChat"))], rules);
    }
}
