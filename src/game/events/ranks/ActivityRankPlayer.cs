namespace Vantor.Events;

/// <summary>One row of a leaderboard: a player, or a guild on a board that ranks guilds.</summary>
public class ActivityRankPlayer : GuildBaseInfo
{
    public int Rank;
    public int Score;

    /// <summary>The portrait, or the banner of a guild row.</summary>
    public QVObjectID Head;
    public string UID = "";
    public string Name = "";

    public bool HasGuild => !string.IsNullOrEmpty(UnionID);

    public virtual void Parse(JsonObject table)
    {
        (Rank, Score, Head) = (table.GetInt("rank"), table.GetInt("score"), (QVObjectID)table.GetInt("head"));
        (UID, Name) = (table.GetString("uid"), table.GetString("nickname"));
        if (table.Has("union_id"))
            (UnionID, UnionName, BannerId) = (
                table.GetString("union_id"),
                table.GetString("name"),
                table.GetInt("flag")
            );
    }

    /// <summary>Rows in list order; the local player's rank when among them, else <paramref name="myRank"/> as it was.</summary>
    public static void ToRankPlayers<T>(JsonList list, ref int myRank, out T[] players)
        where T : ActivityRankPlayer, new()
    {
        players =
        [
            .. list.OfType<JsonObject>()
                .Select(table =>
                {
                    var row = new T();
                    row.Parse(table);
                    return row;
                }),
        ];
        string me = VZPlayerManager.Me.GUID;
        if (Array.Find(players, row => row.UID == me) is { } mine)
            myRank = mine.Rank;
    }

    public static void ToRankPlayers(JsonList list, ref int myRank, out ActivityRankPlayer[] players) =>
        ToRankPlayers<ActivityRankPlayer>(list, ref myRank, out players);
}

/// <summary>A leaderboard row that also shows the player's level.</summary>
public sealed class CommonRankPlayer : ActivityRankPlayer
{
    public int Exp;

    public override void Parse(JsonObject table)
    {
        base.Parse(table);
        Exp = table.GetInt("exp");
    }
}
