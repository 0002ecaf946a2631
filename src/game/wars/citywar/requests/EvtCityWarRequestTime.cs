namespace Vantor.Wars;

/// <summary>Asks whether a war runs (-1) or is due (-2), with the end of the phase and of the season.</summary>
public sealed class EvtCityWarRequestTime : CommonWWWEvent
{
    private readonly Action? mCallback;

    public EvtCityWarRequestTime(Action? callback)
        : base("union.getNextTime")
    {
        mCallback = callback;
        // The map shows "Processing..." until the answer comes.
        SetStatus(CityWarData.Status.Require);
    }

    public override void response(int code)
    {
        var data = CityWarData.Instance;
        var status = code switch
        {
            -1 => CityWarData.Status.War,
            -2 => CityWarData.Status.Ready,
            _ => CityWarData.Status.Disabled,
        };
        if (status != CityWarData.Status.Disabled)
        {
            data.mCurrentEndTime = GetLongOr("end_ts", data.mCurrentEndTime);
            data.mSeasonEndTime = GetLongOr("season_end", data.mSeasonEndTime);
        }
        SetStatus(status);
    }

    private long GetLongOr(string key, long fallback) => JsonValue.ToLong(RecvData[key], fallback);

    private void SetStatus(CityWarData.Status status)
    {
        var data = CityWarData.Instance;
        if (data.mStatus == status)
            return;
        data.mStatus = status;
        if (IsValidCallback(mCallback))
            mCallback();
    }
}
