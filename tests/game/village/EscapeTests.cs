using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Village;

public sealed class EscapeTests : VillageTest
{
    [Fact]
    public void EscapeUndoesAPlacementAndASelectionBeforeItAsksToQuit()
    {
        QVBuilding farm = Game.Buy(ShopUI.Catalog.Resource, BID_Farm);
        Game.GoBack();
        Assert.False(farm.Alive());
        Game.Select(BID_GoldMine);
        Game.GoBack();
        Assert.Null(Game.Home.Selected);
        Assert.False(WyxUIBase.HasOpenedUI || QVGlobal.instance.dialogUI.IsRunning);

        Game.GoBack();
        Game.AnswerDialog(false);
    }

    [Fact]
    public void EscapeLeadsHomeFromARaid()
    {
        Game.GiveArmy((AID_Footman, 3));
        Game.OpenChooser();
        Game.ClickMatch();
        Game.Click(Game.AimAt(1, 20));
        Game.GoBack();
        Game.AnswerDialog(true);
        Game.AwaitResult();
        Game.GoBack();
        Game.Until(() => VZGameManager.instance.currentMode == GameMode.MODE_Build);
    }

    [Fact]
    public void ANewBuildingOutOfSightIsBroughtIntoView()
    {
        QVBuilding farm = Game.Home.OnCreate(BID_Farm, new MapPos(4, 16))!;
        Game.Run(3);
        Game.ConfirmPlacing();
        Assert.Contains(farm, Game.Home.GetBuildingList());
    }
}
