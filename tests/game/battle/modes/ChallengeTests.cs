/*
 * Plays ranking challenges from the window to the result and back home, then checks price, tries
 * and logs on client and server. AddRival prepares most tests: it gives the player honour, 100
 * gems and a used try, adds a weak rival at the top, and restarts the session so that the client
 * loads this. A test then opens the window, clicks the rival's row, agrees to the questions and
 * waits for the battle through AwaitChallenge. Price and try are checked apart, since giving up
 * before any order keeps the try but not the gems.
 */
using Vantor.Server;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Battle;

public sealed class ChallengeTests : IDisposable
{
    private const string ChallengeButton =
        "BattleChooseUI/MultipAndSinglePlayRoot/PanelMultiplayer/Table/Btn-Challenge";

    private readonly GameSession _game = GameSession.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_won_challenge_costs_its_price_spends_a_try_and_shows_in_both_logs()
    {
        string victim = AddRival();
        ChallengeBattleUI window = OpenWindow();
        // AddRival has used one try, and 4 left makes the day's allowance five.
        Assert.Equal(string.Format(L.IBT_ChallengeLeftTimes, 4), Text(window, "Panel/LeftTimes"));
        var cards = window.Object.GetAllInChildren<PlayerTopCardUI>();
        // 3000 is the honour the ranking begins at; the test with 2999 sees no tries and no
        // buttons.
        Assert.All(cards, card => Assert.True(card.mData!.ReputationPoint >= 3000));
        Assert.Equal(cards.Select(card => card.mData!.Rank).Order(), cards.Select(card => card.mData!.Rank));
        // Yesterday's places come with the rows, so no one seems to have fallen from a place 0.
        Assert.All(cards, card => Assert.NotEqual(0, card.mData!.OldRank));
        // The best in honour heads the list.
        PlayerTopCardUI row = cards.Single(card => card.mData!.UID == victim);
        Assert.Equal(1, row.mData!.Rank);
        Assert.False(
            cards.Single(card => card.mData!.UID == VZPlayerManager.Me.GUID).Object.FindChild("Challenge")!.ActiveSelf
        );

        int crystals = EmpireTaskExtraData.EventScore;
        VZBattleSceneManager raid = Challenge(row);
        // The second try costs 10 of the 100 gems from AddRival, taken by the time the battle is
        // up.
        Assert.Equal(90, VZPlayerManager.Me.GetGem());
        _game.Deploy(AID_Footman, 1, 22, 30);
        // Two stars make the win; the battle may still be running then, or have ended by itself,
        // hence the test before Surrender.
        _game.Until(() => raid.star >= 2, seconds: 150, what: "two stars");
        if (raid.BattleState != VZHighLimitSceneManger.State.Ended)
            _game.Surrender();
        _game.AwaitResult();
        _game.ClickReturnHome();

        Assert.Equal(3, VZPlayerManager.instance.challengeLeftTimes);
        // Its crystals reach the client as a raid's do.
        Assert.True(EmpireTaskExtraData.EventScore > crystals);
        _game.OnServer(
            (db, me) =>
            {
                // One try from AddRival and this one make two, and the client's crystals must
                // equal the server's, so neither counted alone.
                Assert.Equal(
                    (2, EmpireTaskExtraData.EventScore),
                    (db.Get<ChallengeTries>(me.Id).ChallengesUsed, me.EventScore)
                );
                var fought = db.Get<ChallengeLog>(victim).Entries.Single();
                Assert.Equal((me.Id, victim), (fought.AttackerId, fought.DefenderId));
                Assert.InRange(fought.Stars, 2, 3);
                var record = db.Get<BattleRecord>(db.Get<BattleLog>(victim).Defences.Single());
                Assert.Equal(BattleKind.Challenge, record.Type);
            }
        );

        window = OpenWindow();
        _game.Click(window.Object.FindChild("TabRecent")!);
        _game.Run(0.5);
        _game.Settle();
        Assert.Equal(ChallengeBattleUI.InterfaceState.RecentBattle, window.Shown);
        Assert.Single(window.Object.GetAllInChildren<ChallengeLogCardUI>());
        Assert.Equal(victim, Assert.Single(VZPlayerManager.instance.challengeLog).defenceID);
    }

    [Fact]
    public void A_challenge_given_up_before_any_order_lets_go_of_the_rival_and_keeps_the_try()
    {
        string victim = AddRival();
        ChallengeBattleUI window = OpenWindow();
        Challenge(window.Object.GetAllInChildren<PlayerTopCardUI>().Single(card => card.mData!.UID == victim));
        _game.Surrender();
        _game.AwaitResult();
        _game.ClickReturnHome();

        Assert.False(QVGlobal.isInResetMode);
        // The one used try is AddRival's, the 10 gems stay paid, and an empty Match means that the
        // rival is no longer held.
        _game.OnServer(
            (db, me) =>
                Assert.Equal(
                    (1, 90, null),
                    (db.Get<ChallengeTries>(me.Id).ChallengesUsed, me.Gem, db.Get<Raiding>(me.Id).Match)
                )
        );
        Assert.Equal(90, VZPlayerManager.Me.GetGem());
    }

    [Fact]
    public void A_challenge_on_sale_asks_and_takes_its_sale_price()
    {
        // Set before AddRival, whose restart lets the client start with the sale; val is the price
        // asked, 5 in place of 10.
        _game.Server.Context.Content.Json("server/activities.json")["sales"] = System.Text.Json.Nodes.JsonNode.Parse(
            """[{ "type": 3, "tar": 0, "vt": 0, "val": 5, "from": 0, "to": 7 }]"""
        );
        string victim = AddRival();
        ChallengeBattleUI window = OpenWindow();
        // Challenge would agree to the question at once, so the click is made here and the price
        // read before AwaitChallenge answers.
        _game.Click(
            window
                .Object.GetAllInChildren<PlayerTopCardUI>()
                .Single(card => card.mData!.UID == victim)
                .Object.FindChild("Challenge")!
        );
        _game.Until(() => _game.Dialog.m_Message.Text.Contains("[00ff00]5[-]"), what: "the sale price asked");
        AwaitChallenge();
        _game.Surrender();
        _game.AwaitResult();
        _game.ClickReturnHome();

        _game.OnServer((_, me) => Assert.Equal(95, me.Gem));
        Assert.Equal(95, VZPlayerManager.Me.GetGem());
    }

    /// <summary>
    /// The argument is the number of tries already spent: with 0 the next is free and has no price
    /// to lower, with 1 it is paid and the note names 5.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_sale_note_on_the_rows_shows_only_when_the_next_try_has_a_price(int used)
    {
        _game.Server.Context.Content.Json("server/activities.json")["sales"] = System.Text.Json.Nodes.JsonNode.Parse(
            """[{ "type": 3, "tar": 0, "vt": 0, "val": 5, "from": 0, "to": 7 }]"""
        );
        string victim = AddRival(used);
        ChallengeBattleUI window = OpenWindow();
        var row = window.Object.GetAllInChildren<PlayerTopCardUI>().Single(card => card.mData!.UID == victim);
        Assert.Equal(
            used == 0 ? "" : string.Format(L.DAILY_ChallengeBuyTipFix, 5),
            row.Object.FindChild("Discount")!.Get<UILabelEx>()!.Text
        );
        _game.Click(row.Object.FindChild("Challenge")!);
        _game.Until(() => WyxUIBase.IsOpenedUI(_game.Dialog), what: "the question");
        // Holds both ways: the free question must appear for the first try and must not for the
        // second.
        Assert.Equal(used == 0, _game.Dialog.m_Message.Text == L.IBT_ChallengeFreeTip);
    }

    [Fact]
    public void Below_the_honour_of_the_ranking_there_are_no_tries_and_no_buttons()
    {
        _game.OnServer((_, me) => me.AchievePoint = 2999);
        _game.Restart();
        ChallengeBattleUI window = ChallengeAt();
        Assert.Equal(string.Format(L.IBT_ChallengeLeftTimes, 0), Text(window, "Panel/LeftTimes"));
        Assert.Equal(L.IET_ChallengeNoRank, Text(window, "Panel/CurrentRank"));
        Assert.DoesNotContain(
            window.Object.GetAllInChildren<PlayerTopCardUI>(),
            card => card.Object.FindChild("Challenge")!.ActiveSelf
        );
        // Kept for half a minute: a second opening asks nothing.
        int asked = _game.Server.Faults.Seen("leaderboard.getChallengeList");
        window.CloseUI();
        _game.Run(1);
        ChallengeAt();
        Assert.Equal(asked, _game.Server.Faults.Seen("leaderboard.getChallengeList"));
    }

    [Fact]
    public void A_challenge_from_a_window_opened_on_a_visit_is_fought_and_ends_at_home()
    {
        string host = AddRival();
        _game.OnServer(
            (db, me) =>
            {
                // Close behind the host, so that the board offers the challenge.
                me.AchievePoint = 6400;
                var guild = db.Add(new Server.Guild { Name = "Hosts", Members = [host] });
                db.Get<Player>(host).GuildId = guild.Id;
                new Vantor.Server.Village(db, host).Put(BuildingRecord.Create(4, (int)BID_EmpireCastle, 1, 30, 10, 0));
            }
        );

        // AddRival restarted before these changes were made, so the client has to load the village
        // and guild anew.
        _game.Restart();
        _game.GiveArmy((AID_Footman, 30));

        // The visit from a player's menu on the board, and the host's guild from his castle.
        _game.Click("BuildUI/PanelAdv/AnchorButtomLeft/Rank");
        _game.Click(ActiveTab("TopPlayer2"));
        PlayerTopCardUI row = HostRow(host);
        _game.Click(row.Object.FindChild("MainName")!);
        _game.Click(
            EmpireAndRankUI.Existing!.Object.GetAllInChildren<PopupMenu>().Single().Object.FindChild("Menu/Buttons/0")!
        );
        _game.AwaitMode(GameMode.MODE_Friend);
        _game.Until(() => !CloudFadeUI.IsActive, what: "the visit");
        // On the visit, the castle opened is the host's, which brings up EmpireAndRankUI over the
        // visited village; the challenge then starts from there and not from home.
        _game.Select(BID_EmpireCastle);
        _game.Operate("9-ViewEmpire");
        _game.Until(() => WyxUIBase.IsOpenedUI(EmpireAndRankUI.Existing), what: "the host's guild");

        // As the row's Challenge button does, which this board shows only to a player within its places.
        PaidBattleStart.Challenge(host, single: true);
        VZBattleSceneManager raid = AwaitChallenge();
        Assert.False(VZGameManager.instance.FriendUI.ActiveSelf);
        _game.Surrender();
        _game.AwaitResult();
        _game.ClickReturnHome();
        _game.Until(() => !CloudFadeUI.IsActive, what: "the clouds to part");
        // The battle began on a visit, yet the return must lead to the player's own village, not
        // to the host's or the finished battle.
        Assert.Same(_game.Home, VZSceneManager.Active);
        Assert.NotSame(raid, VZSceneManager.Active);
    }

    /// <summary>
    /// Several strips can exist at once, so only those visible in the tree are searched, and the
    /// first that has a child of this name gives the tab.
    /// </summary>
    private static SceneObject ActiveTab(string name) =>
        EmpireAndRankUI
            .Existing!.Object.GetAllInChildren<TabStrip>()
            .Where(strip => strip.Object.ActiveInTree)
            .Select(strip => strip.Object.FindChild(name))
            .First(tab => tab is not null)!;

    /// <summary>
    /// The row is looked up again after Settle, not kept from the wait, since the list may be
    /// rebuilt in between.
    /// </summary>
    private PlayerTopCardUI HostRow(string host)
    {
        _game.Until(
            () =>
                EmpireAndRankUI
                    .Existing!.Object.GetAllInChildren<PlayerTopCardUI>()
                    .Any(card => card.mData!.UID == host),
            what: "the host's row"
        );
        _game.Settle();
        return EmpireAndRankUI
            .Existing!.Object.GetAllInChildren<PlayerTopCardUI>()
            .Single(card => card.mData!.UID == host);
    }

    /// <summary>A player above the ranking's honour, with a try of the day used, and a weak rival at the top.</summary>
    private string AddRival(int used = 1)
    {
        string victim = "";
        _game.OnServer(
            (db, me) =>
            {
                (me.AchievePoint, me.Gem) = (3500, 100);
                // The server's seconds over 86400 give a day number, so 200000 falls on day 2;
                // with today's number the used tries count for today.
                var tries = db.GetOrAdd<ChallengeTries>(me.Id);
                (tries.ChallengeDay, tries.ChallengesUsed) = (QVGlobal.ServerTimeStamp / 86400, used);
                // 6500 honour against the player's 3500 puts the rival above him, and the test of
                // a won challenge expects place 1.
                var other = db.Add(
                    new Player
                    {
                        Nickname = "Rival",
                        TownLevel = 1,
                        AchievePoint = 6500,
                    }
                );
                victim = other.Id;
                var village = new Vantor.Server.Village(db, other.Id);
                // The town centre and the store stand a few tiles from (1, 22), where the footmen
                // are landed, while the barn is far off.
                village.Put(BuildingRecord.Create(1, (int)BID_TownCenter, 1, 4, 20, 0));
                village.Put(BuildingRecord.Create(2, (int)BID_GoldStorage, 1, 4, 25, 0));
                village.Put(BuildingRecord.Create(3, (int)BID_Barn, 1, 38, 38, 0));
            }
        );
        // The client knows nothing of these changes until it starts again.
        _game.Restart();
        _game.GiveArmy((AID_Footman, 30));
        return victim;
    }

    private VZBattleSceneManager Challenge(PlayerTopCardUI row)
    {
        _game.Click(row.Object.FindChild("Challenge")!);
        return AwaitChallenge();
    }

    /// <summary>
    /// Answers yes until no dialog is open, so it serves a challenge with one question as well as
    /// several, and returns once the opponent's village is up.
    /// </summary>
    private VZBattleSceneManager AwaitChallenge()
    {
        for (_game.Run(0.3); WyxUIBase.IsOpenedUI(_game.Dialog); _game.Run(0.3))
            _game.AnswerDialog(true);
        return _game.AwaitOpponent();
    }

    private ChallengeBattleUI OpenWindow()
    {
        _game.OpenChooser();
        _game.Click(ChallengeButton);
        _game.Run(0.5);
        _game.Settle();
        return ChallengeBattleUI.instance!;
    }

    /// <summary>Opens it as the chooser would, for a player whom the chooser does not offer it to.</summary>
    private ChallengeBattleUI ChallengeAt()
    {
        // Without the forced refresh the list kept from an earlier opening can serve, which the
        // test of the second opening relies on.
        ChallengeBattleUI.Show(forceRefreshInterface: false);
        _game.Run(0.5);
        _game.Settle();
        return ChallengeBattleUI.instance!;
    }

    private static string Text(ChallengeBattleUI window, string path) =>
        window.Object.FindChild(path)!.Get<UILabelEx>()!.Text;
}
