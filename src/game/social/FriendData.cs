namespace Vantor.Social;

/// <summary>The friend list of this login, kept once the first full list has arrived.</summary>
[AutoRecycle]
public sealed class FriendData
{
    /// <summary>Friend requests are limited to one in this many seconds, from any panel.</summary>
    public const float RequestPause = 10;

    public string InviteCode = "";
    public readonly List<FriendRequest> Friends = [];
    public readonly List<FriendRequest> Requests = [];

    /// <summary>What the server announced; the entries themselves are fetched with the requests page.</summary>
    public int PendingRequests;

    /// <summary>Real time of the last full list; the largest float while a refresh is in flight.</summary>
    public double GetListTime;

    /// <summary>Real time since start-up, so a new run of the game must not inherit the last one's.</summary>
    public static double SendRequestTime = -RequestPause;

    public static void Clear() => SendRequestTime = -RequestPause;

    public void SortFriends() => Friends.Sort();

    // Entries go by id: a list answer replaces them all, while rows and answers still hold the ones before it.
    public void AddFriend(FriendRequest friend)
    {
        RemoveFriend(friend.Id);
        Friends.Add(friend);
        SortFriends();
    }

    public bool RemoveFriend(string id) => Friends.RemoveAll(known => known.Id == id) > 0;

    /// <summary>
    /// A list answer asked before the request was spent takes the loaded requests away while its count still holds
    /// this one, so one not found lowers the count.
    /// </summary>
    public void SpendRequest(string id)
    {
        if (Requests.RemoveAll(ask => ask.Id == id) > 0)
            PendingRequests = Requests.Count;
        else
            PendingRequests = Math.Max(0, PendingRequests - 1);
    }

    public IEnumerable<string> FriendIds => Friends.Select(friend => friend.Id);
}

/// <summary>A friend, or someone who asks to be one.</summary>
public sealed class FriendRequest : GuildBaseInfo, IComparable<FriendRequest>, PopupMenu.IData, PopupMenu.IDetailData
{
    public const int Online = -1;

    public string Id = "";

    /// <summary>The portrait that a player without one of his own shows.</summary>
    public const int DefaultAvatar = 3001;

    public int Avatar = DefaultAvatar;
    public int Exp;
    public string Name = "";
    public int Point;
    public int FriendBattleFlag;
    public int League;

    /// <summary><see cref="Online"/>, or the server time of the last activity (friends) or of the request.</summary>
    public int Time;

    public int Level => QVUtility.PlayerExp2Level(Exp);

    public string PlayerId => Id;
    public string PlayerName => Name;
    public int PlayerLevel => Level;
    public GuildBaseInfo? Empire => string.IsNullOrEmpty(UnionID) ? null : this;
    public QVObjectID PlayerIcon => (QVObjectID)Avatar;
    public int PlayerLeague => League;

    public int CompareTo(FriendRequest? other) => (other?.Point ?? 0).CompareTo(Point);

    public static FriendRequest Decode(JsonObject entry)
    {
        var friend = new FriendRequest
        {
            Id = entry.GetString("uid"),
            Avatar = entry.GetInt("head", DefaultAvatar),
            Exp = entry.GetInt("exp"),
            Name = entry.GetString("nickname"),
            UnionID = entry.GetString("union_id"),
            Point = entry.GetInt("achieve_point"),
            League = Math.Max(0, entry.GetInt("league")),
            FriendBattleFlag = entry["fmt"] switch
            {
                null => 0,
                "" => 2,
                var value => JsonValue.ToInt(value, 0),
            },
        };
        if (!string.IsNullOrEmpty(friend.UnionID))
            (friend.BannerId, friend.UnionName) = (entry.GetInt("flag"), entry.GetString("union_name"));
        friend.Time = entry.Has("status")
            ? entry.GetInt("status") == 1
                ? Online
                : entry.GetInt("left_ts")
            : entry.GetInt("time");
        return friend;
    }
}
