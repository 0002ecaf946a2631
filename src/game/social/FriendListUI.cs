namespace Vantor.Social;

/// <summary>The friends, the requests to become one, and the panel that asks by code.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class FriendListUI : WyxUIBase
{
    private const float RefreshPause = 30;
    private static FriendListUI? _instance;

    private ThemeButton _add = null!;
    private ThemeButton _refresh = null!;
    private ThemeButton _return = null!;
    private Badge _badge = null!;
    private UILabelEx _code = null!;
    private UILabelEx _count = null!;
    private ScrollList _list = null!;
    private CheckBox _option = null!;
    private bool _isInited;
    private PopupMenu? _menu;
    private SceneObject _popVisit = null!;
    private double _nextAsk;

    /// <summary>The server time from which the next friendly battle may start.</summary>
    private int mTime;

    public int NextTime => mTime;

    public static FriendListUI? instance => WyxUIUtility.GetWindow(ref _instance, "Friend");

    private static FriendData? Data => VZPlayerManager.instance.FriendData;

    private static int FriendMax => GameSettingAssets.Instance.FriendMax;

    /// <summary>Which page shows: the friends page has the add button.</summary>
    private bool OnFriendsPage => _add.Object.ActiveSelf;

    public static void Display()
    {
        if (instance is not { } window)
            return;
        window.Open(closeOther: true);
        if (Data is { } data)
            window.ShowFriendsOrAsk(data);
        else
            window.Init();
    }

    /// <summary>
    /// Nothing tells the client that a friend accepted, so a list older than the refresh pause is asked again when the
    /// window opens or comes back to the friends; a newer one shows as it is.
    /// </summary>
    private void ShowFriendsOrAsk(FriendData data)
    {
        if (Time.Real - data.GetListTime < RefreshPause)
        {
            ShowFriends(data);
            return;
        }
        double previous = data.GetListTime;
        data.GetListTime = double.MaxValue;
        Init(previous);
    }

    /// <summary>
    /// An open list asks again quietly at every refresh pause, since one who accepts is told to nobody else; it is
    /// drawn again only where the friends or the requests changed.
    /// </summary>
    protected override void Update()
    {
        if (!OnFriendsPage || Data is not { } data || Time.Real - data.GetListTime < RefreshPause)
            return;
        // A failed answer puts the list's time back; the next try still waits a pause.
        if (Time.Real < _nextAsk)
            return;
        _nextAsk = Time.Real + RefreshPause;
        var (friends, pending) = (data.FriendIds.ToList(), data.PendingRequests);
        double previous = data.GetListTime;
        data.GetListTime = double.MaxValue;
        _ = new EvtFriendGetList(
            code =>
            {
                if (code != 0 || _instance.OrNull() is not { } window)
                    return;
                // The answer took the loaded requests with it, which the requests page must fetch again.
                if (!window.OnFriendsPage)
                    window.ShowRequests();
                else if (!friends.SequenceEqual(data.FriendIds) || pending != data.PendingRequests)
                    window.ShowFriends(data);
            },
            previous
        );
    }

    /// <summary>Asks for the whole list; a failure puts <paramref name="previousListTime"/> back.</summary>
    public void Init(double previousListTime = 0)
    {
        foreach (var button in new[] { _add, _refresh, _return })
            button.Object.SetActive(false);
        _list.Fill(Array.Empty<FriendRequest>(), _ => { });
        HideMenu();
        _code.Text = L.OM_LOADING;
        _count.Text = "";
        _ = new EvtFriendGetList(ProcessingMask.Until<int>(GotFriends), previousListTime);
        mTime = 0;
    }

    /// <summary>The menu of a friend or a request, made on the first tap of a row.</summary>
    public PopupMenu Menu =>
        _menu.Alive() ? _menu! : _menu = PopupMenu.CreateShaded(Object, _popVisit, new(-90, 0, 0), HideMenu);

    public void HideMenu()
    {
        if (_menu.Alive())
            _menu!.Close(false);
    }

    /// <summary>The answer to a friendly battle asked from the menu: a wait to keep, or the battle under way.</summary>
    public void OnTryBattleServerReturn(int code, int time)
    {
        if (code == -2)
            mTime = time;
        else if (code == 0)
            CloseUI();
    }

    /// <summary>What the menu sends when it closes the window with it.</summary>
    public void OnCloseClick() => CloseUI();

    private void OpenMenu(SceneObject row, FriendRequest entry, int mode) => Menu.SetOwner(row).Init(entry, mode);

    public static void GotFriends(int code)
    {
        if (code == 0 && _instance.OrNull() is { } window && Data is { } data)
            window.ShowFriends(data);
    }

    public static void GotRequests()
    {
        if (_instance.OrNull() is { } window)
            window.ShowRequests();
    }

    private void ShowFriends(FriendData data)
    {
        ShowPage(friends: true);
        _code.Text = $"{L.OM_INVITATION_MY_CODE} [609900]{data.InviteCode}[-]";
        _count.Text = $"{L.OM_INVITED_NUM} {data.Friends.Count}/{FriendMax}";
        _list.Fill(data.Friends, AddFriend);
        _badge.Count = data.PendingRequests;
        _badge.Object.SetActive(data.PendingRequests > 0);
        _option.Checked = VZPlayerManager.Me.GetTryOption() == 1;
        _option.Object.SetActive(true);
        _isInited = true;
    }

    private void ShowRequests()
    {
        if (Data is not { } data)
            return;
        ShowPage(friends: false);
        if (data.PendingRequests > 0 && data.Requests.Count == 0)
        {
            _ = new EvtFriendGetRequests(
                ProcessingMask.Until<bool>(stored =>
                {
                    if (stored)
                        GotRequests();
                })
            );
            return;
        }
        _list.Fill(new FriendRequest?[] { null }.Concat(data.Requests), AddRequestOrPanel);
    }

    private void ShowPage(bool friends)
    {
        HideMenu();
        _add.Object.SetActive(friends);
        _refresh.Object.SetActive(friends);
        _return.Object.SetActive(!friends);
        _badge.Object.SetActive(false);
    }

    private void OnClickRefresh()
    {
        if (Data is { } data && Time.Real - data.GetListTime >= RefreshPause)
            ShowFriendsOrAsk(data);
    }

    private void OnOptionChanged(bool on)
    {
        if (!_isInited)
            return;
        var me = VZPlayerManager.Me;
        if (on != (me.GetTryOption() == 1))
            me.SetTryOption(on ? 1 : 0);
    }

    public static void DeleteFriend(FriendRequest friend)
    {
        if (Data is not { } data || !data.RemoveFriend(friend.Id))
            return;
        if (_instance.OrNull() is { OnFriendsPage: true } window)
            window.ShowFriends(data);
    }

    /// <summary>Spends a request; an accepted one joins the friends as <paramref name="friend"/>, the server's entry
    /// of him, where it came.</summary>
    public static void FriendRequestOp(FriendRequest asker, bool accepted, FriendRequest? friend = null)
    {
        if (Data is not { } data)
            return;
        data.SpendRequest(asker.Id);
        if (accepted)
            data.AddFriend(friend ?? asker);
        Redraw(data);
    }

    /// <summary>Makes a friend of one who had asked already, and tips how the request ended, in red if it failed.</summary>
    public static void Asked(int code, FriendRequest? friend)
    {
        if (code == 0 && friend is not null)
            Befriended(friend);
        switch (code)
        {
            case 0:
                PopupTips.Push(friend is not null ? L.OM_INVI_NOWF : L.OM_INVREQ_SENT);
                break;
            case -4:
                // Already friends: what was asked for holds.
                PopupTips.Push(L.OM_INVAYF);
                break;
            default:
                PopupTips.PushRed(
                    code switch
                    {
                        -3 => L.OM_INVI_MAXI,
                        -6 => L.OM_INVI_NSameServer,
                        -7 => L.OM_INVI_MAXR,
                        _ => string.Format(L.OM_INVI_REQF, -code),
                    }
                );
                break;
        }
    }

    /// <summary>The player asked one who had asked him: his request is spent and he is a friend.</summary>
    public static void Befriended(FriendRequest friend)
    {
        if (Data is not { } data)
            return;
        data.SpendRequest(friend.Id);
        data.AddFriend(friend);
        Redraw(data);
    }

    private static void Redraw(FriendData data)
    {
        if (_instance.OrNull() is not { } window)
            return;
        if (window.OnFriendsPage)
            window.ShowFriends(data);
        else
            window.ShowRequests();
    }

    private static void AskDelete(FriendRequest friend) =>
        DialogUI.InitComplexR(
            ok =>
            {
                if (ok)
                    _ = new EvtFriendDelete(
                        friend,
                        ProcessingMask.Until<bool>(deleted =>
                        {
                            if (!deleted)
                            {
                                PopupTips.PushRed(L.OM_DeleteFriendFail);
                                return;
                            }
                            DeleteFriend(friend);
                            PopupTips.Push(L.OM_DeleteFriendSuc);
                        })
                    );
            },
            L.OM_DeleteFriend,
            L.DC_YES,
            L.DC_NO
        );

    private static bool CanAsk(FriendData? data) =>
        data is not null && Time.Real - FriendData.SendRequestTime >= FriendData.RequestPause;

    private static void Submit(TextInput input)
    {
        if (!CanAsk(Data) || input.Text.Trim() is not { Length: > 0 } code)
            return;
        _ = new EvtFriendRequest(code, Asked);
        input.Text = "";
    }

    private static void Forget() => _instance = null;
}
