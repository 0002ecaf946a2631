namespace Vantor.Server;

/// <summary>The army and heroes that a raider brings, by its town: more and stronger kinds as the town grows.</summary>
internal static class RaidArmies
{
    /// <summary>The troops by their numbers, each from the town level that trains it.</summary>
    private static readonly (int Troop, int Town)[] Troops =
    [
        (2, 1),
        (3, 1),
        (4, 3),
        (5, 4),
        (6, 5),
        (7, 6),
        (8, 7),
        (9, 8),
        (11, 9),
    ];

    private static readonly (int Spell, int Town)[] Spells = [(129, 5), (131, 6)];
    private const int MostHeroes = 2;
    private const int HousingPerTown = 25;
    private const int SeedBits = 30;

    public static IncomingRaid For(Player raider, HeroRoster roster, long at, Random stream)
    {
        var kinds = Troops.Where(row => row.Town <= raider.TownLevel).ToList();
        int chosen = Math.Min(kinds.Count, 2 + stream.Next(3));
        var troops = kinds.OrderBy(_ => stream.Next()).Take(chosen).OrderBy(row => row.Troop).ToList();
        int total = HousingPerTown * (raider.TownLevel + 1);
        List<IncomingRaid.Unit> army =
        [
            .. troops.Select(row => new IncomingRaid.Unit(
                row.Troop,
                LevelOf(raider.TroopLevels, row.Troop),
                total / troops.Count / Space(row.Troop)
            )),
            .. Spells
                .Where(row => row.Town <= raider.TownLevel)
                .Select(row => new IncomingRaid.Unit(
                    row.Spell,
                    Math.Max(1, raider.SpellLevels.ElementAtOrDefault(row.Spell - Kinds.FirstSpell)),
                    1
                )),
        ];
        List<IncomingRaid.Unit> heroes =
        [
            .. roster
                .Heroes.OrderBy(hero => hero.Id)
                .Take(MostHeroes)
                .Select(hero => new IncomingRaid.Unit(hero.Id, hero.Level, 1, hero.Star)),
        ];
        return new(Ids.Hex(16), at, raider.Id, stream.Next(1 << SeedBits), army, heroes);
    }

    /// <summary>The bigger troops take more room; their exact space is the client's, so this is only a spread.</summary>
    private static int Space(int troop) =>
        troop switch
        {
            <= 4 => 1,
            5 or 6 or 8 or 9 => 3,
            _ => 5,
        };

    private static int LevelOf(List<int> levels, int number) =>
        Math.Max(1, levels.ElementAtOrDefault(number - Kinds.FirstTroop));
}
