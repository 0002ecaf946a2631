namespace Vantor.Social;

/// <summary>A whisper in a speech bubble: the player's own on the right, in green, the others' on the left.</summary>
public class MsgPrivate : MsgBase
{
    public const float BubbleWidth = 250;
    public const float BodyX = 159;
    public const float TextX = 152;
    public const float TextTop = -40;
    private const float BubbleMargin = 7;
    private static readonly Color OwnBubble = new(0.43f, 0.79f, 0.1f, 1);

    public SceneObject m_Body = null!;
    private Image[] _bodySprs = [];
    private Image _textBg = null!;
    private bool _isLeft = true;

    public override void Init(GeneralMessage gm, VZChatManager.MsgType mt)
    {
        base.Init(gm, mt);
        if (_bodySprs.Length == 0)
        {
            _textBg = m_Body.FindChild("bg")!.Get<Image>()!;
            _bodySprs = [m_Body.FindChild("sprArrow")!.Get<Image>()!, _textBg];
        }
        ApplyMenu(gm);
        var text = Said(gm, (gm as PrivateChatMessage)?.chatMessage);
        m_Message.LineWidth = 0;
        m_Message.Text = text;
        var width = m_Message.PrintedSize.X;
        if (width > BubbleWidth)
        {
            m_Message.LineWidth = BubbleWidth;
            width = m_Message.PrintedSize.X;
        }
        // The bubble takes the text's printed size, its lines' full height too, with the same margin all round.
        var height = Math.Max(m_Message.PrintedSize.Y, kFontSize);
        var own = gm.c0_player_id == VZPlayerManager.Me.GUID;
        SetStyle(!own);
        // It starts just behind the tail, which lies one margin ahead of the text.
        var across = width + 2 * (BodyX - TextX + BubbleMargin);
        _textBg.Object.LocalScale = new Vector3(across, height + 2 * BubbleMargin, 1);
        _textBg.Object.LocalPosition = new Vector3(across / 2 - BubbleMargin, -height / 2, 0);
        // The whisper's own line names its receiver in the language of the moment, also after a change of it.
        var receiver = gm.d_message_id;
        m_PlayerName.Writer = own ? () => string.Format(L.CT_SendPrivateMessage, receiver) : null;
        if (m_PlayerName.Writer is { } write)
            m_PlayerName.Text = write();
        Height = height + kBaseHeight;
    }

    private void SetStyle(bool isLeft)
    {
        if (isLeft == _isLeft)
            return;
        _isLeft = isLeft;
        var side = isLeft ? 1 : -1;
        m_PlayerName.Pivot = isLeft ? Pivot.TopLeft : Pivot.TopRight;
        m_PlayerName.Object.LocalPosition = m_PlayerName.Object.LocalPosition with { X = -side * 114 };
        m_RecvTime.Pivot = isLeft ? Pivot.BottomLeft : Pivot.BottomRight;
        m_RecvTime.Object.LocalPosition = m_RecvTime.Object.LocalPosition with { X = -side * 160 };
        m_Message.Pivot = isLeft ? Pivot.TopLeft : Pivot.TopRight;
        m_Message.Object.LocalPosition = new Vector3(-side * TextX, TextTop, -1);
        (m_Body.LocalPosition, m_Body.LocalScale) = (new Vector3(-side * BodyX, TextTop, 0), new Vector3(side, 1, 1));
        foreach (var sprite in _bodySprs)
            sprite.Color = isLeft ? Color.White : OwnBubble;
        m_Avatar?.Object.SetActive(isLeft);
    }
}

/// <summary>Someone tested the player's town with a friendly battle; the record replays.</summary>
public class MsgPrivateTryBattle : MsgBase
{
    public const float CardHeight = 130;

    public StarRow hornerSpr = null!;
    public UILabelEx lblResult = null!;
    public int version;
    public string battleID = "";

    public bool IsReplayCompatible => version == Quorvane.Replay.Record.ToIntVersion(Config.Version);

    public override void Init(GeneralMessage gm, VZChatManager.MsgType mt)
    {
        base.Init(gm, mt);
        ApplyMenu(gm);
        if (gm is not PrivateChatTryBattleMessage report)
            return;
        hornerSpr.Earned = Math.Clamp(report.starNumber, 0, 3);
        lblResult.Text = $"{report.battleResulte}%";
        m_PlayerName.Text = string.Format(L.MSG_TryBattle, report.c1_player_name);
        // This message carries the record's client version in the experience's place.
        (version, battleID) = (report.z_player_exp, report.battleID ?? "");
        m_PlayerLevel?.Text = "";
        m_Message.Text = "";
        Height = CardHeight;
    }

    public void OnReplayClick()
    {
        if (IsReplayCompatible)
            Go(true);
        else
            QVGlobal.instance.dialogUI.InitComplex(Go, L.MSG_CannotReplayTips);
    }

    private void Go(bool yes)
    {
        if (yes)
            ChatReplay.Start(false, battleID, VZPlayerManager.Me.GetNickName(), QVGameManager.BattleType.TryBattle);
    }
}
