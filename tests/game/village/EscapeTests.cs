/*
 * Checks what going back does at home and in a raid. At home it undoes one thing at a time, and
 * only with nothing left to undo does it ask whether to quit.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Village;

public sealed class EscapeTests : VillageTest
{
    [Fact]
    public void EscapeClearsANoticeAPlacementAndASelectionBeforeItAsksToQuit()
    {
        QVBuilding farm = Game.Buy(ShopUI.Catalog.Resource, BID_Farm);
        QVGlobal.instance.dialogUI.InitSimple("A notice");
        Game.GoBack();
        // The notice lies over the unfinished purchase, so the first step back closes only the
        // notice. The second one drops the farm.
        Assert.True(farm.Alive());
        Game.GoBack();
        Assert.False(farm.Alive());
        Game.Select(BID_GoldMine);
        Game.GoBack();
        Assert.Null(Game.Home.Selected);
        Assert.False(WyxUIBase.HasOpenedUI || QVGlobal.instance.dialogUI.IsRunning);

        Game.GoBack();
        // Answering the dialog shows that it opened; the answer no keeps the game running.
        Game.AnswerDialog(false);
    }

    [Fact]
    public void EscapeLeadsHomeFromARaid()
    {
        Game.GiveArmy((AID_Footman, 3));
        Game.OpenChooser();
        Game.ClickMatch();
        Game.Click(Game.AimAt(1, 20));
        // Once a troop is down, going back asks before the raid ends. A second time, from the
        // result, it leads home.
        Game.GoBack();
        Game.AnswerDialog(true);
        Game.AwaitResult();
        Game.GoBack();
        Game.Until(() => VZGameManager.instance.currentMode == GameMode.MODE_Build);
    }
}
