namespace Vantor.Server;

/// <summary>
/// What a hero's worn pieces, the suits that they complete and his stars add to his strikes, from the gear and hero
/// tables, as the hero's own numbers add them up in the fight.
/// </summary>
/// <param name="CriticalPercent">What a critical strike adds, in per cent of the damage.</param>
public sealed record ArenaGear(double Hit, double Skill, double CriticalPercent)
{
    public static readonly ArenaGear None = new(0, 0, 0);

    private const int HitBonus = 1;
    private const int SkillBonus = 4;
    private const int CriticalBonus = 19;

    /// <summary>The levels that a running enhancement already adds to a piece.</summary>
    private const int EnhancingLevels = 2;

    public static ArenaGear Of(Call call, Hero hero, IEnumerable<OwnedItem> worn)
    {
        var catalog = call.Server.Service<ItemCatalog>();
        var bonuses = new List<(int Att, double Value)>();
        var pieces = worn.Where(item => item.HeroId == hero.Id)
            .Select(item => (item, row: catalog.Find(item.Code)?.Json))
            .Where(piece => piece.row is not null && piece.row["objectID"] is null)
            .ToList();
        foreach (var (item, row) in pieces)
        {
            int level = item.Level + (item.EnhancedUntil > call.Now ? EnhancingLevels : 0);
            foreach (var bonus in row!["enhance_cfgs"]?.AsArray() ?? [])
                bonuses.Add(((int)bonus!["att"]!, (double)bonus["val"]! + (double)bonus["upgradeVal"]! * level));
        }
        var codes = pieces.Select(piece => piece.item.Code).ToHashSet();
        // A piece of two suits is counted in both, which is never less than the fight counts.
        foreach (var suit in call.Content.Table("ItemAssets")["cnf_item_Suit"]?.AsArray() ?? [])
        {
            int count = suit!["targets"]!.AsArray().Count(code => codes.Contains((string)code!));
            var percents = suit["reduce_percent"]!.AsArray();
            if (count == 0 || count > percents.Count)
                continue;
            foreach (var bonus in suit["att_bonus"]!.AsArray())
                bonuses.Add(((int)bonus!["att"]!, (double)bonus["val"]! * (int)percents[count - 1]! / 100));
        }
        var stars = call.Content.Table("Heroes")["upStarConfig"]!["starLevelBenefit"]!.AsArray();
        foreach (var step in stars.Take(hero.Star + 1))
            bonuses.Add(((int)step!["attrb"]!, (double)step["value"]!));

        double Sum(int att) => bonuses.Where(bonus => bonus.Att == att).Sum(bonus => Math.Max(0, bonus.Value));
        return new(Sum(HitBonus), Sum(SkillBonus), Sum(CriticalBonus));
    }
}
