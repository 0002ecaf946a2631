namespace Vantor.Wars;

/// <summary>Joins the city the player stands in, as an attacker or a defender by its owner.</summary>
public sealed class EvtCityWar2JoinCity : CW2Request
{
    public EvtCityWar2JoinCity(int cityID, Action<CW2Reply>? answered)
        : base("union.joinCity", answered) => AddData("city_id", cityID);

    protected override CW2Reply Answer(int code) =>
        code switch
        {
            0 => CW2Reply.Granted,
            -4 => Refused(string.Format(L.CW_JoinCityError04, 50)),
            _ => Refused(HeldTip(code)),
        };
}
