namespace Vantor.Net;

/// <summary>Reports the end of a league battle, and brings the new standing and the items won.</summary>
public sealed class EvtLeagueBattleEnd : CommonWWWEvent
{
    public EvtLeagueBattleEnd(VZBattleSceneManager scene)
        : base("mission.endLeagueBattle")
    {
        MsgLeagueInBattle.SetData(SendData, scene);
        ProcessingMask.Show();
    }

    public override void response(int code)
    {
        ProcessingMask.Hide();
        if (!MsgLeagueInBattle.GetData(code, RecvData))
            return;
        MePlayerData me = VZPlayerManager.Me;
        (me.mTournamentOldRank, me.mTournamentRank) = (me.mTournamentRank, GetInteger("league"));
        me.mTournamentScore = me.mTournamentRank != 0 ? GetInteger("score") : 0;
        me.mTournamentWrate = GetInteger("wrate");
        me.mTournamentCVC = GetInteger("cvc");
        me.mTournamentAdd = GetInteger("add");
        BattleReports.ReceiveItems(RecvData);
        BattleReports.ResultWindow?.AfterLeagueResult(me.mTournamentAdd);
    }
}
