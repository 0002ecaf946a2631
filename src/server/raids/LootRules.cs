namespace Vantor.Server;

/// <summary>What a raid may take of each resource: from the stores, and in all with the collectors.</summary>
public sealed record Loot(int StoreGold, int StoreFood, int Gold, int Food)
{
    /// <summary>For a match made before matches carried their loot.</summary>
    public static readonly Loot None = new(0, 0, 0, 0);

    /// <summary>For the client's float arithmetic and its whole units of loot.</summary>
    private const double Grace = 1.001;

    /// <summary>What a battle may carry off of so much when it reaches only a share of the buildings that hold it.</summary>
    public static int Within(int whole, double share) =>
        share <= 0 ? 0 : (int)Math.Ceiling(Grace * whole * Math.Min(1, share)) + 1;

    /// <summary>The loot of buildings of which only a share could be damaged.</summary>
    public Loot Share(double share) =>
        new((int)(StoreGold * share), (int)(StoreFood * share), (int)(Gold * share), (int)(Food * share));
}

/// <summary>
/// The most that the client's loot rules can give a raider, worked out from the defender's stores and collectors when the
/// match is made. The town centre's own store may be taken whole, the storages and collectors a share of what they hold.
/// </summary>
internal static class LootRules
{
    private const double CollectorShare = 0.5;
    private const int CollectorCap = 200_000;
    private const double SecondsPerHour = 3600;

    /// <summary>By how many levels the attacker's town centre is ahead.</summary>
    private static readonly double[] LevelFactors = [1, 0.9, 0.7, 0.4, 0.05];

    /// <param name="at">When the raid is fought, which fills the collectors and finishes the upgrades that had ended by
    /// then, the town centre's too; by default now.</param>
    public static Loot Between(Call call, Player attacker, Player defender, long? at = null)
    {
        List<JsonObject> records = [.. new Village(call.Db, defender.Id).Records()];
        long time = at ?? call.Now;
        var centre = records.FirstOrDefault(record => (int)record["build_type"]! == Kinds.TownCenter);
        int town = centre is null ? defender.TownLevel : BuildingRecord.LevelAt(centre, time);
        return Of(call, attacker, town, (defender.Gold, defender.Food), records, time);
    }

    /// <summary>A rival's, by its own stores and its collectors as the raid found them.</summary>
    public static Loot Between(Call call, Player attacker, Rival rival, long found)
    {
        var records = rival.Records(found);
        var centre = records.FirstOrDefault(record => (int)record["build_type"]! == Kinds.TownCenter);
        return Of(call, attacker, (int?)centre?["level"] ?? 1, (rival.Gold, rival.Food), records, found);
    }

    /// <summary>
    /// What the stores alone may lose, for a village whose collectors give nothing away: a boss's, whose map carries
    /// no collector stock.
    /// </summary>
    public static Loot FromStores(Call call, Player attacker, int town, int gold, int food) =>
        Of(call, attacker, town, (gold, food), [], call.Now);

    private static Loot Of(
        Call call,
        Player attacker,
        int town,
        (int Gold, int Food) stores,
        List<JsonObject> records,
        long now
    )
    {
        var levels = call.Content.Table("Buildings_Multi");
        var factor = LevelFactors[Math.Clamp(attacker.TownLevel - town, 0, LevelFactors.Length - 1)];
        var (share, cap) = town switch
        {
            <= 5 => (0.2, 200_000),
            6 => (0.18, 200_000),
            7 => (0.16, 250_000),
            8 => (0.14, 300_000),
            9 => (0.12, 350_000),
            _ => (0.1, 400_000),
        };
        var centre = Row(levels, "townCenter", town);
        int FromStores(int stock, string centreKey) =>
            (int)(Math.Min(stock, (int?)centre?[centreKey] ?? 0) + factor * Math.Min(share * stock, cap));

        int FromCollectors(int kind, string table)
        {
            var held = records
                .Where(record => (int)record["build_type"]! == kind)
                .Select(record => CollectorAt.Of(record, now))
                .Sum(collector => Held(now, collector, Row(levels, table, collector.Level)));
            return (int)(factor * Math.Min(CollectorShare * held, CollectorCap));
        }

        var (gold, food) = (FromStores(stores.Gold, "m_maxStoredGold"), FromStores(stores.Food, "m_maxStoredFood"));
        return new(
            gold,
            food,
            gold + FromCollectors(Kinds.GoldMine, "goldMine"),
            food + FromCollectors(Kinds.Farm, "farm")
        );
    }

    private static JsonNode? Row(JsonNode levels, string kind, int level) =>
        levels[kind]!["upgradeData"]!.AsArray().ElementAtOrDefault(level);

    /// <summary>What a collector has made since it was last emptied, as far as it has room.</summary>
    private static double Held(long now, CollectorAt collector, JsonNode? row) =>
        row is null || !collector.Making
            ? 0
            : Math.Min(
                (int)row["m_resourceMax"]!,
                Math.Max(0, now - collector.Since) * (double)row["m_resourcePerHour"]! / SecondsPerHour
            );
}
