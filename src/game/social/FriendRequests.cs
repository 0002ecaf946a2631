namespace Vantor.Social;

/// <summary>The friend list, or with an id callback the friends' ids alone (answered from the kept list if any).</summary>
public sealed class EvtFriendGetList : CommonWWWEvent
{
    private readonly Action? _listed;
    private readonly Action<string[]?>? _ids;
    private readonly Action? _failed;
    private readonly double _previousListTime;

    public EvtFriendGetList(Action listed, double previousListTime = 0)
        : base("invite.getFriends")
    {
        (_listed, _previousListTime) = (listed, previousListTime);
        ProcessingMask.Show();
    }

    private EvtFriendGetList(Action<string[]?> ids, Action? failed)
        : base("invite.getFriends")
    {
        (_ids, _failed) = (ids, failed);
        AddData("vo", 1);
    }

    /// <summary>The friends' ids, at once from the kept list, else from the server.</summary>
    public static void GetIds(Action<string[]?> ids, Action? failed = null)
    {
        if (VZPlayerManager.instance.FriendData is { } data)
            ids([.. data.FriendIds]);
        else
            _ = new EvtFriendGetList(ids, failed);
    }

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
        ProcessingMask.Hide();
        if (code != 0)
        {
            // A failed refresh must not leave the list frozen for the rest of the login.
            if (VZPlayerManager.instance.FriendData is { } kept)
                kept.GetListTime = _previousListTime;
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
        _listed!();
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

/// <summary>The entries of the pending requests.</summary>
public sealed class EvtFriendGetRequests : CommonWWWEvent
{
    public EvtFriendGetRequests()
        : base("invite.getRequests") => ProcessingMask.Show();

    public override void response(int code)
    {
        ProcessingMask.Hide();
        if (RecvData.GetList("requests") is null || VZPlayerManager.instance.FriendData is not { } data)
            return;
        var asks = RecvData.GetObjects("requests").Select(FriendRequest.Decode).Where(EvtFriendGetList.HasId);
        data.Requests.Clear();
        data.Requests.AddRange(asks);
        data.Requests.Sort();
        data.PendingRequests = data.Requests.Count;
        FriendListUI.GotRequests();
    }
}

/// <summary>Asks a player for friendship by his friend code or his id; one who had asked already is a friend at once.</summary>
public sealed class EvtFriendRequest : CommonWWWEvent
{
    public EvtFriendRequest(string code)
        : base("invite.addFriend")
    {
        FriendData.SendRequestTime = Time.Real;
        AddData("invite_code", code);
    }

    public override void response(int code)
    {
        switch (code)
        {
            case 0 when RecvData.GetObject("friend") is { } entry:
                FriendListUI.Befriended(FriendRequest.Decode(entry));
                PopupTips.Push(L.OM_INVI_NOWF);
                break;
            case 0:
                PopupTips.Push(L.OM_INVREQ_SENT);
                break;
            case -3:
                PopupTips.PushRed(L.OM_INVI_MAXI);
                break;
            case -4:
                PopupTips.Push(L.OM_INVAYF);
                break;
            case -6:
                PopupTips.PushRed(L.OM_INVI_NSameServer);
                break;
            case -7:
                PopupTips.PushRed(L.OM_INVI_MAXR);
                break;
            default:
                PopupTips.PushRed(string.Format(L.OM_INVI_REQF, -code));
                break;
        }
    }
}

public sealed class EvtFriendDelete : CommonWWWEvent
{
    private readonly FriendRequest _friend;

    public EvtFriendDelete(FriendRequest friend)
        : base("invite.removeFriend")
    {
        _friend = friend;
        AddData("friend_uid", friend.Id);
        ProcessingMask.Show();
    }

    public override void response(int code)
    {
        ProcessingMask.Hide();
        if (code != 0)
        {
            PopupTips.PushRed(L.OM_DeleteFriendFail);
            return;
        }
        FriendListUI.DeleteFriend(_friend);
        PopupTips.Push(L.OM_DeleteFriendSuc);
    }
}

/// <summary>Accepts or refuses a request. Whatever the answer, the request is spent.</summary>
public sealed class EvtFriendRequestOp : CommonWWWEvent
{
    private readonly FriendRequest _asker;
    private readonly bool _accept;

    public EvtFriendRequestOp(FriendRequest asker, bool accept)
        : base("invite.requestOp")
    {
        (_asker, _accept) = (asker, accept);
        AddData("uid", asker.Id);
        AddData("accept", accept ? 1 : 2);
        ProcessingMask.Show();
    }

    public override void response(int code)
    {
        ProcessingMask.Hide();
        switch (code)
        {
            case 0 or -1:
                break;
            case -7:
                PopupTips.PushRed(L.OM_INVI_MAXI);
                break;
            case -8:
                PopupTips.PushRed(L.OM_INVI_MAXF);
                break;
            default:
                PopupTips.PushRed(string.Format(L.OM_INVI_ACCF, -code));
                break;
        }
        FriendListUI.FriendRequestOp(_asker, _accept && code == 0);
    }
}
