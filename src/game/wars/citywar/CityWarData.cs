namespace Vantor.Wars;

/// <summary>What the client knows of the city war: its worlds, the player's record, the status and the boards.</summary>
[AutoRecycle]
public sealed partial class CityWarData
{
    public enum Status
    {
        Disabled,
        Require,
        War,
        Ready,
    }

    public class CWEmpireBattleRank
    {
        public string mName = "";
        public int mLevel;
        public int mScore;
        public int mBanner;
    }

    public sealed class CWEmpireOccupyRank : CWEmpireBattleRank
    {
        /// <summary>The key of the city that the guild holds.</summary>
        public int mExtra;
    }

    private const string OpenStateKey = "CityWar";

    private static CityWarData? s_Instance;

    public static CityWarPredefinedData sPredefinedData = null!;

    public CWEmpireOccupyRank?[] mOccupyRanks = [];
    public CWEmpireBattleRank?[] mBattleRanks = [];
    public long mOccupyRankRequestTime;
    public long mBattleRankRequestTime;
    public CWPlayerData? mPlayerData;
    public float mLastRequestAllCitiesTime = float.MinValue;
    public Status mStatus = Status.Disabled;
    public long mCurrentEndTime = int.MaxValue;
    public long mSeasonEndTime = int.MaxValue;
    public CWWorldData?[] mWorlds;
    public CWWorldData? mCurrentWorld;

    private CityWarData()
    {
        sPredefinedData = CityWarPredefinedData.Instance;
        mWorlds = new CWWorldData?[sPredefinedData.m_AvailableWorlds.Length];
    }

    public static CityWarData Instance => s_Instance ??= new CityWarData();

    /// <summary>Whether the singleton was ever made, so that a change can tell a map that never loaded.</summary>
    public static bool Exists => s_Instance is not null;

    public static void Clear() => s_Instance = null;

    public static long Now => QVGlobal.ServerTimeStamp;

    public bool NeedServerData() => Time.Real - mLastRequestAllCitiesTime >= sPredefinedData.m_AllCitiesRequestInterval;

    /// <summary>The world last opened, plus 100; 2 after a return to the chooser.</summary>
    public static int CityWarUIOpenState
    {
        get => Settings.GetInt(OpenStateKey);
        set => Settings.SetInt(OpenStateKey, value);
    }

    public static int ConvertDamagePercent2DefenseLoss(float damage) =>
        CityWarPredefinedData.Instance.GetDefenseLoss(damage);

    /// <summary>The worlds open to the player's town level and server, or null when there is none.</summary>
    public static List<int>? AvailableWorldIds()
    {
        var me = VZPlayerManager.Me;
        int level = me.GetTownCenterLevel();
        List<int>? ids = null;
        var worlds = CityWarPredefinedData.Instance.m_AvailableWorlds;
        for (int i = 0; i < worlds.Length; i++)
        {
            var world = worlds[i];
            if (
                world.m_MinTownCenterLevel <= level
                && level <= world.m_MaxTownCenterLevel
                && (world.m_ServerId == -1 || world.m_ServerId == me.SERVER_ID)
            )
                (ids ??= []).Add(i);
        }
        return ids;
    }

    /// <summary>Finds a city of any loaded world; true only when it lies in the world on screen.</summary>
    public static bool GetCityData(int cityKey, out CWCityData? city)
    {
        city = null;
        var data = Instance;
        int world = cityKey >> 16;
        if (world < 0 || world >= data.mWorlds.Length || data.mWorlds[world] is not { } loaded)
            return false;
        loaded.mCities.TryGetValue(cityKey, out city);
        return city is not null && loaded == data.mCurrentWorld;
    }
}
