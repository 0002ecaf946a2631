namespace Vantor.Wars;

/// <summary>Arrival at the end of a walk. The server allows a second's slack before it answers -5.</summary>
public sealed class EvtCityWar2Reach : CW2Request
{
    private readonly int _city;

    public EvtCityWar2Reach(int cityID, Action<CW2Reply>? answered)
        : base("union.reach", answered)
    {
        _city = cityID;
        AddData("city_id", cityID);
    }

    protected override CW2Reply Answer(int code)
    {
        switch (code)
        {
            case 0:
                Data.UpdateCityWithServerData(_city, RecvData.GetLong("status"), RecvData.GetInt("power_id", -1));
                return CW2Reply.Granted;
            case Busy:
                return Refused(L.CW_ReachCityError66, CW2Next.Retry);
            case -5:
                Correct();
                return Refused(L.CW_ReachCityError05);
            case -4 or -3:
                Correct();
                return Refused(L.CW_ReachCityError0304);
        }
        return Refused(null);
    }

    /// <summary>Takes the server's position, unless it names no city of the map.</summary>
    private void Correct()
    {
        int pos = RecvData.GetInt("pos");
        if (Data.mPlayerData is { } me && Data.IsKnownCity(pos))
            me.mCurPosCityID = pos;
    }
}
