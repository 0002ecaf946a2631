/*
 * Checks effects that last for a time: boosts and auras on a troop, ice on troops and towers, and
 * the pooled sets that hold such states. Each case runs a Skirmish to just before or just after an
 * effect is due to end and compares the unit with its normal values.
 */
using Vantor.Playtest;
using static Vantor.Playtest.Skirmish;
using static Vantor.Scene.QVObjectID;
using static Vantor.Scene.QVStateID;

namespace Vantor.Tests.Units;

public sealed class ExtraStateTests : IDisposable
{
    private readonly Skirmish _fight = new();

    public void Dispose() => _fight.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StatesDoNotStackAndEndTwoSecondsAfterTheLastAddOrWithTheirOwner(bool dies)
    {
        Army troop = _fight.Stand(AID_Footman, 10, 10);
        float speed = troop.moveSpeed;
        IExtraStateData[] effects =
        [
            new FogState.Data(null, 40),
            new RageState.Data(null, 0.5f),
            new TrapperAuraState.Data(null, -0.25f),
        ];
        Assert.All(effects, effect => Assert.True(troop.AddExState(effect)));
        _fight.Run(1.5);
        // A repeated add returns false but still restarts the two seconds. The check below comes
        // 3.4 seconds after the first add and 1.9 after this one, and the effects still hold.
        Assert.All(effects, effect => Assert.False(troop.AddExState(effect)));
        _fight.Run(1.9);
        // The speed changes are summed, 1 + 0.5 - 0.25 = 1.25; multiplying them would give 1.125.
        Assert.Equal((40, 1.25f * speed, 1.5f, true), Measure());

        // Death must end the effects at once; otherwise 0.2 more seconds make it 2.1 since the
        // last add.
        if (dies)
            Kill(troop);
        else
            _fight.Run(0.2);
        Assert.Equal((0, speed, 1f, false), Measure());

        (int Dodge, float Speed, float Pace, bool Glows) Measure() =>
            (
                troop.attackComponent!.dodgeRate,
                troop.moveSpeed,
                troop.anim!.SpeedScale,
                troop.anim.Get<Renderer>()!.Material != null
            );
    }

    // Freezes in seconds, one after the other; a negative one is the moment at which the frozen thing falls.
    [Theory]
    [InlineData(false, new[] { 4.0, 2.0 }, 2.0)]
    [InlineData(false, new[] { 2.0, 4.0 }, 2.0)]
    [InlineData(false, new[] { 2.0, -1.0 }, null)]
    [InlineData(true, new[] { 3.0, 1.0 }, 1.0)]
    [InlineData(true, new[] { 3.0, -1.0 }, null)]
    public void TheFirstThawReleasesAndNoneRaisesWhatFellMeanwhile(bool tower, double[] events, double? thawed)
    {
        QVObject frozen = tower ? _fight.Raise(BID_ArcherTower, 20, 20) : _fight.Stand(AID_Footman, 10, 10);
        _fight.Step();
        // Freezes are sent with no time between them, so { 4, 2 } and { 2, 4 } both thaw after 2
        // seconds.
        foreach (double seconds in events)
            if (seconds > 0)
                MessageRouter.instance.SendSetStateIceMessage(frozen, 0, (float)seconds);
            else
            {
                _fight.Run(-seconds);
                Kill(frozen);
            }

        double asleep = 0;
        // Adds 0.02 for each check that still finds ice, so asleep counts the frozen seconds. Past
        // 6 it gives up.
        _fight.Until(() => frozen.mCurState != STATE_Ice || (asleep += 0.02) > 6, 7);
        if (thawed is { } after)
            Assert.Equal(after, asleep, 0.05);
        else
        {
            // Outlasts the freeze still pending, whose end must not raise the fallen unit.
            _fight.Run(5);
            Assert.Equal(STATE_Destroy, frozen.mCurState);
        }
    }

    [Fact]
    public void ASetThatIsBackInThePoolRefusesUse()
    {
        ExtraStates states = ExtraStates.Manager.GetOne();
        ExtraStates.Manager.Recycle(states);
        // A recycled set may be handed to another unit, so its former holder must no longer change
        // it or return it twice.
        Assert.Throws<InvalidOperationException>(() => states.UpdateLogic(1));
        Assert.Throws<InvalidOperationException>(() => ExtraStates.Manager.Recycle(states));
    }
}
