namespace Vantor.Events;

// TODO(events): the activities' own ranks build on these two.
/// <summary>One entry of a leaderboard.</summary>
public class CommonRankPlayer
{
    public int Rank;
    public long Score;
    public int Head;
    public string UID = "";
    public string Name = "";
    public string? UnionID;
    public string UnionName = "";
    public int BannerId;
    public int Exp;

    public bool HasGuild => !string.IsNullOrEmpty(UnionID);

    public static CommonRankPlayer Parse(JsonObject table)
    {
        var entry = new CommonRankPlayer
        {
            Rank = table.GetInt("rank"),
            Score = table.GetLong("score"),
            Head = table.GetInt("head"),
            UID = table.GetString("uid"),
            Name = table.GetString("nickname"),
        };
        if (table.Has("union_id"))
            (entry.UnionID, entry.UnionName, entry.BannerId) = (
                table.GetString("union_id"),
                table.GetString("name"),
                table.GetInt("flag")
            );
        entry.Exp = table.GetInt("exp");
        return entry;
    }
}

/// <summary>Turns a leaderboard list into entries.</summary>
public static class ActivityRankPlayer
{
    /// <summary>Finds the local player's rank among them too, 0 when absent.</summary>
    public static void ToRankPlayers(JsonList list, out int myRank, out CommonRankPlayer[] entries)
    {
        entries = [.. list.OfType<JsonObject>().Select(CommonRankPlayer.Parse)];
        string me = VZPlayerManager.Me.GUID;
        myRank = Array.Find(entries, entry => entry.UID == me)?.Rank ?? 0;
    }
}
