namespace Vantor.Server;

/// <summary>What happens to a fighter: his HP, his medals, the fights he is in, and the walk home when beaten.</summary>
public static class ForceFighters
{
    /// <summary>Moves a fighter to his home city, out of any city and walk.</summary>
    public static void GoHome(ForceRules rules, ForceFighter fighter)
    {
        (fighter.Status, fighter.Side) = (ForceFighter.OnMap, 0);
        fighter.Pos = rules.HomeOf(fighter.Force);
        fighter.Path.Clear();
    }

    /// <summary>Sets his HP as of now, so that it counts on from here.</summary>
    public static void SetHp(ForceFighter fighter, int hp, long now) =>
        (fighter.Hp, fighter.HpAt) = (Math.Clamp(hp, 0, ForceRules.FullHp), now);

    /// <summary>Medals to the fighter, his empire's treasury and its force ranking; a player's also to his role.</summary>
    public static void Award(Call call, ForceSeason season, string uid, ForceFighter fighter, int medals)
    {
        if (medals <= 0)
            return;
        fighter.Medals += medals;
        string guildId = "";
        if (call.Db.Find<Player>(uid) is { } player)
        {
            player.Medals = fighter.Medals;
            player.TotalMedals = checked(player.TotalMedals + medals);
            guildId = player.GuildId;
        }
        else if (call.Db.Find<GuildBot>(uid) is { } bot)
            guildId = bot.GuildId;
        if (guildId != "" && call.Db.Find<Guild>(guildId) is { } guild)
        {
            guild.Medals = checked(guild.Medals + medals);
            season.AddMedals(guild.Id, fighter.Force, medals);
        }
    }

    /// <summary>Marks a fight: both sides in it from now, their HP held as it stands.</summary>
    public static ForceFight Start(
        ForceRules rules,
        ForceSeason season,
        string attackerId,
        string defenderId,
        long now,
        bool awaitsReport
    )
    {
        var (attacker, defender) = (season.Fighters[attackerId], season.Fighters[defenderId]);
        var fight = new ForceFight
        {
            Attacker = attackerId,
            Defender = defenderId,
            City = attacker.Pos,
            StartedAt = now,
            AttackerHp = rules.HpAt(attacker, now),
            DefenderHp = rules.HpAt(defender, now),
            AwaitsReport = awaitsReport,
        };
        foreach (
            var (fighter, hp) in (ReadOnlySpan<(ForceFighter, int)>)
                [(attacker, fight.AttackerHp), (defender, fight.DefenderHp)]
        )
        {
            SetHp(fighter, hp, now);
            (fighter.Status, fighter.AttackAt) = (ForceFighter.Fighting, now);
        }
        season.Fights.Add(fight);
        season.FoughtAt[fight.City] = now;
        return fight;
    }

    /// <summary>Back to waiting in the city while the battle runs, on the map after it, and home when beaten to 0.</summary>
    public static void AfterFight(ForceRules rules, ForceFighter fighter, bool battle)
    {
        if (fighter.Hp <= 0)
            GoHome(rules, fighter);
        else if (battle)
            fighter.Status = ForceFighter.InCity;
        else
            (fighter.Status, fighter.Side) = (ForceFighter.OnMap, 0);
    }
}
