/*
 * Plans and plays what the bots do in a guild war. PlanActs turns the match's seed into a list of
 * acts, and Live walks that list from the match's NextAct, handing each due act to BotGarrison or
 * BotRaid with a generator made from the act's own seed. Garrisons go straight into a castle's
 * troops, while raids are entered through the match's Record, which adds the stars and score.
 * Adding, removing or reordering a random draw changes what the same seed gives.
 */
namespace Vantor.Server;

// The bots' side of a war: garrisons for their mates in the preparation, raids in the fight, on the player's castle
// too. The acts and their times are drawn once at the pairing; each act's outcome comes from its own seed, so the war
// is the same however the calls fall.
public static class EmpireBots
{
    private const int BattleIdLength = 16;

    public static List<EmpireAct> PlanActs(EmpireRules rules, EmpireMatch match)
    {
        // One generator serves the whole plan, so even a draw that adds no act shifts those after
        // it.
        var random = new Random(match.Seed);
        double garrisons = (double)rules.Bots["garrisonShare"]!;
        double attacks = (double)rules.Bots["attackShare"]!;
        List<EmpireAct> acts = [];
        foreach (var side in match.Sides)
        {
            bool anyBot = side.Castles.Any(castle => castle.IsBot);
            foreach (var castle in side.Castles)
            {
                // The castle named in the act receives the troops and may be a player's; its giver
                // is picked when the act is lived. A side without bots has no giver and skips the
                // draw.
                if (anyBot && random.NextDouble() < garrisons)
                    acts.Add(
                        new(
                            Between(rules.PrepareAt(match.Day), rules.FightAt(match.Day)),
                            false,
                            castle.Id,
                            random.Next()
                        )
                    );
                if (!castle.IsBot)
                    continue;
                // Each attack is drawn on its own, so a bot plans from none up to rules.Attacks
                // raids. The latest start leaves a full RaidSeconds before the scoring.
                for (int i = 0; i < rules.Attacks; i++)
                    if (random.NextDouble() < attacks)
                        acts.Add(
                            new(
                                Between(rules.FightAt(match.Day), rules.ScoreAt(match.Day) - rules.RaidSeconds),
                                true,
                                castle.Id,
                                random.Next()
                            )
                        );
            }
        }
        // Live stops at the first act not yet due, so an act out of time order would hold back
        // those behind it.
        return [.. acts.OrderBy(act => act.At).ThenBy(act => act.Castle)];

        long Between(long from, long to) => from + (long)(random.NextDouble() * (to - from));
    }

    /// <summary>Lives the acts due by <paramref name="until"/>. With timed acts off they pass unlived.</summary>
    public static void Live(Call call, EmpireRules rules, EmpireMatch match, long until)
    {
        while (match.NextAct < match.Acts.Count && match.Acts[match.NextAct].At <= until)
        {
            // The index moves on before the act is tried, so a skipped act is spent and does not
            // come back on a later call.
            var act = match.Acts[match.NextAct++];
            if (!call.Server.TimedActs || match.Castle(act.Castle) is not { } castle)
                continue;
            var random = new Random(act.Seed);
            if (act.Raid)
                BotRaid(rules, match, castle, act.At, random);
            else
                BotGarrison(call, match, castle, random);
        }
    }

    private static void BotGarrison(Call call, EmpireMatch match, EmpireCastle castle, Random random)
    {
        var mates = match.Sides[match.SideOf(castle)].Castles.Where(mate => mate.IsBot && mate != castle).ToList();
        if (mates.Count == 0)
            return;
        var giver = random.Pick(mates);
        var troops = EmpireTroops.Open(call.Content).Where(troop => troop.BarracksLevel <= giver.Town + 1).ToList();
        if (troops.Count == 0)
            return;
        // Integer division: a giver at town 7 sends level 4, and from town 10 on the level stays
        // at 6.
        int level = Math.Clamp(1 + giver.Town / 2, 1, 6);
        int free = castle.Room - castle.Used(id => EmpireTroops.Housing(call.Content, id));
        int wanted = (int)(free * random.Between(0.4, 1.0));
        for (int kinds = 1 + random.Next(3); kinds > 0 && wanted > 0; kinds--)
        {
            var troop = random.Pick(troops);
            // With 10 places wanted and a housing of 4, one or two troops go. A kind too big for
            // what is left gives 0 and still uses up a pick.
            int count = Math.Min(wanted / troop.Housing, 1 + random.Next(Math.Max(1, wanted / troop.Housing)));
            if (count <= 0)
                continue;
            EmpireTroops.Add(castle, troop.Id, Math.Min(level, troop.TopLevel), count);
            wanted -= count * troop.Housing;
        }
    }

    /// <summary>A bot's raid. Its stars follow the difference of the two towns' levels.</summary>
    public static void BotRaid(EmpireRules rules, EmpireMatch match, EmpireCastle attacker, long at, Random random)
    {
        int side = match.SideOf(attacker);
        var open = match.Sides[1 - side].Castles.Where(castle => castle.RaidEnd <= at).ToList();
        // Castles with a star still to lose come first; when there are none, any castle not under
        // raid will do.
        var targets = open.Where(castle => castle.LostStars < 3).ToList() is { Count: > 0 } standing ? standing : open;
        if (targets.Count == 0)
            return;
        int own = (int)rules.Bots["ownCastleWeight"]!;
        // Repeating a castle raises its odds: at a weight of 3, one player's castle beside two
        // bots' is picked three times in five.
        var weighted = targets.SelectMany(castle => Enumerable.Repeat(castle, castle.IsBot ? 1 : own)).ToList();
        var target = random.Pick(weighted);
        var (stars, destroy) = Outcome(random, attacker.Town - target.Town);
        target.RaidEnd = at + rules.RaidSeconds;
        match.Record(
            rules,
            attacker,
            target,
            stars,
            destroy,
            at,
            random.GetHexString(BattleIdLength, lowercase: true),
            tape: false
        );
    }

    private static (int Stars, double Destroy) Outcome(Random random, int levelsAbove)
    {
        // Equal towns give 0.1 to 2.7 before rounding, so 0 to 3 stars; two levels above gives 1.0
        // to 3.6, so 1 to 3 after the clamp.
        int stars = Math.Clamp((int)Math.Round(1.4 + 0.45 * levelsAbove + random.Between(-1.3, 1.3)), 0, 3);
        double destroy = stars switch
        {
            0 => random.Between(5, 49),
            1 => random.Between(30, 69),
            2 => random.Between(50, 99),
            _ => 100,
        };
        return (stars, Math.Round(destroy, 2));
    }
}
