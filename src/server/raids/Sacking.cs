namespace Vantor.Server;

/// <summary>
/// Applies what a report says of the defender's village. It comes from the attacker, so only what a raid can change is
/// taken from it, and applying it twice changes nothing more.
/// </summary>
internal sealed class Sacking(Call call, Player defender)
{
    private const int SecondsPerHour = 3600;

    /// <summary>The hours of peace that follow a raid, by how much of the village fell.</summary>
    private static readonly (int Percent, int Hours)[] Shields = [(90, 12), (60, 8), (30, 4)];

    /// <summary>The loot is what this report has added; the stores lose no more than that.</summary>
    public void Apply(Args report, int goldLooted, int foodLooted, int percent)
    {
        defender.Gold = Lowered(defender.Gold, report.OptionalInt("gold", min: 0), goldLooted);
        defender.Food = Lowered(defender.Food, report.OptionalInt("oil", min: 0), foodLooted);

        var village = new Village(call.Db, defender.Id);
        foreach (var sent in report.Tables("build_list").Select(BuildingRecord.Read))
            if (village.Find((int)sent["build_id"]!) is { } stored && Kind(stored) == Kind(sent))
                ApplyBuilding(stored, sent);

        foreach (var sent in report.Tables("hero_list"))
            if (defender.Heroes.Find(hero => hero.Id == sent.Int("hero_id")) is { } hero)
                (hero.Hp, hero.RecoverStartTime) = (sent.Int("hp", min: 0), sent.Int("recover_start_time"));

        if (Array.Find(Shields, shield => percent >= shield.Percent) is { Hours: > 0 } earned)
            defender.ShieldEndTime = call.Now + earned.Hours * SecondsPerHour;
    }

    private static int Kind(JsonObject record) => (int)record["build_type"]!;

    private static int Lowered(int stock, int? reported, int looted) =>
        Math.Clamp(reported ?? stock, Math.Max(0, stock - looted), stock);

    private void ApplyBuilding(JsonObject stored, JsonObject sent)
    {
        if (Kind(stored) is Kinds.GoldMine or Kinds.Farm)
            Drain(stored, (int)sent["plundered_num"]!);
        string[] changeable = Kind(stored) switch
        {
            Kinds.GoldMine or Kinds.Farm => ["ambc"],
            Kinds.Castle => ["solider_list", "cur_vol"],
            Kinds.BombTower => ["resource_type", "resource_num"],
            Kinds.TrapKeeper or Kinds.HeroKeeper => ["left_resource"],
            >= Kinds.FirstTrap and <= Kinds.LastTrap => ["effect_end_time", "status"],
            _ => [],
        };
        foreach (var key in changeable)
            stored[key] = sent[key]!.DeepClone();
    }

    /// <summary>A collector's stock follows from its last collection, so the loot costs it the time it took to produce.</summary>
    private void Drain(JsonObject collector, int plunderedInAll)
    {
        var taken = (long)plunderedInAll - (int)collector["plundered_num"]!;
        var levels = call.Content.Table("Buildings_Multi")[Kind(collector) == Kinds.Farm ? "farm" : "goldMine"]![
            "upgradeData"
        ]!.AsArray();
        if (taken <= 0 || levels.ElementAtOrDefault((int)collector["level"]!) is not { } row)
            return;
        var perSecond = (double)row["m_resourcePerHour"]! / SecondsPerHour;
        // The time for which it has stood full has produced nothing.
        var since = Math.Max((int)collector["last_clear_time"]!, call.Now - (int)row["m_resourceMax"]! / perSecond);
        collector["last_clear_time"] = (int)Math.Min(call.Now, Math.Ceiling(since + taken / perSecond));
        collector["plundered_num"] = plunderedInAll;
    }
}
