namespace Vantor.Wars;

/// <summary>Asks who holds a city, to visit his village; the answer gets his uid, or "" for a city without one.</summary>
public sealed class EvtCityWarVisitOwner : CommonWWWEvent
{
    private readonly Action<string> _answered;

    public EvtCityWarVisitOwner(int cityId, Action<string> answered)
        : base("union.getCityOwnerId")
    {
        _answered = answered;
        AddData("city_id", cityId);
    }

    public override void response(int code)
    {
        base.response(code);
        _answered(code == 0 ? JsonValue.ToText(RecvData["uid"], "") : "");
    }
}
