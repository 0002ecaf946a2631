using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Buildings;

public sealed class RearmingTests
{
    [Fact]
    public void TheBombTowerIsFilledToppedUpAndReloadedWithCrystals()
    {
        using var game = GameSession.Start();
        game.OnServer((_, player) => player.EventScore = 400);
        game.Grant(new Plot(BID_BombTower, 1, 4, 30), new Plot(BID_Barn, 11, 8, 30));
        var tower = (BombTower)game.Select(BID_BombTower);
        int food = VZPlayerManager.Me.GetFood();

        Fill("4-FillFood", dialogs: 2);
        tower.mBTData!.resourceNum -= 700;
        Fill("4-FillFood", dialogs: 2);
        Assert.Equal(20_700, food - VZPlayerManager.Me.GetFood());

        Fill("4-FillRed", dialogs: 3);
        game.SyncAndRestart();
        tower = game.Building<BombTower>(BID_BombTower);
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
                game.Run(0.3);
            }
        }
    }

    [Fact]
    public void ASpentTrapStaysSpentUntilItsRepairIsPaid()
    {
        using var game = GameSession.Start();
        game.Grant(new Plot(TID_Bomb, 1, 4, 30));
        TrapBase Trap() => game.Building<TrapBase>(TID_Bomb);
        (((TrapData)Trap().BuildingData).effectEndTime, Trap().Dirty) = (0, true);
        game.SyncAndRestart();
        Assert.Equal(QVStateID.STATE_Failure, Trap().State);

        int gold = VZPlayerManager.Me.GetGold();
        game.Select(Trap());
        game.Operate("1-Repair");
        game.SyncAndRestart();
        Assert.Equal((true, QVStateID.STATE_Idle), (Trap().effective, Trap().State));
        Assert.Equal(Trap().rearmCost, gold - VZPlayerManager.Me.GetGold());
    }
}
