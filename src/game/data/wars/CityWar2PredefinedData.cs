/*
 * Holds the settings of the walking city war together with its maps and worlds. A map lists its
 * cities, which reuse the city row of the other war and add NPC values. Instance fetches the table
 * named "CityWar2" through a static slot that Forget clears.
 */
namespace Vantor.Data;

/// <summary>The table "CityWar2": the war in which an avatar walks between cities.</summary>
[AutoRecycle(nameof(Forget))]
public class CityWar2PredefinedData : GameTable
{
    public const string GLIDE_ITEM = "2060002";
    private static CityWar2PredefinedData? s_CachedInstance;

    public float m_MoveTime;
    public int m_RecHpPerSec;
    public CW2MapPredefinedData[] m_Maps = [];
    public float m_AllCitiesRequestInterval;
    public bool m_EnableCityWar;
    public bool m_EnableDestory;
    public int m_MinTownCenterLevel;
    public CW2WorldPredefinedData[] m_AvailableWorlds = [];
    public int m_MapRatio;
    public int m_BattleLeftTime;

    /// <summary>The hit points that one gem buys back.</summary>
    public int m_ChangeRate;
    public int m_ChoiceRefreshTime;
    public int m_FriendRefreshTime;
    public int m_GlideDistance;

    public static CityWar2PredefinedData Instance => GameDataLoader.Cached(ref s_CachedInstance, "CityWar2");

    private static void Forget() => s_CachedInstance = null;
}

public class CW2MapPredefinedData
{
    public string m_Name = "";
    public CW2CityPredefinedData[] m_Cities = [];
    public PathFindingMethod m_PathFindingMethod;
}

/// <summary>
/// Inherits the id, connections, tier and position, so a change to the base row affects both wars.
/// </summary>
public class CW2CityPredefinedData : CWCityPredefinedData
{
    public int[] m_NpcLevel = [];
    public int[] m_NpcMax = [];
    /// <summary>
    /// A city whose row gives no type has type 2, not 0.
    /// </summary>
    public int m_Type = 2;
}

public class CW2WorldPredefinedData
{
    public string m_Name = "";
    public int m_MapId;
    public int m_MinTownCenterLevel;
    public int m_MaxTownCenterLevel;
    public int m_ServerId;
}
