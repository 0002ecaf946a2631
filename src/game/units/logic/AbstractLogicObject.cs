namespace Quorvane;

/// <summary>A logic unit with no place in the world.</summary>
public abstract class AbstractLogicObject : ILogicObject
{
    public int MangerIndex { get; set; } = -1;
    public SceneObject? MovingBody => null;

    public virtual LogicState LogicState => LogicState.Running;

    public abstract void UpdateLogic();

    public virtual void OnLogicClear() { }
}
