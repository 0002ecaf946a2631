/*
 * Follows operations on buildings from the button or prompt to what they cost and what remains
 * after a restart. Most tests note the balances, start an operation, answer the prompt it raises
 * and compare the new balances. SyncAndRestart loads the village anew from the server, so values
 * that hold on both sides of it show that client and server agree. Others cover the buttons
 * offered per kind and a village that cannot be loaded.
 */
using static Vantor.Scene.QVObjectID;
using static Vantor.Scene.Resource;

namespace Vantor.Tests.Village;

public sealed class OperationTests : VillageTest
{
    [Fact]
    public void AFirstSessionIsAllThereAnHourLater()
    {
        (int gold, int gems) = (Me.GetGold(), Me.GetGem());
        QVBuilding farm = Game.Buy(ShopUI.Catalog.Resource, BID_Farm);
        MapPos field = CellOf(farm);
        // The price is read before confirming, while it is still that of building the farm; the
        // counter then shows one free builder of two.
        gold -= farm.upgradeCost;
        Game.ConfirmPlacing();
        Assert.Equal((gold, "1/2"), (Me.GetGold(), Hud.WorkerNumTxt.Text));
        Game.FinishNow();
        Assert.Equal((1, gems - 1, "2/2"), (farm.level, Me.GetGem(), Hud.WorkerNumTxt.Text));

        QVBuilding tree = Game.Select(NID_OrangeTree);
        MapPos stump = CellOf(tree);
        Game.Operate("3-Remove");
        Game.Until(() => !tree.Alive(), seconds: 30);
        Game.Settle();
        // Measured from the start of the session: one gem went on finishing the farm, so a net
        // gain of one means the tree gave two.
        Assert.Equal(gems + 1, Me.GetGem());
        // Asks again for the removal of a tree that is already gone. The balance must stay as it
        // is, or the same tree could pay twice.
        _ = new EvMoveNatural(tree.uID, (_, _) => { });
        Game.Run(3);
        Game.Settle();
        Assert.Equal(gems + 1, Me.GetGem());

        Game.Upgrade(Game.Building(BID_GoldMine));
        (gold, gems) = (Me.GetGold(), Me.GetGem());
        Game.SyncAndRestart(away: TimeSpan.FromHours(1));

        Assert.Equal((gold, gems, "2/2"), (Me.GetGold(), Me.GetGem(), Hud.WorkerNumTxt.Text));
        Assert.Equal(2, Game.Building(BID_GoldMine).level);
        // Compares ids instead of expecting an empty cell, because something new may have grown
        // there during the hour.
        Assert.NotEqual(tree.uID, At(stump.x, stump.y)?.uID);
        int food = Me.GetFood();
        // The farm is found by its cell, as the object from before the restart is no longer the
        // one in the village.
        Game.Select(At(field.x, field.y)!);
        Game.Operate("5-Collect");
        Assert.True(Me.GetFood() > food);
    }

    [Fact]
    public void WhatIsMissingIsBoughtAndTheOperationRepeated()
    {
        QVBuilding farm = Game.StartPlacing(BID_Farm, 20, 30);
        // Leaves the player 100 gold short. Agreeing buys just what is missing for one gem and
        // repeats the order, so gold ends at 0.
        SetGold(farm.upgradeCost - 100);
        int gems = Me.GetGem();
        Game.ConfirmPlacing();
        Game.AnswerPrompt(true);
        Assert.Equal((true, 0, gems - 1), (farm.IsUpgrading, Me.GetGold(), Me.GetGem()));

        // The batch must repeat itself, not whatever was short before it.
        Home.ChangeResource(RESOURCE_Food, -Me.GetFood(), ChangeReason.Train);
        // The false only says that the batch has not started; it is carried out once the prompt is
        // answered.
        Assert.False(Home.BatchTrain([new(AID_Footman, 3)]));
        Game.AnswerPrompt(true);
        Assert.Equal((3, 0), (QVGameManager.instance.armyTrain.curUnitNum, Me.GetFood()));
    }

    [Fact]
    public void StoresCapGainsAndRefuseWhatTheyCouldNeverHold()
    {
        SetGold(Me.GetGoldMax() - 200);
        // With room for 200, a gain of 500 is cut down and the amount really added is returned.
        Assert.Equal(200, Home.ChangeResource(RESOURCE_Gold, 500, ChangeReason.Collected));
        // A negative amount is a cost. This one is one above what the stores can hold, so buying
        // the difference would not help, and a tip appears in place of a prompt.
        Assert.False(Home.HasEnoughResource(RESOURCE_Gold, -Me.GetGoldMax() - 1));
        Assert.Contains(L.SCM_BUILDMOREGOLD, Tips);
        Assert.False(WyxUIBase.HasOpenedUI);
    }

    [Fact]
    public void WithEveryBuilderBusyTheShortestJobCanBeBoughtOff()
    {
        // The two removals occupy both builders, so confirming the farm raises a prompt and leaves
        // its placement open.
        QVBuilding tree = Game.Select(NID_AppleTree);
        Game.Operate("3-Remove");
        QVBuilding bush = Game.Select(NID_Bush1);
        Game.Operate("3-Remove");
        QVBuilding farm = Game.StartPlacing(BID_Farm, 20, 30);
        Game.ConfirmPlacing();
        Assert.True(Home.createBuildingFromUI);

        Game.AnswerPrompt(true);
        // The answer only ends the shorter job, here the bush, and frees its builder. The farm
        // needs a second confirm.
        Game.ConfirmPlacing();
        Assert.Equal((true, false, true), (tree.Alive(), bush.Alive(), farm.IsUpgrading));
    }

    [Fact]
    public void CancellingRefundsHalfAndWorkThatEndsBehindThePromptIsFree()
    {
        QVBuilding mine = Game.Select(BID_GoldMine);
        (int food, int cost, int gems) = (Me.GetFood(), mine.upgradeCost, Me.GetGem());
        Home.Upgrade();
        Game.Operate("1-Cancel");
        Game.AnswerPrompt(true);
        // The refund is an integer half, rounded down: a cost of 101 would return 50.
        Assert.Equal((food - cost + cost / 2, 1), (Me.GetFood(), mine.level));

        Home.Upgrade();
        Game.Operate("2-FinishNow");
        // The upgrade runs out while the question is still open, so agreeing has nothing left to
        // finish and must not take a gem.
        Game.Skip(TimeSpan.FromSeconds(mine.upgradeTime + 1));
        Game.AnswerPrompt(true);
        Assert.Equal((2, gems), (mine.level, Me.GetGem()));
    }

    [Theory]
    [InlineData("1-Cancel", 1)]
    [InlineData("2-FinishNow", 2)]
    public void APromptActsOnTheBuildingItWasAskedForThoughAnotherIsSelectedByThen(string button, int level)
    {
        Game.SetUpVillage(
            (BID_TownCenter, 3, 10, 10),
            (BID_Hut, 1, 16, 10),
            (BID_GoldMine, 1, 20, 20),
            (BID_MilitaryCamp, 1, 26, 14)
        );
        QVBuilding mine = Game.Select(BID_GoldMine);
        Home.Upgrade();
        Game.Operate(button);
        // The camp's hint bubble takes the selection while the question stands, as a click on it does.
        QVBuilding camp = Game.Building(BID_MilitaryCamp);
        camp.ShowOperateHint(nameof(L.OH_FULL));
        camp.Get<OperateHint>()!.SelectOnUI();
        Assert.Equal(camp.Object, Home.Selected);

        Game.AnswerPrompt(true);
        // The answer has to reach the mine although the camp is selected: cancelling leaves it at
        // level 1, finishing brings it to 2.
        Assert.Equal((false, level), (mine.IsUpgrading, mine.level));
    }

    [Fact]
    public void EachKindOffersItsOwnButtons()
    {
        (QVObjectID Kind, int Level, string Buttons)[] cases =
        [
            (BID_TownCenter, 10, "Info"),
            (BID_Farm, 1, "Info Upgrade Collect EditAmbush"),
            (BID_Barracks, 1, "Info Upgrade Speedup Train"),
            (BID_Temple, 1, "Info Upgrade SpeedupM TrainM"),
            (BID_Laboratory, 1, "Info Upgrade Research"),
            (BID_Wall, 1, "Info SelectVol Upgrade"),
            (BID_BombTower, 1, "Info Upgrade FillFood FillRed"),
            (TID_Bomb, 1, "Info Repair RepairAll"),
            (DID_Tree01, 1, "Info Sell"),
            (DID_Build01, 1, "Info FillDiamond"),
            (NID_Bush1, 0, "Remove"),
        ];
        // Sets the kinds out four to a row, seven cells apart, so that they do not overlap: index
        // 5 goes to (15, 15).
        Game.SetUpVillage(cases.Select((row, i) => (row.Kind, row.Level, 8 + i % 4 * 7, 8 + i / 4 * 7)));
        foreach ((QVObjectID kind, _, string buttons) in cases)
        {
            Game.Select(kind);
            Game.AwaitStrip();
            var shown = Game.Find(GameSession.Strip.TrimEnd('/')).Children.Where(button => button.ActiveSelf);
            // Sorted by place on the screen, since that is the order the player sees. The first
            // two characters, such as "3-", are cut from the names.
            Assert.Equal(buttons, string.Join(' ', shown.OrderBy(b => b.Position.X).Select(b => b.Name[2..])));
        }

        // The cost is read while the trap still needs repair. Afterwards its repair buttons give
        // way to Upgrade.
        int gold = Me.GetGold() - Home.RepairAllCost();
        Game.Select(TID_Bomb);
        Game.Operate("1-RepairAll");
        Assert.Equal(("Info Upgrade", gold), (Game.Operations, Me.GetGold()));
    }

    [Fact]
    public void TheServerChargesTheCrystalsOfASpell()
    {
        Game.SetUpVillage((BID_TownCenter, 5, 10, 10), (BID_Temple, 1, 20, 20));
        int before = EmpireTaskExtraData.EventScore;
        Assert.True(Home.Train(TMID_Meteor));
        int after = EmpireTaskExtraData.EventScore;
        Game.SyncAndRestart();
        Assert.True(after < before);
        // After the restart the counter shows the server's figure, which must match what the
        // client had deducted.
        Assert.Equal($"{after}", Hud.EventScoreNumTxt.Text);
    }

    [Fact]
    public void ASpellOnSaleCostsItsSalePriceOnBothSidesThroughARestart()
    {
        Game.SetUpVillage((BID_TownCenter, 5, 10, 10), (BID_Temple, 1, 20, 20));
        // Meteor, by its short number, for 1 crystal in place of its 4 all week.
        Game.Server.Context.Content.Json("server/activities.json")["sales"] = System.Text.Json.Nodes.JsonNode.Parse(
            """[{ "type": 1, "tar": 129, "vt": 0, "val": 1, "from": 0, "to": 7 }]"""
        );
        // The restart comes after the change to the server's content, so that the client plays
        // with the sale price too.
        Game.SyncAndRestart();
        int before = EmpireTaskExtraData.EventScore;
        Assert.True(Home.Train(TMID_Meteor));
        Assert.Equal(before - 1, EmpireTaskExtraData.EventScore);
        Game.SyncAndRestart();
        Assert.Equal((before - 1, $"{before - 1}"), (EmpireTaskExtraData.EventScore, Hud.EventScoreNumTxt.Text));
    }

    [Theory]
    [InlineData("build_type", 77)]
    [InlineData("level", 99)]
    [InlineData("level", -1)]
    [InlineData("position", 5000)]
    [InlineData("position", 43)]
    public void AnImpossibleVillageEndsInTheWarningAndIsNotSynced(string key, int value)
    {
        // Spoils one field of the farm's record in the server's database, so the fault is met on
        // loading.
        Game.OnServer(
            (db, player) => new Vantor.Server.Village(db, player.Id).OfKind((int)BID_Farm).First()[key] = value
        );
        QVGlobal.ResetGame(true);
        Game.Until(() => WyxUIBase.IsOpenedUI(Game.Dialog), seconds: 30);
        int syncs = Game.Server.Faults.Seen(EvtCmdCall.api_name);
        // Two full send intervals give a sync time to happen, so an unchanged count means that
        // none was sent.
        Game.Run(2 * QVGameManager.BuildSendInterval);

        Assert.Equal(L.WM_ONDE_Build, Game.Dialog.m_Message.Text);
        Assert.Equal(syncs, Game.Server.Faults.Seen(EvtCmdCall.api_name));
    }
}
