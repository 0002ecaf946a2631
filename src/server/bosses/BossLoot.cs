namespace Vantor.Server;

/// <summary>
/// What one boss battle may take from the boss's stores: the loot rules at its start, times the share of the buildings
/// that hold each resource which the damage that the server accepted has reached.
/// </summary>
public sealed class BossLoot
{
    public Loot Rules { get; init; } = Loot.None;

    /// <summary>The sum, over the buildings that hold a resource, of the share of each that the battle reached.</summary>
    public double GoldReach { get; set; }
    public double FoodReach { get; set; }

    public int GoldTaken { get; set; }
    public int FoodTaken { get; set; }

    public static BossLoot Begin(Call call, RankedRival rival, Boss boss) =>
        new() { Rules = LootRules.FromStores(call, call.Player, rival.TownLevel, boss.GoldLeft, boss.FoodLeft) };

    /// <summary>
    /// A building gives up its loot in step with the hit points that it loses, and all the rest when it falls. Its
    /// hit points come in whole 255ths, cut down, so one more is counted.
    /// </summary>
    public void Hit(int kind, int before, int after)
    {
        if (after >= before)
            return;
        var reach = after == 0 ? 1 : (before - after + 1.0) / Boss.Undamaged;
        if (kind is Kinds.TownCenter or Kinds.GoldStorage)
            GoldReach += reach;
        if (kind is Kinds.TownCenter or Kinds.Barn)
            FoodReach += reach;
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
