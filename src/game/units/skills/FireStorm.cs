namespace Vantor.Units;

/// <summary>Fire that falls from above the hero onto the ground before her.</summary>
public sealed class FireStorm : QVSkill
{
    public FireStormPredefinedData Record => Table.fireStorm;
    public override QVSkillID Id => QVSkillID.FireStorm;

    public override void Trigger() => Launch(FireStormBall.TemplatePath, Hero.Position + Vector3.UnitY * Record.height);

    protected override void _InternalInit(int lvIdx, bool isPvp) => SetUp(Record, lvIdx);
}
