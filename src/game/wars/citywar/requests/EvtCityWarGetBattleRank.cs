/*
 * Requests a guild leaderboard for the current world and stores it in CityWarData. response drives
 * the steps: CreateData makes the array, ParseUnion fills one slot through Read, and Answered runs
 * at the end. EvtCityWarGetOccupyRank overrides the two hooks to fill its own board. On a refusal
 * or a missing list the board is not replaced and Answered does not run.
 */
namespace Vantor.Wars;

/// <summary>The guilds' battle board of the world on screen: defence taken this season.</summary>
public class EvtCityWarGetBattleRank : CommonWWWEvent
{
    /// <summary>Runs once the board is read; set before the request is packed.</summary>
    public Action? Answered { get; init; }

    public EvtCityWarGetBattleRank()
        : this("leaderboard.getCWBattle") { }

    protected EvtCityWarGetBattleRank(string api)
        : base(api) => AddData("map", CityWarData.Instance.mCurrentWorld?.mWorldId ?? 0);

    public override void response(int code)
    {
        base.response(code);
        if (code != 0 || GetArrayList("unions") is not { } rows)
            return;
        CreateData(rows.Count);
        // A row that is no object leaves its slot null, so the others keep their index and readers
        // must expect gaps.
        for (int i = 0; i < rows.Count; i++)
            if (rows[i] is JsonObject row)
                ParseUnion(row, i);
        Answered?.Invoke();
    }

    protected virtual void CreateData(int count) =>
        CityWarData.Instance.mBattleRanks = new CityWarData.CWEmpireBattleRank?[count];

    protected virtual void ParseUnion(JsonObject row, int index) =>
        CityWarData.Instance.mBattleRanks[index] = Read(row, new CityWarData.CWEmpireBattleRank());

    protected static T Read<T>(JsonObject row, T rank)
        where T : CityWarData.CWEmpireBattleRank
    {
        rank.mName = row.GetString("name");
        rank.mLevel = row.GetInt("level");
        rank.mBanner = row.GetInt("flag", 1);
        rank.mScore = row.GetInt("score");
        return rank;
    }
}
