using Quorvane.Replay;
using Vantor.Server;
using static Vantor.Scene.QVObjectID;
using Record = Quorvane.Replay.Record;

namespace Vantor.Tests.Battle;

public sealed class AwayRaidTests : IDisposable
{
    private const int Day = 86400;
    private const int Honour = 2000;
    private const int Stock = 60_000;
    private const int DefencesWonAchievement = 2;

    private readonly GameSession _game = GameSession.Start();

    public AwayRaidTests()
    {
        _game.SetUpVillage(SampleTown.Buildings(5));
        _game.GiveHeroes(3, HID_Centurion);
        _game.OnServer(
            (db, player) =>
            {
                (player.CreatedAt, player.AchievePoint) = (_game.Server.Context.Now - 30 * Day, Honour);
                (player.Gold, player.Food) = (Stock, Stock);
                var village = new Server.Village(db, player.Id);
                var castle = village.Records().First(it => (int)it["build_type"]! == (int)BID_EmpireCastle);
                (castle["is_complete"], castle["solider_list"]) = (
                    1,
                    Reply.List([
                        Reply.Of(
                            new
                            {
                                avatar_id = (int)AID_Archer,
                                level = 3,
                                num = 6,
                            }
                        ),
                    ])
                );
            }
        );
        _game.Restart();
        _game.Server.Context.Raids = true;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Raids_while_the_player_was_away_are_fought_before_the_village_shows_and_told_on_return()
    {
        int defended = 0;
        _game.OnServer((db, player) => defended = DefencesWon(db, player));
        // Which raids reach the stores is the dice's, so he goes away again until one has.
        List<BattleRecord> raids = [];
        Player me = null!;
        for (int absence = 0; absence < 4 && raids.Sum(raid => raid.StoreGoldLost) == 0; absence++)
        {
            if (absence > 0)
            {
                _game.ReadTheNews();
                _game.Click("FastLog/Close");
            }
            // The stores hold no more than they have room for.
            _game.SyncAndRestart();
            int gold = 0,
                honour = 0,
                before = 0;
            _game.OnServer(
                (db, player) =>
                    (gold, honour, before) = (
                        player.Gold,
                        player.AchievePoint,
                        db.Get<BattleLog>(player.Id).Defences.Count
                    )
            );
            _game.SyncAndRestart(away: AwayForARaid());

            _game.OnServer(
                (db, player) =>
                {
                    me = player;
                    raids = [.. db.Get<BattleLog>(player.Id).Defences.Skip(before).Select(db.Get<BattleRecord>)];
                    foreach (BattleRecord raid in raids)
                    {
                        Player raider = db.Get<Player>(raid.AttackerId);
                        Assert.True(raider.IsResident);
                        Assert.Contains(raid.Id, db.Get<BattleLog>(raider.Id).Attacks);
                        Assert.True(raid.IsOver && raid.Troops.Count > 0);
                    }
                    Assert.Null(db.Get<AwayRaids>(player.Id).IncomingRaid);
                    Assert.Empty(db.Get<AwayRaids>(player.Id).RaidTimes);
                }
            );
            Assert.InRange(raids.Count, 1, 3);
            Assert.Equal(raids.OrderBy(raid => raid.Time).Select(raid => raid.Id), raids.Select(raid => raid.Id));

            // The stores lost what the raids took, and the honour moved on both sides.
            Assert.Equal(gold - raids.Sum(raid => raid.StoreGoldLost), me.Gold);
            Assert.Equal(honour + raids.Sum(raid => raid.DefenderHonour), me.AchievePoint);
            Assert.Equal(me.Gold, VZPlayerManager.Me.GetGold());
        }
        Assert.True(raids.Sum(raid => raid.StoreGoldLost) > 0);
        BattleRecord worst = raids.MaxBy(raid => raid.Percent)!;
        if (worst.Percent >= 30)
            Assert.True(me.ShieldEndTime > worst.Time);

        // The popup tells of each raid, once the news that waited for him are read.
        _game.ReadTheNews();
        Assert.True(VZGameManager.instance.FastLogUI.ActiveSelf);
        Assert.Equal(raids.Count, VZGameManager.instance.FastLogUI.GetAllInChildren<FastLogInfo>().Count);
        _game.Click("FastLog/Close");
        // The log lists them with their replays.
        List<SceneObject> cards = _game.OpenLog(GameSession.DefencesTab);
        foreach (BattleRecord raid in raids)
        {
            SceneObject card = cards.Single(it => it.Get<BattleLogCardUI>()?.BattleId == raid.Id);
            Assert.True(card.FindChild("Replay")!.ActiveSelf);
            Record entry = Manager.Instance.GetRecord(raid.Id)!;
            Assert.Equal((raid.Stars, ResultClass.Defence), (entry.Star, entry.Class));
        }

        // A raid that won the defender honour counts as a defence won, and the count outlives a restart. Which raids
        // fail is the dice's, so he goes away again until one has.
        int won = 0;
        void CountWon() =>
            _game.OnServer(
                (db, player) =>
                    won = db.Get<BattleLog>(player.Id)
                        .Defences.Select(db.Get<BattleRecord>)
                        .Count(raid => raid.DefenderHonour > 0)
            );
        CountWon();
        for (int absence = 0; won == 0 && absence < 6; absence++)
        {
            _game.SyncAndRestart(away: TimeSpan.FromDays(2));
            CountWon();
        }
        Assert.True(won > 0);
        _game.SyncAndRestart();
        _game.OnServer((db, player) => Assert.Equal(defended + won, DefencesWon(db, player)));
        Assert.Equal(defended + won, AchievementPreData.GetData(DefencesWonAchievement)!.CurrentValue);
    }

    [Fact]
    public void Raids_are_told_by_the_popup_even_after_a_quit_while_the_news_stood_before_it()
    {
        _game.SyncAndRestart();
        _game.SyncAndRestart(away: AwayForARaid());
        List<string> raids = [];
        _game.OnServer((db, player) => raids = db.Get<BattleLog>(player.Id).Defences);
        Assert.NotEmpty(raids);
        Assert.NotNull(Scenes.Find<AnnounceLog>());
        Assert.False(VZGameManager.instance.FastLogUI.ActiveSelf);

        _game.Restart();
        _game.ReadTheNews();
        var rows = VZGameManager.instance.FastLogUI.GetAllInChildren<FastLogInfo>();
        Assert.Equal(raids.Count, rows.Count);
        _game.Click("FastLog/Close");
        _game.Restart();
        _game.ReadTheNews();
        Assert.False(VZGameManager.instance.FastLogUI.ActiveSelf);
    }

    [Fact]
    public void A_raid_that_hits_a_full_mine_takes_from_it_too_and_the_mine_holds_less()
    {
        // Mines that have stood unemptied since long before the absence are full when the raids come.
        _game.OnServer(
            (db, player) =>
            {
                foreach (var record in new Server.Village(db, player.Id).Records())
                    if ((int)record["build_type"]! is (int)BID_GoldMine or (int)BID_Farm)
                        record["last_clear_time"] = _game.Server.Context.Now - 30 * Day;
            }
        );
        _game.Restart();
        // Which raids bring a mine down is the dice's, so he goes away again until one has.
        Dictionary<string, (bool Fell, bool Untouched)> mines = [];
        DefenceRun.Ended += (raid, battle) =>
        {
            List<QVBuilding> standing = [.. battle.GetBuilding(BID_GoldMine).OfType<QVBuilding>()];
            mines[raid.Id] = (standing.Any(mine => mine.curHP <= 0), standing.All(mine => mine.curHP == mine.totalHP));
        };
        for (int absence = 0; absence < 6 && !mines.Values.Any(it => it.Fell); absence++)
            _game.SyncAndRestart(away: TimeSpan.FromDays(2));

        _game.OnServer(
            (db, player) =>
            {
                foreach ((string id, (bool fell, bool untouched)) in mines)
                {
                    BattleRecord raid = db.Get<BattleRecord>(id);
                    string told = $"{id}: {raid.Gold} in all, {raid.StoreGoldLost} of it from the stores";
                    if (fell)
                        Assert.True(raid.Gold > raid.StoreGoldLost, told);
                    if (untouched)
                        Assert.True(raid.Gold == raid.StoreGoldLost, told);
                }
                Assert.Contains(
                    new Server.Village(db, player.Id).Records(),
                    record => (int)record["build_type"]! == (int)BID_GoldMine && (int)record["plundered_num"]! > 0
                );
            }
        );
        Assert.Contains(mines.Values, it => it.Fell);
    }

    [Fact]
    public void A_raid_after_the_mines_upgrades_ended_meets_them_finished_and_takes_nothing_from_farms_still_upgrading()
    {
        const int Hour = 3600;
        // Level 5 makes 5,600 an hour, level 6 7,200. The mines' upgrades began two hours before the raid and ended an
        // hour before it, so they hold 7,200, not the 11,200 that two hours at level 5 would make. Which raids reach a
        // mine is the dice's, so he goes away again until one has.
        List<(int, bool)> met = [];
        bool reached = false;
        for (int absence = 0; absence < 6 && !reached; absence++)
        {
            _game.SyncAndRestart();
            TimeSpan away = SoonAfterTheNextRaid();
            long raid = _game.Server.Context.Now + (long)away.TotalSeconds - 600;
            _game.OnServer(
                (db, player) =>
                {
                    foreach (var record in new Server.Village(db, player.Id).OfKinds(Kinds.GoldMine, Kinds.Farm))
                    {
                        bool mine = (int)record["build_type"]! == Kinds.GoldMine;
                        long end = mine ? raid - Hour : raid + Day;
                        (record["level"], record["status"], record["update_end_time"]) = (5, 9, (int)end);
                        (record["last_clear_time"], record["plundered_num"]) = ((int)(raid - 2 * Hour), 0);
                    }
                }
            );
            DefenceRun.Begun += Met;
            _game.Clock.Advance(away);
            _game.Restart();
            DefenceRun.Begun -= Met;

            _game.OnServer(
                (db, player) =>
                {
                    BattleRecord fought = db.Get<BattleRecord>(db.Get<BattleLog>(player.Id).Defences[^1]);
                    Assert.Equal(raid, fought.Time);
                    var collectors = new Server.Village(db, player.Id).OfKinds(Kinds.GoldMine, Kinds.Farm).ToList();
                    var mines = collectors.Where(it => (int)it["build_type"]! == Kinds.GoldMine).ToList();
                    // The farms gave nothing and their clocks stood still; the food came from the stores alone.
                    Assert.All(
                        collectors.Except(mines),
                        farm =>
                            Assert.Equal(
                                (raid - 2 * Hour, 0),
                                ((int)farm["last_clear_time"]!, (int)farm["plundered_num"]!)
                            )
                    );
                    Assert.Equal(fought.StoreFoodLost, fought.Food);
                    // The mines lost what the log says, each no more than half of the hour that it held at level 6.
                    Assert.Equal(fought.Gold - fought.StoreGoldLost, mines.Sum(mine => (int)mine["plundered_num"]!));
                    Assert.All(mines, mine => Assert.InRange((int)mine["plundered_num"]!, 0, 3600));
                    reached = mines.Any(mine => (int)mine["plundered_num"]! > 0);
                }
            );
        }
        Assert.True(reached);

        // The raid met the mines finished and the farms upgrading.
        Assert.Equal([(6, false), (5, true)], met.Distinct());

        void Met(DueRaid raid, VZReplaySceneManager battle) =>
            met.AddRange(
                battle
                    .GetBuilding(BID_GoldMine)
                    .Concat(battle.GetBuilding(BID_Farm))
                    .OfType<ResourceCollector>()
                    .Select(collector => (collector.level, collector.IsUpgrading))
            );
    }

    [Fact]
    public void A_raid_after_the_town_centres_upgrade_ended_meets_it_finished_and_so_does_its_replay()
    {
        _game.SyncAndRestart();
        TimeSpan away = SoonAfterTheNextRaid();
        long raid = _game.Server.Context.Now + (long)away.TotalSeconds - 600;
        int level = 0;
        _game.OnServer(
            (db, player) =>
            {
                var centre = new Server.Village(db, player.Id).OfKinds(Kinds.TownCenter).Single();
                level = (int)centre["level"]!;
                (centre["status"], centre["update_end_time"]) = (9, (int)(raid - 18 * 3600));
            }
        );
        int met = 0;
        void Met(DueRaid due, VZReplaySceneManager battle) => met = battle.GetBuilding(BID_TownCenter).First().level;
        DefenceRun.Begun += Met;
        _game.Clock.Advance(away);
        _game.Restart();
        DefenceRun.Begun -= Met;
        Assert.Equal(level + 1, met);

        string id = "";
        _game.OnServer((db, player) => id = db.Get<BattleLog>(player.Id).Defences[^1]);
        _game.ReadTheNews();
        _game.Click("FastLog/Close");
        _game.OpenReplay(id);
        _game.Until(() => _game.Replay.IsPlaying && !CloudFadeUI.IsActive, what: "the replay to start");
        Assert.Equal(level + 1, _game.Replay.GetBuilding(BID_TownCenter).First().level);
        _game.LeaveReplay();
    }

    [Fact]
    public void A_raid_that_cannot_be_settled_leaves_the_village_shown_and_is_given_up_at_the_third_start()
    {
        _game.SyncAndRestart();
        for (int i = 0; i < 2; i++)
            _game.Server.Faults.Answer("replay.reportDefence", Reply.Of(new { code = -1 }));
        _game.Clock.Advance(AwayForARaid());

        // Refused at the first start and again at the next, which is handed the same raid once more.
        string failing = "";
        for (int start = 0; start < 2; start++)
        {
            _game.Restart();
            AssertVillageShown();
            _game.OnServer(
                (db, player) =>
                {
                    Assert.Empty(db.Get<BattleLog>(player.Id).Defences);
                    var open = db.Get<AwayRaids>(player.Id).IncomingRaid;
                    failing = start == 0 ? open!.BattleId : failing;
                    Assert.Equal(failing, open?.BattleId);
                }
            );
        }

        // The third start gives it up and fights the rest.
        _game.Restart();
        AssertVillageShown();
        _game.OnServer(
            (db, player) =>
            {
                var log = db.Get<BattleLog>(player.Id);
                Assert.Null(db.Get<AwayRaids>(player.Id).IncomingRaid);
                Assert.DoesNotContain(failing, log.Defences);
                Assert.Equal(2 + log.Defences.Count, _game.Server.Faults.Seen("replay.reportDefence"));
            }
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_resident_who_raided_is_raided_back_from_the_defence_log(bool paid)
    {
        _game.SyncAndRestart();
        // A paid revenge is open for a day only, so its absence ends soon after the raid it avenges.
        _game.SyncAndRestart(away: paid ? SoonAfterTheNextRaid() : AwayForARaid());
        _game.ReadTheNews();
        _game.Click("FastLog/Close");
        _game.OnServer(
            (db, player) =>
            {
                player.Gem = 1000;
                // A paid revenge is a challenge, which both sides' honour must allow.
                if (paid)
                    foreach (
                        Player side in db.Get<BattleLog>(player.Id)
                            .Defences.Select(id => db.Get<Player>(db.Get<BattleRecord>(id).AttackerId))
                            .Append(player)
                    )
                        side.AchievePoint = 3500;
            }
        );
        _game.GiveArmy((AID_Footman, 40));
        _game.Restart();

        SceneObject card = _game.OpenLog(GameSession.DefencesTab)[0];
        Record raid = Manager.Instance.GetRecord(card.Get<BattleLogCardUI>()!.BattleId)!;
        if (paid)
            PaidBattleStart.SuperRevenge(raid.PlayerId, raid.Id);
        else
            _game.Click(card.FindChild("Revenge")!);
        // The questions on the way (a shield to be lost, the diamonds) are each answered yes.
        for (int quiet = 0; quiet < 8 && VZSceneManager.Active is not VZBattleSceneManager; quiet++)
        {
            _game.Run(0.25);
            if (!WyxUIBase.IsOpenedUI(_game.Dialog))
                continue;
            _game.AnswerDialog(true);
            quiet = 0;
        }
        Assert.True(
            VZSceneManager.Active is VZBattleSceneManager,
            string.Join(" / ", QVGlobal.instance.popupTips.Lines)
        );
        _game.AwaitOpponent();
        Assert.Equal(raid.PlayerId, VZPlayerManager.instance.Opponent.GUID);
        _game.Deploy(AID_Footman, x: 1, y: 22, count: 40);
        _game.FinishRaid();

        _game.OnServer(
            (db, player) =>
            {
                BattleRecord revenge = db.Get<BattleRecord>(db.Get<BattleLog>(player.Id).Attacks[^1]);
                Assert.Equal(paid ? BattleKind.SuperRevenge : BattleKind.Revenge, revenge.Type);
                Assert.Equal((raid.PlayerId, true), (revenge.DefenderId, revenge.IsOver));
                Assert.Contains(revenge.Id, db.Get<BattleLog>(raid.PlayerId).Defences);
                if (!paid)
                    Assert.True(db.Get<BattleRecord>(raid.Id).Revenged);
            }
        );
    }

    [Fact]
    public void A_visit_tapped_while_the_revenge_is_asked_for_waits_and_the_revenge_is_fought()
    {
        _game.SyncAndRestart();
        _game.SyncAndRestart(away: AwayForARaid());
        _game.ReadTheNews();
        _game.Click("FastLog/Close");
        // No shield to be lost, so no question stands between the tap and the request.
        _game.OnServer((_, player) => player.ShieldEndTime = 0);
        _game.GiveArmy((AID_Footman, 40));
        _game.Restart();

        SceneObject card = _game.OpenLog(GameSession.DefencesTab)[0];
        string raider = Manager.Instance.GetRecord(card.Get<BattleLogCardUI>()!.BattleId)!.PlayerId;
        WebRequest.Latency = 1;
        _game.Click(card.FindChild("Revenge")!);
        _game.Click(card.FindChild("Visit")!);
        // Long enough for both answers to come back, had the visit gone out behind the revenge.
        _game.Run(10);
        WebRequest.Latency = 0;
        _game.Until(() => VZSceneManager.Active is VZBattleSceneManager, what: "the revenge");
        _game.AwaitOpponent();
        _game.Deploy(AID_Footman, x: 1, y: 22, count: 40);
        _game.FinishRaid();

        _game.OnServer(
            (db, player) =>
            {
                BattleRecord revenge = db.Get<BattleRecord>(db.Get<BattleLog>(player.Id).Attacks[^1]);
                Assert.Equal((BattleKind.Revenge, raider, true), (revenge.Type, revenge.DefenderId, revenge.IsOver));
            }
        );
    }

    // Three days, or longer where the dice have put no raid in them.
    private TimeSpan AwayForARaid() =>
        TimeSpan.FromDays(3) > SoonAfterTheNextRaid() ? TimeSpan.FromDays(3) : SoonAfterTheNextRaid();

    private TimeSpan SoonAfterTheNextRaid()
    {
        // Past the few seconds that the sync before leaving takes, so that the raid falls inside the absence.
        long now = _game.Server.Context.Now,
            from = now + 60,
            raid = 0;
        _game.OnServer((_, player) => raid = RaidSchedule.Between(player, from, from + 7 * Day).First());
        return TimeSpan.FromSeconds(raid + 600 - now);
    }

    [Fact]
    public void A_raid_whose_raiders_are_all_down_ends_there_and_so_does_its_replay()
    {
        _game.SyncAndRestart();
        _game.SyncAndRestart(away: TimeSpan.FromDays(3));
        // Raiders without heroes or research fall to the towers; the test waits for a raid with bombers among them.
        _game.OnServer(
            (db, player) =>
            {
                foreach (string id in db.Get<Residents>(Residents.Key).Ids)
                {
                    db.Get<Player>(id).TroopLevels = [];
                    HeroRoster.Of(db, id).Heroes.Clear();
                }
            }
        );
        // Only raids of the absences below come with the news; those of the first were read already.
        HashSet<string> seen = [];
        _game.OnServer((db, player) => seen.UnionWith(db.Get<BattleLog>(player.Id).Defences));
        bool routed = false;
        for (int absence = 0; !routed && absence < 12; absence++)
        {
            _game.SyncAndRestart(away: TimeSpan.FromDays(2));
            List<string> raids = [];
            _game.OnServer((db, player) => raids = [.. db.Get<BattleLog>(player.Id).Defences.Where(seen.Add)]);
            if (raids.Count == 0)
                continue;
            _game.ReadTheNews();
            _game.Click("FastLog/Close");
            foreach (string raid in raids)
            {
                _game.OpenReplay(raid);
                // A bomber that went off keeps its hit points: a raid with bombers once ran on to the clock.
                bool Standing() =>
                    _game.Replay.mDictArmy.Any(unit => unit.curHP > 0 && unit.mCurState != QVStateID.STATE_Destroy);
                int lastStood = 0,
                    lastStep = 0;
                void Watch()
                {
                    lastStep = Time.Steps;
                    if (Standing())
                        lastStood = Time.Steps;
                }
                var replay = _game.Replay;
                replay.StepEnded += Watch;
                _game.FinishReplay(speed: 4);
                replay.StepEnded -= Watch;
                bool standing = Standing();
                Record entry = Manager.Instance.GetRecord(raid)!;
                bool flattened = entry.Destroy == 100;
                // The last raider may fall late in the fight: the replay must end there, not run on after him.
                Assert.True(
                    standing || flattened || lastStep <= lastStood + 1,
                    $"the replay of {raid} ran on from step {lastStood} to {lastStep} with no raider left"
                );
                routed |= !standing && !flattened && (entry.Army ?? []).Any(unit => unit.ID == AID_BombTrojans);
                _game.LeaveReplay();
            }
        }
        Assert.True(routed);
    }

    private static int DefencesWon(Transaction db, Player player) =>
        db.GetOrAdd<AchievementRecord>(player.Id).Achievements.GetValueOrDefault(DefencesWonAchievement)?.Value ?? 0;

    private static void AssertVillageShown()
    {
        Assert.False(CloudFadeUI.IsActive);
        Assert.Same(QVCamera.instance.buildSceneManager, QVCamera.instance.activeSceneManager);
    }
}
