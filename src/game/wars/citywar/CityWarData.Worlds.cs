/*
 * Turns the server's city list into a world of linked cities and writes server records into it.
 * InitWorldWithServerData is the way in: it takes the world already stored, or has BuildWorld make
 * one from the predefined tables, and then passes each record to UpdateCityWithServerData.
 * Building sets up only the fixed parts, so holders, defence and times come from that second pass,
 * on the first list as on later ones.
 */
namespace Vantor.Wars;

// Building a world from the server's city list, and applying one city's record.
public sealed partial class CityWarData
{
    /// <summary>
    /// Builds the world on its first list, else refreshes it; null when the list builds nothing. A new world is kept
    /// only when every link resolves, so a bad list leaves no half-built world behind.
    /// </summary>
    public CWWorldData? InitWorldWithServerData(JsonList? cities, int worldId)
    {
        if (worldId < 0 || worldId >= mWorlds.Length || cities is null || cities.Count == 0)
            return null;
        // A stored world is not rebuilt, so its city objects stay the same ones; a failed build
        // leaves the slot null and the next list tries again.
        var world = mWorlds[worldId] ?? BuildWorld(cities, worldId);
        if (world is null)
            return null;
        mWorlds[worldId] = world;
        foreach (var record in cities)
            if (record is JsonObject city)
                UpdateCityWithServerData(city, world);
        return world;
    }

    private static CWWorldData? BuildWorld(JsonList cities, int worldId)
    {
        var table = sPredefinedData;
        var worldRow = table.m_AvailableWorlds[worldId];
        if (table.m_Maps.ElementAtOrDefault(worldRow.m_MapId) is not { } map)
            return null;
        var world = new CWWorldData(worldId, worldRow, map);
        foreach (var record in cities)
        {
            if (record is not JsonObject city || !city.Has("id"))
                continue;
            int key = city.GetInt("id", -1);
            // The high bits of a key hold the world and the low 16 the city's number from 1: key
            // 131077 is world 2, city 5, found at m_Cities[4].
            int index = key & 0xFFFF;
            // A key of another world, or past the map's table, would index outside it.
            if (key >> 16 != worldId || index < 1 || index > map.m_Cities.Length || world.mCities.ContainsKey(key))
                continue;
            var row = map.m_Cities[index - 1];
            if (table.m_CityTierData.ElementAtOrDefault(row.m_Tier) is not { } tier)
                continue;
            world.mCities.Add(key, new CWCityData(world, key, map, row, tier));
        }
        if (world.mCities.Count == 0)
            return null;
        // Links need a second pass, because a city may link to one that stands later in the list.
        foreach (var city in world.mCities.Values)
        {
            var links = city.mPredefinedData.m_Connections;
            city.m_ConnectedCities = new CWCityData[links.Length];
            for (int i = 0; i < links.Length; i++)
            {
                if (!world.mCities.TryGetValue(worldId << 16 | links[i], out var linked))
                {
                    Log.Warning($"No conncity {city.mCityId} -> {worldId << 16 | links[i]}");
                    return null;
                }
                city.m_ConnectedCities[i] = linked;
            }
        }
        return world;
    }

    public void UpdateCityWithServerData(JsonObject record, CWWorldData world)
    {
        // A record without an id looks up -1, which matches no city, as keys of a built world are
        // not negative.
        if (!world.mCities.TryGetValue(record.GetInt("id", -1), out var city))
            return;
        city.mOwner = new CWCityData.CWPlayer
        {
            mName = record.GetString("hold_name"),
            mTownCenterLevel = Math.Max(1, record.GetInt("hold_town")),
        };
        // A list of fewer than three entries, or none, leaves the city without a guild.
        city.mEmpire = record.GetList("union_info") is [var id, var name, var banner, ..]
            ? new CWCityData.CWEmpire
            {
                mId = JsonValue.ToText(id, ""),
                mName = JsonValue.ToText(name, ""),
                mBanner = JsonValue.ToInt(banner, 0),
            }
            : null;
        city.mProtectedEndTime = record.GetLong("shield_end_ts");
        city.mDefense = record.GetInt("curr_life");
        city.mOccupyStartTime = record.GetLong("hold_ts");
        string attacker = record.GetString("attacker");
        if (attacker.Length == 0)
            city.mAttacker = null;
        else
        {
            city.mAttacker = new CWCityData.CWPlayer { mName = attacker };
            city.mAttackStartTime = record.GetLong("attack_ts");
        }
        city.mLastBuildTime = record.GetLong("last_rebuild_ts");
        city.mBuildCount = record.GetInt("rebuild_times");
        city.mIsNPC = record.GetInt("is_npc") == 1;
        // The paths found for the former state may no longer hold, so they are dropped.
        city.mReachPaths = null;
    }
}
