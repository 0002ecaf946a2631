namespace Vantor.Wars;

/// <summary>The phase and season clock. The callback runs only when the phase changes.</summary>
public sealed class EvtCityWar2RequestTime : CW2Request
{
    private readonly Action? _callback;

    public EvtCityWar2RequestTime(Action? callback)
        : base("union.getPowerTimes") => _callback = callback;

    protected override void Answer(int code)
    {
        var data = Data;
        if (code != 0)
        {
            // A failed reply carries no times; storing its zeros would end the season on the next tick.
            BackToChooser();
            return;
        }
        data.mBattleEndTime = RecvData.GetLong("end_ts");
        data.mWarEndTime = RecvData.GetLong("power_ts");
        switch (RecvData.GetInt("power_ts_status"))
        {
            case 1:
                Tip(string.Format(L.CW_GetCitysError02, Until(data.mWarEndTime)));
                BackToChooser();
                return;
            case -1:
                Tip(L.CW_GetCitysError01);
                BackToChooser();
                return;
        }
        var status =
            data.mWarEndTime == -1
                ? CityWar2Data.Status.Disabled
                : RecvData.GetInt("status") switch
                {
                    -2 => CityWar2Data.Status.Ready,
                    -1 => CityWar2Data.Status.War,
                    // Any other phase would leave the map waiting with HP and polls stopped.
                    _ => CityWar2Data.Status.Disabled,
                };
        bool changed = data.mWarStatus != status;
        // A pause that follows a battle comes after its end, whatever the tasks' answer said before it.
        data.mBattleEnded |= data.mWarStatus == CityWar2Data.Status.War && status == CityWar2Data.Status.Ready;
        data.mWarStatus = status;
        if (changed)
            _callback?.Invoke();
        if (status == CityWar2Data.Status.Disabled)
        {
            Tip(L.CW_GetCitysError01);
            BackToChooser();
        }
    }
}
