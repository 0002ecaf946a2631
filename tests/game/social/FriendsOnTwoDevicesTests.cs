/*
 * Plays one story through the client's own UI for two accounts in a single realm. Their sessions
 * take turns and never overlap, so whatever one player does for the other has to wait on the
 * server until that player next enters. Ben's first visit only yields his friend code; then ann
 * asks, ben accepts, ann gives, whispers and fights, and ben finds the results. The static
 * managers are read for whichever session is open, so values needed later are kept in locals
 * declared outside the using blocks.
 */
using Vantor.Server;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Social;

/// <summary>Two players of one realm, each on his own device, befriend, give, and practise against each other.</summary>
public sealed class FriendsOnTwoDevicesTests : IDisposable
{
    /// <summary>
    /// These paths end in a slash so that child names can be appended; a lookup of the container
    /// itself cuts it off with [..^1].
    /// </summary>
    private const string Window = "Friend/Panel/";
    private const string Rows = Window + "List/Grid/";
    private const string Menu = "Friend/PopVisit/PopupMenu/Menu/Buttons/";
    private const string Gifts = "SendGift/Panel/Grid/Grid/";

    // A bag item that may be given, and a shop gift.
    private const string Meat = "2010001";

    /// <summary>
    /// xUnit builds a new instance for each test, so the realm and its players last for one test
    /// and go with Dispose.
    /// </summary>
    private readonly Realm _realm = new();

    public void Dispose() => _realm.Dispose();

    [Fact]
    public void TheOtherDeviceFindsTheRequestTheGiftsAndTheFriendlyBattleWaitingAndReplaysIt()
    {
        string benCode;
        using (var ben = _realm.Enter("ben"))
            benCode = VZPlayerManager.Me.GUID[..FriendList.FriendCodeLength];

        using (var ann = _realm.Enter())
        {
            ann.SetUpVillage((BID_TownCenter, 5, 10, 10), (BID_GoldStorage, 6, 10, 20), (BID_Barracks, 1, 20, 20));
            // Written on the server, so the restart comes next to bring the client up with these
            // values. The 2000 is compared again after the practice battle.
            ann.OnServer((_, player) => (player.AchievePoint, player.Gem) = (2000, 500));
            ann.Restart();
            ann.GiveItems((Meat, 3));
            OpenFriends(ann);
            ann.Click(Window + "Add");
            // One request is already here before ben has sent anything, so a list may hold entries
            // from others than these two players.
            ann.Until(() => VZPlayerManager.instance.FriendData!.Requests.Count == 1);
            ann.Type(Rows + "Invite/Input", benCode);
            ann.Click(Rows + "Invite/Submit");
            ann.Until(() => QVGlobal.instance.popupTips.Lines.Any(tip => tip.Contains(L.OM_INVREQ_SENT)));
        }

        using (var ben = _realm.Enter("ben"))
        {
            OpenFriends(ben);
            // The pending count is checked before the Add tab is opened; the request list itself
            // is awaited after the click.
            Assert.Equal(2, VZPlayerManager.instance.FriendData!.PendingRequests);
            ben.Click(Window + "Add");
            ben.Until(() => VZPlayerManager.instance.FriendData!.Requests.Count == 2);
            // Two requests are listed, so ann's row is picked by name and not by position.
            var fromAnn = ben.Find(Rows[..^1])
                .Children.First(row => row.FindChild("Name")?.Get<UILabelEx>()?.Text == AnnName());
            ben.Click(fromAnn.FindChild("Accept")!);
            ben.Until(() => VZPlayerManager.instance.FriendData!.Friends.Count == 1);
        }

        string battle;
        using (var ann = _realm.Enter())
        {
            OpenFriends(ann);
            ann.Click(Rows + "Friend");
            ann.Click(Menu + "7");
            ann.Until(() => ann.Find(Gifts[..^1]).ChildCount > 0);
            // Both balances are taken before the first gift, as the later checks are relative to
            // them.
            int gems = VZPlayerManager.Me.GetGem();
            int meat = VZItemDataManager.Instance.GetItemCount(Meat);
            ann.Click(Gifts + Meat + "/Free/Up");
            // After one press of Up the gift is two pieces, hence the drop of 2 checked below.
            ann.Click(Gifts + Meat + "/Send");
            ann.AnswerDialog(true);
            ann.Settle();
            Assert.Equal(meat - 2, VZItemDataManager.Instance.GetItemCount(Meat));
            // The shared dialog must have closed before it can ask again.
            ann.Until(() => !WyxUIBase.IsOpenedUI(ann.Dialog));
            ann.Run(1);
            ann.Click(Gifts + "6001/Send");
            ann.AnswerDialog(true);
            ann.Settle();
            // Only a drop is required, so the test does not depend on the gift's price.
            Assert.True(VZPlayerManager.Me.GetGem() < gems);
            ann.Click("SendGift/Frame/Close");
            ann.Run(0.5);

            // The friend menu's whisper.
            OpenFriends(ann);
            ann.Click(Rows + "Friend");
            ann.Click(Menu + "6");
            ann.Type("DialogUI/Input", "see you on the field");
            ann.AnswerDialog(true);
            ann.Until(() => Whispers().Any(card => card.chatMessage == "see you on the field"), what: "the echo");
            ann.Click("Friend/Frame/Close");
            ann.Run(0.5);

            ann.GiveArmy((AID_Footman, 10));
            OpenFriends(ann);
            ann.Click(Rows + "Friend");
            ann.Click(Menu + "11");
            // The dialog may or may not appear here; both ways lead on to the opponent.
            if (WyxUIBase.IsOpenedUI(ann.Dialog))
                ann.AnswerDialog(true);
            ann.AwaitOpponent();
            // Read while the battle is current, for matching against ben's message and replay
            // record.
            battle = VZPlayerManager.instance.battleData.BattleID!;
            ann.Deploy(AID_Footman, 0, 20, count: 10);
            ann.Run(5);
            ann.FinishRaid(giveUp: true);
            ann.ReturnHome();
            // Nothing was lost or won in practice.
            ann.OnServer((_, player) => Assert.Equal(2000, player.AchievePoint));
        }

        using (var ben = _realm.Enter("ben"))
        {
            // The whisper and the report of the practice wait in his private box.
            ben.Until(() => Whispers().Count == 2, what: "the private box");
            // Order counts: the whisper was sent before the battle, so it comes first and the
            // report second.
            Assert.Equal("see you on the field", Whispers()[0].chatMessage);
            var practice = Assert.IsType<PrivateChatTryBattleMessage>(Whispers()[1]);
            Assert.Equal((battle, AnnName()), (practice.battleID, practice.c1_player_name));
            // Despite its name, this field is expected to carry the client's integer version.
            Assert.Equal(Config.IntVersion, practice.z_player_exp);

            // The report waits for him at login, as a raid's does.
            var row = ben.Find("FastLog/List/Rows").GetAllInChildren<FastLogInfo>().Single();
            Assert.Equal(AnnName(), row.lblPlayerName.Text);
            ben.Click("FastLog/Close");
            var card = Assert.Single(ben.OpenLog(GameSession.DefencesTab));
            Assert.Equal(
                battle,
                Quorvane.Replay.Manager.Instance.GetRecords(Quorvane.Replay.ResultClass.Defence).Single().Id
            );
            ben.Click(card.FindChild("Replay")!);
            // Waits for the cloud fade to end as well as for playback to start, before the replay
            // is driven on.
            ben.Until(() => VZSceneManager.Active is VZReplaySceneManager { IsPlaying: true } && !CloudFadeUI.IsActive);
            ben.FinishReplay(speed: 4);
            ben.LeaveReplay();
            // Two mails with items are expected, one for each gift; mails without items are not
            // counted.
            ben.OnServer(
                (db, player) => Assert.Equal(2, db.Get<Mailbox>(player.Id).Mails.Count(mail => mail.Items.Count > 0))
            );
        }
    }

    /// <summary>
    /// A fresh list of the open session's private messages. OfType also lets through derived types,
    /// so the practice report is counted along with the whisper.
    /// </summary>
    private static List<PrivateChatMessage> Whispers() =>
        [
            .. VZChatManager
                .instance!.Ring(VZChatManager.ChatType.Private)
                .Live()
                .Select(entry => entry.gm)
                .OfType<PrivateChatMessage>(),
        ];

    /// <summary>
    /// Returns once friend data is present and the window shows. The data alone would not do, since
    /// it may remain from an earlier opening.
    /// </summary>
    private static void OpenFriends(GameSession game)
    {
        game.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/Friends");
        game.Until(() => VZPlayerManager.instance.FriendData != null && game.Find(Window + "Add").ActiveSelf);
    }

    /// <summary>
    /// Finds ann by exclusion, as the first non-resident player who is not the current one. This
    /// holds only in ben's session; called in ann's, it would give ben's name.
    /// </summary>
    private string AnnName() =>
        _realm.Server.Context.Store.Transact(db =>
            db.All<Player>().First(player => !player.IsResident && player.Id != VZPlayerManager.Me.GUID).Nickname
        );
}
