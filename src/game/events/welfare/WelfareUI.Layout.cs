/*
 * Builds the welfare window and maps each type of offer to the page that shows it. Layout puts the
 * list of offers on the left and, on the right from top to bottom, the intro, a time strip, the
 * main area and a foot. The rows and cards pages are plain objects that build their own groups,
 * while the three reward pages are components made through AddPage. All pages share the main area
 * and the buttons share one place in the foot, so whoever shows one has to hide the others.
 */
namespace Vantor.Events;

public sealed partial class WelfareUI
{
    private const float ListWidth = 206;
    /// <summary>
    /// Shared with WelfareRowsPage, which stretches its rows over this height when no button row is
    /// shown.
    /// </summary>
    internal const float FooterHeight = 62;

    private Grid listGrid = null!;
    private UILabelEx introLabel = null!;
    /// <summary>
    /// Holds the requirement text and the join button, so that both can be switched together.
    /// </summary>
    private SceneObject joinPart = null!;
    private SceneObject joinButton = null!;
    private SceneObject shopButton = null!;
    private UILabelEx requireLabel = null!;
    private SceneObject timePart = null!;
    private UILabelEx endTimeLabel = null!;
    private UILabelEx rewardTimeLabel = null!;
    private SceneObject foreverPart = null!;
    private SceneObject emptyPart = null!;
    private UILabelEx emptyText = null!;
    private SceneObject contentPart = null!;
    private SceneObject resetPart = null!;
    /// <summary>
    /// These two serve several types of offer each and receive the type when they are entered.
    /// </summary>
    private WelfareRowsPage _rows = null!;
    private WelfareCardsPage _cards = null!;
    /// <summary>
    /// These three serve one type of offer each and sit on groups of their own, which Layout hides
    /// at the end.
    /// </summary>
    private WelfareFirstCard firstPage = null!;
    private WelfareCircleRankCard rankPage = null!;
    private WelfareGradeRankCard gradePage = null!;

    /// <summary>The page of each type of offer: the steps' rows, the cards, or a reward page of its own.</summary>
    private static readonly PageList<WelfareUI, WelFareUIType> Pages = new()
    {
        { WelFareUIType.Normal, w => w._rows },
        { WelFareUIType.CurShop, w => w._rows },
        { WelFareUIType.AllShop, w => w._rows },
        { WelFareUIType.NeedJoin, w => w._rows },
        { WelFareUIType.CardMain, w => w._cards },
        { WelFareUIType.First, w => w.firstPage },
        { WelFareUIType.CardSub, w => w._cards },
        { WelFareUIType.CircleRank, w => w.rankPage },
        { WelFareUIType.Grade, w => w.gradePage },
    };

    /// <summary>
    /// The window component is added first, because the buttons and pages built below take their
    /// handlers or their window from it.
    /// </summary>
    [Template("UI/Prefab/WelfareUI")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<WelfareUI>();
        var frame = window.AddFrame(nameof(L.DAILY_DailyGift));
        frame.Close.Clicked = window.OnClickClose;
        var body = frame.Body;

        // Stands beside the content group and not inside it, so the message can show while the
        // content is hidden.
        window.emptyPart = root.AddGroup("Empty");
        window.emptyText = window.emptyPart.AddParagraph("Text", "", body.Inset(60), Theme.Heading, Pivot.Center);
        var content = window.contentPart = root.AddGroup("Content");

        var list = body.Left(ListWidth);
        content.AddImage("ListBg", "inset", list);
        var listScroll = content.AddList(
            "List",
            list.Inset(3, 4),
            new(WelfareSelectCard.Width, WelfareSelectCard.Height + 4)
        );
        window.listGrid = listScroll.Grid;

        // The extra 12 leaves a gap between the list and the page.
        var page = body.Trim(left: ListWidth + 12);
        content.AddImage("PageBg", "inset", page);
        window.introLabel = content.AddParagraph("Intro", "", page.Top(56).Inset(12, 4), Theme.Body, Pivot.Left);
        // Takes the lowest 34 of the top 96, so the strip runs from 62 to 96: below the intro,
        // which ends at 56, and above the main area, which starts at 100.
        var strip = page.Top(96).Bottom(34).Inset(12, 0);
        window.timePart = content.AddGroup("Time");
        window.endTimeLabel = window.timePart.AddText("End", "", strip.Left(strip.Width / 2), Theme.Small, Pivot.Left);
        window.rewardTimeLabel = window.timePart.AddText(
            "Reward",
            "",
            strip.Right(strip.Width / 2),
            Theme.Small,
            Pivot.Right
        );
        // Uses the same strip as the two times, so it can only stand in for them, not beside them.
        window.foreverPart = content
            .AddText("Forever", nameof(L.DAILY_WEL_Forever), strip, Theme.Small, Pivot.Left)
            .Object;

        // The foot is kept free here for every page; rows may grow into it later, while the other
        // pages keep this box.
        var main = page.Trim(top: 100, bottom: FooterHeight).Inset(6, 0);
        window._rows = new WelfareRowsPage(window, content, main);
        window._cards = new WelfareCardsPage(window, content, main);

        // Being 4 lower than the room kept free, the foot does not touch the main area.
        var bottom = page.Bottom(FooterHeight - 4).Inset(10, 6);
        window.joinPart = content.AddGroup("Join");
        // Trimming 190 leaves 10 between the text and the button, which is 180 wide.
        window.requireLabel = window.joinPart.AddParagraph(
            "Require",
            "",
            bottom.Trim(right: 190),
            Theme.Body,
            Pivot.Left
        );
        window.joinButton = window
            .joinPart.AddButton("BtnJoin", nameof(L.DAILY_WEL_BuyFund), bottom.Right(180), window.OnClickJoin)
            .Object;
        // Has the same box as the join and reset buttons, so showing two of them would stack them.
        window.shopButton = content
            .AddButton("BtnShop", nameof(L.DAILY_WEL_Buy), bottom.Right(180), window.OnClickShop, Tint.Orange)
            .Object;
        window.resetPart = content.AddGroup("Reset");
        window.resetPart.AddButton(
            "BtnReset",
            nameof(L.DAILY_Wel_CulReset),
            bottom.Right(180),
            window.OnClickReset,
            Tint.Blue
        );

        window.firstPage = AddFirstPage(content, window, main);
        window.rankPage = AddRankPage(content, window, main);
        window.gradePage = AddGradePage(content, window, main);
        // The rows and cards pages hide themselves in their constructors; these three have to be
        // hidden here.
        foreach (var part in (SceneObject[])[window.firstPage.Object, window.rankPage.Object, window.gradePage.Object])
            part.SetActive(false);
    }

    private static WelfareFirstCard AddFirstPage(SceneObject parent, WelfareUI window, Box box)
    {
        var (group, page) = AddPage<WelfareFirstCard>(window, parent, "First", box);
        AddHeading(group, nameof(L.DAILY_WEL_FirstPayTitle), nameof(L.DAILY_WEL_FirstPayTitleTips));
        // Lies exactly over the claim button that AddPage made, and the note below shares the
        // place too, so one of the three is to show at a time.
        page.btnShop = group.AddButton("Shop", nameof(L.DAILY_WEL_Buy), ClaimBox, page.OnClickShop, Tint.Orange).Object;
        page.AlreadyGet = AddNote(group, "AlreadyGet", nameof(L.DAILY_WEL_AleadyGet));
        return page;
    }

    private static WelfareCircleRankCard AddRankPage(SceneObject parent, WelfareUI window, Box box)
    {
        // AddPage comes first because the heading and notes need the group it returns.
        var (group, page) = AddPage<WelfareCircleRankCard>(window, parent, "Rank", box);
        AddHeading(group, nameof(L.DAILY_WEL_CircusRankCur), nameof(L.DAILY_WEL_CircusRankTips));
        page.AlreadyGet = AddNote(group, "AlreadyGet", nameof(L.DAILY_WEL_AleadyGet));
        // Covers the same spot as the other note and the claim button; each is returned as an
        // object that the page can switch.
        page.NoRankYet = AddNote(group, "NoRankYet", nameof(L.DAILY_WEL_NotInRank));
        return page;
    }

    private static WelfareGradeRankCard AddGradePage(SceneObject parent, WelfareUI window, Box box)
    {
        var (group, page) = AddPage<WelfareGradeRankCard>(window, parent, "Grade", box);
        // Takes the place of the fixed title, and starts empty because its text is not known when
        // the window is built.
        page.lblInfo = group.AddText("Info", "", TitleBox, Theme.Heading);
        page.NoRankYet = AddNote(group, "NoRankYet", nameof(L.DAILY_WEL_NoReward), width: 260);
        return page;
    }

    /// <summary>
    /// Places on a reward page count from its group, with y growing upwards: the title at 150, the
    /// tips at 110, the rewards at 20 and the claim button at -110.
    /// </summary>
    private static readonly Box TitleBox = new(0, 150, 460, 40);
    private static readonly Box ClaimBox = new(0, -110, 180, 56);

    /// <summary>A reward page: its rewards in the middle and the claim button below, where its notes also stand.</summary>
    private static (SceneObject Group, T Page) AddPage<T>(WelfareUI window, SceneObject parent, string name, Box box)
        where T : WelfarePage, new()
    {
        // The group stands at the position of the box, but the box's size is not used, so the
        // parts keep their fixed sizes if the main area changes.
        var group = parent.AddGroup(name, box.X, box.Y);
        var page = group.Add<T>();
        page.Serve(window);
        page.itemGrid = group.AddGroup("Items", 0, 20);
        page.btnGet = group.AddButton("Get", nameof(L.DAILY_WEL_Get), ClaimBox, page.OnClickGet).Object;
        return (group, page);
    }

    private static void AddHeading(SceneObject group, string title, string tips)
    {
        group.AddText("Title", title, TitleBox, Theme.Heading);
        group.AddText("Tips", tips, (0, 110, 460, 26), Theme.Small);
    }

    /// <summary>
    /// The y of -110 is that of ClaimBox and has to move with it, or the note no longer replaces
    /// the button in its place.
    /// </summary>
    private static SceneObject AddNote(SceneObject group, string name, string text, float width = 220) =>
        group.AddText(name, text, (0, -110, width, 40), Theme.Heading).Object;
}
