namespace Vantor.Buildings;

// TODO(buildings): build the rest of this class.
/// <summary>A building that attacks.</summary>
public class Defence : QVBuilding
{
    public override UIDClass uIDClass => UIDClass.Defense;

    public virtual void StateAttack() { }

    public virtual void StateIce(QVMessage msg) { }

    public virtual void AttackDelegate() { }

    public virtual void AttackCompleteDelegate() { }
}
