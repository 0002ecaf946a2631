/*
 * Builds the news window: a scrolling list of headlines on the left, and a heading over a
 * scrolling article on the right. It leaves the texts and cards empty; DisplayAnnounce and
 * OnClickChoice fill them through the fields set here.
 */
namespace Vantor.Village;

public sealed partial class AnnounceLog
{
    private const float CardWidth = 214;

    public UILabelEx AnnounceBoard = null!;
    private SceneObject AnnounceParent = null!;
    private SceneObject _emptyNote = null!;
    private UILabelEx _heading = null!;
    private ScrollPanel _headlines = null!;
    private ScrollPanel _article = null!;

    [Template("UI/Prefab/" + TemplateName)]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<AnnounceLog>();
        var frame = window.AddFrame(nameof(L.FLT_ANNOUNCE), Theme.FullWidth, 520);
        frame.Backdrop.Add<BackgroundClose>(tap => (tap.CloseTarget, tap.methodName) = (root, nameof(OnClickClose)));
        // The list is 234 wide, and its inset of 8 a side leaves 218 for cards of 214.
        Box list = frame.Body.Left(CardWidth + 20);
        Box board = frame.Body.Trim(left: list.Width + 12);
        // The page starts 16 + 62 = 78 below the board's top, clear of the heading, which ends at
        // 14 + 46 = 60, and of the rule.
        Box page = board.Inset(20, 16).Trim(top: 62);

        root.AddImage("Well", "inset", list);
        window._headlines = root.AddScrollArea("Headlines", list.Inset(8));
        window.AnnounceParent = window._headlines.Object.AddGroup("Cards");

        root.AddImage("Board", "card", board);
        Box top = board.Inset(20, 14).Top(46);
        root.AddIcon("Emblem", "horn", top.Left(46));
        window._heading = root.AddText("Heading", "", top.Trim(left: 56), Theme.Heading, Pivot.Left);
        root.AddImage("Rule", "divider", top.Bottom(10).Move(0, -13));
        window._article = root.AddScrollArea("Article", page);
        window.AnnounceBoard = window._article.Object.AddParagraph("Text", "", page.Local.Top(0));
        window._emptyNote = root.AddText("Empty", nameof(L.OM_NoNews), page).Object;
    }
}
