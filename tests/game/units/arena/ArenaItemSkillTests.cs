/*
 * Drives the area skills of the arena by calling UpdateLogic by hand and counts the calls until
 * each reports that it is finished. The shower runs on a row of numbers written here and a fixed
 * seed, the three fields on the game's own tables. A session is started for each test so that
 * tables and an active scene exist before a skill is built.
 */
using Vantor.Buildings;
using Vantor.Playtest;

namespace Vantor.Tests.Units;

/// <summary>The item skills of the hero fight count whole fixed steps, and each ends once.</summary>
public sealed class ArenaItemSkillTests : IDisposable
{
    private readonly GameSession _game = GameSession.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Counts from one, so the result is the number of updates made when the skill first reads
    /// Finished. A skill that does not end within the limit gives -1, which fails the callers'
    /// checks instead of hanging.
    /// </summary>
    private static int StepsToEnd(ArenaItemSkill skill, int most = 2000)
    {
        for (int step = 1; step <= most; step++)
        {
            skill.UpdateLogic();
            if (skill.LogicState == LogicState.Finished)
                return step;
        }
        return -1;
    }

    [Fact]
    public void AShowerDropsItsCountFromTenToNineteenUpAndEndsWhenTheLastLands()
    {
        var data = new MetroPredefinedData
        {
            upgradeData =
            [
                new()
                {
                    limitLevel = 5,
                    metroNum = 5,
                    upMetroNum = 0.5f,
                    metroRange = 3,
                    damageRange = 1,
                    attackDamage = 10,
                },
            ],
        };
        var shower = new FireStormBallAvater(data, 3, new Vector3(2, 10, 2), new QVRandom(7));
        // Level 3 gives 5 + 0.5 × 3 = 6.5, cut to 6.
        Assert.Equal(6, shower.Count);
        Assert.All(shower.Meteors, at => Assert.InRange(at.Y, 10, 19));
        float highest = shower.Meteors.Max(at => at.Y);
        float perStep = FireStormBallAvater.SPEED * Time.FixedDelta;
        // The highest meteor lands last. From 15.1 at 0.2 a step it would need 75.5 steps, rounded
        // up to 76, less one.
        Assert.Equal((int)MathF.Ceiling(highest / perStep) - 1, StepsToEnd(shower), tolerance: 1);
    }

    [Theory]
    [InlineData("cure", 5 / 0.02 + 1)]
    [InlineData("ice", 3 / 0.02)]
    [InlineData("kill", 2 / 0.02)]
    public void AFieldLastsItsTimeInFixedStepsEvenOverNobody(string kind, double steps)
    {
        var table = QVUtility.GetAvaterSkillPreData();
        ArenaItemSkill skill = kind switch
        {
            "cure" => new CureAvater(table.cure, 1, Vector3.Zero),
            "ice" => new IceAvater(table.ice, 1, Vector3.Zero),
            _ => new KillAvater(table.kill, 1, Vector3.Zero),
        };
        // Five seconds of cure come to 251 steps, so 250 to 252 pass.
        Assert.InRange(StepsToEnd(skill), steps - 1, steps + 1);
    }

    [Fact]
    public void TheHealingFieldsRingIsStretchedToTheCuresTimeChimesAndGoesWithIt()
    {
        var table = QVUtility.GetAvaterSkillPreData();
        var cure = new CureAvater(table.cure, 10, Vector3.Zero);
        var row = table.cure.GetUpgradeData(10);
        // The newest child with a time scale is the field that the cure has just added.
        var field = VZSceneManager.Active!.root.Children.Last(child => child.Get<EffectTimeScale>() is not null);
        var timing = field.Get<EffectTimeScale>()!;
        var ring = Assert.Single(timing.particles);
        // The gain by level is cut to whole seconds before it is added: 0.25 a level would give 2
        // at level 10.
        Assert.Equal(row.cureLastSecond + (int)(row.upCureLastSecond * 10), ring.LifeMultiplier);
        Assert.Equal("Recover-Cast", ring.Object.Get<SyncParticleAndAudio>()!.m_AudioName);
        Assert.True(ring.IsPlaying);
        StepsToEnd(cure);
        Assert.True(field.IsDestroyed);
    }
}
