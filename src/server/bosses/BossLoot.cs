namespace Vantor.Server;

/// <summary>
/// What one boss battle may take from the boss's stores: the loot rules at its start, times the share of the loot held
/// by the buildings that the damage that the server accepted has reached. The town centre holds its own store, the
/// storages the rest by their room, as the client spreads it, so one fallen storage frees only its own part.
/// </summary>
public sealed class BossLoot
{
    public Loot Rules { get; init; } = Loot.None;

    /// <summary>The share of each resource's loot that each building of the map holds, in the map's order.</summary>
    public double[] GoldShares { get; init; } = [];
    public double[] FoodShares { get; init; } = [];

    /// <summary>The share of each resource's loot that the battle has reached.</summary>
    public double GoldReach { get; set; }
    public double FoodReach { get; set; }

    public int GoldTaken { get; set; }
    public int FoodTaken { get; set; }

    public static BossLoot Begin(Call call, RankedRival rival, Boss boss)
    {
        var rules = LootRules.FromStores(call, call.Player, rival.TownLevel, boss.GoldLeft, boss.FoodLeft);
        var map = new BossMap(rival.Village(call.Content));
        var levels = call.Content.Table("Buildings_Multi");
        double[] Shares(int storage, string table, int loot, int stock, string centreKey)
        {
            var centreRow = levels["townCenter"]!["upgradeData"]!.AsArray().ElementAtOrDefault(rival.TownLevel);
            var centre = Math.Min(Math.Max(0, stock), (int?)centreRow?[centreKey] ?? 0);
            var room = map
                .Buildings.Select(
                    (kind, i) =>
                        kind != storage
                            ? 0
                            : (int?)
                                levels[table]!["upgradeData"]!
                                    .AsArray()
                                    .ElementAtOrDefault(map.Levels[i])
                                    ?["m_maxStored"]
                                ?? 0
                )
                .ToArray();
            var (whole, rest) = (Math.Max(1, loot), Math.Max(0, loot - centre));
            return
            [
                .. map.Buildings.Select(
                    (kind, i) =>
                        kind == Kinds.TownCenter ? (double)centre / whole
                        : room[i] > 0 ? (double)rest * room[i] / room.Sum() / whole
                        : 0
                ),
            ];
        }
        return new()
        {
            Rules = rules,
            GoldShares = Shares(Kinds.GoldStorage, "goldStorage", rules.StoreGold, boss.GoldLeft, "m_maxStoredGold"),
            FoodShares = Shares(Kinds.Barn, "barn", rules.StoreFood, boss.FoodLeft, "m_maxStoredFood"),
        };
    }

    /// <summary>
    /// A building gives up its loot in step with the hit points that it loses, and all the rest when it falls. Its
    /// hit points come in whole 255ths, cut down, so one more is counted.
    /// </summary>
    public void Hit(int building, int before, int after)
    {
        if (after >= before)
            return;
        var reach = after == 0 ? 1 : (before - after + 1.0) / Boss.Undamaged;
        GoldReach += reach * GoldShares.ElementAtOrDefault(building);
        FoodReach += reach * FoodShares.ElementAtOrDefault(building);
    }

    /// <summary>Lowers the boss's stores to what the report leaves, no further than the battle may take.</summary>
    /// <returns>What the raider's village takes.</returns>
    public (int Gold, int Food) Take(Boss boss, int? gold, int? food)
    {
        var goldTaken = Taken(boss.GoldLeft, gold, Loot.Within(Rules.StoreGold, GoldReach) - GoldTaken);
        var foodTaken = Taken(boss.FoodLeft, food, Loot.Within(Rules.StoreFood, FoodReach) - FoodTaken);
        (boss.GoldLeft, boss.FoodLeft) = (boss.GoldLeft - goldTaken, boss.FoodLeft - foodTaken);
        (GoldTaken, FoodTaken) = (GoldTaken + goldTaken, FoodTaken + foodTaken);
        return (goldTaken, foodTaken);
    }

    private static int Taken(int left, int? reported, int allowed) =>
        Math.Clamp(left - Math.Min(left, reported ?? left), 0, Math.Max(0, allowed));
}
