/*
 * Tests the task table and the static task list that RuntimeTask builds from it. Fixture makes a
 * small dependency graph, Open loads it with a string of rewarded marks and returns the ids that
 * are open, and the tests then read HeadTask and its rewards from the same static state. Because
 * that state outlives a test, Dispose clears it after each case. The last two tests leave the list
 * alone and ask the table itself for its faults, first on damaged fixtures and then on the shipped
 * data.
 */
using static Vantor.Tasks.PredefTasks;
using Type = Vantor.Tasks.PredefTasks.Type;

namespace Vantor.Tests.Tasks;

/// <summary>The list opens from the rewarded set, ranks its head task and refuses a broken table whole.</summary>
public sealed class TaskGraphTests : IDisposable
{
    public TaskGraphTests() => ContentTables.Load();

    public void Dispose() => RuntimeTask.Clear();

    /// <summary>1 is the root; 3 needs 1 and 2; 4 is closed and 5 waits on it; 6 hangs from nothing.</summary>
    private static PredefTasks Fixture(params (int Id, int[] Before, Priority Priority)[] extra)
    {
        (int, int[], Priority)[] rows =
        [
            (1, [], Priority.Required),
            (2, [1], Priority.Required),
            (3, [1, 2], Priority.Optional),
            (4, [1], Priority.Closed),
            (5, [4], Priority.Required),
            (6, [], Priority.Required),
            .. extra,
        ];
        // The maximum follows the row count, so rows passed as extra must carry on the numbering
        // from 7 for ids and count to agree.
        return new()
        {
            m_Data1 =
            [
                .. rows.Select(row => new Task_1
                {
                    m_Id = row.Item1,
                    m_PreviousIds = row.Item2,
                    m_Priority = row.Item3,
                    m_Type = Type.Single,
                    m_1 = 1,
                }),
            ],
            m_Max = rows.Length,
        };
    }

    /// <summary>
    /// Returns the ids in the order GetActiveTasks gives them, which the callers compare exactly.
    /// The loaded list stays in RuntimeTask, so HeadTask can be read after this call.
    /// </summary>
    private static int[] Open(PredefTasks table, string finish)
    {
        Assert.True(RuntimeTask.Load(table, finish, []));
        List<RuntimeTask> open = [];
        RuntimeTask.GetActiveTasks(open);
        return [.. open.Select(task => task.Id)];
    }

    /// <summary>
    /// The character at index i stands for task i + 1, and only '1' counts as rewarded. In "1001"
    /// tasks 1 and 4 are rewarded, so 2 and 5 open while 3 still waits on 2. In "x1" task 1 is not
    /// rewarded and stays open.
    /// </summary>
    [Theory]
    [InlineData("", new[] { 1 })]
    [InlineData("1", new[] { 2 })]
    [InlineData("11", new[] { 3 })]
    [InlineData("1001", new[] { 2, 5 })]
    [InlineData("x1", new[] { 1 })]
    [InlineData("111111", new int[0])]
    public void Only_tasks_whose_predecessors_are_all_rewarded_open(string finish, int[] open) =>
        Assert.Equal(open, Open(Fixture(), finish));

    [Fact]
    public void The_head_task_is_the_first_required_one_else_the_first_optional()
    {
        // With "1" the required task 2 is open beside 7 and 8, so it leads. With "11" just the
        // optional 3, 7 and 8 are open, and the first of them leads.
        var table = Fixture((7, [1], Priority.Optional), (8, [1], Priority.Optional));
        Assert.Equal([2, 7, 8], Open(table, "1"));
        Assert.Equal(2, RuntimeTask.HeadTask?.Id);
        Assert.Equal([3, 7, 8], Open(table, "11"));
        Assert.Equal(3, RuntimeTask.HeadTask?.Id);
        RuntimeTask.Clear();
        Assert.Null(RuntimeTask.HeadTask);
        Assert.Equal(0, RuntimeTask.RewardableCount);
    }

    /// <summary>
    /// The top two bits pick gold, food, diamonds or red for 0 to 3, and the rest is the amount. Of
    /// two entries of one kind the later stands: 20 then 25 gives 25, not 45. With four entries the
    /// top bits are ignored, so four marked 3 still give 1, 2, 3, 4.
    /// </summary>
    [Theory]
    [InlineData(new[] { 300, 2 << 30 | 20, 1 << 30 | 40 }, 300, 40, 20, 0)]
    [InlineData(new[] { 2 << 30 | 20, 2 << 30 | 25 }, 0, 0, 25, 0)]
    [InlineData(new[] { 3 << 30 | 1, 3 << 30 | 2, 3 << 30 | 3, 3 << 30 | 4 }, 1, 2, 3, 4)]
    [InlineData(new int[0], 0, 0, 0, 0)]
    public void Rewards_stand_by_position_when_there_are_four_else_by_their_top_bits(
        int[] packed,
        int gold,
        int food,
        int gems,
        int crystals
    )
    {
        var table = Fixture();
        // The rewards go on row 0, task 1, since that is the task that leads when nothing is
        // rewarded yet.
        table.m_Data1[0].m_RewardData = packed;
        Open(table, "");
        var task = RuntimeTask.HeadTask!;
        Resource[] order =
        [
            Resource.RESOURCE_Gold,
            Resource.RESOURCE_Food,
            Resource.RESOURCE_Diamond,
            Resource.RESOUECE_Red,
        ];
        Assert.Equal([gold, food, gems, crystals], order.Select(task.GetReward));
    }

    /// <summary>
    /// Each entry pairs a piece of the expected fault line with the edit that causes it. "lead
    /// back" makes 1 wait on 2, which already waits on 1. "needs 2 parameters" works because the
    /// fixture rows are Task_1 and carry just m_1.
    /// </summary>
    public static TheoryData<string, Action<PredefTasks>> Broken =>
        new()
        {
            { "no record", table => table.m_Max++ },
            { "out of", table => table.m_Data1[5].m_Id = 0 },
            { "not defined", table => table.m_Data1[1].m_PreviousIds = [9] },
            { "lead back", table => table.m_Data1[0].m_PreviousIds = [2] },
            { "names no kind", table => table.m_DataSp = [new Task_C { m_Id = 7, m_Guide = "XX" }] },
            { "needs 2 parameters", table => table.m_Data1[5].m_Type = Type.Build },
        };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_table_is_refused_whole(string fault, Action<PredefTasks> breakIt)
    {
        var table = Fixture();
        breakIt(table);
        if (fault == "names no kind")
            table.m_Max = 7;
        // One edit may raise several faults, so it is enough that one line matches. The untouched
        // fixture must report none, which ties the fault to the edit.
        Assert.Contains(table.Faults(), line => line.Contains(fault));
        Assert.Empty(Fixture().Faults());
    }

    [Fact]
    public void The_shipped_table_is_sound_and_uses_only_codes_that_can_complete()
    {
        var table = GameDataLoader.Load<PredefTasks>(TableName)!;
        Assert.Empty(table.Faults());
        Assert.Empty(table.DataR);
        Assert.DoesNotContain(table.DataC, task => TaskExtend.NeverComplete.Contains(task.m_Guide));
        Assert.Contains(table.Numbered, task => task.m_Id == 1 && task.m_Priority == Priority.Required);
        // Every built-in type and the custom codes that the guides lead to.
        Assert.Equal(Enumerable.Range(0, 7), table.Numbered.Select(task => (int)task.m_Type).Distinct().Order());
        string[] codes = ["EE", "EM", "VI", "C", "J", "SH", "RN", "BN", "VL", "VB", "HD", "PS"];
        // Both sides are sorted and distinct, so a code missing from the table fails as surely as
        // one that is new to it.
        Assert.Equal(codes.Order(), table.DataC.Select(task => task.m_Guide).Distinct().Order());
        Assert.All(
            table.Numbered.SelectMany(task => task.m_Items ?? []),
            item => Assert.NotEqual("", ItemAssets.Instance.getItemConfig(item.m_Code).item_code)
        );
    }
}
