namespace Vantor.Battle;

/// <summary>How much of a village's stock a raid can take, and from which building.</summary>
public static class LootRules
{
    private const float CollectorShare = 0.5f;
    private const int CollectorCap = 200_000;

    /// <summary>By how many levels the attacker's town centre is ahead.</summary>
    private static readonly float[] LevelFactors = [1, 0.9f, 0.7f, 0.4f, 0.05f];

    /// <summary>What a storage or a collector holds, and could hold.</summary>
    public readonly record struct Stock(int Amount, int Capacity);

    public static int[] FromStorages(Stock[] storages, int attackerLevel, int defenderLevel)
    {
        (float share, int cap) = defenderLevel switch
        {
            >= 1 and <= 5 => (0.2f, 200_000),
            6 => (0.18f, 200_000),
            7 => (0.16f, 250_000),
            8 => (0.14f, 300_000),
            9 => (0.12f, 350_000),
            >= 10 and <= 14 => (0.1f, 400_000),
            _ => (0, 0),
        };
        return Spread(storages, share, cap, attackerLevel - defenderLevel);
    }

    public static int[] FromCollectors(Stock[] collectors, int attackerLevel, int defenderLevel) =>
        Spread(collectors, CollectorShare, CollectorCap, attackerLevel - defenderLevel);

    /// <summary>A city war pays a fixed reward, whatever the buildings hold.</summary>
    public static int[] FromReward(Stock[] buildings, int reward)
    {
        float room = Room(buildings);
        return Array.ConvertAll(buildings, building => (int)MathF.Round(reward / room * building.Capacity));
    }

    private static int[] Spread(Stock[] buildings, float share, int cap, int levelsAhead)
    {
        float exposed = buildings.Aggregate(0f, (sum, building) => sum + share * building.Amount);
        float loot = LevelFactors[Math.Clamp(levelsAhead, 0, LevelFactors.Length - 1)] * MathF.Min(exposed, cap);
        float room = Room(buildings);
        return Array.ConvertAll(buildings, building => (int)(loot * (building.Capacity / room)));
    }

    private static float Room(Stock[] buildings) => Math.Max(1, buildings.Sum(building => building.Capacity));
}
