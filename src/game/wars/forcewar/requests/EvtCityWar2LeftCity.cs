namespace Vantor.Wars;

/// <summary>Leaves the city; refused with the seconds left while enemies wait and the lock runs.</summary>
public sealed class EvtCityWar2LeftCity : CW2Request
{
    private readonly int _city;
    private readonly Action<bool>? _callback;

    public EvtCityWar2LeftCity(int cityID, Action<bool>? callback)
        : base("union.leftCity", masked: true)
    {
        (_city, _callback) = (cityID, callback);
        AddData("city_id", cityID);
    }

    protected override void Answer(int code)
    {
        switch (code)
        {
            case 0:
                Data.UpdateCityWithServerData(_city, RecvData.GetLong("status"), RecvData.GetInt("power_id", -1));
                _callback?.Invoke(true);
                return;
            case -67:
                RedTip(string.Format(L.CW_LeftCityCooldown, Math.Max(0, RecvData.GetInt("lcd"))));
                return;
            case Locked:
                RedTip(L.CW_DisconnectWarning);
                return;
            case Busy:
                RedTip(L.CW_ReachCityError66);
                break;
            case -2:
                RedTip(L.CW_LeftCityError02);
                break;
            case -1:
                RedTip(L.CW_LeftCityError01);
                break;
        }
        _callback?.Invoke(false);
    }
}
