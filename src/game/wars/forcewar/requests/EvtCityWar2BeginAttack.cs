namespace Vantor.Wars;

/// <summary>Starts a fight against a player waiting in the same city.</summary>
public sealed class EvtCityWar2BeginAttack : CW2Request
{
    private readonly string _defender;
    private readonly Action<bool>? _callback;

    public EvtCityWar2BeginAttack(int cityID, string defendUid, Action<bool>? callback)
        : base("union.attack", masked: true)
    {
        (_defender, _callback) = (defendUid, callback);
        AddData("city_id", cityID);
        AddData("defend_uid", defendUid);
    }

    protected override void Answer(int code)
    {
        switch (code)
        {
            case 0:
                if (Data.mPlayerData is { } me)
                {
                    me.mCurHP = CW2HP.Clamp(RecvData.GetLong("hp"));
                    me.mEnemyHP = CW2HP.Clamp(RecvData.GetLong("defend_hp"));
                }
                VZPlayerManager.instance.Opponent.GUID = _defender;
                _callback?.Invoke(true);
                break;
            case Busy:
                Tip(L.CW_ReachCityError66);
                break;
            case Locked:
                Tip(L.CW_DisconnectWarning);
                break;
            case -5:
                Tip(string.Format(L.CW_JoinCityError04, 30));
                break;
            case -4 or -3:
                Tip(L.CW_LeftCityError01);
                break;
            case -2:
                Tip(L.CW_AttackCityError02);
                Map?.UpdateCurrentCityNow();
                break;
            case -1:
                Tip(L.CW_AttackCityError01);
                Map?.UpdateCurrentCityNow();
                break;
            default:
                Tip(L.MSG_CB_ErrorD);
                _callback?.Invoke(false);
                break;
        }
    }
}
