namespace Vantor.Boot;

public sealed partial class HelpLog
{
    private const float MenuWidth = 148;
    private const float MenuSlide = 78;
    private const float CardWidth = 560;
    private const float CardGap = 5;

    /// <summary>Carries the menu and the cards, so that they slide as one.</summary>
    private SceneObject _drawer = null!;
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
        var drawer = window._drawer = view.AddGroup("Drawer", MenuSlide);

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
        // Back from a topic is to the menu of topics, by the frame's own back button and by Escape.
        frame.Back.Clicked = window.OnShowMenu;
        (window.m_BtnShowMenu = frame.Back.Object).SetActive(false);
    }
}
