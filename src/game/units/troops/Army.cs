namespace Vantor.Units;

// TODO(units): build the rest of this class.
/// <summary>A fighting troop.</summary>
public class Army : QVAvatar, IComparer<QVObject>
{
    public override UIDClass uIDClass => friend ? UIDClass.Army : UIDClass.Enemy;
    public virtual bool friend { get; set; }
    public virtual bool ExtraTargetSeek => false;

    public override void Init(ObjectData data)
    {
        base.Init(data);
        friend = ((AvatarData)data).friend;
    }

    public virtual int Compare(QVObject? target1, QVObject? target2) =>
        QVUtility.Distance(target1!.Position, Position) < QVUtility.Distance(target2!.Position, Position) ? -1 : 1;

    public virtual void FilterTargets(List<QVObject> list) { }

    public void StateEnterMove() { }

    public virtual void StateAttack() { }

    public virtual void StateIce(QVMessage msg) { }

    public virtual void StateHitFly(QVMessage msg) { }

    public virtual void StateAirborne(QVMessage msg) { }
}
