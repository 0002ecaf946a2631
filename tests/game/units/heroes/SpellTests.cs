/*
 * Casts spells into a simulated fight and checks how long they last, whom they touch and what they
 * leave behind. Most tests place their units around the shared point Middle, cast there and move
 * time on with Run or Until before reading losses, states or speeds. Reading times are chosen
 * against the spells' lengths, which the first test pins down, so a changed length can upset the
 * later ones too. The last tests cover the troop order that follows a line, the Strip geometry and
 * the aiming arrow.
 */
using Quorvane;
using Vantor.Playtest;
using static Vantor.Playtest.Skirmish;
using static Vantor.Scene.QVObjectID;
using static Vantor.Scene.QVStateID;

namespace Vantor.Tests.Units;

public sealed class SpellTests : IDisposable
{
    private static readonly Vector3 Middle = Sandbox.CentreOf(21, 21);

    private readonly Skirmish _fight = new();

    public void Dispose() => _fight.Dispose();

    [Theory]
    [InlineData(TMID_Meteor, 5)]
    [InlineData(TMID_Frozen, 6)]
    [InlineData(TMID_Rage, 15)]
    [InlineData(TMID_Tornado, 11.6)]
    [InlineData(TMID_Scout, 1)]
    [InlineData(TMID_Fog, 12)]
    [InlineData(TMID_Recover, 3)]
    public void ASpellCastOnNothingEndsInItsTime(QVObjectID kind, double seconds)
    {
        Magic spell = _fight.Cast(kind, Middle);
        // The spell is checked a tenth of a second on either side of its end: a meteor must live
        // at 4.9 seconds and be gone at 5.1.
        _fight.Run(seconds - 0.1);
        Assert.True(spell.Alive());
        _fight.Run(0.2);
        Assert.False(spell.Alive());
    }

    [Theory]
    [InlineData(1, 350)]
    [InlineData(99, 740)]
    public void AMeteorCrushesBuildingsAndGroundDefendersOnce(int level, int damage)
    {
        // In order: a building, a unit on the ground, a flying griffin and a footman of the
        // caster's side. Only the first two may lose health. Six seconds outlast the meteor's
        // five, so a second blow would show as double damage.
        QVObject[] below =
        [
            _fight.RaiseDummy(20, 20),
            _fight.StandDummy(Middle, 2, 0),
            _fight.StandDummy(Middle, 2, 0, AID_Griffin),
            _fight.Stand(AID_Footman, 19, 21),
        ];
        _fight.Cast(TMID_Meteor, Middle, level);
        _fight.Run(6);
        Assert.Equal([damage, damage, 0, 0], below.Select(Lost));
    }

    [Fact]
    public void AFrozenTowerHoldsItsFire()
    {
        _fight.Raise(BID_ArcherTower, 20, 20);
        Army bait = Toughen(_fight.Stand(AID_Footman, 18, 21));
        _fight.Cast(TMID_Frozen, Middle);
        // The pause lets the freeze take hold and arrows already in the air land. The loss is then
        // read at 2.8 and 5.8 seconds, both inside the spell's six, and the tower has to hit again
        // within three seconds after that.
        _fight.Run(2.8);
        int before = Lost(bait);
        _fight.Run(3);
        Assert.Equal(before, Lost(bait));
        _fight.Until(() => Lost(bait) > before, seconds: 3);
    }

    [Fact]
    public void ATornadoWrecksBuildingsEveryFiveSecondsAndOnlyTossesUnits()
    {
        QVBuilding temple = _fight.RaiseDummy(20, 20);
        Army guard = _fight.StandDummy(Middle, 2, 0);
        _fight.Cast(TMID_Tornado, Middle);
        // The wait and the two seconds after it add up to five at most, well inside the tornado's
        // 11.6, and the temple must have lost 200 by then. The guard is thrown into the air but
        // loses nothing.
        _fight.Until(() => guard.mCurState == STATE_HitFly, seconds: 3);
        _fight.Run(2);
        Assert.Equal((200, 0), (Lost(temple), Lost(guard)));
    }

    [Fact]
    public void RageSparesHeroesFogDoesNotAndBothWearOff()
    {
        (Army troop, Hero hero) = (_fight.Stand(AID_Footman, 21, 21), _fight.StandHero(HID_Panda, 22, 21));
        (float, float, int, int) Values() =>
            (
                MathF.Round(troop.moveSpeed, 3),
                hero.moveSpeed,
                troop.attackComponent!.dodgeRate,
                hero.attackComponent!.dodgeRate
            );
        // The values are the troop's speed, the hero's speed, the troop's dodge and the hero's
        // dodge. Speed is rounded to three places so that float error from raising and lowering it
        // doesn't fail the comparison.
        var plain = Values();
        _fight.Cast(TMID_Rage, Middle);
        _fight.Cast(TMID_Fog, Middle);
        // At 11 seconds both spells still run, as fog lasts 12 and rage 15; seven seconds later
        // both are over. Rage makes the troop 1.4 times as fast and leaves the hero's speed alone,
        // while fog gives both 40 points of dodge.
        _fight.Run(11);
        Assert.Equal((MathF.Round(plain.Item1 * 1.4f, 3), plain.Item2, 40, plain.Item4 + 40), Values());
        _fight.Run(7);
        Assert.Equal(plain, Values());
    }

    [Theory]
    [InlineData(0.125f, 12)]
    [InlineData(0.135f, 14)]
    [InlineData(0.4f, 40)]
    public void FogsDodgeIsItsRowsShareInWholePointsHalvesToEven(float share, int points)
    {
        // The row is made here and handed straight to CastMagic, so the share doesn't depend on
        // the game's tables. Shares of 0.125 and 0.135 are 12.5 and 13.5 points, which round to
        // the even neighbours 12 and 14.
        var row = new FogData { magicID = TMID_Fog, upgradeData = [new FogUpgradeData { dodge = share }] };
        Assert.True(_fight.Scene.CastMagic(row, Middle, 1, out Magic? fog));
        Assert.Equal(points, ((MagicFog)fog).EffectValue);
    }

    [Fact]
    public void RecoverSharesItsHealingAndShieldsHeroes()
    {
        (Army troop, Hero hero) = (Toughen(_fight.Stand(AID_Footman, 21, 21)), _fight.StandHero(HID_Panda, 22, 21));
        // The troop gets 1000 of its 1500 back by 2.1 seconds. The hero isn't healed and still
        // lacks 100, but holds a shield with an energy of 1000.
        Hurt(troop, 1500);
        Hurt(hero, 100);
        _fight.Cast(TMID_Recover, Middle);
        _fight.Run(2.1);
        Assert.Equal((500, 100, 1000), (Lost(troop), Lost(hero), WindShield.HeldBy(hero)!.Energy));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0.8)]
    public void AScoutedTrapperIsSeenAndItsMudDriesSooner(bool scouted, double share)
    {
        var trap = (Trapper)_fight.Raise(TID_Trapper, 21, 21, level: 4);
        // The flag is cleared by hand, so if it is true below, the scouting spell has set it.
        trap.stealth = false;
        if (scouted)
            _fight.Cast(TMID_Scout, Middle);
        Assert.Equal(scouted, trap.stealth);

        Hero hero = _fight.StandHero(HID_Panda, 21, 21);
        float speed = hero.moveSpeed;
        // The hero's loss of speed marks the moment the mud appears, and the aura's disappearance
        // marks its end. A scouted trap's mud lasts 0.8 of the row's duration, so 10 seconds would
        // become 8, with a tenth of a second allowed for the steps.
        _fight.Until(() => hero.moveSpeed < speed, seconds: 3);
        double start = Time.Now;
        _fight.Until(() => _fight.Scene.root.GetInChildren<MagicTrapperAura>() == null, seconds: 30);
        Assert.Equal(
            share * QVUtility.GetBuildingPredefinedData().trapper.upgradeData[4].duration,
            Time.Now - start,
            0.1
        );
        Assert.True(Lost(hero) > 0);
    }

    [Fact]
    public void AssembledTroopsDestroyWhatLiesOnTheLineInTurn()
    {
        QVBuilding aside = _fight.RaiseDummy(12, 16);
        QVBuilding[] line = [_fight.Raise(BID_Farm, 16, 20), _fight.Raise(BID_Farm, 26, 20)];
        QVBuilding between = _fight.RaiseDummy(20, 23);
        Vector3 from = Sandbox.CentreOf(12, 21);
        MagicBaseData order = QVUtility.GetTemplePreData().Assemble;
        // The order is refused while there are no troops to carry it out, and again below when a
        // footman is there but the line to (12, 30) meets no building.
        Assert.False(_fight.Scene.CastMagic(order, from, Sandbox.CentreOf(27, 21), 1));

        _fight.Stand(AID_Footman, 12, 21, level: 6);
        Assert.False(_fight.Scene.CastMagic(order, from, Sandbox.CentreOf(12, 30), 1));
        Assert.True(_fight.Scene.CastMagic(order, from, Sandbox.CentreOf(27, 21), 1));
        // Only the second farm is waited for, so finding the first one destroyed as well shows
        // they were taken in turn. The building two rows off the line must be untouched.
        _fight.Until(() => line[1].mCurState == STATE_Destroy, seconds: 90);
        Assert.Equal((STATE_Destroy, 0, 0), (line[0].mCurState, Lost(aside), Lost(between)));
    }

    /// <summary>
    /// The strip runs from 0 to 10 along x and reaches half a cell to either side. A point 0.4 off
    /// the line is met at 5, one 0.6 off is missed, and so is one at 11, past the end.
    /// </summary>
    [Theory]
    [InlineData(5, 0.4f, 5f)]
    [InlineData(5, 0.6f, null)]
    [InlineData(11, 0, null)]
    public void AStripIsOneCellWide(float x, float z, float? along) =>
        Assert.Equal(along, new Strip(Vector3.Zero, new(10, 0, 0)).Meets([new(x, 0, z)]));

    [Theory]
    [InlineData(7, 5)]
    [InlineData(0.5f, 0.5f)]
    public void TheArrowsTipStopsAtTheSpellsReach(float drag, float tip)
    {
        var arrow = Resources.Require<Template>(DirectIndicator.TemplatePath).Create().Get<DirectIndicator>()!;
        arrow.SetPosition1(Middle);
        // A drag of 7 is cut to the reach of 5, while one of 0.5 is kept as it is. Hide returns
        // the start and hands out the tip that was shown.
        arrow.SetPosition2(Middle - Vector3.UnitX * drag, maxLength: 5);
        Assert.Equal(Middle, arrow.Hide(out Vector3 end));
        Assert.Equal(0, Vector3.Distance(Middle - Vector3.UnitX * tip, end), 3);
    }
}
