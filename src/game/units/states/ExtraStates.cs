namespace Quorvane;

/// <summary>The timed states of one map object, at most one of each kind.</summary>
public sealed class ExtraStates
{
    private IExtraState?[] _states = new IExtraState?[1];
    private bool _recycled;

    public static IExtraState? Find(ExtraStates? states, object cond) =>
        states != null && states.Has(cond, out int pos) ? states._states[pos] : null;

    /// <param name="pos">The slot of the match; without one, the last free slot or -1.</param>
    public bool Has(object cond, out int pos)
    {
        int key = cond.GetHashCode();
        pos = -1;
        for (int i = 0; i < _states.Length; i++)
        {
            IExtraState? state = _states[i];
            if (state == null)
            {
                pos = i;
            }
            else if (ReferenceEquals(state, cond) || (state.GetHashCode() == key && state.Equals(cond)))
            {
                pos = i;
                return true;
            }
        }
        return false;
    }

    /// <summary>True when a new state was started, false when a running one was refreshed.</summary>
    public bool AddOrUpdate(IExtraStateData d, QVObject target)
    {
        ThrowIfRecycled();
        if (Has(d, out int pos))
        {
            _states[pos]!.Refresh(d);
            return false;
        }
        if (pos < 0)
        {
            pos = _states.Length;
            Array.Resize(ref _states, 2 * pos);
        }
        (_states[pos] = d.Create()).OnStart(target, d);
        return true;
    }

    /// <summary>Returns how many states still run.</summary>
    public int UpdateLogic(float dt)
    {
        ThrowIfRecycled();
        int running = 0;
        for (int i = 0; i < _states.Length; i++)
        {
            if (_states[i] is not { } state)
                continue;
            if (state.UpdateLogic(dt))
                running++;
            // A state that kills its owner has been stopped with the rest of the set by now.
            else if (ReferenceEquals(_states[i], state))
                Stop(i);
        }
        return running;
    }

    private void Stop(int slot)
    {
        (IExtraState? state, _states[slot]) = (_states[slot], null);
        state?.OnStop();
    }

    private void ThrowIfRecycled()
    {
        if (_recycled)
            throw new InvalidOperationException("This set of states is back in the pool.");
    }

    /// <summary>The pool of sets, which lasts for one battle.</summary>
    [AutoRecycle(nameof(Destruct))]
    public static class Manager
    {
        private static readonly Stack<ExtraStates> _cache = new();

        public static void Construct() { }

        public static void Destruct() => _cache.Clear();

        public static ExtraStates GetOne()
        {
            ExtraStates states = _cache.TryPop(out ExtraStates? idle) ? idle : new();
            states._recycled = false;
            return states;
        }

        public static void Recycle(ExtraStates states)
        {
            states.ThrowIfRecycled();
            states._recycled = true;
            for (int i = 0; i < states._states.Length; i++)
                states.Stop(i);
            _cache.Push(states);
        }
    }
}
