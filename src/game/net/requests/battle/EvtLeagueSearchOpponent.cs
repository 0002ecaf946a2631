namespace Vantor.Net;

/// <summary>
/// Searches for a league opponent, buying the match when no free one is left. It reads the diamonds and matches left;
/// the caller hears the code, with the opponent or why there is none.
/// </summary>
public sealed class EvtLeagueSearchOpponent : CommonWWWEvent
{
    private readonly Action<EvtLeagueSearchOpponent, int> _answered;

    public EvtLeagueSearchOpponent(Action<EvtLeagueSearchOpponent, int> answered)
        : base("mission.startLeagueBattle")
    {
        _answered = answered;
        if (VZPlayerManager.Me.mLeagueLeftFreeTimes <= 0)
            AddData("buy", 1);
    }

    public string Opponent => GetString("op");

    public string BattleId => GetString("id");

    private enum Refusal
    {
        StillCounting = -1,
        TooLittleHonour = -2,
        NoMatchesLeft = -3,
        NoFreeMatchesLeft = -4,
        TooDear = -5,
        NobodyFound = -6,
        Unrivalled = -7,
    }

    public override void response(int code)
    {
        if (RecvData.Has("gem"))
            VZPlayerManager.Me.InitGem(GemTotal(GetInteger("gem")));
        if (RecvData.Has("lgfree"))
            VZPlayerManager.Me.SetLeagueMatchCount(RecvData);
        _answered(this, code);
    }

    /// <summary>Why there is no league battle, for a code other than 0.</summary>
    public string Explain(int code) =>
        (Refusal)code switch
        {
            Refusal.StillCounting => string.Format(
                L.IRT_LeagueError01,
                QVUtility.ConvertToString((int)(GetLongInteger("t") - QVGlobal.ServerTimeStamp))
            ),
            Refusal.TooLittleHonour => string.Format(
                L.IRT_LeagueError02,
                GameSettingAssets.Instance.LeagueBattleAPLimit
            ),
            Refusal.NoMatchesLeft => L.IRT_LeagueError03,
            Refusal.NoFreeMatchesLeft => L.IRT_LeagueError04,
            Refusal.TooDear => L.IRT_LeagueError05,
            Refusal.NobodyFound => L.IRT_LeagueError06,
            Refusal.Unrivalled => L.IRT_LeagueError07,
            _ => $"{L.IRT_LeagueError06}: {code}",
        };
}
