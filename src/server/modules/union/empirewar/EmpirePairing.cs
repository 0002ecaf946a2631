namespace Vantor.Server;

/// <summary>The day's wars: which guilds meet, each war's castles, and the bots' acts drawn for it.</summary>
public static class EmpirePairing
{
    /// <summary>
    /// Guilds with enough members take part. A guild with players meets the bot guild whose castles stand nearest its
    /// players' towns, as castles are taken by town level, and of those the one nearest in guild level; the other bot
    /// guilds meet one another, so that their histories fill too.
    /// </summary>
    public static void Pair(Call call, EmpireRules rules, EmpireWorld world, GuildWorld guilds, long day)
    {
        world.PairedDay = day;
        world.Matches.Clear();
        var castles = new CastleMaker(call, rules, joinedBy: rules.PrepareAt(day));
        var eligible = guilds.All(call).Where(guild => guild.Members.Count >= rules.LeastMembers).ToList();
        var played = eligible.Where(castles.HasPlayer).OrderByDescending(guild => guild.Level).ToList();
        var bots = eligible.Except(played).OrderBy(guild => guild.Level).ToList();
        List<(Guild, Guild)> pairs = [];
        foreach (var guild in played)
        {
            if (bots.Count == 0)
                break;
            double town = castles.Town(guild);
            var nearest = bots.MinBy(bot =>
                (Math.Round(Math.Abs(castles.Town(bot) - town), 1), Math.Abs(bot.Level - guild.Level))
            )!;
            bots.Remove(nearest);
            pairs.Add((guild, nearest));
        }
        for (int i = 0; i + 1 < bots.Count; i += 2)
            pairs.Add((bots[i], bots[i + 1]));
        foreach (var (index, (one, other)) in pairs.Index())
        {
            int seed = unchecked(rules.Seed * 7919 + (int)day * 104_729 + index);
            var match = call.Db.Add(castles.Match(one, other, day, seed));
            match.Acts = EmpireBots.PlanActs(rules, match);
            world.Open[match.Id] = EmpireWar.Due(rules, match);
            (world.Matches[one.Id], world.Matches[other.Id]) = (match.Id, match.Id);
        }
    }
}
