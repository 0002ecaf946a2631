namespace Vantor.Data;

/// <summary>One guild task, in its three difficulties.</summary>
public class EmpireTaskConfigData
{
    public int m_Id;
    public EmpireTaskDifficultyData[] m_DifficultyData = [];

    /// <summary>The text's second argument: none at 0, itself above, an entry of the table's text keys below.</summary>
    public int m_ExtraData;
    public float m_RewardGoldFactor;
    public float m_RewardFoodFactor;

    public int Id => m_Id;

    public static EmpireTaskConfigData CreateEmpty(int id) =>
        new()
        {
            m_Id = id,
            m_DifficultyData = [.. Enumerable.Range(1, 3).Select(EmpireTaskDifficultyData.CreateEmpty)],
        };
}

public class EmpireTaskDifficultyData
{
    public const int ByLongProduction = -1;
    public const int ByProduction = -2;
    public const int ByHonorA = -3;
    public const int ByHonorB = -4;
    public const int NotAvailable = -1000;

    public int m_Difficulty;

    /// <summary>The target, or one of the codes above.</summary>
    public int m_CompleteValue;
    public int m_RewardScore;
    public int m_RewardDiamond;

    public static EmpireTaskDifficultyData CreateEmpty(int difficulty) =>
        new() { m_Difficulty = difficulty, m_CompleteValue = NotAvailable };
}

/// <summary>What unlocking one task slot costs and requires.</summary>
public class EmpireTaskPurchaseData
{
    public int m_Diamond;
    public int m_Pep;
    public int m_Gold;
    public int m_PlayerLevelLimit;
    public int m_TownHallLevelLimit;
    public int m_JobLimit;
    public int m_RewardHonor;
}
