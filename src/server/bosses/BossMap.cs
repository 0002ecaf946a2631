namespace Vantor.Server;

/// <summary>
/// Writes a village's building records in the compact map format, as the campaign's maps are written. The reader
/// numbers the buildings 1, 2, 3 in the order written, heroes apart, so the order of <see cref="Buildings"/> is that
/// of the hit-point bytes and of the uids that the reports name.
/// </summary>
public sealed class BossMap
{
    /// <summary>Kinds the reader has no record for.</summary>
    private static readonly HashSet<int> Unreadable = [8, 9, 17, 21, 23, 504, 704];

    public byte[] Bytes { get; }

    /// <summary>The kind of each building, in the order written.</summary>
    public List<int> Buildings { get; } = [];

    /// <summary>The level of each building, in the same order.</summary>
    public List<int> Levels { get; } = [];

    public BossMap(Rival rival)
    {
        var map = new CompactMapWriter();
        var records = rival
            .Buildings.Where(record => Readable((int)record["build_type"]!))
            .OrderBy(record => (int)record["build_type"]!)
            .ThenBy(record => (int)record["level"]!)
            .ThenBy(record => (int)record["build_id"]!);
        map.Runs(
            records.GroupBy(record => ((int)record["build_type"]!, (int)record["level"]!)),
            record => (int)record["position"]!,
            Extras
        );
        foreach (var hero in rival.Heroes)
            map.HeroPost(hero.Position, hero.Id, hero.Level, hero.Star);
        Bytes = map.ToArray();

        void Extras(int kind, int level, JsonObject record)
        {
            Buildings.Add(kind);
            Levels.Add(level);
            switch (kind)
            {
                case Kinds.TownCenter:
                    map.TroopLevels(rival.TroopLevels);
                    break;
                case Kinds.GoldMine or Kinds.Farm:
                    map.Ambush((int?)record["ambt"] ?? 0, (int?)record["ambc"] ?? 0);
                    break;
                case Kinds.Castle:
                    var guards = record["solider_list"]?.AsArray() ?? [];
                    map.Garrison([
                        .. guards.Select(guard =>
                            ((int)guard!["avatar_id"]!, (int)guard["num"]!, (int)guard["level"]!)
                        ),
                    ]);
                    break;
                case Kinds.BombTower:
                    map.BombLoad((int?)record["resource_num"] ?? 0);
                    break;
            }
        }
    }

    /// <summary>Buildings that count towards the damage done: not walls, traps, obstacles or decorations.</summary>
    public static bool Counts(int kind) => kind is >= Kinds.TownCenter and <= Kinds.Temple and not Kinds.Wall;

    private static bool Readable(int kind) =>
        !Unreadable.Contains(kind)
        && kind
            is (>= Kinds.TownCenter and <= Kinds.Temple)
                or (> 100 and <= 113)
                or (>= 501 and <= 520)
                or (>= Kinds.FirstTrap and <= Kinds.LastTrap);
}
