namespace Vantor.UI;

/// <summary>A button that fires on a tap and repeats while held.</summary>
public class ContinuesButton : Component, IPressHandler, IDragHandler
{
    private const float FirstRepeat = 0.7f;
    private const float NextRepeat = 0.1f;

    /// <summary>Repeats already raised during this hold.</summary>
    public int TrigCount;
    public Image[]? sprites;
    private float _t;
    private State _s;

    /// <summary>True on a tap and on every repeat; false on a release while disabled.</summary>
    public event Action<bool>? OnTrigger;

    private enum State
    {
        Idle,
        Disabled,
        Pressed,
        Triggered,
    }

    public bool IsDisabled
    {
        get => _s == State.Disabled;
        set
        {
            if (value == IsDisabled)
                return;
            _s = value ? State.Disabled : State.Idle;
            if (value)
                (Enabled, TrigCount) = (false, 0);
            foreach (var sprite in sprites ?? [])
                sprite.grayScale = value ? 1 : 0;
        }
    }

    /// <summary>Subscribes to the button on the child "CB", if there is one.</summary>
    public static ContinuesButton? FindAndInit(SceneObject root, Action<bool> handler)
    {
        var button = root.FindChild("CB")?.Get<ContinuesButton>();
        button?.OnTrigger += handler;
        return button;
    }

    /// <summary>Unsubscribes, and returns null for the caller to store in its field.</summary>
    public static ContinuesButton? Final(ContinuesButton? cb, Action<bool> handler)
    {
        cb?.OnTrigger -= handler;
        return null;
    }

    public void OnPress(bool pressed)
    {
        TrigCount = 0;
        if (pressed)
        {
            if (!IsDisabled)
                (_t, _s, Enabled) = (FirstRepeat, State.Pressed, true);
            return;
        }
        if (_s is State.Pressed or State.Disabled)
            OnTrigger?.Invoke(_s == State.Pressed);
        Enabled = false;
    }

    public void OnDrag(Vector2 delta)
    {
        if (_s != State.Idle)
            Enabled = false;
    }

    protected override void OnDisable() => _s = IsDisabled ? State.Disabled : State.Idle;

    protected override void LateUpdate()
    {
        if (_s is State.Idle or State.Disabled)
        {
            TrigCount = 0;
            return;
        }
        _t -= Time.Delta;
        if (_t > 0)
            return;
        (_t, _s) = (NextRepeat, State.Triggered);
        OnTrigger?.Invoke(true);
        TrigCount++;
    }
}
