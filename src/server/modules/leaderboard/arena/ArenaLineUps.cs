namespace Vantor.Server;

/// <summary>
/// Both sides of an arena battle as the server holds them at the challenge: the attacker's heroes in place with the
/// squads that their recall pieces call and the troop skills that he arranged, and the heroes that the defender fields.
/// </summary>
public static class ArenaLineUps
{
    public static ArenaBattle Open(Call call, string opponent) =>
        new()
        {
            Id = Document.NewId()[..16],
            Opponent = opponent,
            Started = call.Now,
            Attackers = Attacking(call),
            Defenders = Defending(call, opponent),
            Skills = Skills(call),
        };

    /// <summary>The caller's heroes that have a place in his line-up.</summary>
    public static List<ArenaFighter> Attacking(Call call)
    {
        var table = call.Content.Table("PVPAssets");
        var (most, scale) = ((int)table["ArmyMax"]!, (int)table["RecallScale"]!);
        var catalog = call.Server.Service<ItemCatalog>();
        var worn = call.Db.Find<Bag>(call.Player.Id)?.Items.Where(item => !item.InBag()).ToList() ?? [];
        return
        [
            .. call.Own<HeroRoster>()
                .Heroes.Where(hero => hero.PvpPosition >= 0)
                .Select(hero => new ArenaFighter(hero.Id, hero.Level, Squad(hero), ArenaGear.Of(call, hero, worn))),
        ];

        // A hero fight calls the squad once, larger than a raid's, in single precision as the client counts it.
        ArenaSquad? Squad(Hero hero)
        {
            var (piece, row) = worn.Select(item => (item, catalog.Find(item.Code)?.Json))
                .FirstOrDefault(piece => piece.item.HeroId == hero.Id && piece.Json?["objectID"] is not null);
            if (row?["enhance_cfgs"] is not JsonArray { Count: > 0 } squads)
                return null;
            var squad = squads[0]!;
            int count = (int)MathF.Floor((float)squad["val"]! + (float)squad["upgradeVal"]! * piece.Level) * scale;
            return new(
                (int)row["objectID"]!,
                (int?)row["objectLevel"] ?? 1,
                Math.Min(most, count),
                1 + piece.Level / 100.0
            );
        }
    }

    /// <summary>What a hero of the caller's wears now, for a battle kept before its gear was.</summary>
    public static ArenaGear GearNow(Call call, int heroId) =>
        call.Own<HeroRoster>().Find(heroId) is { } hero
            ? ArenaGear.Of(call, hero, call.Db.Find<Bag>(call.Player.Id)?.Items ?? [])
            : ArenaGear.None;

    /// <summary>
    /// A ranked rival's heroes, or the player's in his line-up; one who has placed none fields his first few, in an
    /// order that the server does not keep, so the weakest of them stand for them.
    /// </summary>
    public static List<ArenaFighter> Defending(Call call, string opponent)
    {
        if (call.Server.Service<ArenaRivals>().Find(opponent) is { } rival)
            return [.. rival.Heroes.Select(entry => new ArenaFighter(entry.Hero.Id, entry.Hero.Level))];
        var heroes = HeroRoster.Of(call.Db, opponent).Heroes;
        var fielded = heroes.Exists(hero => hero.PvpPosition >= 0)
            ? heroes.Where(hero => hero.PvpPosition >= 0)
            : heroes
                .OrderBy(hero => Firepower.HeroHp(call.Content, hero.Id, hero.Level))
                .Take((int)call.Content.Table("PVPAssets")["HeroMax"]!);
        return [.. fielded.Select(hero => new ArenaFighter(hero.Id, hero.Level))];
    }

    private static List<ArenaSkill> Skills(Call call)
    {
        var book = call.Db.Find<SkillBook>(call.Player.Id) ?? new SkillBook();
        var items = call.Db.Find<Bag>(call.Player.Id)?.Items ?? [];
        return
        [
            .. book
                .ArrangedSkills.Distinct()
                .Select(code => new ArenaSkill(
                    code,
                    book.LevelOf(code),
                    items.Where(item => item.Code == code).Sum(item => item.Stack)
                ))
                .Where(skill => skill.Held > 0),
        ];
    }
}
