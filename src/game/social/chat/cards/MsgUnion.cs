namespace Vantor.Social;

/// <summary>A guild line, a guild notice or a guild gift notice.</summary>
public class MsgUnion : MsgBase
{
    public const float GiftHeight = 117;
    private static readonly Color Bad = new(0.3f, 0, 0, 1);
    private static readonly Color Good = new(0, 0.5f, 0, 1);

    public SceneObject? m_GiftButton;

    public override void Init(GeneralMessage gm, VZChatManager.MsgType mt)
    {
        base.Init(gm, mt);
        m_ExtraInfo.Text = WyxUIUtility.ConvertJob(gm.c2_player_rank);
        m_GiftButton?.SetActive(mt == VZChatManager.MsgType.UnionGift);
        switch (mt)
        {
            case VZChatManager.MsgType.UnionText:
                m_Message.Text = (gm as ChatMessage)?.e_message ?? "";
                if (MenuButtons != 0)
                    MenuButtons |= PopupMenu.Buttons.SendGift;
                Height = TextHeight();
                break;
            case VZChatManager.MsgType.UnionGift:
                m_Message.Text = string.Format(L.NT_GIFT, gm.a_type & 0xFF);
                Height = GiftHeight;
                break;
            case VZChatManager.MsgType.UnionNotify when gm is NotifyMessage notice:
                (m_Message.Color, m_Message.Text) = Describe(notice);
                if (notice.e_op_type == 12)
                    m_PlayerName.Text = notice.i_op_name ?? "";
                MenuButtons = 0;
                Height = TextHeight();
                break;
        }
    }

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
        m_Message.Text = force.chatMessage ?? "";
        Height = TextHeight();
        if (MenuButtons != 0)
            MenuButtons |= PopupMenu.Buttons.View;
    }
}

/// <summary>A guild member's troop request, with its progress and the donate button.</summary>
public class MsgSendSoldier : MsgBase
{
    public const float CardHeight = 155;
    public const int MostPerPlayer = 5;

    public ProgressBar m_RecvBar = null!;
    public SceneObject m_BtnDonate = null!;
    private int _localSent = -1;

    public int LocalSentCount => _localSent;

    public override void Init(GeneralMessage gm, VZChatManager.MsgType mt)
    {
        base.Init(gm, mt);
        m_ExtraInfo.Text = WyxUIUtility.ConvertJob(gm.c2_player_rank);
        Height = CardHeight;
        if (MenuButtons != 0)
            MenuButtons |= PopupMenu.Buttons.SendGift;
        if (gm is not ArmyMessage request)
            return;
        m_RecvBar.Set(request.e_current, Math.Max(1, request.f_max));
        if (gm.c0_player_id == VZPlayerManager.Me.GUID)
        {
            SetStyle(1);
            return;
        }
        if (_localSent < 0)
            _localSent = VZSaveDataManager.instance.SentSoldiers.GetValueOrDefault(gm.d_message_id ?? "");
        SetStyle(_localSent < MostPerPlayer ? 0 : 2);
    }

    // TODO(guild): the preferred troops' icons, read from the message id after its 22nd character.
    private void SetStyle(int style)
    {
        m_BtnDonate.SetActive(style == 0);
        m_RecvBar.Object.SetActive(style != 2);
        m_Message.Text = style == 2 ? L.CT_THANKSDONATE : L.CT_NEEDTROOPSINFO;
    }

    public void OnClickSendSoldier() => VZChatManager.instance?.PopupSendSoldier(this);

    public void SendSoldierResponse(int curVol)
    {
        _localSent++;
        if (Message is not ArmyMessage request)
            return;
        request.e_current = curVol;
        if (curVol < request.f_max)
        {
            m_RecvBar.Set(curVol, request.f_max);
            SetStyle(_localSent < MostPerPlayer ? 0 : 2);
        }
        else
            SetStyle(2);
    }
}

/// <summary>A guild member shares a battle record.</summary>
public class MsgBattleLog : MsgBattleLogG
{
    public override QVObjectID PlayerIcon => Message is SCBattleLogUnion log ? (QVObjectID)log.logoID : base.PlayerIcon;

    public override void Init(GeneralMessage gm, VZChatManager.MsgType mt)
    {
        base.Init(gm, mt);
        m_ExtraInfo.Text = WyxUIUtility.ConvertJob(gm.c2_player_rank);
        if (mt != VZChatManager.MsgType.BattleLog || gm is not SCBattleLogUnion log)
            return;
        ShowRecord(
            (log.battleId, log.version, log.isNpc, log.e_message, log.targetName),
            (log.targetUnionID, log.targetUnionLogo, log.targetUnionName),
            (log.battleResult, log.hornerPoint, log.starNum, log.battleType)
        );
        if (MenuButtons != 0)
            MenuButtons |= PopupMenu.Buttons.SendGift;
    }
}
