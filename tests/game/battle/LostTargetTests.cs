/*
 * Sets up small fights in a Skirmish and removes or bends one thing that the attack code relies
 * on: the target, the flight distance or the level. Most checks are waits, with Until running the
 * fight up to a time limit until the expected victim has lost health. xUnit creates the class per
 * case, so no fight sees the units of another.
 */
using Vantor.Playtest;
using static Vantor.Playtest.Skirmish;
using static Vantor.Scene.QVObjectID;
using static Vantor.Scene.QVStateID;

namespace Vantor.Tests.Battle;

/// <summary>What the rules leave open, such as a target that falls while a shot is in the air, goes on without an error.</summary>
public sealed class LostTargetTests : IDisposable
{
    private readonly Skirmish _fight = new();

    public void Dispose() => _fight.Dispose();

    [Theory]
    [InlineData(BID_ArcherTower, AID_Archer)]
    [InlineData(BID_BallistaTower, AID_Archer)]
    [InlineData(BID_FireBombard, AID_Archer)]
    [InlineData(BID_AntiAirTower, AID_Griffin)]
    [InlineData(BID_VulcanStatue, AID_Archer)]
    [InlineData(BID_JupiterStatue, AID_Archer)]
    [InlineData(BID_IceTower, AID_Archer)]
    [InlineData(BID_BombTower, AID_Archer)]
    public void ATowerWhoseTargetFallsUnderFireTurnsToTheNext(QVObjectID kind, QVObjectID prey)
    {
        QVBuilding tower = _fight.Raise(kind, 20, 20, edit: Stocked);
        AttackComponent attack = tower.attackComponent!;
        Army first = _fight.Stand(prey, 16, 21);
        // The second target is toughened so that it can take fire and still be there to show the
        // loss.
        Army next = Toughen(_fight.Stand(prey, 15, 21));
        first.ChangeSpeedMod(-1);
        next.ChangeSpeedMod(-1);

        _fight.Until(() => tower.State == STATE_Attack);
        // Runs just past the trigger time, so the first target falls after the attack has been set
        // off, not before.
        _fight.Run(attack.triggerTime + 0.02);
        Kill(first);
        // The limit grows with the tower's own pace: an interval of 1.5 allows 8 seconds to turn
        // and hit.
        _fight.Until(() => Lost(next) > 0, 4 * attack.interval + 2);
    }

    [Theory]
    [InlineData(AID_Archer)]
    [InlineData(AID_Imperian)]
    [InlineData(AID_Centaur)]
    [InlineData(AID_Griffin)]
    [InlineData(AID_Jakiro)]
    [InlineData(AID_Sailor)]
    [InlineData(AID_Harpy)]
    [InlineData(HID_Athena)]
    [InlineData(HID_Aphrodite)]
    [InlineData(HID_Artemis)]
    [InlineData(HID_DragonK)]
    [InlineData(HID_IceQ)]
    [InlineData(HID_Sylph)]
    public void AnAttackerWhoseTargetFallsUnderFireTurnsToTheNext(QVObjectID kind)
    {
        // Two dummies six cells apart: the attacker reaches the first, and only the second can
        // satisfy the final wait.
        QVBuilding first = _fight.RaiseDummy(20, 20);
        QVBuilding next = _fight.RaiseDummy(20, 26);
        Army attacker = kind.IsHero() ? _fight.SendHero(kind, 12, 21) : _fight.Send(kind, 12, 21);

        _fight.Until(() => attacker.State == STATE_Attack, 15);
        _fight.Run(attacker.attackComponent!.triggerTime + 0.02);
        Kill(first);
        _fight.Until(() => Lost(next) > 0, 30);
    }

    // One of each kind of flight: an arrow, a lobbed ball, a beam, a bomb in two steps, a falling bomb and a torpedo.
    [Theory]
    [InlineData(BID_ArcherTower)]
    [InlineData(BID_FireBombard)]
    [InlineData(BID_JupiterStatue)]
    [InlineData(BID_BombTower)]
    [InlineData(AID_Griffin)]
    [InlineData(AID_Sailor)]
    public void AShotFiredFromWhereItsTargetStandsLandsAtOnce(QVObjectID shooter)
    {
        QVObject owner = shooter.IsTroop() ? _fight.Stand(shooter, 10, 10) : _fight.Raise(shooter, 10, 10);
        Army target = Toughen(_fight.Stand(AID_Archer, 20, 21, friend: !shooter.IsTroop()));
        target.ChangeSpeedMod(-1);
        // The shot is made by hand below, outside the owner's own attack cycle, so the target is
        // set on both the owner and its attack component here.
        owner.target = target;
        owner.attackComponent!.SetTarget(target);

        // The shot starts at the target's own hit point, which leaves a flight of zero length, the
        // case where a division by distance or time would show.
        var shot = VZEffectManager.instance.NewArrow(target.HitTrans.Position, shooter)!.Get<QVShootEffectBase>()!;
        shot.Shoot(owner, false);
        _fight.Scene.AddLogicObject(shot);
        _fight.Until(() => Lost(target) > 0, 1);
    }

    // The tables' rows run from level 1; a record from elsewhere may hold any number.
    [Theory]
    [InlineData(AID_Footman, 0)]
    [InlineData(AID_Archer, 99)]
    [InlineData(AID_Harpy, 0)]
    [InlineData(AID_Harpy, 99)]
    [InlineData(AID_Pirate, 99)]
    [InlineData(AID_Sailor, 0)]
    public void ATroopOfALevelThatTheTableLacksFightsAsTheNearestRow(QVObjectID kind, int level)
    {
        QVBuilding dummy = _fight.RaiseDummy(20, 20);
        Army troop = _fight.Send(kind, 12, 21, level: level);
        _fight.Until(() => Lost(dummy) > 0, 30);
        // Damage above zero shows that a row was found for the troop itself, beyond the dummy
        // having been hurt.
        Assert.True(troop.attackComponent!.damage > 0);
    }

    /// <summary>
    /// Passed for every tower kind, but it changes only a record that is a BombTowerData, which
    /// gets gold in its magazine; others are left as they are.
    /// </summary>
    private static void Stocked(BuildingData record)
    {
        if (record is BombTowerData magazine)
            (magazine.resourceType, magazine.resourceNum) = (Resource.RESOURCE_Gold, 9999);
    }
}
