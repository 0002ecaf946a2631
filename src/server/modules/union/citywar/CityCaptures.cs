namespace Vantor.Server;

/// <summary>How a city changes hands: the defence an attack takes, the capture at 0, and the time each guild held it.</summary>
public static class CityCaptures
{
    /// <summary>The city passes to a holder, or back to its own garrison with none; the old guild's time is counted.</summary>
    public static void Hand(Call call, CityWorld world, City city, CityHolder? holder, long at)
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
    public static bool Strike(Call call, CityWorld world, City city, CityHolder attacker, int loss, long at)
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
    public static void CountHeld(Call call, CityWarRules rules, CityWorld world, City city, long at)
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
}
