namespace Vantor.Server;

// TODO(campaign): plan real villages; this lays the allowed buildings out in rings, behind one wall.
/// <summary>Makes the opponents that give a lone player someone to raid.</summary>
public static class Rivals
{
    private const int Plot = 4;
    private const int Centre = 20;
    private const int Wall = 12;

    /// <summary>The same arguments give the same rival.</summary>
    public static Rival Make(GameContent content, int townLevel, int seed)
    {
        var random = new Random(seed);
        var rival = new Rival
        {
            Name = "Rival " + random.Next(100, 1000),
            Head = 3001 + random.Next(8),
            Exp = 40 * townLevel * townLevel * townLevel,
            Gold = random.Next(2000, 4000) * townLevel * townLevel,
            Food = random.Next(2000, 4000) * townLevel * townLevel,
        };
        var kinds = (
            from row in content.Rows("TownCenterLevel", "buildingCountPreData")
            let kind = (int)row["objectID"]!
            where kind is (> Kinds.Hut and < 25 and not (Wall or 11)) or (>= Kinds.FirstTrap and <= Kinds.LastTrap)
            from copy in Enumerable.Range(0, (int)row["allowCount"]![townLevel - 1]!)
            orderby random.Next()
            select kind
        ).Prepend(Kinds.TownCenter);
        var steps = Enumerable.Range(-4, 9);
        var plots = from x in steps from y in steps orderby x * x + y * y select (x, y);
        foreach (var (kind, (x, y)) in kinds.Zip(plots))
            Add(kind, kind == Kinds.TownCenter ? townLevel : (townLevel + 2) / 3, Shift(x), Shift(y));
        for (var i = 0; i < 13; i++)
            foreach (var (x, y) in new[] { (15 + i, 15), (28, 15 + i), (28 - i, 28), (15, 28 - i) })
                Add(Wall, townLevel, x, y);
        return rival;

        static int Shift(int step) => Centre + Plot * step + (Math.Abs(step) > 1 ? Math.Sign(step) : 0);

        void Add(int kind, int level, int x, int y)
        {
            var record = BuildingRecord.Create(rival.Buildings.Count + 1, kind, level, x, y, now: -3600);
            if (record.ContainsKey("effect_end_time"))
                record["effect_end_time"] = 1;
            rival.Buildings.Add(record);
        }
    }
}
