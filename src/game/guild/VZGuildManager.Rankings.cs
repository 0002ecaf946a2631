namespace Vantor.Guild;

// The challenge ranking and log, which the challenge window asks for through the manager.
public sealed partial class VZGuildManager
{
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
    }
}
