namespace Vantor.Units;

/// <summary>A villager, who never fights. When a raid starts it runs to the town centre and vanishes.</summary>
public abstract class NPC : QVAvatar
{
    private const float SPEEDUP_FACTOR = 2;
    private const int WorkTimeMin = 2;
    private const int WorkTimeMax = 4;

    /// <summary>It starts a new tour, or is still on its way to a new job.</summary>
    protected bool mFirstTimeSeek = true;

    public override UIDClass uIDClass => UIDClass.Npc;
    public bool inBattle { get; set; }
    public override float moveSpeed => base.moveSpeed * (IsHurrying ? SPEEDUP_FACTOR : 1);

    /// <summary>A hidden villager stays registered, to be woken later.</summary>
    public override LogicState LogicState =>
        this.Alive() && base.LogicState == LogicState.Finished ? LogicState.Paused : base.LogicState;

    protected virtual bool IsHurrying => inBattle;

    public override void Init(ObjectData data)
    {
        base.Init(data);
        throughWall = true;
    }

    /// <summary>The pause at a building.</summary>
    public void StateWork()
    {
        mCurState = QVStateID.STATE_Idle;
        anim?.ActionChange(AnimationType.Idle);
        Send(QVMessageID.MSG_ChangeState, Whim.Range(WorkTimeMin, WorkTimeMax));
    }

    public sealed override void FindTarget()
    {
        target = inBattle ? Scene.townCenter : NextStop();
        AStarPath.instance.FindPath(this, target);
    }

    /// <summary>A villager stands still only to work, so that is its idle pose.</summary>
    protected static void Layout<T>(SceneObject root, QVObjectID kind)
        where T : NPC, new()
    {
        root.Add<T>();
        AnimControl2D8 body = UnitLayout.AddSpriteBody(root, kind);
        body.animStatus[0] = body.animStatus[0] with { Idle = kind.ToNoPrefix() + "Work" };
    }

    protected abstract QVObject? NextStop();
}
