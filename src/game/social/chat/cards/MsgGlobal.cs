namespace Vantor.Social;

/// <summary>A world line: the sender's server, honour and guild above the text.</summary>
public class MsgGlobal : MsgBase
{
    public const float VoiceHeight = 132;

    public UILabelEx m_Achieve = null!;
    public Image m_EmpireBanner = null!;
    public UILabelEx m_EmpireName = null!;

    public override void Init(GeneralMessage gm, VZChatManager.MsgType mt)
    {
        base.Init(gm, mt);
        if (
            mt is not (VZChatManager.MsgType.GlobalText or VZChatManager.MsgType.GlobalVoice)
            || gm is not GlobalChatMessage chat
        )
            return;
        m_ExtraInfo.Text = ServerName(chat);
        m_Achieve.Text = $"{chat.reputation}";
        ShowGuild(m_EmpireBanner, m_EmpireName, chat.f_union_id, chat.i_banner_id, chat.g_union_name);
        switch (chat.e_op_type)
        {
            case 0:
                m_Message.Text = string.Format(L.CT_GlobalInvite, chat.g_union_name);
                break;
            case 1:
                m_Message.Text = string.Format(L.CT_GlobalAsk, chat.c1_player_name);
                break;
            case 3:
                m_Message.Text = Said(chat, chat.chatMessage);
                break;
            case 2 or 4:
                m_Message.Text = "? Sub ?";
                break;
        }
        Height = mt == VZChatManager.MsgType.GlobalVoice ? VoiceHeight : TextHeight();
        ApplyMenu(chat);
    }
}

/// <summary>A world voice message: its clip is fetched by id on the first tap of its player.</summary>
public class MsgGVoice : MsgGlobal
{
    /// <summary>The voice widget's place on the card, in the card's own units.</summary>
    public static readonly Box PlayerBox = (0, -77.5f, 220, 39);

    /// <summary>The clip's length, read from the text: whole seconds and a closing quotation mark.</summary>
    public int Length { get; private set; }

    public UIAudioPlayer m_AudioPlayer = null!;

    public override void Init(GeneralMessage gm, VZChatManager.MsgType mt)
    {
        base.Init(gm, mt);
        m_Message.Text = "";
        var text = (gm as GlobalChatMessage)?.chatMessage ?? "";
        m_AudioPlayer.SetMessageData(text, gm.d_message_id);
        Length = m_AudioPlayer.Length;
    }

    public override void ClickEvent()
    {
        var at = Object.InverseTransformPoint(new Vector3(UIPointer.WorldPosition, 0));
        if (at.X is >= -110 and <= 110 && at.Y is >= -97 and <= -58)
            m_AudioPlayer.OnClick();
        else
            base.ClickEvent();
    }
}

/// <summary>A world share of a battle record, which replays.</summary>
public class MsgBattleLogG : MsgBase
{
    public const float CBaseHeight = 188;

    /// <summary>The record panel's centre on a card without a comment.</summary>
    public const float LogTop = -118;

    public UILabelEx lblUnionName = null!;
    public Image sprUnionIcon = null!;
    public UILabelEx lbNameTarget = null!;
    public UILabelEx lblUnionNameTarget = null!;
    public Image sprUnionIconTarget = null!;
    public UILabelEx lblResult = null!;
    public UILabelEx lblHorner = null!;
    public UILabelEx lblBattleType = null!;
    public StarRow hornerSpr = null!;
    public SceneObject m_Log = null!;
    public string mBattleId = "";
    public int curVersion;
    public bool mIsNpc;

    public override QVObjectID PlayerIcon =>
        Message is SCBattleLogWorld log ? (QVObjectID)log.Battle.logoID : base.PlayerIcon;

    public override void Init(GeneralMessage gm, VZChatManager.MsgType mt)
    {
        base.Init(gm, mt);
        m_ExtraInfo.Text = ServerName(gm);
        if (mt != VZChatManager.MsgType.BattleLogG || gm is not SCBattleLogWorld log)
            return;
        ShowGuild(sprUnionIcon, lblUnionName, log.Battle.unionID, log.unionLogo, log.unionName);
        ShowRecord(log.Battle, log.chatMessage);
        ApplyMenu(log);
    }

    /// <summary>The record's side of a share: the opponent and his guild, the result, and the comment's height.</summary>
    protected void ShowRecord(BattleShare battle, string? comment)
    {
        (mBattleId, curVersion, mIsNpc) = (battle.battleId ?? "", battle.version, battle.isNpc);
        m_Message.Text = comment ?? "";
        lbNameTarget.Text = battle.targetName ?? "";
        ShowGuild(
            sprUnionIconTarget,
            lblUnionNameTarget,
            battle.targetUnionID,
            battle.targetUnionLogo,
            battle.targetUnionName
        );
        lblResult.Text = $"{battle.battleResult}%";
        lblHorner.Text = $"{battle.hornerPoint}";
        hornerSpr.Earned = Math.Clamp(battle.starNum, 0, 3);
        lblBattleType.SetText(battle.battleType != 0 ? nameof(L.MSG_Attack) : nameof(L.MSG_Defence));
        // A comment pushes the record's panel down by its own height, and the card grows with it.
        var below = m_Message.Text.Length == 0 ? 0 : kFontSize + ExtraLines(m_Message);
        m_Log.LocalPosition = m_Log.LocalPosition with { Y = LogTop - below };
        Height = CBaseHeight + below;
    }

    public void OnReplayClick() => ChatReplay.Shared(curVersion, mIsNpc, mBattleId, lbNameTarget.Text);
}
