/*
 * Plays the chat through its real controls: a test sets up the player on the server, restarts the
 * game where the client has to load that state, waits for the chat link, and then clicks and
 * types. OpenWorld does this for most tests and leaves the World tab open with its cards made.
 * Lines go out through Say or WhisperText's senders and return as server events, which fill the
 * rings and then the cards, so results are awaited with Game.Until instead of being read at once.
 * Some later tests build cards directly on the HUD to measure their layout and age.
 */
using Vantor.Server;
using static Vantor.Social.VZChatManager;

namespace Vantor.Tests.Social;

/// <summary>The chat window, played by clicks and typing against the real server and its chat service.</summary>
public sealed class ChatScenarioTests : Village.VillageTest
{
    /// <summary>The residents' twenty lines and one voice message.</summary>
    private const int WorldLog = 21;

    /// <summary>
    /// Looked up at each use and not stored, so that code running after a restart works with the
    /// current instance.
    /// </summary>
    private static VZChatManager Chat => VZChatManager.instance!;

    /// <summary>
    /// Entries whose card is not made yet are left out, so this can be shorter than the ring. The
    /// order is the ring's, with the newest last.
    /// </summary>
    private static List<MsgBase> Cards(ChatType type) =>
        [.. Chat.Ring(type).Live().Select(entry => entry.mb).OfType<MsgBase>()];

    /// <summary>A player of level 20, the least for the world channel, with the chat open on the World tab.</summary>
    private void OpenWorld()
    {
        // Searches upwards for the smallest experience that reaches the level, and throws if a
        // million steps do not suffice.
        var exp = Enumerable.Range(0, 1_000_000).First(exp => QVUtility.PlayerExp2Level(exp) >= ChatLevel);
        Game.OnServer((_, player) => player.Exp = exp);
        // The experience was changed only on the server; the client takes it over by logging in
        // again.
        Game.Restart();
        Game.Until(() => VZSocketMessageCenter.Status == VZSocketMessageCenter.SK_STATUS.normal, what: "the chat link");
        Game.Until(() => Chat.Ring(ChatType.Global).Count >= WorldLog, what: "the world log");
        // Before the window opens all 21 lines are unread; looking at the World tab below brings
        // the count to 0.
        Assert.Equal(WorldLog, Chat.m_ArrowTip!.Count);
        Game.Click(ChatPaths.Toggle);
        Game.Click(ChatPaths.Main + "BtnGlobal");
        Game.Until(() => Cards(ChatType.Global).Count == WorldLog, what: "the world cards");
        Assert.Equal(0, Chat.m_ArrowTip.Count);
    }

    /// <summary>
    /// Carries a widget's bounds through its object's matrix, so that widgets under different
    /// parents can be compared.
    /// </summary>
    private static Extent Drawn(Widget widget) => widget.LocalBounds.Transform(widget.Object.Matrix);

    /// <summary>
    /// The newest line by someone else. It throws when there is none, so the world cards must be
    /// there first.
    /// </summary>
    private MsgBase ResidentCard() => Cards(ChatType.Global).Last(card => card.PlayerId != Me.GUID);

    private void AwaitDialogClosed() =>
        Game.Until(() => SceneObject.Find("ChatUtilDialog") is null, what: "the dialog to close");

    /// <summary>
    /// Returns right after the click. Whether the line was echoed, refused or held back is for the
    /// caller to await.
    /// </summary>
    private void Say(string text)
    {
        Game.Type(ChatPaths.Input, text);
        Game.Click(ChatPaths.Send);
    }

    [Fact]
    public void AWorldLineCostsABugleAndComesBackAndAWhisperShowsInThePrivateTab()
    {
        OpenWorld();
        var bugles = VZItemDataManager.Instance.GetItemCount(kFreeBugle);
        Assert.Equal(bugles, Chat.m_SendTip.Count);
        Say("hello world");
        // The mode stays on Sending until the server's echo arrives, and the bugle is counted off
        // by then.
        Assert.Equal(ChatMode.Sending, Chat.CurrentMode);
        Game.Until(() => Cards(ChatType.Global).Any(card => card.m_Message.Text == "hello world"), what: "the echo");
        Assert.Equal(ChatMode.Text, Chat.CurrentMode);
        Assert.Equal(bugles - 1, VZItemDataManager.Instance.GetItemCount(kFreeBugle));
        Assert.Equal(bugles - 1, Chat.m_SendTip.Count);
        var mine = Cards(ChatType.Global).Last();
        Assert.Equal(Me.GUID, mine.PlayerId);

        // The Private tab is shown before the whisper, so that its one friend check is over. A resident answers at once,
        // and a tap on his answer offers to whisper back.
        var resident = ResidentCard();
        Game.Click(ChatPaths.Main + "BtnPrivate");
        Assert.Equal(ChatMode.Nothing, Chat.CurrentMode);
        // With nothing to type there, the empty tab says where whispers come from.
        Assert.Equal((L.CT_PrivateHint, true), (Chat.m_NothingText.Text, Chat.m_NothingText.Object.ActiveInTree));
        // Without a guild, the guild tab says how to chat there.
        Game.Click(ChatPaths.Main + "BtnUnion");
        Assert.Equal((L.PMT_JOIN_GUILD, true), (Chat.m_NothingText.Text, Chat.m_NothingText.Object.ActiveInTree));
        // Without a force, the force page says so once.
        Game.Click(ChatPaths.Main + "BtnForce");
        var saying = Game.Find("ChatRoot")
            .GetAllInChildren<UILabelEx>()
            .Where(label => label.Object.ActiveInTree && label.Text == L.CW_NotJoinForce);
        // Exactly one visible label may carry the text; a second would mean that the page and the
        // shared hint both show it.
        Assert.Single(saying);
        Game.Click(ChatPaths.Main + "BtnPrivate");
        // Switched on before whispering, as the test goes on to wait for the resident's answer.
        Game.Server.Context.TimedActs = true;
        Assert.True(WyxUIUtility.FilterAndSendPrivateMessage(resident.PlayerId, resident.PlayerName, "psst"));
        Game.Until(() => Cards(ChatType.Private).Count == 2, what: "the whisper and its answer");
        var (whisper, answer) = (Cards(ChatType.Private)[0], Cards(ChatType.Private)[1]);
        // The player's own whisper is headed by the one it went to, not by its sender.
        Assert.Equal(string.Format(L.CT_SendPrivateMessage, resident.PlayerName), whisper.m_PlayerName.Text);
        Assert.Equal("psst", whisper.m_Message.Text);
        Assert.Equal(resident.PlayerId, answer.PlayerId);
        // Each bubble holds its text with a margin on every side, on either side of the panel.
        foreach (var card in (MsgBase[])[whisper, answer])
        {
            var bubble = Drawn(((MsgPrivate)card).m_Body.FindChild("bg")!.Get<Image>()!);
            var text = Drawn(card.m_Message);
            // The bubble is shrunk by 5 units on each side, so text that merely touches its edge
            // fails.
            var inner = new Extent(bubble.Min + new Vector2(5), bubble.Max - new Vector2(5));
            Assert.True(inner.Contains(text), $"{card.m_Message.Text}: {text} not inside {inner}");
        }
        Game.Click(answer.Object);
        Game.Click(ChatPaths.Menu + "6");
        Game.Type("DialogUI/Input", "again");
        Game.AnswerDialog(true);
        // Counts only the player's own cards, because a further answer may arrive at any moment.
        Game.Until(
            () => Cards(ChatType.Private).Count(card => card.PlayerId == Me.GUID) == 2,
            what: "the second whisper"
        );
    }

    [Fact]
    public void ATabsUnreadCountStaysOnItsOwnTabAndOnTheScreen()
    {
        OpenWorld();
        string[] tabs = ["BtnUnion", "BtnGlobal", "BtnPrivate", "BtnForce"];
        // Uses the tab's background alone, since the badge is a child of the tab and would widen
        // the whole.
        Extent Face(string tab) => Drawn(Game.Find(ChatPaths.Main + tab + "/Background").Get<Widget>()!);
        // The index gives each tab its right-hand neighbour; the last has none and skips that
        // check.
        foreach (var (tab, i) in tabs.Select((tab, i) => (tab, i)))
        {
            // Hidden while nothing is unread, but it stands where it will show.
            var badge = Drawn(Game.Find(ChatPaths.Main + tab).FindChild("Tip/Background")!.Get<Widget>()!);
            // The origin is at the middle of the screen with Y upwards, so the top edge is at half
            // the height. The 0.5 allows for rounding.
            Assert.True(badge.Max.Y <= UIScreen.Height / 2 + 0.5f, $"{tab}'s count runs off the top: {badge}");
            Assert.True(badge.Max.X <= Face(tab).Max.X + 0.5f, $"{tab}'s count leaves its tab: {badge}");
            if (i + 1 < tabs.Length)
                Assert.False(badge.Overlaps(Face(tabs[i + 1])), $"{tab}'s count lies under {tabs[i + 1]}");
        }
    }

    [Fact]
    public void EachTabShowsItsNewestCardAtTheTopOfTheListWhereverAnotherTabWasLeft()
    {
        OpenWorld();
        var list = Chat.m_MessageRoot;
        // How far the newest card's top edge lies below the list's visible top.
        float Gap(ChatType type)
        {
            Game.Until(() => Cards(type).Count > 0, what: $"the {type} cards");
            // Gives the list time to lay out new cards and finish moving before it is measured.
            Game.Run(0.5);
            // The clip area is in the list's own units and has to be brought into the space of the
            // card's position.
            var clip = list.Get<Panel>()!.ClipExtent.Transform(list.Matrix);
            return clip.Max.Y - Cards(type)[^1].Object.Position.Y;
        }
        // Taken with the World tab untouched, this is the distance the other looks are held to.
        var first = Gap(ChatType.Global);
        // Far down the world's lines, the first look at the whispers still starts at the newest one.
        Game.Scroll(Harness.Driver.ScreenPoint(list), -40);
        Game.Run(1);
        // Scrolling lifts the newest card, which makes the gap smaller; 500 units prove that it is
        // well out of place before the tab is changed.
        Assert.True(Gap(ChatType.Global) < first - 500, "the world's lines scrolled");
        Game.Click(ChatPaths.Main + "BtnPrivate");
        Game.Server.Context.TimedActs = true;
        var resident = ResidentCard();
        Assert.True(WyxUIUtility.FilterAndSendPrivateMessage(resident.PlayerId, resident.PlayerName, "psst"));
        Game.Until(() => Cards(ChatType.Private).Count == 2, what: "the whisper and its answer");
        Assert.Equal(first, Gap(ChatType.Private), 0.5f);
        // Also goes back to the World tab, which was left scrolled, to see that it starts at its
        // newest card again.
        foreach (var tab in (string[])["BtnGlobal", "BtnPrivate", "BtnGlobal"])
        {
            Game.Click(ChatPaths.Main + tab);
            Assert.Equal(first, Gap(tab == "BtnGlobal" ? ChatType.Global : ChatType.Private), 0.5f);
        }
    }

    [Fact]
    public void AWhisperFromOneWhoBecameAFriendSinceTheFriendListWasKeptShowsInThePrivateTab()
    {
        OpenWorld();
        var resident = ResidentCard();
        // The Friends window kept the list while the two were not yet friends; the other side accepts since.
        VZPlayerManager.instance.FriendData = new FriendData();
        // Befriends both sides in the server's store only. The client's kept list stays empty, so
        // the friend check has to look beyond it.
        Game.OnServer(
            (db, player) =>
                FriendList.Befriend(db.GetOrAdd<FriendList>(player.Id), db.GetOrAdd<FriendList>(resident.PlayerId))
        );
        Game.Server.Context.TimedActs = true;
        Assert.True(WyxUIUtility.FilterAndSendPrivateMessage(resident.PlayerId, resident.PlayerName, "psst"));
        // Waits for ring entries and not for cards, because the Private tab has not been opened
        // yet.
        Game.Until(() => Chat.Ring(ChatType.Private).Live().Count() == 2, what: "the whisper and its answer");
        Game.Click(ChatPaths.Main + "BtnPrivate");
        Game.Until(() => Cards(ChatType.Private).Count == 2, what: "both cards");
    }

    [Fact]
    public void AWhisperReadBeforeARestartStaysReadAndOnlyALaterOneCounts()
    {
        OpenWorld();
        var resident = ResidentCard();
        Game.Click(ChatPaths.Main + "BtnPrivate");
        Game.Server.Context.TimedActs = true;
        // The client reckons the server's clock from whole seconds, so it may run a second behind.
        QVGlobal.SetServerTime(QVGlobal.ServerTimeStamp - 1);
        Assert.True(WyxUIUtility.FilterAndSendPrivateMessage(resident.PlayerId, resident.PlayerName, "psst"));
        Game.Until(() => Cards(ChatType.Private).Count == 2, what: "the whisper and its answer");
        Game.Run(0.5);
        // A function and not a variable, so that the ring is looked up again after the restart.
        var privateBox = () => Chat.Ring(ChatType.Private);
        Assert.Equal(0, privateBox().UnreadCount);

        // The server sends both again as live lines after the next login.
        Game.Restart();
        Game.Until(() => privateBox().Count == 2, what: "the private history");
        // Leaves time for late lines, which could still raise the count after the two have
        // arrived.
        Game.Run(1);
        Assert.Equal(0, privateBox().UnreadCount);

        // Moves on by more than the one-second lag, so that the next answer is clearly later than
        // what has been read.
        Game.Clock.Advance(TimeSpan.FromSeconds(5));
        Assert.True(WyxUIUtility.FilterAndSendPrivateMessage(resident.PlayerId, resident.PlayerName, "again"));
        Game.Until(() => privateBox().Count == 4, what: "the second answer");
        // Two lines were added, but the player's own whisper does not count as unread.
        Assert.Equal(1, privateBox().UnreadCount);
    }

    [Fact]
    public void WhatTheResidentsSaidWhileThePlayerWasAwayComesOnceAndInItsPlaceAfterTheHistory()
    {
        OpenWorld();
        Game.Server.Context.TimedActs = true;
        // The first catch-up only marks where the residents' talk begins.
        Game.Clock.Advance(TimeSpan.FromMinutes(1));
        Game.Run(16);
        // Twelve minutes away are worth three lines, which makes 24 with the 21 of the log.
        Game.Clock.Advance(TimeSpan.FromMinutes(12));
        Game.Restart();
        Game.Until(() => Chat.Ring(ChatType.Global).Count >= WorldLog + 3, what: "the lines said while away");
        // The wait above ends as soon as there are enough lines. Running on lets a repeated one
        // arrive and break the exact count.
        Game.Run(1);
        var lines = Chat.Ring(ChatType.Global).Live().Select(entry => entry.gm!).ToList();
        Assert.Equal(WorldLog + 3, lines.Count);
        Assert.Equal(lines.Count, lines.DistinctBy(line => line.d_message_id).Count());
        // OrderBy is stable, so lines with the same second keep the ring's order and do not fail
        // the comparison.
        Assert.Equal(
            lines.OrderBy(line => line.b_sendTime).Select(line => line.d_message_id),
            lines.Select(line => line.d_message_id)
        );
    }

    [Fact]
    public void AForcesKeptLinesComeWithJoiningItsRoomAndAgainAfterTheNextLogin()
    {
        // The force's bots leave three lines in its room when the season begins.
        const int Seeded = 3;
        Game.SetUpVillage((QVObjectID.BID_TownCenter, 6, 10, 10));
        Game.Until(() => VZSocketMessageCenter.Status == VZSocketMessageCenter.SK_STATUS.normal, what: "the chat link");
        Game.EnterForceWar();
        Game.Until(() => Chat.Ring(ChatType.Force).Count == Seeded, what: "the force room's history");
        Game.Restart();
        Game.Click(ChatPaths.Toggle);
        Game.Click(ChatPaths.Main + "BtnForce");
        // Three and not six: the history fills the ring anew after the login and does not add to
        // the earlier copy.
        Game.Until(() => Cards(ChatType.Force).Count == Seeded, what: "the force cards");
        Assert.All(Cards(ChatType.Force), card => Assert.StartsWith("bot", card.PlayerId));
    }

    [Fact]
    public void ABattleSharedWithTheGuildComesBackAsTheGuildsBattleCard()
    {
        Game.JoinSeededGuild("Iron Legion");
        Game.Restart();
        Game.Until(() => VZSocketMessageCenter.Status == VZSocketMessageCenter.SK_STATUS.normal, what: "the chat link");
        Game.GiveArmy((QVObjectID.AID_Thief, 5));
        Game.StartRaid();
        Game.Deploy(QVObjectID.AID_Thief, 0, 22);
        Game.Run(1);
        // The raid is given up at once, since the test needs only its log entry and not a result.
        Game.FinishRaid(giveUp: true);
        Game.ReturnHome();
        // Its id is what ties the card in the guild room to this battle.
        var raid = Assert.Single(Game.FetchLog(Quorvane.Replay.ResultClass.Attack));

        var share = WyxUIUtility.CreateUI<Vantor.Guild.ShareLogUI>();
        share.Init(raid.Id);
        Game.Click(share.btnShareEmpire.Object);
        // Only the room's event brings the card: the share itself adds nothing to the ring.
        Game.Until(
            () =>
                Chat.Ring(ChatType.Union)
                    .Live()
                    .Any(entry => entry.gm is SCBattleLogUnion { Battle.battleId: var id } && id == raid.Id),
            what: "the shared battle"
        );
        // Single also fails if the share had put in a second copy beside the one from the server.
        var card = Chat.Ring(ChatType.Union).Live().Single(entry => entry.gm is SCBattleLogUnion);
        Assert.Equal((MsgType.BattleLog, Me.GUID), (card.mt, card.gm!.c0_player_id));
    }

    [Fact]
    public void AnEmpireMateTappedInTheGuildRoomTakesAGiftFromTheBagAndOneBoughtWithDiamonds()
    {
        // The path ends in a slash so that a gift's code can follow it; the slash is cut off where
        // the grid itself is sought.
        const string gifts = "SendGift/Panel/Grid/Grid/",
            meat = "2010001";
        Game.SetUpVillage((QVObjectID.BID_TownCenter, 5, 10, 10), (QVObjectID.BID_GoldStorage, 6, 10, 20));
        Game.OnServer((_, player) => (player.AchievePoint, player.Gem) = (2000, 500));
        Game.JoinSeededGuild("Iron Legion");
        Game.Restart();
        Game.GiveItems((meat, 3));
        Game.Click(ChatPaths.Toggle);
        Game.Click(ChatPaths.Main + "BtnUnion");
        // The room holds other kinds of card as well, so the tap needs a text card that belongs to
        // another member.
        Game.Until(
            () => Cards(ChatType.Union).Any(card => card is MsgUnion && card.PlayerId != Me.GUID),
            what: "a bot's line"
        );
        var mate = Cards(ChatType.Union).Last(card => card is MsgUnion && card.PlayerId != Me.GUID);
        Game.Click(mate.Object);
        Game.Click(ChatPaths.Menu + "7");
        Game.Until(() => Game.Find(gifts[..^1]).ChildCount > 0, what: "the gift window");

        int held = VZItemDataManager.Instance.GetItemCount(meat);
        Game.Click(gifts + meat + "/Send");
        Game.AnswerDialog(true);
        Game.Settle();
        Assert.Contains(L.CT_SendGiftComplete, Tips);
        Assert.Equal(held - 1, VZItemDataManager.Instance.GetItemCount(meat));
        // The closing question would still take the next click, so the second gift waits until it
        // is gone.
        Game.Until(() => !WyxUIBase.IsOpenedUI(Game.Dialog));
        Game.Run(1);
        int gems = Me.GetGem();
        // Nothing of this code was put in the bag, so sending it has to be paid for in diamonds.
        Game.Click(gifts + "6001/Send");
        Game.AnswerDialog(true);
        Game.Settle();
        Assert.True(Me.GetGem() < gems);
        // Compares against the server's own record, which shows that the purchase was made there
        // and not just deducted on the client.
        Game.OnServer((_, player) => Assert.Equal(Me.GetGem(), player.Gem));
    }

    [Fact]
    public void AnInvitationToAnEmpireTellsWhoSentItAndFetchesItsMail()
    {
        // The inviter is a second account that speaks to the server directly and has no client of
        // its own.
        var inviter = new ApiClient(Game.Server.GameUrl).Login("inviter");
        // Membership is kept on both sides, in the guild's member list and in the player's record,
        // so both are written in one transaction.
        Game.Server.Context.Store.Transact(db =>
        {
            var call = new Call(Game.Server.Context, db, new Args([]), null);
            var guild = GuildWorld.Of(call).All(call).First(guild => guild.Name == "Iron Legion");
            guild.Members.Add(inviter.Uid);
            var player = db.Get<Player>(inviter.Uid);
            (player.Nickname, player.GuildId, player.GuildJob) = ("Flavia", guild.Id, GuildRules.Caesar);
        });
        Game.Until(() => VZSocketMessageCenter.Status == VZSocketMessageCenter.SK_STATUS.normal, what: "the chat link");
        // Shows that the mailbox starts without an invitation, so the one found at the end must
        // have come with this message.
        Assert.DoesNotContain(VZPlayerManager.instance.mails, mail => mail is QVMailData.Invite);

        Assert.True((bool)inviter.Call("message.sendUnionMessage", new { receive_id = Me.GUID })["ret"]!);
        // The nickname stored above has to appear in the tip, which is how the player learns who
        // is asking.
        Game.Until(() => Tips.Contains(string.Format(L.SCM_INVTEJOIN, "Flavia")), what: "the invitation's tip");
        Game.Until(
            () => VZPlayerManager.instance.mails.Any(mail => mail is QVMailData.Invite),
            what: "the invitation's mail"
        );
    }

    [Fact]
    public void AReportWaitsForItsFirstStateAndMakesRoomBeforeAReasonIsTyped()
    {
        OpenWorld();
        Game.Click(ResidentCard().Object);
        Game.Click(ChatPaths.Menu + "8");
        var dialog = SceneObject.Find("ChatUtilDialog")!.Get<ChatUtilDialog>()!;
        var input = dialog.Object.FindChild("Panel/Input")!;
        Assert.Equal((ChatUtilDialog.UIState.Idle, false), (dialog.Mode, input.ActiveSelf));
        // Joins the bounds of the visible widgets under a part. Hidden ones are skipped, so a part
        // with nothing visible gives Extent.Empty.
        static Extent Drawn(SceneObject part) =>
            part.GetAllInChildren<Widget>()
                .Where(widget => widget.Object.ActiveInTree)
                .Aggregate(Extent.Empty, (all, widget) => all.Join(widget.LocalBounds.Transform(widget.Object.Matrix)));
        Extent Part(string path) => Drawn(dialog.Object.FindChild(path)!);
        // The whole dialog, in its own units: from its title bar to its plinth.
        (float Top, float Bottom) Span() =>
            (
                dialog.Object.FindChild("Frame/Entablature")!.LocalPosition.Y,
                dialog.Object.FindChild("Frame/Plinth")!.LocalPosition.Y
            );
        void AssertClear()
        {
            foreach (var (one, other) in new[] { ("Panel/Check", "Panel/Action"), ("Panel/Reasons", "Panel/Check") })
                Assert.False(Part(one).Overlaps(Part(other)), $"{one} touches {other}");
            // The input is tested only while shown, because when hidden it has no drawn area to
            // compare.
            if (input.ActiveSelf)
                Assert.False(Part("Panel/Input").Overlaps(Part("Panel/Check")), "the input touches the check");
        }
        var small = Span();
        AssertClear();

        Game.Click("ChatUtilDialog/Panel/Reasons/" + ChatUtilDialog.Other);
        // The input stays hidden while the dialog is growing and appears only when there is room
        // for it.
        Assert.Equal((ChatUtilDialog.UIState.Enlarge, false), (dialog.Mode, input.ActiveSelf));
        // The report button waits for the room to be made.
        dialog.OnClickReport();
        // A dialog still open shows that the report was ignored: a report that goes through closes
        // it, as the filter test relies on.
        Assert.True(WyxUIBase.IsOpenedUI(dialog));
        // Runs a little past the resize time, so that its last step is certainly done.
        Game.Run(ChatUtilDialog.ResizeSeconds + 0.1);
        Assert.Equal((ChatUtilDialog.UIState.Idle, true), (dialog.Mode, input.ActiveSelf));
        var large = Span();
        // The title bar rises and the plinth sinks by the same amount, so the dialog grows by
        // twice EnlargeBy around its middle.
        Assert.Equal(ChatUtilDialog.EnlargeBy, large.Top - small.Top, 0.5f);
        Assert.Equal(ChatUtilDialog.EnlargeBy, small.Bottom - large.Bottom, 0.5f);
        AssertClear();

        // Choosing the same reason again takes it back, and the dialog returns to its small form.
        Game.Click("ChatUtilDialog/Panel/Reasons/" + ChatUtilDialog.Other);
        Assert.Equal((ChatUtilDialog.UIState.Shrink, false), (dialog.Mode, input.ActiveSelf));
        Game.Run(ChatUtilDialog.ResizeSeconds + 0.1);
        Assert.Equal(ChatUtilDialog.UIState.Idle, dialog.Mode);
        // Compared without tolerance: shrinking has to end exactly on the starting positions, or
        // repeated use would make the dialog drift.
        Assert.Equal(small, Span());
        Game.Click("ChatUtilDialog/Frame/Close");

        // Before its first frame the dialog takes no report.
        var fresh = ChatUtilDialog.CreateInstance();
        fresh.SetModeReport(ResidentCard(), "someone", "Someone");
        fresh.OnClickReport();
        Assert.Equal(ChatUtilDialog.UIState.Invalid, fresh.Mode);
        Assert.DoesNotContain(L.CT_IndictTitle, Tips);
        // One frame is what takes the dialog from Invalid to Idle.
        Game.Step();
        Assert.Equal(ChatUtilDialog.UIState.Idle, fresh.Mode);
    }

    [Fact]
    public void AFilteredPlayerLeavesTheWorldAndAReportIsSentOnce()
    {
        OpenWorld();
        var resident = ResidentCard();
        // Kept apart from the card, because filtering the player removes his lines and the checks
        // go on by his id.
        var (id, name) = (resident.PlayerId, resident.PlayerName);
        Game.Click(resident.Object);
        Game.Click(ChatPaths.Menu + "8");
        Game.Click("ChatUtilDialog/Panel/Reasons/R_AD");
        Game.Click("ChatUtilDialog/Panel/Action");
        Game.Until(() => Tips.Contains(L.CT_IndictOK), what: "the report");
        // From here on CheckIndicter refuses this player, which is what keeps a second report from
        // going out.
        Assert.False(Me.CheckIndicter(id, false));
        AwaitDialogClosed();

        // Looks the card up again by the player's id after the dialog has closed, instead of
        // relying on the earlier one.
        var again = Cards(ChatType.Global).Last(card => card.PlayerId == id);
        Game.Click(again.Object);
        Game.Click(ChatPaths.Menu + "13");
        Game.AnswerDialog(true);
        Assert.DoesNotContain(Chat.Ring(ChatType.Global).Live(), entry => entry.gm!.c0_player_id == id);
        Assert.Contains(new FilterPlayer(id, ""), VZSaveDataManager.FilterPlayers);

        // The settings list him, and lift the filter again.
        Game.Until(() => !WyxUIBase.IsOpenedUI(Game.Dialog), what: "the question to close");
        // Gives the closing dialog time to get out of the way of the next click.
        Game.Run(1);
        Game.Click(ChatPaths.Main + "BtnConfig");
        // His row runs across the list, at its top.
        Extent Face(string path) => Game.Find(path).Get<Image>()!.LocalBounds.Transform(Game.Find(path).Matrix);
        var well = Face("ChatUtilDialog/Panel/Filtered/Well");
        var row = Face($"ChatUtilDialog/Panel/Filtered/List/{id}/Background");
        // Three conditions: the row lies inside the well, takes up more than nine tenths of its
        // width, and starts less than one row's height below its top.
        Assert.True(
            well.Contains(row) && row.Size.X > well.Size.X * 0.9f && well.Max.Y - row.Max.Y < row.Size.Y,
            $"{row} {well}"
        );
        Game.Click($"ChatUtilDialog/Panel/Filtered/List/{id}/Remove");
        Game.AnswerDialog(true);
        Assert.DoesNotContain(new FilterPlayer(id, ""), VZSaveDataManager.FilterPlayers);
        Assert.Equal(name, resident.PlayerName);
    }

    [Fact]
    public void EscapeShutsAPlayersMenuThenTheWindowBeforeTheGameAsksToQuit()
    {
        OpenWorld();
        Game.Click(ResidentCard().Object);
        var menu = Game.Find(ChatPaths.Popups + "PopupMenu");
        Assert.True(menu.ActiveInTree);
        Game.Strike(Key.Escape);
        Game.Run(0.5);
        // The first Escape may close only the menu, so the window must still be displayed.
        Assert.Equal((false, true), (menu.ActiveInTree, IsDisplay));
        Game.Strike(Key.Escape);
        Game.Until(() => !IsDisplay, what: "the window to slide shut");
        // Neither key press may have reached the village behind, where Escape brings up the
        // question to quit.
        Assert.False(WyxUIBase.IsOpenedUI(Game.Dialog));
    }

    [Fact]
    public void ALineThatThePhoneCheckHoldsBackStaysInTheBoxAndCostsNoBugle()
    {
        // Put in place before OpenWorld, whose restart makes the client log in under these
        // settings.
        Game.Server.Context.Content.OverrideFile(
            RealNames.IdentityFile,
            System.Text.Json.JsonSerializer.SerializeToNode(
                new
                {
                    nameAndId = 0,
                    phone = 2,
                    phoneAsId = false,
                }
            )!
        );
        OpenWorld();
        var bugles = VZItemDataManager.Instance.GetItemCount(kFreeBugle);
        Say("hold this");
        Assert.True(Game.Find("VerifyIdUI").ActiveInTree);
        // The text is still in the box, the mode went back from sending, and the bugle count is
        // that from before: nothing left the client.
        Assert.Equal(
            ("hold this", ChatMode.Text, bugles),
            (Game.Find(ChatPaths.Input).Get<TextInput>()!.Text, Chat.CurrentMode, Chat.m_SendTip.Count)
        );
    }

    [Fact]
    public void ATapBesideAPlayersMenuOnlyClosesIt()
    {
        OpenWorld();
        // A tab of the chat and a button of the village, each beside the menu and under the tap.
        foreach (
            var behind in (string[])[ChatPaths.Main + "BtnUnion", "BuildUI/PanelAdv/AnchorButtomRight/Grid/Friends"]
        )
        {
            // The card is fetched on each turn, because the menu was closed by the turn before and
            // has to be opened anew.
            Game.Click(ResidentCard().Object);
            var menu = Game.Find(ChatPaths.Popups + "PopupMenu");
            Assert.True(menu.ActiveInTree);
            Game.Click(behind);
            Game.Run(0.5);
            // The tap landed on the guild tab in the first turn, yet the type stays Global: the
            // menu swallows the tap instead of passing it on.
            Assert.Equal((false, ChatType.Global, true), (menu.ActiveInTree, Chat.CurrentType, IsDisplay));
            // The Friends window may not exist at all, which counts as closed.
            Assert.False(SceneObject.Find("Friend")?.ActiveInTree ?? false);
        }
    }

    [Fact]
    public void AChosenColourTagsTheLineAndAnEmojiIsAppended()
    {
        // A stored colour that the table lacks is colour 0: no tag.
        VZSaveDataManager.ChatColor = GameSettingAssets.Instance.colorChatSelect.Count + 2;
        OpenWorld();
        Say("plain");
        // The echo is the only line by the player so far, so the newest card being his means that
        // it has arrived.
        Game.Until(() => Cards(ChatType.Global).Last().PlayerId == Me.GUID, what: "the plain echo");
        Assert.Equal("plain", Cards(ChatType.Global).Last().m_Message.Text);

        Game.Click(ChatPaths.Main + "BtnConfig");
        Game.Click("ChatUtilDialog/Panel/Colours/3");
        Assert.Equal(3, VZSaveDataManager.ChatColor);
        // Picking a colour closes the dialog, and typing has to wait until it no longer covers the
        // input.
        AwaitDialogClosed();
        Say("in colour");
        // Matches the end only, since the text now begins with a colour tag; the full text is
        // compared below.
        Game.Until(() => Cards(ChatType.Global).Last().m_Message.Text.EndsWith("in colour"), what: "the echo");
        var colour = GameSettingAssets.Instance.colorChatSelect[3];
        Assert.Equal(ColorTags.Open(colour) + "in colour", Cards(ChatType.Global).Last().m_Message.Text);

        // The emoji steps run only where emoji can be drawn; elsewhere the test ends here, with
        // the colours checked.
        if (UIEmoji.GlobalState != UIEmoji.State.Available)
            return;
        Game.Click(ChatPaths.Main + "MText/BtnEmoji");
        var cell = Game.Find(ChatPaths.Popups + "EmojiBoard/Grid").Children.First();
        var emoji = cell.Name;
        Game.Click(cell);
        // Compared through Picked, as a name of one unit goes into the box with a selector added.
        Assert.EndsWith(EmojiBoard.Picked(emoji), Chat.m_TextInput.Text);
        Game.Click(ChatPaths.Main + "MText/BtnEmoji");
        // The second press removes the board altogether and does not just hide it.
        Assert.Null(SceneObject.Find(ChatPaths.Popups + "EmojiBoard"));
    }

    /// <summary>What the marquee has shown or holds, gathered while the game runs.</summary>
    private void WatchMarquee(HashSet<string> seen, Func<bool> until, string what) =>
        Game.Until(
            () =>
            {
                // Samples the waiting texts and the current one at each check. The set keeps texts
                // that have since run off, so a condition can ask for several that were not there
                // together. The marquee may not exist yet.
                if (UIAssistedText.sInstance is { } marquee)
                    seen.UnionWith(
                        marquee.Queue.Select(msg => msg.message).Append(marquee.Current?.message).OfType<string>()
                    );
                return until();
            },
            what: what
        );

    [Fact]
    public void AChinesePlayerReadsTheWorldAndTheDaysNoticeInChineseAndHisPaidNoticeRunsAcrossTheTop()
    {
        // Chosen before OpenWorld, whose login then brings the history in this language.
        Game.ChooseLanguage("CN");
        Game.GiveHeroes(3, Vantor.Scene.QVObjectID.HID_Centurion);
        Game.GiveItems((ItemCodes.Marquee, 1));
        var chat = Game.Server.Context.Content.Json("server/chat.json");
        // Reads the same content file as the server, so the expected texts follow any change to
        // it.
        string[] Said(string group, string language) =>
            [.. chat[group]![language]!.AsArray().Select(line => (string)line!)];
        // The next login is the first of the day with the operator's texts on.
        Game.Server.Context.TimedActs = true;
        var seen = new HashSet<string>();
        OpenWorld();
        Assert.Contains(
            Cards(ChatType.Global).Select(card => card.m_Message.Text),
            text => Said("lines", "CN").Contains(text)
        );
        // Together with the check above this rules out a mixture, where some lines had stayed in
        // English.
        Assert.DoesNotContain(
            Cards(ChatType.Global).Select(card => card.m_Message.Text),
            text => Said("lines", "EN").Contains(text)
        );
        // A resident boasts too, now and then.
        var residents = Game.Server.Context.Store.Transact(db =>
            db.Get<Residents>(Residents.Key).Ids.Select(id => db.Get<Player>(id).Nickname).ToList()
        );
        // Both must have been seen at some time, not at the same moment. A feat is recognised by a
        // resident's nickname in its text.
        WatchMarquee(
            seen,
            () => seen.Overlaps(Said("notices", "CN")) && seen.Any(text => residents.Any(text.Contains)),
            "the operator text and a resident's feat"
        );

        // The day's text comes once.
        seen.Clear();
        Game.Restart();
        Game.Until(() => VZSocketMessageCenter.Status == VZSocketMessageCenter.SK_STATUS.normal, what: "the link");
        // The condition is true at once, so this is a single sample; the one after a second of
        // play catches a text that arrives later.
        WatchMarquee(seen, () => true, "a look at the marquee");
        Game.Run(1);
        WatchMarquee(seen, () => true, "a look at the marquee");
        Assert.False(seen.Overlaps(Said("notices", "CN")));

        // The bag is reached through the window of a hero, which is why heroes were given at the
        // start.
        HeroUI.Init(Vantor.Scene.QVObjectID.HID_Centurion);
        Game.Click(Game.BagItem(ItemCodes.Marquee));
        Game.Click(GameSession.ItemMenu + "1");
        // The first answer confirms using the item; the dialog then opens again to take the text.
        Game.AnswerDialog(true);
        Game.Settle();
        Game.Type("DialogUI/Input", "hear ye");
        Game.AnswerDialog(true);
        WatchMarquee(seen, () => seen.Any(text => text.Contains("hear ye")), "the paid notice");
        Assert.Equal(0, VZItemDataManager.Instance.GetItemCount(ItemCodes.Marquee));
    }

    [Fact]
    public void ATraditionalReaderReadsTheResidentsLinesAndTheDaysNoticeInTraditionalCharactersAndHisOwnAsTyped()
    {
        Game.ChooseLanguage("TC");
        var chat = Game.Server.Context.Content.Json("server/chat.json");
        // Keeps only lines that the conversion changes. A line written alike in both scripts could
        // not tell which of them was shown.
        HashSet<string> Simplified(string group) =>
            [
                .. chat[group]!["CN"]!
                    .AsArray()
                    .Select(line => (string)line!)
                    .Where(line => TraditionalScript.Convert(line) != line),
            ];
        var simplified = Simplified("lines");
        // The next login is the first of the day with the operator's texts on.
        Game.Server.Context.TimedActs = true;
        OpenWorld();
        var seen = new HashSet<string>();
        var notices = Simplified("notices");
        WatchMarquee(seen, () => seen.Overlaps(notices.Select(TraditionalScript.Convert)), "the day's notice");
        // The simplified form must not have passed even once while the converted one was awaited.
        Assert.False(seen.Overlaps(notices));
        var theirs = Cards(ChatType.Global)
            .Where(card => card.PlayerId != Me.GUID)
            .Select(card => card.m_Message.Text)
            .ToList();
        Assert.Contains(theirs, text => simplified.Select(TraditionalScript.Convert).Contains(text));
        Assert.DoesNotContain(theirs, simplified.Contains);
        // A report quotes the line as its card shows it.
        var converted = Cards(ChatType.Global)
            .Last(card => simplified.Select(TraditionalScript.Convert).Contains(card.m_Message.Text));
        Game.Click(converted.Object);
        Game.Click(ChatPaths.Menu + "8");
        // The report has to quote the converted text from the card and not the simplified one from
        // the message.
        Assert.Contains(converted.m_Message.Text, Game.Find("ChatUtilDialog/Panel/Text").Get<UILabelEx>()!.Text);
        Game.Click("ChatUtilDialog/Frame/Close");
        AwaitDialogClosed();
        // Both characters are simplified and would change if converted, so finding them unchanged
        // proves that the player's own words are left alone.
        Say("头发");
        Game.Until(
            () => Cards(ChatType.Global).Any(card => card.PlayerId == Me.GUID && card.m_Message.Text == "头发"),
            what: "the echo as typed"
        );
    }

    /// <summary>
    /// Needs the hero to be owned and the item in the bag, and leaves the resulting dialog open for
    /// the caller to answer.
    /// </summary>
    private void UseFromBag(string code)
    {
        HeroUI.Init(Vantor.Scene.QVObjectID.HID_Centurion);
        Game.Click(Game.BagItem(code));
        Game.Click(GameSession.ItemMenu + "1");
    }

    [Fact]
    public void TheJoinItemAsksTheWorldToTakeThePlayerInAndInAGuildTheCallUpItemCallsForIt()
    {
        Game.GiveHeroes(3, Vantor.Scene.QVObjectID.HID_Centurion);
        Game.GiveItems((ItemCodes.GuildAsk, 1), (ItemCodes.GuildInvite, 1));
        Game.OnServer((_, player) => player.CastleRepaired = true);
        OpenWorld();
        // Compares the whole text, so a player or guild name put in wrongly would not match.
        bool Posted(string text) => Cards(ChatType.Global).Any(card => card.m_Message.Text == text);

        // Without a guild there is nothing to call up for.
        UseFromBag(ItemCodes.GuildInvite);
        // The refusal does not use up the item: the only one given is used again further down.
        Assert.Equal(L.CT_NoGuild, Game.Dialog.m_Message.Text);
        Game.AnswerDialog(true);
        UseFromBag(ItemCodes.GuildAsk);
        Game.AnswerDialog(true);
        Game.Until(() => Posted(string.Format(L.CT_GlobalAsk, Me.NickName)), what: "the request to be taken in");
        Assert.Equal(0, VZItemDataManager.Instance.GetItemCount(ItemCodes.GuildAsk));
        // The hero window covers the village and would be in the way of what follows.
        Game.Click("HeroUI/Frame/Back");

        var guilds = VZGuildManager.instance;
        // True means only that the request has gone out. The answer comes later, and isLocked
        // stays set until then.
        Assert.True(guilds.GetCanJoinGuildList());
        Game.Until(() => !guilds.isLocked && VZPlayerManager.instance.guildJoin.Count > 0, what: "the guild list");
        var guild = VZPlayerManager.instance.guildJoin.First(open => open.RequirementId == -1);
        Assert.True(guilds.JoinGuild(guild.UnionID!));
        // Membership has to have reached the client before the item is used, or the refusal from
        // above would come again.
        Game.Until(() => !guilds.isLocked && Me.MyEmpire.HasGuild, what: "the joining");
        UseFromBag(ItemCodes.GuildInvite);
        Game.AnswerDialog(true);
        Game.Until(() => Posted(string.Format(L.CT_GlobalInvite, guild.UnionName)), what: "the call-up");
        var card = Cards(ChatType.Global).Last();
        // The line also carries the guild's name as a member of its own, apart from the text.
        Assert.Equal(guild.UnionName, ((GlobalChatMessage)card.Message).g_union_name);
        Assert.Equal(0, VZItemDataManager.Instance.GetItemCount(ItemCodes.GuildInvite));
    }

    [Fact]
    public void ACutLinkClosesTheWindowAndTheClientReconnectsByItself()
    {
        OpenWorld();
        Game.Server.Faults.CutChat(Me.GUID);
        // The client notices the cut only after a while, and the checks below describe its state
        // from then on.
        Game.Until(() => VZSocketMessageCenter.Status != VZSocketMessageCenter.SK_STATUS.normal, what: "the cut");
        Game.Until(() => !IsDisplay, what: "the window to slide shut");
        // A grey scale of 1 marks the chat button as out of use, and 0 as working again. It still
        // takes clicks and answers with a tip.
        Assert.Equal(1, Chat.btnShow.grayScale);
        Game.Click(ChatPaths.Toggle);
        Assert.Contains(L.CT_NoSocket, Tips);
        Game.Until(() => VZSocketMessageCenter.Status == VZSocketMessageCenter.SK_STATUS.normal, 30, "the reconnect");
        Assert.Equal(0, Chat.btnShow.grayScale);
        // A reconnect keeps the rings as they were: no line comes twice.
        Assert.Equal(WorldLog, Chat.Ring(ChatType.Global).Count);
    }

    [Fact]
    public void ABannedPlayerMeetsTheBanDialogAndMayAppeal()
    {
        OpenWorld();
        // The ban is set behind the client's back, in server seconds, for one hour. The client
        // learns of it from the refusal of its next line.
        Game.Server.Context.Store.Transact(db =>
            db.GetOrAdd<ChatState>(Me.GUID).BannedUntil = Game.Server.Context.Now + 3600
        );
        Say("let me speak");
        Game.Until(() => Tips.Contains(L.CT_ChatFail), what: "the refusal");
        Assert.Equal(ChatMode.Text, Chat.CurrentMode);
        // The button is only greyed: it still takes the second click, which opens the ban dialog
        // instead of sending.
        Assert.True(Chat.m_SendButton.Greyed);

        Say("again");
        Game.Until(
            () => SceneObject.Find("ChatUtilDialog/Panel/Action") is { ActiveInTree: true },
            what: "the ban dialog"
        );
        // The time left stands on the dialog's own line, not after an escape for a new line.
        string wait = SceneObject.Find("ChatUtilDialog/Panel/Wait")!.Get<UILabelEx>()!.Text;
        Assert.NotEmpty(wait);
        // Looks for a backslash followed by the letter n, as a text has when its escape was not
        // turned into a line break.
        Assert.DoesNotContain("\\n", wait);
        Game.Type("ChatUtilDialog/Panel/Input", "I was polite");
        Game.Click("ChatUtilDialog/Panel/Action");
        Game.Until(() => Tips.Contains(L.CT_Appealing), what: "the appeal");
    }

    [Fact]
    public void AGuildGiftCardKeepsItsButtonOffTheTextAndTheTimeWhichMovesOn()
    {
        // The card is built straight on the HUD, so no guild and no server event are needed.
        var card = (MsgUnion)ChatCards.Make(MsgType.UnionGift, Hud.Object);
        // Sent 268 seconds ago, which is 4 minutes 28 seconds and well past "right now".
        var gift = new NotifyMessage
        {
            e_op_type = 103,
            a_type = 5,
            c0_player_id = "other",
            c1_player_name = "Severius78",
            b_sendTime = (int)QVGlobal.ServerTimeStamp - 268,
        };
        card.Init(gift, MsgType.UnionGift);
        Game.Run(0.5);
        static Extent Drawn(SceneObject part) =>
            part.GetAllInChildren<Widget>()
                .Where(widget => widget.Object.ActiveInTree)
                .Aggregate(Extent.Empty, (all, widget) => all.Join(widget.LocalBounds.Transform(widget.Object.Matrix)));
        var button = Drawn(card.m_GiftButton!);
        Assert.False(button.Overlaps(Drawn(card.m_RecvTime.Object)));
        Assert.False(button.Overlaps(Drawn(card.m_Message.Object)));

        string shown = card.m_RecvTime.Text;
        Assert.NotEqual(L.CT_RIGHTNOW, shown);
        // After 61 seconds the age is about 5 minutes 29, so the label must change even if it
        // shows whole minutes only.
        Game.Run(61);
        Assert.NotEqual(shown, card.m_RecvTime.Text);
    }

    [Fact]
    public void AWhisperIsStarredWithoutItsSpacesOnlyWhereTheyHidABannedWord()
    {
        // Long enough to be split by a space and free of spaces itself, so the only one in the
        // split form is the one put in below.
        string word = BanString.Instance.banString.First(word => word.Length is > 2 and < 8 && !word.Contains(' '));
        string stars = new('*', word.Length);
        // The first letter, a space and the rest: for "abcd" this gives "a bcd".
        string split = word[..1] + " " + word[1..];
        (string Typed, string? Sent)[] cases =
        [
            ("   ", null),
            ("see you at dusk", "see you at dusk"),
            ($"so {word}", $"so{stars}"),
            ($"so {split} indeed", $"so{stars}indeed"),
        ];
        // Blank text gives null, meaning there is nothing to send. Harmless text keeps its spaces,
        // while one that hides a banned word is joined up and starred.
        Assert.All(cases, one => Assert.Equal(one.Sent, WyxUIUtility.WhisperText(one.Typed)));
    }

    // The sender's card of his own line is made when its echo comes, a reader's later: both must say the same age.
    [Fact]
    public void ACardsAgeCountsByTheSecondFromNowOn()
    {
        var card = (MsgUnion)ChatCards.Make(MsgType.UnionText, Hud.Object);
        card.Init(
            new ChatMessage { c0_player_id = "other", b_sendTime = (int)QVGlobal.ServerTimeStamp },
            MsgType.UnionText
        );
        Game.Run(0.5);
        // Half a second after sending, the age still reads as "right now".
        Assert.Equal(L.CT_RIGHTNOW, card.m_RecvTime.Text);
        Game.Run(6);
        string shown = card.m_RecvTime.Text;
        // About six seconds in, the label must give the age reckoned from the message's own time,
        // not from when the card was made.
        Assert.Equal(QVUtility.ConvertToString((int)(QVGlobal.ServerTimeStamp - card.Message.b_sendTime)), shown);
        Game.Run(2);
        // Two seconds more change the text, so the label counts in seconds and not in larger
        // steps.
        Assert.NotEqual(shown, card.m_RecvTime.Text);
    }

    [Fact]
    public void ALongLineWrapsInsideACardThatGrowsSoThatNothingOnItOrBelowItIsCrossed()
    {
        // One short text, one long text with spaces to break at, and one long Chinese text without
        // any, which has to wrap between characters.
        string[] texts =
        [
            "gg",
            "Anyone up for a raid on the harbour tonight? Bring dragons, archers and a healer or two, we go at dusk!",
            "今晚有人一起去突袭港口吗？带上飞龙、弓箭手和一两个治疗者，我们黄昏出发，城墙那边的防御很弱，大家准备好了就在这里说一声，谢谢大家的帮助和支持，明天见！",
        ];
        (MsgType Type, Func<string, GeneralMessage> Make)[] kinds =
        [
            (MsgType.GlobalText, text => new GlobalChatMessage { e_op_type = 3, chatMessage = text }),
            (MsgType.ForceText, text => new EmpireChatMessage { chatMessage = text }),
            (MsgType.UnionText, text => new ChatMessage { e_message = text }),
            (MsgType.PrivateText, text => new PrivateChatMessage { chatMessage = text }),
            (
                MsgType.BattleLogG,
                text => new SCBattleLogWorld { chatMessage = text, Battle = { targetName = "Severius78" } }
            ),
            (
                MsgType.BattleLog,
                text => new SCBattleLogUnion { e_message = text, Battle = { targetName = "Severius78" } }
            ),
        ];
        // Six kinds with three texts each make 18 cards, each measured alone.
        foreach (var (type, make) in kinds)
        foreach (var text in texts)
        {
            var card = ChatCards.Make(type, Hud.Object);
            var message = make(text);
            (message.c0_player_id, message.c1_player_name) = ("other", "Severius78");
            card.Init(message, type);
            Game.Run(0.5);
            // Leads from the shared space back into the card's own units; the identity is only a
            // fallback for a matrix that cannot be inverted.
            var toCard = Matrix4x4.Invert(card.Object.Matrix, out var inverse) ? inverse : Matrix4x4.Identity;
            // The widget's own matrix is applied first and the card's inverse second; this order
            // matters.
            Extent Own(Widget widget) => widget.LocalBounds.Transform(widget.Object.Matrix * toCard);
            var said = Own(card.m_Message);
            var what = $"{type} with a text {said.Size.Y:0} high";
            // The text may be at most 300 wide, and its lower edge must lie more than one font
            // size below the card's top, which is at 0 with Y upwards.
            Assert.True(said.Size.X <= 300 && said.Min.Y < -MsgBase.kFontSize, what);
            // A whisper is wrapped by the bubble in its body, the other kinds by the card's
            // background.
            var wrapping = (card as MsgPrivate)?.m_Body.FindChild("bg")!.Get<Image>() ?? card.m_Background!;
            Assert.True(Own(wrapping).Contains(said), $"{what}: {said} outside {Own(wrapping)}");
            // Everything else on the card stays off the text and inside the card, and the time stands alone.
            var inside = new Extent(new(-MsgBase.kCardWidth / 2, -card.Height), new(MsgBase.kCardWidth / 2, 0));
            var time = Own(card.m_RecvTime);
            foreach (var part in card.Object.GetAllInChildren<Widget>())
            {
                var name = part.Object.Name;
                // Left out are hidden widgets, the backgrounds, which are meant to lie under the
                // text, and the message itself, which would cross its own area.
                if (
                    !part.Object.ActiveInTree
                    || part == wrapping
                    || name is "Bg" or "sprArrow"
                    || name.StartsWith("Message", StringComparison.Ordinal)
                )
                    continue;
                var drawn = Own(part);
                Assert.False(drawn.Overlaps(said), $"{what}: {name} {drawn} crosses the text {said}");
                Assert.True(inside.Contains(drawn), $"{what}: {name} {drawn} outside the card {inside}");
                // The time label is excused from this check only, as it would overlap itself.
                Assert.True(part == card.m_RecvTime || !drawn.Overlaps(time), $"{what}: {name} {drawn} hides the time");
            }
            // Removed before the next is made, so that cards do not pile up on the HUD.
            card.Object.Destroy();
        }
    }
}
