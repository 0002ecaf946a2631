/*
 * Reports both sides' remaining HP for the current city and opponent, and stores the medal totals
 * that come back. The base gets no callback, because this request's own one also takes the medals
 * won: Answer keeps them in a field and Deliver hands them on with the reply.
 */
namespace Vantor.Wars;

/// <summary>Reports the end of a force-war fight: each side's remaining HP, of 10000. The answer gets the medals won.</summary>
public sealed class EvtCityWar2EndAttack : CW2Request
{
    private readonly Action<CW2Reply, int>? _answered;
    /// <summary>
    /// Set only by a granted answer, so a refusal delivers 0.
    /// </summary>
    private int _score;

    public EvtCityWar2EndAttack(int attackScore, int defendScore, Action<CW2Reply, int>? answered)
        : base("union.endPowerAttack", null)
    {
        _answered = answered;
        AddData("city_id", CityWar2Data.Instance.mPlayerData?.mCurPosCityID ?? 0);
        AddData("defend_uid", VZPlayerManager.instance.Opponent.GUID);
        AddData("attack_score", CW2HP.Clamp(attackScore));
        AddData("defend_score", CW2HP.Clamp(defendScore));
    }

    protected override CW2Reply Answer(int code)
    {
        if (code != 0)
            return Refused(code == Busy ? L.CW_ReachCityError66EA : null);
        var me = VZPlayerManager.Me;
        me.CurMedalNum = RecvData.GetInt("total_score");
        me.TotleMedalNum = RecvData.GetInt("total");
        _score = RecvData.GetInt("score");
        return CW2Reply.Granted;
    }

    protected override void Deliver(CW2Reply reply) => _answered?.Invoke(reply, _score);
}
