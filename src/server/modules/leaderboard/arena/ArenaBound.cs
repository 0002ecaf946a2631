namespace Vantor.Server;

/// <summary>
/// Whether a reported arena win could have happened: what the attacker brought at the challenge must be able to take
/// every hit point of the defender's heroes in the time that the battle ran on the server clock, and no longer than a
/// fight lasts. Damage comes from the tables, as <see cref="Firepower"/> reckons it for every battle, with the gear that
/// the heroes wore and the most that a fight's formations and match-ups add.
/// </summary>
public static class ArenaBound
{
    /// <summary>
    /// The share of the force's damage, once over, that a win may have needed. Fair wins of every level and gear needed
    /// under a twentieth (`./dev bench arenabound`); this leaves them a margin of five.
    /// </summary>
    public const double Allowance = 0.25;

    private const int AllHeroes = 699;
    private const int HitPoints = 0;
    private const int Attack = 1;

    /// <summary>The cost of a hero's skill that the table leaves out.</summary>
    private const double DefaultCost = 5;

    public static bool CouldWin(Call call, ArenaBattle battle)
    {
        var table = call.Content.Table("PVPAssets");
        // A battle opened before the sides were kept is held to them as they stand now, for a whole fight.
        var attackers = battle.Attackers is [] ? ArenaLineUps.Attacking(call) : battle.Attackers;
        var defenders = battle.Defenders is [] ? ArenaLineUps.Defending(call, battle.Opponent) : battle.Defenders;
        if (attackers.Count == 0)
            return false;
        double seconds = Math.Clamp(call.Now - battle.Started, 0, (int)table["pvpBattleTime"]!);
        return Share(call, battle, attackers, defenders, seconds) * Allowance >= 1;
    }

    /// <summary>What the attacker's side could strike in the time, once over, over the defender's hit points.</summary>
    public static double Share(
        Call call,
        ArenaBattle battle,
        List<ArenaFighter> attackers,
        List<ArenaFighter> defenders,
        double seconds
    )
    {
        var (content, table) = (call.Content, call.Content.Table("PVPAssets"));
        var force = new Firepower(content, slack: Counters(table));
        foreach (var (id, level, squad, kept) in attackers)
        {
            var gear = kept ?? ArenaLineUps.GearNow(call, id);
            force.Hero(
                id,
                level,
                gear.Hit,
                gear.Skill,
                Firepower.HeroCritical(content, id, level, gear.CriticalPercent)
            );
            if (squad is { } called)
                force.Troop(called.Troop, called.Level, called.Count, called.Factor);
        }
        HeroSkills(call, table, force, attackers, seconds);
        foreach (var skill in battle.Skills)
            TroopSkill(call, force, skill, seconds);

        double hp = defenders.Sum(hero => Firepower.HeroHp(content, hero.Id, hero.Level) * Toughness(table, hero.Id));
        return hp <= 0 ? double.PositiveInfinity : force.Damage(seconds) / hp;
    }

    /// <summary>The most that a formation, and a hero's and a troop's match-ups, multiply a strike by together.</summary>
    private static double Counters(JsonNode table)
    {
        double Most(string list) =>
            table[list]?.AsArray().Select(row => (double)row!["attackAddition"]!).DefaultIfEmpty(1).Max() ?? 1;
        double formed = table["pvpForm"]!
            .AsArray()
            .SelectMany(form => form!["benefits"]!.AsArray())
            .Where(benefit => (int)benefit!["att"]! == Attack)
            .Select(benefit => (double)benefit!["value"]!)
            .DefaultIfEmpty(1)
            .Max();
        return Math.Max(1, formed) * Most("pvpFormAddition") * Most("pvpHeroAddition") * Most("pvpArmyAddition");
    }

    /// <summary>
    /// The side's skill bar fills on and on, and may pay for its cheapest skill each time it holds enough: each cast
    /// counts as the strongest, cut as a hero fight cuts skills.
    /// </summary>
    private static void HeroSkills(
        Call call,
        JsonNode table,
        Firepower force,
        List<ArenaFighter> heroes,
        double seconds
    )
    {
        var costs = table["pvpSkillCost"]!.AsArray();
        double cheapest = heroes.Min(hero =>
            (double?)costs.FirstOrDefault(cost => (int)cost!["targetID"]! == hero.Id)?["skillCost"] ?? DefaultCost
        );
        int casts = 1 + (int)(seconds * (double)table["pvpSkillRecoverSpeed"]! / Math.Max(1, cheapest));
        double strongest = heroes.Max(hero =>
            Firepower.HeroSkill(call.Content, hero.Id, hero.Level)
            + (hero.Gear ?? ArenaLineUps.GearNow(call, hero.Id)).Skill
        );
        force.Bursts(casts, strongest * (double)table["skillAttackReduce"]!);
    }

    /// <summary>A meteor shower's or a summons' part, as often as its charge allows and the bag holds it.</summary>
    private static void TroopSkill(Call call, Firepower force, ArenaSkill skill, double seconds)
    {
        if (call.Server.Service<ItemCatalog>().Find(skill.Code)?.Json["skillType"] is not { } type)
            return;
        if (call.Content.Member("AvaterSkills", "SkillType", (int)type) is not { } kind)
            return;
        var steps = kind["upgradeData"]!.AsArray();
        var step = steps.FirstOrDefault(row => (int)row!["limitLevel"]! >= skill.Level) ?? steps[^1]!;
        // Its charge starts full and comes back by a second a second.
        int uses = (int)Math.Min(skill.Held, 1 + seconds / Math.Max(1, (double)kind["TriggerTime"]!));
        if (step["metroNum"] is { } meteors)
            force.Bursts(
                uses * ((int)meteors + (int)((double)step["upMetroNum"]! * skill.Level)),
                (double)step["attackDamage"]!
            );
        if (kind["avaterID"] is { } unit)
            force.Troop(
                (int)unit,
                (int)((double)step["updateLevel"]! * skill.Level + (double)step["avaterLevel"]!),
                uses * (int)step["avaterNum"]!
            );
    }

    /// <summary>What a hero fight multiplies the hit points of every hero, and of this one, by.</summary>
    private static double Toughness(JsonNode table, int heroId) =>
        table["pvpReduce"]!
            .AsArray()
            .Where(row => (int)row!["targetID"]! is var id && (id == AllHeroes || id == heroId))
            .Where(row => (int)row!["att"]! == HitPoints)
            .Aggregate(1.0, (factor, row) => factor * (double)row!["reduceValue"]!);
}
