namespace Vantor.Data;

/// <summary>The table "TownCenterLevel": how many of each kind a village may hold.</summary>
public class TownCenterLevelPreData : GameTable
{
    public BuildingCountPreData[] buildingCountPreData = [];

    private Dictionary<QVObjectID, BuildingCountPreData>? mDict;

    public BuildingCountPreData? GetData(QVObjectID objectID) =>
        (mDict ??= buildingCountPreData.ToDictionary(row => row.objectID)).GetValueOrDefault(objectID);
}
