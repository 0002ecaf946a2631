namespace Vantor.Events;

public sealed partial class AcUI
{
    private const float MenuWidth = 170;

    /// <summary>The page is laid out 640 units wide and drawn at the scale that fits the frame.</summary>
    public const float PageWidth = 640;
    public const float PageHeight = 580;
    private const float BarHalf = 280;

    private SceneObject m_Empty = null!;
    private SceneObject m_LoadingMenu = null!;
    private SceneObject m_LoadingMain = null!;
    private Image m_MainBg = null!;
    private SceneObject m_Main = null!;
    private ScrollPanel m_Menu = null!;
    private SceneObject m_MenuItems = null!;
    private SceneObject m_MenuSelection = null!;
    private Image m_MenuSelectPrefix = null!;
    private ScrollPanel m_Rank = null!;
    private SceneObject m_RankRows = null!;
    private SceneObject m_RowsEnd = null!;
    private float _rowsBottom;
    private float _barRoom;
    private SceneObject m_BottomBar = null!;
    private Image m_BottomBarBg = null!;
    private UILabelEx m_BottomBarTip = null!;
    private SceneObject m_BottomBarClose = null!;
    private SceneObject m_BtnLeadRwd = null!;
    private SceneObject m_BtnBack = null!;
    private Picture m_TitltBgAdd = null!;
    private UILabelEx m_MainText = null!;
    private UILabelEx m_MyRank = null!;
    private UILabelEx m_Countdown = null!;
    private UILabelEx m_Remain = null!;
    private SceneObject m_StepRoot = null!;
    private Image m_StepBg = null!;
    private Image m_StepProg = null!;
    private SceneObject m_ScoreArrow = null!;
    private UILabelEx m_Score = null!;
    private ThemeButton m_BtnRandRwd = null!;
    private UILabelEx m_RandRwdCount = null!;
    private ThemeButton m_BtnStepRwd = null!;
    private UILabelEx m_StepRwdCount = null!;
    private SceneObject m_BtnShowSpact = null!;
    private AcSptask m_SpactUI = null!;

    [Template("UI/Prefab/" + TemplateName)]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<AcUI>();
        var frame = window.AddFrame(nameof(L.DAILY_CurTask));
        var body = frame.Body;
        frame.Back.Clicked = window.OnReturn;
        window.m_BtnBack = frame.Back.Object;
        root.AddRoundButton(
            "Help",
            "question",
            (body.MaxX - 62, body.MaxY + 30, 44, 44),
            window.OnHelpClick,
            Tint.Blue
        );

        var menu = body.Left(MenuWidth);
        root.AddImage("MenuBg", "inset", menu);
        window.m_Menu = root.AddScrollArea("Menu", menu.Inset(2, 4));
        var items = window.m_Menu.Object;
        window.m_MenuItems = items.AddGroup("Items", -MenuWidth / 2, menu.Height / 2 - 4);
        window.m_MenuSelection = window.m_MenuItems.AddGroup("Selection");
        window.m_MenuSelection.AddImage("Mark", "selection", (MenuWidth / 2, 0, MenuWidth - 6, EntryRow - 4));
        window.m_MenuSelectPrefix = window.m_MenuSelection.AddIcon("Prefix", "next", (14, 0, 20, 20));
        window.m_MenuSelection.SetActive(false);
        window.m_LoadingMenu = root.AddText(
            "LoadingMenu",
            nameof(L.DAILY_LoadingNow),
            menu.Place(menu.Width, 40)
        ).Object;

        var pageBox = body.Trim(left: MenuWidth + 10);
        float scale = MathF.Min(pageBox.Width / PageWidth, pageBox.Height / PageHeight);
        var page = root.AddGroup("Page", pageBox.X, pageBox.Y);
        page.LocalScale = new(scale, scale, 1);
        var full = new Box(0, 0, PageWidth, PageHeight);
        window.m_MainBg = page.AddImage("MainBg", "inset", full);
        window.m_Empty = page.AddParagraph(
            "Empty",
            nameof(L.DAILY_EmptyTask),
            full.Inset(40),
            Theme.Heading,
            Pivot.Center
        ).Object;
        window.m_Empty.SetActive(false);
        window.m_LoadingMain = page.AddText("LoadingMain", nameof(L.DAILY_LoadingNow), full.Place(300, 40)).Object;
        window.m_MainText = page.AddParagraph("MainText", "", (0, 84, 600, 64), Theme.Body, Pivot.Center);

        window.LayOutPresent(page);
        window.LayOutRank(page);
        // Between the info bar and the step chests, which stand above the bar.
        window.m_SpactUI = AcSptask.Add(window.m_Main, window, (0, 81, 600, 82));
        window.m_SpactUI.Object.SetActive(false);
        window.m_BtnBack.SetActive(false);
    }

    private void LayOutPresent(SceneObject page)
    {
        m_Main = page.AddGroup("Main");
        m_Main.SetActive(false);
        m_TitltBgAdd = m_Main.AddGroup("TitleBgAdd").Add<Picture>();
        m_TitltBgAdd.Object.SetActive(false);
        m_Main.AddImage("InfoBar", "pill", (0, 140, 620, 34));
        m_MyRank = m_Main.AddText("MyRank", "", (-150, 140, 280, 28), Theme.Light, Pivot.Left);
        m_Countdown = m_Main.AddText("Countdown", "", (150, 140, 280, 28), Theme.Light, Pivot.Right);
        m_Remain = m_Main.AddText("Remain", "", (0, 40, 400, 24), Theme.Small);

        // Low enough that the chests over the marks stay under the attempts line and the task card.
        m_StepRoot = m_Main.AddGroup("Steps", 0, -40);
        m_StepBg = m_StepRoot.AddImage("Bg", "rounded", (0, 0, 2 * BarHalf - 4, 12), Theme.FadedInk.WithAlpha(0.5f));
        m_StepProg = m_StepRoot.AddImage("Prog", "rounded", (-BarHalf, 0, 1, 6), Color.Hex(0x3cb04a));
        m_ScoreArrow = m_StepRoot.AddIcon("Arrow", "arrow-up", (-BarHalf, -20, 22, 22)).Object;
        m_Score = m_StepRoot.AddText("Score", "", (-BarHalf, -40, 120, 24), Theme.Number);

        // Below the player's score, which passes under the bar.
        var boxes = m_Main.AddGroup("Boxes", 0, -140);
        (m_BtnRandRwd, m_RandRwdCount) = AddBoxButton(boxes, "RandBox", nameof(L.TK_BOXRAND), "chest", OnRandReward);
        (m_BtnStepRwd, m_StepRwdCount) = AddBoxButton(
            boxes,
            "StepBox",
            nameof(L.TK_BOXSTEP),
            "diamond-chest",
            OnStepReward
        );
        m_BtnStepRwd.Object.LocalPosition = new(BoxX, 0, 0);
        m_Main.AddButton("Leaderboard", nameof(L.DAILY_SeeRank), (0, -225, 200, 54), OnViewLeaderboard, Tint.Blue);
        m_BtnShowSpact = m_Main
            .AddButton("ShowSpact", nameof(L.TK_TASKPREFIX), (215, -225, 190, 54), OnViewSpact, Tint.Orange)
            .Object;
    }

    private const float BoxX = 150;
    private const float BoxWidth = 290;

    private static (ThemeButton, UILabelEx) AddBoxButton(
        SceneObject parent,
        string name,
        string caption,
        string icon,
        Action clicked
    )
    {
        // Wide enough that both captions keep one size in every language.
        var button = parent.AddButton(name, caption, (-BoxX, 0, BoxWidth, 60), clicked, Tint.Green, icon);
        button.Background.Object.Name = "bg";
        button.Icon.Object.Name = "icon";
        var count = button.Object.AddBadge("Count", BoxWidth / 2 - 8, 26);
        return (button, count.Label);
    }

    private static readonly Box RankList = new(0, 35, 2 * 317 + 4, 490);
    private const float BarBottom = -PageHeight / 2 + 4;

    private void LayOutRank(SceneObject page)
    {
        var list = RankList;
        m_Rank = page.AddScrollArea("Rank", list);
        m_RankRows = m_Rank.Object.AddGroup("Rows", -317, list.Height / 2 - 4);
        // Rows out of view are switched off, so these two keep the list's length for scrolling.
        m_Rank.Object.AddImage("Top", "white", (0, list.Height / 2 - 4, 1, 1), Color.White.WithAlpha(0));
        m_RowsEnd = m_Rank
            .Object.AddImage("End", "white", (0, list.Height / 2 - 4, 1, 1), Color.White.WithAlpha(0))
            .Object;
        m_Rank.Object.SetActive(false);

        m_BottomBar = page.AddGroup("BottomBar", 0, BarBottom);
        m_BottomBarBg = m_BottomBar.AddImage("Bg", "panel", (0, 40, 634, 80));
        m_BottomBarTip = m_BottomBar.AddText("Tip", "", (0, 14, 560, 24), Theme.Body);
        m_BtnLeadRwd = m_BottomBar.AddButton("Get", nameof(L.DAILY_Accept), (240, 50, 120, 48), OnLeadReward).Object;
        m_BottomBarClose = m_BottomBar
            .AddRoundButton("Close", "close", (300, 60, 30, 30), OnCloseBottomBar, Tint.Red)
            .Object;
        m_BottomBar.SetActive(false);
    }

    public void OnCloseBottomBar() => HideBar();
}
