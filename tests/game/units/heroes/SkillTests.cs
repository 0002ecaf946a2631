/*
 * Plays hero skills in a simulated fight and checks whom they strike, how hard and when they end.
 * A test places heroes and passive targets in the Skirmish, sets a skill off by Trigger, Cast,
 * CastActiveSkill or the hero's own chance, and then moves time on with Step, Run or Until.
 * Nothing happens between those calls, so the asserts read a still scene. Lost gives the health a
 * unit has lost so far and is mostly compared with the skill's EffectValue, so the tests follow
 * the game's data instead of fixed numbers.
 */
using Quorvane;
using Vantor.Playtest;
using static Vantor.Playtest.Skirmish;
using static Vantor.Scene.QVObjectID;
using static Vantor.Scene.QVStateID;

namespace Vantor.Tests.Units;

public sealed class SkillTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a case starts with its own
    /// Skirmish, and Dispose ends it afterwards.
    /// </summary>
    private readonly Skirmish _fight = new();

    public void Dispose() => _fight.Dispose();

    // The hero faces +x; each place is an offset from it.
    [Theory]
    [InlineData(HID_Panda, 15, 1, 15, 2)]
    [InlineData(HID_Centurion, 2.2f, 0, 6.5f, 0)]
    [InlineData(HID_Athena, 5, 0, -1, 0)]
    [InlineData(HID_Spartacus, -2.5f, 0, 6, 0)]
    [InlineData(HID_Aphrodite, 10, 3.6f, 10, 1.8f)]
    [InlineData(HID_Artemis, -2, 0, 7, 0)]
    [InlineData(HID_Zeus, 1.5f, 0, 7, 0)]
    [InlineData(HID_DragonK, 3, -2, 1, 2)]
    public void ASkillStrikesWhatItReachesOnceAndThenIsGone(
        QVObjectID kind,
        float hitX,
        float hitZ,
        float missX,
        float missZ
    )
    {
        Hero hero = _fight.StandHero(kind, 15, 20);
        Army hit = _fight.StandDummy(hero.Position, hitX, hitZ);
        Army missed = _fight.StandDummy(hero.Position, missX, missZ);
        hero.Skill.Trigger();
        // Until waits for the first loss. Extra states such as a burn would go on taking health,
        // so they are cleared before six more seconds run. What is lost by then comes from strikes
        // alone, and a second strike would show as twice EffectValue.
        _fight.Until(() => Lost(hit) > 0, seconds: 4);
        hit.ClearExStates();
        _fight.Run(6);

        Assert.Equal((hero.Skill.EffectValue, 0), (Lost(hit), Lost(missed)));
        // A finished skill must also leave no SkillUpdater anywhere under the scene's root.
        Assert.Empty(_fight.Scene.root.GetAllInChildren<SkillUpdater>());
    }

    [Theory]
    [InlineData(HID_Centurion)]
    [InlineData(HID_Athena)]
    [InlineData(HID_Panda)]
    [InlineData(HID_Aphrodite)]
    [InlineData(HID_Spartacus)]
    [InlineData(HID_Artemis)]
    [InlineData(HID_Zeus)]
    [InlineData(HID_DragonK)]
    [InlineData(HID_IceQ)]
    public void FiredFromWhereItsHeroFightsASkillHurtsTheTargetMoreThanABlow(QVObjectID kind)
    {
        // The temple gets 3000 health so that it can outlast both the skill and the ordinary blows
        // of the fight.
        QVBuilding temple = _fight.RaiseDummy(24, 20);
        temple.curHP = temple.totalHP = 3000;
        Hero hero = _fight.SendHero(kind, 12, 23);
        hero.Skill.AddSkillProbability(100);
        _fight.Until(() => hero.mCurState == STATE_Skill);
        hero.Skill.AddSkillProbability(0);
        _fight.Until(() => hero.mCurState == STATE_Attack, seconds: 2);
        // The hero is sent to idle after going back to its attack, so that blows stop adding up
        // while three more seconds let late skill damage land. With a blow of 50 the accepted loss
        // is 51 to 300: more than one blow, at most six.
        MessageRouter.instance.SendSetStateMessage(STATE_Idle, hero);
        _fight.Run(3);
        Assert.InRange(Lost(temple), hero.attackComponent!.damage + 1, 6 * hero.attackComponent.damage);
    }

    // The draw for seed 7 is 61, so a chance of exactly 61 must miss.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void ASkillFiresOnlyWhenItsChanceIsAboveTheHerosDraw(int aboveDraw, bool fires)
    {
        Hero hero = _fight.StandHero(HID_Panda, 12, 23);
        // The hero's own generator, found by its uID, gets the same seed as the fresh one below,
        // so both give the same first draw. With a draw of 61 the rows try chances of 61, which
        // fails, and 62, which fires.
        RandomManager.instance.Get(hero.uID).SetSeed(7);
        hero.Skill.AddSkillProbability(new QVRandom(7).Rand(100) + aboveDraw);
        Assert.Equal(fires, hero.Skill.TriggerCheck());
    }

    [Fact]
    public void AFireballThatLandsExactlyOnTheGroundStrikes()
    {
        // The fall is made exactly as high as a ball travels in one fixed step, so the ball ends
        // that step at height zero and not below it. This catches a landing test that only accepts
        // a height under the ground. The data has to be set before Trigger.
        FireStormPredefinedData storm = QVUtility.GetSkillPreData().fireStorm;
        (storm.distance, storm.height) = (0, FireStormBall.SPEED * Time.FixedDelta);
        Hero athena = _fight.StandHero(HID_Athena, 15, 20);
        Army foe = _fight.StandDummy(athena.Position, 1, 0);
        athena.Skill.Trigger();
        _fight.Run(1);
        Assert.Equal(athena.Skill.EffectValue, Lost(foe));
    }

    [Fact]
    public void LightningLeapsUntilItsStrikesAreSpent()
    {
        Hero zeus = _fight.StandHero(HID_Zeus, 5, 20);
        // The targets stand 1, 5, 9 and 13 from Zeus, so each leap covers 4. The first three take
        // one strike apiece and the fourth, though as near to its neighbour as the others, takes
        // none.
        Army[] line = [.. Enumerable.Range(0, 4).Select(i => _fight.StandDummy(zeus.Position, 1 + 4 * i, 0))];
        zeus.Skill.Trigger();
        _fight.Run(2);
        Assert.Equal([1, 1, 1, 0], line.Select(foe => Lost(foe) / zeus.Skill.EffectValue));
    }

    [Theory]
    [InlineData("1031A11", STATE_Idle)]
    [InlineData("1031A15", STATE_Ice)]
    public void HailFreezesUnitsAndWithTheBestWandBuildings(string wand, QVStateID buildingState)
    {
        // The guard freezes with either wand, the tower only with the second one. The tower is put
        // to idle first, so that idle after the hail means the state was left alone. It is hurt in
        // both cases.
        QVBuilding tower = Toughen(_fight.Raise(BID_ArcherTower, 30, 30));
        MessageRouter.instance.SendSetStateMessage(STATE_Idle, tower);
        Army guard = _fight.StandDummy(tower.Position, 1.8f, 0);
        ((Blizzard)_fight.StandHero(HID_IceQ, 5, 5, wand).Skill).Cast(tower.Position);
        _fight.Run(0.6);
        Assert.Equal((STATE_Ice, buildingState), (guard.mCurState, tower.mCurState));
        Assert.True(Lost(tower) > 0);
    }

    [Fact]
    public void ABurnTakesItsShareOfWhatIsLeftAndASecondOneLengthensIt()
    {
        Army foe = _fight.StandDummy(Vector3.Zero, 0, 0);
        foe.curHP = 1000;
        // The second burn adds its count to the first but not its share: three ticks of a tenth
        // leave 1000, 900, 810 and then 729. Had its half been used for the last tick, 405 would
        // be left.
        foe.AddExState(new Apocalypto.BurnState.Data(attacker: 7, count: 2, percent: 0.1f));
        foe.AddExState(new Apocalypto.BurnState.Data(attacker: 7, count: 1, percent: 0.5f));
        _fight.Run(12);
        Assert.Equal(729, foe.curHP);
    }

    [Fact]
    public void TheWindShieldAbsorbsUntilAHitBreaksItThenBurstsAndRecharges()
    {
        Hero sylph = _fight.StandHero(HID_Sylph, 9, 9, "1031B15");
        Army foe = _fight.StandDummy(sylph.Position, 1.5f, 0);
        _fight.Step();
        // This hit leaves 10 of the shield's energy. The next one of 50 breaks it and reaches the
        // hero in full, not reduced to 40, and the burst costs the foe beside her 300.
        Hurt(sylph, sylph.Skill.EffectValue - 10);
        Assert.Equal((0, 0), (Lost(sylph), Lost(foe)));
        Hurt(sylph, 50);
        Assert.Equal((50, 300), (Lost(sylph), Lost(foe)));

        // Fifteen seconds after the burst an order is still refused. Two seconds later the shield
        // is back at full energy without any order having succeeded.
        _fight.Run(15);
        Assert.False(sylph.CastActiveSkill(_fight.Scene, null));
        _fight.Run(2);
        Assert.Equal(sylph.Skill.EffectValue, WindShield.HeldBy(sylph)!.Energy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheShieldGoesToTheWorstHurtHeroOnOrderOrInDefenceByItself(bool attacking)
    {
        // The record's friend flag decides the side, so the same three heroes stand as attackers
        // in one case and as defenders in the other.
        Hero Stand(QVObjectID kind, int x)
        {
            HeroData record = HeroRecord(kind);
            record.friend = attacking;
            return _fight.StandHero(record, x, 9);
        }
        Hero sylph = Stand(HID_Sylph, 9);
        (Hero grazed, Hero hurt) = (Stand(HID_Panda, 11), Stand(HID_Zeus, 16));
        Hurt(grazed, 10);
        Hurt(hurt, 500);
        _fight.Step();
        // An attacker's shield needs an order, which is refused with a map position and accepted
        // with null. In defence no order is given, and the six seconds below must be enough for
        // the shield to go out.
        if (attacking)
        {
            Assert.False(sylph.CastActiveSkill(_fight.Scene, new MapPos(9, 9)));
            Assert.True(sylph.CastActiveSkill(_fight.Scene, null));
        }
        _fight.Run(6);
        // Zeus has lost 500 against the Panda's 10, so he alone holds a shield. The null entries
        // are heroes for whom HeldBy finds none.
        Assert.Equal(
            [null, null, sylph.Skill.EffectValue],
            new[] { sylph, grazed, hurt }.Select(hero => WindShield.HeldBy(hero)?.Energy)
        );
    }

    [Fact]
    public void AHeroWhoComesAfterAnOrderThatFoundNobodyHurtCanHaveTheShield()
    {
        Hero sylph = _fight.StandHero(HID_Sylph, 9, 9);
        _fight.Step();
        // A refused order must not use up the skill: the same Sylph has to succeed below as soon
        // as somebody hurt is there.
        Assert.False(sylph.CastActiveSkill(_fight.Scene, null));

        Hero late = _fight.StandHero(HID_Panda, 12, 9);
        Hurt(late, 500);
        _fight.Step();
        Assert.True(sylph.CastActiveSkill(_fight.Scene, null));
        _fight.Run(6);
        Assert.Equal(sylph.Skill.EffectValue, WindShield.HeldBy(late)?.Energy);
    }
}
