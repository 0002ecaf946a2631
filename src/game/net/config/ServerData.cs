namespace Vantor.Net;

/// <summary>One row of the server list.</summary>
public sealed class ServerData
{
    public string name = "";

    /// <summary>The id to log in with; <see cref="serverID"/> is the number shown.</summary>
    public int originalServerID;
    public int serverID;
    public int playerCount;

    /// <summary>0 when open, else negative.</summary>
    public int status;
    public int onlineCount;
    public string? subName;

    /// <summary>The player's character on this server, or null.</summary>
    public string? userName;
    public int exp;
    public int head;

    /// <summary>Null for an entry whose name is not of the form "name#number".</summary>
    public static ServerData? FromJson(JsonObject entry)
    {
        if (entry.GetString("name").Split('#') is not [var name, var number] || !int.TryParse(number, out var shownId))
            return null;
        var players = entry.GetInt("players");
        return new ServerData
        {
            name = name,
            serverID = shownId,
            originalServerID = entry.GetInt("server_id"),
            playerCount = Math.Max(players, 0),
            status = Math.Min(players, 0),
            onlineCount = entry.GetInt("online"),
            userName = entry.Has("username") ? entry.GetString("username") : null,
            exp = entry.GetInt("exp"),
            head = entry.GetInt("head"),
        };
    }
}
