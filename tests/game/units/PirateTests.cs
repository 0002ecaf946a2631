/*
 * Checks how pirates fall, are brought back by a captain and rage, and how sailors behave between
 * shots. Fallen pirates wait fifteen seconds, so the tests run to just short of that limit or just
 * past it.
 */
using Vantor.Playtest;
using static Vantor.Playtest.Skirmish;
using static Vantor.Scene.QVObjectID;
using static Vantor.Scene.QVStateID;

namespace Vantor.Tests.Units;

public sealed class PirateTests : IDisposable
{
    private readonly Skirmish _fight = new();

    public void Dispose() => _fight.Dispose();

    [Theory]
    [InlineData(AID_Pirate, true, true, true)]
    [InlineData(AID_Sailor, true, true, true)]
    [InlineData(AID_Pirate, false, false, true)]
    [InlineData(AID_Pirate, true, false, false)]
    [InlineData(AID_Footman, true, true, false)]
    public void OnlyACaptainOfItsOwnSideBringsAPirateBack(QVObjectID kind, bool friend, bool captainIsFriend, bool back)
    {
        Army fallen = _fight.Stand(kind, 20, 20, friend);
        Kill(fallen);
        _fight.Send(AID_Captain, 10, 20, captainIsFriend);
        // Sixteen seconds outlast the wait of a fallen pirate, so one that no captain brought back
        // is inactive by now.
        _fight.Run(16);
        Assert.Equal((back, back), (fallen.Object.ActiveSelf, fallen.isHealth));
    }

    [Fact]
    public void EachFallLastsItsOwnFifteenSeconds()
    {
        var pirate = (PirateBase)_fight.Stand(AID_Pirate, 20, 20);
        Kill(pirate);
        _fight.Run(14.9);
        pirate.Inspired();
        _fight.Step();
        Kill(pirate);
        // Reaches 29.8 seconds after the first fall but only 14.9 after the second, so a timer
        // left from the first would already have removed the pirate.
        _fight.Run(14.9);
        // Reports that the pirate can still be brought back without raising it: 0.2 seconds later
        // it is gone.
        Assert.True(PirateCaptain.Inspired(pirate));
        _fight.Run(0.2);
        Assert.False(pirate.Object.ActiveSelf);
    }

    [Fact]
    public void APirateRagesForAWhileAndLosesItsFavourite()
    {
        _fight.RaiseDummy(20, 20);
        Army pirate = _fight.Send(AID_Pirate, 17, 21);
        float calm = pirate.moveSpeed;
        _fight.Until(() => pirate.State == STATE_Attack);
        Assert.Equal(1.4f * calm, pirate.moveSpeed, 0.001f);
        Assert.Equal(
            (1.3f, FavoriteTarget.FTT_Any),
            (pirate.mRoot.LocalScale.X, pirate.attackComponent!.favoriteTarget)
        );
        _fight.Run(5.1);
        Assert.Equal(calm, pirate.moveSpeed, 0.001f);
        Assert.Equal(1, pirate.mRoot.LocalScale.X);
    }

    [Fact]
    public void ASailorWandersUnarmedBetweenTorpedoes()
    {
        QVBuilding dummy = _fight.RaiseDummy(10, 10);
        Army sailor = _fight.Send(AID_Sailor, 7, 11);
        _fight.Run(sailor.attackComponent!.interval);
        // After one attack interval a single hit has landed, and the sailor is moving with no
        // target.
        Assert.Equal((sailor.attackComponent.damage, STATE_Move, null), (Lost(dummy), sailor.State, sailor.target));
    }
}
