/*
 * Plays a sound and launches a ball from the hero's position through QVSkill.Launch, which hands
 * this skill to the ball; mUpgData stays null until _InternalInit has read the level's row.
 */
namespace Vantor.Units;

/// <summary>A ball of light that rolls straight across the map.</summary>
public sealed class Aurora : QVSkill
{
    public AuroraUpgradePredefinedData mUpgData { get; private set; } = null!;
    public float speed => Table.aurora.speed;
    public override QVSkillID Id => QVSkillID.Aurora;

    public override void Trigger()
    {
        VZMusicManager.instance?.PlaySE("windshield-2");
        Launch(AuroraBall.TemplatePath, Hero.Position);
    }

    protected override void _InternalInit(int lvIdx, bool isPvp) => mUpgData = SetUp(Table.aurora, lvIdx);
}
