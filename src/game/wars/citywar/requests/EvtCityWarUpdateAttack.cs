namespace Vantor.Wars;

/// <summary>Tells the server that the city battle still runs; a refusal ends it as given up.</summary>
public sealed class EvtCityWarUpdateAttack : CommonWWWEvent
{
    public EvtCityWarUpdateAttack(int score, int star)
        : base("union.inAttack")
    {
        AddData("city_id", VZPlayerManager.instance.CityBattleCityData?.mCityId ?? 0);
        AddData("score", score);
        AddData("star", star);
    }

    public override void response(int code)
    {
        if (code == 0)
            return;
        if (QVCamera.instance.activeSceneManager is VZHighLimitSceneManger battle)
            battle.EndingBattle(true);
        CityWarTips.ShowError(code);
    }
}
