/*
 * Plays raids against an in-process server and checks that the game and the server's records agree
 * on what came of them. A test opens a GameSession, or a Realm when several sessions must share
 * one server, then gives an army, starts a raid, deploys units and finishes, quits or kills the
 * game. Results are read from the client through static singletons such as VZPlayerManager, and
 * from the server inside OnServer callbacks. Because those singletons belong to the session now
 * running, sessions of one realm follow each other and never overlap. KillInARaid and KilledRaid
 * are the two halves of the crash tests: the first leaves a battle journal on disk, the second
 * checks what the next start made of it.
 */
using Vantor.Server;
using static Vantor.Scene.QVObjectID;
using Phase = Vantor.Battle.VZHighLimitSceneManger.State;

namespace Vantor.Tests.Battle;

public sealed class RaidTests
{
    /// <summary>
    /// Looked up at each use, so that after a restart or a change of account it gives the player of
    /// the running session.
    /// </summary>
    private static MePlayerData Me => VZPlayerManager.Me;

    [Fact]
    public void A_won_raid_pays_loot_honour_and_crystals_and_spends_the_army()
    {
        using var game = GameSession.Start();
        game.GiveArmy((AID_Footman, 40), (AID_Archer, 45));
        Me.InitGold(100);
        Me.SetGold(100);
        // Taken before the raid as the baseline; the test expects exactly three more at the end.
        int crystals = EmpireTaskExtraData.EventScore;
        VZBattleSceneManager raid = game.StartRaid();
        // Must be read before the first unit lands, since the gold on offer falls to 0 as it moves
        // into goldPlundered.
        int onOffer = raid.canRobGoldCount;

        game.Deploy(AID_Footman, 1, 22, 40);
        // Puts down 40 of the 45 archers, so that the five held back show later that just the
        // deployed ones are spent.
        game.Deploy(AID_Archer, 42, 22, 40);
        game.FinishRaid();

        Assert.Equal((3, 100, 1100), (raid.star, raid.overallDamageRatio, raid.score));
        Assert.Equal((onOffer, 0), (raid.goldPlundered, raid.canRobGoldCount));
        // Loot beyond the storage limit is not kept, so the expected balance is 100 plus the loot,
        // cut at GetGoldMax.
        int gold = Math.Min(100 + onOffer, Me.GetGoldMax());
        // The points are compared with the player's whole total further down, which works because
        // this account begins with no honour.
        int honour = raid.CalcAcheivementPoint();
        Assert.True(onOffer > 0 && honour > 0);
        game.OnServer(
            (db, player) =>
            {
                // Single also proves that the raid was logged once, whatever number of reports it
                // sent.
                var battle = db.Get<BattleRecord>(db.Get<BattleLog>(player.Id).Attacks.Single());
                Assert.Equal((3, 100, onOffer, true), (battle.Stars, battle.Percent, battle.Gold, battle.IsOver));
                // The server has its own unit ids: the footman is stored as 2, and the archer's id
                // goes through TID_C2S before comparing. The 40 archers here are those deployed,
                // not the 45 owned.
                Assert.Equal([new(2, 1, 40), new((byte)QVUtility.TID_C2S(AID_Archer), 1, 40)], battle.Troops);
            }
        );
        game.ReturnHome();
        var shown = (Me.GetGold(), Me.GetAcheivePoint(), EmpireTaskExtraData.EventScore);
        Assert.Equal((gold, honour, crystals + 3), shown);
        // A restart loads the account again, so values that had changed only on the client would
        // fall back here.
        game.Restart();
        Assert.Equal(shown, (Me.GetGold(), Me.GetAcheivePoint(), EmpireTaskExtraData.EventScore));
        // Single proves that the footmen's entry is gone altogether and not left at zero; 45 - 40
        // = 5 archers stay.
        ArmyData left = Assert.Single(VZPlayerManager.instance.mArmyData.storageList.Values);
        Assert.Equal((AID_Archer, 5), (left.avatar_id, left.num));
    }

    [Theory]
    [InlineData(QVGameManager.BattleType.NormalBattle, true)]
    [InlineData(QVGameManager.BattleType.TryBattle, false)]
    public void Only_a_raid_with_stakes_pays_the_league_tiers_bonus(QVGameManager.BattleType kind, bool pays)
    {
        using var game = GameSession.Start();
        game.GiveArmy((AID_Footman, 40));
        game.StartRaid();
        // Set after the opponent is there but before any unit lands, so both cases run the same
        // raid and differ in the battle type alone.
        QVGameManager.SetBattleType(kind);
        // Both cases get a league rank, so a missing bonus in the second comes from the battle
        // type and not from a lack of rank.
        Me.mTournamentRank = 1;

        game.Deploy(AID_Footman, 1, 22, 40);
        game.FinishRaid();
        game.AwaitResult();
        game.Run(3);

        Assert.Equal(pays, SceneObject.Find("ResultUIRoot")!.FindChild("TierBonus")!.ActiveSelf);
    }

    /// <summary>The owner's game had not yet said that an upgrade ended; the raid meets it finished all the same.</summary>
    [Fact]
    public void A_raid_meets_an_upgrade_that_had_ended_finished_and_one_still_running_as_it_stands()
    {
        using var game = GameSession.Start();
        long now = QVGlobal.ServerTimeStamp;
        // The callback edits the stored records before the raid loads them; their indexes follow
        // the order of the buildings in the list. Both get the same status and differ in the end
        // time, 18 hours past against one hour ahead.
        VZBattleSceneManager raid = game.RaidVillage(
            [new(BID_TownCenter, 5, 20, 20), new(BID_Barracks, 3, 30, 30)],
            (_, records) =>
            {
                (records[0]["status"], records[0]["update_end_time"]) = (9, (int)(now - 18 * 3600));
                (records[1]["status"], records[1]["update_end_time"]) = (9, (int)(now + 3600));
            }
        );
        var barracks = raid.GetBuilding(BID_Barracks).OfType<QVBuilding>().First();
        // The town centre was stored at level 5 and its time is over, so it stands at 6. The
        // barracks keeps level 3 and goes on upgrading.
        Assert.Equal((6, false), (raid.townCenter!.level, raid.townCenter.IsUpgrading));
        Assert.Equal((3, true), (barracks.level, barracks.IsUpgrading));
    }

    [Fact]
    public void Looking_costs_only_the_search_and_the_clock_runs_out_without_a_battle()
    {
        using var game = GameSession.Start();
        game.GiveArmy((AID_Footman, 5));
        VZBattleSceneManager raid = game.StartRaid();
        (string first, int gold) = (VZPlayerManager.instance.Opponent.GUID, Me.GetGold());

        // Asked twice, with a deployment tried while the search runs: the checks below expect one
        // search to be charged and the battle not to have begun.
        raid.FindOpponent();
        raid.FindOpponent();
        game.Deploy(AID_Footman, 1, 22);
        game.Until(() => VZPlayerManager.instance.Opponent.GUID != first);
        game.AwaitOpponent();
        Assert.Equal(gold - QVUtility.GetMatchCost(1), Me.GetGold());

        // The looking phase is still on after 27 seconds and over after 32. The battle's own clock
        // therefore starts in between, and a further 177 seconds must not exhaust it.
        game.Run(27);
        Assert.Equal(Phase.Ready, raid.BattleState);
        game.Run(5);
        Assert.Equal(Phase.Started, raid.BattleState);
        game.Run(177);
        Assert.Equal(Phase.Started, raid.BattleState);
        game.FinishRaid();
        // The phase went to Started by the clock alone; HasBattleStarted stays false because no
        // unit was put down, and so the server logs no attack and lets go of the match.
        Assert.False(raid.HasBattleStarted);
        game.OnServer(
            (db, player) =>
                Assert.Equal((null, 0), (db.Get<Raiding>(player.Id).Match, db.Get<BattleLog>(player.Id).Attacks.Count))
        );
    }

    [Fact]
    public void The_mouse_deploys_by_click_and_by_holding_but_not_on_a_building()
    {
        using var game = GameSession.Start();
        game.GiveArmy((AID_Footman, 30));
        VZBattleSceneManager raid = game.StartRaid();
        // The army has one sort of unit, hence one slot; its m_Used counts the units put down and
        // shows whether a click worked.
        AUAgent slot = raid.military.Single();
        game.SelectSlot(AID_Footman);

        game.Click(ScreenOf(raid.townCenter!.Position));
        game.Run(0.1);
        Assert.Contains(L.SCM_INVALIDLOCTION, QVGlobal.instance.popupTips.Lines.Last());
        // A refused click must neither use up a unit nor start the battle.
        Assert.Equal((0, Phase.Ready), (slot.m_Used, raid.BattleState));

        Vector3 outskirts = Sandbox.CentreOf(1, 22);
        QVCamera.instance.SetTargetPosition(outskirts);
        // The camera needs time to get there. ScreenOf projects through the camera as it stands,
        // so the point is worked out after this wait.
        game.Run(0.5);
        game.Click(ScreenOf(outskirts));
        game.Run(0.1);
        Assert.Equal((1, Phase.Started), (slot.m_Used, raid.BattleState));

        game.Press(ScreenOf(outskirts));
        // The hold time passes first, then one second of repeated deployment. With the unit from
        // the earlier click already counted, 9 to 12 used means that holding placed 8 to 11.
        game.Run(QVCamera.HOLD_TO_PRESS_TIME + 1);
        game.Release();
        game.Run(0.1);
        Assert.InRange(slot.m_Used, 9, 12);

        static Vector2 ScreenOf(Vector3 point) => QVCamera.instance.camera.WorldToScreen(point).AsVector2();
    }

    [Fact]
    public void A_raid_ends_when_the_last_unit_falls_and_a_defeat_costs_honour()
    {
        using var game = GameSession.Start();
        // Honour to lose has to exist first. It is set on the server, so the restart below is
        // needed for the client to load it.
        game.OnServer((_, player) => player.AchievePoint = 500);
        game.Restart();
        game.GiveArmy((AID_Footman, 1));
        VZBattleSceneManager raid = game.StartRaid(townLevel: 6);

        // Asks for two although the army has one; Assert.Single below shows that one unit entered
        // the field and that it stays in mDictArmy after its fall.
        game.Deploy(AID_Footman, 1, 22, 2);
        game.Until(() => raid.BattleState == Phase.Ended, seconds: 120);
        game.Settle();

        Assert.Single(raid.mDictArmy);
        // The defeat must cost between 1 and 40 of the 500 points, and the server must hold the
        // same total.
        Assert.InRange(Me.GetAcheivePoint(), 460, 499);
        game.OnServer((_, player) => Assert.Equal(Me.GetAcheivePoint(), player.AchievePoint));
    }

    [Fact]
    public void A_practice_raid_has_no_clock_but_ends_before_its_recorded_steps_wrap()
    {
        // The recorder keeps steps in 16 bits.
        const double Wrap = ushort.MaxValue * 0.02;
        // At 0.02 seconds a step, 65535 steps last 1310.7 seconds, which is the limit the raid has
        // to stay under.
        using var game = GameSession.Start();
        game.GiveArmy((AID_Footman, 5));
        VZBattleSceneManager raid = game.StartRaid();
        // There is nobody to practise on yet, so the raid becomes a practice before it starts.
        QVGameManager.SetBattleType(QVGameManager.BattleType.TryBattle);
        // As for one who keeps looking on.
        QVGameManager.instance.m_NoOpInterval = float.MaxValue;
        // Longer frames keep down the number needed for more than twenty minutes of play.
        game.FrameLength = 0.1;

        // Stops at 1280.7 seconds, far past an ordinary raid's clock, with the practice still
        // going. The next 60 seconds reach across the wrap to 1340.7, by when it must have ended.
        game.Run(Wrap - 30);
        Assert.Equal(Phase.Started, raid.BattleState);
        game.Run(60);
        Assert.Equal(Phase.Ended, raid.BattleState);
        game.AwaitResult();
        game.ClickReturnHome();
        Assert.False(QVGlobal.isInResetMode);
    }

    [Fact]
    public void A_raided_account_finds_its_loss_sprung_trap_and_shield_despite_a_lost_reply_and_takes_revenge()
    {
        // A fixed id chosen here, so that the same trap can be found again when the victim comes
        // back.
        const int TrapId = 900;
        using var realm = new Realm();
        // The victim has to enter first: this makes the account that the raider is matched with,
        // and leaving the block frees the statics for the next session.
        using (var victim = realm.Enter("victim"))
            victim.OnServer(
                (db, player) =>
                {
                    // The trap lies at 12, 22, right beside the raider's landing place at 11, 22,
                    // so that the footmen set it off.
                    var trap = BuildingRecord.Create(TrapId, (int)TID_Bomb, 1, 12, 22, 0);
                    trap["effect_end_time"] = 1;
                    new Server.Village(db, player.Id).Put(trap);
                    player.AchievePoint = 100;
                }
            );

        int looted;
        using (var raider = realm.Enter("raider"))
        {
            raider.Run(151);
            raider.GiveArmy((AID_Footman, 40));
            VZBattleSceneManager raid = raider.StartRaid();
            // Everything that follows needs a real account as the opponent, so a match with a
            // computer village fails here and not further down.
            Assert.False(VZPlayerManager.instance.battleData.IsNPC);
            // The server carries out the report but its answer is lost. The client then asks in a
            // dialog, and answering true sends the report again, which must not count twice.
            realm.Server.Faults.DropReply("replay.inBattle");
            raider.Deploy(AID_Footman, 11, 22, 40);
            raider.Until(() => WyxUIBase.IsOpenedUI(raider.Dialog), seconds: 60);
            raider.AnswerDialog(true);
            raider.FinishRaid();
            looted = raid.goldPlundered;
        }

        using var again = realm.Enter("victim");
        VZBuildSceneManager home = QVCamera.instance.buildSceneManager;
        var mine = (ResourceCollector)home.GetBuilding(BID_GoldMine).Single();
        // The loot comes from two places, the mine and the stores, and the mine remembers its own
        // share.
        int fromMine = mine.mRCData.plunderedResourceNum;
        Assert.True(fromMine > 0);
        // The stores held 2000 and lose just what did not come from the mine: with 300 looted and
        // 100 of it from the mine, 1800 would be left. A report counted twice would leave less.
        Assert.Equal(2000 - (looted - fromMine), Me.GetGold());
        // What is left lies between one and one and a half times what was taken. If 100 was taken,
        // 100 to 150 remain, so the raid got between two fifths and a half of the mine's content.
        Assert.InRange(mine.curCapacity, fromMine, fromMine * 3 / 2);
        Assert.False(((TrapBase)home.GetObjectFromID(TrapId)!).effective);
        Assert.InRange(Me.GetAcheivePoint(), 50, 99);
        Assert.True(Me.ShieldEndTime > QVGlobal.ServerTimeStamp + 3600);

        BattleRecord suffered = null!;
        // The record is carried out of the callback for the revenge below; Single shows that the
        // repeated report did not log a second defence.
        again.OnServer((db, player) => suffered = db.Get<BattleRecord>(db.Get<BattleLog>(player.Id).Defences.Single()));
        again.GiveArmy((AID_Footman, 1));
        // Taken from the log of the guild window, which has no place over the battle once the clouds come.
        EmpireAndRankUI.instance!.Init(EmpireAndRankUI.Page.BattleLogD);
        QVGameManager.instance.AttackPlayerWithID(suffered.AttackerId, suffered.Id);
        again.Until(() => CloudFadeUI.IsActive, what: "the clouds");
        // The clouds close before the scene changes, so the mode is still the village's while the
        // window must already be gone.
        Assert.Equal(GameMode.MODE_Build, VZGameManager.instance.currentMode);
        Assert.False(WyxUIBase.IsOpenedUI(EmpireAndRankUI.Existing));
        again.AwaitOpponent();
        again.Deploy(AID_Footman, 1, 1);
        again.Run(1);
        again.FinishRaid(giveUp: true);
        again.OnServer(
            (db, player) =>
                Assert.Equal(
                    BattleKind.Revenge,
                    db.Get<BattleRecord>(db.Get<BattleLog>(player.Id).Attacks.Single()).Type
                )
        );
    }

    [Fact]
    public void Quitting_in_mid_raid_reports_the_loot_taken_so_far()
    {
        using var realm = new Realm();
        int looted;
        // Leaving this block disposes of the session in the middle of the raid, which is the
        // quitting under test. Kill, used in other tests, stops the game without that.
        using (var game = realm.Enter())
        {
            game.GiveArmy((AID_Thief, 10));
            VZBattleSceneManager raid = game.StartRaid();
            game.Deploy(AID_Thief, 1, 22, 10);
            game.Until(() => raid.goldPlundered > 0, seconds: 35);
            // No frame runs between this reading and the end of the block, so the figure is the
            // loot at the moment of quitting.
            looted = raid.goldPlundered;
        }

        using var again = realm.Enter();
        Assert.Empty(VZPlayerManager.instance.mArmyData.storageList);
        again.OnServer(
            (db, player) =>
                Assert.Equal(looted, db.Get<BattleRecord>(db.Get<BattleLog>(player.Id).Attacks.Single()).Gold)
        );
    }

    [Fact]
    public void A_raid_whose_game_is_killed_ends_at_the_next_start_as_it_stood_in_the_army_the_log_and_its_replay()
    {
        using var realm = new Realm();
        KillInARaid(realm);

        using var again = realm.Enter();
        // Six of the twenty footmen had landed, so 14 come home; the thieves had all been put
        // down.
        BattleRecord battle = KilledRaid(again, footmenLeft: 14);
        Assert.True(battle is { IsOver: true, Percent: > 0, Gold: > 0 }, $"{battle.Percent}% {battle.Gold}");
        // The slots come in the order of deployment, and their server ids are turned back into the
        // client's for the comparison.
        Assert.Equal(
            [(AID_Thief, 10), (AID_Footman, 6)],
            battle.Troops.Select(slot => (QVUtility.TID_S2C(slot.Id), (int)slot.Count))
        );
        Assert.False(File.Exists(BattleJournal.FilePath));

        Quorvane.Replay.Record logged = again.FetchLog(Quorvane.Replay.ResultClass.Attack).Single();
        Assert.Equal((battle.Percent, battle.Gold), (logged.Destroy, logged.Gold));
        again.OpenReplay(logged.Id);
        // The replay fights the battle anew from the recorded steps, so equal stars and damage
        // show that the record broke off at the same point as the raid.
        again.FinishReplay(speed: 4);
        Assert.Equal((battle.Stars, battle.Percent), (again.Replay.star, again.Replay.overallDamageRatio));
    }

    [Theory]
    [InlineData("cut short", false)]
    [InlineData("a byte changed", false)]
    [InlineData("empty", false)]
    [InlineData("a draft that died halfway beside it", true)]
    public void A_damaged_record_of_a_killed_raid_is_dropped_with_a_word_and_the_raid_given_up(
        string damage,
        bool whole
    )
    {
        using var realm = new Realm();
        KillInARaid(realm);
        // Read before the game starts again, because that start uses up the journal and deletes
        // it.
        byte[] kept = File.ReadAllBytes(BattleJournal.FilePath);
        switch (damage)
        {
            case "a draft that died halfway beside it":
                // The journal itself stays intact here; half a copy under the .tmp name must not
                // be taken for it or hinder its reading.
                File.WriteAllBytes(BattleJournal.FilePath + ".tmp", kept[..(kept.Length / 2)]);
                break;
            case "a byte changed":
                // Flips one bit in the middle and leaves the length alone, so the damage can be
                // noticed only from the content.
                kept[kept.Length / 2] ^= 0x20;
                File.WriteAllBytes(BattleJournal.FilePath, kept);
                break;
            // Covers two cases: "empty" leaves a file of no bytes, and "cut short" takes off the
            // last 14.
            default:
                File.WriteAllBytes(BattleJournal.FilePath, damage == "empty" ? [] : kept[..^14]);
                break;
        }

        using var again = realm.Enter();
        // A record that cannot be read shows nothing of what was kept back, so the whole army went into the raid.
        KilledRaid(again, footmenLeft: whole ? 14 : 0);
        // The warning has to appear exactly when the journal itself was damaged; the stray draft
        // must pass without one.
        Assert.Equal(!whole, again.Warnings.Any(line => line.Contains("is damaged and has been dropped")));
        Assert.False(File.Exists(BattleJournal.FilePath));
    }

    [Fact]
    public void A_kept_record_of_a_raid_that_the_server_has_settled_already_is_dropped_without_a_warning()
    {
        using var realm = new Realm();
        KillInARaid(realm);
        // As when the game stops again after the record's end was taken but before the record was dropped.
        byte[] kept = File.ReadAllBytes(BattleJournal.FilePath);
        // The first start settles the raid and deletes the journal; writing the saved bytes back
        // afterwards makes the second start meet a raid already settled.
        using (var settled = realm.Enter())
            KilledRaid(settled, footmenLeft: 14);
        File.WriteAllBytes(BattleJournal.FilePath, kept);

        using var again = realm.Enter();
        // The same 14 footmen and a single logged attack show that nothing was applied again;
        // taking the six off twice would leave 8.
        KilledRaid(again, footmenLeft: 14);
        Assert.Empty(again.Warnings);
        Assert.False(File.Exists(BattleJournal.FilePath));
    }

    /// <summary>Puts ten thieves and six of twenty footmen down on another account, and kills the game mid-raid.</summary>
    private static void KillInARaid(Realm realm)
    {
        // Entering and leaving at once is enough to create an account that can be raided.
        using (realm.Enter("victim")) { }
        using var game = realm.Enter();
        game.GiveArmy((AID_Thief, 10), (AID_Footman, 20));
        VZBattleSceneManager raid = game.StartRaid();
        // Holding back 14 footmen tells the two outcomes apart: 14 return if the journal is read,
        // none if the raid is simply given up.
        game.Deploy(AID_Thief, 1, 22, 10);
        game.Deploy(AID_Footman, 1, 22, 6);
        // Killed well before the first report, which would leave at forty seconds.
        game.Until(() => raid.goldPlundered > 0 && raid.overallDamageRatio > 0, seconds: 30);
        game.Run(0.7);
        game.Kill();
    }

    /// <summary>The raid as the server holds it after the restart, with the army that both sides agree on.</summary>
    private static BattleRecord KilledRaid(GameSession again, int footmenLeft)
    {
        BattleRecord battle = null!;
        // No test expects -1, so a callback that never ran could not pass for an empty store.
        int stored = -1;
        again.OnServer(
            (db, player) =>
            {
                battle = db.Get<BattleRecord>(db.Get<BattleLog>(player.Id).Attacks.Single());
                stored = player.Army.Storage.GetValueOrDefault(QVUtility.TID_C2S(AID_Footman));
                // The thieves' entry has to be missing, not zero, whereas a missing footmen entry
                // is read as 0.
                Assert.False(player.Army.Storage.ContainsKey(QVUtility.TID_C2S(AID_Thief)));
            }
        );
        var army = VZPlayerManager.instance.mArmyData.storageList;
        Assert.Equal(
            (footmenLeft, footmenLeft, false),
            (stored, army.GetValueOrDefault(AID_Footman)?.num ?? 0, army.ContainsKey(AID_Thief))
        );
        return battle;
    }

    [Fact]
    public void A_connection_lost_in_mid_raid_keeps_the_acknowledged_loot_and_pays_none_twice()
    {
        using var realm = new Realm();
        int before;
        int acknowledged = 0;
        using (var game = realm.Enter())
        {
            // Makes room in the stores. The account starts with 2000, so about 100 is left and the
            // loot fits without meeting the limit.
            game.Home.ChangeResource(Resource.RESOURCE_Gold, -1900, ChangeReason.Build);
            game.GiveArmy((AID_Thief, 10), (AID_Footman, 1));
            VZBattleSceneManager raid = game.StartRaid();
            before = Me.GetGold();
            game.Deploy(AID_Thief, 1, 22, 10);
            game.Until(() => raid.goldPlundered > 0, seconds: 35);

            // The footman in reserve keeps the raid open. The server applies its next report, then gets it again.
            realm.Server.Faults.DropReply("replay.inBattle");
            game.Until(() => WyxUIBase.IsOpenedUI(game.Dialog), seconds: 60);
            game.AnswerDialog(true);
            game.Settle();
            // Asks the server for its own figure, since this is the loot it has confirmed; the
            // client may have taken more by now.
            game.OnServer(
                (db, player) => acknowledged = db.Get<BattleRecord>(db.Get<BattleLog>(player.Id).Attacks.Single()).Gold
            );
            game.Kill();
        }

        using var again = realm.Enter();
        // Some loot must have been confirmed, and it must stay below the limit, because a full
        // store would hide a second payment.
        Assert.InRange(acknowledged, 1, Me.GetGoldMax() - before - 1);
        Assert.Equal(before + acknowledged, Me.GetGold());
    }

    [Fact]
    public void A_defending_hero_keeps_its_wounds()
    {
        using var realm = new Realm();
        string victimId;
        using (var victim = realm.Enter("victim"))
        {
            victim.GiveChampions([HID_Centurion]);
            victim.SyncAndRestart();
            // The position is one number, column plus row times 44: 12 + 24 * 44 = 1068. This puts
            // the hero in row 24, where the archers land at column 8.
            victim.OnServer<HeroRoster>(roster =>
                (roster.Heroes[0].Slot, roster.Heroes[0].Position) = (1, 12 + 24 * 44)
            );
            // Has to be read while the victim's session is open, since Me means the raider
            // afterwards.
            victimId = Me.GUID;
        }

        using var raider = realm.Enter("raider");
        raider.GiveArmy((AID_Archer, 80));
        VZBattleSceneManager raid = raider.StartRaid();
        QVObject hero = Assert.Single(raid.mDictEnemyArmy);
        raider.Deploy(AID_Archer, 8, 24, 80);
        raider.Until(() => hero.curHP == 0, seconds: 60);
        raider.FinishRaid(giveUp: true);

        // Looks the roster up by the victim's id, because the player given to the callback is the
        // raider.
        raider.OnServer((db, _) => Assert.Equal(0, db.Get<HeroRoster>(victimId).Heroes[0].Hp));
    }

    [Fact]
    public void A_walking_unit_is_drawn_further_on_in_every_frame()
    {
        using var game = GameSession.Start();
        game.GiveArmy((AID_Footman, 1));
        VZBattleSceneManager raid = game.StartRaid();
        game.Deploy(AID_Footman, 0, 0);
        game.Run(1);

        QVObject walker = raid.mDictArmy.Single();
        List<float> strides = [];
        for (int frame = 0; frame < 30; frame++)
        {
            Vector3 before = walker.Position;
            game.Step();
            strides.Add(Vector3.Distance(before, walker.Position));
        }
        // A unit that moved on some frames and stood still on others would have a shortest stride
        // of 0 and fail. Strides from 0.05 to 0.09 pass, as 0.05 exceeds 0.045; a unit that never
        // moves fails too, as 0 is not more than 0.
        Assert.True(strides.Min() > strides.Max() / 2, string.Join(' ', strides));
    }
}
