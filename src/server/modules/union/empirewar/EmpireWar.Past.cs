namespace Vantor.Server;

// The wars that the seeded guilds fought before this server's first war call, so that every history has cards and
// one war has more raids than a page holds.
public static partial class EmpireWar
{
    private static EmpireWorld Seed(Call call, EmpireRules rules, GuildWorld guilds)
    {
        var world = call.Db.Add(new EmpireWorld { Id = EmpireWorld.Key });
        var random = new Random(rules.Seed);
        var castles = new CastleMaker(call, rules);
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
                var match = call.Db.Add(castles.Match(order[i], order[i + 1], day, random.Next()));
                Fight(rules, match, random.Next((int)range[0]!, (int)range[1]! + 1), new Random(match.Seed));
                match.Winner = match.Decide();
                match.IsClosed = true;
                foreach (var side in match.Sides)
                    world.Remember(call, side.GuildId, match.Id, rules.KeptWars);
            }
        }
        return world;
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
            BotRaid(rules, match, attacker, at, random);
        }
    }
}
