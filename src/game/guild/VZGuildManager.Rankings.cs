namespace Vantor.Guild;

// The leaderboards, the challenge ranking and log, and the reward table. Each list request says whether it went.
public sealed partial class VZGuildManager
{
    public bool GetGuildList() => SendLocked(new EvtGetTopUnions(MAX_NUM));

    public bool GetPlayerList() => SendLocked(new EvtLBGetTop(MAX_NUM));

    public bool GetGloryList() => SendLocked(new EvtLBGetGlory());

    public bool GetChallengeList() => SendLocked(new EvtLBGetChallenge());

    /// <summary>The active board's request sends itself, so the lock is taken here.</summary>
    public bool GetActieveList()
    {
        if (isLocked)
            return false;
        isLocked = true;
        _ = new EvtLBGetTopActive();
        return true;
    }

    /// <summary>Asks for the challenge ranking; false when another of the manager's requests is out.</summary>
    public bool GetChallengeList2() => SendLocked(new GetChallengeList2());

    public bool GetChallengeLogList(bool single, Action? callback) =>
        SendLocked(new EvtLBGetChallengeLog(single, callback));

    private void OnChallengeList(GetChallengeList2 ranking)
    {
        isLocked = false;
        if (!ranking.getData())
            return;
        ChallengeBattleUI.RankingArrived();
        ChallengeBattleUI.Show(forceRefreshInterface: false);
    }

    private void OnChallengeLog(EvtLBGetChallengeLog log)
    {
        isLocked = false;
        log.getData();
        Complete(GuildOperate.GetChallengeLog);
    }

    /// <summary>Whether the reply was one of the boards; a list that failed keeps what it held.</summary>
    private bool OnBoard(WWWObject reply)
    {
        GuildOperate? done = reply switch
        {
            EvtGetTopUnions top => Read(top.getData(), GuildOperate.GetGuildList),
            EvtLBGetTopActive => Read(true, GuildOperate.GetActieveList),
            EvtLBGetTop top => Read(top.getData(), GuildOperate.GetPlayerList),
            EvtLBGetGlory glory => Read(glory.getData(), GuildOperate.GetGloryList),
            EvtLBGetChallenge global => Read(global.getData(), GuildOperate.GetChallengeList),
            EvtGetTopUnionsAwardsDetail => GuildOperate.GetTopEmpiresAwardsDetail,
            _ => null,
        };
        if (done is not { } operate)
            return false;
        Complete(operate);
        return true;

        GuildOperate Read(bool _, GuildOperate operate)
        {
            isLocked = false;
            return operate;
        }
    }
}
