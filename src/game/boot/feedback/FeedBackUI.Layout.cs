/*
 * Builds the feedback window: a frame with two pages laid over the same body, one for writing a
 * report and one for reading earlier ones. Layout adds the component and gives each page its own
 * group and method, which fill the fields that the window's handlers use afterwards. Both groups
 * share one space, so ShowPage keeps just one of them active; CreateInstance makes the first
 * choice by calling OnClickBack before it asks for the reports.
 */
namespace Vantor.Boot;

public sealed partial class FeedBackUI
{
    private const int LongestReport = 400;

    private SceneObject HistoryFeedBack = null!;
    private SceneObject CommitFeedBack = null!;
    private SceneObject _back = null!;
    private TextInput inputContext = null!;
    private ScrollList HistoryParent = null!;
    private UILabelEx displayContext = null!;
    private UILabelEx displayDealResult = null!;
    private Badge newLogo = null!;

    [Template("UI/Prefab/" + TemplateName)]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<FeedBackUI>();
        var frame = window.AddFrame(nameof(L.MSG_FEEDBACK));
        (frame.Close.Clicked, frame.Back.Clicked) = (window.OnClickClose, window.OnClickBack);
        window._back = frame.Back.Object;
        window.LayOutForm(window.CommitFeedBack = root.AddGroup("Commit"), frame.Body);
        window.LayOutHistory(window.HistoryFeedBack = root.AddGroup("History"), frame.Body);
    }

    private static UILabelEx AddSheet(SceneObject page, string name, string title, Box box)
    {
        var sheet = page.AddCard(name, box);
        Box inside = box.Local.Inset(16, 12);
        sheet.AddText("Title", title, inside.Top(28), Theme.Heading with { Size = 22 }, Pivot.Left);
        return sheet.AddParagraph("Text", "", inside.Trim(top: 32), Theme.Body with { Size = 18 });
    }

    private void LayOutForm(SceneObject page, Box body)
    {
        page.AddIcon("Icon", "mail", body.Top(56).Left(56));
        page.AddParagraph("Intro", nameof(L.FED_INTRO), body.Top(56).Trim(left: 68), align: Pivot.Left);
        // The top margin clears the 56-high intro with 10 to spare, the bottom one the 60-high
        // buttons with 12, so these numbers change together.
        inputContext = page.AddInput("Input", body.Trim(top: 66, bottom: 72), LongestReport, lines: 10);
        inputContext.SetPlaceholder(nameof(L.MSG_INPUTFEEDBACK));
        Box[] buttons = body.Place(500, 60, Pivot.Bottom).Columns(2, 20);
        newLogo = page.AddButton("History", nameof(L.FED_FEEDLIST), buttons[0], OnClickHistory, Tint.Blue, "scroll")
            .Object.AddBadge("New", 108, 22);
        page.AddButton("Submit", nameof(L.OM_Send), buttons[1], OnClickSubmit, Tint.Green, "send");
    }

    private void LayOutHistory(SceneObject page, Box body)
    {
        Box list = body.Left(230);
        page.AddImage("Well", "inset", list);
        // The cell is as wide as the list inside its inset: 230 - 2 * 6 = 218.
        HistoryParent = page.AddList("Reports", list.Inset(6), cell: new(218, 54));
        // Starts 12 beyond the 230-wide list.
        Box[] sheets = body.Trim(left: 242).Rows(2);
        displayContext = AddSheet(page, "Report", nameof(L.FED_QUESTION), sheets[0]);
        displayDealResult = AddSheet(page, "Answer", nameof(L.FED_RESULT), sheets[1]);
    }
}
