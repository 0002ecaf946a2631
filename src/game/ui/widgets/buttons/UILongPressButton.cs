namespace Vantor.UI;

/// <summary>The argument of a <see cref="UILongPressButton"/>'s message.</summary>
public readonly record struct LongPressData(UILongPressButton Sender, bool IsLongPress);

/// <summary>Tells a long press from a short one. It is enabled only while held; a drag cancels the hold.</summary>
public class UILongPressButton : Component, IPressHandler, IDragHandler
{
    public const float kLongPressDuration = 1;

    public SceneObject? m_Handler;
    public string? m_Method;
    private double _pst;

    public virtual void OnPress(bool pressed)
    {
        if (pressed)
            (Enabled, _pst) = (true, Time.Real);
        else if (Enabled)
            Report(isLongPress: false);
    }

    public virtual void OnDrag(Vector2 delta) => Enabled = false;

    protected override void Wake() => Enabled = false;

    protected override void LateUpdate()
    {
        if (Time.Real - _pst >= kLongPressDuration)
            Report(isLongPress: true);
    }

    private void Report(bool isLongPress)
    {
        Enabled = false;
        if (m_Handler.Alive() && !string.IsNullOrEmpty(m_Method))
            m_Handler.Call(m_Method, new LongPressData(this, isLongPress));
    }
}
