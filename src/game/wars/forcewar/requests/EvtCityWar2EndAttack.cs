namespace Vantor.Wars;

/// <summary>Reports the end of a force-war fight: each side's remaining HP, of 10000.</summary>
public sealed class EvtCityWar2EndAttack : CW2Request
{
    private readonly Action<bool, int>? _callback;

    public EvtCityWar2EndAttack(int attackScore, int defendScore, Action<bool, int>? callback)
        : base("union.endPowerAttack")
    {
        _callback = callback;
        AddData("city_id", CityWar2Data.Instance.mPlayerData?.mCurPosCityID ?? 0);
        AddData("defend_uid", VZPlayerManager.instance.Opponent.GUID);
        AddData("attack_score", CW2HP.Clamp(attackScore));
        AddData("defend_score", CW2HP.Clamp(defendScore));
    }

    /// <summary>The battle screen showed the mask before sending.</summary>
    protected override void Answer(int code)
    {
        ProcessingMask.Hide();
        if (_callback is null)
            return;
        if (code == 0)
        {
            var me = VZPlayerManager.Me;
            me.CurMedalNum = RecvData.GetInt("total_score");
            me.TotleMedalNum = RecvData.GetInt("total");
            _callback(true, RecvData.GetInt("score"));
            return;
        }
        if (code == Busy)
            Tip(L.CW_ReachCityError66EA);
        _callback(false, 0);
    }
}
