/*
 * Turns the server's city lists into worlds held in mWorlds and keeps each city's holder and
 * status current. InitWorld builds a world on its first list in two passes, cities then links, and
 * stores it; later lists only update the cities it already has. The remaining methods change
 * single cities, found by id.
 */
namespace Vantor.Wars;

public sealed partial class CityWar2Data
{
    public enum WorldBuild
    {
        Built,
        Empty,

        /// <summary>A city names a neighbour that the list lacks; nothing was stored.</summary>
        BrokenLinks,
    }

    /// <summary>Builds or updates a world from a city list; the world or null.</summary>
    public CW2WorldData? InitWorldWithServerData(IReadOnlyList<JsonObject> cities, int worldId) =>
        InitWorld(cities, worldId, out var world) == WorldBuild.Built ? world : null;

    /// <summary>
    /// Records whose id names no city of this world are skipped. A new world is stored only once every link
    /// resolves, so a bad list leaves nothing half-built behind.
    /// </summary>
    public WorldBuild InitWorld(IReadOnlyList<JsonObject> cities, int worldId, out CW2WorldData? world)
    {
        world = null;
        if (worldId < 0 || worldId >= mWorlds.Length || cities.Count == 0)
            return WorldBuild.Empty;
        if (mWorlds[worldId] is not { } built)
        {
            var row = sPredefinedData.m_AvailableWorlds[worldId];
            if (row.m_MapId < 0 || row.m_MapId >= sPredefinedData.m_Maps.Length)
                return WorldBuild.Empty;
            built = new CW2WorldData(worldId, row, sPredefinedData.m_Maps[row.m_MapId]);
            var table = built.mMapPredefinedData.m_Cities;
            foreach (var record in cities)
            {
                int id = record.GetInt("id");
                // An id packs the world above bit 16 and the city's number, counted from 1, below
                // it: 65541 is world 1, city 5, and takes table[4]. Duplicates keep the first city
                // created.
                int number = id & 0xFFFF;
                if (id >> 16 != worldId || number < 1 || number > table.Length || built.mCities.ContainsKey(id))
                    continue;
                built.mCities[id] = new CW2CityData(id, built, table[number - 1]);
            }
            if (built.mCities.Count == 0)
                return WorldBuild.Empty;
            // A second pass, because a link may point to a city that comes later in the list.
            foreach (var city in built.mCities.Values)
            {
                var links = city.mPredefinedData.m_Connections;
                var linked = new CW2CityData[links.Length];
                for (int i = 0; i < links.Length; i++)
                {
                    // Links are bare city numbers, so the world is packed in to form the key: in
                    // world 1, link 7 becomes 65543.
                    if (!built.mCities.TryGetValue(worldId << 16 | links[i], out var next))
                    {
                        Log.Error($"No conncity {city.mCityId} -> {links[i]}");
                        return WorldBuild.BrokenLinks;
                    }
                    linked[i] = next;
                }
                city.m_ConnectedCities = linked;
            }
            // Storing comes last: after a broken link the slot is still null, and the next list
            // builds the world afresh.
            mWorlds[worldId] = built;
        }
        // Runs for new and existing worlds alike, since building sets neither holder nor status
        // from the records.
        foreach (var record in cities)
            UpdateCityWithServerData(record, built);
        world = built;
        return WorldBuild.Built;
    }

    /// <summary>
    /// A missing power_id reads as -1, which ForceOf turns into no force. Ids the world lacks are
    /// ignored.
    /// </summary>
    public static void UpdateCityWithServerData(JsonObject record, CW2WorldData world)
    {
        if (!world.mCities.TryGetValue(record.GetInt("id"), out var city))
            return;
        city.mForceID = ForceOf(record.GetInt("power_id", -1));
        city.mCityStatus = CheckCityStatus(record.GetLong("status"));
    }

    public void UpdateCityWithServerData(int cityID, long timeStamp, int serverForce)
    {
        if (City(cityID) is not { } city)
            return;
        city.mForceID = ForceOf(serverForce);
        city.mCityStatus = CheckCityStatus(timeStamp);
    }

    /// <summary>
    /// Changes the holder alone and leaves the city's status as it was.
    /// </summary>
    public void UpdateCityWithServerData(int cityID, int serverForce)
    {
        if (City(cityID) is { } city)
            city.mForceID = ForceOf(serverForce);
    }
}
