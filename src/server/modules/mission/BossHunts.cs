/*
 * Runs attacks on boss villages through a start that checks the limits and opens the battle,
 * progress reports, and an end report that closes it. The battle's id, target and loot sit on the
 * player's BossRecord, while damage sits on the Boss, so it carries over from one player's attack
 * to the next. Both report calls go through SettleBoss, which takes damage, then loot, then the
 * attacker's sync. A start has to come first, since a report that names no open battle is refused.
 */
namespace Vantor.Server;

// The boss hunt: wanted villages that keep the damage of every attack until they fall.
public static class BossHunts
{
    private const int AttacksADay = 3;
    private const int FewestBosses = 3;
    private const int MostBosses = 5;
    private const int NearLevels = 2;
    private const int RestSeconds = 600;
    /// <summary>
    /// Seconds that a start holds the boss for its attacker, 230 in all; the end report lets go of
    /// it sooner.
    /// </summary>
    private const int LongestFight = 30 + 180 + 20;
    internal const int BattleIdLength = 16;

    private const int UnderAttack = -4;
    private const int Resting = -5;
    private const int NoAttacksLeft = -6;
    private const int UnknownBoss = -7;
    internal const int NoSuchBattle = -2;

    /// <summary>What an attack may bring home: the skill items, of which the last two are the recall tokens.</summary>
    private static readonly string[] BossItems =
    [
        "6010001",
        "6010002",
        "6010003",
        "6010004",
        "6010005",
        "6010006",
        "6010007",
    ];

    [Api("mission.getBossList")]
    private static JsonObject GetBossList(Call call)
    {
        var board = BossBoard.Of(call);
        var level = call.Player.TownLevel;
        // Nearest town levels come first, with ties broken by id so that the order is stable. The
        // first three are listed at any distance, the fourth and fifth only within two levels:
        // distances 0, 1, 2, 2, 3 list four bosses, and 0, 4, 5, 6 list three.
        var near = board
            .Active.Select(call.Db.Get<RankedRival>)
            .OrderBy(rival => Math.Abs(rival.TownLevel - level))
            .ThenBy(rival => rival.Id, StringComparer.Ordinal)
            .Select((rival, i) => (rival, i))
            .TakeWhile(it =>
                it.i < FewestBosses || it.i < MostBosses && Math.Abs(it.rival.TownLevel - level) <= NearLevels
            )
            .Select(it => it.rival);
        var rows = new JsonArray();
        foreach (var rival in near)
        {
            var boss = board.Of(call, rival);
            var row = new JsonObject
            {
                ["uid"] = rival.Id,
                ["name"] = rival.Name,
                ["head"] = rival.Head,
                ["exp"] = rival.Exp,
                ["tc"] = rival.TownLevel,
                ["d"] = boss.Damage,
                ["gold"] = Percent(boss.GoldLeft, boss.Gold),
                ["oil"] = Percent(boss.FoodLeft, boss.Food),
            };
            if (boss.FoughtByAnother(call.Player.Id, call.Now))
                row["beattack"] = 1;
            rows.Add(row);
        }
        return new() { ["remain"] = AttacksLeft(call), ["bosses"] = rows };
    }

    [Api("mission.startBossBattle")]
    private static JsonObject StartBossBattle(Call call)
    {
        Experience.EarnBattle(call);
        var target = call.Args.Text("target", maxLength: 64);
        var board = BossBoard.Of(call);
        if (!board.Active.Contains(target))
            throw new Refusal(UnknownBoss);
        var rival = call.Db.Get<RankedRival>(target);
        var boss = board.Of(call, rival);
        var me = call.Player;
        if (boss.FoughtByAnother(me.Id, call.Now))
            throw new Refusal(UnderAttack);
        // The rest is counted for each player on each boss. After an attack at 1000 the next is
        // refused until 1600, when it is allowed again; the refusal carries that time for the
        // client.
        if (boss.LastAttacks.GetValueOrDefault(me.Id) + RestSeconds is var rested && rested > call.Now)
            throw new Refusal(Resting, new() { ["end_ts"] = rested });
        if (AttacksLeft(call) <= 0)
            throw new Refusal(NoAttacksLeft);

        // The attack is spent, and the boss held, only once the refusals above are passed, so a
        // refused start uses up none of the day's attacks.
        var hunt = call.Own<BossRecord>();
        hunt.BossAttacks++;
        Fight.Begin(call);
        Fight.Counted(call, "mission.endBossBattle");
        boss.LastAttacks[me.Id] = call.Now;
        (boss.FoughtBy, boss.FoughtUntil) = (me.Id, call.Now + LongestFight);
        (hunt.BossTarget, hunt.BossBattleId) = (target, Ids.Hex(BattleIdLength));
        hunt.BossLoot = BossLoot.Begin(call, rival, boss);
        var village = rival.Village(call.Content);
        var map = new BossMap(village);
        // Health is keyed by hero id as text, the same key that the reports use in hero_list; a
        // hero with no stored health is sent as undamaged.
        var heroes = new JsonObject();
        foreach (var hero in village.Heroes)
            heroes[$"{hero.Id}"] = boss.HeroHp.GetValueOrDefault($"{hero.Id}", Boss.Undamaged);
        var reply = new JsonObject
        {
            ["battle_id"] = hunt.BossBattleId,
            ["nickname"] = rival.Name,
            ["gold"] = boss.GoldLeft,
            ["oil"] = boss.FoodLeft,
            ["exp"] = rival.Exp,
            ["achieve_point"] = rival.Honour,
            ["head"] = rival.Head,
            ["league"] = 0,
            ["land"] = 0,
            ["data"] = Convert.ToBase64String(map.Bytes),
            ["bhp"] = Convert.ToBase64String(boss.BuildingHp),
            ["hhp"] = heroes,
        };
        // The boss's end report moves no honour, so its start shows none at stake.
        return Stakes.None.AddTo(reply);
    }

    /// <summary>
    /// Settles what has happened so far and leaves the battle open, so it can be called repeatedly
    /// before the end report.
    /// </summary>
    [Api("mission.inBossBattle")]
    private static JsonObject InBossBattle(Call call) => new() { ["reason"] = SettleBoss(call, ending: false, out _) };

    [Api("mission.endBossBattle")]
    private static JsonObject EndBossBattle(Call call)
    {
        // Settling comes before the clearing below, because it checks the report against the
        // battle id and target and draws on the loot kept there. Once they are cleared, a second
        // end report is refused.
        var sync = SettleBoss(call, ending: true, out var boss);
        var hunt = call.Own<BossRecord>();
        Fight.Settled(call);
        boss.FoughtBy = null;
        (hunt.BossTarget, hunt.BossBattleId, hunt.BossLoot) = (null, null, null);
        var reply = new JsonObject { ["reason"] = sync };
        // One end report in two turns up an item; otherwise the reply has no items key.
        if (call.Server.Dice.Next(2) == 0)
            reply["items"] = Inventory.ToReply(FoundItem(call));
        // A fallen boss gives up its place on the board only now, after the settling has used its
        // record.
        if (boss.Damage >= 100)
            BossBoard.Of(call).Replace(call, boss.Id);
        return reply;
    }

    /// <summary>
    /// Takes the report's damage, which may only grow, then its loot by that damage, at the end what the result screen
    /// adds to it, then the attacker's sync; returns the sync's answer.
    /// </summary>
    private static JsonObject SettleBoss(Call call, bool ending, out Boss boss)
    {
        var (hunt, report) = (call.Own<BossRecord>(), call.Args);
        if (
            hunt.BossBattleId is null
            || (report.Text("id"), report.Text("tar")) != (hunt.BossBattleId, hunt.BossTarget)
        )
            throw new Refusal(NoSuchBattle);
        boss = call.Db.Find<Boss>(hunt.BossTarget!) ?? throw new Refusal(NoSuchBattle);
        var rival = call.Db.Get<RankedRival>(boss.Id);
        // A battle with no loot record gets one here, before the damage is taken, because
        // TakeDamage reports each building hit to it.
        var loot = hunt.BossLoot ??= BossLoot.Begin(call, rival, boss);
        TakeDamage(call, boss, rival.Village(call.Content), loot);
        // What the boss's stores lose, the raider's village takes; its sync brings it.
        var (gold, food) = loot.Take(boss, report.OptionalInt("gold", min: 0), report.OptionalInt("oil", min: 0));
        Earnings.Credit(call, gold, food);
        // The result screen pays these before the end report is made, so its sync brings them.
        if (ending)
        {
            // Stars count only as far as the boss's own state bears them out: a report of 3
            // against a boss at 1 star gives 1.
            var stars = Math.Min(report.Int("star", 0, Stakes.MostStars), boss.Stars());
            VictoryBonus.AtEnd(call, stars, loot.GoldTaken, loot.FoodTaken);
            Deeds.Ended(call, stars);
        }
        return RaidBattles.SyncAttacker(call);
    }

    /// <summary>
    /// The damage can be no more than the troops spent, with those of the sync that comes with it, the castle and
    /// the heroes could do in the battle's time.
    /// </summary>
    private static void TakeDamage(Call call, Boss boss, Rival village, BossLoot loot)
    {
        var report = call.Args;
        var map = new BossMap(village);
        var fight = call.Own<Raiding>().Fight ?? Fight.Begin(call);
        var pending = report.Has("cmd") ? Fight.Removals(report.Table("cmd")) : [];
        // What the force could have done by now, less what earlier reports of this fight already
        // used. If 1000 is possible and 700 is dealt, this report can take 300 more. Without the
        // subtraction, each progress report could spend the whole amount again.
        var budget = Math.Max(0, ReportBounds.SpentForce(call, pending).Damage(fight.Seconds(call.Now)) - fight.Dealt);
        int Lowered(int before, int reported, double hitPoints)
        {
            // A reported health above the stored one changes nothing, so a boss is never healed by
            // a report. The drop is then turned from the Undamaged scale into hit points, the unit
            // of the budget.
            var lowered = Math.Min(before, reported);
            var cost = (before - lowered) * hitPoints / Boss.Undamaged;
            // When the budget falls short, health drops only as far as it pays for, and the rest
            // of the budget is gone. For a target of 1000 hit points, a drop of half the scale
            // costs 500; with 250 left it loses a quarter instead. The cast rounds the drop down.
            if (cost > budget)
                (lowered, cost) = (before - (int)(budget * Boss.Undamaged / hitPoints), budget);
            (budget, fight.Dealt) = (budget - cost, fight.Dealt + cost);
            return lowered;
        }
        // Buildings draw on the budget before heroes do, so heroes can lose only what the
        // buildings leave over. The keys are building numbers from 1, hence n - 1 into the arrays;
        // a key that is no number or out of range is skipped.
        if (report.Has("build_list"))
            foreach (var (uid, hp) in report.Json["build_list"]!.AsObject())
                if (int.TryParse(uid, out var n) && n >= 1 && n <= boss.BuildingHp.Length)
                {
                    var (kind, before) = (map.Buildings[n - 1], boss.BuildingHp[n - 1]);
                    boss.BuildingHp[n - 1] = (byte)Lowered(
                        before,
                        Args.ToInt(hp, "build_list", 0, 255),
                        Math.Max(1, ReportBounds.HitPoints(call.Content, kind, map.Levels[n - 1]))
                    );
                    // The loot gets the health before and after, as stored rather than as
                    // reported, so it follows the damage that was accepted.
                    loot.Hit(n - 1, before, boss.BuildingHp[n - 1]);
                }
        // Ids that match no hero of the village are ignored. The floor of 1 hit point, here as for
        // buildings, keeps Lowered from dividing by zero.
        if (report.Has("hero_list"))
            foreach (var (id, hp) in report.Json["hero_list"]!.AsObject())
                if (village.Heroes.Find(hero => $"{hero.Id}" == id) is { } hero)
                    boss.HeroHp[id] = Lowered(
                        boss.HeroHp.GetValueOrDefault(id, Boss.Undamaged),
                        Args.ToInt(hp, "hero_list", 0, 255),
                        Math.Max(1, Firepower.HeroHp(call.Content, hero.Id, hero.Level))
                    );
    }

    /// <summary>An item the fight turned up; a full bag leaves it behind rather than refuse the whole report.</summary>
    internal static List<OwnedItem> FoundItem(Call call)
    {
        var (bag, code) = (new Inventory(call), BossItems[call.Server.Dice.Next(BossItems.Length)]);
        return bag.HasRoomFor(code) ? bag.Grant(code, 1) : [];
    }

    /// <summary>
    /// Passes the number of whole days on the server clock, so the allowance of three belongs to a
    /// day and not to a rolling 24 hours.
    /// </summary>
    private static int AttacksLeft(Call call) =>
        call.Own<BossRecord>().AttacksLeft(call.Now / TimeSpan.SecondsPerDay, AttacksADay);

    /// <summary>
    /// Multiplies as long, since 100 times a large store could overflow an int. The result is cut
    /// down, so 199 left of 200 shows 99, and an empty whole gives 0 instead of a division by zero.
    /// </summary>
    private static int Percent(int part, int whole) => whole <= 0 ? 0 : (int)(100L * part / whole);
}
