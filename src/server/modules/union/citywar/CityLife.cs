namespace Vantor.Server;

/// <summary>
/// The bots' city war, lived up to the call's time inside its transaction: in war windows they attack cities that
/// their guild reaches, their raids end with a loss drawn from the stream, and they repair their guild's cities. Each
/// slot of the clock draws from a stream of its own, so one long catch-up lives what many short ones would.
/// </summary>
public static class CityLife
{
    /// <summary>Longer absences are lived as this much.</summary>
    private const long MaxSpan = 86400;

    /// <summary>A player's attack that sends no end is dropped this long after it stopped counting.</summary>
    private const long Grace = 60;

    public static void CatchUp(Call call, CityWarRules rules, CityWorld world)
    {
        long to = call.Now;
        DropLapsed(call, rules, world, to);
        long from = Math.Max(world.LivedUntil, to - MaxSpan);
        if (!call.Server.TimedActs || from >= to)
        {
            world.LivedUntil = Math.Max(world.LivedUntil, to);
            return;
        }
        long slot = (long)rules.File["lifeSlot"]!;
        var guilds = GuildWorld.Of(call);
        for (long s = from / slot + 1; s <= to / slot; s++)
        {
            long at = s * slot;
            EndRaids(call, rules, world, at);
            if (!rules.AtWar(at))
                continue;
            var random = new Random(unchecked(world.LifeSeed * 92821 ^ (int)s * 7919));
            if (random.Next(100) < (int)rules.File["attackChance"]!)
                Attack(call, rules, world, guilds, at, random);
            if (random.Next(100) < (int)rules.File["repairChance"]!)
                Repair(call, rules, world, at, random);
        }
        EndRaids(call, rules, world, to);
        world.LivedUntil = to;
    }

    private static void Attack(
        Call call,
        CityWarRules rules,
        CityWorld world,
        GuildWorld guilds,
        long at,
        Random random
    )
    {
        // In the seeded order: guild ids are random, and the stream must choose the same guild in every run.
        var busy = Busy(call, rules);
        var armed = guilds
            .Guilds.Select(call.Db.Get<Guild>)
            .Select(guild =>
                (
                    Guild: guild,
                    Bots: guild
                        .Members.Where(uid => !busy.Contains(uid))
                        .Select(call.Db.Find<GuildBot>)
                        .OfType<GuildBot>()
                        .OrderBy(bot => bot.Id, StringComparer.Ordinal)
                        .ToList()
                )
            )
            .Where(pair => pair.Bots.Count > 0)
            .ToList();
        if (armed.Count == 0)
            return;
        var (attackers, bots) = random.Pick(armed);
        var targets = world
            .Cities.Values.Where(city =>
                city.GuildId != attackers.Id
                && city.AttackerId == ""
                && city.ShieldEnd <= at
                && !city.Attacked(at, rules.AttackDuration)
                && city.AttackEnd == 0
                && CityReach.GuildReaches(rules, world, city.Key, attackers.Id)
            )
            .ToList();
        if (targets.Count == 0)
            return;
        var players = targets.Where(city => call.Db.Find<Player>(city.HolderId) is not null).ToList();
        var city =
            players.Count > 0 && random.Next(100) < (int)rules.File["playerTargetChance"]!
                ? random.Pick(players)
                : random.Pick(targets);
        var bot = random.Pick(bots);
        (city.AttackerId, city.AttackerName, city.AttackerGuild) = (bot.Id, bot.Nickname, bot.GuildId);
        (city.AttackStart, city.AttackEnd) = (at, at + rules.RaidSeconds);
        CityNews.Tell(call, city, CityWatch.CityChangeKind.AttackStarted, at);
    }

    private static void Repair(Call call, CityWarRules rules, CityWorld world, long at, Random random)
    {
        var damaged = world
            .Cities.Values.Where(city =>
                call.Db.Find<GuildBot>(city.HolderId) is not null
                && city.Defence < rules.MaxDefence(city.Key)
                && !city.Attacked(at, rules.AttackDuration)
                && city.AttackEnd == 0
                && at - city.LastRepair > (int)rules.Tier(rules.TierOf(city.Key))["m_BuildInterval"]!
            )
            .ToList();
        if (damaged.Count == 0)
            return;
        var city = random.Pick(damaged);
        city.Defence += Math.Min(rules.MaxDefence(city.Key) - city.Defence, rules.BuildRecovery);
        (city.LastRepair, city.Repairs) = (at, city.Repairs + 1);
        city.AddLog(
            new(CityLog.Build, city.HolderId, city.HolderName, city.GuildName, city.GuildBanner, city.Defence, at)
        );
        CityNews.Tell(call, city, CityWatch.CityChangeKind.Repaired, at);
    }

    /// <summary>Bots' raids that have run their length, in the order they end.</summary>
    private static void EndRaids(Call call, CityWarRules rules, CityWorld world, long until)
    {
        var ending = world
            .Cities.Values.Where(city => city.AttackEnd > 0 && city.AttackEnd <= until)
            .OrderBy(city => city.AttackEnd)
            .ThenBy(city => city.Key)
            .ToList();
        var range = rules.File["botLoss"]!.AsArray();
        foreach (var city in ending)
        {
            long at = city.AttackEnd;
            var random = new Random(unchecked(world.LifeSeed ^ city.Key * 31 ^ (int)city.AttackStart));
            double share = (double)range[0]! + random.NextDouble() * ((double)range[1]! - (double)range[0]!);
            int loss = (int)(rules.MaxDefence(city.Key) * share);
            var bot = call.Db.Find<GuildBot>(city.AttackerId);
            if (bot is null)
            {
                (city.AttackerId, city.AttackerName, city.AttackerGuild, city.AttackEnd) = ("", "", "", 0);
                continue;
            }
            bool taken = CityCaptures.Strike(call, world, city, CityHolder.Of(call, bot), loss, at);
            CityNews.Tell(call, city, CityWatch.CityChangeKind.AttackEnded, at, taken);
        }
    }

    /// <summary>A player's attack that was never reported ends without a loss.</summary>
    private static void DropLapsed(Call call, CityWarRules rules, CityWorld world, long now)
    {
        foreach (var city in world.Cities.Values)
        {
            if (city.AttackerId == "" || city.AttackEnd != 0 || now - city.AttackStart <= rules.AttackDuration + Grace)
                continue;
            if (
                call.Db.Find<Player>(city.AttackerId) is not null
                && WarRecord.Of(call.Db, city.AttackerId) is var attacker
            )
                attacker.CityAttacking = attacker.CityAttacking == city.Key ? 0 : attacker.CityAttacking;
            (city.AttackerId, city.AttackerName, city.AttackerGuild) = ("", "", "");
        }
    }

    /// <summary>Everyone who holds a city or attacks one, in any world.</summary>
    private static HashSet<string> Busy(Call call, CityWarRules rules) =>
        Enumerable
            .Range(0, rules.WorldCount)
            .Select(world => call.Db.Find<CityWorld>(CityWorld.IdOf(world)))
            .OfType<CityWorld>()
            .SelectMany(world => world.Cities.Values.SelectMany(city => new[] { city.HolderId, city.AttackerId }))
            .Where(id => id != "")
            .ToHashSet();
}
