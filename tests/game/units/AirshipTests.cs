/*
 * Flies airships in a Skirmish to check their route, their crash and their hold. Launch gives a
 * ship a route between two points, while Send gives it none. Damage is read from a dummy building
 * placed beside the path.
 */
using Vantor.Playtest;
using static Vantor.Playtest.Skirmish;
using static Vantor.Scene.QVObjectID;
using static Vantor.Scene.QVStateID;

namespace Vantor.Tests.Units;

public sealed class AirshipTests : IDisposable
{
    private readonly Skirmish _fight = new();

    public void Dispose() => _fight.Dispose();

    [Fact]
    public void ItShuttlesWithoutAttackingAndCrashesOnTheFortiethTick()
    {
        QVBuilding dummy = _fight.RaiseDummy(14, 19);
        Airship ship = _fight.Launch(10, 20, 20, 20);
        // Reaching 20, then 10, then 14 proves that the ship turns round at both ends. It also
        // leaves the ship beside the dummy at (14, 19), within reach of the crash.
        foreach (int x in (int[])[20, 10, 14])
            _fight.Until(() => Vector3.Distance(ship.Position, Sandbox.CentreOf(x, 20)) < 0.05f, 7);

        Kill(ship);
        _fight.Step(39);
        Assert.Equal((0, true), (Lost(dummy), ship.Object.ActiveSelf));
        _fight.Step();
        Assert.Equal((ship.attackComponent!.damage, false), (Lost(dummy), ship.Object.ActiveSelf));
        Assert.Equal(LogicState.Finished, ship.LogicState);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithNowhereToGoItHovers(bool hasRoute)
    {
        QVBuilding dummy = _fight.RaiseDummy(11, 19);
        Army ship = hasRoute ? _fight.Launch(10, 20, 10, 20) : _fight.Send(AID_Airship, 10, 20);
        _fight.Run(3);
        Kill(ship);
        _fight.Run(1);
        // hasRoute doubles as the expected result: a ship launched on a route that ends where it
        // starts still damages the dummy when it falls, and one without a route does not.
        Assert.Equal(hasRoute, Lost(dummy) > 0);
    }

    [Fact]
    public void DropsUseUpItsHold()
    {
        Airship ship = _fight.Launch(10, 20, 20, 20);
        var titans = new AUAgent(AID_Titan, 2) { m_BaseConfig = QVUtility.GetAvatarPredefinedData().titan };
        Assert.True(ship.CheckAirborneOrConsume(titans, out _, -1));
        // Asks for all that is left in the hold, so the next drop is refused until 25 units are
        // given back.
        Assert.True(ship.CheckAirborneOrConsume(titans, out _, ship.HousingSpaceRemain));
        Assert.False(ship.CheckAirborneOrConsume(titans, out _, -1));

        ship.RevertHousingSpace(25);
        Assert.True(ship.CheckAirborneOrConsume(titans, out _, -1));
        Kill(ship);
        Assert.False(ship.CheckAirborneOrConsume(titans, out _, -1));
    }
}
