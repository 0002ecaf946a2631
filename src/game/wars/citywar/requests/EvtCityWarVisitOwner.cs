namespace Vantor.Wars;

/// <summary>Asks who holds a city, to visit his village; a city without a holder answers an empty uid.</summary>
public sealed class EvtCityWarVisitOwner : CommonWWWEvent
{
    public EvtCityWarVisitOwner(int cityId)
        : base("union.getCityOwnerId") => AddData("city_id", cityId);

    public override void response(int code)
    {
        base.response(code);
        if (code == 0 && JsonValue.ToText(RecvData["uid"], "") is { Length: > 0 } uid)
            VZGameManager.instance.BuildToFriend(uid, (int)VisitKind.CityWar);
        else
            CloudFadeUI.instance.FadeOut();
    }
}
