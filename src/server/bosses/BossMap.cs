namespace Vantor.Server;

/// <summary>
/// Writes a village's building records in the compact map format, as the campaign's maps are written. The reader
/// numbers the buildings 1, 2, 3 in the order written, heroes apart, so the order of <see cref="Buildings"/> is that
/// of the hit-point bytes and of the uids that the reports name.
/// </summary>
public sealed class BossMap
{
    private const int RunForm = 1 << 14;
    private const int LongestRun = 256;
    private const int HasStarFlag = 0x80;
    private const int EquipmentSlots = 7;
    private const int EmptySlot = 255;
    private const int NoResource = 0;

    /// <summary>Kinds the reader has no record for.</summary>
    private static readonly HashSet<int> Unreadable = [8, 9, 17, 21, 23, 504, 704];

    public byte[] Bytes { get; }

    /// <summary>The kind of each building, in the order written.</summary>
    public List<int> Buildings { get; } = [];

    /// <summary>The level of each building, in the same order.</summary>
    public List<int> Levels { get; } = [];

    public BossMap(Rival rival)
    {
        var bytes = new MemoryStream();
        var writer = new BinaryWriter(bytes);
        var records = rival
            .Buildings.Where(record => Readable((int)record["build_type"]!))
            .OrderBy(record => (int)record["build_type"]!)
            .ThenBy(record => (int)record["level"]!)
            .ThenBy(record => (int)record["build_id"]!);
        foreach (var group in records.GroupBy(record => ((int)record["build_type"]!, (int)record["level"]!)))
        foreach (var run in group.Chunk(LongestRun))
        {
            var (kind, level) = group.Key;
            writer.Write((ushort)(kind | RunForm));
            Write(level, run.Length - 1);
            foreach (var record in run)
            {
                writer.Write((short)(int)record["position"]!);
                Extras(kind, record);
                Buildings.Add(kind);
                Levels.Add(level);
            }
        }
        foreach (var hero in rival.Heroes)
        {
            writer.Write((ushort)(Kinds.HeroPost | RunForm));
            Write(1, 0);
            writer.Write((short)hero.Position);
            Write(hero.Id - Kinds.FirstHero + 1 | HasStarFlag, hero.Level);
            Write([.. Enumerable.Repeat(EmptySlot, EquipmentSlots), Math.Min(hero.Star, byte.MaxValue)]);
        }
        Bytes = bytes.ToArray();

        void Extras(int kind, JsonObject record)
        {
            switch (kind)
            {
                case Kinds.TownCenter:
                    Write([rival.TroopLevels.Count, .. rival.TroopLevels]);
                    break;
                case Kinds.GoldMine or Kinds.Farm:
                    Write((int?)record["ambt"] ?? 0, (int?)record["ambc"] ?? 0);
                    break;
                case Kinds.Castle:
                    var guards = record["solider_list"]?.AsArray() ?? [];
                    Write(guards.Count);
                    foreach (var guard in guards)
                        Write(
                            (int)guard!["avatar_id"]!,
                            Math.Min((int)guard["num"]!, byte.MaxValue),
                            (int)guard["level"]!
                        );
                    break;
                case Kinds.BombTower:
                    Write(NoResource);
                    writer.Write((int?)record["resource_num"] ?? 0);
                    break;
            }
        }

        void Write(params ReadOnlySpan<int> values)
        {
            foreach (var value in values)
                writer.Write(checked((byte)value));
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
