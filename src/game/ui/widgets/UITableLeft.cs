/*
 * Lays out on Start, on a direct call, or in LateUpdate once repositionNow is set, so several
 * flagged changes in one frame share one layout. A call that comes before Start only raises the
 * flag. Each layout gathers the children afresh, tabulates them, then has the scroll panel or
 * panel found at Start bring them within bounds, and last tells onReposition.
 */
namespace Vantor.UI;

/// <summary>Lines up children of different sizes in a table that extends to the left of its origin.</summary>
public class UITableLeft : Component
{
    private readonly List<SceneObject> mChildren = [];

    public int columns;
    public Direction direction;
    public Vector2 padding;
    public bool sorted;
    public bool hideInactive = true;
    public bool repositionNow;
    public bool keepWithinPanel;
    public Action? onReposition;
    private Panel? mPanel;
    private ScrollPanel? mDrag;
    private bool mStarted;

    public enum Direction
    {
        Down,
        Up,
    }

    /// <summary>
    /// Gathered when the list is empty and kept until Reposition clears it; callers get the list
    /// itself, not a copy.
    /// </summary>
    public List<SceneObject> children
    {
        get
        {
            if (mChildren.Count == 0)
                Arranging.CollectChildren(Object, mChildren, hideInactive, sorted);
            return mChildren;
        }
    }

    public static int SortByName(SceneObject a, SceneObject b) => Arranging.CompareNames(a, b);

    public void Reposition()
    {
        if (!mStarted)
        {
            repositionNow = true;
            return;
        }
        mChildren.Clear();
        Arranging.Tabulate(children, columns, padding, direction == Direction.Up, endAtOrigin: true);
        if (mDrag.Alive())
            mDrag.RestrictWithinBounds();
        else if (mPanel.Alive())
            mPanel.KeepInside(Object);
        onReposition?.Invoke();
    }

    protected override void Start()
    {
        mStarted = true;
        // Looked up only here, so setting keepWithinPanel after Start has no effect.
        if (keepWithinPanel)
            (mPanel, mDrag) = (Object.GetInParents<Panel>(), Object.GetInParents<ScrollPanel>());
        Reposition();
    }

    protected override void LateUpdate()
    {
        if (!repositionNow)
            return;
        repositionNow = false;
        Reposition();
    }
}
