/*
 * Builds the window's object tree and fills the fields that the rest of the class works with.
 * Layout sets the menu strip on the left and a page of fixed size, scaled to fit, beside it. It
 * then creates the page helpers, which receive the page, the texts and the rows made before them,
 * so those steps must keep their order.
 */
namespace Vantor.Events;

public sealed partial class AcUI
{
    private const float MenuWidth = 170;

    /// <summary>The page is laid out 640 units wide and drawn at the scale that fits the frame.</summary>
    public const float PageWidth = 640;
    public const float PageHeight = 580;

    private SceneObject m_Empty = null!;
    private SceneObject m_LoadingMenu = null!;
    private SceneObject m_LoadingMain = null!;
    private Image m_MainBg = null!;
    private ScrollPanel m_Menu = null!;
    private SceneObject m_MenuItems = null!;
    private SceneObject m_MenuSelection = null!;
    private Image m_MenuSelectPrefix = null!;
    private SceneObject m_BtnBack = null!;
    private UILabelEx m_MainText = null!;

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
        // The origin is the top left corner of the scroll area, so entries sit at x MenuWidth / 2
        // and run down through negative y.
        window.m_MenuItems = items.AddGroup("Items", -MenuWidth / 2, menu.Height / 2 - 4);
        // A child of the same group as the entries, which lets DoMenuAnim use an entry's y for the
        // mark directly; BuildMenu has to spare it when it clears the group.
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
        // The smaller ratio keeps the whole page visible without distortion: a box of 800 by 580
        // gives min(1.25, 1), so 1.
        float scale = MathF.Min(pageBox.Width / PageWidth, pageBox.Height / PageHeight);
        var page = root.AddGroup("Page", pageBox.X, pageBox.Y);
        // Everything added to the page below uses its 640 by 580 units, whatever the size of the
        // frame.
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

        window._present = new PresentActivityPage(window, page, window.m_MainText);
        // Must exist before the two helpers below, which share this one list of rows.
        window._rows = new ActivityRows(page);
        window._boards = new LeaderboardPages(window, page, window._rows, window.m_BtnBack);
        window._discounts = new DiscountPages(window, window._rows);
        window.m_BtnBack.SetActive(false);
    }
}
