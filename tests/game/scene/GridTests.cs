/*
 * Checks where things may stand on the map: placing and editing buildings, landing and walking
 * space around them, and the growth of natural obstacles. The tests put buildings into the sandbox
 * and then question the managers, which work on that shared scene.
 */
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Scene;

public sealed class GridTests : IDisposable
{
    private readonly Sandbox _box = new();

    public void Dispose() => _box.Dispose();

    [Fact]
    public void PlacementKeepsToTheMarginAndFindsTheNearestFreePlace()
    {
        VZMapManager map = VZMapManager.instance;
        QVBuilding barracks = _box.Build(BID_Barracks, 10, 10);

        // Ordinary placement refuses cells 40 to 42 for being in the margin, while editing accepts
        // the same rectangle.
        Assert.True(map.IsOccupancy(new MapRect(40, 5, 3, 3)));
        Assert.False(map.IsOccupancyForEdit(new MapRect(40, 5, 3, 3), 0));
        // The second argument names a building to ignore, so the barracks does not block its own
        // move.
        Assert.False(map.IsOccupancyForEdit(new MapRect(11, 11, 3, 3), barracks.uID));
        Assert.Equal(barracks, map.FindOccupancyForEdit(new MapRect(8, 8, 3, 3), 99));
        Assert.Equal(new MapPos(8, 8), map.FindEmptyPos(new MapPos(10, 10), 2, 2));
        // When nothing fits, the requested position comes back unchanged, so the result alone does
        // not prove there is room.
        Assert.Equal(new MapPos(10, 10), map.FindEmptyPos(new MapPos(10, 10), 41, 41));
    }

    [Fact]
    public void BuildingAreasAreClippedToTheMapAndSteerTheLanding()
    {
        _box.Build(BID_Barracks, 41, 41);
        _box.Build(BID_Barracks, 36, 10);
        // The area queries answer from this graph, so it is rebuilt after the buildings are
        // placed.
        VZBuildingAreaManager.instance.UpdateGraphBattle();

        Vector3 hit = default;
        Assert.True(VZBuildingAreaManager.IsOccupancy(43, 43));
        // Cells beyond the edge count as free, not as an error.
        Assert.False(VZBuildingAreaManager.IsOccupancy(44, 43));
        Assert.False(VZBuildingAreaManager.FindLandingSpace(41, 0, ref hit));
        Assert.True(VZBuildingAreaManager.FindLandingSpace(10, 24, ref hit));
        Assert.Equal(Sandbox.CentreOf(40, 10), hit);
        Assert.True(VZBuildingAreaManager.FindNearbyEmptySpace(35, 10, ref hit));
        // Cell 35 is taken although the barracks starts at 36, because its area reaches one cell
        // further.
        Assert.Equal(Sandbox.CentreOf(34, 10), hit);
        // These values fit 42 minus a quarter of the argument, rounded down, and no less than 22:
        // 79 gives 42 - 19 = 23, and 100 stays at 22.
        Assert.Equal([42, 41, 23, 22, 22], new[] { 3, 4, 79, 80, 100 }.Select(VZBuildingAreaManager.GetLandingMinX));
    }

    [Fact]
    public void ObstaclesGrowApartFromEverythingUntilThereIsNoRoom()
    {
        _box.WallIn(10, 10, 20);
        var table = new NaturalPredefinedData();
        table.GetAllData()[NID_Bush1] = new NaturalBasePredefinedData { buildingWidth = 3, buildingHeight = 3 };
        VZNaturalManager.instance.Grow(300, table, [new RespawnData { objectID = NID_Bush1, probability = 1 }]);

        QVBuilding[] all = [.. _box.Scene.GetBuildingList().Cast<QVBuilding>()];
        // Far fewer than the 300 requested can fit, so growth must stop for lack of room; the
        // lower bound catches it giving up early.
        Assert.InRange(_box.Scene.mDictNatural.Count, 40, 121);
        foreach (QVBuilding bush in _box.Scene.mDictNatural.Cast<QVBuilding>())
        {
            Assert.True(bush.Dirty);
            // The only area containing a bush's cell may be its own, which keeps bushes clear of
            // the border around their neighbours too.
            foreach (MapPos cell in bush.BuildingRect)
                Assert.Equal([bush], all.Where(other => other.BuildingAreaRect.Contain(cell)));
        }
    }
}
