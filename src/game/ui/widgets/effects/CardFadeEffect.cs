/*
 * Moves a card's widgets towards one alpha each LateUpdate, from Play until a separate progress
 * value gets there, then switches itself off and calls back.
 */
namespace Vantor.UI;

/// <summary>Fades every widget of a card and then calls back.</summary>
public class CardFadeEffect : Component
{
    private float mFadeTo;
    private float mDelta;
    private float mCurrentValue;
    private Widget[]? mWidgets;
    private Action<CardFadeEffect>? mCallback;

    /// <summary>Fades to an alpha by <paramref name="delta"/> a second.</summary>
    public void Play(float to, float delta, Action<CardFadeEffect>? callback)
    {
        mWidgets ??= [.. Object.GetAllInChildren<Widget>(includeInactive: true)];
        (mFadeTo, mDelta, mCurrentValue, mCallback, Enabled) = (to, delta, to == 1 ? 0 : 1, callback, true);
    }

    protected override void LateUpdate()
    {
        foreach (var widget in mWidgets ?? [])
            widget.Alpha = Step(widget.Alpha);
        // Widgets may start at different alphas, so this value alone times the end: fading to 1 at
        // 2 a second takes half a second.
        mCurrentValue = Step(mCurrentValue);
        if (mCurrentValue != mFadeTo)
            return;
        // Switched off before the callback, so that a callback may call Play again and stay
        // enabled.
        Enabled = false;
        mCallback?.Invoke(this);
    }

    private float Step(float value) => Maths.MoveTowards(value, mFadeTo, mDelta * Time.Delta);
}
