namespace Vantor.Wars;

/// <summary>The phase and season clock. <c>changed</c> runs only when the phase changes.</summary>
public sealed class EvtCityWar2RequestTime(Action<CW2Reply>? answered, Action? changed = null)
    : CW2Request("union.getPowerTimes", answered)
{
    protected override CW2Reply Answer(int code)
    {
        var data = Data;
        // A failed reply carries no times; storing its zeros would end the season on the next tick.
        if (code != 0)
            return Refused(null, CW2Next.Leave);
        data.mBattleEndTime = RecvData.GetLong("end_ts");
        data.mWarEndTime = RecvData.GetLong("power_ts");
        switch (RecvData.GetInt("power_ts_status"))
        {
            case 1:
                return Refused(string.Format(L.CW_GetCitysError02, Until(data.mWarEndTime)), CW2Next.Leave);
            case -1:
                return Refused(L.CW_GetCitysError01, CW2Next.Leave);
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
        bool wasChanged = data.mWarStatus != status;
        // A pause that follows a battle comes after its end, whatever the tasks' answer said before it.
        data.mBattleEnded |= data.mWarStatus == CityWar2Data.Status.War && status == CityWar2Data.Status.Ready;
        data.mWarStatus = status;
        if (wasChanged)
            changed?.Invoke();
        return status == CityWar2Data.Status.Disabled ? Refused(L.CW_GetCitysError01, CW2Next.Leave) : CW2Reply.Granted;
    }
}
