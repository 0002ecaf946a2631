namespace Vantor.Units;

/// <summary>The healer. Its damage is negative, and its candidates are the wounded of its own side.</summary>
public sealed class Angel : AirForce
{
    private enum Urgency
    {
        Fighter,
        OtherHealer,
        Self,
        NoTroop,
    }

    public override void AttackDelegate()
    {
        // A full heal may send this healer on to the next patient.
        Vector3 patient = target!.Position;
        base.AttackDelegate();
        VZEffectManager.instance.EffectHeal(patient, attackComponent!.areaRange);
    }

    public override void AttackCompleteDelegate()
    {
        if (needReseek || !target.Alive())
            Reseek();
        else if (!QVUtility.InAttackRange(Position, target.Position, attackComponent!.range))
            TraceSeek();
    }

    public override int Compare(QVObject? target1, QVObject? target2)
    {
        (Urgency first, Urgency second) = (UrgencyOf(target1!), UrgencyOf(target2!));
        if (first != second)
            return first < second ? -1 : 1;
        return QVUtility.Distance(target1!.Position, Position) < QVUtility.Distance(target2!.Position, Position)
            ? -1
            : 1;
    }

    public override void Rank(List<QVObject> list) => list.StableSort(this);

    private Urgency UrgencyOf(QVObject candidate) =>
        candidate is not Army ? Urgency.NoTroop
        : candidate == this ? Urgency.Self
        : candidate.objectID == QVObjectID.AID_Flamen ? Urgency.OtherHealer
        : Urgency.Fighter;
}
