namespace Vantor.Widgets;

/// <summary>Puts its children into cells of one size, rightward and downward from its own origin.</summary>
public class Grid : Layout
{
    public Vector2 CellSize = new(200);

    /// <summary>Fills columns first, not rows.</summary>
    public bool Vertical;

    /// <summary>Cells before a new line starts; 0 for one line.</summary>
    public int MaxPerLine;

    protected override void Arrange(List<SceneObject> entries)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var (line, place) = MaxPerLine > 0 ? Math.DivRem(i, MaxPerLine) : (0, i);
            entries[i].PlaceAt(CellSize * (Vertical ? new Vector2(line, -place) : new Vector2(place, -line)));
        }
    }
}
