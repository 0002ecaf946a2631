/*
 * Runs towers, traps and heroes against single troops in a small staged battle and checks damage,
 * timing and state. A test raises a building on a grid cell, places troops by column and row, lets
 * game time run, then compares what each troop has lost. Most tests use Rooted, whose troops stay
 * where they are put, so distance to the building is the only thing that decides who is hit. Times
 * are in seconds, and Step advances by frames instead.
 */
using Vantor.Playtest;
using static Vantor.Playtest.Skirmish;
using static Vantor.Scene.QVObjectID;
using static Vantor.Scene.QVStateID;

namespace Vantor.Tests.Buildings;

public sealed class DefenceTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each data row, so every case fights in its own
    /// skirmish and Dispose ends it.
    /// </summary>
    private readonly Skirmish _fight = new();

    public void Dispose() => _fight.Dispose();

    [Theory]
    [InlineData(BID_ArcherTower, true, true, false)]
    [InlineData(BID_BallistaTower, true, false, false)]
    [InlineData(BID_FireBombard, true, false, true)]
    [InlineData(BID_AntiAirTower, false, true, false)]
    [InlineData(BID_VulcanStatue, true, true, true)]
    [InlineData(BID_JupiterStatue, true, true, false)]
    [InlineData(BID_IceTower, true, true, false)]
    [InlineData(BID_BombTower, true, true, false)]
    public void ATowerHitsWhatItCanReachOnceABeat(QVObjectID kind, bool ground, bool air, bool splashes)
    {
        // The edit fills only a bomb tower's magazine and leaves the other kinds' records alone,
        // so one call serves every row.
        AttackComponent attack = _fight.Raise(kind, 20, 20, edit: Load(Resource.RESOURCE_Gold, 9999)).attackComponent!;
        // Ground and air prey take turns against the same tower, and each pair is killed before
        // the next so that it can't draw fire from it.
        foreach (
            (QVObjectID prey, bool reached) in (ReadOnlySpan<(QVObjectID, bool)>)
                [(AID_Archer, ground), (AID_Griffin, air)]
        )
        {
            Army[] pair = [Rooted(prey, 16, 21), Rooted(prey, 15, 21)];
            // Five and a half intervals hold about five shots. The range of four to six allows for
            // when the first one leaves and how long the last one flies.
            _fight.Run(5.5 * attack.interval);
            Assert.InRange(Lost(pair[0]), reached ? 4 * attack.damage : 0, reached ? 6 * attack.damage : 0);
            // The second troop stands one column farther off. A splashing tower must hurt it
            // exactly as much as the first, and any other must keep to its first target and leave
            // it unhurt.
            Assert.Equal(splashes ? Lost(pair[0]) : 0, Lost(pair[1]));
            Array.ForEach(pair, Kill);
        }
    }

    [Theory]
    [InlineData(17, false)]
    [InlineData(16, true)]
    [InlineData(11, true)]
    [InlineData(9, false)]
    public void TheBombardReachesOnlyItsRing(int x, bool reached)
    {
        QVBuilding tower = _fight.Raise(BID_FireBombard, 20, 20);
        // Setting the height to 0 keeps it out of the reach, so that only the column counts. With
        // the tower at column 20, a troop at 17 is too close, those at 16 and 11 are hit, and one
        // at 9 is too far.
        tower.Position = tower.Position with { Y = 0 };
        Army troop = Rooted(AID_Archer, x, 21);
        _fight.Run(4);
        Assert.Equal(reached, Lost(troop) > 0);
    }

    [Theory]
    [InlineData(17, 17)]
    [InlineData(25, 25)]
    public void ABallThrownStraightUpOrDownTheScreenLands(int x, int y)
    {
        // Both cells lie on the grid's diagonal through the tower, which runs vertically on the
        // screen. The ball must still come down and hurt the troop within three seconds.
        _fight.Raise(BID_FireBombard, 20, 20);
        Army troop = Rooted(AID_Archer, x, y);
        _fight.Until(() => Lost(troop) > 0, 3);
    }

    [Fact]
    public void TheIceTowerFreezesItsVictimForAWhile()
    {
        _fight.Raise(BID_IceTower, 20, 20);
        // This troop is sent and not rooted, because the test needs one that walks before the ice
        // and again after it.
        Army troop = _fight.Send(AID_Cavalry, 12, 21);
        _fight.Until(() => troop.State == STATE_Ice);
        Vector3 place = troop.Position;
        // The position must be exactly the same after 1.1 seconds, and the troop must be walking
        // by 1.4, so the freeze ends between the two.
        _fight.Run(1.1);
        Assert.Equal(place, troop.Position);
        _fight.Run(0.3);
        Assert.Equal(STATE_Move, troop.State);
    }

    [Theory]
    [InlineData(BID_ArcherTower, STATE_Idle, STATE_Attack)]
    [InlineData(BID_BallistaTower, STATE_Idle, STATE_Attack)]
    [InlineData(BID_ArcherTower, STATE_Upgrade, STATE_Upgrade)]
    public void AFrozenTowerIsSilentAndThenDoesWhatItDidBefore(QVObjectID kind, QVStateID saved, QVStateID thawed)
    {
        QVBuilding tower = _fight.Raise(kind, 20, 20, edit: record => record.buildingState = saved);
        Army first = Rooted(AID_Archer, 16, 21);
        Army second = Rooted(AID_Archer, 15, 21);
        // One step gives the tower time to act on the troops before the ice arrives.
        _fight.Step();
        MessageRouter.instance.SendSetStateIceMessage(tower, 0, 4);
        // The nearer troop dies during the freeze, so a thawed tower has to find a new target and
        // not resume the old one.
        Kill(first);
        _fight.Run(3.9);
        Assert.Equal((STATE_Ice, 0), (tower.State, Lost(second)));
        // The ice still holds at 3.9 seconds and is gone by 5.9. A tower that was idle then
        // attacks, while one that was upgrading goes back to its upgrade and leaves the second
        // troop unhurt.
        _fight.Run(2);
        Assert.Equal((thawed, thawed == STATE_Attack), (tower.State, Lost(second) > 0));
    }

    [Theory]
    [InlineData(Resource.RESOURCE_Gold, 25, 2 * 50)]
    [InlineData(Resource.RESOUECE_Red, 3, 3 * 65)]
    [InlineData(Resource.RESOURCE_Food, 0, 0)]
    public void TheBombTowerFiresUntilItsMagazineIsEmpty(Resource load, int amount, int damage)
    {
        var tower = (BombTower)_fight.Raise(BID_BombTower, 20, 20, edit: Load(load, amount));
        Army troop = Rooted(AID_Archer, 16, 21);
        _fight.Run(5);
        // 25 gold must give 100 damage in all and 3 red 195. An emptied magazine also forgets its
        // resource type, and one loaded with nothing ends the same way without a shot.
        Assert.Equal((damage, Resource.RESOURCE_None), (Lost(troop), tower.mBTData!.resourceType));
    }

    [Theory]
    [InlineData(BID_JupiterStatue)]
    [InlineData(TID_Bomb)]
    public void AHiddenDefenceShowsWhenItAttacks(QVObjectID kind)
    {
        var hidden = (IStealthObject)_fight.Raise(kind, 20, 20);
        _fight.Step(5);
        // The flag is false while nothing is near and turns true within one step of a troop
        // standing beside the defence, so true goes with having shown itself.
        Assert.False(hidden.stealth);
        Rooted(AID_Archer, 19, 20);
        _fight.Step();
        Assert.True(hidden.stealth);
    }

    [Theory]
    [InlineData(TID_Bomb, AID_Archer, AID_Griffin, true)]
    [InlineData(TID_BigBomb, AID_Archer, AID_Griffin, true)]
    [InlineData(TID_FireworkBomb, AID_Griffin, AID_Archer, true)]
    [InlineData(TID_GFireworkBomb, AID_Griffin, AID_Archer, false)]
    public void ATrapStrikesItsOwnPreyOnce(QVObjectID kind, QVObjectID prey, QVObjectID other, bool splashes)
    {
        var trap = (TrapBase)_fight.Raise(kind, 20, 20);
        Army bystander = Rooted(other, 19, 20);
        // A troop of the wrong kind next to the trap for two seconds must not set it off.
        _fight.Run(2);
        Assert.True(trap.effective);

        (Army near, Army far) = (Rooted(prey, 19, 20), Rooted(prey, 18, 20));
        // Five seconds leave time for a second strike, so a loss of exactly one damage proves that
        // the trap went off once.
        _fight.Run(5);
        int damage = trap.attackComponent!.damage;
        Assert.Equal((damage, splashes ? damage : 0, 0), (Lost(near), Lost(far), Lost(bystander)));
        // A spent trap also marks its record: it is no longer effective, it is dirty, and its
        // saved state is failure.
        Assert.Equal((false, true, STATE_Failure), (trap.effective, trap.Dirty, trap.BuildingData.buildingState));
    }

    [Fact]
    public void ATrapIsWalkedOverAndASpentOneDoesNothing()
    {
        // An end time of 0 makes the trap spent from the start.
        QVBuilding trap = _fight.Raise(TID_Bomb, 15, 21, edit: record => ((TrapData)record).effectEndTime = 0);
        // The dummy gives the footman a goal. Walking along row 21 from column 10 takes him over
        // the trap at column 15.
        _fight.RaiseDummy(20, 20);
        Army troop = _fight.Send(AID_Footman, 10, 21);
        _fight.Until(() => Vector3.Distance(troop.Position, trap.Position) < 0.4f, 5);
        _fight.Run(2);
        Assert.Equal((STATE_Failure, 0), (trap.State, Lost(troop)));
    }

    // A level 1 trapper holds 8: cavalry 5, an imperian 4, a footman 1.
    [Theory]
    [InlineData(new[] { AID_Cavalry, AID_Imperian, AID_Footman }, new[] { 20, 20, 19 }, new[] { true, false, true })]
    [InlineData(new[] { AID_Imperian, AID_Imperian }, new[] { 20, 20 }, new[] { true, true })]
    public void TheTrapperSwallowsTheNearestTroopsThatFit(QVObjectID[] kinds, int[] columns, bool[] swallowed)
    {
        _fight.Raise(TID_Trapper, 20, 20);
        Army[] troops = [.. kinds.Zip(columns, (kind, x) => _fight.Stand(kind, x, 20))];
        _fight.Run(1);
        // Cavalry takes 5 of the 8 places and leaves 3, so the imperian is passed over, but the
        // footman still fits although he stands farther away. Two imperians fill the 8 exactly.
        Assert.Equal(swallowed, troops.Select(troop => troop.State == STATE_Destroy));
    }

    [Theory]
    [InlineData(2, false, false)]
    [InlineData(4, false, true)]
    [InlineData(4, true, true)]
    public void TheTrappersMudSlowsAndMayBurnForLessLongOnceScouted(int level, bool scouted, bool burns)
    {
        var trap = (Trapper)_fight.Raise(TID_Trapper, 20, 20, level);
        TrapperUpgradePredefinedData row = QVUtility.GetBuildingPredefinedData().trapper.upgradeData[level];
        if (scouted)
            _fight.Cast(TMID_Scout, trap.Position);
        Hero hero = Toughen(_fight.StandHero(HID_Centurion, 20, 20));
        float speed = hero.moveSpeed;

        // Scouting shortens the mud by the fraction m_Probed, which is 0 without it. The check
        // comes 0.1 seconds before the end, when the hero must still be slowed.
        _fight.Run(row.duration * (1 - trap.m_Probed) - 0.1);
        // reduceSpeed is a negative fraction added to 1, as the next check confirms.
        Assert.Equal(speed * (1 + row.reduceSpeed), hero.moveSpeed, 0.001);
        Assert.True(hero.moveSpeed < speed);
        Assert.Equal((scouted, burns), (trap.m_Probed > 0, Lost(hero) > 0));
        _fight.Run(2.3);
        Assert.Equal(speed, hero.moveSpeed, 0.001);
    }

    [Fact]
    public void AttackersSpreadOverTheSlotsAndKeepThem()
    {
        QVBuilding dummy = _fight.RaiseDummy(20, 20);
        var west = new MapPos(50, 64);
        // All eight stand on one cell, so the slots can differ only because earlier troops have
        // taken theirs.
        Army[] troops = [.. Enumerable.Range(0, 8).Select(_ => _fight.Stand(AID_Footman, 16, 21))];
        MapPos[] given = [.. troops.Select(troop => SlotOf(troop.target = dummy, troop, west))];

        // The first slot faces the point in the west, and the next ones alternate to either side
        // of it: 65, 63, 66, 62 and so on. With seven taken along column 61, the eighth troop gets
        // one a column farther out.
        Assert.Equal(
            [new(61, 64), new(61, 65), new(61, 63), new(61, 66), new(61, 62), new(61, 67), new(61, 61), new(60, 64)],
            given
        );
        // Asking again without a starting point must return the slot already held, not hand out a
        // new one.
        Assert.Equal(given, troops.Select(troop => SlotOf(dummy, troop, MapPos.Null)));

        static MapPos SlotOf(QVObject building, Army troop, MapPos from) =>
            QVUtility.WorldPosToMapPos(building.GetAttackPosition(troop, from), ObjectType.OT_Avatar);
    }

    private static Action<BuildingData> Load(Resource resource, int amount) =>
        record =>
        {
            if (record is BombTowerData magazine)
                (magazine.resourceType, magazine.resourceNum) = (resource, amount);
        };

    /// <summary>A troop that neither dies nor moves, even after a thaw.</summary>
    private Army Rooted(QVObjectID kind, int x, int y)
    {
        Army troop = Toughen(_fight.Stand(kind, x, y));
        troop.ChangeSpeedMod(-1);
        return troop;
    }
}
