/*
 * Pins the loot arithmetic of LootRules with worked numbers, without starting a battle.
 */
namespace Vantor.Tests.Battle;

public sealed class LootRuleTests
{
    /// <summary>
    /// A weaker attacker gets the same as an equal one, while three levels above leaves 40 percent:
    /// 14000 becomes 5600.
    /// </summary>
    [Theory]
    [InlineData(8, 8, 14000, 7000)]
    [InlineData(3, 8, 14000, 7000)]
    [InlineData(11, 8, 5600, 2800)]
    [InlineData(15, 15, 0, 0)]
    public void Storages_give_a_share_by_capacity_and_less_to_a_stronger_attacker(
        int attacker,
        int defender,
        int large,
        int small
    ) =>
        Assert.Equal(
            [large, small],
            LootRules.FromStorages([new(100_000, 200_000), new(50_000, 100_000)], attacker, defender)
        );

    /// <summary>
    /// Half of 1001 is 500.5, which rounds to the even 500 on both sides, so one unit is not paid
    /// out.
    /// </summary>
    [Fact]
    public void Collectors_are_capped_together_and_a_city_reward_rounds_halves_to_even()
    {
        Assert.Equal([150_000, 50_000], LootRules.FromCollectors([new(500_000, 3), new(0, 1)], 5, 5));
        Assert.Equal([0], LootRules.FromCollectors([new(10, 0)], 5, 5));
        Assert.Equal([500, 500], LootRules.FromReward([new(0, 1), new(0, 1)], 1001));
    }
}
