namespace Vantor.Units;

// Resting, and keeping near the post.
public abstract partial class Hero
{
    /// <summary>The post that a defender may not stray from, while the server asks for patrols.</summary>
    private RallyPoint? Post =>
        !friend && GameSettingAssets.HasToggleS(GameSettingAssets.STCheroPatrol) ? Camp as RallyPoint : null;

    /// <summary>Unlike a troop, a hero stays on the field when the battle is over.</summary>
    public override void StateIdle()
    {
        (mCurState, target, subTarget) = (QVStateID.STATE_Idle, null, null);
        anim?.ActionChange(AnimationType.Idle);
        if (Scene is VZLowLimitSceneManager)
            EndRestLater();
    }

    public override void StateSeek()
    {
        base.StateSeek();
        if (target != null || Post is not { } post)
            return;
        SetMoveDest(post.GetAttackPosition(this, MapPos.Null));
        target = post;
        SwitchTo(QVStateID.STATE_Move);
    }

    public override void ArriveAtDestination()
    {
        if (mInTargetMove && Post is { } post && target == post)
        {
            mInTargetMove = false;
            StopJump();
            post.Defend();
            target = null;
        }
        else
        {
            base.ArriveAtDestination();
        }
    }

    public override void FilterTargets(List<QVObject> list)
    {
        base.FilterTargets(list);
        if (Post is not { } post)
            return;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            float reach = Math.Max(attackComponent!.range, list[i].attackComponent?.range ?? 0);
            if (!QVUtility.InAttackRange(list[i].Position, post.Position, post.attackRange + reach))
                list.RemoveAt(i);
        }
    }
}
