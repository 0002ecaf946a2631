/*
 * Plays empire wars through the real screens, from preparation through the fight and scoring to
 * the history of past wars, and checks the map's layout on the way. Tests set town, guild and
 * clock through GameSession, restart the client and open the map, then click by scene path and
 * compare what is shown with the client's data or the server's database. Manager and War lead to
 * the map that is open at the moment. Layout tests turn labels and buttons into boxes and check
 * that they don't overlap. Steps that wait for the server or an animation go through Until, Run or
 * Settle before anything is read.
 */
using Vantor.Server;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Wars;

public sealed class EmpireWarScenarioTests : IDisposable
{
    private const string Map = GameSession.EmpireWarMap;

    private readonly GameSession _game = GameSession.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up on every use rather than kept in a field, because a restart or a raid can put
    /// another map in its place. War goes through it for the same reason.
    /// </summary>
    private static EWCityManager Manager => EWCityManager.instance!;

    private static EmpireWarData War => Manager.mEmpireWarData;

    [Fact]
    public void A_castle_at_the_right_edge_opens_its_ring_clear_of_the_maps_own_buttons()
    {
        _game.GrantTown(6);
        _game.JoinSeededGuild("Iron Legion");
        _game.AtHour(13, days: 1);
        _game.Restart();
        _game.OpenEmpireWar();
        _game.ShowEmpireSide(1);
        var camera = Camera.ForLayer(Manager.Object.Layer)!;
        float ScreenX(SceneObject item) => camera.WorldToScreen(item.TransformPoint(Vector3.Zero)).X;
        // Leaves out castles within 80 pixels of the top or bottom of the screen. The pattern "is
        // var at" names the projected point, so that it is worked out once for both tests.
        var seen = Manager.mCityList.Where(city =>
            camera.WorldToScreen(city.Object.TransformPoint(Vector3.Zero)) is var at
            && at.Y > 80
            && at.Y < Screen.Height - 80
        );
        // The rightmost castle brings its ring closest to the buttons at the right edge, which
        // makes it the hardest case for the overlap check.
        EWCity edge = seen.MaxBy(city => ScreenX(city.Object))!;
        _game.Click(edge.Object);
        _game.Run(0.3);
        var ring = SceneObject.Find(Map + "Rings/Ring")!;
        Assert.True(ring.FindChild("Attack")!.ActiveSelf);
        // Controls that could lie under the ring. Those that are missing or hidden on this side
        // are skipped below, since they can take no click.
        string[] controls = ["AnchorRight/BtnRight", "AnchorBR/BtnReward", "AnchorBR/BtnHistory", "AnchorBR/BtnLog"];
        foreach (
            var button in ring.Children.Where(child => child.ActiveSelf).Select(child => child.FindChild("Button")!)
        )
        foreach (
            var control in controls.Select(path => SceneObject.Find(Map + path)).Where(c => c is { ActiveInTree: true })
        )
            Assert.False(Face(button).Overlaps(Face(control!)), $"{button.Parent!.Name} lies under {control!.Name}");

        // Lit while attacks are left, and greyed once none is.
        foreach (int left in (int[])[1, 0])
        {
            // The count is set on the client alone, and Init must run again for the button to take
            // it up. With 1 left the pair is (enabled, not greyed), with 0 it is (disabled,
            // greyed).
            VZPlayerManager.instance.EWleftAttackTimes = left;
            var attack = ring.FindChild("Attack")!.GetInChildren<EWCityOperationButtonAttack>()!;
            attack.Init(edge);
            Assert.Equal((left > 0, left == 0), (attack.mEnabled, attack.Button.Get<ThemeButton>()!.Greyed));
        }
    }

    /// <summary>A member who had a castle opens the map afresh, after a restart, while the war is scored and once it closed.</summary>
    [Theory]
    [InlineData(21, 5, EmpireWarStep.CalcMode)]
    [InlineData(22, 0, EmpireWarStep.CloseMode)]
    public void A_map_opened_after_the_fight_knows_his_castle_and_shows_the_stars_of_the_war(
        int hour,
        int minute,
        EmpireWarStep step
    )
    {
        // The first visit, during the fight, notes which castle is his. The map is then closed and
        // the client restarted, so the second visit has to learn it again from the server.
        OpenInTheFight(13);
        int castle = War.myID;
        // Without a castle the later comparison of ids would prove nothing.
        Assert.True(castle >= 0);
        _game.Click(Map + "AnchorTR/Close");
        _game.Settle();

        _game.AtHour(hour, days: 1, minutes: minute);
        _game.Restart();
        _game.OpenEmpireWar();
        Assert.Equal((step, castle), (War.mCurrentStep, War.myID));
        var head = Manager.Object.GetInChildren<EWHeadInfo>()!.Object;
        Assert.False(head.FindChild("Empty")!.ActiveSelf);
        Assert.True(head.FindChild("Board")!.ActiveSelf);
        _game.OnServer(
            (db, player) =>
            {
                // The server's own record of the war: the latest match in which this player holds
                // a castle. Sides are numbered 0 and 1, so 1 - side is the opponent.
                var match = db.All<EmpireMatch>().Where(m => m.CastleOf(player.Id) is not null).MaxBy(m => m.Day)!;
                int side = match.SideOfGuild(player.GuildId);
                // In a war without stars 0 would equal 0, and a map that had read no stars at all
                // would pass.
                Assert.True(match.Sides[side].Stars + match.Sides[1 - side].Stars > 0);
                Assert.Equal(
                    (match.Sides[side].Stars, match.Sides[1 - side].Stars),
                    (War.myUnion.currentStar, War.enemyUnion.currentStar)
                );
            }
        );
    }

    [Fact]
    public void The_choosers_badge_counts_the_attacks_of_a_war_that_began_after_the_login()
    {
        _game.GrantTown(6);
        _game.JoinSeededGuild("Iron Legion");
        // He logs in at 12, and the clock then moves to 13 without a restart. The badge can't rely
        // on what the login brought and has to ask again when the chooser opens.
        _game.AtHour(12, days: 1);
        _game.Restart();
        _game.AtHour(13);
        // The announcement doesn't have to appear. If it does, it is closed first so that it
        // doesn't stand in front of the chooser.
        if (SceneObject.Find("Announce/Frame/Close") is { } news)
            _game.Click(news);
        _game.Run(0.5);
        _game.OpenChooser();
        _game.Settle();
        var badge = _game.Find("BattleChooseUI/MultipAndSinglePlayRoot/PanelMultiplayer/Table/Btn-EmpireWar/TipBg");
        Assert.Equal("3", badge.GetInChildren<UILabelEx>()!.Text);
        // With none left the badge goes, rather than read 0.
        VZPlayerManager.instance.EWleftAttackTimes = 0;
        // The badge takes up the changed count when the button is initialised again.
        badge.Parent!.Get<BCEmpireWarButton>()!.Init(VZPlayerManager.Me);
        Assert.False(badge.ActiveSelf);
    }

    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    public void A_few_castles_spread_so_that_no_name_runs_into_another_or_under_the_buttons(int width)
    {
        // The size is set before the map opens, so the castles are laid out for this width from
        // the start.
        Screen.Resize(width, 720);
        _game.GrantTown(6);
        _game.JoinSeededGuild("Iron Legion");
        _game.AtHour(13, days: 1);
        _game.Restart();
        _game.OpenEmpireWar();
        foreach (int side in new[] { 0, 1 })
        {
            _game.ShowEmpireSide(side);
            var names = Manager
                .mCityList.Select(city => (city.Object.Name, Box: Printed(city.Object.FindChild("Name")!)))
                .ToList();
            // With hardly any castles the overlap checks below would pass without having tested
            // the layout.
            Assert.True(names.Count >= 5, "too few castles to crowd");
            foreach (var (name, box) in names)
            {
                // Castles are told apart by object name, so that no label is compared with itself.
                foreach (var (other, next) in names.Where(n => n.Name != name))
                    Assert.False(box.Overlaps(next), $"{name} runs into {other} on side {side}");
                foreach (string button in new[] { "AnchorBR/BtnHistory", "AnchorBR/BtnLog", "AnchorLeft/BtnLeft" })
                    if (SceneObject.Find(Map + button) is { ActiveInTree: true } control)
                        Assert.False(box.Overlaps(Face(control)), $"{name} runs under {button} on side {side}");
            }
        }

        // The box of the text as printed, not of the whole label. The label's position is local to
        // its parent, so the parent's matrix takes the box into the space shared by all the
        // castles.
        static Extent Printed(SceneObject name) =>
            Extent.Around(name.LocalPosition.XY(), name.Get<UILabelEx>()!.PrintedSize).Transform(name.Parent!.Matrix);
    }

    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    public void On_a_full_side_under_attack_no_timer_or_swords_run_into_a_name(int width)
    {
        Screen.Resize(width, 720);
        _game.JoinSeededGuild("Iron Legion");
        _game.Restart();
        // Server time is read after the restart. An attack that ends 100 seconds later is still
        // running when the boxes are measured, so the timers are there to be checked.
        long now = _game.Server.Context.Now;
        var castles = new System.Text.Json.Nodes.JsonArray();
        // Fifty is as many castles as the map draws, so this is the most crowded side there can
        // be.
        for (int i = 1; i <= 50; i++)
            castles.Add(
                new System.Text.Json.Nodes.JsonObject
                {
                    ["id"] = i,
                    ["name"] = $"Castellan{i}",
                    ["beattack"] = now + 100,
                }
            );
        // Once for the chooser, which asks for the attacks left as it opens, and once for the map.
        for (int ask = 0; ask < 2; ask++)
            _game.Server.Faults.Answer(
                "union.warState",
                new System.Text.Json.Nodes.JsonObject
                {
                    ["code"] = -1,
                    ["t"] = now + 3600,
                    ["my_id"] = 1,
                    ["our_players"] = castles.DeepClone(),
                }
            );
        _game.OpenEmpireWar();
        _game.ShowEmpireSide(0);
        // Gives the timers and swords time to appear before they are measured.
        _game.Run(1.5);
        var names = Manager.mCityList.Select(city => (city.Object.Name, Box: Printed(city.Object.FindChild("Name")!)));
        // Two marks for each castle, the timer's text and the swords, both under the castle's name
        // so that a castle's own marks can be left out below.
        var marks = Manager.mCityList.SelectMany(city =>
            new[]
            {
                (city.Object.Name, Box: Printed(city.Object.FindChild("Time")!)),
                (city.Object.Name, Box: Drawn(city.Object.FindChild("Fight/Swords")!)),
            }
        );
        // A hidden timer would have nothing to run into, so the check needs every one of them on
        // screen.
        Assert.All(Manager.mCityList, city => Assert.True(city.Object.FindChild("Time")!.ActiveInTree));
        foreach (var (name, box) in names)
        foreach (var (other, mark) in marks.Where(mark => mark.Name != name))
            Assert.False(box.Overlaps(mark), $"{other}'s timer or swords run into {name}");

        static Extent Printed(SceneObject label) =>
            Extent
                .Around(label.LocalPosition.XY(), label.Get<UILabelEx>()!.PrintedSize)
                .Transform(label.Parent!.Matrix);
        // The icon's own matrix holds its position and its size, so a unit square around the
        // origin becomes the area that it covers.
        static Extent Drawn(SceneObject icon) => Extent.Around(Vector2.Zero, Vector2.One).Transform(icon.Matrix);
    }

    [Fact]
    public void The_log_writes_both_guilds_names_at_one_size()
    {
        OpenInTheFight(15);
        _game.Click(Map + "AnchorBR/BtnLog");
        var rows = AwaitLog().mCards.GetAllInChildren<EWBattleLogCardUI>();
        // The loop below would pass unnoticed over an empty log.
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            // A scale of 1 means that the name was not shrunk to fit. Both sides are compared with
            // 1, not just with each other, so two equally shrunken names would fail too.
            float Size(string side) => row.Object.FindChild($"{side}/Empire")!.Get<UILabelEx>()!.FitScale;
            Assert.Equal((1f, 1f), (Size("Mine"), Size("Theirs")));
        }
    }

    /// <summary>
    /// The area of an item that takes clicks, from its collider and without depth, in the same
    /// space as the printed boxes. The item must have a BoxCollider.
    /// </summary>
    private static Extent Face(SceneObject item)
    {
        var box = item.Get<BoxCollider>()!;
        return Extent.Around(box.Center.XY(), box.Size.XY()).Transform(item.Matrix);
    }

    /// <summary>
    /// One war from start to end in a single session. Later steps build on earlier ones: the raid's
    /// castle, stars and damage are looked for again on the map and in the replay, and the closing
    /// result is compared with the history. A step moved or left out changes what the rest finds.
    /// </summary>
    [Fact]
    public void A_member_reinforces_raids_reads_the_log_and_pages_the_past_wars()
    {
        _game.GrantTown(6);
        _game.OnServer((_, player) => player.Food = 150_000);
        _game.JoinSeededGuild("Iron Legion");
        _game.Server.Context.TimedActs = true;
        _game.AtHour(11, days: 1);
        _game.Restart();

        // Preparation: the own side, with the arrow to the other.
        _game.OpenEmpireWar();
        // The head panel with the phase's countdown has slid in as the map's countdown popup.
        Assert.Same(SceneObject.Find(Map + "AnchorTop/PopupCountdown")!.Get<CWUIPopup>(), CWUIPopup.sCurrentPopupUI);
        _game.ShowEmpireSide(0);
        Assert.Equal(EmpireWarStep.ViewMode, War.mCurrentStep);
        Assert.Equal(0, EWCityManager.isEnemySide);
        Assert.NotNull(SceneObject.Find(Map + "AnchorRight/BtnRight"));
        Assert.Null(SceneObject.Find(Map + "AnchorLeft/BtnLeft"));
        // Holds because this side has no more than the 50 castles that the map draws.
        Assert.Equal(War.myUnion.mCityDataList.Count, Manager.mCityList.Count);

        EWCity mate = Manager.mCityList.First(city => !city.IsOwn && city.mCityData.CastleSpace > 0);
        int food = VZPlayerManager.Me.GetFood();
        _game.OperateCastle<EWCityOperationButtonSendSoldier>(mate);
        var panel = Manager.Object.GetInChildren<EWSendSoldierPanel>()!;
        Assert.False(panel.mDeleteMode);
        SendSelectSoldierEW footman = panel.mMySoldierCards.First(card => card.Kind == AID_Footman);
        _game.Click(footman.Object);
        _game.Click(footman.Object);
        // Two clicks on one card must add up to a single entry of 2. Single would throw if they
        // had made two entries.
        Assert.Equal(2, panel.mWillSoldierDataList.Single().num);
        // Read before the send, to be compared with the food that is gone afterwards.
        int cost = panel.needFood;
        Assert.True(cost > 0);
        _game.Click(Map + "SendSoldierPanel/SendPart/Send");
        _game.AnswerDialog(true);
        _game.Until(() => !panel.Object.ActiveSelf, what: "the troops to go");
        _game.Run(0.5);
        Assert.Equal(food - cost, VZPlayerManager.Me.GetFood());

        // One troop out of his own castle, which his mates have filled.
        EWCity own = Manager.mCityList.Single(city => city.IsOwn);
        _game.OperateCastle<EWCityOperationButtonSendSoldier>(own);
        // The same button opens the panel in its delete mode on his own castle, where a click on a
        // card picks a troop to take out rather than to send.
        Assert.True(panel.mDeleteMode);
        SendSelectSoldierEW kept = panel.mMySoldierCards[0];
        // The total over all kinds of troops. One click on a card must lower it by exactly one,
        // whichever kind the first card shows.
        int before = panel.mServerTargetSoldierDataList.Sum(troop => troop.num);
        _game.Click(kept.Object);
        _game.Click(Map + "SendSoldierPanel/DeletePart/Delete");
        _game.Until(() => !ProcessingMask.IsActive, what: "the troop to leave");
        Assert.Equal(before - 1, panel.mServerTargetSoldierDataList.Sum(troop => troop.num));
        _game.Click(Map + "SendSoldierPanel/Close");
        _game.Click(Map + "AnchorTR/Close");
        _game.Settle();

        // The fight, on the other side.
        _game.AtHour(13, days: 1);
        _game.Restart();
        // The numbers match the two loops of 150 clicks in the raid, one click for each troop.
        _game.GiveArmy((AID_Footman, 150), (AID_Archer, 150));
        _game.OpenEmpireWar();
        Assert.Equal(EmpireWarStep.FightMode, War.mCurrentStep);
        Assert.Equal(3, VZPlayerManager.instance.EWleftAttackTimes);
        _game.ShowEmpireSide(1);
        // An untouched castle that nobody is attacking: its stars are all still there to win, and
        // the attack isn't turned away. The lowest home level makes a star most likely.
        EWCity target = Manager
            .mCityList.Where(city => city.mCityData.beAttacked < 0 && city.mCityData.lostStar == 0)
            .MinBy(city => city.mCityData.homeLevel)!;
        // Keeps the id and not the object, since the map is built anew after the raid and the
        // castle has to be found again in the new data.
        int castle = target.mCityData.playerID;
        _game.Click(target.Object);
        _game.Run(0.3);
        _game.Click(Map + "Rings/Ring/Attack/Button");
        // The number of questions before the raid is left open. Each round accepts the one on
        // screen and waits half a second for another, until none is open.
        for (_game.Run(0.5); WyxUIBase.IsOpenedUI(_game.Dialog); _game.Run(0.5))
            _game.AnswerDialog(true);
        VZBattleSceneManager raid = _game.AwaitOpponent();
        // Looking on for too long starts the fight, as in every raid.
        _game.Run(QVGameManager.instance.BattleViewTime + 1);
        Assert.Equal(VZHighLimitSceneManger.State.Started, raid.BattleState);
        _game.ClickCard(AID_Footman);
        Vector2 beach = _game.AimAt(1, 22);
        for (int i = 0; i < 150; i++)
            _game.Click(beach);
        _game.ClickCard(AID_Archer);
        for (int i = 0; i < 150; i++)
            _game.Click(beach);
        _game.Run(90);
        // The raid may be over before the 90 seconds are. It is given up only if it still runs,
        // since the result screen needs an ended battle either way.
        if (raid.BattleState != VZHighLimitSceneManger.State.Ended)
            _game.Surrender();
        _game.AwaitResult();
        (int stars, int percent) = (raid.star, raid.overallDamageRatio);
        // The castle's lost stars and the replay are compared with this raid, and with no star won
        // those checks would show little.
        Assert.True(stars > 0, "the raid won no star");
        _game.ClickReturnHome();
        // Alive comes first, because the static instance may still point to the map that the raid
        // tore down. The castles and the end of the clouds show that the new one is ready for
        // clicks.
        _game.Until(
            () => EWCityManager.instance.Alive() && Manager.mCityList.Count > 0 && !CloudFadeUI.IsActive,
            what: "the war map again"
        );
        _game.Settle();
        Assert.Equal(2, VZPlayerManager.instance.EWleftAttackTimes);
        Assert.Equal(["empire war"], Holdings.CompareViews(_game));
        // At least as many and not exactly as many, since a mate's raid on the same castle may
        // have taken more.
        Assert.True(War.enemyUnion.GetCityData(castle)!.lostStar >= stars);

        // The raid in the log, its replay, and back to the log.
        _game.Click(Map + "AnchorBR/BtnLog");
        EWDetailUI log = AwaitLog();
        // Only a recorded raid offers its replay; the bots' raids say that they have none.
        var rows = log.mCards.GetAllInChildren<EWBattleLogCardUI>();
        Assert.All(rows, row => Assert.Equal(row.Log.hasReplay, row.Object.FindChild("Replay")!.ActiveSelf));
        Assert.Contains(rows, row => !row.Log.hasReplay && row.Object.FindChild("CannotReplay")!.ActiveSelf);
        // Attacker and defender together pick out his raid, as the bots' raids stand in the same
        // log.
        EWBattleLogCardUI card = log
            .mCards.GetAllInChildren<EWBattleLogCardUI>()
            .First(it => it.Log.attacker == War.myID && it.Log.defender == castle);
        _game.Click(card.Object.FindChild("Replay")!);
        _game.Until(
            () => VZSceneManager.Active is VZReplaySceneManager && !QVGameManager.instance.isLock,
            what: "the replay"
        );
        // It names the raider, as a replay from the defence log does.
        Assert.Equal(VZPlayerManager.Me.GetNickName(), VZGameManager.instance.ReplayUI.attackName.Text);
        // The replay shows the raid itself: its troops landing and the damage they did.
        _game.FinishReplay(speed: 4);
        // The replay runs the battle again from its record, so equal stars and damage show that it
        // went the same way as the raid.
        Assert.Equal((stars, percent), (_game.Replay.star, _game.Replay.overallDamageRatio));
        _game.LeaveReplay();
        log = AwaitLog();
        // Null stands for the log of the running war. A log opened from the history carries its
        // past war here, as checked further down.
        Assert.Null(log._historyData);

        // A refused replay leaves no map to click over the empty scene, and its answer leads back to the log.
        _game.Server.Faults.Answer("union.warReplay", Reply.Of(new { code = -1 }));
        _game.Click(log.mCards.GetAllInChildren<EWBattleLogCardUI>().First().Object.FindChild("Replay")!);
        _game.Until(() => WyxUIBase.IsOpenedUI(_game.Dialog) && !CloudFadeUI.IsActive, what: "the refusal");
        Assert.False(BattleChooseUI.IsOpened);
        _game.AnswerDialog(true);
        log = AwaitLog();
        Assert.Null(log._historyData);

        _game.Click(Map + "EWDetailUI/Frame/Close");
        _game.Run(0.5);
        _game.Click(Map + "AnchorBR/BtnReward");
        // Waits for at least one reward, so that the comparison with the number of cards is not
        // between two empty lists.
        _game.Until(() => !ProcessingMask.IsActive && Manager.mRewardList.Count > 0, what: "the rewards");
        _game.Settle();
        var rewards = Manager.Object.GetInChildren<EWRewardDetailUI>()!;
        Assert.True(WyxUIBase.IsOpenedUI(rewards));
        Assert.Equal(Manager.mRewardList.Count, rewards.mGrid.GetAllInChildren<EWRewardCard>().Count);
        _game.Click(Map + "EWRewardDetailUI/Frame/Close");
        _game.Run(0.5);
        _game.Click(Map + "AnchorTR/Close");
        _game.Settle();

        // After the war: its result, then the past wars and the raids of one of them, page by page.
        _game.AtHour(22, days: 1);
        _game.OpenEmpireWar();
        Assert.Equal(EmpireWarStep.CloseMode, War.mCurrentStep);
        EWHistoryUI card2 = Manager.Object.GetInChildren<EWHistoryUI>()!;
        Assert.True(card2.isCurrent);
        Assert.Equal(War.myUnion.currentStar, card2.mCurEWHistory!.our_star);
        Assert.Equal("", card2.happenTime.Text);
        // Held on to because mCurEWHistory changes as other wars are displayed, while the match id
        // is needed to find this one in the history.
        EmpireWarHistory result = card2.mCurEWHistory!;
        // Reads the two labels at the moment of the call, so closing keeps the texts of the result
        // card while later calls see the war then displayed.
        string[] Destruction() => [card2.my.destroy!.Text, card2.enemy.destroy!.Text];
        string[] closing = Destruction();
        _game.Click(Map + "AnchorBR/BtnHistory");
        _game.Until(() => !ProcessingMask.IsActive && !card2.isCurrent, what: "the history");
        Assert.True(Manager.mEmpireWarHistory.Count >= 3);
        // The war just closed reads as its result card read it, to the hundredth.
        card2.DisplayHistory(Manager.mEmpireWarHistory.Single(war => war.matchID == result.matchID));
        Assert.Equal(closing, Destruction());
        // One of the two must have a fraction, or values rounded to whole percents would pass as
        // equal.
        Assert.Contains(closing, text => !text.EndsWith(".00%", StringComparison.Ordinal));
        card2.DisplayHistory(Manager.mEmpireWarHistory[0]);
        var ages = new List<string> { card2.happenTime.Text };
        // The list runs from the newest war to the oldest. Clicking Older walks through it, and
        // the age of each war on the way is gathered for the checks below.
        while (card2.mCurEWHistory != Manager.mEmpireWarHistory[^1])
        {
            _game.Click(Map + "HistoryUI/History/Older");
            ages.Add(card2.happenTime.Text);
        }
        Assert.Null(SceneObject.Find(Map + "HistoryUI/History/Older"));
        // Ages read as the battle list's do, in their two largest units, never as a clock; and they follow it.
        Assert.All(ages, age => Assert.Matches(@"^(\d+[DHMS]){1,2} ago$", age));
        Assert.Matches(@"^\d+D\d+H ago$", ages[^1]);
        var oldest = Manager.mEmpireWarHistory[^1];
        var newest = Manager.mEmpireWarHistory[0];
        int fought = newest.time;
        // Sets the war 17 hours, 29 minutes and 4 seconds back. The seconds are dropped, which
        // gives 17H29M; one minute later it is 17:30:04, hence 17H30M. The 4 seconds keep the age
        // clear of the minute's edge.
        newest.time = (int)QVGlobal.ServerTimeStamp - (17 * 3600 + 29 * 60 + 4);
        card2.DisplayHistory(newest);
        Assert.Equal("17H29M ago", card2.happenTime.Text);
        _game.Skip(TimeSpan.FromMinutes(1));
        _game.Step(2);
        Assert.Equal("17H30M ago", card2.happenTime.Text);
        // The entry is the one in the manager's list, so its real time goes back before the test
        // moves on.
        newest.time = fought;
        card2.DisplayHistory(oldest);
        _game.Click(Map + "HistoryUI/History/Detail");
        log = AwaitLog();
        Assert.Same(Manager.mEmpireWarHistory[^1], log._historyData);
        // The first page holds 30 raids, and more than that proves below that the next page has
        // arrived.
        Assert.Equal(30, War.mHisLogs.Count);
        _game.Until(() => log.mCards.GetInChildren<LoadMoreBar>() != null, what: "the load-more row");
        // Scrolls to the end of the log, where the load-more row can be clicked. The limit of 100
        // turns ends the loop even if the list never gets there.
        for (int i = 0; i < 100 && log.mRoot.Progress.Y < 0.999f; i++)
        {
            _game.Scroll(Driver.ScreenPoint(log.mRoot.Object), -40);
            _game.Run(0.2);
        }
        _game.Run(1);
        var bar = log.mCards.GetInChildren<LoadMoreBar>()!;
        _game.Click(bar.Object);
        // A second tap that reaches the row before it goes asks for nothing more.
        bar.OnClick();
        _game.Until(() => !ProcessingMask.IsActive && War.mHisLogs.Count > 30, what: "the next page");
        // Leaves time for the answer to a second request, if one had been sent. The same page
        // added twice would show as repeated battle ids.
        _game.Run(2);
        Assert.Equal(War.mHisLogs.Count, War.mHisLogs.DistinctBy(battle => battle.battle_id).Count());
        _game.Until(
            () => log.mCards.GetAllInChildren<EWBattleLogCardUI>().Count == War.mHisLogs.Count,
            what: "its cards"
        );
    }

    /// <summary>Escape takes one layer at a time, each back to what opened it, and the map last, back to the chooser.</summary>
    [Fact]
    public void Escape_closes_the_maps_top_layer_only_and_the_map_goes_back_to_the_chooser()
    {
        OpenInTheFight(13);
        // Settles after the key, so each check sees the screen after the layer has closed.
        void Escape()
        {
            _game.Strike(Key.Escape);
            _game.Settle();
        }
        _game.Click(Map + "AnchorBR/BtnHistory");
        _game.Until(
            () => !ProcessingMask.IsActive && Manager.Object.GetInChildren<EWHistoryUI>() != null,
            what: "the history"
        );
        var card = Manager.Object.GetInChildren<EWHistoryUI>()!;
        Escape();
        // During the fight the history has nothing beneath it but the map, so Escape hides the
        // card and leaves the map open.
        Assert.Equal((false, true), (card.Object.ActiveSelf, Manager.Object.ActiveInTree));

        // After the war, the past wars go back to the result that they were opened over.
        _game.Click(Map + "AnchorTR/Close");
        _game.Settle();
        _game.AtHour(22, days: 1);
        _game.OpenEmpireWar();
        card = Manager.Object.GetInChildren<EWHistoryUI>()!;
        Assert.True(card.isCurrent);
        _game.Click(Map + "AnchorBR/BtnHistory");
        _game.Until(() => !ProcessingMask.IsActive && !card.isCurrent, what: "the history");
        Escape();
        // After the war the same card shows the result and the past wars in turn. Escape therefore
        // leaves it active and turns it back to the current result.
        Assert.Equal((true, true, true), (card.Object.ActiveSelf, card.isCurrent, Manager.Object.ActiveInTree));

        // The result card is no layer of its own: with it still on screen, the next press leaves
        // the map.
        Escape();
        _game.Until(() => !CloudFadeUI.IsActive, what: "the clouds");
        Assert.False(Manager.Object.ActiveInTree);
        Assert.True(BattleChooseUI.IsOpened);
    }

    /// <summary>A member of a seeded guild whose bots live on the clock opens the map at that hour of the war's day.</summary>
    private void OpenInTheFight(int hour)
    {
        // Everything the client learns at login is set before the restart: town, guild, bots and
        // clock. Changed afterwards, the map might open on older data.
        _game.GrantTown(6);
        _game.JoinSeededGuild("Iron Legion");
        _game.Server.Context.TimedActs = true;
        _game.AtHour(hour, days: 1);
        _game.Restart();
        _game.OpenEmpireWar();
    }

    private EWDetailUI AwaitLog()
    {
        // Used after a click as well as after a replay, when the map itself may be new, so it
        // begins by asking whether there is a living one. It also waits for the last card, because
        // callers count and search the cards at once.
        _game.Until(
            () =>
                EWCityManager.instance.Alive()
                && Manager.Object.GetInChildren<EWDetailUI>() is { } log
                && WyxUIBase.IsOpenedUI(log)
                && !ProcessingMask.IsActive
                && !CloudFadeUI.IsActive
                && !CardCreator.IsRunning(),
            what: "the battle log"
        );
        _game.Settle();
        // Looks the log up again instead of returning an earlier one. After a replay callers must
        // take this result, as their old reference may belong to a map that is gone.
        return Manager.Object.GetInChildren<EWDetailUI>()!;
    }
}
