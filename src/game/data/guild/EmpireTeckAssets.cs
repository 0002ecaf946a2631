/*
 * Gives access to the technology table and derives each technology's requirements, costs and bonus
 * from its level. Instance loads the table through GameDataLoader and keeps it until Forget drops
 * it.
 */
namespace Vantor.Data;

public enum EmpireTeckType
{
    TeckNone,
    TeckFood,
    TeckGood,
    TeckRob,
    TeckTrain,
    TeckShop,
    TeckDonate,
    TeckAttack,
    TeckDefence,
}

/// <summary>The table "EmpireTeckAssets": guild technologies and the leader's gifts.</summary>
[AutoRecycle(nameof(Forget))]
public class EmpireTeckAssets : GameTable
{
    public const string RES_NAME = "EmpireTeckAssets";
    private static EmpireTeckAssets? s_CachedInstance;

    public List<EmpireTeckConfigData> empireTeckData = [];
    public EmpireLeaderGiftData[] empireLeaderGiftData = [];

    public static EmpireTeckAssets Instance => GameDataLoader.Cached(ref s_CachedInstance, RES_NAME);

    /// <summary>
    /// The list must follow the order of the enum from TeckFood on; TeckNone gives index -1 and
    /// throws.
    /// </summary>
    public EmpireTeckConfigData GetEmpireTeckData(EmpireTeckType teckType) => empireTeckData[(int)teckType - 1];

    private static void Forget() => s_CachedInstance = null;
}

/// <summary>One guild technology.</summary>
public class EmpireTeckConfigData
{
    public EmpireTeckType teckType;
    public string teckName = "";
    public int needLevelBase;
    public EmpireTeckType preTeck;
    public int needPreTeckLevel;
    public float updatePrecent;

    public int GetNeedLevel(int level) => level + needLevelBase;

    public int GetNeedPreTeckLevel(int level) => level + needPreTeckLevel;

    public int GetNeedMedal(int level)
    {
        int n = GetNeedLevel(level) - 1;
        // The steeper formula starts at 11: n = 10 costs 100000 and n = 11 costs 121 * 1500 +
        // 18500 = 200000.
        return n > 10 ? n * n * 1500 + 18500 : n * n * 1000;
    }

    public int GetNeedDonate(int level) => GetNeedMedal(level) / 2;

    /// <summary>
    /// The table holds percent and the result is a fraction: 2 per level at level 5 gives 0.1.
    /// </summary>
    public float GetBonusPrecent(int level) => updatePrecent * level / 100;
}
