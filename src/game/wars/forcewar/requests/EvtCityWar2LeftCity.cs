/*
 * Asks to leave a city and, when granted, writes the status and owner from the answer to the city
 * whose id was kept at construction. Known refusals become red tips, and any other code is refused
 * without a text.
 */
namespace Vantor.Wars;

/// <summary>Leaves the city; refused with the seconds left while enemies wait and the lock runs.</summary>
public sealed class EvtCityWar2LeftCity : CW2Request
{
    private readonly int _city;

    public EvtCityWar2LeftCity(int cityID, Action<CW2Reply>? answered)
        : base("union.leftCity", answered)
    {
        _city = cityID;
        AddData("city_id", cityID);
    }

    protected override CW2Reply Answer(int code)
    {
        if (code == 0)
        {
            Data.UpdateCityWithServerData(_city, RecvData.GetLong("status"), RecvData.GetInt("power_id", -1));
            return CW2Reply.Granted;
        }
        // The seconds left are never shown below zero: an "lcd" of 12 shows 12, and -3 shows 0.
        return code switch
        {
            -67 => RefusedRed(string.Format(L.CW_LeftCityCooldown, Math.Max(0, RecvData.GetInt("lcd")))),
            Locked => RefusedRed(L.CW_DisconnectWarning),
            Busy => RefusedRed(L.CW_ReachCityError66),
            -2 => RefusedRed(L.CW_LeftCityError02),
            -1 => RefusedRed(L.CW_LeftCityError01),
            _ => Refused(null),
        };
    }
}
