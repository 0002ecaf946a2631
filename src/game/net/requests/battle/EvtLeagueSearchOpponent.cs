namespace Vantor.Net;

/// <summary>Searches for a league opponent, buying the match when no free one is left.</summary>
public sealed class EvtLeagueSearchOpponent : CommonWWWEvent
{
    public EvtLeagueSearchOpponent()
        : base("mission.startLeagueBattle")
    {
        if (VZPlayerManager.Me.mLeagueLeftFreeTimes <= 0)
            AddData("buy", 1);
        ProcessingMask.Show();
    }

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
        ProcessingMask.Hide();
        QVGameManager game = QVGameManager.instance;
        if (!game.Alive() || game.toMode != GameMode.MODE_Battle)
            return;
        game.isLock = false;
        if (RecvData.Has("gem"))
            VZPlayerManager.Me.InitGem(GemTotal(GetInteger("gem")));
        if (RecvData.Has("lgfree"))
            VZPlayerManager.Me.SetLeagueMatchCount(RecvData);
        if (code != 0)
        {
            EvtSearchOpponent.OnNoOpponentFind(Explain(code));
            return;
        }
        QVGameManager.PrepareBattle(GetString("op"), GetString("id"), [], []);
        VZPlayerManager.instance.battleData.EmpireMeleeRemain = -1;
        game.OnOpponentSearched(GetString("op"));
    }

    private string Explain(int code) =>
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
