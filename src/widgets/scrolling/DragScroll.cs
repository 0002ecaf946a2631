namespace Vantor.Widgets;

/// <summary>Makes drags on this object scroll a given panel. Objects inside a scroll panel do so without it.</summary>
public class DragScroll : Component
{
    public ScrollPanel? Target;
}
