namespace Vantor.Widgets;

/// <summary>Places its children: when it starts, when asked, and at the end of a frame in which it was marked.</summary>
public abstract class Layout : Component
{
    /// <summary>The tag of a child that rides along with a layout without taking a place in it.</summary>
    public const string FloatingTag = "TaskArrow";

    private static readonly List<SceneObject> Entries = [];

    /// <summary>Orders the children by name.</summary>
    public bool Sorted;
    public bool HideInactive = true;

    /// <summary>Asks for a layout at the end of this frame.</summary>
    public bool RepositionNow = true;
    public Action? Repositioned;

    public void Reposition()
    {
        Arranging.CollectChildren(Object, Entries, HideInactive, Sorted);
        Entries.RemoveAll(static entry => entry.Tag == FloatingTag);
        Arrange(Entries);
        Entries.Clear();
        Repositioned?.Invoke();
    }

    protected abstract void Arrange(List<SceneObject> entries);

    protected override void LateUpdate()
    {
        if (!RepositionNow)
            return;
        RepositionNow = false;
        Reposition();
    }
}
