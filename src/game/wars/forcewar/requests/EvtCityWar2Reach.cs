namespace Vantor.Wars;

/// <summary>Arrival at the end of a walk. The server allows a second's slack before it answers -5.</summary>
public sealed class EvtCityWar2Reach : CW2Request
{
    private readonly int _city;
    private readonly Action<bool>? _callback;

    public EvtCityWar2Reach(int cityID, Action<bool>? callback)
        : base("union.reach")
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
                Map?.UpdateCityAppearance(_city, recolour: true);
                _callback?.Invoke(true);
                return;
            case Busy:
                var callback = _callback;
                DialogUI.InitSimpleA(
                    () => _ = new EvtCityWar2Reach(Data.mPlayerData?.mCurPosCityID ?? _city, callback),
                    L.CW_ReachCityError66
                );
                return;
            case -5:
                Tip(L.CW_ReachCityError05);
                Correct();
                break;
            case -4 or -3:
                Tip(L.CW_ReachCityError0304);
                Correct();
                break;
        }
        _callback?.Invoke(false);
    }

    /// <summary>Takes the server's position, unless it names no city of the map.</summary>
    private void Correct()
    {
        int pos = RecvData.GetInt("pos");
        if (Data.mPlayerData is { } me && Data.IsKnownCity(pos))
            me.mCurPosCityID = pos;
    }
}
