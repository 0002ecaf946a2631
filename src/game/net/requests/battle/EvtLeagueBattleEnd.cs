namespace Vantor.Net;

/// <summary>
/// Reports the end of a league battle, and brings the new standing and the items won; the callback gets whether the
/// report was taken, and what it brought.
/// </summary>
public sealed class EvtLeagueBattleEnd : BattleEndReport
{
    public EvtLeagueBattleEnd(int star, int score, Action<BattleEnd> answered)
        : base("mission.endLeagueBattle", answered) => MsgLeagueInBattle.SetData(this, star, score);

    public override void response(int code)
    {
        if (!MsgLeagueInBattle.GetData(code, RecvData, this))
        {
            AnswerRefused();
            return;
        }
        MePlayerData me = VZPlayerManager.Me;
        (me.mTournamentOldRank, me.mTournamentRank) = (me.mTournamentRank, GetInteger("league"));
        me.mTournamentScore = me.mTournamentRank != 0 ? GetInteger("score") : 0;
        me.mTournamentWrate = GetInteger("wrate");
        me.mTournamentCVC = GetInteger("cvc");
        me.mTournamentAdd = GetInteger("add");
        AnswerTaken();
    }
}
