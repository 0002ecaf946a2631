/*
 * Launches its ball from the hero's position through QVSkill.Launch, which passes this skill to
 * it; _InternalInit must run first, or mUpgData is still null.
 */
namespace Vantor.Units;

/// <summary>A line of quakes before the hero.</summary>
public sealed class EarthShattering : QVSkill
{
    public EarthShatteringUpgradePredefinedData mUpgData { get; private set; } = null!;
    public EarthShatteringPredefinedData Record => Table.earthShattering;
    public override QVSkillID Id => QVSkillID.EarthShattering;

    public override void Trigger() => Launch(EarthShatteringBall.TemplatePath, Hero.Position);

    protected override void _InternalInit(int lvIdx, bool isPvp) => mUpgData = SetUp(Record, lvIdx);
}
