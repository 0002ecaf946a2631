namespace Vantor.Server;

/// <summary>The heroes a player has hired, kept under his id: their levels, health, stars, posts and line-ups.</summary>
[SplitFrom(typeof(Player))]
public sealed class HeroRoster : Document
{
    public List<Hero> Heroes { get; set; } = [];

    /// <summary>Another player's heroes, to read: one who never had any has no roster, and reading makes none.</summary>
    public static HeroRoster Of(Transaction db, string uid) => db.Find<HeroRoster>(uid) ?? new() { Id = uid };

    public Hero? Find(int id) => Heroes.Find(hero => hero.Id == id);

    /// <summary>Whether he has that hero at that level or above, as a battle may field him.</summary>
    public bool Holds(int id, int level) => Find(id) is { } hero && hero.Level >= level;

    /// <summary>The level of his best hero, 0 without any.</summary>
    public int TopLevel => Heroes.Select(hero => hero.Level).DefaultIfEmpty(0).Max();

    /// <summary>Whether he has put a hero in his arena line-up.</summary>
    public bool InArena => Heroes.Exists(hero => hero.PvpPosition >= 0);

    /// <summary>The heroes that guard a post or march in an attack slot, whose gear is in use.</summary>
    public IEnumerable<Hero> OnDuty => Heroes.Where(hero => hero.AttackSlot > 0 || hero.Slot > 0);

    public Hero Hire(int id, int hp)
    {
        var hero = new Hero { Id = id, Hp = hp };
        Heroes.Add(hero);
        return hero;
    }

    /// <summary>Each hero's cell in the village, by his id.</summary>
    public Dictionary<int, int> Posts() => Heroes.ToDictionary(hero => hero.Id, hero => hero.Position);

    /// <summary>Moves the heroes to the cells of a layout; one that it does not name stays where he is.</summary>
    public void Post(Dictionary<int, int> cells)
    {
        foreach (var hero in Heroes)
            hero.Position = cells.GetValueOrDefault(hero.Id, hero.Position);
    }
}
