/*
 * Fills the chat cards for guild text, gifts and notices, force lines, troop requests and shared
 * battle records. Each Init runs the base Init first, then tests the message's type or kind and
 * writes its own texts over what the base left. The troop request is the one card here that keeps
 * state between calls: its count of donations picks one of three styles, and a donation's reply
 * comes back through SendSoldierResponse, which picks the style anew. That card also keeps the
 * donation panel in step, updating it or closing it.
 */
namespace Vantor.Social;

/// <summary>A guild line, a guild notice or a guild gift notice.</summary>
public class MsgUnion : MsgBase
{
    public const float GiftHeight = 117;
    /// <summary>
    /// Added to the text's height for a gift; the larger of that sum and GiftHeight wins. A text 80
    /// high gives max(117, 104) = 117, one 100 high gives 124.
    /// </summary>
    private const float GiftRoom = 24;
    private static readonly Color Bad = new(0.3f, 0, 0, 1);
    private static readonly Color Good = new(0, 0.5f, 0, 1);

    public SceneObject? m_GiftButton;

    public override void Init(GeneralMessage gm, VZChatManager.MsgType mt)
    {
        // The base must run first, since the lines below replace texts and menu buttons that it
        // may have set.
        base.Init(gm, mt);
        m_ExtraInfo.Text = WyxUIUtility.ConvertJob(gm.c2_player_rank);
        m_GiftButton?.SetActive(mt == VZChatManager.MsgType.UnionGift);
        switch (mt)
        {
            case VZChatManager.MsgType.UnionText:
                m_Message.Text = (gm as ChatMessage)?.e_message ?? "";
                // Zero means no menu at all, so the gift button joins only a menu that already has
                // buttons.
                if (MenuButtons != 0)
                    MenuButtons |= PopupMenu.Buttons.SendGift;
                Height = TextHeight();
                break;
            case VZChatManager.MsgType.UnionGift:
                // Just the low byte of a_type goes into the text: 0x0203 gives 3.
                m_Message.Text = string.Format(L.NT_GIFT, gm.a_type & 0xFF);
                // The button needs the footer's line to itself, below the last line of text.
                Height = MathF.Max(GiftHeight, TextHeight() + GiftRoom);
                break;
            // A notify kind whose message is not a NotifyMessage matches no case, so text, menu
            // and height stay as the base left them.
            case VZChatManager.MsgType.UnionNotify when gm is NotifyMessage notice:
                (m_Message.Color, m_Message.Text) = Describe(notice);
                // For a removal the text names the target, so the name label takes the one who did
                // it.
                if (notice.e_op_type == 12)
                    m_PlayerName.Text = notice.i_op_name ?? "";
                MenuButtons = 0;
                Height = TextHeight();
                break;
        }
    }

    /// <summary>
    /// Turns an operation code into a colour and a sentence. Codes 2 to 4 double as the new rank
    /// handed to ConvertJob, while a demotion is worded with rank 1. An unlisted code yields a
    /// visible placeholder instead of an exception.
    /// </summary>
    public static (Color, string) Describe(NotifyMessage notice) =>
        notice.e_op_type switch
        {
            1 => (Bad, string.Format(L.NT_DEMOTE, notice.i_op_name, WyxUIUtility.ConvertJob(1))),
            2 or 3 or 4 => (
                Good,
                string.Format(L.NT_PRMOTE, notice.i_op_name, WyxUIUtility.ConvertJob(notice.e_op_type))
            ),
            10 => (Good, L.NT_JOIN),
            11 => (Bad, L.NT_LEFT),
            12 => (Bad, string.Format(L.NT_KICK, notice.g_target_name)),
            101 => (Good, string.Format(L.NT_RETASK, notice.g_target_name, notice.a_type & 0xFF)),
            102 => (Good, string.Format(L.NT_LEVELUP, notice.a_type & 0xFF)),
            _ => (Bad, "- ? -"),
        };

    public void OnClickUnionGift() => EmpireAndRankUI.instance?.Init(EmpireAndRankUI.Page.EmpireShop);
}

/// <summary>A force line.</summary>
public class MsgForce : MsgGlobal
{
    public override void Init(GeneralMessage gm, VZChatManager.MsgType mt)
    {
        base.Init(gm, mt);
        if (gm is not EmpireChatMessage force)
            return;
        m_ExtraInfo.Text = ServerName(force);
        m_Achieve.Text = $"{force.empireReput}";
        ShowGuild(m_EmpireBanner, m_EmpireName, force.f_union_id, force.i_banner_id, force.g_union_name);
        m_Message.Text = Said(force, force.chatMessage);
        Height = TextHeight();
        // As in the guild cards, an empty menu stays empty.
        if (MenuButtons != 0)
            MenuButtons |= PopupMenu.Buttons.View;
    }
}

/// <summary>A guild member's troop request, with its progress, the troops he prefers and the donate button.</summary>
public class MsgSendSoldier : MsgBase
{
    public const float CardHeight = 155;
    public const int MostPerPlayer = 5;
    public const int IdLength = 22;
    public const int MostPrefs = 10;
    private const float IconStep = 24;
    private const float Room = 334;

    public ProgressBar m_RecvBar = null!;
    public SceneObject m_BtnDonate = null!;
    public Image m_PreferIcon = null!;
    private SceneObject? _prefsRoot;
    private byte[]? _prefs;
    /// <summary>
    /// Donations made to this request, -1 until Init has looked up the saved count. It stays -1 on
    /// the player's own request, which returns before the lookup.
    /// </summary>
    private int _localSent = -1;

    public int LocalSentCount => _localSent;

    /// <summary>The kinds the requester wants, each the troop's id less the first troop's; none for any.</summary>
    public byte[]? Preferences => _prefs;

    public override void Init(GeneralMessage gm, VZChatManager.MsgType mt)
    {
        base.Init(gm, mt);
        m_ExtraInfo.Text = WyxUIUtility.ConvertJob(gm.c2_player_rank);
        Height = CardHeight;
        if (MenuButtons != 0)
            MenuButtons |= PopupMenu.Buttons.SendGift;
        if (gm is not ArmyMessage request)
            return;
        // The maximum is raised to at least 1, so the bar is never given an empty range.
        m_RecvBar.Set(request.e_current, Math.Max(1, request.f_max));
        if (gm.c0_player_id == VZPlayerManager.Me.GUID)
        {
            SetStyle(1);
            return;
        }
        // Looked up once; a later Init keeps the count, which SendSoldierResponse may have raised
        // since. A request without a saved count starts at 0.
        if (_localSent < 0)
            _localSent = VZSaveDataManager.instance.SentSoldiers.GetValueOrDefault(gm.d_message_id ?? "");
        CheckSentCount();
    }

    /// <summary>
    /// Counts 0 to 4 keep the donate button, 5 and more switch to the thanks. The panel gets the
    /// same verdict as a flag, true from 5 on.
    /// </summary>
    private void CheckSentCount()
    {
        SetStyle(_localSent < MostPerPlayer ? 0 : 2);
        SendSoldierPanel?.TryUpdate(this, _localSent > MostPerPlayer - 1);
    }

    private static SendSoldierPanel? SendSoldierPanel => VZChatManager.instance?.m_PopupSoldierRequest;

    /// <summary>
    /// Style 0 is a request open to donations, 1 the player's own, with bar but no button, and 2
    /// the thanks, without bar, button or icons. The preferences are cleared first and read again
    /// from the message id, so style 2 leaves Preferences null.
    /// </summary>
    private void SetStyle(int style)
    {
        _prefs = null;
        m_BtnDonate.SetActive(style == 0);
        m_RecvBar.Object.SetActive(style != 2);
        _prefsRoot?.SetActive(style != 2);
        if (style == 2)
        {
            m_Message.Text = L.CT_THANKSDONATE;
            return;
        }
        var id = Message.d_message_id ?? "";
        // The wanted kinds travel as Base64 behind the first 22 characters of the message id. An
        // id of 22 or fewer has none and gets the plain text below, as does a list that
        // CreatePrefs refuses.
        if (id.Length > IdLength && CreatePrefs(id[IdLength..]))
            return;
        _prefsRoot?.SetActive(false);
        m_Message.Text = L.CT_NEEDTROOPSINFO;
    }

    /// <summary>The icons of the wanted kinds after the label; false for a bad or too long list.</summary>
    private bool CreatePrefs(string text)
    {
        // Icons from an earlier run are hidden, not destroyed, so that the loop below can use them
        // again.
        if (_prefsRoot is not null)
            foreach (var icon in _prefsRoot.Children)
                icon.SetActive(false);
        // Base64 decodes to fewer bytes than it has characters, so this buffer is large enough.
        var bytes = new byte[text.Length];
        if (!Convert.TryFromBase64String(text, bytes, out var length))
            return false;
        _prefs = bytes[..length];
        // Nine kinds are the most that get icons. The bytes are stored before this test, so
        // Preferences keeps a longer list too.
        if (length >= MostPrefs)
            return false;
        m_Message.Text = $"{L.CT_NEEDTROOPSINFO} {L.CT_Prefer}: ";
        float width = m_Message.Measure(m_Message.Text);
        // As many icons as fit behind the label: with a width of 200, (334 - 200) / 24 gives 5. An
        // empty list or a label that is too wide gives none, and SetStyle then replaces the text
        // set above.
        int shown = Math.Min((int)((Room - width) / IconStep), length);
        if (shown <= 0)
            return false;
        var origin = m_Message.Object.LocalPosition;
        float row = origin.Y - m_Message.FontSize * 0.6f;
        if (_prefsRoot is null)
        {
            // The template icon itself moves into the group and becomes its first child, so the
            // first kind uses it and later ones get copies.
            _prefsRoot = Object.AddGroup("prefs");
            m_PreferIcon.Object.SetParent(_prefsRoot, keepWorld: false);
        }
        _prefsRoot.SetActive(true);
        float x = origin.X + width + 13;
        for (var k = 0; k < shown; k++)
        {
            var icon =
                k < _prefsRoot.ChildCount
                    ? _prefsRoot.Children.ElementAt(k).Get<Image>()!
                    : m_PreferIcon.Object.Copy(_prefsRoot).Get<Image>()!;
            icon.Object.LocalPosition = new Vector3(x, row, 0);
            icon.Object.SetActive(true);
            // Values 0 to 16 count up from the first soldier's id; higher ones get the icon for an
            // unknown kind.
            icon.SpriteName = _prefs[k] <= 16 ? UnitKit.IconOf(PlayerData.FirstSoldier + _prefs[k]) : "V2-Unknow";
            x += IconStep;
        }
        return true;
    }

    public void OnClickSendSoldier() => VZChatManager.instance?.PopupSendSoldier(this);

    /// <summary>
    /// Takes the request's new total after a donation. It is written into the message too, so that
    /// a later Init shows it. A full request turns to the thanks at once, however few the player
    /// sent.
    /// </summary>
    public void SendSoldierResponse(int curVol)
    {
        _localSent++;
        if (Message is not ArmyMessage request)
            return;
        request.e_current = curVol;
        if (curVol < request.f_max)
        {
            m_RecvBar.Set(curVol, request.f_max);
            CheckSentCount();
        }
        else
        {
            SetStyle(2);
            SendSoldierPanel?.TryClose(this);
        }
    }

    /// <summary>
    /// The panel must not outlive the card it serves, and the saved count goes with the card.
    /// </summary>
    protected override void OnDestroy()
    {
        SendSoldierPanel?.TryClose(this);
        VZSaveDataManager.instance.SentSoldiers.Remove(Message?.d_message_id ?? "");
        base.OnDestroy();
    }
}

/// <summary>A guild member shares a battle record.</summary>
public class MsgBattleLog : MsgBattleLogG
{
    public override QVObjectID PlayerIcon =>
        Message is SCBattleLogUnion log ? (QVObjectID)log.Battle.logoID : base.PlayerIcon;

    public override void Init(GeneralMessage gm, VZChatManager.MsgType mt)
    {
        base.Init(gm, mt);
        m_ExtraInfo.Text = WyxUIUtility.ConvertJob(gm.c2_player_rank);
        // Without a guild battle record the card keeps what the base showed plus the rank, and its
        // menu gets no gift button.
        if (mt != VZChatManager.MsgType.BattleLog || gm is not SCBattleLogUnion log)
            return;
        ShowRecord(log.Battle, log.e_message);
        if (MenuButtons != 0)
            MenuButtons |= PopupMenu.Buttons.SendGift;
    }
}
