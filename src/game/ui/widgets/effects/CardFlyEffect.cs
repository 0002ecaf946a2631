namespace Vantor.UI;

/// <summary>Slides a card in a straight line and then calls back.</summary>
public class CardFlyEffect : Component
{
    private Vector3? mTargetPosition;
    private float mDelta;
    private Action<CardFlyEffect>? mCallback;

    /// <summary>Moves to a local position at <paramref name="delta"/> units a second.</summary>
    public void Play(Vector3 to, float delta, Action<CardFlyEffect>? callback) =>
        (mTargetPosition, mDelta, mCallback, Enabled) = (to, delta, callback, true);

    protected override void LateUpdate()
    {
        if (mTargetPosition is not { } target)
            return;
        Object.LocalPosition = Maths.MoveTowards(Object.LocalPosition, target, mDelta * Time.Delta);
        if (Object.LocalPosition != target)
            return;
        Enabled = false;
        mCallback?.Invoke(this);
    }
}
