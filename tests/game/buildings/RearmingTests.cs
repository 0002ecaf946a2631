/*
 * Follows the paid refilling and repairing of bomb towers and traps from the button to the
 * server's records. A test sets up the stock, presses the building's button, answers the dialogs
 * and then usually restarts, so that the values it reads come from the save and not from the old
 * scene. Buildings must be looked up again after a restart. Prices are checked as the difference
 * in the player's balance before and after.
 */
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Buildings;

public sealed class RearmingTests
{
    [Fact]
    public void TheBombTowerIsFilledToppedUpAndReloadedWithCrystals()
    {
        using var game = GameSession.Start();
        // EventScore on the server is the balance that red crystals are paid from, and 400 is
        // exactly one full load.
        game.OnServer((_, player) => player.EventScore = 400);
        game.Grant(new Plot(BID_BombTower, 1, 4, 30), new Plot(BID_Barn, 11, 8, 30));
        var tower = (BombTower)game.Select(BID_BombTower);
        int food = VZPlayerManager.Me.GetFood();

        Fill("4-FillFood", dialogs: 2);
        // Taking 700 out makes the second filling a top-up, which must charge only what is
        // missing: 20,000 for the first and 700 for this one.
        tower.mBTData!.resourceNum -= 700;
        Fill("4-FillFood", dialogs: 2);
        Assert.Equal(20_700, food - VZPlayerManager.Me.GetFood());

        // This filling replaces food still in the magazine and asks for one more confirmation than
        // the food fillings did.
        Fill("4-FillRed", dialogs: 3);
        game.SyncAndRestart();
        tower = game.Building<BombTower>(BID_BombTower);
        // Type and amount are read after the restart, so they show what was saved, and the range
        // must suit the loaded resource.
        Assert.Equal(
            (Resource.RESOUECE_Red, 400, 13f),
            (tower.mBTData!.resourceType, tower.mBTData.resourceNum, tower.attackComponent!.range)
        );
        Assert.Equal(0, VZBuildSceneManager.GetBalance(Resource.RESOUECE_Red));

        void Fill(string button, int dialogs)
        {
            game.Operate(button);
            for (int i = 0; i < dialogs; i++)
            {
                game.AnswerDialog(yes: true);
                // The short run lets the next dialog open before it is answered.
                game.Run(0.3);
            }
        }
    }

    [Fact]
    public void DiamondsMakeUpTheFoodThatAFillingLacks()
    {
        using var game = GameSession.Start();
        game.Grant(new Plot(BID_BombTower, 1, 4, 30), new Plot(BID_Barn, 11, 8, 30));
        var tower = (BombTower)game.Select(BID_BombTower);
        tower.GetResourceCost(Resource.RESOURCE_Food, out _, out int capacity);
        // The change is the difference to capacity - 900, so the player ends up exactly 900 food
        // short of a full load.
        game.Home.ChangeResource(Resource.RESOURCE_Food, capacity - 900 - VZPlayerManager.Me.GetFood(), 0);
        int gems = VZPlayerManager.Me.GetGem();

        game.Operate("4-FillFood");
        game.AnswerDialog(yes: true);
        // The dialog confirms the filling, and the prompt after it agrees to pay the shortage in
        // diamonds.
        game.AnswerPrompt(yes: true);
        game.SyncAndRestart();
        Assert.Equal(capacity, game.Building<BombTower>(BID_BombTower).mBTData!.resourceNum);
        // All the food goes first, and diamonds cover only the missing 900.
        Assert.Equal(
            (0, gems - QVUtility.ConvertResourceToGem(900)),
            (VZPlayerManager.Me.GetFood(), VZPlayerManager.Me.GetGem())
        );
    }

    [Fact]
    public void DiamondsMakeUpTheCrystalsThatAFillingLacksAndTheServerChargesThem()
    {
        using var game = GameSession.Start();
        // A full load takes 400 crystals, so 100 leave 300 to be paid in diamonds.
        game.OnServer((_, player) => player.EventScore = 100);
        game.Grant(new Plot(BID_BombTower, 1, 4, 30));
        game.Select(BID_BombTower);
        int gems = VZPlayerManager.Me.GetGem();

        game.Operate("4-FillRed");
        game.AnswerDialog(yes: true);
        game.Run(0.3);
        game.AnswerPrompt(yes: true);
        game.Settle();
        game.SyncAndRestart();
        var magazine = game.Building<BombTower>(BID_BombTower).mBTData!;
        Assert.Equal((Resource.RESOUECE_Red, 400), (magazine.resourceType, magazine.resourceNum));
        int price = QVUtility.ConvertResourceToGem(300);
        Assert.Equal((0, gems - price), (EmpireTaskExtraData.EventScore, VZPlayerManager.Me.GetGem()));
        // The server must reach the same balances as the client, or the two would disagree about
        // the price.
        game.OnServer((_, player) => Assert.Equal((0, gems - price), (player.EventScore, player.Gem)));
    }

    [Fact]
    public void TrapsArePlacedArmedOneAfterAnotherUpToTheirLimit()
    {
        using var game = GameSession.Start();
        game.SetUpVillage((BID_TownCenter, 4, 10, 10), (BID_Hut, 1, 6, 6), (BID_GoldStorage, 8, 6, 12));
        int limit = QVUtility.GetTownCenterLevelPreData().GetData(TID_Bomb)!.count;
        // With a limit of 1 the loop would never show that one trap follows another.
        Assert.True(limit > 1);
        // Placing is started once. Each confirmation leaves the next trap ready to place, until
        // the limit is reached and nothing remains selected.
        game.StartPlacing(TID_Bomb, 20, 20);
        for (int placed = 0; placed < limit; placed++)
        {
            game.Run(0.5);
            game.ConfirmPlacing();
        }
        Assert.Null(game.Home.SelectedBuilding);

        game.SyncAndRestart();
        // Only armed traps are counted, and after a restart, so each one must have been saved as
        // effective.
        Assert.Equal(limit, game.Home.mDictTrap.Count(trap => ((TrapBase)trap).effective));
    }

    [Fact]
    public void TheDefendersReservesPayForTrapsAndHeroesInTheRaidAndItsReplay()
    {
        using var game = GameSession.Start();
        game.GiveArmy((AID_Footman, 1));
        var row = (TrapUpgradePredefinedData)QVUtility.GetBuildingPredefinedData().GetUpgradeData(TID_Bomb, 1)!;
        int price = QVUtility.ConvertResourceToGem(row.rearmCost);

        // The decorations were built last, as they would be.
        VZBattleSceneManager raid = game.RaidVillage(
            [
                new(BID_TownCenter, 5, 20, 20),
                new(BID_Shrine, 1, 30, 30),
                new(TID_Bomb, 1, 10, 10),
                new(TID_Bomb, 1, 12, 10),
                new(DID_Build03, 1, 30, 10),
                new(DID_Build01, 1, 34, 10),
            ],
            (heroes, records) =>
            {
                (records[2]["effect_end_time"], records[3]["effect_end_time"]) = (0, 0);
                (records[4]["left_resource"], records[5]["left_resource"]) = (2 * price, 200);
                // The hero has only just begun to recover, so he would not be healthy in the raid
                // unless a reserve paid for him.
                heroes.Heroes.Add(
                    new()
                    {
                        Id = (int)HID_Centurion,
                        Slot = 1,
                        Position = new MapPos(26, 36).ToIndex(ObjectType.OT_Building),
                        RecoverStartTime = (int)QVGlobal.ServerTimeStamp,
                    }
                );
            }
        );
        AssertPaid();
        game.Deploy(AID_Footman, 1, 40);
        game.Run(1);
        // The ID is taken while the raid is still running, since the replay is opened by it later.
        string battle = VZPlayerManager.instance.battleData.BattleID!;
        game.FinishRaid(giveUp: true);
        game.ReturnHome();
        game.OpenReplay(battle);
        AssertPaid();

        // A reserve must hold more than the price.
        void AssertPaid()
        {
            VZSceneManager scene = VZSceneManager.Active!;
            // The first trap takes one price from a reserve of two. What is left equals the price
            // and doesn't exceed it, so the second trap stays spent.
            Assert.Equal([true, false], scene.mDictTrap.Select(trap => ((TrapBase)trap).effective));
            Assert.True(Assert.Single(scene.mDictEnemyArmy).isHealth);
        }
    }

    [Fact]
    public void ASpentTrapStaysSpentUntilItsRepairIsPaid()
    {
        using var game = GameSession.Start();
        game.Grant(new Plot(TID_Bomb, 1, 4, 30));
        // A function and not a variable, because each restart replaces the building object.
        TrapBase Trap() => game.Building<TrapBase>(TID_Bomb);
        (((TrapData)Trap().BuildingData).effectEndTime, Trap().Dirty) = (0, true);
        // The trap was marked dirty together with its new end time, so the sync has a change to
        // save and the restart can load it.
        game.SyncAndRestart();
        Assert.Equal(QVStateID.STATE_Failure, Trap().State);

        int gold = VZPlayerManager.Me.GetGold();
        game.Select(Trap());
        game.Operate("1-Repair");
        game.SyncAndRestart();
        Assert.Equal((true, QVStateID.STATE_Idle), (Trap().effective, Trap().State));
        // The repair must cost exactly the trap's rearmCost in gold.
        Assert.Equal(Trap().rearmCost, gold - VZPlayerManager.Me.GetGold());
    }
}
