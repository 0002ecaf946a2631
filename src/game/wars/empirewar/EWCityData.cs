namespace Vantor.Wars;

/// <summary>One castle: a member's village on the war map.</summary>
public sealed class EWCityData
{
    public const int MaxStars = 3;

    public string playerName = "";
    public int playerID;
    public int logoID;

    public int homeLevel = 1;
    public int lostStar;

    /// <summary>Room left in the garrison; 0 when it is full.</summary>
    public int CastleSpace;

    /// <summary>Server time at which the raid now running on it ends; -1 when none runs.</summary>
    public long beAttacked = -1;

    public int ShownStars => Math.Clamp(lostStar, 0, MaxStars);

    public static EWCityData Parse(JsonObject entry)
    {
        int town = entry.GetInt("town");
        return new()
        {
            homeLevel = town == 0 ? 1 : town,
            playerID = entry.GetInt("id"),
            playerName = entry.GetString("name"),
            logoID = entry.GetInt("head"),
            CastleSpace = entry.GetInt("castle_r"),
            lostStar = entry.GetInt("lost_star"),
            beAttacked = entry.Has("beattack") ? entry.GetLong("beattack") : -1,
        };
    }
}

/// <summary>The summary of a finished war.</summary>
public sealed class EmpireWarHistory
{
    public string matchID = "";
    public int time;
    public int scale;
    public int our_star;
    public float our_destroy;
    public int our_score;
    public string op_id = "";
    public string op_name = "";
    public int op_flag;
    public int op_star;
    public float op_destroy;
    public int op_score;
    public int op_server;

    /// <summary>"our" won, "op" lost, anything else a draw.</summary>
    public string result = "";

    public static EmpireWarHistory Parse(JsonObject entry) =>
        new()
        {
            matchID = entry.GetString("match_id"),
            our_star = entry.GetInt("our_star"),
            our_destroy = entry.GetFloat("our_destroy"),
            our_score = entry.GetInt("our_score"),
            op_id = entry.GetString("op_id"),
            op_name = entry.GetString("op_name"),
            op_flag = entry.GetInt("op_flag"),
            op_star = entry.GetInt("op_star"),
            op_destroy = entry.GetFloat("op_destroy"),
            op_score = entry.GetInt("op_score"),
            op_server = entry.GetInt("op_server"),
            result = entry.GetString("winner"),
            time = entry.GetInt("t"),
        };
}

/// <summary>A player that the logs of a past war name.</summary>
public sealed class EWHistoryLogPlayer
{
    public string uid = "";
    public string name = "";
    public int head;

    /// <summary>He fought on the player's side.</summary>
    public bool isFriend;

    public static EWHistoryLogPlayer Parse(JsonObject entry) =>
        new()
        {
            uid = entry.GetString("uid"),
            name = entry.GetString("name"),
            head = entry.GetInt("head"),
            isFriend = entry.GetBool("friend"),
        };
}
