/*
 * Drives troop donations and the guild's chat room from the client, with the server in the same
 * process to seed requests and confirm results. Every test starts with JoinAnEmpire, which leaves
 * the chat open on the guild's room. BotRequest then posts a bot's request on the server, which
 * reaches the client over the chat link as a card, and the test finds it by its id among Requests.
 * Chat is the client's end and Service the server's.
 */
using Vantor.Server;
using static Vantor.Social.VZChatManager;

namespace Vantor.Tests.Guild;

/// <summary>Troops given in the guild room and received into the castle, by clicks against the real server.</summary>
public sealed class TroopDonationScenarioTests : Village.VillageTest
{
    private const string Panel = ChatPaths.Popups + "SendSoldierPanel/";

    private static VZChatManager Chat => VZChatManager.instance!;
    private ChatService Service => Game.Server.Context.Service<ChatService>();

    /// <summary>
    /// Builds a new list on each call, so waits have to call it again rather than keep one. OfType
    /// drops the entries that have no card or one of another kind.
    /// </summary>
    private static List<MsgSendSoldier> Requests() =>
        [.. Chat.Ring(ChatType.Union).Live().Select(entry => entry.mb).OfType<MsgSendSoldier>()];

    /// <summary>A full village with trained footmen, in an open empire, with the chat open on its room.</summary>
    private string JoinAnEmpire()
    {
        Game.SetUpFullVillage();
        Game.OnServer((_, player) => player.CastleRepaired = true);
        // The room's messages come over this link, so it has to stand before anything is expected
        // from the room.
        Game.Until(() => VZSocketMessageCenter.Status == VZSocketMessageCenter.SK_STATUS.normal, what: "the chat link");
        var manager = VZGuildManager.instance;
        Assert.True(manager.GetCanJoinGuildList());
        // The call above only starts the request. The wait needs both conditions: the manager free
        // for the join that follows, and a list with something in it.
        Game.Until(() => !manager.isLocked && VZPlayerManager.instance.guildJoin.Count > 0, what: "the empires");
        var open = VZPlayerManager.instance.guildJoin.First(guild => guild.RequirementId == -1);
        Assert.True(manager.JoinGuild(open.UnionID!));
        Game.Until(() => Me.UnionInfo.HasGuild, what: "the join");
        Game.Click(ChatPaths.Toggle);
        Game.Click(ChatPaths.Main + "BtnUnion");
        return open.UnionID!;
    }

    /// <summary>
    /// Find gives null for a member who is not a bot, and OfType drops him, so the asker is the
    /// guild's first bot. The values in wanted are troop kinds: 0 shows as the footman and 5 as the
    /// griffin.
    /// </summary>
    private (string Id, string Bot) BotRequest(string guild, int space, byte[] wanted) =>
        Game.Server.Context.Store.Transact(db =>
        {
            var bot = db.Get<Vantor.Server.Guild>(guild).Members.Select(db.Find<GuildBot>).OfType<GuildBot>().First();
            return (Service.TroopAsks.PostTroopRequest(db, guild, bot, space, wanted), bot.Id);
        });

    private int Footmen => QVGameManager.instance.armyTrain._data.storageList[QVObjectID.AID_Footman].num;

    [Fact]
    public void HoldingATroopCardGivesOneEveryHalfSecondUpToFiveAndTheBotsFillOwnRequest()
    {
        var guild = JoinAnEmpire();
        var request = BotRequest(guild, 20, [0, 5]);
        Game.Until(() => Requests().Any(card => card.Message.d_message_id == request.Id), what: "the request card");
        var card = Requests().First(card => card.Message.d_message_id == request.Id);
        Assert.Equal([0, 5], card.Preferences);
        Assert.Equal($"{L.CT_NEEDTROOPSINFO} {L.CT_Prefer}: ", card.m_Message.Text);
        // Hidden icons are left out; those that remain must stand in the order of the request.
        var icons = card.Object.FindChild("prefs")!.Children.Where(icon => icon.ActiveSelf).ToList();
        Assert.Equal(
            [UnitKit.IconOf(QVObjectID.AID_Footman), UnitKit.IconOf(QVObjectID.AID_Griffin)],
            icons.Select(icon => icon.Get<Image>()!.SpriteName)
        );
        int before = Footmen;

        Game.Click(card.m_BtnDonate);
        var panel = Chat.m_PopupSoldierRequest!;
        Assert.True(panel.Object.ActiveSelf);
        // The limit is five for one giver, although the request has room for 20.
        Assert.Equal($"{L.SENDSOLDIER_01}0/5", panel.lblNum.Text);
        var footman = Game.Find(Panel + "Grid/A202");
        // A kind that the player has not trained cannot be given.
        Assert.Contains(panel.Cards, troop => troop!.Object.Name.StartsWith('B'));

        // The first gift comes with the press and the other four at half-second steps, so the
        // fifth is due after 4 * 0.5 = 2 seconds. The bounds of 0.4 and 1.9 leave some play for
        // the frames.
        var start = Time.Real;
        Game.Press(GameSession.ScreenPoint(footman));
        Game.Until(() => card.LocalSentCount >= 1, what: "the first gift");
        Assert.True(Time.Real - start < 0.4);
        Game.Until(() => card.LocalSentCount == 5, 10, "five gifts");
        Assert.True(Time.Real - start >= 1.9);
        // The finger stays down for two more half-second beats, to show that no sixth gift
        // follows.
        Game.Run(1);
        Game.Release();
        Assert.Equal(5, card.LocalSentCount);
        Assert.False(panel.Object.ActiveSelf);
        Assert.Equal(before - 5, Footmen);
        var stored = Game.Server.Context.Store.Transact(db =>
            Service.TroopAsks.FindTroopRequest(db, guild, request.Id)
        )!;
        // Filled counts what the request has received in all, Given what each player gave; here
        // both come from this player.
        Assert.Equal((5, 5), (stored.Filled, stored.Given[Me.GUID]));

        // A sixth press finds the panel closed: five is the most for one request.
        Game.Click(card.m_BtnDonate.ActiveInTree ? card.m_BtnDonate : card.Object);
        Assert.False(panel.Object.ActiveSelf);

        // The player's own request, from the army overview, is answered by the bots within a minute. With the
        // donate button gone the sixth press opened the requester's menu; a second tap on the row closes it.
        if (Game.Find(ChatPaths.Popups + "PopupMenu/Menu").ActiveInTree)
            Game.Click(card.Object);
        Game.Click(ChatPaths.Toggle);
        Game.Until(() => !VZChatManager.IsDisplay, what: "the chat to close");
        Game.Select(QVObjectID.BID_Barracks);
        Game.Operate("8-Train");
        Game.Click("ArmyUIRoot/Tabs/TopView");
        Game.Click("ArmyUIRoot/Panel/View/RequestArmy");
        Assert.Contains(L.SCM_TROOPREQUEST, Tips);
        var castle = Home.empireCastle!;
        Game.Until(
            () => Chat.Ring(ChatType.Union).Live().Any(own => own.gm is ArmyMessage && own.gm.c0_player_id == Me.GUID),
            what: "the own request"
        );
        // Lets the bots act by the clock. The clock is then moved a minute on and CatchUp called
        // for the player, so the test need not wait for a real minute.
        Game.Server.Context.TimedActs = true;
        Game.Clock.Advance(TimeSpan.FromSeconds(60));
        Game.Server.Context.Store.Transact(db =>
            GuildLife.CatchUp(
                new Call(Game.Server.Context, db, new Args(new System.Text.Json.Nodes.JsonObject()), Me.GUID)
            )
        );
        Game.Until(() => castle.curHoursed > 0, what: "the gifts");
        // Compares only the first six characters, so whatever is filled in further along the
        // message does not matter.
        Assert.Contains(Tips.Split('\n'), tip => tip.StartsWith(L.SCM_RECIEVEDOLDIER[..6]));
        // Whoever gave was about to give: the member list shows him online, not away for days.
        Game.OnServer(
            (db, me) =>
            {
                var givers = db.Get<Vantor.Server.Guild>(me.GuildId)
                    .Members.Select(db.Find<GuildBot>)
                    .OfType<GuildBot>()
                    .Where(bot => bot.TroopsGiven > 0)
                    .ToList();
                Assert.NotEmpty(givers);
                Assert.All(givers, bot => Assert.True(Player.IsOnlineAt(bot.LastSeen, QVGlobal.ServerTimeStamp)));
            }
        );
        var record = Game.Server.Context.Store.Transact(db =>
            new Vantor.Server.Village(db, Me.GUID).OfKind(Kinds.Castle).Single()["cur_vol"]!.GetValue<int>()
        );
        // The client's count of housed troops must match the server's record of the castle.
        Assert.Equal(castle.curHoursed, record);
    }

    [Fact]
    public void TroopsGivenThatNoSyncCarriedBeforeAReloadAreGoneFromTheArmyOnBothSides()
    {
        var guild = JoinAnEmpire();
        var request = BotRequest(guild, 20, [0]);
        Game.Until(() => Requests().Any(card => card.Message.d_message_id == request.Id), what: "the request card");
        var card = Requests().First(card => card.Message.d_message_id == request.Id);
        // Synced now, so that the next sync is fifteen seconds away.
        QVGameManager.ForceSync();
        Game.Step(2);
        Game.Settle();
        int before = Footmen;
        for (int given = 1; given <= 2; given++)
        {
            // The panel stays open after the first gift, so the second pass goes straight to the
            // card. The pattern also covers a panel that does not exist yet.
            if (Chat.m_PopupSoldierRequest is not { Object.ActiveSelf: true })
                Game.Click(card.m_BtnDonate);
            Game.Click(Panel + "Grid/A202");
            Game.Until(() => card.LocalSentCount == given, what: "the gift");
        }
        Game.Settle();
        // The server has noted two footmen as given but not yet taken out of the army; 202 is the
        // number in the card's name, A202.
        Game.OnServer<GuildMember>(member => Assert.Equal(2, member.DonationsUnsynced[202]));

        // The game stops before the sync that would take them out, and loads the village again from the server.
        Game.Restart();
        int stored = 0;
        Game.OnServer((_, player) => stored = player.Army.Storage[2]);
        // Taken out once, on both sides: a reload that forgot the gifts would give before, and one
        // that counted them twice before - 4.
        Assert.Equal((before - 2, before - 2), (Footmen, stored));
    }

    [Fact]
    public void TheRoomCarriesLinesAndNoticesAndKeepsThemOverARestartAndAKickEndsTheMembership()
    {
        var guild = JoinAnEmpire();
        Game.Type(ChatPaths.Input, "hello empire");
        Game.Click(ChatPaths.Send);
        bool Said() =>
            Chat.Ring(ChatType.Union).Live().Any(entry => entry.gm is ChatMessage { e_message: "hello empire" });
        Game.Until(Said, what: "the echo");

        void Tell(Action<Transaction> work) => Game.Server.Context.Store.Transact(work);
        T Tell2<T>(Func<Transaction, T> work) => Game.Server.Context.Store.Transact(work);
        Tell(db =>
            Service.GuildRooms.PostGuildNotice(
                db,
                guild,
                GuildRooms.GuildNotice.PromotedElder,
                Me.GUID,
                Me.NickName ?? "",
                "x",
                "Rex"
            )
        );
        // The notice alone has to change the player's job on the client; nothing is loaded again
        // here.
        Game.Until(() => Me.UnionInfo.Job == 2, what: "the promotion");
        Assert.Contains(
            Chat.Ring(ChatType.Union).Live(),
            entry => entry.gm is NotifyMessage { e_op_type: 2, i_op_name: "Rex" }
        );

        // The join after a restart brings the room's history back, once.
        Game.Restart();
        Game.Until(() => Chat.Ring(ChatType.Union).Count >= 2, what: "the history");
        // Gives a second copy of the history time to arrive, without which the check for a single
        // line could pass too early.
        Game.Run(2);
        Assert.Single(Chat.Ring(ChatType.Union).Live(), entry => entry.gm is ChatMessage { e_message: "hello empire" });

        // A bot's gift stays in the room as a notice; a bot's level-up raises the empire on the spot.
        string bot = Tell2(db => db.Get<Vantor.Server.Guild>(guild).Members.First(id => id != Me.GUID));
        Tell(db => Service.GuildRooms.PostGuildEvent(db, guild, GuildRooms.GuildEvent.Gift, bot, 4));
        Tell(db => Service.GuildRooms.PostGuildEvent(db, guild, GuildRooms.GuildEvent.LevelUp, bot, 7));
        Game.Until(() => Me.MyEmpire.Level == 7, what: "the level-up");
        Assert.Contains(QVGlobal.instance.popupTips.Lines, line => line.Contains(L.SCM_GuildLevelup));
        var live = Chat.Ring(ChatType.Union).Live().ToList();
        Assert.Contains(live, entry => entry.gm is NotifyMessage { e_op_type: 102, a_type: 7 });
        // The number of the gift is in the low byte and the mask drops the rest: 0x0304 & 0xFF,
        // for example, is 4.
        Assert.Contains(live, entry => entry.gm is NotifyMessage { e_op_type: 103 } gift && (gift.a_type & 0xFF) == 4);

        // Comes last, since it ends the membership on which the checks above depend.
        Tell(db => Service.GuildRooms.TellKicked(db, Me.GUID, guild));
        Game.Until(() => !Me.UnionInfo.HasGuild, what: "the kick");
    }
}
