/*
 * Loads the achievement rows, clears their progress and raises it as counts are reported. Init
 * must run first, because lookups and updates go through sInstance. An update that changes a row
 * ends in SetProgress, whose IsDirty setter works out newly reached steps, adds them to
 * sClaimableCount and announces the achievement.
 */
namespace Vantor.Data;

/// <summary>The table "Achievement", whose rows also carry the player's progress.</summary>
[AutoRecycle(nameof(Forget))]
public class AchievementPreData : GameTable
{
    public AchievementBasePreData[] data = [];

    private readonly Dictionary<int, AchievementBasePreData> mDictAchievementPreData = [];

    public static AchievementPreData sInstance { get; private set; } = null!;

    /// <summary>The steps that are reached and not yet claimed.</summary>
    public static int sClaimableCount { get; set; }

    public static void Init()
    {
        sInstance = GameDataLoader.Load<AchievementPreData>("Achievement")!;
        sInstance.mDictAchievementPreData.Clear();
        foreach (var row in sInstance.data)
        {
            row.Init();
            sInstance.mDictAchievementPreData[row.Id] = row;
        }
        sClaimableCount = 0;
    }

    /// <summary>
    /// Gives null for an unknown id, where Row throws.
    /// </summary>
    public static AchievementBasePreData? GetData(int id) => sInstance.mDictAchievementPreData.GetValueOrDefault(id);

    public static void UpdateAchievement(int id, int addValue)
    {
        var row = Row(id);
        // The sum is made in long so that it stops at int.MaxValue instead of wrapping to a
        // negative value.
        SetProgress(row, (int)Math.Min((long)row.RawCurrentValue + addValue, int.MaxValue));
    }

    public static void UpdateAchievementMax(int id, int maxValue)
    {
        if (Row(id).CurrentValue < maxValue)
            SetProgress(Row(id), maxValue);
    }

    /// <summary>Updates one step's counter of the two achievements that keep a counter for each.</summary>
    public static void UpdateAchievementSpecial(int id, int step, int maxValue)
    {
        const int Full = AchievementBasePreData.CounterMask;
        ArgumentOutOfRangeException.ThrowIfNegative(step);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(step, AchievementBasePreData.Steps);
        if (id is not (AchievementBasePreData.WallsId or AchievementBasePreData.EquipmentId))
            throw new ArgumentException($"Achievement {id} has no step counters.", nameof(id));

        var row = Row(id);
        int counter = row.Counter(step);
        // The walls achievement ignores maxValue and gains one per call, stopping at 1023 so it
        // cannot carry into the next step's bits. Equipment only moves up, to a value below 1023;
        // otherwise the row stays untouched.
        if (id == AchievementBasePreData.WallsId)
            counter = Math.Min(counter + 1, Full);
        else if (maxValue < Full && maxValue > counter)
            counter = maxValue;
        else
            return;
        int shift = step * AchievementBasePreData.CounterBits;
        // Replaces one ten-bit field and keeps the others: for step 1 and counter 5, bits 10 to 19
        // are cleared and 5 << 10 = 5120 is put in.
        SetProgress(row, (row.RawCurrentValue & ~(Full << shift)) | (counter << shift));
    }

    /// <summary>Claimable first, then in progress, then finished.</summary>
    public static int AchievementComparer(AchievementBasePreData a1, AchievementBasePreData a2) =>
        (a1.State, a1.Id).CompareTo((a2.State, a2.Id));

    private static AchievementBasePreData Row(int id) => sInstance.mDictAchievementPreData[id];

    private static void SetProgress(AchievementBasePreData row, int value)
    {
        row.RawCurrentValue = value;
        // Must follow the new value, because this setter reads it to find the steps reached.
        row.IsDirty = true;
    }

    private static void Forget()
    {
        sInstance = null!;
        sClaimableCount = default;
    }
}
