/*
 * Stages small fights in a Skirmish and checks how troops close in, choose targets, pass walls,
 * heal, dodge and take damage. A test raises buildings, adds units with Stand or, where they are
 * to act by themselves, with Send, then moves time on with Step, Run or Until. Results are read
 * from unit states, positions and Lost, the health a target is down by. Each case gets its own
 * Skirmish, so wounds and walls do not carry over.
 */
using Vantor.Playtest;
using static Vantor.Playtest.Skirmish;
using static Vantor.Scene.QVObjectID;
using static Vantor.Scene.QVStateID;

namespace Vantor.Tests.Units;

public sealed class TroopTests : IDisposable
{
    private readonly Skirmish _fight = new();

    public void Dispose() => _fight.Dispose();

    [Theory]
    [InlineData(AID_Footman, false)]
    [InlineData(AID_Thief, false)]
    [InlineData(AID_Cavalry, false)]
    [InlineData(AID_Titan, false)]
    [InlineData(AID_Minotaur, false)]
    [InlineData(AID_Pirate, false)]
    [InlineData(AID_Captain, false)]
    [InlineData(AID_Archer, true)]
    [InlineData(AID_Imperian, true)]
    [InlineData(AID_Centaur, true)]
    [InlineData(AID_Griffin, true)]
    [InlineData(AID_Jakiro, true)]
    [InlineData(AID_Sailor, true)]
    [InlineData(AID_Harpy, false)]
    public void ATroopGoesIntoRangeAndKeepsStriking(QVObjectID kind, bool shoots)
    {
        QVBuilding dummy = _fight.RaiseDummy(20, 20);
        Army troop = _fight.Send(kind, 9, 21);
        AttackComponent attack = troop.attackComponent!;

        // The troop must halt as soon as it is in range: with a range of 5 it has to stand between
        // 4.9 and 5 from its point of attack.
        _fight.Until(() => troop.State == STATE_Attack, 15);
        Assert.InRange(
            Vector3.Distance(troop.Position, dummy.GetAttackPosition(troop, MapPos.Null)),
            attack.range - 0.1f,
            attack.range
        );
        // Just after the trigger time a melee blow has landed in full, while a shot has left but
        // is still flying, hence zero for shooters.
        _fight.Run(attack.triggerTime + 0.04);
        Assert.Equal(shoots ? 0 : attack.damage, Lost(dummy));
        // Three blows' worth of damage shows that the attack repeats and did not stop after the
        // first.
        _fight.Until(() => Lost(dummy) >= 3 * attack.damage, 3 * attack.interval + 25);
    }

    [Theory]
    [InlineData(AID_Footman, BID_Temple)]
    [InlineData(AID_Thief, BID_GoldStorage)]
    [InlineData(AID_Cavalry, BID_AntiAirTower)]
    [InlineData(AID_Griffin, BID_AntiAirTower)]
    [InlineData(AID_Pirate, BID_AntiAirTower)]
    public void ATroopPassesNearerBuildingsForItsFavourite(QVObjectID kind, QVObjectID chosen)
    {
        // This dummy is the Temple of the footman's row and the building nearest to the troop. The
        // footman has no favourite and takes it; the others must walk past it.
        _fight.RaiseDummy(8, 10);
        _fight.Raise(BID_GoldStorage, 20, 5);
        _fight.Raise(BID_AntiAirTower, 20, 20);
        Army troop = _fight.Send(kind, 4, 10);
        _fight.Step(2);
        Assert.Equal(chosen, troop.target!.objectID);
    }

    [Theory]
    [InlineData(AID_Footman, 1)]
    [InlineData(AID_Archer, 0)]
    [InlineData(AID_Griffin, 0)]
    [InlineData(AID_BombTrojans, 3)]
    public void AWallIsBrokenShotOverOrFlownOver(QVObjectID kind, int broken)
    {
        QVBuilding dummy = _fight.RaiseDummy(20, 20);
        _fight.WallIn(19, 19, 5);
        Army troop = _fight.Send(kind, 12, 21);
        // Two endings are allowed because the bomb troop dies in its own attack and may not hurt
        // the dummy behind the wall.
        _fight.Until(() => Lost(dummy) > 0 || troop.State == STATE_Destroy, 90);
        Assert.Equal(broken, _fight.Scene.mDictWall.Count(wall => wall.State == STATE_Destroy));
        Assert.Equal(kind == AID_BombTrojans, troop.State == STATE_Destroy);
    }

    [Theory]
    [InlineData(AID_Footman, 1.5f)]
    [InlineData(AID_Titan, 0)]
    public void ADefenderJumpsItsOwnWallsUnlessItIsATitan(QVObjectID kind, float height)
    {
        _fight.WallIn(19, 19, 5);
        Army intruder = Toughen(_fight.Stand(AID_Footman, 15, 21));
        Army guard = _fight.Send(kind, 21, 21, friend: false);
        float highest = 0;
        // The comparison with zero holds at every check, since the maximum starts at zero and
        // cannot fall. It is there so that the height is sampled each time the condition is
        // tested, until the first blow lands.
        _fight.Until(() => (highest = Math.Max(highest, guard.mRoot.Position.Y)) >= 0 && Lost(intruder) > 0, 10);
        Assert.Equal(height, highest, 0.01f);
        // By the time it strikes, the guard must be back on the ground.
        Assert.Equal(0, guard.mRoot.Position.Y);
    }

    [Fact]
    public void AttackersTurnFromABuildingToTheDefenderWhoHitsOneOfThem()
    {
        QVBuilding dummy = _fight.RaiseDummy(20, 20);
        Army[] party = [_fight.Send(AID_Footman, 18, 20), _fight.Send(AID_Footman, 18, 22)];
        _fight.Until(() => Lost(dummy) > 0);
        Army guard = Toughen(_fight.Send(AID_Archer, 15, 21, friend: false));
        // The archer hits one of the two, so asking for both proves that the comrade turns as
        // well.
        _fight.Until(() => party.All(troop => troop.target == guard), 4);
        _fight.Until(() => Lost(guard) > 0, 4);
    }

    [Fact]
    public void AHealerTendsTheWoundedUpToFullHealthAndLeavesEnemiesAlone()
    {
        Army patient = _fight.Stand(AID_Cavalry, 20, 20);
        Army enemy = _fight.Stand(AID_Cavalry, 20, 21, friend: false);
        (patient.curHP, enemy.curHP) = (300, 300);
        _fight.Send(AID_Flamen, 10, 20);
        _fight.Run(10);
        // Exact figures on both sides: the patient is filled to its total and no further, and the
        // enemy one cell away keeps its 300.
        Assert.Equal((patient.totalHP, 300), (patient.curHP, enemy.curHP));
    }

    [Fact]
    public void GuildTechnologyAndArenaHandicapsScaleATroopsNumbers()
    {
        Army troop = _fight.Stand(AID_Titan, 10, 10);
        (troop.attackComponent!.damage, troop.curHP, troop.totalHP) = (99, 499, 999);
        troop.TechBouns(attack: 10, defence: 5);
        // Bonuses are percentages and fractions are cut: 99 × 1.1 = 108.9 gives 108, 499 × 1.05 =
        // 523.95 gives 523, and 999 × 1.05 = 1048.95 gives 1048.
        Assert.Equal((108, 523, 1048), (troop.attackComponent.damage, troop.curHP, troop.totalHP));

        // The reduce value is the share that is kept. One row names the titan and the other all
        // troops, and both must apply to it.
        PvPPredefinedData.Instance.pvpReduce =
        [
            new()
            {
                targetID = AID_Titan,
                att = EConfig.Attrs.hit,
                reduceValue = 0.125f,
            },
            new()
            {
                targetID = AID_ALL,
                att = EConfig.Attrs.hp,
                reduceValue = 0.5f,
            },
        ];
        troop.ArmyReduce();
        // Damage rounds up and health rounds down: 108 × 0.125 = 13.5 becomes 14, while 523 × 0.5
        // = 261.5 becomes 261.
        Assert.Equal((14, 261, 524), (troop.attackComponent.damage, troop.curHP, troop.totalHP));
    }

    [Fact]
    public void AHarpysFirstAndFourthAttacksThrowUpWhatStandsInLine()
    {
        // Both targets share the harpy's row, so a throw along its line of attack reaches the far
        // one behind the near one.
        Army near = Toughen(_fight.Stand(AID_Footman, 13, 20, friend: false));
        Army far = Toughen(_fight.Stand(AID_Titan, 15, 20, friend: false));
        Army harpy = _fight.Send(AID_Harpy, 10, 20);
        _fight.Until(() => far.State == STATE_HitFly, 3);
        _fight.Until(() => far.mRoot.Position.Y > 1, 1);
        int once = Lost(far);

        // If the first attack is at 0, the second and third come at 1 and 2 intervals, inside this
        // wait, and must leave the far target unhurt on the ground. The next interval takes in the
        // fourth, which doubles its loss.
        _fight.Run(2.3 * harpy.attackComponent!.interval);
        Assert.Equal((once, 0), (Lost(far), far.mRoot.Position.Y));
        Assert.Null(_fight.Scene.root.GetInChildren<HarpyTornado>());
        _fight.Run(harpy.attackComponent.interval);
        Assert.Equal(2 * once, Lost(far));
        // The near target also takes the ordinary blows in between.
        Assert.True(Lost(near) > Lost(far));
    }

    [Theory]
    [InlineData(AID_Footman, STATE_Airborne)]
    [InlineData(AID_Griffin, STATE_Move)]
    public void AGroundTroopFallsFromAnAirshipBeforeItSetsOff(QVObjectID kind, QVStateID state)
    {
        _fight.RaiseDummy(20, 20);
        Army troop = _fight.Stand(kind, 10, 20);
        float height = troop.mRoot.Position.Y;
        MessageRouter.instance.SendSetStateMessage(STATE_Airborne, troop);
        // After eight steps the ground troop is still falling while the flyer is already on its
        // way; five more steps must see both moving at the height they stood at.
        _fight.Step(8);
        Assert.Equal(state, troop.State);
        _fight.Step(5);
        Assert.Equal((STATE_Move, height), (troop.State, troop.mRoot.Position.Y));
    }

    [Theory]
    [InlineData(0, 0, 5, 1000, 1000)]
    [InlineData(100, 100, 5, 460, 560)]
    [InlineData(100, 0, 5, 1, 25)]
    [InlineData(100, 0, -5, 1000, 1000)]
    [InlineData(100, AttackMsg.SureHit, 5, 1000, 1000)]
    public void DodgeIsWeighedAgainstTheHitRate(int dodge, int hitRate, int damage, int least, int most)
    {
        Army troop = _fight.Stand(AID_Footman, 10, 10);
        troop.UpgradeAttackComponent()!.dodgeRate = dodge;
        var blow = new AttackMsg { hitRate = hitRate, damage = damage };
        // A thousand rolls against a band, as the result is random. Even odds spread by about 16,
        // so 460 to 560 leaves some three deviations each way. A hit rate of 0 against a dodge of
        // 100 still lands now and then, and negative damage, which heals, is not dodged.
        Assert.InRange(Enumerable.Range(0, 1000).Count(_ => troop.CheckIsHit(blow)), least, most);
    }

    // What armour leaves of a blow rounds up, so even a light blow costs a point.
    [Theory]
    [InlineData(7, false, 7)]
    [InlineData(7, true, 7)]
    [InlineData(1, false, 1)]
    public void ArmourTakesItsShareAndTheRestRoundsUp(int damage, bool ignoreArmor, int lost)
    {
        Hero hero = _fight.StandHero(HID_Panda, 10, 10);
        hero.GetDamaged(new AttackMsg { damage = damage, ignoreArmor = ignoreArmor });
        // For 7 to come out as 7 after rounding up, armour must take less than one seventh of the
        // blow; 6.1 left over, say, still costs 7.
        Assert.Equal(lost, Lost(hero));
    }
}
