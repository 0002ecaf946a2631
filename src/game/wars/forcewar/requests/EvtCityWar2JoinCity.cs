namespace Vantor.Wars;

/// <summary>Joins the city the player stands in, as an attacker or a defender by its owner.</summary>
public sealed class EvtCityWar2JoinCity : CW2Request
{
    private readonly int _city;
    private readonly Action<bool, int>? _callback;

    public EvtCityWar2JoinCity(int cityID, Action<bool, int>? callback)
        : base("union.joinCity", masked: true)
    {
        (_city, _callback) = (cityID, callback);
        AddData("city_id", cityID);
    }

    protected override void Answer(int code)
    {
        switch (code)
        {
            case 0:
                break;
            case Busy:
                Tip(L.CW_ReachCityError66);
                break;
            case Locked:
                Tip(L.CW_DisconnectWarning);
                return;
            case -4:
                Tip(string.Format(L.CW_JoinCityError04, 50));
                break;
        }
        _callback?.Invoke(code == 0, _city);
    }
}
