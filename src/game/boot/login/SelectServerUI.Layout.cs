/*
 * Builds the server selection screen under the login camera: a news board, an entry column for
 * logging in and playing, and a server list over the same band. Every button is wired to a handler
 * here, and AddTo returns the screen hidden for LoginMode to keep and later start with Init. Most
 * boxes are cut from one band, so changing its size or place shifts them together, while the
 * literal widths must still add up.
 */
namespace Vantor.Boot;

public sealed partial class SelectServerUI
{
    private SceneObject m_ServerAndAnnounceObjects = null!;
    private SceneObject m_ServerListObjects = null!;
    private SceneObject m_LoginButton = null!;
    private SceneObject m_OfflineButton = null!;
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
        TitleScreen.AddLogo(panel);

        // Everything keeps to a band along the foot of the screen, so that the town above it is seen whole.
        Box band = (0, -222, 832, 180);
        // Of the 832 width the board keeps 536 and the entry column takes 288, which leaves a gap
        // of 8.
        Box board = band.Trim(right: 296);
        // The 22 trimmed from the bottom is the strip that the policy line fills below. Of the 180
        // height 152 remain, enough for the card and button of 74 each with 4 between them.
        Box entry = band.Right(288).Trim(top: 6, bottom: 22);

        var main = screen.m_ServerAndAnnounceObjects = panel.AddGroup("Main");
        main.AddImage("Board", "panel", board);
        var news = board.Inset(18, 16).Trim(top: 8);
        screen._titles = main.AddList("Titles", news.Left(150), cell: new(150, 46));
        // The titles take 150, so trimming 158 leaves a gap of 8 beside the article.
        var page = news.Trim(left: 158);
        screen._article = main.AddScrollArea("Article", page);
        screen.m_LblAnnouncementContent = screen._article.Object.AddParagraph(
            "Text",
            "",
            page.Local.Top(0).Inset(6, 0),
            Theme.Body with
            {
                Size = 16,
            },
            Pivot.TopLeft
        );

        Box card = entry.Top(74);
        Box button = entry.Bottom(74);
        // This label and the login button fill the same boxes as the server card and Play in the
        // proposal group, so only one pair should show at a time.
        screen.m_LoginLabel = main.AddParagraph("LoginLabel", "", card, Theme.Light, Pivot.Center);
        screen.m_LoginButton = main.AddButton(
            "BtnLogin",
            nameof(L.VC_RETRY),
            button,
            screen.OnLoginClick,
            Tint.Orange
        ).Object;
        // Anchored to the root rather than the main group, so hiding that group does not hide this
        // button.
        screen.m_OfflineButton = root.AddAnchor("AnchorTR", Pivot.TopRight)
            .AddButton("BtnOffline", nameof(L.VC_OFFLINE), (-130, -50, 220, 60), OnOfflineClick, Tint.Blue)
            .Object;
        screen.m_OfflineButton.SetActive(false);
        screen._proposal = main.AddGroup("Proposal");
        screen.m_CurrentServerCard = ServerCard.AddTo(screen._proposal, card);
        screen._proposal.AddButton("BtnStart", nameof(L.FLT_PLAY), button, screen.OnStartClick, Tint.Green);
        Box policy = band.Right(288).Bottom(22);
        main.AddText("Policy", nameof(L.FLT_POLICY), policy, Theme.Tiny);
        // The text is tiny, so a separate group over the whole strip takes the click.
        main.AddGroup("BtnPolicy", policy).OnClick(policy.Size, OnStartPolicy);

        var list = screen.m_ServerListObjects = panel.AddGroup("ServerList");
        // The collider spans the band, so a click between the server cards meets the board.
        list.AddCard("Board", band, "panel").Add<BoxCollider>().Size = new(band.Size, 1);
        // The cell width is the band's 832 less the inset of 20 on both sides, so the two must
        // change together.
        screen._servers = list.AddList("Servers", band.Inset(20, 16).Trim(top: 12), cell: new(792, 84));
        // Created disabled, so the list does not fly in until the tween is enabled.
        screen._flyIn = list.Add<TweenPosition>(tween =>
            (tween.From, tween.Duration, tween.Enabled) = (new(0, -200, 0), 0.2f, false)
        );
        list.SetActive(false);
        // Without it the list, which hides Play, is left only by choosing a server or by Escape.
        list.AddRoundButton(
            "Close",
            "close",
            (band.MaxX - 20, band.MaxY - 20, 50, 52),
            screen.CloseServerList,
            Tint.Red
        );
        BackAction.AddTo(list, screen.CloseServerList);

        // At a scale of 0.68 the 320 wide ribbon covers about 218, so a centre 116 from the band's
        // left edge starts it about 7 inside.
        var title = panel.AddGroup("Heading", band.MinX + 116, band.MaxY + 2);
        title.LocalScale = new(0.68f, 0.68f, 1);
        screen.m_lblTitle = title.AddRibbon("Title", nameof(L.FLT_ANNOUNCE), 0, 0, 320, laurels: false);
        root.SetActive(false);
        return screen;
    }
}
