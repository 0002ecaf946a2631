namespace Vantor.Units;

// TODO(units): build the rest of this class.
/// <summary>A hero.</summary>
public class Hero : Army
{
    public virtual void StateSkill() { }

    public virtual void StateRevive(QVMessage msg) { }

    public virtual void StateTransform(QVMessage msg) { }

    public virtual void Revive() { }

    public int star => 0;

    public int mAIdx;

    public virtual bool CastActiveSkill(VZHighLimitSceneManger scene, MapPos pos) => false;
}
