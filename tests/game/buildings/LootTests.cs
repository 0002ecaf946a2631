/*
 * Checks how damage to a building turns into plundered resources, by feeding hits straight to the
 * loot components on a raid's town centre and reading the raid's totals.
 */
using Vantor.Playtest;

namespace Vantor.Tests.Buildings;

public sealed class LootTests
{
    [Fact]
    public void DamageGathersUntilItEarnsLootAndTheLastHitTakesTheRest()
    {
        using var game = GameSession.Start();
        game.GiveArmy((QVObjectID.AID_Footman, 1));
        VZBattleSceneManager raid = game.StartRaid();
        var stream = raid.townCenter!.Object.Add<ResourceRobComponent>();
        stream.Init(Resource.RESOURCE_Food, totalRobCount: 500, totalHP: 1000, anim: null);

        (int HpLeft, int Damage)[] hits = [(997, 3), (996, 1), (995, 1), (0, 1), (0, 50)];
        // 500 food over 1000 health makes 2 damage worth 1 food. The first 3 earn 1 and the odd
        // point is dropped, so the next single point earns 0 and the one after it 1. The hit that
        // empties the health pays the remaining 498, and later hits pay nothing.
        Assert.Equal([1, 0, 1, 498, 0], hits.Select(hit => stream.Robbed(hit.HpLeft, hit.Damage)).ToArray());
        Assert.Equal((500, 0), (raid.foodPlundered, raid.goldPlundered));
    }

    [Theory]
    [InlineData(QVGameManager.BattleType.NormalBattle, 50, 30)]
    [InlineData(QVGameManager.BattleType.ChallengeBattle, 50, 30)]
    [InlineData(QVGameManager.BattleType.SuperRevenge, 50, 30)]
    public void TheTownCentreLosesGoldAndFoodOnOneHitInChallengesAndPaidRevengesAsInRaids(
        QVGameManager.BattleType kind,
        int gold,
        int food
    )
    {
        using var game = GameSession.Start();
        game.GiveArmy((QVObjectID.AID_Footman, 1));
        VZBattleSceneManager raid = game.StartRaid();
        // The type is changed after an ordinary raid has begun, so only the loot rule differs
        // between rows.
        QVGameManager.instance.battleType = kind;
        var stream = raid.townCenter!.Object.Add<TownCenterRobComponent>();
        stream.Init(totalGoldRobCount: 500, totalFoodRobCount: 300, totalHP: 1000);

        // 100 of 1000 health is a tenth, hence 50 of 500 gold and 30 of 300 food.
        stream.Robbed(900, 100);
        Assert.Equal((gold, food), (raid.goldPlundered, raid.foodPlundered));
    }
}
