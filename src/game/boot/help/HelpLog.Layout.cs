namespace Vantor.Boot;

public sealed partial class HelpLog
{
    private const float MenuWidth = 148;

    // With the menu shown the drawer stands this far right, so that the menu and the cards share the view; with it
    // slid out, the cards stand in the middle.
    private const float MenuSlide = 78;
    private const float CardWidth = 560;
    private const float CardGap = 5;
    private const float ShowMenuSize = 44;

    // Out, the menu leaves the view by its whole width while the drawer comes back to the middle, and the show-menu
    // button slides in from beyond the view's left edge.
    private const float MenuOut = MenuSlide - MenuWidth - 8;
    private const float ButtonIn = ShowMenuSize + 8;

    private SceneObject m_TitleRoot = null!;
    private SceneObject m_BtnShowMenu = null!;
    private SceneObject m_BtnBack = null!;
    private SceneObject m_Drawer = null!;
    private ScrollPanel m_ContentRoot = null!;
    private UILabelEx m_Title = null!;

    [Template("UI/Prefab/" + TemplateName)]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<HelpLog>();
        var frame = window.AddFrame(nameof(L.OM_HELP));
        window.m_Title = frame.Title;
        Box body = frame.Body.Local;
        var view = root.AddGroup("View", frame.Body);
        view.Add<Panel>().Clip = new Vector4(0, 0, body.Width, body.Height);
        window.m_Drawer = view.AddGroup("Drawer", MenuSlide);

        Box menu = body.Left(MenuWidth).Move(-MenuSlide, 0);
        window.m_TitleRoot = window.m_Drawer.AddGroup("Menu");
        window.m_TitleRoot.AddImage("Well", "inset", menu);
        var topics = window.m_TitleRoot.AddList("Topics", menu.Inset(6), cell: new(MenuWidth - 12, 60));
        topics.Fill(
            Listed,
            type => HelpTitleCard.AddTo(topics.Content, topics.Cell, HelpConfigs[(int)type].name, type)
        );

        Box well = body.Place(CardWidth + 24, body.Height, Pivot.Center);
        window.m_Drawer.AddImage("Well", "inset", well);
        window.m_ContentRoot = window.m_Drawer.AddScrollArea("Cards", well.Inset(9, 8));

        Box button = body.Left(ShowMenuSize).Move(-ShowMenuSize - 4, 0).Place(ShowMenuSize, ShowMenuSize, Pivot.Center);
        window.m_BtnShowMenu = view.AddGroup("ShowMenu");
        window.m_BtnShowMenu.AddRoundButton("Button", "book", button, window.OnShowMenu);
        window.m_BtnShowMenu.SetActive(false);

        // Back, like Escape and the close button, is to the window that asked for help.
        frame.Back.Clicked = window.CloseUI;
        (window.m_BtnBack = frame.Back.Object).SetActive(false);
    }
}
