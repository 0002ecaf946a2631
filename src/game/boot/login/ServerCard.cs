/*
 * Shows one server as a clickable card, both in the server list and as the proposal of
 * SelectServerUI. AddTo builds the parts and Init fills them, which must happen before
 * SetAppearance or a click, as both read mData. Clicks go back to the owning window, which decides
 * what they mean.
 */
namespace Vantor.Boot;

/// <summary>One server, with the player's character on it if there is one.</summary>
public sealed class ServerCard : Component
{
    private const int PortraitSize = 48;

    private static readonly Color OpenColor = Color.Hex(0xF9A030);

    private Image m_BtnBackground = null!;
    private Image m_StateBackground = null!;
    private Image m_HeadIcon = null!;
    private Label m_ServerName = null!;
    private Label m_ServerCount = null!;
    private Label m_StateText = null!;
    private Label m_UserName = null!;
    private Label m_Level = null!;
    private SceneObject _role = null!;
    private SceneObject mEmptyPart = null!;
    private SelectServerUI mRoot = null!;
    private ServerData mData = null!;

    /// <summary>Whether a server is open; if not, the player is told so.</summary>
    public static bool CheckOpen(ServerData server)
    {
        if (server.status != 0)
            PopupTips.Push(string.Format(L.MSG_ServerClose, server.name));
        return server.status == 0;
    }

    public static ServerCard AddTo(SceneObject parent, Box box)
    {
        var root = parent.AddGroup("ServerCard", box);
        var card = root.Add<ServerCard>();
        root.OnClick(box.Size, card.OnClick);
        card.m_BtnBackground = root.AddImage("Background", "button-blue", box.Local);
        var room = box.Local.Inset(14, 10).Move(0, 2);
        // The left 52% holds the name above the state and count; the rest holds the character, or
        // a globe where there is none.
        var left = room.Left(room.Width * 0.52f);
        card.m_ServerName = root.AddText("Name", "", left.Top(32), Theme.Light with { Size = 22 }, Pivot.Left);
        card.m_ServerCount = root.AddText("Count", "", left.Bottom(22).Trim(left: 56), Theme.Tiny, Pivot.Left);
        card.m_StateBackground = root.AddImage("State", "bar-green", left.Bottom(22).Left(52));
        card.m_StateText = root.AddText("StateText", "", left.Bottom(22).Left(52).Inset(6, 1), Theme.Tiny);

        card._role = root.AddGroup("Role");
        var role = room.Trim(left: left.Width + 4, right: 52);
        card.m_HeadIcon = card._role.AddIcon("Head", null, room.Right(PortraitSize));
        card.m_UserName = card._role.AddText("Name", "", role.Top(30), Theme.Tiny, Pivot.Right);
        card.m_Level = card._role.AddText("Level", "", role.Bottom(22), Theme.Tiny, Pivot.Right);
        card.mEmptyPart = root.AddIcon("Empty", "globe", room.Right(44)).Object;
        return card;
    }

    public void Init(SelectServerUI root, ServerData data, ServerData? lastPlayData, bool newServer)
    {
        (mRoot, mData) = (root, data);
        m_ServerName.Text = string.IsNullOrEmpty(data.subName) ? data.name : $"{data.name} ({data.subName})";
        m_ServerName.Color = data.status == 0 ? OpenColor : Color.Grey;
        // Without a last server the left side is null, which equals no id, so the text is cleared.
        m_ServerCount.Text = lastPlayData?.originalServerID == data.originalServerID ? L.FLT_LASTLOGIN : "";
        m_StateBackground.Enabled = newServer;
        m_StateText.Text = newServer ? L.FLT_SERVERNORMAL : "";

        // Exactly one of the two parts shows. A card without a character returns early, leaving
        // the hidden labels as they were.
        _role.SetActive(data.userName != null);
        mEmptyPart.SetActive(data.userName == null);
        if (data.userName == null)
            return;
        m_UserName.Text = data.userName;
        m_Level.Text = Utility.ToLevelString(QVUtility.PlayerExp2Level(data.exp));
        LogoData.SetLogoDataIcon(m_HeadIcon, (QVObjectID)data.head, PortraitSize);
    }

    /// <summary>
    /// Highlights the card whose id matches. With null, as when no server is chosen yet, every card
    /// turns gray.
    /// </summary>
    public void SetAppearance(ServerData? data) =>
        m_BtnBackground.SpriteName = data?.originalServerID == mData.originalServerID ? "button-blue" : "button-gray";

    public void OnClick()
    {
        // While the list is hidden this card is the proposal, and a click must open the list even
        // if its server is closed. In the list a closed server is refused with a tip.
        if (!mRoot.IsListShown || CheckOpen(mData))
            mRoot.OnServerSelected(mData);
    }
}
