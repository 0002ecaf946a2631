namespace Vantor.UI;

/// <summary>Puts its children into cells of one size on a grid that is centred on its origin.</summary>
public class UICenterGrid : Component
{
    public Arrangement arrangement;

    /// <summary>When not empty, laid out in place of the children.</summary>
    public List<SceneObject> predefinedList = [];
    public int maxPerLine;
    public float cellWidth = 200;
    public float cellHeight = 200;
    public bool repositionNow;
    public bool sorted;
    public bool hideInactive = true;
    private bool mStarted;

    /// <summary>The direction of filling; the double forms centre the lines as well.</summary>
    public enum Arrangement
    {
        Horizontal,
        Vertical,
        Horizontal_Vertical,
        Vertical_Horizontal,
    }

    public static int SortByName(SceneObject a, SceneObject b) => Arranging.CompareNames(a, b);

    /// <summary>Lays out now; before the grid has started, only when forced.</summary>
    public void Reposition(bool force = false)
    {
        mStarted |= force;
        if (!mStarted)
        {
            repositionNow = true;
            return;
        }
        var entries = predefinedList.Count > 0 ? predefinedList : [.. Object.Children];
        if (sorted)
            Arranging.SortByName(entries);
        Reposition(entries);
    }

    public void Reposition(List<SceneObject> entries)
    {
        var placed = entries.FindAll(TakesCell);
        var perLine = maxPerLine > 0 ? Math.Min(maxPerLine, placed.Count) : placed.Count;
        var vertical = arrangement is Arrangement.Vertical or Arrangement.Vertical_Horizontal;
        var centresLines = arrangement is Arrangement.Horizontal_Vertical or Arrangement.Vertical_Horizontal;
        for (var i = 0; i < placed.Count; i++)
        {
            var along = i % perLine - (perLine - 1) / 2f;
            var across = i / perLine - (centresLines ? (placed.Count - 1) / perLine / 2f : 0);
            var (column, row) = vertical ? (across, along) : (along, across);
            placed[i].PlaceAt(new(column * cellWidth, -row * cellHeight));
        }
    }

    protected override void Start()
    {
        if (!mStarted)
            Reposition(force: true);
    }

    protected override void Update()
    {
        if (!repositionNow)
            return;
        repositionNow = false;
        Reposition();
    }

    private bool TakesCell(SceneObject entry) =>
        entry.Alive() && entry.Tag != Layout.FloatingTag && (entry.ActiveSelf || !hideInactive);
}
