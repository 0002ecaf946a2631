namespace Vantor.Widgets;

public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}

/// <summary>Carries a value from one end to the other while enabled, in either direction.</summary>
public abstract class Tween : Component
{
    public float Duration = 1;
    public float Delay;
    public Ease Ease;
    public TweenStyle Style;

    /// <summary>Reshapes the eased progress.</summary>
    public Curve? Curve;
    public bool IgnoreTimeScale = true;

    /// <summary>Called when a tween of style Once reaches the end it was heading for.</summary>
    public Action<Tween>? Finished;

    private float _waited;

    /// <summary>Progress before easing: 0 at the start value, 1 at the end value.</summary>
    public float Factor { get; private set; }

    public bool IsForward { get; private set; } = true;

    /// <summary>Goes on from where it stands.</summary>
    public void Play(bool forward = true) => (IsForward, Enabled) = (forward, true);

    /// <summary>Plays the whole way, from the far end.</summary>
    public void Restart(bool forward = true)
    {
        Play(forward);
        Reset();
    }

    public void Toggle() => Play(Factor <= 0 || Factor < 1 && !IsForward);

    /// <summary>Jumps to where the current direction starts.</summary>
    public void Reset()
    {
        _waited = 0;
        Sample(IsForward ? 0 : 1);
    }

    public void Sample(float factor)
    {
        Factor = Math.Clamp(factor, 0, 1);
        var eased = Ease.Apply(Factor);
        Apply(Curve?.Evaluate(eased) ?? eased);
    }

    protected abstract void Apply(float progress);

    protected override void Update()
    {
        var elapsed = IgnoreTimeScale ? Time.RealDelta : Time.Delta;
        _waited += elapsed;
        if (_waited < Delay)
            return;

        var next = Factor + (Duration > 0 ? elapsed / Duration : 1) * (IsForward ? 1 : -1);
        var arrived = IsForward ? next >= 1 : next <= 0;
        if (arrived && Style == TweenStyle.Loop)
            next -= MathF.Floor(next);
        else if (arrived && Style == TweenStyle.PingPong)
            (next, IsForward) = (IsForward ? 2 - next : -next, !IsForward);
        Sample(next);

        if (!arrived || Style != TweenStyle.Once)
            return;
        (_waited, Enabled) = (0, false);
        Finished?.Invoke(this);
    }
}

/// <summary>A tween of one value of its object.</summary>
public abstract class Tween<TValue> : Tween
    where TValue : struct
{
    public TValue From;
    public TValue To;

    public abstract TValue Value { get; set; }

    protected abstract TValue Blend(float progress);

    protected sealed override void Apply(float progress) => Value = Blend(progress);

    /// <summary>Adds or reuses a tween and runs it once from the present value. Without a duration it ends at once.</summary>
    protected static T Begin<T>(SceneObject target, float seconds, TValue to, Ease ease)
        where T : Tween<TValue>, new()
    {
        var tween = target.GetOrAdd<T>();
        (tween.From, tween.To, tween.Duration, tween.Ease) = (tween.Value, to, seconds, ease);
        (tween.Style, tween.Delay, tween.Curve, tween.Finished) = (TweenStyle.Once, 0, null, null);
        tween.Restart();
        if (seconds <= 0)
        {
            tween.Sample(1);
            tween.Enabled = false;
        }
        return tween;
    }
}

/// <summary>A tween of one of its object's local vectors, its position or its scale.</summary>
public abstract class TransformTween<TSelf> : Tween<Vector3>
    where TSelf : TransformTween<TSelf>, new()
{
    public static TSelf Begin(SceneObject target, float seconds, Vector3 to, Ease ease = Ease.Linear) =>
        Begin<TSelf>(target, seconds, to, ease);

    protected sealed override Vector3 Blend(float progress) => Vector3.Lerp(From, To, progress);
}
