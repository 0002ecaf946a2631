namespace Vantor.UI;

/// <summary>Cells of one size that scroll.</summary>
public sealed class ScrollList : Component
{
    public ScrollPanel Scroll = null!;
    public Grid Grid = null!;

    /// <summary>Shown in place of the cells when there are none; give it a text.</summary>
    public UILabelEx EmptyNote = null!;

    /// <summary>The parent of the cells.</summary>
    public SceneObject Content => Grid.Object;

    /// <summary>The room for one card, around its own origin.</summary>
    public Box Cell => new(0, 0, Grid.CellSize.X - Theme.Gap, Grid.CellSize.Y - Theme.Gap);

    /// <summary>Replaces the cells. For each item, <paramref name="addCell"/> adds one child to <see cref="Content"/>.</summary>
    public void Fill<T>(IEnumerable<T> items, Action<T> addCell, bool keepPosition = false)
    {
        Content.DestroyChildren();
        foreach (var item in items)
            addCell(item);
        Refresh(keepPosition);
    }

    /// <summary>Adds a cell that holds only a divider, as between the top of a ranking and the player's own place.</summary>
    public void AddGap() => Content.AddGroup("Gap").AddImage("Line", "divider", Cell.Place(Cell.Width * 0.8f, 6));

    /// <summary>Lays the cells out after some were added or removed by hand.</summary>
    public void Refresh(bool keepPosition = false)
    {
        Grid.Reposition();
        EmptyNote.Object.SetActive(Content.ChildCount == 0);
        if (keepPosition)
            Scroll.RestrictWithinBounds();
        else
            Scroll.ResetPosition();
    }
}
