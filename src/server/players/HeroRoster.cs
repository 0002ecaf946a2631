namespace Vantor.Server;

/// <summary>The heroes a player has hired, kept under his id: their levels, health, stars, posts and line-ups.</summary>
[SplitFrom(typeof(Player))]
public sealed class HeroRoster : Document
{
    public List<Hero> Heroes { get; set; } = [];

    /// <summary>Another player's heroes, to read: one who never had any has no roster, and reading makes none.</summary>
    public static HeroRoster Of(Transaction db, string uid) => db.Find<HeroRoster>(uid) ?? new() { Id = uid };

    public Hero? Find(int id) => Heroes.Find(hero => hero.Id == id);

    /// <summary>The level of his best hero, 0 without any.</summary>
    public int TopLevel => Heroes.Select(hero => hero.Level).DefaultIfEmpty(0).Max();

    /// <summary>Whether he has put a hero in his arena line-up.</summary>
    public bool InArena => Heroes.Exists(hero => hero.PvpPosition >= 0);

    public Hero Hire(int id, int hp)
    {
        var hero = new Hero { Id = id, Hp = hp };
        Heroes.Add(hero);
        return hero;
    }
}
