/*
 * Runs the shared requests in a full game against its own server, and checks that syncs, claims,
 * retries, news and mail leave both sides in agreement. Each test starts a session, sets up the
 * server's records or queues a faulty or fixed reply, acts as the player would, and lets the
 * session settle before it compares. Where requests must overlap, the latency is raised while they
 * are sent and set back to zero before settling. BindAllSendData is what turns the changes made on
 * the client into a sync, so a change made after it waits for the next one.
 */
using Vantor.Server;
using WireTable = System.Text.Json.Nodes.JsonObject;

namespace Vantor.Tests.Net;

/// <summary>The agent and the shared requests inside the running game.</summary>
public sealed class SessionTests : IDisposable
{
    private const string Sync = "api.cmdsCall";
    private const string News = "report.getSystemNews";

    private readonly GameSession _game = GameSession.Start();

    private static MePlayerData Me => VZPlayerManager.Me;
    private Faults Faults => _game.Server.Faults;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void What_a_sync_carries_comes_back_at_the_next_login()
    {
        // A hero comes from the shrine or for souls; the sync only carries how it stands, and he grows by what the bag
        // gave him.
        _game.OnServer<HeroRoster>(roster =>
            roster.Heroes.Add(new() { Id = (int)QVObjectID.HID_Athena, ExpDue = 1_000 })
        );
        // A research that ran its time while he was away finishes as the village loads.
        _game.OnServer(
            (db, player) =>
            {
                var laboratory = BuildingRecord.Create(900, Kinds.Laboratory, 1, 30, 30, 0);
                (laboratory["is_research"], laboratory["research_id"]) = (true, (int)QVObjectID.AID_Archer);
                new Vantor.Server.Village(db, player.Id).Put(laboratory);
            }
        );
        // The hero and the laboratory were written behind the running client, so it has to load
        // the village again to know them.
        _game.Restart();
        var gems = Me.GetGem();
        Me.AddGem(-30, reason: 1);
        Me.SetGold(123);
        // The server is told that this much experience is due, to match the 45 that the client
        // claims in its sync.
        _game.OnServer<Vantor.Server.SyncLedger>(ledger => ledger.ExpDue = 45);
        Me.AddExp(45);
        Me.SetNatureTime(long.MaxValue);
        // The entry is replaced by a new one, and its dirty mark is what has the sync carry it.
        Me.heroDict[QVObjectID.HID_Athena] = new()
        {
            objectID = QVObjectID.HID_Athena,
            level = 7,
            IsDirty = true,
        };
        AchievementPreData.UpdateAchievement(1, 3);
        QVGameManager.instance.BindAllSendData(false);
        // The bind has just taken every change, so a second call finds nothing to carry and says
        // so.
        Assert.False(new EvtCmdCall().setData(isQuit: false));
        _game.Settle();

        _game.Restart();
        Assert.Equal((gems - 30, 123, 45), (Me.GetGem(), Me.GetGold(), Me.GetExp()));
        // The archer's level was never set here: it is 2 because the research that ran out was
        // finished at loading, while the first soldier stays at 1.
        Assert.Equal((1, 2), (Me.SoldierLevel[0], Me.GetSoldierLevel(QVObjectID.AID_Archer)));
        Assert.Equal((7, -1), (Me.heroDict[QVObjectID.HID_Athena].level, Me.heroDict[QVObjectID.HID_Athena].PvPPos));
        Assert.Equal(3, AchievementPreData.GetData(1)!.CurrentValue);
    }

    [Fact]
    public void A_total_read_ahead_of_a_sync_that_spends_leaves_the_spend_counted()
    {
        var gems = Me.GetGem();
        // This total is asked for before the spend, so its reply does not include it. With 100
        // gems, the reply says 100 and the client must still show 99.
        QVGameManager.instance.GetGemData();
        Me.AddGem(-1, reason: 1);
        QVGameManager.instance.BindAllSendData(false);
        _game.Settle();

        Assert.Equal(gems - 1, Me.GetGem());
        _game.OnServer((_, player) => Assert.Equal(gems - 1, player.Gem));
    }

    [Fact]
    public void A_claim_behind_a_sync_in_flight_shows_the_diamonds_that_its_own_sync_paid()
    {
        // An account of a day, whose gold mine has made what the first step asks for.
        _game.OnServer((_, player) => player.CreatedAt -= 24 * 3600);
        var row = AchievementPreData.sInstance.data.First(row => row.Id == 7);
        // The first step's target is written straight into the row and synced, so that the server
        // agrees when the reward is claimed.
        row.RawCurrentValue = row.completeValue[0];
        row.IsDirty = true;
        QVGameManager.instance.BindAllSendData(false);
        _game.Settle();
        EmpireAndRankUI.instance!.Init(EmpireAndRankUI.Page.Achievement);
        _game.Settle();
        var card = EmpireAndRankUI.instance.Object.GetAllInChildren<AchievementCardUI>().First(c => c.mData.Id == 7);
        var gems = Me.GetGem();

        // Half a second of delay keeps the first sync unanswered while the claim and the spend are
        // sent behind it.
        WebRequest.Latency = 0.5f;
        // One point of experience gives that first sync something to carry, and the server must
        // owe it.
        _game.OnServer<Vantor.Server.SyncLedger>(ledger => ledger.ExpDue = 1);
        Me.AddExp(1);
        QVGameManager.instance.BindAllSendData(false);
        _game.Click(card.m_BtnClaimRoot);
        // And a spend sent behind it stays spent.
        Me.AddGem(-3, reason: 1);
        QVGameManager.instance.UseGemCheck();
        WebRequest.Latency = 0;
        _game.Settle();

        // With 100 gems and a reward of 10, both sides must end at 107, whichever reply is read
        // last.
        int expected = gems + row.rewardGem[0] - 3;
        _game.OnServer((_, player) => Assert.Equal(expected, player.Gem));
        Assert.Equal(expected, Me.GetGem());
    }

    [Fact]
    public void An_online_bonus_answered_behind_a_spend_in_flight_keeps_the_spend()
    {
        // So much time online makes sure that a bonus is due.
        _game.OnServer<OnlineClock>(clock => clock.OnlineTotal = 1_000_000);
        // Starts as null, so that a reply that never came is not taken for the code 0.
        int? answered = null;

        WebRequest.Latency = 0.5f;
        // Making the request also sends it, so the object itself is not kept.
        _ = new Quorvane.EvtRewardOnline((code, _) => answered = code);
        Me.AddGem(-1, reason: 1);
        QVGameManager.instance.UseGemCheck();
        WebRequest.Latency = 0;
        _game.Settle();

        Assert.Equal(0, answered);
        // The size of the bonus is not fixed here, so the two sides are compared with each other
        // and not with a number.
        _game.OnServer((_, player) => Assert.Equal(player.Gem, Me.GetGem()));
    }

    [Fact]
    public void A_lost_reply_opens_the_retry_dialog_and_the_resent_sync_counts_once()
    {
        var gems = Me.GetGem();
        // The request arrives and only its reply is lost, so the server has already taken the 30
        // when the same sync comes again. Counting it twice would take 60.
        Faults.DropReply(Sync);
        Me.AddGem(-30, reason: 1);
        QVGameManager.instance.BindAllSendData(false);

        ExpectDialog(L.VC_TIMEOUT);
        _game.AnswerDialog(true);
        _game.Settle();
        Assert.False(QVGlobal.isInResetMode);
        _game.OnServer((_, player) => Assert.Equal(gems - 30, player.Gem));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_request_behind_the_busy_mask_is_retried_by_the_button_or_by_coming_back(bool byResume)
    {
        Faults.DropRequest("api.speedup");
        QVGameManager.instance.TrainSpeedUp(EvtSpeedup.SpeedUpType.SU_Army);
        ExpectDialog(L.VC_TIMEOUT);
        _game.Run(2);

        // Coming back to the game must do the same as the retry button, without anyone answering
        // the dialog.
        if (byResume)
            WorseAgent.OnResume();
        else
            _game.AnswerDialog(true);
        _game.Settle();
        // The boost ends in the future only if the repeated request was carried out.
        Assert.True(VZPlayerManager.instance.mArmyData.boostEndTime > QVGlobal.ServerTimeStamp);
    }

    [Fact]
    public void Quitting_behind_a_request_in_flight_loses_nothing()
    {
        // Read before quitting, since the check at the end goes to the store and needs the id.
        var uid = Me.GUID;
        Me.SetGold(1);
        QVGameManager.instance.BindAllSendData(false);
        // One step puts the first sync in flight, so the second amount cannot be part of it.
        _game.Step();
        Me.SetGold(2);

        QVGameManager.instance.QuitSave(true);
        // Read from the store itself: a result of 1 would mean that quitting did not save the
        // change behind the request in flight.
        Assert.Equal(2, _game.Server.Context.Store.Transact(db => db.Get<Player>(uid).Gold));
    }

    [Fact]
    public void The_heartbeat_finds_out_that_the_player_must_rest()
    {
        Faults.Answer("api.heartbeat", new WireTable { ["code"] = 1, ["onlinets"] = 600 });
        // Just over a minute passes, enough for a heartbeat to go out and meet the reply prepared
        // above.
        _game.Skip(TimeSpan.FromSeconds(61));
        ExpectDialog("wait for 600 seconds");
        Assert.True(QVGlobal.isInResetMode);
    }

    [Fact]
    public void A_first_naming_refused_as_busy_is_offered_again()
    {
        _game.OnServer((_, player) => player.Nickname = "Not yet named");
        // The refusal is queued for one request only, so the name sent again from the dialog
        // reaches the real server and is taken.
        Faults.Answer("api.changeName", Reply.Of(new { code = -1, result = new { code = 5 } }));
        NameRequest.Send("Livia");

        ExpectDialog(L.CW_ReachCityError66);
        _game.AnswerDialog(true);
        _game.Settle();
        Assert.Equal("Livia", Me.NickName);
    }

    [Fact]
    public void News_are_reused_while_fresh_and_later_served_from_the_stored_copy()
    {
        // Tells whether a request was needed: null means that the copy at hand is still fresh. The
        // news must be there either way.
        bool Fetch()
        {
            var request = EvtGetAnnouncement.GetFromCacheOrServer(0, null);
            if (request is not null)
                WorseAgent.SendMessage(request);
            _game.Settle();
            Assert.Equal("welcome", VZPlayerManager.instance.announcemnets[0].ID);
            return request is not null;
        }

        // The login screen stored them, so the server need only say that nothing is new.
        Faults.Answer(News, new WireTable { ["code"] = -1 });
        // The tuple is filled from left to right, so the first call asks the server and the
        // second, straight after it, does not.
        Assert.Equal((true, false), (Fetch(), Fetch()));
    }

    [Fact]
    public void Mail_is_listed_newest_first_without_unknown_kinds_or_empty_invitations()
    {
        object[] data =
        [
            new
            {
                msg_type = 2,
                sent_ts = 100,
                attach = new[] { new { id = 401, num = 5 } },
            },
            new
            {
                msg_type = 3,
                sent_ts = 300,
                reward_reason = "union_top3",
            },
            new
            {
                msg_type = 4,
                sent_ts = 200,
                union_id = "g",
            },
            new
            {
                msg_type = 4,
                sent_ts = 400,
                union_id = "",
            },
            new { msg_type = 7, sent_ts = 500 },
        ];
        Faults.Answer("message.getUserMessages", Reply.Of(new { ret = true, data }));
        QVGameManager.instance.UpdateAllMails(false);
        _game.Settle();

        var mails = VZPlayerManager.instance.mails;
        // The two newest are dropped, 500 for its unknown kind and 400 for its empty union, and
        // the rest are sorted by time although they were sent as 100, 300, 200.
        Assert.Equal([300, 200, 100], mails.Select(mail => mail.TimeStamp));
        Assert.Equal(L.WM_EMPIRERANKREWARD, ((QVMailData.SystemGift)mails[0]).Message);
        // The oldest mail comes last, and the 401 of its attachment is read as gold.
        Assert.Equal([QVObjectID.GID_GOLD], ((QVMailData.SystemGift)mails[2]).GiftId);
    }

    [Fact]
    public void A_mail_that_the_server_writes_in_simplified_characters_reads_in_traditional_ones()
    {
        const string Welcome = "总督大人，欢迎来到您的城镇！";
        object[] data =
        [
            new
            {
                msg_type = 2,
                sent_ts = 100,
                content = Welcome,
            },
        ];
        Faults.Answer("message.getUserMessages", Reply.Of(new { ret = true, data }));
        // The language is shared by the whole process, so the finally block puts it back even when
        // a check fails, or later tests would read the wrong texts.
        L.SetLanguage(L.TraditionalChinese);
        try
        {
            QVGameManager.instance.UpdateAllMails(false);
            _game.Settle();
            var mail = (QVMailData.SystemGift)VZPlayerManager.instance.mails.Single();
            Assert.Equal(TraditionalScript.Convert(Welcome), mail.Message);
            // Shows that the conversion really changes this text; otherwise the check above would
            // pass with no conversion at all.
            Assert.NotEqual(Welcome, mail.Message);
        }
        finally
        {
            L.SetLanguage(L.DefaultLanguage);
        }
    }

    /// <summary>
    /// Waits only for a dialog to open and then checks its text, so a wrong dialog fails at once
    /// and shows what it said.
    /// </summary>
    private void ExpectDialog(string text)
    {
        _game.Until(() => WyxUIBase.IsOpenedUI(_game.Dialog));
        Assert.Contains(text, _game.Dialog.m_Message.Text);
    }
}
