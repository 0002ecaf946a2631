/*
 * Plays a full game session and checks that buildings behave the same on the client and on the
 * server. Most tests start work through StartUpgrade, move the clock, and compare the building
 * with the player's totals. To see what was really stored, they either restart the game or call
 * Sync and look into the server's data. A restart loads the village anew, so buildings must then
 * be fetched again.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Buildings;

/// <summary>The building kinds in the running village.</summary>
public sealed class BuildingTests : IDisposable
{
    private readonly GameSession _game = GameSession.Start();

    /// <summary>
    /// Looked up on each use and not kept in a field, so that code after a restart gets the current
    /// scene.
    /// </summary>
    private static VZBuildSceneManager Home => QVCamera.instance.buildSceneManager;
    private static MePlayerData Me => VZPlayerManager.Me;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_worker_walks_to_an_upgrade_that_survives_a_restart_and_completes_once()
    {
        int exp = Me.GetExp();
        QVBuilding mine = StartUpgrade(BID_GoldMine);
        Worker worker = Home.npcDict.OfType<Worker>().Single(npc => npc.Object.ActiveSelf);
        _game.Until(() => worker.State == QVStateID.STATE_Idle);
        Assert.InRange(Vector3.Distance(worker.Position, mine.Position), 0, 2.5f);

        _game.SyncAndRestart(away: TimeSpan.FromSeconds(30));
        mine = _game.Building(BID_GoldMine);
        // The upgrade's end has already passed while the game was away. This further call must not
        // add the 20 experience or a level twice.
        mine.CompleteUpgrade();

        Assert.Equal((2, QVStateID.STATE_Produce, exp + 20), (mine.level, mine.State, Me.GetExp()));
        Assert.All(Home.mDictHut.Cast<Hut>(), hut => Assert.True(hut.isIdle));
        // The hut is free at once, but the worker still has to walk home before it disappears.
        _game.Until(() => Home.npcDict.OfType<Worker>().All(npc => !npc.Object.ActiveSelf), seconds: 40);
    }

    [Fact]
    public void A_mine_whose_upgrade_ended_while_the_game_was_closed_has_produced_since_the_end()
    {
        StartUpgrade(BID_GoldMine);
        _game.SyncAndRestart(away: TimeSpan.FromHours(1));
        var mine = _game.Building<ResourceCollector>(BID_GoldMine);
        _game.Step(3);
        mine.UpdateResourceCount(false);
        // Level 2 makes 2,000 an hour; the upgrade took the first 10 seconds of the hour.
        Assert.Equal(2, mine.level);
        // 3,590 seconds at that rate make 1,994.
        Assert.InRange(mine.curCapacity, 1990, 1996);
    }

    [Fact]
    public void A_mine_raided_after_its_upgrade_ended_while_the_game_was_closed_keeps_what_the_raid_took()
    {
        int id = StartUpgrade(BID_GoldMine).BuildingData.uniqueID;
        // The server must know of the upgrade before the clock moves and its record is edited.
        Sync();
        _game.Clock.Advance(TimeSpan.FromHours(1));
        // A raid after the end took all but ten minutes' worth: its drain moved the clock on, the upgrade still open.
        // The stores are emptied, so that all of it fits.
        int drained = (int)_game.Server.Context.Now - 600;
        _game.OnServer(
            (db, player) =>
            {
                var stored = new Server.Village(db, player.Id).Find(id)!;
                (stored["last_clear_time"], player.Gold) = (drained, 0);
            }
        );
        _game.Restart();
        var mine = _game.Building<ResourceCollector>(BID_GoldMine);
        _game.Step(3);
        // The raid's time must win over the earlier end of the upgrade; counting from that end
        // would give back what was taken.
        Assert.Equal((2, drained), (mine.level, mine.mRCData.lastClearTime));

        // Level 2 makes 2,000 an hour, so the ten minutes hold a third of an hour's, and the server pays as much.
        mine.UpdateResourceCount(false);
        Assert.True(mine.Collect());
        // 600 seconds make 333; the rest of the range allows for the seconds the game itself runs.
        Assert.InRange(Me.GetGold(), 333, 336);
        Sync();
        _game.OnServer((_, player) => Assert.Equal(Me.GetGold(), player.Gold));
    }

    [Fact]
    public void A_cancelled_construction_frees_its_ground_and_leaves_the_server()
    {
        QVBuilding site = Home.OnCreate(BID_GoldStorage, new MapPos(22, 31))!;
        _game.LookAt(site.Position);
        _game.Click(site.BuildOrNotUI!.objectUI!.ui.FindChild("Confirm")!);
        Assert.True(site.IsUpgrading);
        Sync();

        site.CancelUpgrade();
        // Building ground and walking ground are kept apart, by the map manager and the path
        // finder, so both must be released.
        Assert.False(VZMapManager.instance.IsOccupancy(site.BuildingRect));
        Assert.True(AStarPath.instance.IsWalkable(site.ColliderRect.leftTop));
        _game.SyncAndRestart();
        Assert.Empty(Home.GetBuilding(BID_GoldStorage));
    }

    [Fact]
    public void A_collect_bubble_pays_the_stock_once_and_a_full_store_keeps_it()
    {
        var mine = _game.Building<ResourceCollector>(BID_GoldMine);
        int before = mine.curCapacity;
        _game.Skip(TimeSpan.FromMinutes(5));
        _game.LookAt(mine.Position);
        // With the store full, Collect must refuse and leave the stock in the mine.
        Me.InitGold(Me.GetGoldMax());
        Assert.False(mine.Collect());
        _game.Step(3);
        int stock = mine.curCapacity;
        // Five minutes at level 1 bring about 100.
        Assert.InRange(stock - before, 100, 102);

        Me.InitGold(0);
        _game.Click(mine.Get<CollectResource>()!.objectUI!.ui.FindChild("Button")!);
        // A second collection right after the bubble's must pay nothing more. The one unit of
        // tolerance below covers what is produced in between.
        mine.Collect();
        Assert.InRange(Me.GetGold(), stock, stock + 1);
        Assert.False(mine.Get<CollectResource>()!.active);

        // The guild's gold technology adds its share to what is collected.
        Me.SetEmpireSkillLevel(EmpireTeckType.TeckGood, 5);
        float bonus = Me.GetEmpireTeckBonus(EmpireTeckType.TeckGood);
        // A bonus of zero would make the last check pass without testing anything.
        Assert.InRange(bonus, 0.01f, 1);
        _game.Skip(TimeSpan.FromMinutes(5));
        Me.InitGold(0);
        stock = mine.curCapacity;
        mine.Collect();
        // The bonus is cut to a whole number before it is added: 0.05 on a stock of 110 would add
        // 5, not 5.5.
        Assert.Equal(stock + (int)(bonus * stock), Me.GetGold());
    }

    [Fact]
    public void An_upgrade_pauses_research_only_while_it_runs_and_research_ends_once()
    {
        _game.Grant(new Plot(BID_Laboratory, 1, 22, 31));
        var lab = _game.Building<Laboratory>(BID_Laboratory);
        var record = (LaboratoryData)lab.BuildingData;
        lab.StartResearch(AID_Footman);
        (int end, int level) = (record.researchEndTime, Me.GetSoldierLevel(AID_Footman));

        StartUpgrade(BID_Laboratory);
        _game.Skip(TimeSpan.FromSeconds(20));
        lab.CompleteUpgrade();
        // The research ends later by exactly the 20 seconds it stood still.
        Assert.Equal(end + 20, record.researchEndTime);

        // Setting the end to now lets CheckResearchState finish the research. The direct call
        // after it must not raise the level again.
        record.researchEndTime = (int)QVGlobal.ServerTimeStamp;
        lab.CheckResearchState();
        lab.CompleteResearch();
        Assert.Equal(level + 1, Me.GetSoldierLevel(AID_Footman));
    }

    [Fact]
    public void Walls_join_their_neighbours_and_part_from_them_when_moved()
    {
        (int X, int Y, int Level, WallDirect Shape)[] pieces =
        [
            (27, 30, 1, WallDirect.Center),
            (28, 30, 1, WallDirect.DirLE),
            (29, 30, 1, WallDirect.DirL),
            (30, 30, 2, WallDirect.DirRL),
            (30, 29, 2, WallDirect.DirRE),
            (30, 28, 2, WallDirect.Center),
        ];
        _game.Grant(pieces.Select(piece => new Plot(BID_Wall, piece.Level, piece.X, piece.Y)));
        // A wall's shape answers only to neighbours at the next lower x or y. So (27, 30) and (30,
        // 28) stay Center, while (30, 30) has one on both sides and becomes DirRL, even though one
        // of them is of another level.
        Assert.Equal(pieces.Select(piece => piece.Shape), pieces.Select(piece => WallAt(piece.X, piece.Y).Direct));

        Wall moved = WallAt(28, 30);
        _game.Select(moved);
        _game.DragBy(moved, 0, 2);
        _game.Step(2);
        // Positions are stored as x + y * 44, so (28, 32) is 1436.
        Assert.Equal(28 + 32 * 44, moved.BuildingData.leftTopPos);
        // The wall at (29, 30) has lost its only neighbour at a lower x and falls back to Center.
        Assert.Equal((WallDirect.Center, WallDirect.Center), (moved.Direct, WallAt(29, 30).Direct));

        static Wall WallAt(int x, int y) => (Wall)VZMapManager.instance.BuildingAt(new MapPos(x, y))!;
    }

    [Fact]
    public void Cleared_obstacles_and_sold_decorations_are_gone_for_good()
    {
        _game.Grant(new Plot(DID_Build01, 1, 22, 31));
        // Clearing an obstacle runs as an upgrade, whose completion removes it.
        QVBuilding bush = StartUpgrade(NID_Bush1);
        var statue = _game.Building<QVDecoration>(DID_Build01);
        bush.CompleteUpgrade();
        _game.Settle();
        statue.Sell();
        _game.Settle();

        QVBuilding[] gone = [bush, statue];
        Assert.All(gone, building => Assert.False(building.Alive()));
        // The scene, the player's data, the map and the server each keep their own record, so each
        // is asked.
        Assert.All(gone, building => Assert.False(VZDataManager.instance.FindInBuldingData(building.uID)));
        Assert.All(gone, building => Assert.False(VZMapManager.instance.IsOccupancy(building.BuildingRect)));
        Sync();
        _game.OnServer(
            (db, player) =>
                Assert.All(gone, building => Assert.Null(new Vantor.Server.Village(db, player.Id).Find(building.uID)))
        );
    }

    [Fact]
    public void A_decoration_bought_with_diamonds_leaves_the_server_when_sold_after_a_move()
    {
        _game.Grant(new Plot(DID_LegendBuild01, 1, 22, 31));
        var legend = _game.Building<QVDecoration>(DID_LegendBuild01);
        _game.Select(legend);
        // The move changes the stored position before the sale, which must still remove the right
        // record.
        _game.DragBy(legend, -4, 0);
        _game.Operate("4-Sell");
        _game.AnswerDialog(true);
        _game.Settle();

        Assert.False(legend.Alive());
        Sync();
        _game.OnServer((db, player) => Assert.Null(new Vantor.Server.Village(db, player.Id).Find(legend.uID)));
    }

    [Fact]
    public void The_server_pays_an_obstacles_diamonds_once()
    {
        int gems = Me.GetGem();
        QVBuilding tree = StartUpgrade(NID_OrangeTree);
        // Spending five first makes the total differ from the start, so a client and a server that
        // count apart would show it.
        Me.AddGem(-5, 0);
        tree.CompleteUpgrade();
        // Reports the same obstacle as cleared once more. The two diamonds must not be paid again:
        // a start of 100 would end at 97, not 99.
        _ = new EvMoveNatural(tree.uID, (_, _) => { });
        _game.Settle();
        Assert.Equal(gems - 5 + 2, Me.GetGem());
        _game.SyncAndRestart();
        Assert.Equal(gems - 5 + 2, Me.GetGem());
    }

    [Fact]
    public void A_camp_gives_up_troops_and_shows_each_of_the_rest_once()
    {
        var camp = _game.Building<MilitaryCamp>(BID_MilitaryCamp);
        for (int i = 0; i < 5; i++)
            camp.CreateArmy(AID_Footman, camp.GetArmyPosition());
        int count = 3;
        // The count is passed by reference and comes back as the number still missing, here 0.
        Assert.True(camp.DestroyArmy(AID_Footman, ref count));
        // Draws the camp's troops anew; the two left must not appear beside older copies of
        // themselves.
        camp.Reset();
        _game.Run(1);
        Assert.Equal((0, 2, 2), (count, camp.militaryList[0].num, Home.root.GetAllInChildren<Army>().Count));

        count = 7;
        camp.DestroyArmy(AID_Footman, ref count);
        // Seven were asked for and two were there, so five remain missing.
        Assert.Equal((5, 0), (count, Home.mDictArmy.Count));
        Assert.False(camp.DestroyArmy(AID_Footman));
    }

    [Fact]
    public void The_castle_ruin_becomes_movable_and_merges_donations_by_level()
    {
        var castle = _game.Building<EmpireCastle>(BID_EmpireCastle);
        Assert.False(castle.canMove);
        StartUpgrade(BID_EmpireCastle);
        // The ruin reaches level 1 as soon as the upgrade is started; no completion is called.
        Assert.Equal((1, true), (castle.level, castle.canMove));

        foreach (int level in (int[])[2, 3, 2])
            castle.GetArmy(
                new ArmyData
                {
                    avatar_id = AID_Footman,
                    level = level,
                    num = 2,
                }
            );
        _game.SyncAndRestart();
        castle = _game.Building<EmpireCastle>(BID_EmpireCastle);
        // The two gifts of level 2 share one entry of 4, and level 3 keeps its own with 2.
        Assert.Equal([(2, 4), (3, 2)], castle.militaryList.Select(army => (army.level, army.num)));
    }

    [Fact]
    public void Farmers_go_home_and_come_out_again()
    {
        QVObject farmer = Home.npcDict.OfType<Farmer>().First();
        // Longer frames keep the wait affordable: 300 seconds take 3,000 of them.
        _game.FrameLength = 0.1;
        _game.Until(() => !farmer.Object.ActiveSelf, seconds: 300);
        _game.Until(() => farmer.Object.ActiveSelf, seconds: 3);
        // A farmer that comes out again must do so at the town centre, not where it was last seen.
        Assert.InRange(Vector3.Distance(farmer.Position, Home.townCenter!.Position), 0, 3);
    }

    private QVBuilding StartUpgrade(QVObjectID kind)
    {
        var building = _game.Building(kind);
        // Made free so that the player's resources cannot stop the upgrade.
        building.upgradeCost = 0;
        // Home.Upgrade takes no building, so the one to upgrade has to be selected first.
        _game.Select(building);
        Home.Upgrade();
        return building;
    }

    private void Sync()
    {
        // Hands over the changes still waiting on the client; Settle then gives them time to
        // arrive. Needed before the server's data is read or edited.
        QVGameManager.instance.BindAllSendData(false);
        _game.Settle();
    }
}
