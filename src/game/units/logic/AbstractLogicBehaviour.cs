namespace Quorvane;

/// <summary>A logic unit that runs for as long as its scene object exists.</summary>
public abstract class AbstractLogicBehaviour : Component, ILogicObject
{
    public int MangerIndex { get; set; } = -1;
    public SceneObject? MovingBody => LogicState == LogicState.Running ? Object : null;

    public virtual LogicState LogicState => IsDestroyed ? LogicState.Finished : LogicState.Running;

    public abstract void UpdateLogic();

    public virtual void OnLogicClear() => Object.Destroy();
}
