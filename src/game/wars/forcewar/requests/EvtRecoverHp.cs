namespace Vantor.Wars;

/// <summary>Buys back full HP with diamonds at the home city.</summary>
public sealed class EvtRecoverHp : CW2Request
{
    private readonly Action<bool>? _callback;

    public EvtRecoverHp(Action<bool>? callback)
        : base("union.recoverHp", masked: true) => _callback = callback;

    protected override void Answer(int code)
    {
        switch (code)
        {
            case 0:
                VZPlayerManager.Me.InitGem(GemTotal(RecvData.GetInt("gem")));
                (Data.mPlayerData ??= new CW2PlayerData()).ReportHP(
                    RecvData.GetLong("hp"),
                    CW2HP.ReportTime(RecvData, "rc_ts", CityWar2Data.Now)
                );
                Map?.UpdateStatusNow();
                Map?.UpdateChoiceCityMyHp();
                _callback?.Invoke(true);
                return;
            case Locked:
                Tip(L.CW_DisconnectWarning);
                return;
            case Busy:
                Tip(L.CW_ReachCityError66);
                break;
            default:
                Tip(L.CW_RecoverHpError);
                break;
        }
        _callback?.Invoke(false);
    }
}
