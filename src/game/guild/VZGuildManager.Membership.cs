namespace Vantor.Guild;

// Founding, joining, leaving and looking at empires, and the player's guild state that follows from them. Each
// callback hears whether the server did it.
public sealed partial class VZGuildManager
{
    /// <summary>The empire whose members <c>guildDetail</c> holds, which may no longer be the one on screen.</summary>
    public string? MembersGuildId { get; private set; }

    public bool GetCanJoinGuildList(Action<bool>? done = null) =>
        SendLocked(new EvtGetRandomUnions(MAX_NUM), list => list.getData(), done);

    public bool SearchGuild(string name, int count, Action<bool>? done = null) =>
        SendLocked(new EvtGetUnionWithName(name, count), Searched, done);

    public bool JoinGuild(string guildId, Action<bool>? done = null) => SendOp(op => op.setAdd(guildId), done);

    public bool LeaveGuild(Action<bool>? done = null) => SendOp(op => op.setQuit(), done);

    /// <summary>The callback runs once the member list, while the guild window shows it, has been asked again.</summary>
    public bool KickMember(string uid, Action<bool>? done = null) => SendOp(op => op.setKick(uid), done);

    public bool GetGuildMembers(string guildId, Action<bool>? done = null) =>
        SendOp(op => op.setGet(guildId, Me.UnionInfo.HasGuild && Me.UnionInfo.UnionID == guildId), done);

    /// <summary>
    /// Founds an empire under the busy mask. The cost is taken only once the request has gone, and given back when
    /// the empire is not founded; <paramref name="paid"/> is for a resend whose cost is already out. The callback
    /// hears whether the empire was founded, and not while the player is asked whether to try again.
    /// </summary>
    public bool CreateGuild(
        string name,
        string description,
        int bannerId,
        int requirementId,
        bool paid = false,
        Action<bool>? done = null
    )
    {
        var request = new EvtCreateUnion(name, description, bannerId, requirementId);
        if (!SendLocked(request, _ => true, _ => OnCreated(request, done)))
            return false;
        ProcessingMask.Show(L.IET_TAB_CREATEEMPIRE);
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

    private bool SendOp(Action<EvtUnionOpEvent> set, Action<bool>? done)
    {
        var op = new EvtUnionOpEvent();
        set(op);
        return SendLocked(op, OnUnionOp, ok => Told(op, ok, done));
    }

    private static bool Searched(EvtGetUnionWithName search)
    {
        if (search.getData())
            return true;
        ReplyTips.Failure(L.MSG_NotFoundUnion);
        return false;
    }

    private static MePlayerData Me => VZPlayerManager.Me;

    private void OnCreated(EvtCreateUnion create, Action<bool>? done)
    {
        ProcessingMask.Hide();
        switch (create.getData())
        {
            case EvtCreateUnion.Outcome.Founded:
                SetGuildInfo(Me, create.RecvData);
                EmpireTaskExtraData.OnJoinEmpire();
                RuntimeTask.OnJoinEmpire();
                done?.Invoke(true);
                Castle?.Join();
                return;
            case EvtCreateUnion.Outcome.AskAgain:
                var question = create.OfferedName is { } offered
                    ? string.Format(L.WM_BANUSERNAME, offered)
                    : L.CW_ReachCityError66;
                DialogUI.InitComplexR(yes => Retry(create, yes, done), question, L.DC_YES, L.DC_NO);
                return;
            case EvtCreateUnion.Outcome.Failed:
                DialogUI.InitSimpleA(() => Retry(create, false, done), L.ITEM_ActionFailure);
                return;
            default:
                done?.Invoke(false);
                return;
        }
    }

    /// <summary>Sends the offered name again, with the cost still out; else gives it back and shows the form.</summary>
    private void Retry(EvtCreateUnion create, bool yes, Action<bool>? done)
    {
        if (
            yes
            && create.UnionName is { } name
            && CreateGuild(name, create.Description, create.BannerId, create.RequirementId, paid: true, done)
        )
        {
            create.UnionName = null;
            return;
        }
        if (create.Refund())
            EmpireAndRankUI.instance?.Init(EmpireAndRankUI.Page.CreateEmpire);
        done?.Invoke(false);
    }

    /// <summary>Reads a join, leave, kick or member list into the player's guild state.</summary>
    private bool OnUnionOp(EvtUnionOpEvent op)
    {
        if (!op.getData())
        {
            if (op.Refusal is { } tip)
                ReplyTips.Failure(tip);
            return false;
        }
        switch (op.ActType)
        {
            case EvtUnionOpEvent.UnionActType.Add:
                SetGuildInfo(Me, op.GetReveivedData());
                EmpireTaskExtraData.OnJoinEmpire();
                RuntimeTask.OnJoinEmpire();
                RemoveAllInviteUnionMail();
                break;
            case EvtUnionOpEvent.UnionActType.Quit:
                ClearGuildInfo(true);
                Me.MyEmpire.LeftTime = QVGlobal.ServerTimeStamp;
                Me.CheckJoinTime(op.GetReveivedData());
                break;
            case EvtUnionOpEvent.UnionActType.Get:
                MembersGuildId = op.GuildId;
                break;
        }
        return true;
    }

    /// <summary>The caller hears first, then the castle shows the change; a kick asks for the members again.</summary>
    private void Told(EvtUnionOpEvent op, bool ok, Action<bool>? done)
    {
        if (ok && op.ActType == EvtUnionOpEvent.UnionActType.Kick)
        {
            RefreshMembers(done);
            return;
        }
        done?.Invoke(ok);
        if (!ok)
            return;
        if (op.ActType == EvtUnionOpEvent.UnionActType.Add)
            Castle?.Join();
        else if (op.ActType == EvtUnionOpEvent.UnionActType.Quit)
            Castle?.Leave();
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
        if (EmpireAndRankUI.Existing is { ShowsOwnEmpire: true } window)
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
            instance.ReadMails(ids);
        EmpireAndRankUI.Existing?.RemoveInboxCards(null);
    }
}
