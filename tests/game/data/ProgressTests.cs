/*
 * Checks how progress is added to achievements and guild tasks, and when a step counts as reached.
 * Both keep static state, so the constructor reloads the tables and clears the guild tasks before
 * each case. The guild task tests overwrite factors in the loaded table to make the arithmetic
 * known, and build their tasks through the Task helper.
 */
namespace Vantor.Tests.Data;

/// <summary>Achievements and guild tasks: the table rows that count what the player does.</summary>
public class ProgressTests
{
    private const int WinRaids = 0x100200;

    public ProgressTests()
    {
        ContentTables.Load();
        EmpireTaskExtraData.Clear();
    }

    [Fact]
    public void Every_step_reached_is_one_reward_to_claim()
    {
        var row = AchievementPreData.GetData(1)!;
        // Reaching the second threshold at once also passes the first, so two rewards wait.
        AchievementPreData.UpdateAchievement(1, row.completeValue[1]);
        Assert.Equal((2, 2), (row.TouchedStep, AchievementPreData.sClaimableCount));

        // Progress only rises: the later report of 1 leaves the value at int.MaxValue.
        AchievementPreData.UpdateAchievement(1, int.MaxValue);
        AchievementPreData.UpdateAchievement(1, 1);
        Assert.Equal((3, 3, int.MaxValue), (row.TouchedStep, AchievementPreData.sClaimableCount, row.CurrentValue));
    }

    [Fact]
    public void Step_counters_saturate_and_are_reached_one_claim_at_a_time()
    {
        var walls = AchievementPreData.GetData(AchievementBasePreData.WallsId)!;
        // The calls alternate between counters 0 and 1, 1100 each. A counter has ten bits and
        // stops at 1023, so both full give 1023 << 10 | 1023 = 0xfffff without spilling into each
        // other.
        for (int i = 0; i < 2200; i++)
            AchievementPreData.UpdateAchievementSpecial(walls.Id, i % 2, 0);
        Assert.Equal((0xfffff, 1), (walls.RawCurrentValue, walls.TouchedStep));

        // Plays a claim by hand. The second counter was already full, but TouchedStep moves from 1
        // to 2 only once the first step is completed.
        walls.CompletedStep++;
        walls.IsDirty = true;
        Assert.Equal((2, 2), (walls.TouchedStep, AchievementPreData.sClaimableCount));

        // Counter 1 keeps the highest level: 3 doesn't lower the 7, and 1023 is ignored. The
        // counter starts at bit 10, hence 7 << 10.
        foreach (int level in new[] { 7, 3, 1023 })
            AchievementPreData.UpdateAchievementSpecial(AchievementBasePreData.EquipmentId, 1, level);
        Assert.Equal(7 << 10, AchievementPreData.GetData(AchievementBasePreData.EquipmentId)!.RawCurrentValue);
    }

    /// <summary>
    /// Two tasks share one function. The update method decides whether the same progress completes
    /// both or just one.
    /// </summary>
    [Theory]
    [InlineData(53611, 2)]
    [InlineData(0, 1)]
    public void A_battles_progress_completes_a_guild_task_once(int updateMethod, int completed)
    {
        EmpireTaskPredefinedData.Instance.m_UpdateMethod = updateMethod;
        EmpireTaskExtraData.Instance.m_TaskData = [Task(WinRaids), Task(WinRaids), Task(0x100100), Task(0x7000)];

        EmpireTaskExtraData.BeginUpdate();
        EmpireTaskExtraData.AddUpdateData(WinRaids, 100);
        EmpireTaskExtraData.EndUpdate(syncWithServer: false);
        // A second end without new progress must not count the tasks again.
        EmpireTaskExtraData.EndUpdate(syncWithServer: false);

        Assert.Equal(completed, EmpireTaskExtraData.sClaimableCount);
        Assert.True(EmpireTaskExtraData.IsNeedSync);
    }

    [Fact]
    public void Guild_task_targets_follow_the_town_centre_and_the_honor()
    {
        var table = EmpireTaskPredefinedData.Instance;
        table.m_IntFactor = [3, 2, 200, 3000, 3000, 100, 500, 2500];
        table.m_SingleFactor = [1, 2, 3, 0.5f, 1, 0, 0, 0.5f, 0.125f];
        int production = 2 * QVUtility.GetBuildingPredefinedData().goldMine.upgradeData[1].resourcePerHour;

        Assert.Equal(production * 2 * 3 * 2, Task(0x100500).mCompleteValue);
        // Honor 0 is raised to the floor of 200, 1234 is rounded down to 1200, and 9000 is capped
        // at 3000.
        Assert.Equal([200, 1200, 3000], new[] { 0, 1234, 9000 }.Select(honor => Task(0x100400, honor).mCompleteValue));
        Assert.Equal([40, 60, 80], new[] { 499, 799, 2500 }.Select(honor => Task(WinRaids, honor).RewardScore));
        Assert.Equal(EmpireTaskDifficultyData.NotAvailable, Task(0x7000).mCompleteValue);
    }

    private static EmpireTaskSingleData Task(int function, int honor = 0)
    {
        var task = new EmpireTaskSingleData { mTownHallLevel = 1, mHonorValue = honor };
        // The id must be set first because the lookup below uses it, and CompleteValue is read
        // last, once the configuration and difficulty are there. For WinRaids the id is 0x100200 |
        // 0x20000 = 0x120200.
        task.SetId(function | 2 << 16);
        task.mConfigData = EmpireTaskPredefinedData.GetConfigData(task.Id, out task.mDifficultyData!);
        task.mCompleteValue = task.CompleteValue;
        return task;
    }
}
