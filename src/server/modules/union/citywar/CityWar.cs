namespace Vantor.Server;

/// <summary>
/// What every city-war call shares: the world, seeded on first use and caught up to the call's time, and the changes
/// that move a city from holder to holder, with their logs, boards and socket changes.
/// </summary>
public static partial class CityWar
{
    /// <summary>Socket changes go out only for what happened this recently; the next city list shows the rest.</summary>
    private const long FreshSeconds = 60;

    /// <summary>The world, seeded if need be, with the bots' war lived up to now.</summary>
    public static CityWorld Open(Call call, int world)
    {
        var rules = CityWarRules.Of(call);
        var cities = Seeded(call, rules, world);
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
        var now = Holder.Of(call, call.Player);
        if (now.GuildId != city.GuildId)
        {
            CountHeld(call, CityWarRules.Of(call), cities, city, call.Now);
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

    /// <summary>Who holds or attacks: a player or a bot, with his guild.</summary>
    public sealed record Holder(string Id, string Name, int Town, string GuildId, string GuildName, int Banner)
    {
        public static Holder Of(Call call, Player player)
        {
            var guild = call.Db.Find<Guild>(player.GuildId);
            return new(
                player.Id,
                player.Nickname,
                player.TownLevel,
                guild?.Id ?? "",
                guild?.Name ?? "",
                guild?.Badge ?? 0
            );
        }

        public static Holder Of(Call call, GuildBot bot)
        {
            var guild = call.Db.Find<Guild>(bot.GuildId);
            return new(bot.Id, bot.Nickname, bot.TownLevel, guild?.Id ?? "", guild?.Name ?? "", guild?.Badge ?? 0);
        }
    }

    /// <summary>The city passes to a holder, or back to its own garrison with none; the old guild's time is counted.</summary>
    public static void Hand(Call call, CityWorld world, City city, Holder? holder, long at)
    {
        var rules = CityWarRules.Of(call);
        CountHeld(call, rules, world, city, at);
        if (call.Db.Find<Player>(city.HolderId) is not null && WarRecord.Of(call.Db, city.HolderId) is var former)
            former.CityKey = former.CityKey == city.Key ? 0 : former.CityKey;
        if (holder is null)
        {
            (city.HolderId, city.HolderName, city.HolderTown) = ("", "", rules.NpcTownLevel(city.Key));
            (city.GuildId, city.GuildName, city.GuildBanner) = ("", "", 0);
        }
        else
        {
            (city.HolderId, city.HolderName, city.HolderTown) = (holder.Id, holder.Name, holder.Town);
            (city.GuildId, city.GuildName, city.GuildBanner) = (holder.GuildId, holder.GuildName, holder.Banner);
            if (call.Db.Find<Player>(holder.Id) is not null)
                WarRecord.Of(call.Db, holder.Id).CityKey = city.Key;
        }
        (city.HeldSince, city.GuildSince) = (at, at);
    }

    /// <summary>An attack's defence loss, with the capture when it reaches 0. True when the city changed hands.</summary>
    public static bool Strike(Call call, CityWorld world, City city, Holder attacker, int loss, long at)
    {
        var rules = CityWarRules.Of(call);
        loss = Math.Clamp(loss, 0, city.Defence);
        city.Defence -= loss;
        (city.AttackerId, city.AttackerName, city.AttackerGuild, city.AttackEnd) = ("", "", "", 0);
        var phase = rules.PhaseAt(at);
        if (attacker.GuildId != "" && phase.Season >= 0 && loss > 0)
        {
            var board = call.Db.GetOrAdd<CityBoard>(CityBoard.IdOf(world.World, phase.Season));
            board.Taken[attacker.GuildId] = board.Taken.GetValueOrDefault(attacker.GuildId) + loss;
        }
        city.AddLog(
            new(CityLog.Attack, attacker.Id, attacker.Name, attacker.GuildName, attacker.Banner, city.Defence, at)
        );
        if (city.Defence > 0)
            return false;
        bool hadHolder = city.HasHolder;
        Hand(call, world, city, attacker, at);
        city.Defence = (int)rules.Tier(rules.TierOf(city.Key))["m_RewardDefenseSum"]!;
        city.ShieldEnd = at + rules.OccupyShield(city.Key, hadHolder);
        city.AddLog(
            new(CityLog.Occupy, attacker.Id, attacker.Name, attacker.GuildName, attacker.Banner, city.Defence, at)
        );
        return true;
    }

    /// <summary>The seconds that the city's guild has held it this season, added to its board before it changes.</summary>
    private static void CountHeld(Call call, CityWarRules rules, CityWorld world, City city, long at)
    {
        var phase = rules.PhaseAt(at);
        if (city.GuildId == "" || phase.Season < 0)
            return;
        long from = Math.Max(city.GuildHeldSince, rules.SeasonStart(phase.Season));
        if (at <= from)
            return;
        var board = call.Db.GetOrAdd<CityBoard>(CityBoard.IdOf(world.World, phase.Season));
        board.Held[city.GuildId] = board.Held.GetValueOrDefault(city.GuildId) + (at - from);
    }

    /// <summary>A socket change for the city as it now stands, when it happened within the last minute.</summary>
    public static void Tell(Call call, City city, CityWatch.CityChangeKind kind, long at, bool holderChanged = false)
    {
        if (at < call.Now - FreshSeconds)
            return;
        call.Server.Service<ChatService>()
            .CityWatch.TellCity(
                call.Db,
                new(
                    kind,
                    city.Key,
                    city.Defence,
                    city.HolderName,
                    city.HolderTown,
                    city.HasHolder,
                    city.GuildId,
                    city.GuildName,
                    city.GuildBanner,
                    city.AttackerName,
                    city.AttackStart,
                    city.ShieldEnd,
                    city.LastRepair,
                    holderChanged
                )
            );
    }
}
