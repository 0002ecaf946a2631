using System.Collections;

namespace Vantor.Engine;

/// <summary>A flow that spans frames, written as an iterator. Another routine may yield it to wait for its end.</summary>
public sealed class Routine : Wait
{
    private readonly Component? _owner;
    private readonly Stack<IEnumerator> _stack = new();
    private Wait? _wait;
    private int _yieldedFrame;
    private bool _done;

    internal Routine(Component? owner, IEnumerator steps)
    {
        _owner = owner;
        _stack.Push(steps);
        if (owner != null)
            (owner.OwnRoutines ??= []).Add(this);
    }

    public override bool IsDone => _done;

    public void Stop()
    {
        _done = true;
        _owner?.OwnRoutines?.Remove(this);
    }

    /// <summary>Goes on if it waits for this moment: a fixed step, the frame's end, or null for the usual one.</summary>
    internal void Resume(Wait? moment)
    {
        try
        {
            bool special = _wait == FixedStep || _wait == EndOfFrame;
            bool due = special ? _wait == moment : moment == null && _yieldedFrame != Time.Frame;
            if (!_done && due && _wait?.IsDone != false)
                Advance();
        }
        catch (Exception error)
        {
            Stop();
            Log.Exception(error);
        }
    }

    internal void Advance()
    {
        try
        {
            while (!_done && _stack.TryPeek(out var steps))
            {
                if (!steps.MoveNext())
                    _stack.Pop();
                else if (steps.Current is IEnumerator nested)
                    _stack.Push(nested);
                else
                {
                    _wait = steps.Current as Wait;
                    _yieldedFrame = Time.Frame;
                    return;
                }
            }
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
        Stop();
    }
}

/// <summary>The running routines, resumed in the order they were started.</summary>
public static class Routines
{
    private static readonly List<Routine> Running = [];

    /// <summary>Starts a routine; without an owner it runs until it ends. A hidden owner runs nothing.</summary>
    public static Routine Start(Component? owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (owner != null && (owner.IsDestroyed || !owner.Object.ActiveInTree))
            routine.Stop();
        routine.Advance();
        if (!routine.IsDone)
            Running.Add(routine);
        return routine;
    }

    internal static void Resume(Wait? moment)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
            Running[i].Resume(moment);
        Running.RemoveAll(static routine => routine.IsDone);
    }

    internal static void Reset() => Running.Clear();
}
