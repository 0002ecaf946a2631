namespace Vantor.Guild;

// The leaderboards and the challenge ranking and log. Each list request says whether it went; its callback hears
// whether the list was rebuilt, and a list that failed keeps what it held.
public sealed partial class VZGuildManager
{
    public bool GetGuildList(Action<bool>? done = null) =>
        SendLocked(new EvtGetTopUnions(MAX_NUM), top => top.getData(), done);

    public bool GetPlayerList(Action<bool>? done = null) =>
        SendLocked(new EvtLBGetTop(MAX_NUM), top => top.getData(), done);

    public bool GetGloryList(Action<bool>? done = null) =>
        SendLocked(new EvtLBGetGlory(), glory => glory.getData(), done);

    public bool GetChallengeList(Action<bool>? done = null) =>
        SendLocked(new EvtLBGetChallenge(), global => global.getData(), done);

    /// <summary>The active board's request sends itself, so the lock is taken here.</summary>
    public bool GetActieveList(Action<bool>? done = null)
    {
        if (isLocked)
            return false;
        isLocked = true;
        int game = _game;
        _ = new EvtLBGetTopActive(active =>
        {
            if (game != _game)
                return;
            (isLocked, Answered) = (false, Answered + 1);
            done?.Invoke(active.Filled);
        });
        return true;
    }

    /// <summary>Asks for the challenge ranking; false when another of the manager's requests is out.</summary>
    public bool GetChallengeList2(Action<bool>? done = null) =>
        SendLocked(new GetChallengeList2(), ranking => ranking.getData(), done);

    /// <summary>The log's callback runs once, whatever the answer.</summary>
    public bool GetChallengeLogList(bool single, Action? done) =>
        SendLocked(new EvtLBGetChallengeLog(single), log => log.getData(), _ => done?.Invoke());
}
