namespace Vantor.UI;

/// <summary>A button that lights one widget while pressed or hovered.</summary>
public class UIButtonEx : UIDisabled, IPressHandler, IHoverHandler
{
    public float m_Brightness = 0.5f;

    public virtual void OnPress(bool pressed) => Light(pressed);

    public virtual void OnHover(bool over) => Light(over);

    protected override void OnEnable() => Light(false);

    private void Light(bool lit) => m_Target?.brightness = lit ? Widget.Saturate(m_Brightness) : 0;
}
