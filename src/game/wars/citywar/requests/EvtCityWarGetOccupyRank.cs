namespace Vantor.Wars;

/// <summary>The guilds' occupation board: seconds held this season, and the city each holds.</summary>
public sealed class EvtCityWarGetOccupyRank : EvtCityWarGetBattleRank
{
    public EvtCityWarGetOccupyRank()
        : base("leaderboard.getCWOccupy") { }

    protected override void CreateData(int count) =>
        CityWarData.Instance.mOccupyRanks = new CityWarData.CWEmpireOccupyRank?[count];

    protected override void ParseUnion(JsonObject row, int index)
    {
        var rank = Read(row, new CityWarData.CWEmpireOccupyRank());
        rank.mExtra = row.GetInt("extra");
        CityWarData.Instance.mOccupyRanks[index] = rank;
    }
}
