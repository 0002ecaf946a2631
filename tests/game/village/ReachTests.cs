using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Village;

/// <summary>The shop puts a new building on the nearest free ground, which may be awkward to get at.</summary>
public sealed class ReachTests : VillageTest
{
    [Fact]
    public void OneOutOfSightIsBroughtIntoView()
    {
        QVBuilding farm = Game.Home.OnCreate(BID_Farm, new MapPos(4, 16))!;
        Game.Run(3);
        Game.ConfirmPlacing();
        Assert.Contains(farm, Game.Home.GetBuildingList());
    }

    [Fact]
    public void OneBehindTheTownHallCanBeGrabbed()
    {
        QVBuilding wall = Game.Home.OnCreate(BID_Wall, new MapPos(19, 20))!;
        Game.Run(1);
        MapPos before = CellOf(wall);
        Game.Drag(GameSession.CellPoint(before), GameSession.CellPoint(before + new MapPos(-5, 5)));
        Assert.NotEqual(before, CellOf(wall));
    }
}
