namespace Vantor.Server;

/// <summary>
/// The empire war on the server clock. Every war call first catches up: the day's pairing once its matching ends, the
/// bots' acts that fell due, and the close of each war whose scoring is over. No timers: a day away costs one
/// catch-up, drawn from each war's own seeded stream.
/// </summary>
public static partial class EmpireWar
{
    /// <summary>The heartbeat's and the mail's catch-up, so that a war closes and mails without a war call.</summary>
    public static void CatchUpIfStarted(Call call)
    {
        if (call.Db.Find<EmpireWorld>(EmpireWorld.Key) is not null)
            CatchUp(call, EmpireRules.Of(call.Content));
    }

    public static EmpireWorld CatchUp(Call call, EmpireRules rules)
    {
        var guilds = GuildWorld.Of(call);
        var world = call.Db.Find<EmpireWorld>(EmpireWorld.Key) ?? Seed(call, rules, guilds);
        // The latest war whose matching is over; after a day away that is yesterday's, which is then lived whole.
        long day = EmpireRules.DayOf(call.Now);
        long due = call.Now >= rules.PrepareAt(day) ? day : day - 1;
        if (world.PairedDay < due)
            Pair(call, rules, world, guilds, due);
        // Only the wars with something due are read, so that a call costs little between the bots' acts.
        foreach (var (id, next) in world.Open.ToList())
        {
            if (next > call.Now)
                continue;
            var match = call.Db.Get<EmpireMatch>(id);
            Live(call, rules, match, Math.Min(call.Now, rules.ScoreAt(match.Day)));
            if (call.Now >= rules.CloseAt(match.Day))
                Close(call, rules, world, match);
            else
                world.Open[id] = Due(rules, match);
        }
        return world;
    }

    /// <summary>
    /// Guilds with enough members take part. A guild with players meets the bot guild whose castles stand nearest its
    /// players' towns, as castles are taken by town level, and of those the one nearest in guild level; the other bot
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
            match.Acts = PlanActs(rules, match);
            world.Open[match.Id] = Due(rules, match);
            (world.Matches[one.Id], world.Matches[other.Id]) = (match.Id, match.Id);
        }
    }

    private static long Due(EmpireRules rules, EmpireMatch match) =>
        match.NextAct < match.Acts.Count
            ? Math.Min(match.Acts[match.NextAct].At, rules.CloseAt(match.Day))
            : rules.CloseAt(match.Day);

    /// <summary>The caller's attacks left in the fight of his guild's war, for the chooser's badge; none outside one.</summary>
    public static int? AttacksLeft(Call call)
    {
        var rules = EmpireRules.Of(call.Content);
        if (
            call.Uid is null
            || rules.Phase(call.Now).Code != EmpireRules.Fight
            || call.Db.Find<EmpireWorld>(EmpireWorld.Key) is not { } world
            || world.MatchOf(call, call.Player.GuildId, EmpireRules.DayOf(call.Now)) is not { } match
            || match.CastleOf(call.Player.Id) is null
        )
            return null;
        return match.AttacksLeft(call.Player.Id, rules.Attacks);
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
