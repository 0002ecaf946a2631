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
        Assert.All(effects, effect => Assert.False(troop.AddExState(effect)));
        _fight.Run(1.9);
        Assert.Equal((40, 1.25f * speed, 1.5f, true), Measure());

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

    [Fact]
    public void ASetThatIsBackInThePoolRefusesUse()
    {
        ExtraStates states = ExtraStates.Manager.GetOne();
        ExtraStates.Manager.Recycle(states);
        Assert.Throws<InvalidOperationException>(() => states.UpdateLogic(1));
        Assert.Throws<InvalidOperationException>(() => ExtraStates.Manager.Recycle(states));
    }
}
