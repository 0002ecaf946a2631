namespace Vantor.Server;

/// <summary>
/// The empire war on the server clock. Every war call first catches up: the day's pairing once its matching ends, the
/// bots' acts that fell due, and the close of each war whose scoring is over. No timers: a day away costs one
/// catch-up, drawn from each war's own seeded stream.
/// </summary>
public static partial class EmpireWar
{
    public static EmpireWorld CatchUp(Call call, EmpireRules rules)
    {
        var guilds = GuildWorld.Of(call);
        var world = call.Db.Find<EmpireWorld>(EmpireWorld.Key) ?? Seed(call, rules, guilds);
        long day = EmpireRules.DayOf(call.Now);
        if (world.PairedDay < day && call.Now >= rules.PrepareAt(day))
            Pair(call, rules, world, guilds, day);
        foreach (string id in world.Open.ToList())
        {
            var match = call.Db.Get<EmpireMatch>(id);
            Live(call, rules, match, Math.Min(call.Now, rules.ScoreAt(match.Day)));
            if (call.Now >= rules.CloseAt(match.Day))
                Close(call, rules, world, match);
        }
        return world;
    }

    /// <summary>
    /// Guilds with enough members take part. A guild with players meets the bot guild nearest in level; the other bot
    /// guilds meet one another, so that their histories fill too.
    /// </summary>
    private static void Pair(Call call, EmpireRules rules, EmpireWorld world, GuildWorld guilds, long day)
    {
        world.PairedDay = day;
        world.Matches.Clear();
        var castles = new CastleMaker(call, rules);
        var eligible = guilds.All(call).Where(guild => guild.Members.Count >= rules.LeastMembers).ToList();
        var played = eligible.Where(castles.HasPlayer).OrderByDescending(guild => guild.Level).ToList();
        var bots = eligible.Except(played).OrderBy(guild => guild.Level).ToList();
        List<(Guild, Guild)> pairs = [];
        foreach (var guild in played)
        {
            if (bots.Count == 0)
                break;
            var nearest = bots.MinBy(bot => Math.Abs(bot.Level - guild.Level))!;
            bots.Remove(nearest);
            pairs.Add((guild, nearest));
        }
        for (int i = 0; i + 1 < bots.Count; i += 2)
            pairs.Add((bots[i], bots[i + 1]));
        foreach (var (index, (one, other)) in pairs.Index())
        {
            int seed = unchecked(rules.Seed * 7919 + (int)day * 104_729 + index);
            var match = call.Db.Add(castles.Match(one, other, day, seed));
            match.Acts = PlanActs(rules, match);
            world.Open.Add(match.Id);
            (world.Matches[one.Id], world.Matches[other.Id]) = (match.Id, match.Id);
        }
    }

    /// <summary>A castle for a member who joined the guild after the pairing, while the other side cannot yet attack.</summary>
    public static EmpireCastle? LateCastle(Call call, EmpireRules rules, EmpireMatch match, Player player)
    {
        var side = match.Sides[match.SideOfGuild(player.GuildId)];
        if (side.Castles.Count >= rules.MostCastles)
            return null;
        var castle = new CastleMaker(call, rules).OfPlayer(player);
        castle.Id = match.NextCastleId();
        side.Castles.Add(castle);
        return castle;
    }
}
