namespace Vantor.Boot;

public sealed partial class HelpLog
{
    private const float MenuWidth = 148;

    // The drawer stands this far right, so that the menu and the cards share the view.
    private const float MenuSlide = 78;
    private const float CardWidth = 560;
    private const float CardGap = 5;

    private SceneObject m_TitleRoot = null!;
    private SceneObject m_BtnShowMenu = null!;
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
        var drawer = view.AddGroup("Drawer", MenuSlide);

        Box menu = body.Left(MenuWidth).Move(-MenuSlide, 0);
        window.m_TitleRoot = drawer.AddGroup("Menu");
        window.m_TitleRoot.AddImage("Well", "inset", menu);
        var topics = window.m_TitleRoot.AddList("Topics", menu.Inset(6), cell: new(MenuWidth - 12, 60));
        topics.Fill(
            Listed,
            type => HelpTitleCard.AddTo(topics.Content, topics.Cell, HelpConfigs[(int)type].name, type)
        );

        Box well = body.Place(CardWidth + 24, body.Height, Pivot.Center);
        drawer.AddImage("Well", "inset", well);
        window.m_ContentRoot = drawer.AddScrollArea("Cards", well.Inset(9, 8));
        // The menu of topics stays beside the cards; back, like Escape and the close button, is to the window that
        // asked for help.
        frame.Back.Clicked = window.CloseUI;
        (window.m_BtnShowMenu = frame.Back.Object).SetActive(false);
    }
}
