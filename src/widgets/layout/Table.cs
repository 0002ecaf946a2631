namespace Vantor.Widgets;

/// <summary>Lines up children of different sizes, measured by their widgets, from its own origin.</summary>
public class Table : Layout
{
    /// <summary>Entries to a line; 0 for one line.</summary>
    public int Columns;
    public Vector2 Padding;
    public bool Upward;

    protected override void Arrange(List<SceneObject> entries) =>
        Arranging.Tabulate(entries, Columns, Padding, Upward, endAtOrigin: false);
}
