namespace Vantor.Wars;

/// <summary>One world of the city war: its rows and its cities by key. The set of cities never changes once built.</summary>
public sealed class CWWorldData(int worldId, CWWorldPredefinedData world, CWMapPredefinedData map)
{
    public readonly int mWorldId = worldId;
    public readonly CWWorldPredefinedData mWorldPredefinedData = world;
    public readonly CWMapPredefinedData mMapPredefinedData = map;
    public readonly SortedDictionary<int, CWCityData> mCities = [];
}
