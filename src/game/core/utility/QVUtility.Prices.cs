namespace Vantor.Core;

// What time, resources and a search cost, and the combat formulas. The numbers are the game's balance.
public static partial class QVUtility
{
    private const int Unaffordable = int.MaxValue;

    private static readonly int[] MatchCosts =
    [
        10,
        50,
        75,
        110,
        170,
        250,
        380,
        580,
        750,
        1000,
        1300,
        1500,
        1700,
        1900,
        2100,
    ];

    public static int ConvertTimeToGem(int seconds) => seconds < 0 ? Unaffordable : TimePrice.InGems(seconds);

    public static int ConvertTrainTimeToGem(int seconds)
    {
        int gems = ConvertTimeToGem(seconds);
        return gems == Unaffordable ? gems : TimePrice.WithTrainingSurcharge(gems);
    }

    public static int ConvertResourceToGem(int amount) => amount < 0 ? Unaffordable : ExchangePrice.InGems(amount);

    /// <summary>The gold that one search for an opponent costs.</summary>
    public static int GetMatchCost(int townCenterLevel) =>
        townCenterLevel >= 1 && townCenterLevel <= MatchCosts.Length ? MatchCosts[townCenterLevel - 1] : Unaffordable;

    /// <summary>The share of damage that armour absorbs.</summary>
    public static float DamageReduction(float armour) => 0.02f * armour / (0.02f * armour + 1);

    /// <summary>A hero's power score. The last three arguments are percentages.</summary>
    public static int GetGSValue(float hp, float armour, float damage, float critDamage, float critRate, float dodge)
    {
        float effectiveHp = hp / (1 - DamageReduction(armour));
        return (int)(2 * damage * (critDamage / 100) * (critRate / 100))
            + (int)(effectiveHp + 2 * damage)
            + (int)(effectiveHp * dodge / 100);
    }

    public static int GetEmpireCapacity(int guildLevel) => 2 * guildLevel + 30;
}
