namespace Vantor.Scene;

public abstract partial class QVObject
{
    /// <summary>The objects that have this one as target or secondary target, each once.</summary>
    public readonly List<QVObject> mAttackerList = [];

    /// <summary>The attack slot that a building gave each attacker, by uid.</summary>
    protected readonly Dictionary<int, MapPos> mAttackerIDDict = [];

    protected QVObject? mTarget;
    protected QVObject? mSubTarget;
    protected bool mNeedReseek;

    public virtual QVObject? target
    {
        get => mTarget;
        set => Retarget(ref mTarget, value);
    }

    /// <summary>The real target behind the wall that is attacked first. A bomber has none: the wall is all it wants.</summary>
    public QVObject? subTarget
    {
        get => mSubTarget;
        set
        {
            if (objectID != QVObjectID.AID_BombTrojans)
                Retarget(ref mSubTarget, value);
        }
    }

    public virtual bool needReseek
    {
        get => mNeedReseek;
        set => mNeedReseek = value;
    }

    public virtual void FindTarget() { }

    public void AddAttacker(QVObject obj)
    {
        if (!mAttackerList.Contains(obj))
            mAttackerList.Add(obj);
        mAttackerIDDict.TryAdd(obj.uID, MapPos.Null);
    }

    /// <summary>The attacker keeps its slot, in case it comes back.</summary>
    public void RemoveAttacker(QVObject obj) => mAttackerList.Remove(obj);

    public void ClearAttackerList() => mAttackerList.Clear();

    /// <summary>Makes every attacker choose again; one that picks this object anew stays listed.</summary>
    public void AttackListReset()
    {
        List<QVObject> attackers = CopyAttackers();
        ForgetAttackers();
        TellToReseek(attackers);
    }

    private void Retarget(ref QVObject? slot, QVObject? value)
    {
        slot?.RemoveAttacker(this);
        slot = value;
        value?.AddAttacker(this);
    }

    private void ForgetAttackers()
    {
        mAttackerList.Clear();
        mAttackerIDDict.Clear();
    }

    private List<QVObject> CopyAttackers()
    {
        List<QVObject> copy = ListPool<QVObject>.Rent();
        copy.AddRange(mAttackerList);
        return copy;
    }

    private static void TellToReseek(List<QVObject> copy)
    {
        foreach (QVObject attacker in copy)
            attacker.needReseek = true;
        ListPool<QVObject>.Return(copy);
    }
}
