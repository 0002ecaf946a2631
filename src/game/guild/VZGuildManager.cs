namespace Vantor.Guild;

/// <summary>The gateway for guild requests. It outlives the scenes.</summary>
[AutoRecycle]
public sealed partial class VZGuildManager : Component
{
    public const int MAX_NUM = 20;

    public static VZGuildManager instance { get; private set; } = null!;

    /// <summary>Told which operation has completed; the guild window sets it while it is open.</summary>
    public Action<GuildOperate>? guildOperateCompleteDelegate;

    public enum GuildOperate
    {
        GetGuildList,
        GetGuildMemberList,
        JoinGuild,
        LeaveGuild,
        CreateGuild,
        DismissGuild,
        SetGuildInfo,
        FindGuild,
        KickNumber,
        UpdateMemberJob,
        SearchGuild,
        GetPlayerList,
        GetCanJoinGuildList,
        GetInvitePlayerList,
        GetTopEmpiresAwardsDetail,
        GetChallengeList,
        GetChallengeLog,
        GetActieveList,
        GetGloryList,
    }

    public static void Clear() => instance = null!;

    /// <summary>One of the manager's requests is out; the others wait for its answer.</summary>
    public bool isLocked { get; private set; }

    protected override void Wake() => instance = this;

    protected override void Start()
    {
        WorseAgent.AddListener(this, OnReply);
        Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => Scenes.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(string scene)
    {
        if (scene != SceneNames.Login)
            return;
        guildOperateCompleteDelegate = null;
        isLocked = false;
        EvtGetTopUnionsAwardsDetail.OnGameReset();
    }

    /// <summary>Sends the request unless another is out; returns whether it went.</summary>
    private bool SendLocked(WWWMessage request)
    {
        if (isLocked)
            return false;
        isLocked = true;
        WorseAgent.PushMessage(request);
        return true;
    }

    private void Complete(GuildOperate operate) => guildOperateCompleteDelegate?.Invoke(operate);

    private bool OnReply(WWWObject reply)
    {
        if (OnBoard(reply))
            return true;
        switch (reply)
        {
            case EvtReadMail read when read.getData():
                OnMailRead(read.MailID);
                break;
            case GetChallengeList2 ranking:
                OnChallengeList(ranking);
                break;
            case EvtLBGetChallengeLog log:
                OnChallengeLog(log);
                break;
            case EvtCreateUnion create:
                OnCreated(create);
                break;
            case EvtUnionOpEvent op:
                OnUnionOp(op);
                break;
            case EvtUpdateUnionData update:
                OnSettingsUpdated(update);
                break;
            case EvtUpdateMemberResponsibility update:
                OnMemberJobUpdated(update);
                break;
            case EvtImpeachMemberResponsibility exchange:
                OnRoleExchanged(exchange);
                break;
            case EvtGetRandomPlayers players:
                OnInvitePlayers(players);
                break;
            case EvtSendUnionMail mail:
                OnInvitationSent(mail);
                break;
            case EvtGetRandomUnions list:
                list.getData();
                isLocked = false;
                Complete(GuildOperate.GetCanJoinGuildList);
                break;
            case EvtGetUnionWithName search:
                search.getData();
                isLocked = false;
                Complete(GuildOperate.SearchGuild);
                break;
        }
        return true;
    }
}
