/*
 * Holds what chat cards have in common. Init stores the message and fills the shared labels;
 * subclasses call it first, then set their own text and assign Height, which moves the footer and
 * resizes the touch box and background. Start and Update run the fade-in and the long-press
 * countdown, which the press, drag and click handlers start and stop. The player menu reads the
 * sender's details through the interface members at the end, all taken from _msg, so Init has to
 * come before any of them is used.
 */
namespace Vantor.Social;

/// <summary>One chat message's row: its sender, its age, a fade-in, and the player menu on a tap.</summary>
public abstract class MsgBase
    : Component,
        PopupMenu.IData,
        PopupMenu.IDetailData,
        PopupMenu.IMesssageData,
        IPressHandler,
        IDragHandler,
        IClickHandler
{
    public const float kFontSize = 22;
    public const float kBaseHeight = 82;
    public const float kCardWidth = 360;
    public const float kLongPressTime = 1.0f;
    private const float FadeSeconds = 0.3f;

    public UILabelEx m_PlayerName = null!;
    public UILabelEx? m_PlayerLevel;
    public UILabelEx m_ExtraInfo = null!;
    public Image? m_Avatar;
    public SceneObject m_Footer = null!;
    public UILabelEx m_RecvTime = null!;
    public UIEmojiLabel m_Message = null!;

    /// <summary>The card's background, stretched to its height.</summary>
    public Image? m_Background;

    protected GeneralMessage _msg = null!;
    private float _height;
    private bool _drag;
    /// <summary>
    /// Seconds left until a press counts as long; zero or less means that no countdown runs.
    /// </summary>
    private float _lprTime = -1;
    private float _fadeIn = -1;
    private Widget[] _aw = [];

    public VZChatManager.MsgType Type { get; private set; }

    public PopupMenu.Buttons MenuButtons { get; set; }

    public GeneralMessage Message => _msg;

    public SceneObject ThisTransform => Object;

    public float Height
    {
        get => _height;
        set
        {
            // The origin is the top edge, so all parts are placed downwards. For 104, the height
            // of a one-line text, the footer goes to -104, the touch box is centred at -52 and the
            // background is 98 high.
            _height = value;
            m_Footer.LocalPosition = new Vector3(0, -value, 0);
            if (Object.Get<BoxCollider>() is { } box)
                (box.Size, box.Center) = (new Vector3(kCardWidth, value, 0), new Vector3(0, -value / 2, 0));
            if (m_Background is not null)
                (m_Background.Object.LocalPosition, m_Background.Object.LocalScale) = (
                    new Vector3(0, -value / 2, 0),
                    new Vector3(kCardWidth - 8, value - 6, 1)
                );
        }
    }

    public float BasePosition
    {
        set => Object.LocalPosition = new Vector3(0, value, 0);
    }

    public virtual void Init(GeneralMessage gm, VZChatManager.MsgType mt)
    {
        (_msg, Type) = (gm, mt);
        m_PlayerName.Text = gm.c1_player_name ?? "";
        m_PlayerLevel?.Text = QVUtility.ConvertExp2LevelStr(gm.z_player_exp);
        // The player's own message gets 0, which ApplyMenu takes as a sign to add nothing.
        MenuButtons = gm.c0_player_id != VZPlayerManager.Me.GUID ? PopupMenu.Buttons.Visit : 0;
        // PlayerIcon is virtual, so a battle share shows the logo from its record here. It reads
        // _msg, which is why that is set first.
        m_Avatar?.SpriteName = $"Logo{(int)PlayerIcon}";
        UpdateReceivedTime();
    }

    /// <summary>
    /// The card's height for its message below the sender's line: the base holds one line, and each further line
    /// adds the font's full line height, its spacing too, so that a long message never reaches the footer.
    /// </summary>
    protected float TextHeight(float baseHeight = kBaseHeight) => baseHeight + kFontSize + ExtraLines(m_Message);

    /// <summary>How much taller than one line the label prints; nothing for an empty or a one-line text.</summary>
    protected static float ExtraLines(Label label) =>
        MathF.Max(0, label.PrintedSize.Y - label.FontSize * label.Font.LineHeight / label.Font.size);

    /// <summary>
    /// Under 5 seconds the label says "right now"; from 5 on it shows the converted age.
    /// </summary>
    private void UpdateReceivedTime() =>
        AgeLabel.Show(m_RecvTime, _msg.b_sendTime, sec => sec >= 5 ? QVUtility.ConvertToString(sec) : L.CT_RIGHTNOW);

    protected override void Start()
    {
        // Taken once, so a widget added to the card later does not take part in the fade.
        _aw = [.. Object.GetAllInChildren<Widget>()];
        _fadeIn = FadeSeconds;
        SetAlpha(0);
    }

    protected override void Update()
    {
        if (_lprTime > 0)
        {
            _lprTime -= Time.Delta;
            // Fires once for each press, since the countdown is then no longer above zero.
            if (_lprTime <= 0)
                VZChatManager.instance?.OnMessageLongPressed(this);
        }
        if (_fadeIn > 0)
        {
            _fadeIn -= Time.Delta;
            // With 0.15 of the 0.3 seconds left, alpha is 0.5. The last step sets exactly 1, as
            // the time left may have dropped below zero.
            SetAlpha(_fadeIn > 0 ? 1 - _fadeIn / FadeSeconds : 1);
        }
    }

    private void SetAlpha(float alpha)
    {
        foreach (var widget in _aw)
            if (widget.Alive())
                widget.Alpha = alpha;
    }

    public void OnPress(bool pressed)
    {
        if (pressed)
        {
            (_lprTime, _drag) = (kLongPressTime, false);
            VZChatManager.instance?.ClosePopup(false);
        }
        else if (_drag)
        {
            _drag = false;
            VZChatManager.instance?.ClosePopup(true);
        }
    }

    /// <summary>
    /// Moving the finger turns the press into a scroll: the long press is called off, and the
    /// release will close the popup with true.
    /// </summary>
    public void OnDrag(Vector2 delta) => (_drag, _lprTime) = (true, -1);

    public void OnClick()
    {
        // The release itself does not stop the countdown, so a short tap has to do it here or the
        // long press would still follow.
        _lprTime = -1;
        ClickEvent();
    }

    public virtual void ClickEvent() => VZChatManager.ShowMenu(this);

    /// <summary>What another player's world or private message offers besides a visit.</summary>
    protected void ApplyMenu(GeneralMessage msg)
    {
        if (MenuButtons == 0)
            return;
        if (msg is PrivateChatMessage)
            MenuButtons |= PopupMenu.Buttons.Private | PopupMenu.Buttons.SendGift;
        var me = VZPlayerManager.Me;
        var guild = me.UnionInfo;
        // View and Invite exclude each other. A sender with a guild can have it viewed; one
        // without can be invited, if the reader has a guild, a Job of 2 or more and a
        // RequirementId other than -3.
        if (msg is GlobalMessage { f_union_id.Length: > 0 })
            MenuButtons |= PopupMenu.Buttons.View;
        else if (guild.HasGuild && guild.Job >= 2 && guild.RequirementId != -3)
            MenuButtons |= PopupMenu.Buttons.Invite;
    }

    /// <summary>Another's line in the reader's script: residents write simplified characters only.</summary>
    protected static string Said(GeneralMessage msg, string? text) =>
        msg.c0_player_id == VZPlayerManager.Me.GUID ? text ?? "" : TraditionalScript.InReadersScript(text ?? "");

    /// <summary>
    /// a_type packs several values. In 0x050301 the lowest byte, 1, marks a voice message, the
    /// next, 3, is the server, and the bits from 16 up give icon 5.
    /// </summary>
    protected static string ServerName(GeneralMessage msg) => QVUtility.GetServerName((msg.a_type >> 8) & 0xFF);

    protected static void ShowGuild(Image banner, UILabelEx name, string? id, int bannerId, string? guildName)
    {
        // The id alone decides whether a guild is shown; a name without an id is left out.
        var has = !string.IsNullOrEmpty(id);
        banner.Object.SetActive(has);
        banner.SpriteName = $"ES{bannerId}";
        name.Text = has ? guildName ?? "" : "";
    }

    // The player menu's view of the row.

    public string PlayerId => _msg.c0_player_id ?? "";

    public string PlayerName => _msg.c1_player_name ?? "";

    public int PlayerLevel => QVUtility.PlayerExp2Level(_msg.z_player_exp);

    /// <summary>
    /// The mask drops the sign bit that the shift carries down, so the icon stays within 0 to 32767
    /// even for a negative a_type.
    /// </summary>
    public virtual QVObjectID PlayerIcon => (QVObjectID)((_msg.a_type >> 16) & 0x7FFF);

    public int PlayerLeague => 0;

    /// <summary>
    /// The specific types come before GlobalMessage, which would match them too. That last case
    /// carries no banner, so it passes 0; messages outside this family have no guild to show and
    /// give null.
    /// </summary>
    public GuildBaseInfo? Empire =>
        _msg switch
        {
            SCBattleLogWorld log => GuildBaseInfo.Create(log.f_union_id, log.unionName, log.unionLogo),
            GlobalChatMessage chat => GuildBaseInfo.Create(chat.f_union_id, chat.g_union_name, chat.i_banner_id),
            EmpireChatMessage force => GuildBaseInfo.Create(force.f_union_id, force.g_union_name, force.i_banner_id),
            GlobalMessage other => GuildBaseInfo.Create(other.f_union_id, other.g_union_name, 0),
            _ => null,
        };

    public string Id => _msg.d_message_id ?? "";

    /// <summary>
    /// Implemented explicitly because the public Message returns the whole message object. A voice
    /// message hands over its id in place of its text.
    /// </summary>
    string PopupMenu.IMesssageData.Message =>
        _msg switch
        {
            GlobalChatMessage chat => (chat.a_type & 0xFF) == 1 ? chat.d_message_id ?? "" : chat.chatMessage ?? "",
            EmpireChatMessage force => force.chatMessage ?? "",
            _ => "",
        };
}
