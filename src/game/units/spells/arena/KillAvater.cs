namespace Vantor.Units;

/// <summary>A field that, after two seconds, fells a number of the enemy's troops in it; heroes stand.</summary>
public sealed class KillAvater : ArenaItemSkill
{
    private const float Delay = 2;
    private readonly float mKillRange;
    private readonly int mKillNum;

    public KillAvater(KillPredefinedData data, int level, Vector3 point)
        : base(EConfig.SkillType.Kill, point)
    {
        var row = data.GetUpgradeData(level);
        mKillRange = row.killRange;
        mKillNum = Grown(row.killNum, row.upKillNum, level);
        Show("ArenaKill", point, mKillRange);
    }

    public override void UpdateLogic()
    {
        if (!Stood(Delay))
            return;
        int killed = 0;
        foreach (QVObject enemy in Targets(Point, mKillRange, enemies: true))
        {
            if (enemy is Hero || enemy.mCurState == QVStateID.STATE_Destroy)
                continue;
            MessageRouter.instance.SendSetStateMessage(QVStateID.STATE_Destroy, enemy.ClassifiedUID, Sender);
            // At least one falls when any is in reach.
            if (++killed >= mKillNum)
                break;
        }
        End();
    }
}
