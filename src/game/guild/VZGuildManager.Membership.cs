namespace Vantor.Guild;

// Founding, joining, leaving and looking at empires, and the player's guild state that follows from them.
public sealed partial class VZGuildManager
{
    /// <summary>The empire whose members <c>guildDetail</c> holds, which may no longer be the one on screen.</summary>
    public string? MembersGuildId { get; private set; }

    public bool GetCanJoinGuildList() => SendLocked(new EvtGetRandomUnions(MAX_NUM));

    public bool SearchGuild(string name, int count) => SendLocked(new EvtGetUnionWithName(name, count));

    public bool JoinGuild(string guildId) => SendOp(op => op.setAdd(guildId));

    public bool LeaveGuild() => SendOp(op => op.setQuit());

    public bool KickMember(string uid) => SendOp(op => op.setKick(uid));

    public bool GetGuildMembers(string guildId) =>
        SendOp(op => op.setGet(guildId, Me.UnionInfo.HasGuild && Me.UnionInfo.UnionID == guildId));

    /// <summary>
    /// Founds an empire. The cost is taken only once the request has gone, and given back by the request when the
    /// empire is not founded; <paramref name="paid"/> is for a resend whose cost is already out.
    /// </summary>
    public bool CreateGuild(string name, string description, int bannerId, int requirementId, bool paid = false)
    {
        if (!SendLocked(new EvtCreateUnion(name, description, bannerId, requirementId)))
        {
            ProcessingMask.Hide();
            return false;
        }
        if (!paid)
            GiveFoundingCost(-1);
        return true;
    }

    /// <summary>Takes (-1) or gives back (1) the founding cost.</summary>
    public static void GiveFoundingCost(int sign) =>
        QVCamera.instance.buildSceneManager.ChangeResource(
            GameSettingAssets.Instance.EmpireCreateResource,
            sign * GameSettingAssets.GetEmpireCreateCost(),
            ChangeReason.EmpireFounding
        );

    private bool SendOp(Action<EvtUnionOpEvent> set)
    {
        var op = new EvtUnionOpEvent();
        set(op);
        return SendLocked(op);
    }

    private static MePlayerData Me => VZPlayerManager.Me;

    private void OnCreated(EvtCreateUnion create)
    {
        isLocked = false;
        if (!create.getData())
            return;
        SetGuildInfo(Me, create.RecvData);
        EmpireTaskExtraData.OnJoinEmpire();
        RuntimeTask.OnJoinEmpire();
        Complete(GuildOperate.CreateGuild);
        Castle?.Join();
    }

    private void OnUnionOp(EvtUnionOpEvent op)
    {
        isLocked = false;
        if (!op.getData())
            return;
        switch (op.ActType)
        {
            case EvtUnionOpEvent.UnionActType.Add:
                SetGuildInfo(Me, op.GetReveivedData());
                EmpireTaskExtraData.OnJoinEmpire();
                RuntimeTask.OnJoinEmpire();
                RemoveAllInviteUnionMail();
                Complete(GuildOperate.JoinGuild);
                Castle?.Join();
                break;
            case EvtUnionOpEvent.UnionActType.Quit:
                ClearGuildInfo(true);
                Me.MyEmpire.LeftTime = QVGlobal.ServerTimeStamp;
                Me.CheckJoinTime(op.GetReveivedData());
                Complete(GuildOperate.LeaveGuild);
                Castle?.Leave();
                break;
            case EvtUnionOpEvent.UnionActType.Kick:
                RefreshMembers();
                Complete(GuildOperate.KickNumber);
                break;
            case EvtUnionOpEvent.UnionActType.Get:
                MembersGuildId = op.GuildId;
                Complete(GuildOperate.GetGuildMemberList);
                break;
        }
    }

    private static EmpireCastle? Castle => QVCamera.instance.OrNull()?.buildSceneManager?.empireCastle;

    /// <summary>Takes the guild that a reply's top level describes.</summary>
    public static void SetGuildInfo(PlayerData player, JsonObject table)
    {
        player.UnionInfo.Read(table);
        if (player.UnionInfo is not MeGuildInfoData mine || player != Me)
            return;
        // The chat's guild header takes the empire's name, badge and level.
        CheckChatUIStatus();
        if (VZGameManager.instance.OrNull() is not null)
            QVGlobal.instance.JoinChatGuild();
    }

    /// <summary>Forgets the player's guild, or the opponent's.</summary>
    public static void ClearGuildInfo(bool me)
    {
        var info = me ? Me.UnionInfo : VZPlayerManager.instance.Opponent?.UnionInfo;
        if (info is null)
            return;
        (info.UnionID, info.HasGuild, info.UnionName, info.Description, info.TeckData) = ("", false, null, null, null);
        if (!me || info is not MeGuildInfoData mine)
            return;
        mine.ShopData = null;
        // The next empire must not show this one's diamonds, limits or Hand.
        mine.vars = new();
        if (EmpireAndRankUI.Existing is { CurrentPage: EmpireAndRankUI.Page.MyEmpire } window)
            window.OnCloseClick();
        VZChatManager.instance?.ClearMessage();
        CheckChatUIStatus();
        EmpireTaskExtraData.Instance.m_TaskData = null;
        EmpireTaskExtraData.IsNeedSync = false;
    }

    public static void CheckChatUIStatus() => VZGameManager.instance.OrNull()?.CheckChatUIStatus();

    /// <summary>A joined player needs no invitation any more.</summary>
    private static void RemoveAllInviteUnionMail()
    {
        var ids = Mails.OfType<QVMailData.Invite>().Select(mail => mail.MailId).ToList();
        foreach (var id in ids)
            RemoveMailInList(id);
        if (ids.Count > 0)
        {
            var request = new EvtReadMail();
            request.setData(ids);
            WorseAgent.PushMessage(request);
        }
        EmpireAndRankUI.Existing?.RemoveInboxCards(null);
    }
}
