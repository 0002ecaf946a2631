/*
 * Makes one clickable row of the report list and keeps its look in step with its report. AddTo
 * builds the row, and FeedBackUI calls Show on its rows when one of them is opened.
 */
namespace Vantor.Boot;

/// <summary>An earlier report in the feedback window's list.</summary>
public sealed class FeedBackInfo : Component
{
    public FeedbackData data = null!;

    private Image _background = null!;
    private SceneObject newLabel = null!;

    public static FeedBackInfo AddTo(ScrollList list, FeedbackData report, Action clicked)
    {
        var root = list.Content.AddGroup("Report");
        var entry = root.Add<FeedBackInfo>();
        Box line = list.Cell.Inset(10, 6);
        (entry.data, entry._background) = (report, root.AddImage("Background", "row-gray", list.Cell));
        root.AddText("Title", "", line.Trim(right: 30), Theme.Body with { Size = 18 }, Pivot.Left).Text =
            report.TimeString;
        entry.newLabel = root.AddIcon("New", "mail", line.Right(28)).Object;
        root.OnClick(list.Cell.Size, clicked);
        entry.Show(selected: false);
        return entry;
    }

    public void Show(bool selected)
    {
        _background.SpriteName = selected ? "row-green" : "row-gray";
        // The mail icon marks an answer not yet read, so Show has to run again after isRead
        // changes.
        newLabel.SetActive(data.isDealed && !data.isRead);
    }
}
