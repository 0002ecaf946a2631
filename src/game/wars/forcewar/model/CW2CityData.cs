namespace Vantor.Wars;

/// <summary>One city of a force-war world.</summary>
public sealed class CW2CityData(int cityId, CW2WorldData world, CW2CityPredefinedData row)
{
    public enum CityStatus
    {
        Normal = 1,
        BeAttack = 2,
    }

    public QVObjectID mForceID = PlayerData.NoForce;
    public CityStatus mCityStatus = CityStatus.Normal;
    public readonly int mCityId = cityId;
    public readonly CW2WorldData mWorldData = world;
    public readonly CW2MapPredefinedData mMapPredefinedData = world.mMapPredefinedData;
    public readonly CW2CityPredefinedData mPredefinedData = row;
    public readonly int mTier = row.m_Tier;
    public CW2CityData[] m_ConnectedCities = [];

    public int Number => mCityId & 0xFFFF;

    public string Name => CWCityData.GetCityName(mMapPredefinedData.m_Name, Number);

    public bool IsMine => CityWar2Data.Instance.mPlayerData?.mCurPosCityID == mCityId;

    public bool IsCollegueOccupied => mForceID == CityWar2Data.MyForce;

    public bool IsLinkedTo(int cityId) => Array.Exists(m_ConnectedCities, c => c.mCityId == cityId);

    /// <summary>The row with that number in the first map, or null.</summary>
    public static CW2CityPredefinedData? GetCityData(int number) =>
        CityWar2PredefinedData.Instance.m_Maps is [{ } map, ..]
            ? Array.Find(map.m_Cities, c => c.m_Id == number)
            : null;

    /// <summary>A depth-first walk over the first map's links; the cities tried stay in the path.</summary>
    public static bool FindPathAllEdit(int begin, int end, List<int> path)
    {
        if (begin == end)
            return true;
        path.Add(begin);
        foreach (int next in GetCityData(begin)?.m_Connections ?? [])
        {
            if (path.Contains(next))
                continue;
            if (next == end)
            {
                path.Add(next);
                return true;
            }
            if (FindPathAllEdit(next, end, path))
                return true;
        }
        return false;
    }
}

/// <summary>One world of the force war: a map of cities whose set is fixed when the world is first built.</summary>
public sealed class CW2WorldData(int worldId, CW2WorldPredefinedData row, CW2MapPredefinedData map)
{
    public readonly int mWorldId = worldId;
    public readonly CW2WorldPredefinedData mWorldPredefinedData = row;
    public readonly CW2MapPredefinedData mMapPredefinedData = map;
    public readonly Dictionary<int, CW2CityData> mCities = [];
}
