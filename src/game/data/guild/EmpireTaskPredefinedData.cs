namespace Vantor.Data;

/// <summary>The table "EmpireTask": the guild tasks and the factors of their formulas.</summary>
[AutoRecycle(nameof(Forget))]
public class EmpireTaskPredefinedData : GameTable
{
    /// <summary>A task id without its difficulty: the function id that game events report.</summary>
    public const int ConfigKeyMask = 0x7ff0ffff;
    private const int UpdateEveryTask = 53611;
    private static EmpireTaskPredefinedData? sInstance;

    public float[] m_RewardFactor = new float[9];
    public int m_RewardMinValue;
    public int m_ChangeTaskDiamondValue;
    public int[] m_LevelUpFactor = [];
    public int[] m_RewardPep = [];
    public int[] m_IntFactor = [];
    public float[] m_SingleFactor = [];
    public string[] m_LocalizeFactor = [];
    public int m_UpdateMethod;
    public EmpireTaskPurchaseData[] m_PurchaseData = [new(), new(), new(), new()];
    public EmpireTaskConfigData[] m_TaskData = [];

    private Dictionary<int, EmpireTaskConfigData>? mDictTaskData;

    public static EmpireTaskPredefinedData Instance => GameDataLoader.Cached(ref sInstance, "EmpireTask");

    /// <summary>Progress goes to the first matching task only.</summary>
    public bool IsExclusiveUpdate => m_UpdateMethod != UpdateEveryTask;

    /// <summary>A task that the table lacks gets a configuration that marks it as not available.</summary>
    public static EmpireTaskConfigData GetConfigData(int id, out EmpireTaskDifficultyData? difficultyData)
    {
        var index = Instance.mDictTaskData ??= Instance
            .m_TaskData.Where(task => task.m_Id != 0)
            .ToDictionary(task => task.m_Id);
        int key = id & ConfigKeyMask;
        int difficulty = (id >> 16) & 15;
        if (!index.TryGetValue(key, out var config))
            index[key] = config = EmpireTaskConfigData.CreateEmpty(key);
        difficultyData = Array.Find(config.m_DifficultyData, row => row.m_Difficulty == difficulty);
        return config;
    }

    private static void Forget() => sInstance = null;
}
