namespace Vantor.Wars;

/// <summary>One guild of a force's ranking, by its force-war medals.</summary>
public sealed class UnionRankData
{
    public int unionFlag;
    public int unionLevel;
    public string unionName = "";
    public string unionID = "";

    /// <summary>The guild's leader, or empty when the server names none.</summary>
    public string bossName = "";
    public int unionScore;
    public int serverIndex;

    public static UnionRankData Read(JsonObject row) =>
        new()
        {
            unionLevel = row.GetInt("level"),
            unionFlag = row.GetInt("flag"),
            unionScore = row.GetInt("score"),
            unionID = row.GetString("union_id"),
            unionName = row.GetString("name"),
            serverIndex = row.GetInt("server_id"),
            bossName = row.GetString("caesar"),
        };
}
