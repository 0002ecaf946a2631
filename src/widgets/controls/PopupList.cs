/*
 * Builds a fresh popup on each click and destroys it on closing, so changes to Items show at the
 * next opening. The popup hangs from the root panel's object, if there is one, and _popup keeps
 * track of it. Picking a row, clicking outside the rows or disabling the component closes it. A
 * pick then goes through Selection, which updates the caption and tells listeners.
 */
namespace Vantor.Widgets;

/// <summary>A click drops a list of choices below the object; a long list scrolls.</summary>
public class PopupList : Component, IClickHandler
{
    private const int MostRowsShown = 8;
    private const float Margin = 10;

    [NotCopied]
    private SceneObject? _popup;

    public List<string> Items = [];

    /// <summary>Shows the choice, and lends the rows its font size.</summary>
    public Label? Caption;
    public string? BackgroundSprite;
    public string? HighlightSprite;
    public Vector2 RowSize = new(220, 40);
    public Action<string>? Changed;

    public string? Selection
    {
        get;
        set
        {
            // The field is set before Changed runs, so a handler reads the new choice. Null clears
            // the choice without raising Changed.
            var changed = field != value;
            field = value;
            Caption?.Text = value;
            if (changed && value != null)
                Changed?.Invoke(value);
        }
    }

    public bool IsOpen => _popup.Alive();

    public void OnClick()
    {
        Close();
        var view = RowSize * new Vector2(1, Math.Min(Items.Count, MostRowsShown));
        var host = Object.GetInParents<Panel>()?.Root.Object ?? Object;
        _popup = Child(host, "PopupList", default, Vector2.One);
        _popup.Add<Panel>().Depth = int.MaxValue;

        var blocker = Child(_popup, "Blocker", default, UIScreen.Size * 2);
        blocker.Add<BoxCollider>();
        Listener.On(blocker).Click = _ => Close();

        // How far the list's centre may stray from the host's origin on each axis; zero when the
        // list outgrows the screen.
        var reach = Vector2.Max((UIScreen.Size - view) / 2 - new Vector2(Margin), default);
        // With three rows of 40, the centre lies (120 + 40) / 2 + 10 = 90 below the object.
        var below =
            host.InverseTransformPoint(Object.Position).XY() - new Vector2(0, (view.Y + RowSize.Y) / 2 + Margin);
        var center = Vector2.Clamp(below, -reach, reach);
        Child(_popup, "Background", center, view + new Vector2(2 * Margin)).Add<Image>().SpriteName = BackgroundSprite;

        var rows = Child(_popup, "Rows", center, Vector2.One);
        rows.Add<Panel>().Clip = new Vector4(0, 0, view.X, view.Y);
        rows.Add<ScrollPanel>();
        for (var i = 0; i < Items.Count; i++)
            AddRow(rows, Items[i], view.Y / 2 - (i + 0.5f) * RowSize.Y);
    }

    public void Close()
    {
        if (_popup.Alive())
            _popup.Destroy();
    }

    /// <summary>
    /// The popup may hang outside this object, so it must be closed explicitly.
    /// </summary>
    protected override void OnDisable() => Close();

    private static SceneObject Child(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var child = parent.AddChild(name, new(position, 0));
        child.LocalScale = new(size, 1);
        return child;
    }

    private void AddRow(SceneObject rows, string item, float y)
    {
        var row = Child(rows, item, new(0, y), RowSize);
        var highlight = row.Add<Image>();
        var resting = item == Selection ? 0.6f : 0;
        (highlight.SpriteName, highlight.Alpha) = (HighlightSprite, resting);
        row.Add<BoxCollider>();
        Listener.On(row).Hover = (_, over) => highlight.Alpha = over ? 1 : resting;
        Listener.On(row).Click = _ =>
        {
            // Closing first spares any popup that a Changed handler opens.
            Close();
            Selection = item;
        };

        // A sibling of the row, whose scale would stretch the text.
        var label = Child(rows, "Label", new(0, y), Caption?.Size ?? new(RowSize.Y / 2)).Add<Label>();
        (label.Text, label.FitBox, label.Outline) = (item, RowSize, Color.Black);
    }
}
