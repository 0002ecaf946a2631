namespace Vantor.Server;

/// <summary>
/// The empire war on the server clock. Every war call first catches up: the day's pairing once its matching ends, the
/// bots' acts that fell due, and the close of each war whose scoring is over. No timers: a day away costs one
/// catch-up, drawn from each war's own seeded stream.
/// </summary>
public static class EmpireWar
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
        var world = call.Db.Find<EmpireWorld>(EmpireWorld.Key) ?? EmpirePastWars.Seed(call, rules, guilds);
        // The latest war whose matching is over; after a day away that is yesterday's, which is then lived whole.
        long day = EmpireRules.DayOf(call.Now);
        long due = call.Now >= rules.PrepareAt(day) ? day : day - 1;
        if (world.PairedDay < due)
            EmpirePairing.Pair(call, rules, world, guilds, due);
        // Only the wars with something due are read, so that a call costs little between the bots' acts.
        foreach (var (id, next) in world.Open.ToList())
        {
            if (next > call.Now)
                continue;
            var match = call.Db.Get<EmpireMatch>(id);
            EmpireBots.Live(call, rules, match, Math.Min(call.Now, rules.ScoreAt(match.Day)));
            if (call.Now >= rules.CloseAt(match.Day))
                EmpireRewards.Close(call, rules, world, match);
            else
                world.Open[id] = Due(rules, match);
        }
        return world;
    }

    public static long Due(EmpireRules rules, EmpireMatch match) =>
        match.NextAct < match.Acts.Count
            ? Math.Min(match.Acts[match.NextAct].At, rules.CloseAt(match.Day))
            : rules.CloseAt(match.Day);
}
