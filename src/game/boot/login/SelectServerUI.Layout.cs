namespace Vantor.Boot;

public sealed partial class SelectServerUI
{
    private SceneObject m_ServerAndAnnounceObjects = null!;
    private SceneObject m_ServerListObjects = null!;
    private SceneObject m_LoginButton = null!;
    private ServerCard m_CurrentServerCard = null!;
    private Label m_LblAnnouncementContent = null!;
    private Label m_LoginLabel = null!;
    private UILabelEx m_lblTitle = null!;
    private SceneObject _proposal = null!;
    private ScrollList _titles = null!;
    private ScrollList _servers = null!;
    private ScrollPanel _article = null!;
    private TweenPosition _flyIn = null!;

    public static SelectServerUI AddTo(SceneObject parent)
    {
        var root = parent.AddGroup("SelectServer");
        var screen = root.Add<SelectServerUI>();
        var panel = root.AddGroup("MainPanel");
        TitleScreen.AddLogo(panel, y: 222, scale: 0.72f);
        Box board = (0, -30, 740, 270);

        var main = screen.m_ServerAndAnnounceObjects = panel.AddGroup("Main");
        main.AddImage("Board", "panel", board);
        var news = board.Inset(24, 22).Trim(top: 18);
        screen._titles = main.AddList("Titles", news.Left(220), cell: new(220, 56));
        var page = news.Trim(left: 240);
        screen._article = main.AddScrollArea("Article", page);
        screen.m_LblAnnouncementContent = screen._article.Object.AddParagraph(
            "Text",
            "",
            page.Local.Top(0).Inset(6, 0),
            Theme.Body,
            Pivot.TopLeft
        );

        Box foot = (0, -222, 740, 80);
        screen.m_LoginLabel = main.AddText("LoginLabel", "", foot.Trim(right: 260), Theme.Light);
        screen.m_LoginButton = main.AddButton(
            "BtnLogin",
            nameof(L.VC_RETRY),
            foot.Right(240),
            screen.OnLoginClick,
            Tint.Orange
        ).Object;
        screen._proposal = main.AddGroup("Proposal");
        screen.m_CurrentServerCard = ServerCard.AddTo(screen._proposal, foot.Trim(right: 260));
        screen._proposal.AddButton("BtnStart", nameof(L.FLT_PLAY), foot.Right(240), screen.OnStartClick, Tint.Green);

        var list = screen.m_ServerListObjects = panel.AddGroup("ServerList");
        Box sheet = (0, -80, 740, 370);
        list.AddCard("Board", sheet, "panel").Add<BoxCollider>().Size = new(sheet.Size, 1);
        screen._servers = list.AddList("Servers", sheet.Inset(22).Trim(top: 20), cell: new(696, 88));
        screen._flyIn = list.Add<TweenPosition>(tween =>
            (tween.From, tween.Duration, tween.Enabled) = (new(0, -480, 0), 0.2f, false)
        );
        list.SetActive(false);
        BackAction.AddTo(list, screen.CloseServerList);

        screen.m_lblTitle = panel.AddRibbon("Title", nameof(L.FLT_ANNOUNCE), 0, board.MaxY, 340);
        panel.AddText("Policy", nameof(L.FLT_POLICY), (0, -295, 240, 24), Theme.Tiny);
        panel.AddGroup("BtnPolicy", 0, -295).OnClick(new(240, 30), OnStartPolicy);
        root.SetActive(false);
        return screen;
    }
}
