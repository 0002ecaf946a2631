/*
 * Tests how the empire war screens and helpers take refused, failed, oversized and missing server
 * data. A test that needs the map sets up guild and clock through GameSession, restarts the client
 * and then opens the map. Scripted replies are queued by request name in Server.Faults before the
 * client step that asks for them. The last two tests go without the map: one hands a reward reply
 * to its event, the other sorts a hand-built log. Manager reads a static instance, so it can be
 * used once the map is open.
 */
using Vantor.Server;
using static Vantor.Scene.QVObjectID;
using JsonArray = System.Text.Json.Nodes.JsonArray;
using JsonObject = System.Text.Json.Nodes.JsonObject;

namespace Vantor.Tests.Wars;

public sealed class EmpireWarRepliesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no session, clock or queued
    /// reply carries over into another case.
    /// </summary>
    private readonly GameSession _game = GameSession.Start();

    public void Dispose() => _game.Dispose();

    private static EWCityManager Manager => EWCityManager.instance!;

    [Fact]
    public void A_refused_send_or_a_failed_read_keeps_the_food_and_the_castle()
    {
        _game.GrantTown(6);
        _game.OnServer((_, player) => player.Food = 150_000);
        _game.JoinSeededGuild("Iron Legion");
        _game.AtHour(11, days: 1);
        _game.Restart();
        _game.OpenEmpireWar();
        _game.ShowEmpireSide(0);
        // The castle must be a mate's and have space, or no troop could be sent to it. Room and
        // food are read before the send, so the comparison at the end shows that the refusal
        // changed neither.
        EWCity mate = Manager.mCityList.First(city => !city.IsOwn && city.mCityData.CastleSpace > 0);
        int room = mate.mCityData.CastleSpace;
        int food = VZPlayerManager.Me.GetFood();

        _game.OperateCastle<EWCityOperationButtonSendSoldier>(mate);
        var panel = Manager.Object.GetInChildren<EWSendSoldierPanel>()!;
        _game.Click(panel.mMySoldierCards.First(card => card.Kind == AID_Footman).Object);
        // Must be queued before the send is confirmed, or the real server would take the troops
        // and the food.
        _game.Server.Faults.Answer("union.warPutGarrison", new JsonObject { ["code"] = -3 });
        _game.Click(GameSession.EmpireWarMap + "SendSoldierPanel/SendPart/Send");
        _game.AnswerDialog(true);
        _game.Until(() => !panel.Object.ActiveSelf, what: "the refusal");
        _game.Run(0.5);
        Assert.Equal((food, room), (VZPlayerManager.Me.GetFood(), mate.mCityData.CastleSpace));

        // The panel closed after the refusal and must now stay closed: when the garrison can't be
        // read, a popup tip takes its place.
        _game.Server.Faults.Answer("union.warGetGarrison", new JsonObject { ["code"] = -1 });
        _game.OperateCastle<EWCityOperationButtonSendSoldier>(mate);
        Assert.False(panel.Object.ActiveSelf);
        Assert.Equal(L.CW_GetUnionLeadboardError, QVGlobal.instance.popupTips.Lines.Last());
        Assert.Equal(room, mate.mCityData.CastleSpace);
    }

    [Fact]
    public void A_side_past_the_map_draws_its_first_50_castles_and_an_empty_side_has_destroyed_nothing()
    {
        _game.JoinSeededGuild("Iron Legion");
        _game.Restart();
        var castles = new JsonArray();
        for (int i = 1; i <= 60; i++)
            castles.Add(
                new JsonObject
                {
                    ["id"] = i,
                    ["name"] = $"[ff0000]Castle {i}",
                    ["lost_star"] = i % 6,
                }
            );
        // Once for the chooser, which asks for the attacks left as it opens, and once for the map.
        for (int ask = 0; ask < 2; ask++)
            _game.Server.Faults.Answer(
                "union.warState",
                new JsonObject
                {
                    ["code"] = -1,
                    ["t"] = _game.Server.Context.Now + 3600,
                    ["my_id"] = 1,
                    ["our_players"] = castles.DeepClone(),
                }
            );
        EWCityManager map = _game.OpenEmpireWar();
        _game.ShowEmpireSide(0);
        // The data keeps all 60 castles and the map stops at 50, so the limit belongs to the
        // drawing and not to the reading of the reply.
        Assert.Equal(60, map.mEmpireWarData.myUnion.mCityDataList.Count);
        Assert.Equal(50, map.mCityList.Count);
        // The reply holds no enemy list. On such a side even a destruction of 120 must read as 0.
        Assert.Empty(map.mEmpireWarData.enemyUnion.mCityDataList);
        map.mEmpireWarData.enemyUnion.SetDestruction(120);
        Assert.Equal(0, map.mEmpireWarData.enemyUnion.currentDP);
        // Lost stars beyond three show three, and names keep their brackets.
        EWCity fifth = map.mCityList[4];
        // Index 4 holds castle 5, which lost 5 % 6 = 5 stars. The data keeps the 5, while the
        // castle draws three star images.
        Assert.Equal(5, fifth.mCityData.lostStar);
        Assert.Equal(3, fifth.Object.GetAllInChildren<Image>().Count(star => star.Object.Name.StartsWith("Star")));
        Assert.Equal(EncodingStyle.None, fifth.Object.FindChild("Name")!.Get<UILabelEx>()!.Encoding);
    }

    [Fact]
    public void Before_the_days_match_the_head_names_no_guild_and_no_unknown_server()
    {
        EWCityManager map = OpenBeforeTheDaysMatch();
        var head = map.Object.GetInChildren<EWHeadInfo>()!.Object;
        // Gathers what the player can read on the head: active labels with text, without the one
        // named Empty. The same list then decides whether the board should stand.
        var labels = head.GetAllInChildren<UILabelEx>()
            .Where(label => label.Object.ActiveInTree && label.Text.Length > 0 && label.Object.Name != "Empty")
            .Select(label => label.Text)
            .ToList();
        Assert.DoesNotContain(QVUtility.GetServerName(0), labels);
        // The dark board stands only behind something written on it.
        Assert.Equal(labels.Count > 0, head.FindChild("Board")!.ActiveSelf);
    }

    /// <summary>Between wars nobody has a castle: the head says what comes next, not that he is left out.</summary>
    [Fact]
    public void Before_the_days_match_the_head_tells_the_phase_rather_than_that_he_has_no_castle()
    {
        EWCityManager map = OpenBeforeTheDaysMatch();
        Assert.Equal(EmpireWarStep.WaitMode, map.mEmpireWarData.mCurrentStep);
        var head = map.Object.GetInChildren<EWHeadInfo>()!.Object;
        Assert.False(head.FindChild("Empty")!.ActiveSelf);
        Assert.Equal(L.CW_EWWaitMode, head.FindChild("Phase")!.Get<UILabelEx>()!.Text);
        // Compares just the beginning, so the rest of the label is left open.
        Assert.StartsWith(L.CW_EWCloseModeTime, head.FindChild("Countdown")!.Get<UILabelEx>()!.Text);
    }

    [Fact]
    public void A_past_wars_log_names_the_players_guild_on_its_side_before_the_days_match()
    {
        EWCityManager map = OpenBeforeTheDaysMatch();
        var history = map.Object.GetInChildren<EWHistoryUI>()!;
        // The past war arrives some time after the map opens, and the detail click needs it to
        // know which war's log to show.
        _game.Until(() => history.HistoryData != null, what: "the last war");
        history.OnDetailClick();
        _game.Until(() => map.Object.GetInChildren<EWDetailUI>() is { } log && WyxUIBase.IsOpenedUI(log));
        _game.Settle();
        var log = map.Object.GetInChildren<EWDetailUI>()!;
        // Cards are still being made after the log has opened. Without this wait Assert.All could
        // run over a part of them, or pass on an empty set.
        _game.Until(() => !CardCreator.IsRunning(), what: "its cards");
        Assert.Equal("Iron Legion", log.ourHeader.name.Text);
        Assert.All(
            log.mCards.GetAllInChildren<EWBattleLogCardUI>(),
            card =>
                Assert.Contains("Iron Legion", card.Object.GetAllInChildren<UILabelEx>().Select(label => label.Text))
        );
    }

    /// <summary>
    /// Reaching a tier exactly counts: 10 stars light tier 10, while 9 light none, written as -1.
    /// With 25 stars tiers 10 and 20 are reached and 20 is lit; 99 stays at 30, the highest there
    /// is.
    /// </summary>
    [Theory]
    [InlineData(9, -1)]
    [InlineData(10, 10)]
    [InlineData(25, 20)]
    [InlineData(30, 30)]
    [InlineData(99, 30)]
    public void Only_the_highest_gift_tier_the_stars_reach_is_lit(int stars, int lit)
    {
        var tiers = new[] { 10, 20, 30 }
            .Select(star => new
            {
                id = star,
                level = 1,
                star,
            })
            .ToArray();
        _game.Server.Faults.Answer(
            "union.warGetReward",
            Reply.Of(
                new
                {
                    code = 0,
                    win = new object[] { new { type = "gifts", ids = tiers } },
                    lost = Array.Empty<object>(),
                }
            )
        );
        List<EWReward> rewards = [];
        // Creating the event is enough to send the request. The object is dropped because the
        // answer fills the list passed in, which is complete once the session has settled.
        _ = new EvtEmpireWarGetReward(_ => { }, rewards, [], stars);
        _game.Settle();
        var shown = rewards.Where(reward => reward.type == EWReward.Kind.GiftOverStar).ToList();
        Assert.Equal(3, shown.Count);
        // SingleOrDefault throws if two tiers are lit, so this line also proves that there is at
        // most one.
        Assert.Equal(lit, shown.SingleOrDefault(reward => reward.isEnable)?.overStar ?? -1);
    }

    /// <summary>
    /// Live, attackers go by number: 0 (time 20), then 3 (40, 10). In a past war the numbers lead
    /// to uids, where 3 is "a2" and 0 is "b", so attacker 3 comes first: 40, 10, 20.
    /// </summary>
    [Theory]
    [InlineData(false, new long[] { 20, 40, 10, 50 })]
    [InlineData(true, new long[] { 40, 10, 20, 50 })]
    public void The_log_by_attacker_lists_the_players_side_first_and_each_attackers_newest_first(
        bool history,
        long[] times
    )
    {
        var data = new EmpireWarData();
        // Makes side 2 the player's, so the log of side 1 must come last although its time, 50, is
        // the newest.
        data.myUnion.unionIndex = 2;
        // In a past war the attacker is an index into its players.
        data.mHisPlayer.AddRange([
            new() { uid = "b", isFriend = true },
            new() { uid = "a" },
            new() { uid = "c", isFriend = true },
            new() { uid = "a2", isFriend = true },
        ]);
        List<EWLog> logs =
        [
            new()
            {
                unionIndex = 1,
                attacker = 1,
                time = 50,
            },
            new()
            {
                unionIndex = 2,
                attacker = 3,
                time = 10,
            },
            new()
            {
                unionIndex = 2,
                attacker = 3,
                time = 40,
            },
            new()
            {
                unionIndex = 2,
                attacker = 0,
                time = 20,
            },
        ];
        logs.StableSort(EWLog.Sorter(EWLog.SortMode.ByUnionAndAttacker, data, history));
        Assert.Equal(times, logs.Select(log => log.time));
    }

    /// <summary>A member of a seeded guild, on the map before the day's match.</summary>
    private EWCityManager OpenBeforeTheDaysMatch()
    {
        // Guild and clock are set before the restart, so the client logs in as a member at that
        // hour. The map then opens in the waiting phase.
        _game.JoinSeededGuild("Iron Legion");
        _game.AtHour(5, days: 1);
        _game.Restart();
        return _game.OpenEmpireWar();
    }
}
