using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Battle;

/// <summary>The drill's next wave goes out once the one before has fallen, after a pause, or has had its two minutes.</summary>
public sealed class DrillWaveTests
{
    private const int StepsPerSecond = 50;

    public DrillWaveTests() => ContentTables.Load();

    private static readonly BuildingData[] Village =
    [
        new(BID_TownCenter, 1, new MapPos(20, 20), QVStateID.STATE_Idle),
        new(BID_GoldStorage, 1, new MapPos(26, 20), QVStateID.STATE_Idle),
    ];

    [Theory]
    [InlineData(false, 121, 2)] // a wave that stands gives way after two minutes
    [InlineData(false, 119, 1)]
    [InlineData(true, 119, 3)] // each that has fallen gives way after its pause
    public void The_next_wave_waits_for_the_last_to_fall_or_have_its_time(bool fallen, int seconds, int wave)
    {
        var waves = new DrillWaves(seed: 5);
        int put = 0;
        for (int step = 0; step < seconds * StepsPerSecond; step++)
            waves.Step(fallen ? 0 : Math.Max(1, put), Village, (_, _, _) => put++);
        Assert.Equal(wave, waves.Wave);
    }
}
