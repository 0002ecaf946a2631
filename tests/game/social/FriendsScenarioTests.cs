using Vantor.Server;

namespace Vantor.Tests.Social;

/// <summary>The friend list, played by clicks against the real server and its residents.</summary>
public sealed class FriendsScenarioTests : Village.VillageTest
{
    private const string Window = "Friend/Panel/";
    private const string Rows = Window + "List/Grid/";

    private static FriendData Data => VZPlayerManager.instance.FriendData!;

    [Fact]
    public void AResidentIsAskedByCodeAndTheOneWhoAskedIsAcceptedAndVisited()
    {
        var residents = Game.Server.Context.Store.Transact(db =>
            db.Get<Residents>("residents").Ids.Select(db.Get<Player>).ToList()
        );
        Game.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/Friends");
        Game.Until(() => Count.Text == $"{L.OM_INVITED_NUM} 0/15");
        Assert.Contains("[609900]", Game.Find(Window + "Code").Get<UILabelEx>()!.Text);
        Assert.True(Game.Find(Window + "Add/Badge").ActiveSelf);

        Game.Click(Window + "Add");
        Game.Until(() => Data.Requests.Count == 1);
        Assert.Equal(L.OM_INVITATION_CODE, Game.Find(Rows + "Invite/Input").Get<TextInput>()!.Placeholder);
        Game.Type(Rows + "Invite/Input", residents[1].Id[..10] + "-X");
        Game.Click(Rows + "Invite/Submit");
        Game.Until(() => QVGlobal.instance.popupTips.Lines.Any(tip => tip.Contains(L.OM_INVREQ_SENT)));
        Assert.Equal(
            string.Format(L.OM_LeftTime, 10),
            Game.Find(Rows + "Invite/Submit").Get<ThemeButton>()!.Caption.Text
        );

        Game.Click(Rows + "Request/Accept");
        Game.Until(() => Data.Friends.Count == 1);
        Assert.Equal(residents[0].Nickname, Data.Friends[0].Name);

        // The resident asked by code accepts on the server's clock; a refresh shows him.
        Game.Server.Context.TimedActs = true;
        Game.Skip(TimeSpan.FromSeconds(31));
        Game.Click(Window + "Return");
        Game.Click(Window + "Refresh");
        Game.Until(() => Data.Friends.Count == 2);
        Assert.Equal($"{L.OM_INVITED_NUM} 2/15", Count.Text);

        var first = Data.Friends[0];
        Game.Click(Rows + "Friend");
        Assert.Equal("0 6 7 10 11", string.Join(" ", MenuButtons()));
        // The whisper's dialog names whom it goes to.
        Game.Click(Menu + "6");
        Game.Until(() => WyxUIBase.IsOpenedUI(QVGlobal.instance.dialogUI), what: "the whisper");
        Assert.Equal(string.Format(L.CT_WhisperTo, first.Name), QVGlobal.instance.dialogUI.m_Title.Text);
        Game.AnswerDialog(false);
        Game.Settle();
        Game.Click(Rows + "Friend");
        Game.Click(Menu + "0");
        Game.AwaitMode(GameMode.MODE_Friend);
        Assert.Equal(first.Name, Game.Find("FriendUI/AnchorTopLeft/Host/Name").Get<UILabelEx>()!.Text);
        Game.Click("FriendUI/AnchorButtomLeft/Return");
        Game.AwaitMode(GameMode.MODE_Build);
    }

    // The request said when he asked; the list must say whether he is on.
    [Fact]
    public void AFriendJustAcceptedShowsWhetherHeIsOnWithoutARefresh()
    {
        OpenRequests();
        var asker = Data.Requests[0].Id;
        Game.Server.Context.Store.Transact(db => db.Get<Player>(asker).SeenAt = Game.Server.Context.Now);
        Game.Click(Rows + "Request/Accept");
        Game.Until(() => Data.Friends.Count == 1);
        Game.Click(Window + "Return");
        Assert.Equal(FriendRequest.Online, Data.Friends[0].Time);
        Assert.Equal("", Game.Find(Rows + "Friend/Offline").Get<UILabelEx>()!.Text);
    }

    // The whisper goes out from the list with the chat open on another tab, before the Private tab was ever shown, so
    // before its one check of the friends.
    [Fact]
    public void AWhisperSentFromTheListShowsInThePrivateTabOpenedAfterIt()
    {
        Game.Until(() => VZSocketMessageCenter.Status == VZSocketMessageCenter.SK_STATUS.normal, what: "the chat link");
        Game.Click(ChatPaths.Toggle);
        Game.Click(ChatPaths.Main + "BtnGlobal");
        OpenRequests();
        Game.Click(Rows + "Request/Accept");
        Game.Until(() => Data.Friends.Count == 1);
        Game.Click(Window + "Return");
        Game.Click(Rows + "Friend");
        Game.Click(Menu + "6");
        Game.Type("DialogUI/Input", "psst");
        Game.AnswerDialog(true);
        Game.Settle();
        Game.Click("Friend/Frame/Close");
        Game.Run(1);
        Game.Click(ChatPaths.Main + "BtnPrivate");
        var ring = VZChatManager.instance!.Ring(VZChatManager.ChatType.Private);
        Game.Until(
            () =>
                ring.Live()
                    .Any(entry => entry.mb is { Object.ActiveInTree: true } card && card.m_Message.Text == "psst"),
            what: "the whisper in the Private tab"
        );
        // Its line names the receiver in the language chosen after it.
        var whisper = ring.Live()
            .Select(entry => entry.mb)
            .OfType<MsgPrivate>()
            .Single(card => card.m_Message.Text == "psst");
        var english = whisper.m_PlayerName.Text;
        try
        {
            WyxUIUtility.ChangeLanguage(L.TraditionalChinese);
            Assert.Equal(string.Format(L.CT_SendPrivateMessage, Data.Friends[0].Name), whisper.m_PlayerName.Text);
            Assert.NotEqual(english, whisper.m_PlayerName.Text);
        }
        finally
        {
            WyxUIUtility.ChangeLanguage(L.DefaultLanguage);
        }
    }

    [Fact]
    public void ATapBesideAFriendsMenuOnlyClosesIt()
    {
        OpenRequests();
        Game.Click(Rows + "Request/Accept");
        Game.Until(() => Data.Friends.Count == 1);
        Game.Click(Window + "Return");
        Game.Click(Rows + "Friend");
        var menu = Game.Find("Friend/PopVisit/PopupMenu");
        Assert.True(menu.ActiveInTree);
        // The requests' button beside the menu: the tap closes the menu and leaves the friends' page as it was.
        Game.Click(Window + "Add");
        Game.Run(0.5);
        Assert.False(menu.ActiveInTree);
        // The requests' page would have hidden it.
        Assert.True(Game.Find(Window + "Add").ActiveInTree);
    }

    [Fact]
    public void AskingTheOneWhoAskedMakesAFriendAtOnceOnBothSides()
    {
        string asker = Game.Server.Context.Store.Transact(db => db.Get<Residents>("residents").Ids[0]);
        Game.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/Friends");
        Game.Until(() => Count.Text == $"{L.OM_INVITED_NUM} 0/15");
        Game.Click(Window + "Add");
        Game.Until(() => Data.Requests.Count == 1);
        Game.Type(Rows + "Invite/Input", asker[..10]);
        Game.Click(Rows + "Invite/Submit");
        Game.Until(() => QVGlobal.instance.popupTips.Lines.Any(tip => tip.Contains(L.OM_INVI_NOWF)));
        Assert.Equal([asker], Data.FriendIds);
        Assert.Empty(Data.Requests);
        Holdings.Compare(Game);
    }

    [Fact]
    public void AReloadForgetsTheListOfTheLoginBefore()
    {
        string asker = Game.Server.Context.Store.Transact(db => db.Get<Residents>("residents").Ids[0]);
        Game.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/Friends");
        Game.Until(() => Count.Text == $"{L.OM_INVITED_NUM} 0/15");
        Game.Click("Friend/Frame/Close");
        // An accept that the server took while the reload threw its reply away.
        Game.OnServer<Vantor.Server.FriendList>(list => list.Friends.Add(asker));
        Runtime.SetPaused(true);
        Game.Clock.Advance(TimeSpan.FromMinutes(10));
        Runtime.SetPaused(false);
        Game.AnswerDialog(true);
        Game.Until(() => Scenes.Current == SceneNames.Login);
        Game.AwaitVillage();
        Holdings.Compare(Game);
        Game.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/Friends");
        Game.Until(() => Count.Text == $"{L.OM_INVITED_NUM} 1/15");
    }

    /// <summary>
    /// No word comes when the one asked accepts, so a list older than the refresh pause is asked again as the window
    /// opens or comes back from the requests; a newer one shows as it was.
    /// </summary>
    [Fact]
    public void AListOlderThanTheRefreshPauseIsAskedAgainWhenItOpensOrComesBack()
    {
        var ids = Game.Server.Context.Store.Transact(db => db.Get<Residents>("residents").Ids);
        FriendListUI.Display();
        Game.Until(() => Count.Text == $"{L.OM_INVITED_NUM} 0/15");
        Game.OnServer<Vantor.Server.FriendList>(list => list.Friends.Add(ids[2]));
        Game.Click(Window + "Add");
        Game.Click(Window + "Return");
        Assert.Equal($"{L.OM_INVITED_NUM} 0/15", Count.Text);

        Game.Skip(TimeSpan.FromSeconds(31));
        Game.Click(Window + "Add");
        Game.Click(Window + "Return");
        Game.Until(() => Count.Text == $"{L.OM_INVITED_NUM} 1/15");

        Game.Click("Friend/Frame/Close");
        Game.OnServer<Vantor.Server.FriendList>(list => list.Friends.Add(ids[3]));
        Game.Skip(TimeSpan.FromSeconds(31));
        FriendListUI.Display();
        Game.Until(() => Count.Text == $"{L.OM_INVITED_NUM} 2/15");
    }

    /// <summary>An open list asks again at every refresh pause, so a friend who accepted shows with no tap at all.</summary>
    [Fact]
    public void AnOpenListShowsAFriendWhoAcceptedOnceTheRefreshPauseHasPassed()
    {
        var ids = Game.Server.Context.Store.Transact(db => db.Get<Residents>("residents").Ids);
        FriendListUI.Display();
        Game.Until(() => Count.Text == $"{L.OM_INVITED_NUM} 0/15");
        Game.OnServer<Vantor.Server.FriendList>(list => list.Friends.Add(ids[2]));
        Game.Skip(TimeSpan.FromSeconds(20));
        Game.Run(1);
        Assert.Equal($"{L.OM_INVITED_NUM} 0/15", Count.Text);

        Game.Skip(TimeSpan.FromSeconds(11));
        Game.Until(() => Count.Text == $"{L.OM_INVITED_NUM} 1/15");
    }

    // The quiet refresh brings the same friend back as a new entry and draws nothing, so the row still holds the old.
    [Fact]
    public void AFriendDeletedAfterAQuietRefreshLeavesTheListOnBothSides()
    {
        string friend = Game.Server.Context.Store.Transact(db => db.Get<Residents>("residents").Ids[2]);
        Game.OnServer<Vantor.Server.FriendList>(list => list.Friends.Add(friend));
        FriendListUI.Display();
        Game.Until(() => Count.Text == $"{L.OM_INVITED_NUM} 1/15");
        Game.Skip(TimeSpan.FromSeconds(31));
        Game.Until(() => Game.Server.Faults.Seen("invite.getFriends") == 2 && Data.GetListTime < double.MaxValue);

        Game.Click(Rows + "Friend/Delete");
        Game.AnswerDialog(true);
        Game.Until(() => QVGlobal.instance.popupTips.Lines.Any(tip => tip.Contains(L.OM_DeleteFriendSuc)));
        Assert.Empty(Data.Friends);
        Assert.Equal($"{L.OM_INVITED_NUM} 0/15", Count.Text);
        Holdings.Compare(Game);
    }

    // The quiet refresh asked before the accept answers first and takes the loaded requests with it.
    [Fact]
    public void ARequestAcceptedWhileAQuietRefreshIsOutStillMakesAFriend()
    {
        OpenRequests();
        Game.Click(Window + "Return");
        var release = new TaskCompletionSource();
        Game.Server.Faults.DelayReply("invite.getFriends", release.Task);
        // Frames wait for no reply while the list is held.
        Game.NetworkPatience = TimeSpan.Zero;
        Game.Skip(TimeSpan.FromSeconds(31));
        Game.Until(() => Game.Server.Faults.Seen("invite.getFriends") == 2);
        Game.Click(Window + "Add");
        Game.Click(Rows + "Request/Accept");
        Game.NetworkPatience = TimeSpan.FromSeconds(20);
        release.SetResult();
        Game.Settle();
        Assert.Single(Data.Friends);
        Assert.Equal(0, Data.PendingRequests);
        Holdings.Compare(Game);
    }

    [Fact]
    public void AFailedRefreshLetsTheNextOneThrough()
    {
        // The village's Friends button is hidden for now; the list opens as the button would open it.
        FriendListUI.Display();
        Game.Until(() => Count.Text == $"{L.OM_INVITED_NUM} 0/15");
        Game.Server.Faults.Answer("invite.getFriends", new System.Text.Json.Nodes.JsonObject { ["code"] = -9 });
        // The open list asks again by itself once the pause has passed, and the failure is not asked again at once.
        Game.Skip(TimeSpan.FromSeconds(31));
        Game.Until(() => Game.Server.Faults.Seen("invite.getFriends") == 2);
        Game.Run(1);
        Assert.Equal(2, Game.Server.Faults.Seen("invite.getFriends"));
        Assert.False(ProcessingMask.IsActive, $"{Data.GetListTime}");
        Assert.True(Data.GetListTime < double.MaxValue, $"{Data.GetListTime}");
        // Opened again, it asks at once.
        Game.Click("Friend/Frame/Close");
        Game.Run(0.5);
        // The village's Friends button is hidden for now; the list opens as the button would open it.
        FriendListUI.Display();
        Game.Until(() => Game.Server.Faults.Seen("invite.getFriends") == 3);
        Game.Until(() => Count.Text == $"{L.OM_INVITED_NUM} 0/15");
    }

    [Fact]
    public void AListClosedBeforeItsAnswerStillTakesItAndLeavesNoMask()
    {
        // The village's Friends button is hidden for now; the list opens as the button would open it.
        FriendListUI.Display();
        Assert.True(ProcessingMask.IsActive);
        Game.Find("Friend").Destroy();
        Game.Settle();
        Assert.False(ProcessingMask.IsActive);
        Assert.Empty(Data.Friends);
    }

    [Fact]
    public void AVisitThatCannotStartLiftsTheCloudsAgain()
    {
        OpenRequests();
        Game.Click(Rows + "Request");
        // Another switch of mode is under way when the clouds have closed.
        QVGameManager.instance.isLock = true;
        Game.Click(Menu + "0");
        Game.Run(2);
        QVGameManager.instance.isLock = false;
        Game.Run(2);
        Assert.Equal(GameMode.MODE_Build, VZGameManager.instance.currentMode);
        Assert.False(CloudFadeUI.IsActive);
    }

    [Theory]
    [InlineData(59, "IET_LeftTimeMin", 1)]
    [InlineData(3599, "IET_LeftTimeMin", 59)]
    [InlineData(7200, "IET_LeftTimeHour", 2)]
    [InlineData(604799, "IET_LeftTimeDay", 6)]
    [InlineData(604800, "IET_LeftTimeWeek", 0)]
    public void TheOfflineTimeIsSaidInTheLargestWholeUnit(long seconds, string key, int count) =>
        Assert.Equal(string.Format(L.GetString(key)!, count), QVUtility.AwayText(seconds));

    [Theory]
    [InlineData("k#a:1|b|c:2:3|d:4", "a,d")]
    [InlineData("#x:1", null)]
    [InlineData("0#", null)]
    public void TheIdFormKeepsOnlyPiecesOfTwoParts(string invite, string? ids) =>
        Assert.Equal(ids, EvtFriendGetList.ParseIds(invite) is { } found ? string.Join(',', found) : null);

    [Theory]
    [InlineData(
        0,
        "",
        PopupMenu.Buttons.Visit
            | PopupMenu.Buttons.Private
            | PopupMenu.Buttons.SendGift
            | PopupMenu.Buttons.League
            | PopupMenu.Buttons.FriendMatch
    )]
    [InlineData(1, "", PopupMenu.Buttons.Visit | PopupMenu.Buttons.League)]
    [InlineData(1, "g1", PopupMenu.Buttons.Visit | PopupMenu.Buttons.League | PopupMenu.Buttons.View)]
    public void AFriendRowAndARequestRowOfferTheirOwnActions(int mode, string guild, PopupMenu.Buttons expected)
    {
        var row = new FriendRequest { Id = "x", UnionID = guild };
        Assert.Equal(expected, PopupMenu.FriendButtons(row, mode, Me));
        Assert.Null(PopupMenu.FriendButtons(row, 2, Me));
    }

    [Fact]
    public void TheMasksAreTheNumbersThatTheRowsAreKnownBy()
    {
        Assert.Equal(3265, (int)PopupMenu.FriendButtons(new FriendRequest(), 0, Me)!);
        Assert.Equal(1025, (int)PopupMenu.FriendButtons(new FriendRequest(), 1, Me)!);
        Assert.Equal(-8449, (int)PopupMenu.ChatEnabled);
        // A world line from oneself cannot be filtered; one from a player already reported cannot be reported.
        var (shown, enabled) = PopupMenu.MessageButtons(PopupMenu.Buttons.Private, true, mayReport: false, own: true);
        Assert.Equal(
            PopupMenu.Buttons.Private | PopupMenu.Buttons.Indict | PopupMenu.Buttons.League | PopupMenu.Buttons.Filter,
            shown
        );
        Assert.Equal(PopupMenu.Buttons.All & ~PopupMenu.Buttons.Indict & ~PopupMenu.Buttons.Filter, enabled);
        Assert.Equal(
            (PopupMenu.Buttons.League, PopupMenu.ChatEnabled),
            PopupMenu.MessageButtons(0, false, true, false)
        );
    }

    [Theory]
    [InlineData(0, 143, 72)]
    [InlineData(260, 143, 60)]
    [InlineData(310, 143, 20)]
    [InlineData(-300, 143, 123)]
    [InlineData(-310, 143, 123)]
    public void TheMenuStaysOnTheScreen(float v, float h, float y) => Assert.Equal(y, PopupMenu.BodyY(v, h));

    private const string Menu = "Friend/PopVisit/PopupMenu/Menu/Buttons/";

    private IEnumerable<string> MenuButtons() =>
        Game.Find(Menu[..^1]).Children.Where(button => button.ActiveSelf).Select(button => button.Name);

    /// <summary>Opens the friends window on its requests page, once the seeded request has come.</summary>
    private void OpenRequests()
    {
        Game.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/Friends");
        Game.Click(Window + "Add");
        Game.Until(() => Data.Requests.Count == 1);
    }

    private UILabelEx Count => Game.Find(Window + "Count").Get<UILabelEx>()!;
}
