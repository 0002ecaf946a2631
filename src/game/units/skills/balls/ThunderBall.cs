namespace Vantor.Units;

/// <summary>One ball of <see cref="ThunderBolt"/>. It flies the way it was turned.</summary>
public sealed class ThunderBall : SkillUpdater<ThunderBolt>
{
    public override void Init(QVSkill skill)
    {
        base.Init(skill);
        mDir = Object.Forward;
    }

    public override void UpdateLogic() => Sweep(Object.Position + mDir * mSkill.speed * Time.Delta, mSkill.attackRange);
}
