namespace Vantor.Wars;

/// <summary>Starts a fight against a player waiting in the same city.</summary>
public sealed class EvtCityWar2BeginAttack : CW2Request
{
    private readonly string _defender;

    public EvtCityWar2BeginAttack(int cityID, string defendUid, Action<CW2Reply>? answered)
        : base("union.attack", answered)
    {
        _defender = defendUid;
        AddData("city_id", cityID);
        AddData("defend_uid", defendUid);
    }

    protected override CW2Reply Answer(int code)
    {
        if (code == 0)
        {
            if (Data.mPlayerData is { } me)
            {
                me.mCurHP = CW2HP.Clamp(RecvData.GetLong("hp"));
                me.mEnemyHP = CW2HP.Clamp(RecvData.GetLong("defend_hp"));
            }
            VZPlayerManager.instance.Opponent.GUID = _defender;
            return CW2Reply.Granted;
        }
        return code switch
        {
            -5 => Refused(string.Format(L.CW_JoinCityError04, 30)),
            -4 or -3 => Refused(L.CW_LeftCityError01),
            // The defender has gone or is in a fight already: the city's lists are stale.
            -2 => Refused(L.CW_AttackCityError02, CW2Next.Poll),
            -1 => Refused(L.CW_AttackCityError01, CW2Next.Poll),
            _ => Refused(HeldTip(code) ?? L.MSG_CB_ErrorD),
        };
    }
}
