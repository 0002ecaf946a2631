namespace Vantor.Units;

/// <summary>Something that a skill sends over the map.</summary>
public abstract class SkillUpdater : Quorvane.AbstractLogicBehaviour
{
    public abstract void Init(QVSkill skill);
}

/// <summary>A ball that strikes what it passes, each thing once, and ends at the edge of the map.</summary>
public abstract class SkillUpdater<TSkill> : SkillUpdater
    where TSkill : QVSkill
{
    protected TSkill mSkill = null!;
    protected Vector3 mDir;
    protected HashSet<int> mAttackedList = null!;

    public override void Init(QVSkill skill) => (mSkill, mDir, mAttackedList) = ((TSkill)skill, skill.Hero.forward, []);

    protected void Sweep(Vector3 to, float range)
    {
        Object.Position = to;
        if (VZMapManager.instance.CheckMapBorder(QVUtility.WorldPosToMapPos(to, ObjectType.OT_Building)))
            mSkill.StrikeAround(to with { Y = 0 }, range, mAttackedList);
        else
            Object.Destroy();
    }
}
