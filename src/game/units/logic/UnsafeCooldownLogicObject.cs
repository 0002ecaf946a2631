namespace Quorvane;

/// <summary>A timer that acts once. Whoever makes one adds it to the scene's logic units.</summary>
public abstract class UnsafeCooldownLogicObject(float cd) : AbstractLogicObject
{
    private float _cd = cd;

    public override LogicState LogicState => _cd > 0 ? LogicState.Running : LogicState.Finished;

    public override void UpdateLogic()
    {
        _cd -= Time.Delta;
        if (_cd <= 0)
            OnTimeout();
    }

    protected abstract void OnTimeout();
}
