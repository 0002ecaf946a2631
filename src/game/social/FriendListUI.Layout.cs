/*
 * Builds the friend window and the rows of its list. Layout creates the fixed parts once; the two
 * pages then share them, and ShowFriends and ShowRequests fill the same list through AddFriend and
 * AddRequestOrPanel. Friends and requests get a common card from AddCard, whose mode (0 for a
 * friend, 1 for a request) sets how much width the buttons take. The requests page starts with a
 * row for asking by code, which InvitationPanel opens and closes frame by frame from the shared
 * time of the last request.
 */
namespace Vantor.Social;

public sealed partial class FriendListUI
{
    /// <summary>
    /// The cards inset this by 8 above and below, which leaves 68 units for the portrait and the
    /// lines of text.
    /// </summary>
    private const float RowHeight = 84;

    /// <summary>A friend code, or a whole player id.</summary>
    private const int CodeLength = 32;

    [Template("UI/Prefab/Friend")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<FriendListUI>();
        var frame = window.AddFrame(nameof(L.OM_FRIEND), 760, 560);
        var body = frame.Body;
        var head = body.Top(52);
        window._code = root.AddText("Panel/Code", "", head.Left(300), Theme.Heading, Pivot.Left);
        window._count = root.AddText("Panel/Count", "", head.Move(300, 0).Left(160), Theme.Body, Pivot.Left);
        window._option = root.AddCheckBox(
            "Panel/chkOption",
            nameof(L.OM_IsFirendMatch),
            head.Right(230).Inset(0, 8),
            window.OnOptionChanged
        );
        // Hidden until ShowFriends has set the box from the player's own option; OnOptionChanged
        // ignores changes before that first fill.
        window._option.Object.SetActive(false);
        // The header is 52 high and the footer 56, so the list keeps 8 units clear of the one and
        // 14 of the other.
        var rows = body.Trim(top: 60, bottom: 70);
        window._list = root.AddList("Panel/List", rows, cell: new(rows.Width, RowHeight));
        window._list.EmptyNote.SetText(nameof(L.OM_NoFriends));
        var foot = body.Bottom(56);
        // This button and Return lie in the same corner, and ShowPage activates just one of them.
        // Whether this one is active is also how OnFriendsPage tells the pages apart, so hiding it
        // for another reason would change the page.
        window._add = root.AddButton("Panel/Add", nameof(L.OM_INVREQ), foot.Left(220), window.ShowRequests, Tint.Green);
        window._badge = window._add.Object.AddBadge("Badge", 100, 24);
        window._refresh = root.AddButton(
            "Panel/Refresh",
            nameof(L.OM_SellRefresh),
            foot.Right(180),
            window.OnClickRefresh,
            Tint.Teal
        );
        window._popVisit = root.AddGroup("PopVisit");
        // Data! holds because ShowRequests leaves the page unchanged when there is no friend data,
        // so Return appears only once there is some.
        window._return = root.AddButton(
            "Panel/Return",
            nameof(L.ITEM_Previous),
            foot.Left(180),
            () => window.ShowFriendsOrAsk(Data!),
            Tint.Orange
        );
    }

    protected override void OnCloseComplete()
    {
        // The menu is made on the first tap of a row, so there may be none to destroy.
        if (_menu.Alive())
            _menu!.Object.Destroy();
        base.OnCloseComplete();
        // Answers that arrive after closing look the window up through this field and must not
        // find one that is being destroyed.
        _instance = null;
        Object.Destroy();
    }

    private void AddFriend(FriendRequest friend)
    {
        var row = AddCard(friend, "Friend", 0);
        var line = _list.Cell.Inset(12, 8);
        bool online = friend.Time == FriendRequest.Online;
        // The dot sits 64 units from the line's left end, just past the 60-unit portrait and above
        // the level star.
        row.AddIcon("State", online ? "round-green" : "round-red", line.Move(-line.Width / 2 + 64, 22).Place(14, 14));
        // The time away shares the honour's line: same box, but starting 120 units further right
        // to leave room for the points.
        var beside = TextBox(line, 0).Move(0, -4).Place(TextBox(line, 0).Width, 24);
        var away = row.AddText("Offline", "", beside.Trim(left: 120), Theme.Small, Pivot.Left);
        // Online is -1 and no timestamp, so a friend who is on keeps the empty label.
        if (!online)
            AgeLabel.Show(away, friend.Time, seconds => QVUtility.AwayText(seconds));
        row.AddButton("Delete", nameof(L.OM_FriendDelete), line.Right(120), () => AskDelete(friend), Tint.Red);
    }

    private void AddRequestOrPanel(FriendRequest? asker)
    {
        // ShowRequests puts a null ahead of the requests, so the invitation row comes first even
        // when nobody has asked.
        if (asker is null)
        {
            AddInvitationPanel();
            return;
        }
        var row = AddCard(asker, "Request", 1);
        var line = _list.Cell.Inset(12, 8);
        // Two buttons of 120 with a gap of 10 make the 250 that ButtonsWidth gives for a request;
        // change them together.
        row.AddButton("Accept", nameof(L.IET_ACCEPT), line.Right(120).Move(-130, 0), () => Answer(asker, true));
        row.AddButton("Reject", nameof(L.IET_REJECT), line.Right(120), () => Answer(asker, false), Tint.Orange);
    }

    private static void Answer(FriendRequest asker, bool accept) =>
        _ = new EvtFriendRequestOp(
            asker,
            accept,
            ProcessingMask.Until<int, FriendRequest?>(
                (code, friend) =>
                {
                    // Refusal gives null for 0 and -1, so those codes show no red tip here.
                    if (EvtFriendRequestOp.Refusal(code) is { } refusal)
                        PopupTips.PushRed(refusal);
                    // The request is spent whatever the code. Accepting with code -8, for example,
                    // tips the refusal and removes the request, but adds no friend.
                    FriendRequestOp(asker, accept && code == 0, friend);
                }
            )
        );

    /// <summary>A row with the portrait, level, name, guild and honour that friends and requests share.</summary>
    private SceneObject AddCard(FriendRequest entry, string name, int mode)
    {
        // The tap handler needs the row that AddCard is still making, so the variable is declared
        // first and captured; it is set by the time anyone taps.
        SceneObject? row = null;
        row = _list.Content.AddCard(name, _list.Cell, "card", () => OpenMenu(row!, entry, mode));
        var line = _list.Cell.Inset(12, 8);
        row.AddIcon("Portrait", $"Logo{entry.Avatar}", line.Left(60));
        row.AddIcon("Star", "xp", line.Move(-line.Width / 2 + 64, -20).Place(30, 30)).Object.SetActive(true);
        row.AddText("Level", $"{entry.Level}", line.Move(-line.Width / 2 + 64, -20).Place(30, 20), Theme.Light);
        var text = TextBox(line, mode);
        row.AddText("Name", "", text.Top(28), Theme.Heading, Pivot.Left).Text = entry.Name;
        // Between the words and the buttons: whether he takes friendly battles, and his league.
        var marks = line.Trim(right: ButtonsWidth(mode) + 10).Right(90);
        // Only a flag of 1 is green; 0 (no value sent) and 2 (an empty one) are both red. For a
        // request the marks lie 260 to 350 units from the right, and the text box ends at 360.
        row.AddIcon("Battle", entry.FriendBattleFlag == 1 ? "round-green" : "round-red", marks.Left(34).Place(30, 30));
        row.AddIcon("Swords", "swords", marks.Left(34).Place(20, 20));
        TournamentIcon.Add(row, "League", marks.Right(50).Place(46, 46)).SetIcon(entry.League);
        row.AddPrice("Honour", text.Move(0, -4).Place(text.Width, 24), Pivot.Left, Theme.Body)
            .Set("trophy", $"{entry.Point:N0}");
        // Decode reads the banner and guild name only when there is a union id, so without one
        // there is nothing to show.
        if (!string.IsNullOrEmpty(entry.UnionID))
            row.AddPrice("Guild", text.Bottom(24).Move(140, 0), Pivot.Left, Theme.Small)
                .Set($"ES{entry.BannerId}", entry.UnionName ?? "");
        return row;
    }

    /// <summary>Name, honour and guild (and a friend's time away), clear of the marks and the buttons.</summary>
    private static Box TextBox(Box line, int mode) =>
        line.Trim(left: 84, right: mode == 0 ? 300 : ButtonsWidth(mode) + 110);

    /// <summary>A friend's Delete, or a request's Accept and Reject, from the card's right edge.</summary>
    private static float ButtonsWidth(int mode) => mode == 0 ? 120 : 250;

    private void AddInvitationPanel()
    {
        var row = _list.Content.AddCard("Invite", _list.Cell);
        var line = _list.Cell.Inset(12, 12);
        var input = row.AddInput("Input", line.Trim(right: 200), CodeLength);
        input.SetPlaceholder(nameof(L.OM_INVITATION_CODE));
        // Only lower-case ASCII letters and digits pass. Empty text passes too, and Submit turns
        // it away.
        input.Accepts = typed => typed.All(c => c is >= 'a' and <= 'z' or >= '0' and <= '9');
        var submit = row.AddButton("Submit", nameof(L.OM_INVITATION_SUBMIT), line.Right(180), () => Submit(input));
        input.Submitted = _ => Submit(input);
        // Room is judged once, when the row is built; a change in the number of friends counts
        // from the next fill of the page.
        bool room = Data is { } data && data.Friends.Count < FriendMax;
        row.Add<InvitationPanel>(panel => (panel.Submit, panel.Input, panel.HasRoom) = (submit, input, room));
    }
}

/// <summary>Keeps the submit button grey while a request is too recent, and counts down to the next.</summary>
public sealed class InvitationPanel : Component
{
    public ThemeButton Submit = null!;
    public TextInput Input = null!;
    public bool HasRoom;

    protected override void Update()
    {
        // Sent 3.4 seconds ago, a request leaves 6.6, shown as 7. The send time starts at minus
        // the pause, so a new run begins with no wait.
        double left = FriendData.RequestPause - (Time.Real - FriendData.SendRequestTime);
        // With a full friend list there is no countdown: the button stays grey under its usual
        // caption.
        bool waiting = HasRoom && left > 0;
        bool open = HasRoom && !waiting && VZPlayerManager.instance.FriendData is not null;
        Submit.Interactable = open;
        Input.Enabled = open;
        Submit.Caption.Text = waiting ? string.Format(L.OM_LeftTime, Math.Round(left)) : L.OM_INVITATION_SUBMIT;
    }
}
