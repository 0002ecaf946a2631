/*
 * Holds the state of one city in a city-war world and derives from it what can be shown and done.
 * The constructor fixes the city's identity and its table rows; the remaining fields start at
 * defaults and are open for other code to fill. The timed properties compare stored times with
 * CityWarData.Now, so their answers change while the fields stand still, and the ownership tests
 * depend on the current player and guild.
 */
namespace Vantor.Wars;

/// <summary>One city of a city-war world: its holder, guild, defence, shield, attacker, repairs and log.</summary>
public sealed partial class CWCityData
{
    public sealed class CWPlayer
    {
        public string mId = "";
        public string mName = "";
        public int mTownCenterLevel;
    }

    public sealed class CWEmpire
    {
        public string mId = "";
        public string mName = "";
        public int mBanner;
    }

    public sealed class CWGarrison
    {
        public QVObjectID mType;
        public int mLevel;
        public int mCount;
    }

    public sealed class CWLog : IComparable<CWLog>
    {
        public enum Type
        {
            Attack = 1,
            Occupy = 2,
            Build = 3,
        }

        public Type mType;
        public CWPlayer mPlayer = new();
        public CWEmpire? mEmpire;
        public int mDefense;
        public long mTime;

        /// <summary>Newest first.</summary>
        public int CompareTo(CWLog? other) => other is null ? -1 : other.mTime.CompareTo(mTime);
    }

    /// <summary>
    /// ReachPath reads such ids as the world id in the upper 16 bits and the city's number on the
    /// map in the lower ones: world 3, city 5 is 196613.
    /// </summary>
    public readonly int mCityId;
    public readonly CWWorldData mWorldData;
    public readonly CWMapPredefinedData mMapPredefinedData;
    public readonly CWCityPredefinedData mPredefinedData;
    public readonly CWCityTierData mTierData;
    /// <summary>
    /// ReachPath reads these links on maps with the Access method, where each guild-held neighbour
    /// gives a march of two cities.
    /// </summary>
    public CWCityData[] m_ConnectedCities = [];
    public CWPlayer mOwner = new();
    public CWPlayer[] mDefenders = [];
    public CWEmpire? mEmpire;
    public long mProtectedEndTime;
    public int mDefense;
    public int mDefenseSum;
    public long mOccupyStartTime;
    public long mProductStartTime;
    public CWPlayer? mAttacker;
    public long mAttackStartTime;
    public CWGarrison[] mGarrisons = [];
    public long mLastBuildTime;
    public int mBuildCount;
    public bool mIsNPC;
    /// <summary>
    /// The cache behind ReachPath: null means not worked out yet, an empty list means no march was
    /// found. A list is returned as it stands, so it must be set to null before the marches can
    /// follow a change of holder.
    /// </summary>
    public List<int[]>? mReachPaths;
    public List<CWLog>? mLogs;
    public long mLastRequestLogTime;

    public CWCityData(
        CWWorldData world,
        int cityId,
        CWMapPredefinedData map,
        CWCityPredefinedData row,
        CWCityTierData tier
    ) => (mWorldData, mCityId, mMapPredefinedData, mPredefinedData, mTierData) = (world, cityId, map, row, tier);

    public static string GetCityName(string mapName, int cityPreId) =>
        L.GetString($"CW_NAME_{mapName}_{cityPreId}") ?? $"CW_NAME_{mapName}_{cityPreId}";

    public static string GetTierName(int tier) =>
        tier switch
        {
            0 => L.CW_TIERNAME_0,
            1 => L.CW_TIERNAME_1,
            2 => L.CW_TIERNAME_2,
            _ => "",
        };

    private static CityWarPredefinedData Table => CityWarData.sPredefinedData;

    public string Name => GetCityName(mMapPredefinedData.m_Name, mPredefinedData.m_Id);

    public string TierName => GetTierName(mPredefinedData.m_Tier);

    public bool IsProtected => CityWarData.Now < mProtectedEndTime;

    /// <summary>
    /// Turns negative once the shield has run out, so test IsProtected before showing it.
    /// </summary>
    public long ProtectRemainTime => mProtectedEndTime - CityWarData.Now;

    /// <summary>
    /// The last moment counts: with a start at 1000 and a duration of 300, this holds up to and
    /// including 1300, when AttackRemainTime is 0.
    /// </summary>
    public bool IsAttacked =>
        mAttacker is { mName: not null } && CityWarData.Now - mAttackStartTime <= Table.m_AttackProtectDuration;

    public long AttackRemainTime => mAttackStartTime + Table.m_AttackProtectDuration - CityWarData.Now;

    /// <summary>
    /// Without player data the left side is null, which equals no city id, so the answer is false.
    /// </summary>
    public bool IsMine => CityWarData.Instance.mPlayerData?.mOccupiedCityId == mCityId;

    /// <summary>
    /// A player without a guild or a city without one fails before the ids are compared, so two
    /// missing guilds do not count as a match.
    /// </summary>
    public bool IsCollegueOccupied =>
        VZPlayerManager.Me.UnionInfo is { HasGuild: true } guild
        && mEmpire is { } empire
        && empire.mId == guild.UnionID;

    /// <summary>
    /// The comparison is strict, so at the moment CanBuildRemainTime reaches 0 building is still
    /// refused.
    /// </summary>
    public bool CanBuild => CityWarData.Now - mLastBuildTime > mTierData.m_BuildInterval;

    public long CanBuildRemainTime => mLastBuildTime + mTierData.m_BuildInterval - CityWarData.Now;

    /// <summary>
    /// Grows by a fixed step for each counted build: a base of 100, a step of 20 and 3 builds give
    /// 160.
    /// </summary>
    public int BuildCostGold => mTierData.m_BuildCostGold + mBuildCount * mTierData.m_BuildCostAddGold;

    /// <summary>The share of the tier's maximum, kept within 0 to 1 whatever the server sent.</summary>
    public float DefenseFraction =>
        mTierData.m_MaxDefense > 0 ? Math.Clamp((float)mDefense / mTierData.m_MaxDefense, 0, 1) : 0;
}
