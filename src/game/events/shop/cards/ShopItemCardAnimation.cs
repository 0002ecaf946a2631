/*
 * PlayAnimation picks a target height, 1 for the front or -1 for the back, and enables the
 * component; Update then steps towards it until Turn switches the component off.
 */
namespace Vantor.Events;

/// <summary>Turns a card over by running its height through zero.</summary>
public sealed class ShopItemCardAnimation : Component
{
    public SceneObject m_RootTransform = null!;
    public SceneObject m_ItemContentRoot = null!;
    public SceneObject m_ItemIntroRoot = null!;
    public float m_AnimationDelta = 9;

    private float mTarget = 1;

    public bool ShowsFront => m_ItemContentRoot.ActiveSelf;

    public void PlayAnimation(bool toBack) => (mTarget, Enabled) = (toBack ? -1 : 1, true);

    /// <summary>
    /// The target is set before Turn compares with it, so a reset also stops a running turn.
    /// </summary>
    public void Reset() => Turn(mTarget = 1);

    protected override void Wake() => Reset();

    protected override void Update()
    {
        float height = m_RootTransform.LocalScale.Y;
        float step = Time.Delta * m_AnimationDelta;
        // The last step lands exactly on the target, which the equality test in Turn needs.
        Turn(MathF.Abs(mTarget - height) <= step ? mTarget : height + mTarget * step);
    }

    private void Turn(float height)
    {
        m_RootTransform.LocalScale = new Vector3(1, height, 1);
        m_ItemContentRoot.SetActive(height > 0);
        m_ItemIntroRoot.SetActive(height < 0);
        Enabled = height != mTarget;
    }
}
