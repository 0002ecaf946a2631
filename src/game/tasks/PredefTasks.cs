/*
 * Holds the task records as plain data, split into arrays by how many parameters a record carries.
 * The numbered records share Task_0 and are linked by the ids in m_PreviousIds, while reminders
 * have no id and only name the task they follow. RuntimeTask.Load turns the table into live tasks
 * after Faults has found nothing wrong.
 */
namespace Vantor.Tasks;

/// <summary>The table "PredefTasks": which tasks exist, what opens each, what each asks for and what it pays.</summary>
public sealed partial class PredefTasks : GameTable
{
    public const string TableName = "PredefTasks";

    public Task_1[] m_Data1 = [];
    public Task_2[] m_Data2 = [];
    public Task_3[] m_Data3 = [];
    public Task_C[] m_DataSp = [];
    public Task_R[] m_DataR = [];

    /// <summary>The highest task id; every id from 1 to this has one record.</summary>
    public int m_Max;

    /// <summary>
    /// The graph never opens a Closed task: ActiveTask passes over it.
    /// </summary>
    public enum Priority
    {
        Required = 0,
        Optional = 1,
        Closed = 2,
    }

    /// <summary>
    /// Build to Exchange are the built-in kinds; a record outside m_DataSp with Custom or Remind is
    /// refused by Faults.
    /// </summary>
    public enum Type
    {
        Build = 0,
        Upgrade = 1,
        Single = 2,
        Train = 3,
        Research = 4,
        Exchange = 5,
        Custom = 6,
        Remind = 7,
    }

    [Flags]
    public enum ResFlag : byte
    {
        Gold = 1,
        Food = 2,
        Diamond = 4,
        EventScore = 8,
    }

    public IReadOnlyList<Task_1> Data1 => m_Data1;
    public IReadOnlyList<Task_2> Data2 => m_Data2;
    public IReadOnlyList<Task_3> Data3 => m_Data3;
    public IReadOnlyList<Task_C> DataC => m_DataSp;
    public IReadOnlyList<Task_R> DataR => m_DataR;
    public int MaxId => m_Max;

    /// <summary>Every numbered record, in the order the graph links them.</summary>
    public IEnumerable<Task_0> Numbered => [.. m_Data1, .. m_Data2, .. m_Data3, .. m_DataSp];

    public class Task_0
    {
        public int m_Id;
        public int[] m_PreviousIds = [];
        public Priority m_Priority;
        public Type m_Type;
        /// <summary>
        /// Either four entries by position or any other number of packed ones; GetReward spreads
        /// the latter on first use.
        /// </summary>
        public int[] m_RewardData = [];
        public ItemReward[]? m_Items;
    }

    public class Task_1 : Task_0
    {
        public int m_1;
    }

    /// <summary>
    /// Each step inherits the parameters before it, so a kind that needs two can also read a
    /// Task_3.
    /// </summary>
    public class Task_2 : Task_1
    {
        public int m_2;
    }

    public class Task_3 : Task_2
    {
        public int m_3;
    }

    public sealed class Task_C : Task_0
    {
        public int m_1;
        public string m_Guide = "";
    }

    public sealed class Task_R
    {
        public int m_PreviousId;
        public Priority m_Priority;
    }

    public sealed class ItemReward
    {
        public string m_Code = "";
        public int m_Count;
    }
}
