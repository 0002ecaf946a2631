namespace Vantor.Buildings;

// TODO(buildings): build the rest of this class.
/// <summary>A projectile in flight.</summary>
public class QVShootEffectBase : Component, ILogicObject
{
    public virtual LogicState LogicState => LogicState.Finished;
    public int MangerIndex { get; set; }

    public virtual void Shoot(QVObject owner, bool isCrt) { }

    public virtual void UpdateLogic() { }

    public virtual void OnLogicClear() { }
}
