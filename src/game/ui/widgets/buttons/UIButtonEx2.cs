namespace Vantor.UI;

/// <summary>A button that lights several widgets while pressed or hovered. It still hears clicks while greyed.</summary>
public class UIButtonEx2 : UIDisabled2, IPressHandler, IHoverHandler
{
    public float m_Brightness = 0.5f;

    public virtual void OnPress(bool pressed) => Light(pressed);

    public virtual void OnHover(bool over) => Light(over);

    protected override void OnEnable() => Light(false);

    private void Light(bool lit)
    {
        foreach (var target in m_Targets ?? [])
            target?.brightness = lit ? Widget.Saturate(m_Brightness) : 0;
    }
}
