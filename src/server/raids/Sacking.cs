namespace Vantor.Server;

/// <summary>
/// Applies what a report says of the defender's village. It comes from the attacker, so only what a raid can change is
/// taken from it, only ever downwards, and applying it twice changes nothing more.
/// </summary>
/// <param name="at">When the raid was fought, which its shield counts from and its mines are drained at; by default now.</param>
internal sealed class Sacking(Call call, Player defender, long? at = null)
{
    private const int SecondsPerHour = 3600;

    private readonly Dictionary<int, long> _collected = [];

    /// <summary>The hours of peace that follow a raid, by how much of the village fell.</summary>
    private static readonly (int Percent, int Hours)[] Shields = [(90, 12), (60, 8), (30, 4)];

    /// <summary>The stores lose no more than this report has added to the loot, nor in all more than they could.</summary>
    public void Apply(Args report, BattleRecord battle, Loot loot, int goldBefore, int foodBefore)
    {
        var (gold, food) = (defender.Gold, defender.Food);
        var goldLooted = Math.Min(battle.Gold - goldBefore, loot.StoreGold - battle.StoreGoldLost);
        var foodLooted = Math.Min(battle.Food - foodBefore, loot.StoreFood - battle.StoreFoodLost);
        defender.Gold = Lowered(gold, report.OptionalInt("gold", min: 0), goldLooted);
        defender.Food = Lowered(food, report.OptionalInt("oil", min: 0), foodLooted);
        (battle.StoreGoldLost, battle.StoreFoodLost) = (
            battle.StoreGoldLost + gold - defender.Gold,
            battle.StoreFoodLost + food - defender.Food
        );

        // The mines and farms lose no more than what this report adds to the loot beyond what the stores lost.
        _collected[Kinds.GoldMine] = Math.Max(0, battle.Gold - goldBefore - (gold - defender.Gold));
        _collected[Kinds.Farm] = Math.Max(0, battle.Food - foodBefore - (food - defender.Food));
        var village = new Village(call.Db, defender.Id);
        foreach (var sent in report.Tables("build_list").Select(BuildingRecord.Read))
            if (village.Find((int)sent["build_id"]!) is { } stored && Kind(stored) == Kind(sent))
                ApplyBuilding(stored, sent);

        foreach (var sent in report.Tables("hero_list"))
            if (call.Db.Find<HeroRoster>(defender.Id)?.Find(sent.Int("hero_id")) is { } hero)
            {
                var hp = Math.Min(sent.Int("hp", min: 0), hero.Hp);
                if (hp < hero.Hp)
                    (hero.Hp, hero.RecoverStartTime) = (
                        hp,
                        (int)Math.Clamp(sent.Int("recover_start_time"), 0, call.Now)
                    );
            }

        if (Array.Find(Shields, shield => battle.Percent >= shield.Percent) is { Hours: > 0 } earned)
            defender.ShieldEndTime = Math.Max(defender.ShieldEndTime, (at ?? call.Now) + earned.Hours * SecondsPerHour);
    }

    private static int Kind(JsonObject record) => (int)record["build_type"]!;

    private static int Lowered(int stock, int? reported, int looted) =>
        Math.Clamp(reported ?? stock, Math.Max(0, stock - Math.Max(0, looted)), stock);

    private void ApplyBuilding(JsonObject stored, JsonObject sent)
    {
        switch (Kind(stored))
        {
            case Kinds.GoldMine or Kinds.Farm:
                Drain(stored, (int)sent["plundered_num"]!);
                Fall(stored, sent, "ambc");
                break;
            case Kinds.Castle:
                stored["solider_list"] = Survivors(stored["solider_list"]!.AsArray(), sent["solider_list"]!.AsArray());
                Fall(stored, sent, "cur_vol");
                break;
            case Kinds.BombTower:
                Fall(stored, sent, "resource_num");
                break;
            case Kinds.TrapKeeper or Kinds.HeroKeeper:
                Fall(stored, sent, "left_resource");
                break;
            case >= Kinds.FirstTrap and <= Kinds.LastTrap:
                // A trap that went off is disarmed until its owner sets it again.
                Fall(stored, sent, "effect_end_time");
                break;
        }
    }

    private static void Fall(JsonObject stored, JsonObject sent, string key) =>
        stored[key] = Math.Clamp((int)sent[key]!, Math.Min(0, (int)stored[key]!), (int)stored[key]!);

    /// <summary>The castle's troops as the report leaves them: only those it held, and never more of them.</summary>
    private static JsonArray Survivors(JsonArray held, JsonArray reported)
    {
        var left = Reply.List(
            held.OfType<JsonObject>()
                .Select(troop =>
                {
                    var kept = reported
                        .OfType<JsonObject>()
                        .Where(sent => Same(sent, troop, "avatar_id") && Same(sent, troop, "level"))
                        .Sum(sent => (long)Math.Max(0, (int)sent["num"]!));
                    var copy = troop.DeepClone().AsObject();
                    copy["num"] = (int)Math.Min(kept, (int)troop["num"]!);
                    return copy;
                })
                .Where(troop => (int)troop["num"]! > 0)
        );
        return left;

        static bool Same(JsonObject a, JsonObject b, string key) => (int)a[key]! == (int)b[key]!;
    }

    /// <summary>
    /// A collector's stock follows from its last collection, so the loot costs it the time it took to produce; it
    /// gives up no more than the report's loot from collectors of its kind.
    /// </summary>
    private void Drain(JsonObject collector, int plunderedInAll)
    {
        var kind = Kind(collector);
        var taken = Math.Min((long)plunderedInAll - (int)collector["plundered_num"]!, _collected[kind]);
        var levels = call.Content.Table("Buildings_Multi")[kind == Kinds.Farm ? "farm" : "goldMine"]![
            "upgradeData"
        ]!.AsArray();
        // Taken from what it held at the raid, which may lie well back for one fought while its owner was away: an
        // upgrade that had ended by then had finished, though the record may still say it runs.
        var raided = at ?? call.Now;
        var then = CollectorAt.Of(collector, raided);
        if (taken <= 0 || !then.Making || levels.ElementAtOrDefault(then.Level) is not { } row)
            return;
        var perSecond = (double)row["m_resourcePerHour"]! / SecondsPerHour;
        // The time for which it had stood full had produced nothing.
        var since = Math.Max(then.Since, raided - (int)row["m_resourceMax"]! / perSecond);
        // Its clock only moves on, even for a raid that fell before its last emptying.
        collector["last_clear_time"] = (int)
            Math.Max(then.Since, Math.Min(raided, Math.Ceiling(since + taken / perSecond)));
        _collected[kind] -= taken;
        collector["plundered_num"] = (int)collector["plundered_num"]! + (int)taken;
    }
}
