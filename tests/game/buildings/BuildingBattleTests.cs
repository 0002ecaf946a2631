/*
 * Sets up small fights in a Skirmish, which each test gets fresh, and lets them run for set times.
 * One test checks how far the fall of a wall is noticed, the other when and in which order a
 * castle sends out its troops.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Buildings;

/// <summary>What walls and castles do in a fight.</summary>
public sealed class BuildingBattleTests : IDisposable
{
    private readonly Skirmish _fight = new();

    public void Dispose() => _fight.Dispose();

    [Fact]
    public void A_fallen_wall_is_noticed_by_troops_at_other_walls_nearby()
    {
        _fight.RaiseDummy(30, 30);
        QVBuilding wall = _fight.Raise(BID_Wall, 10, 10);
        QVBuilding other = _fight.Raise(BID_Wall, 19, 12);
        Army[] troops = [_fight.Stand(AID_Footman, 18, 10), _fight.Stand(AID_Footman, 21, 10)];
        foreach (Army troop in troops)
            troop.target = other;

        Skirmish.Kill(wall);
        // Both footmen attack the same other wall, but only the one 8 cells from the fallen wall
        // reacts, not the one 11 away. A new search or a changed state counts as reacting.
        Assert.Equal([true, false], troops.Select(troop => troop.needReseek || troop.State != QVStateID.STATE_Gobal));
    }

    [Fact]
    public void A_castle_wakes_in_range_and_lets_its_troops_out_in_order()
    {
        List<ArmyData> housed =
        [
            new()
            {
                avatar_id = AID_Footman,
                level = 2,
                num = 2,
            },
            new()
            {
                avatar_id = AID_Archer,
                level = 1,
                num = 1,
            },
        ];
        var castle = (EmpireCastle)
            _fight.Raise(BID_EmpireCastle, 20, 20, edit: record => ((GuildCastleData)record).militaryList = housed);
        castle.AttachMachine<EmpireCastleStateMachine>();
        MessageRouter.instance.SendMessage(QVMessageID.MSG_RESERVED_Enter, castle);
        ObjectTable defenders = _fight.Scene.mDictEnemyArmy;
        // Too far from the castle to wake it, so a second later there are still no defenders.
        _fight.Stand(AID_Footman, 3, 3);
        _fight.Run(1);
        Assert.Empty(defenders);

        Skirmish.Toughen(_fight.Stand(AID_Footman, 15, 21));
        _fight.Run(1.2);
        Assert.Equal(2, defenders.Count);
        _fight.Run(2);
        Assert.Equal([AID_Footman, AID_Footman, AID_Archer], defenders.Select(troop => troop.objectID));
        Assert.False(castle.sendArmy);

        // Using up a footman lowers the count in the very list the record was given, from 2 to 1.
        castle.ConsumeArmy((Army)defenders.First());
        Assert.Equal([1, 1], housed.Select(army => army.num));
    }
}
