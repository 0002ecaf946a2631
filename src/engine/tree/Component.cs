using System.Collections;

namespace Vantor.Engine;

/// <summary>
/// Behaviour on a scene object. An exception in a callback is logged and the game goes on.
/// </summary>
public abstract class Component : IMortal
{
    private bool _enabled = true;
    private bool _destroyed;
    private bool _buried;
    private bool _started;
    private bool _resting;

    public SceneObject Object { get; internal set; } = null!;
    public bool IsDestroyed => _destroyed || Object is { IsDestroyed: true };

    /// <summary>Whether <see cref="Wake"/> has run.</summary>
    public bool IsAwake { get; private set; }

    /// <summary>Enabled, on an active object.</summary>
    public bool IsRunning { get; private set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (IsAwake)
                Sync();
        }
    }

    /// <summary>
    /// Leaves the fixed, update and late phases out while there is nothing to do in them; the other callbacks still
    /// come. Idle sprites and emitters are many, and each call costs about as much as what most of them do.
    /// </summary>
    protected bool Resting
    {
        get => _resting;
        set
        {
            if (value == _resting)
                return;
            _resting = value;
            if (!IsRunning || !_started)
                return;
            if (value)
                Schedule.Leave(this);
            else
                Schedule.Join(this);
        }
    }

    /// <summary>Its places in the frame's lists, by <see cref="Phase"/>.</summary>
    internal PhaseSlots Slots;
    internal List<Routine>? OwnRoutines;

    public T? Get<T>()
        where T : class => Object.Get<T>();

    /// <summary>Runs a routine up to its first yield. It stops when the object is hidden or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routines.Start(this, steps);

    public void StopAllRoutines()
    {
        while (OwnRoutines is [.., var last])
            last.Stop();
    }

    /// <summary>Runs an action after some seconds of game time.</summary>
    public Routine After(float seconds, Action action)
    {
        return StartRoutine(Later());

        IEnumerator Later()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>Destroys this component alone; <c>Object.Destroy()</c> takes the whole object.</summary>
    public void Remove()
    {
        if (IsDestroyed)
            return;
        _destroyed = true;
        SceneObject.Doom(this);
        Sync();
    }

    /// <summary>Runs once, when the object first becomes active, parent before child, even if disabled.</summary>
    protected virtual void Wake() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the first step or frame in which the component takes part.</summary>
    protected virtual void Start() { }

    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs at the end of the frame of destruction, if the component ever woke.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The object or one of its ancestors was given another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>The window was minimised or restored.</summary>
    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>For the engine's own registries, which must not depend on subclasses calling base methods.</summary>
    private protected virtual void Relist() { }

    /// <summary>Brings the callbacks in line with the active and enabled flags.</summary>
    internal void Sync()
    {
        if (!IsAwake && Object.ActiveInTree && !_destroyed)
        {
            IsAwake = true;
            Run(Phase.Wake);
        }

        bool present = IsAwake && Object.ActiveInTree && !_destroyed;
        if (!present)
            StopAllRoutines();
        if ((present && _enabled) == IsRunning)
            return;
        IsRunning = !IsRunning;
        Relist();
        if (!IsRunning)
            Schedule.Leave(this);
        else if (!_started)
            Schedule.AwaitStart(this);
        else if (!_resting)
            Schedule.Join(this);
        Run(IsRunning ? Phase.Enable : Phase.Disable);
    }

    internal void Begin()
    {
        if (_started || !IsRunning)
            return;
        _started = true;
        if (!_resting)
            Schedule.Join(this);
        Run(Phase.Start);
    }

    internal void ParentChanged()
    {
        if (!IsAwake || IsDestroyed)
            return;
        Relist();
        Run(Phase.ParentChanged);
    }

    internal void Bury()
    {
        if (_buried)
            return;
        _buried = true;
        if (IsAwake)
            Run(Phase.Destroy);
    }

    internal void Run(Phase phase)
    {
        try
        {
            // csharpier-ignore
            switch (phase)
            {
                case Phase.FixedUpdate: FixedUpdate(); break;
                case Phase.Update: Update(); break;
                case Phase.LateUpdate: LateUpdate(); break;
                case Phase.Wake: Wake(); break;
                case Phase.Enable: OnEnable(); break;
                case Phase.Start: Start(); break;
                case Phase.Disable: OnDisable(); break;
                case Phase.Destroy: OnDestroy(); break;
                case Phase.ParentChanged: OnParentChanged(); break;
                case Phase.Pause or Phase.Resume: OnPause(phase == Phase.Pause); break;
                case Phase.Quit: OnQuit(); break;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}

public static class ComponentExtensions
{
    /// <summary>Copies the component's whole object and returns the matching component of the copy.</summary>
    public static T Copy<T>(this T source, SceneObject? parent = null)
        where T : Component => source.Object.Copy(parent).Get<T>()!;

    /// <summary>Destroys the object of every component in the list, and empties it.</summary>
    public static void DestroyAll<T>(this List<T> parts)
        where T : Component
    {
        foreach (T part in parts)
            part.Object.Destroy();
        parts.Clear();
    }
}
