/*
 * Walks forward from its launch point along the facing the hero had at Init, striking around each
 * stop until attackCount is spent.
 */
namespace Vantor.Units;

/// <summary>Sets off the quakes of <see cref="EarthShattering"/> one after another, the first at once.</summary>
public sealed class EarthShatteringBall : SkillUpdater<EarthShattering>
{
    public const string TemplatePath = "Skill/EarthShattering";

    private float mTimer;
    private int mAttackCount;

    /// <summary>
    /// The timer starts full, so the first tick already quakes, one distance ahead of the launch
    /// point: with a distance of 2 the stops lie at 2, 4 and 6.
    /// </summary>
    public override void Init(QVSkill skill)
    {
        base.Init(skill);
        (mTimer, mAttackCount) = (mSkill.Record.interval, mSkill.mUpgData.attackCount);
    }

    public override void UpdateLogic()
    {
        if (mAttackCount <= 0)
        {
            Object.Destroy();
            return;
        }
        if ((mTimer += Time.Delta) < mSkill.Record.interval)
            return;
        Object.Position += mDir * mSkill.Record.distance;
        mSkill.StrikeAround(Object.Position, mSkill.mUpgData.attackRange, mAttackedList);
        Fx.Show("Quake", Object.Position);
        mAttackCount--;
        mTimer = 0;
    }

    [Template(TemplatePath)]
    private static void Layout(SceneObject root) => root.Add<EarthShatteringBall>();
}
