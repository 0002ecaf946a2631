using Quorvane.Replay;

namespace Vantor.Net;

/// <summary>The end report of a challenge or a paid revenge, either of which uses up a try only when it is won.</summary>
public abstract class PaidBattleEnd : CommonWWWEvent
{
    private const int NothingToEnd = -2;
    private const int ReportRefused = -3;

    protected PaidBattleEnd(string api, int stars, bool realStart)
        : base(api)
    {
        if (stars >= EvtBattleChallenge.StarsToWin)
            VZPlayerManager.instance.challengeLeftTimes--;
        // The short form lets go of a village that was only looked at.
        if (!realStart)
        {
            AddData("uid", VZPlayerManager.instance.Opponent.GUID);
            AddData("cs", 1);
            return;
        }
        MsgInBattle.SetData(SendData);
        Manager.Instance.GenerateAttackRecord();
    }

    public override void response(int code)
    {
        if (code == ReportRefused)
        {
            JsonObject result = GetHashtable("result") ?? RecvData;
            MsgInBattle.GetData(result.GetInt("code"), result);
            return;
        }
        if (code != NothingToEnd)
            base.response(code);
        BattleReports.ResultWindow?.AfterResult();
    }
}
