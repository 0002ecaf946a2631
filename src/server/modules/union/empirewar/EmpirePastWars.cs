namespace Vantor.Server;

// The wars that the seeded guilds fought before this server's first war call, so that every history has cards and
// one war has more raids than a page holds. They are drawn at that call but fought when first read: the player sees
// only his own guild's few, and fighting all of them made the first call slow.
public static class EmpirePastWars
{
    public static EmpireWorld Seed(Call call, EmpireRules rules, GuildWorld guilds)
    {
        var world = call.Db.Add(new EmpireWorld { Id = EmpireWorld.Key });
        var random = new Random(rules.Seed);
        var all = guilds.All(call).Where(guild => guild.Members.Count > 0).ToList();
        long today = EmpireRules.DayOf(call.Now);
        // The seeded wars stand for every day before this one.
        world.PairedDay = today - 1;
        foreach (var past in rules.File["pastWars"]!.AsArray().OrderByDescending(row => (int)row!["daysAgo"]!))
        {
            long day = today - (int)past!["daysAgo"]!;
            var range = past["raids"]!.AsArray();
            var order = all.OrderBy(_ => random.Next()).ToList();
            // With an odd count the last guild meets the first one again, so that every guild has its wars.
            if (order.Count % 2 == 1 && order.Count > 1)
                order.Add(order[0]);
            for (int i = 0; i + 1 < order.Count; i += 2)
            {
                var (one, other) = (order[i], order[i + 1]);
                var match = call.Db.Add(
                    new EmpireMatch
                    {
                        Day = day,
                        Seed = random.Next(),
                        Sides = [CastleMaker.Banner(one), CastleMaker.Banner(other)],
                        IsClosed = true,
                    }
                );
                match.Plan = new(
                    random.Next((int)range[0]!, (int)range[1]! + 1),
                    [
                        [.. one.Members.Where(uid => Seeded(call, uid))],
                        [.. other.Members.Where(uid => Seeded(call, uid))],
                    ]
                );
                foreach (var side in match.Sides)
                    world.Remember(call, side.GuildId, match.Id, rules.KeptWars);
            }
        }
        return world;
    }

    /// <summary>A real account fought none of the wars before the first call, even one that joined before it.</summary>
    private static bool Seeded(Call call, string uid) => call.Db.Find<Player>(uid) is not { IsResident: false };

    /// <summary>A war that a guild keeps, fought first if it is a seeded one that nobody has read yet.</summary>
    public static EmpireMatch? Kept(Call call, EmpireRules rules, string matchId)
    {
        var match = call.Db.Find<EmpireMatch>(matchId);
        if (match?.Plan is not { } plan)
            return match;
        new CastleMaker(call, rules).Raise(match, plan.Members);
        Fight(rules, match, plan.Raids, new Random(match.Seed));
        match.Winner = match.Decide();
        match.Plan = null;
        return match;
    }

    private static void Fight(EmpireRules rules, EmpireMatch match, int raids, Random random)
    {
        if (match.Sides.Any(side => side.Castles.Count == 0))
            return;
        long from = rules.FightAt(match.Day);
        long span = rules.ScoreAt(match.Day) - rules.RaidSeconds - from;
        var times = Enumerable.Range(0, raids).Select(_ => from + (long)(random.NextDouble() * span)).Order();
        foreach (long at in times)
        {
            var attacker = random.Pick(match.Sides[random.Next(2)].Castles);
            EmpireBots.BotRaid(rules, match, attacker, at, random);
        }
    }
}
