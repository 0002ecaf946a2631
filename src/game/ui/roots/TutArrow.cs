namespace Vantor.UI;

/// <summary>Keeps the tutorial's pointer redrawn as it moves.</summary>
public sealed class TutArrow : Component
{
    Widget? m_ArrowWidget;

    protected override void Start() => m_ArrowWidget = Get<Widget>();

    protected override void Update() => m_ArrowWidget?.MarkChanged();
}
