using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Village;

public sealed class ScreenTests : VillageTest
{
    private const string Builders = "BuildUI/Panel/AnchorTop/Worker";

    [Fact]
    public void TheCountersCatchUpAndANewLevelIsCelebrated()
    {
        SetGold(1234);
        Me.AddExp(QVUtility.CalcExp(1) + QVUtility.CalcExp(2) + 1);
        Game.Until(() => QVGlobal.instance.levelupAnimation.Object.ActiveSelf);
        Game.Run(8);

        Assert.Equal("1,234", VZGameManager.instance.commomUI.GoldBar.Bar.Label.Text);
        Assert.Equal((Utility.ToLevelString(3), Me.ExpRatio, 0f), (Hud.LevelTxt.Text, Hud.ExpBar.Value, Me.ExpBK));
        Assert.Equal(L.IRT_NONE, Hud.lblShieldTime.Text);
    }

    [Fact]
    public void TheBuildersListFollowsTheWorkAndLeadsToASuggestion()
    {
        QVBuilding bush = Game.Select(NID_Bush1);
        Game.Operate("3-Remove");
        Game.Click(Builders);
        Assert.Equal([true, false], Listed().Select(tip => tip.IsWorking));

        Game.Until(() => !bush.Alive());
        Game.Step(2);
        Assert.Equal([false, false], Listed().Select(tip => tip.IsWorking));
        QVBuilding? suggested = Listed()[0].Building;
        Game.Click("WorkerTips/idle");
        Assert.Same(suggested, Home.SelectedBuilding);
        Assert.Null(SceneObject.Find("WorkerTips"));
    }

    [Fact]
    public void WithEmptyStoresTheDearestJobsThatFitThemAreSuggested()
    {
        SetGold(0);
        Home.ChangeResource(Resource.RESOURCE_Food, -Me.GetFood(), ChangeReason.Train);
        Me.AddGem(-Me.GetGem(), ChangeReason.FinishUpgrade);
        Game.Click(Builders);

        Assert.All(Listed(), tip => Assert.False(tip.IsAffordable));
        Assert.InRange(Listed()[0].Cost, Listed()[1].Cost, Me.GetGoldMax());
        ClickCell(21, 21);
        Assert.Null(Home.Selected);
        Assert.Null(SceneObject.Find("WorkerTips"));
    }

    private IReadOnlyList<WorkerTip> Listed() => Game.Find("WorkerTips").Get<WorkerTips>()!.Tips;
}
