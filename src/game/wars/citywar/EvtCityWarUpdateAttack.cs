namespace Vantor.Wars;

/// <summary>Tells the server that the attack on the city still runs, and how far it has come.</summary>
public sealed class EvtCityWarUpdateAttack : CommonWWWEvent
{
    private readonly Action<int>? _answered;

    public EvtCityWarUpdateAttack(int score, int star, Action<int>? answered = null)
        : base("union.inAttack")
    {
        _answered = answered;
        AddData("city_id", VZPlayerManager.instance.CityBattleCityData?.mCityId ?? 0);
        AddData("score", score);
        AddData("star", star);
    }

    public override void response(int code) => _answered?.Invoke(code);
}
