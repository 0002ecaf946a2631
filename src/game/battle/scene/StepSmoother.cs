namespace Vantor.Battle;

/// <summary>
/// Rules move things 50 times a second and frames show them 60 times, which would judder. So for drawing, whatever
/// moves is put part of the way through its last step, and put back exactly before the rules look again.
/// </summary>
internal sealed class StepSmoother
{
    /// <summary>Nothing travels this far in one step: it was put there.</summary>
    private const float Jump = 1.5f;

    private readonly List<Mover> _movers = [];
    private bool _displaced;

    public void BeginStep(Manger<ILogicObject> units)
    {
        Forget();
        foreach (ILogicObject unit in units)
            if (unit is Component body and not QVBuilding && unit.LogicState == LogicState.Running)
                _movers.Add(new Mover(body.Object, body.Object.LocalPosition));
    }

    public void Draw(float stepFraction)
    {
        Restore();
        Span<Mover> movers = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_movers);
        // All are noted before any is moved: a unit under a spell is listed twice.
        foreach (ref Mover mover in movers)
            mover.Exact = mover.Drawn = mover.Body.LocalPosition;
        foreach (ref Mover mover in movers)
        {
            if (Vector3.DistanceSquared(mover.Before, mover.Exact) is > 0 and < Jump * Jump)
                mover.Body.LocalPosition = mover.Drawn = Vector3.Lerp(mover.Before, mover.Exact, stepFraction);
        }
        _displaced = true;
    }

    public void Restore()
    {
        if (!_displaced)
            return;
        _displaced = false;
        foreach (Mover mover in _movers)
            // Whatever was moved since, as a shot back into its pool, stays there.
            if (mover.Drawn != mover.Exact && mover.Body.LocalPosition == mover.Drawn)
                mover.Body.LocalPosition = mover.Exact;
    }

    public void Forget()
    {
        Restore();
        _movers.Clear();
    }

    private record struct Mover(SceneObject Body, Vector3 Before)
    {
        public Vector3 Exact;
        public Vector3 Drawn;
    }
}
