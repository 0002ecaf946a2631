using Quorvane.Replay;

namespace Vantor.Net;

/// <summary>The end report of a challenge or a paid revenge, either of which uses up a try only when it is won.</summary>
public abstract class PaidBattleEnd : CommonWWWEvent
{
    private const int NothingToEnd = -2;
    private const int ReportRefused = -3;

    private readonly bool _fought;

    protected PaidBattleEnd(string api, int stars, bool realStart)
        : base(api)
    {
        _fought = realStart;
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
        if (code == 0)
        {
            // Settled as a raid is: the report's sync carries the crystals won, and the loot its items.
            MsgInBattle.GetData(code, RecvData);
            if (_fought)
                BattleReports.ReceiveItems(RecvData);
            if (GetInteger("crystals") is > 0 and int crystals)
                BattleReports.ResultWindow?.ShowCrystals(crystals);
        }
        else if (code != NothingToEnd)
            base.response(code);
        BattleReports.ResultWindow?.AfterResult();
    }
}
