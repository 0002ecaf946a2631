namespace Vantor.UI;

/// <summary>Greys one widget, and switches off the box collider, of a control that cannot be used.</summary>
public class UIDisabled : Component
{
    public Widget? m_Target;

    public void Enable() => SetState(true, true);

    public void Disable() => SetState(false, true);

    public void SetState(bool enabled, bool affectCollider)
    {
        m_Target?.grayScale = enabled ? 0 : 1;
        if (affectCollider)
            Object.Get<BoxCollider>()?.Enabled = enabled;
    }
}
