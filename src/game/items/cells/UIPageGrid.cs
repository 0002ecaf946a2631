/*
 * Places the children from their index alone, by two divisions: the first gives the page, the
 * second the row and column. Set repositionNow to have one layout done at the next Update, or call
 * Reposition to have it at once.
 */
namespace Vantor.Items;

/// <summary>Lays its children out row by row, on pages that lie side by side.</summary>
public sealed class UIPageGrid : Component
{
    public int perRowInPage = 4;
    public int perColInPage = 4;
    public string preName = "grid_";
    public float cellWidth = 200;
    public float cellHeight = 200;
    public bool sorted;
    public bool renamed;
    public bool hideInactive = true;
    public bool repositionNow;

    public void Reposition()
    {
        List<SceneObject> cells = [.. Object.Children.Where(child => child.ActiveSelf || !hideInactive)];
        if (sorted)
            cells.StableSort(UICenterGrid.SortByName);
        int columns = Math.Max(1, perColInPage);
        foreach (var (index, cell) in cells.Index())
        {
            if (renamed)
                cell.Name = $"{preName}{index:000}";
            // With 4 rows of 4 and cells of 200, index 21 gives page 1, place 5, then row 1,
            // column 1: x = 200 * (4 + 1) = 1000, y = -200.
            var (page, place) = Math.DivRem(index, Math.Max(1, perRowInPage) * columns);
            var (row, column) = Math.DivRem(place, columns);
            cell.LocalPosition = new Vector3(
                cellWidth * (page * columns + column),
                -cellHeight * row,
                cell.LocalPosition.Z
            );
        }
    }

    protected override void Update()
    {
        if (!repositionNow)
            return;
        repositionNow = false;
        Reposition();
    }
}
