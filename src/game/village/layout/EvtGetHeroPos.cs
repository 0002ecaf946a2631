namespace Quorvane;

/// <summary>Fetches where the heroes stand in a saved layout, and carries that layout's buildings to the reply.</summary>
public sealed class EvtGetHeroPos : WWWMessage
{
    private const int HeroesFlag = 2;

    private readonly JsonObject _bds;

    public EvtGetHeroPos(JsonObject bds, int id)
        : base("api.getRoleVar")
    {
        _bds = bds;
        AddData("var_flag", HeroesFlag);
        AddData("li", id);
    }

    public JsonObject getData()
    {
        if (GetInteger("code") != 0)
            return _bds;
        foreach (JsonObject entry in RecvData.GetObjects("hero_list"))
            if (VZPlayerManager.Me.heroDict.TryGetValue((QVObjectID)entry.GetInt("hero_id"), out HeroData? hero))
                hero.defenceEditPos = entry.GetInt("position");
        return _bds;
    }
}
