namespace Vantor.Wars;

/// <summary>The client's model of the force war. The server decides everything; replies fill this.</summary>
[AutoRecycle]
public sealed partial class CityWar2Data
{
    public enum Status
    {
        Disabled = 0,
        Require = 1,
        War = 2,
        Ready = 3,
    }

    public const int MaxHP = 10000;
    public const int HomeOne = 1;
    public const int HomeTwo = 66;
    public const int HomeThree = 96;

    /// <summary>Seconds after an attack on a city during which it still shows as attacked.</summary>
    public const int AttackedSeconds = 180;

    /// <summary>Seconds after the player's own attack during which the fight counts as running.</summary>
    public const int FightSeconds = 150;

    private static CityWar2Data? s_Instance;

    public static CityWar2Data Instance => s_Instance ??= new CityWar2Data();

    public static bool Exists => s_Instance != null;

    public readonly CityWar2PredefinedData sPredefinedData;
    public ForceData[]? forceData;
    public QVObjectID mUnionForce = PlayerData.NoForce;
    public CW2PlayerData? mPlayerData;

    /// <summary>Real time of the last city list; the lowest value so that the first use fetches.</summary>
    public double mLastRequestAllCitiesTime = double.MinValue;
    public Status mWarStatus = Status.Disabled;
    public long mBattleEndTime = int.MaxValue;
    public long mWarEndTime = int.MaxValue;
    public readonly CW2WorldData?[] mWorlds;
    public CW2WorldData? mCurrentWorld;
    public readonly List<ForceTaskData> Tasks = [];

    /// <summary>Whether a battle of the season has ended, and so whether a task can be claimed at all.</summary>
    public bool mBattleEnded;

    /// <summary>The regeneration rate: the table's, until the server sends its own.</summary>
    public int mRecHpPerSec;

    private CityWar2Data()
    {
        sPredefinedData = CityWar2PredefinedData.Instance;
        mWorlds = new CW2WorldData?[sPredefinedData.m_AvailableWorlds.Length];
        mRecHpPerSec = sPredefinedData.m_RecHpPerSec;
    }

    public static void Clear() => s_Instance = null;

    public static long Now => QVGlobal.ServerTimeStamp;

    public static QVObjectID MyForce => VZPlayerManager.Me.FORCE_ID;

    public ForceData? GetForceData(QVObjectID forceID) => forceData?.FirstOrDefault(f => f.forceID == forceID);

    public bool NeedServerData => Time.Real - mLastRequestAllCitiesTime >= sPredefinedData.m_AllCitiesRequestInterval;

    public bool CheckIsHome(int cityID) =>
        !sPredefinedData.m_EnableDestory && cityID is HomeOne or HomeTwo or HomeThree;

    public bool CheckIsMyHome() => mPlayerData is { } me && me.mCurPosCityID == HomeOf(MyForce);

    /// <summary>The home city of a force, or 0 for none.</summary>
    public static int HomeOf(QVObjectID force) =>
        force switch
        {
            QVObjectID.FCID_ONE => HomeOne,
            QVObjectID.FCID_TWO => HomeTwo,
            QVObjectID.FCID_THREE => HomeThree,
            _ => 0,
        };

    public static CW2CityData.CityStatus CheckCityStatus(long timeStamp) =>
        Now - timeStamp <= AttackedSeconds ? CW2CityData.CityStatus.BeAttack : CW2CityData.CityStatus.Normal;

    /// <summary>The force-war worlds open to the player's town centre and server, or null.</summary>
    public static int[]? AvailableWorldIds
    {
        get
        {
            var me = VZPlayerManager.Me;
            int level = me.GetTownCenterLevel();
            var worlds = CityWar2PredefinedData.Instance.m_AvailableWorlds;
            var ids = Enumerable
                .Range(0, worlds.Length)
                .Where(i =>
                    level >= worlds[i].m_MinTownCenterLevel
                    && level <= worlds[i].m_MaxTownCenterLevel
                    && (worlds[i].m_ServerId == -1 || worlds[i].m_ServerId == me.SERVER_ID)
                )
                .ToArray();
            return ids.Length == 0 ? null : ids;
        }
    }

    /// <summary>Whether the city's world is the one on screen; the city is null when it is unknown.</summary>
    public static bool GetCityData(int cityId, out CW2CityData? city)
    {
        city = null;
        if (cityId < 0 || !Exists)
            return false;
        var data = Instance;
        int world = cityId >> 16;
        if (world >= data.mWorlds.Length || data.mWorlds[world] is not { } slot)
            return false;
        city = slot.mCities.GetValueOrDefault(cityId);
        return slot == data.mCurrentWorld;
    }

    /// <summary>A city of world 0 by id, or null.</summary>
    public CW2CityData? City(int cityId) => mWorlds is [{ } world, ..] ? world.mCities.GetValueOrDefault(cityId) : null;

    public static int GetForceCityNum(QVObjectID forceID) =>
        Exists && Instance.mWorlds is [{ } world, ..] ? world.mCities.Values.Count(c => c.mForceID == forceID) : 0;
}
