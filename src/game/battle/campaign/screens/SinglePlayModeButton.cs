namespace Vantor.Battle;

/// <summary>The widgets of the button for one difficulty.</summary>
public sealed class SinglePlayModeButton : Component
{
    public Image m_Back = null!;
    public Image m_Icon = null!;
    public Image[] m_Stars = [];
    public UILabelEx m_MainName = null!;
}
