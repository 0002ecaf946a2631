/*
 * Answers a tap on a city's log button by asking the server or by showing the logs already held,
 * as the request time kept in the city's data decides.
 */
namespace Vantor.Wars;

/// <summary>Opens a city's log; it is fetched at most once in 20 seconds.</summary>
public sealed class CWCityOperationButtonViewLog : CWCityOperationButton
{
    private const long Fresh = 20;

    public override void Init(CWCity city)
    {
        base.Init(city);
        Enable();
    }

    public override void OnClick()
    {
        // Taken at the tap, so the reply still serves this city if the button is set up for
        // another meanwhile.
        var city = mCity;
        var data = city.m_Data;
        var map = Map;
        long now = QVGlobal.ServerTimeStamp;
        // After a request at 100, taps up to 120 use the stored logs, if any; 121 asks again.
        if (now - data.mLastRequestLogTime > Fresh)
        {
            data.mLastRequestLogTime = now;
            _ = new EvtCityWarGetLog(
                data,
                (_, shown) =>
                {
                    if (!shown)
                        PopupTips.PushRed(L.CW_ERR_TAXNOTHING);
                    else if (map.Alive())
                        map.OnLogReceived(city);
                }
            );
        }
        else if (data.mLogs is not null)
            map.OnLogReceived(city);
    }
}
