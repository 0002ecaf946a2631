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
        Assert.Equal([1, 0, 1, 498, 0], hits.Select(hit => stream.Robbed(hit.HpLeft, hit.Damage)).ToArray());
        Assert.Equal((500, 0), (raid.foodPlundered, raid.goldPlundered));
    }
}
