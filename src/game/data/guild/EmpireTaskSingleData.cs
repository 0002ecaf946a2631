/*
 * Holds one task's state and progress, and computes its target, rewards and text from the task
 * table. The id, the configuration and difficulty rows, the town hall level and the honour must be
 * set before the computed members are read. Progress arrives through Value, which also updates the
 * claimable count and requests a sync in EmpireTaskExtraData. Value and Description use the stored
 * mCompleteValue, whereas CompleteValue works the target out anew.
 */
namespace Vantor.Data;

/// <summary>One of the player's four guild tasks.</summary>
public class EmpireTaskSingleData
{
    public enum State
    {
        NotAvailable = -1000,
        Lock = -2,
        Disable = -1,
        /// <summary>
        /// Follows -1 and so is 0, the state of a new object; Complete is 1 and Claimed is 2.
        /// </summary>
        Begin,
        Complete,
        Claimed,
    }

    /// <summary>
    /// Drops the difficulty bits and the low byte too, so that ids differing only in these share
    /// one text.
    /// </summary>
    private const int TextKeyMask = 0x7ff0ff00;
    private const string BrokenText = ". -..- -.-. . .--. - .. --- -.";

    public int mValue;
    public State mState;
    public int mCompleteValue;
    public int mRewardGold;
    public int mRewardFood;
    public int mChangeTimes;
    public int mTownHallLevel;
    public int mHonorValue;
    public string mPurchaser = "";
    public bool mIsDirty;
    public EmpireTaskConfigData mConfigData = null!;
    public EmpireTaskDifficultyData mDifficultyData = null!;

    public int Id { get; private set; }
    public int FunctionId => Id & EmpireTaskPredefinedData.ConfigKeyMask;

    /// <summary>
    /// Writing the field mValue instead skips the clamp, the claimable count and the sync request.
    /// </summary>
    public int Value
    {
        get => mValue;
        set
        {
            // Progress counts up to the target and no further: what lies past it is never reported, so the server
            // would hold less than the client.
            int next = Math.Min(value, mCompleteValue);
            // Progress never falls, and a task at its target returns here, so it is counted as
            // claimable only once. With a target of 100, going from 90 to 120 stores 100 and
            // counts it; the next write does nothing. The state stays Begin.
            if (mState != State.Begin || next <= mValue)
                return;
            mValue = next;
            if (next >= mCompleteValue)
            {
                EmpireTaskExtraData.sClaimableCount++;
                TableScene.RefreshClaimableBadge();
            }
            EmpireTaskExtraData.IsNeedSync = true;
            mIsDirty = true;
        }
    }

    /// <summary>The target, scaled to the town centre or the honour that the player had when it was drawn.</summary>
    public int CompleteValue =>
        mDifficultyData.m_CompleteValue switch
        {
            EmpireTaskDifficultyData.ByLongProduction => Scaled(ProductionTarget * Table.m_IntFactor[0]),
            EmpireTaskDifficultyData.ByProduction => Scaled(ProductionTarget),
            EmpireTaskDifficultyData.ByHonorA => HonorTarget(
                highest: Table.m_IntFactor[3],
                scale: Table.m_SingleFactor[3],
                exponent: Table.m_SingleFactor[4]
            ),
            EmpireTaskDifficultyData.ByHonorB => HonorTarget(
                highest: Table.m_IntFactor[4],
                scale: Table.m_SingleFactor[5],
                exponent: Table.m_SingleFactor[6]
            ),
            int target => target,
        };

    /// <summary>
    /// The town hall level must be at least 1, since level 1 reads the first reward factor.
    /// </summary>
    public int ResourceRewardBase =>
        Scaled(
            Table.m_RewardFactor[mTownHallLevel - 1]
                * Buildings.GetUpgradeData(QVObjectID.BID_TownCenter, mTownHallLevel).buildCost
        );

    public int RewardScore
    {
        get
        {
            int score = mDifficultyData.m_RewardScore;
            var (low, high) = (Table.m_IntFactor[6], Table.m_IntFactor[7]);
            if (mHonorValue >= high)
                return score;
            // Honour below the low bound counts as no steps, and a partial step is dropped: with a
            // low bound of 400 and a step of 100, honour 650 gives 2 steps.
            int steps = Math.Max(mHonorValue - low, 0) / HonorStep;
            return (int)MathF.Floor((Table.m_SingleFactor[7] + Table.m_SingleFactor[8] * steps) * score);
        }
    }

    public string Description
    {
        get
        {
            try
            {
                object? detail = mConfigData.m_ExtraData switch
                {
                    0 => null,
                    > 0 and int number => number,
                    int key => L.GetString(Table.m_LocalizeFactor[-key - 1]),
                };
                return string.Format(L.GetString($"ETD_{Id & TextKeyMask}") ?? "", mCompleteValue, detail);
            }
            catch (Exception e) when (e is FormatException or IndexOutOfRangeException)
            {
                return BrokenText;
            }
        }
    }

    private static EmpireTaskPredefinedData Table => EmpireTaskPredefinedData.Instance;
    private static BuildingPredefinedData Buildings => QVUtility.GetBuildingPredefinedData();
    private static int HonorStep => Table.m_IntFactor[5];

    private int ProductionTarget
    {
        get
        {
            int mines = QVUtility
                .GetTownCenterLevelPreData()
                .GetData(QVObjectID.BID_GoldMine)!
                .GetCount(mTownHallLevel);
            var best = (CollectorUpgradePredefinedData)
                Buildings.GetMaxLevelDataByTownHall(QVObjectID.BID_GoldMine, mTownHallLevel)!;
            // What all gold mines allowed at that town hall level, each at its best level, yield
            // in an hour, times a table factor.
            return mines * best.resourcePerHour * Table.m_IntFactor[1];
        }
    }

    public void SetId(int id) => Id = id;

    private int HonorTarget(int highest, float scale, float exponent)
    {
        // Clamps first, then rounds down to a whole step: 1234 with a step of 100 becomes 1200.
        // Math.Clamp throws if the highest value lies below the table's lowest.
        int honor = Math.Clamp(mHonorValue, Table.m_IntFactor[2], highest) / HonorStep * HonorStep;
        return Scaled(scale * MathF.Pow(honor, exponent));
    }

    /// <summary>
    /// The first three single factors belong to difficulties 1 to 3. MathF.Round takes halves to
    /// the even number, so 2.5 becomes 2.
    /// </summary>
    private int Scaled(float value) => (int)MathF.Round(value * Table.m_SingleFactor[mDifficultyData.m_Difficulty - 1]);
}
