/*
 * Launches the TornadoBall template at the hero's position; the ball reads its reach and strike
 * range from mUpgData, which _InternalInit fills.
 */
namespace Vantor.Units;

/// <summary>A whirlwind that spirals out from the hero.</summary>
public sealed class Tornado : QVSkill
{
    public TornadoUpgradePredefinedData mUpgData { get; private set; } = null!;
    public override QVSkillID Id => QVSkillID.Tornado;

    public override void Trigger() => Launch(TornadoBall.TemplatePath, Hero.Position);

    protected override void _InternalInit(int lvIdx, bool isPvp) => mUpgData = SetUp(Table.tornado, lvIdx);
}
