namespace Vantor.Social;

/// <summary>
/// The friend list, whose callback gets the code, or with an id callback the friends' ids alone.
/// </summary>
public sealed class EvtFriendGetList : CommonWWWEvent
{
    private readonly Action<int>? _listed;
    private readonly Action<string[]?>? _ids;
    private readonly Action? _failed;
    private readonly double _previousListTime;

    public EvtFriendGetList(Action<int> listed, double previousListTime = 0)
        : base("invite.getFriends") => (_listed, _previousListTime) = (listed, previousListTime);

    private EvtFriendGetList(Action<string[]?> ids, Action? failed)
        : base("invite.getFriends")
    {
        (_ids, _failed) = (ids, failed);
        AddData("vo", 1);
    }

    /// <summary>
    /// The friends' ids as the server holds them: the kept list may predate a request that the other side accepted.
    /// </summary>
    public static void GetIds(Action<string[]?> ids, Action? failed = null) => _ = new EvtFriendGetList(ids, failed);

    public override void response(int code)
    {
        if (_ids is not null)
        {
            if (code == 0)
            {
                VZPlayerManager.Me.InitTryOption(GetInteger("fmt"));
                _ids(ParseIds(GetString("invite")));
            }
            else
                _failed?.Invoke();
            return;
        }
        if (code != 0)
        {
            // A failed refresh must not leave the list frozen for the rest of the login.
            if (VZPlayerManager.instance.FriendData is { } kept)
                kept.GetListTime = _previousListTime;
            _listed!(code);
            return;
        }
        VZPlayerManager.Me.InitTryOption(GetInteger("fmt"));
        var data = VZPlayerManager.instance.FriendData ??= new FriendData();
        data.Friends.Clear();
        data.Requests.Clear();
        data.InviteCode = GetString("invite_code");
        data.Friends.AddRange(RecvData.GetObjects("friends").Select(FriendRequest.Decode).Where(HasId));
        data.SortFriends();
        data.PendingRequests = GetInteger("reqc");
        _listed!(code);
        data.GetListTime = Time.Real;
    }

    /// <summary>"count#id:x|id:x": pieces of exactly two parts give an id; a leading "#" gives none.</summary>
    public static string[]? ParseIds(string invite)
    {
        int hash = invite.IndexOf('#');
        if (hash <= 0)
            return null;
        string[] ids =
        [
            .. invite[(hash + 1)..]
                .Split('|')
                .Select(piece => piece.Split(':'))
                .Where(parts => parts.Length == 2)
                .Select(parts => parts[0]),
        ];
        return ids.Length == 0 ? null : ids;
    }

    internal static bool HasId(FriendRequest entry) => entry.Id.Length > 0;
}

/// <summary>The entries of the pending requests; the callback gets whether they were stored.</summary>
public sealed class EvtFriendGetRequests : CommonWWWEvent
{
    private readonly Action<bool> _stored;

    public EvtFriendGetRequests(Action<bool> stored)
        : base("invite.getRequests") => _stored = stored;

    public override void response(int code)
    {
        if (RecvData.GetList("requests") is null || VZPlayerManager.instance.FriendData is not { } data)
        {
            _stored(false);
            return;
        }
        var asks = RecvData.GetObjects("requests").Select(FriendRequest.Decode).Where(EvtFriendGetList.HasId);
        data.Requests.Clear();
        data.Requests.AddRange(asks);
        data.Requests.Sort();
        data.PendingRequests = data.Requests.Count;
        _stored(true);
    }
}

/// <summary>
/// Asks a player for friendship by his friend code or his id; one who had asked already is a friend at once, and the
/// callback gets him with the code.
/// </summary>
public sealed class EvtFriendRequest : CommonWWWEvent
{
    private readonly Action<int, FriendRequest?> _answered;

    public EvtFriendRequest(string code, Action<int, FriendRequest?> answered)
        : base("invite.addFriend")
    {
        _answered = answered;
        FriendData.SendRequestTime = Time.Real;
        AddData("invite_code", code);
    }

    public override void response(int code) =>
        _answered(code, code == 0 && RecvData.GetObject("friend") is { } entry ? FriendRequest.Decode(entry) : null);
}

/// <summary>Ends a friendship; the callback gets whether the server did.</summary>
public sealed class EvtFriendDelete : CommonWWWEvent
{
    private readonly Action<bool> _answered;

    public EvtFriendDelete(FriendRequest friend, Action<bool> answered)
        : base("invite.removeFriend")
    {
        _answered = answered;
        AddData("friend_uid", friend.Id);
    }

    public override void response(int code) => _answered(code == 0);
}

/// <summary>
/// Accepts or refuses a request; the callback gets the code, and for an accepted one the new friend as the list has him
/// (whether he is on, rather than when he asked). Whatever the answer, the request is spent.
/// </summary>
public sealed class EvtFriendRequestOp : CommonWWWEvent
{
    private readonly Action<int, FriendRequest?> _answered;

    public EvtFriendRequestOp(FriendRequest asker, bool accept, Action<int, FriendRequest?> answered)
        : base("invite.requestOp")
    {
        _answered = answered;
        AddData("uid", asker.Id);
        AddData("accept", accept ? 1 : 2);
    }

    public override void response(int code) =>
        _answered(code, code == 0 && RecvData.GetObject("friend") is { } entry ? FriendRequest.Decode(entry) : null);

    public static string? Refusal(int code) =>
        code switch
        {
            0 or -1 => null,
            -7 => L.OM_INVI_MAXI,
            -8 => L.OM_INVI_MAXF,
            _ => string.Format(L.OM_INVI_ACCF, -code),
        };
}
