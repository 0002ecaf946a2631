/*
 * Turns a checked table into linked tasks and keeps the list of open ones. Load builds an
 * InitCache, which creates and links every task, hands it the stored progress, and then lets a
 * RuntimeCache walk from task 1 through the rewarded tasks to find what is open. From then on
 * RewardTask moves the list forward, one claim at a time. Links are used up on the way: a passed
 * predecessor's slot becomes null and a rewarded task loses its successors.
 */
namespace Vantor.Tasks;

// Building the graph from the table, opening it from the rewarded set, and moving on after a claim.
public abstract partial class RuntimeTask
{
    /// <summary>
    /// Replaces the list with one built from a table, the rewarded set ("1" at id - 1) and stored progress. A broken
    /// table leaves no list at all; false then.
    /// </summary>
    public static bool Load(PredefTasks? table, string finish, IEnumerable<(int Id, int Value)> progress)
    {
        // Cleared first, so that each early return leaves no list from an earlier load.
        _rc = null;
        if (table == null)
            return false;
        if (table.Faults() is [var first, ..] faults)
        {
            Log.Error($"PredefTasks refused: {string.Join("; ", faults)}");
            _ = new ClientLogEvent($"PredefTasks refused: {first} ({faults.Count} faults)");
            return false;
        }
        var built = new InitCache(table);
        // Progress goes in before RuntimeCache opens tasks, so Active() already finds it. Ids
        // outside the table are passed over.
        foreach (var (id, value) in progress)
            if (id >= 1 && id <= table.MaxId)
                built.mRTs[id - 1].Progress = value;
        _rc = new RuntimeCache(built, finish);
        return true;
    }

    private void RemovePrevious(RuntimeTask task)
    {
        if (_previous == null)
            return;
        // Clears one slot per call. A predecessor named twice also lists the task twice among its
        // successors, so both slots are cleared in the end.
        int slot = Array.IndexOf(_previous, task);
        if (slot >= 0)
            _previous[slot] = null;
    }

    /// <summary>The tasks of a table, linked to their predecessors and successors.</summary>
    private sealed class InitCache
    {
        public readonly RuntimeTask[] mRTs;

        public InitCache(PredefTasks table)
        {
            mRTs = new RuntimeTask[table.MaxId];
            var _rtNexts = new List<RuntimeTask>?[table.MaxId];
            foreach (var record in table.Data1.Concat<PredefTasks.Task_0>(table.Data2).Concat(table.Data3))
                mRTs[record.m_Id - 1] = Builtin(record).Init(record);
            foreach (var record in table.DataC)
                mRTs[record.m_Id - 1] = TaskExtend.CreateCustom(record);
            // Linking waits until all tasks exist, because a predecessor may have a higher id than
            // its successor.
            foreach (var record in table.Numbered)
            {
                var task = mRTs[record.m_Id - 1];
                for (int i = 0; i < record.m_PreviousIds.Length; i++)
                {
                    var before = mRTs[record.m_PreviousIds[i] - 1];
                    task._previous![i] = before;
                    (_rtNexts[before.Id - 1] ??= []).Add(task);
                }
            }
            foreach (var entry in table.DataR)
            {
                var before = mRTs[entry.m_PreviousId - 1];
                // A reminder is reachable only through its predecessor's successors; it has no
                // place in mRTs.
                var remind = new RTRemind(entry.m_Priority) { _previous = [before] };
                (_rtNexts[before.Id - 1] ??= []).Add(remind);
            }
            for (int i = 0; i < mRTs.Length; i++)
                mRTs[i]._next = _rtNexts[i]?.ToArray() ?? [];
        }

        private static RTBase_0 Builtin(PredefTasks.Task_0 record) =>
            record.m_Type switch
            {
                PredefTasks.Type.Build => new RTBuild(),
                PredefTasks.Type.Upgrade => new RTUpgrade(),
                PredefTasks.Type.Single => new RTSingle(),
                PredefTasks.Type.Train => new RTTrain(),
                PredefTasks.Type.Research => new RTResearch(),
                PredefTasks.Type.Exchange => new RTExchange(),
                _ => throw new ArgumentException($"task {record.m_Id}: type {record.m_Type} is not built in"),
            };
    }

    /// <summary>The open tasks, the claimable count and the changed flag.</summary>
    private sealed class RuntimeCache
    {
        public readonly List<RuntimeTask> Active = [];
        public int RewardableCount;
        public bool Updated;
        private readonly string _finish;

        public RuntimeCache(InitCache built, string finish)
        {
            _finish = finish;
            // Only task 1 starts the walk, so a task that no chain of successors joins to it is
            // not opened here.
            if (built.mRTs.Length > 0)
                FindActiveTasks(built.mRTs[0]);
            Active.Sort();
        }

        /// <summary>
        /// A null slot is a predecessor already passed and counts as rewarded. With "101", tasks 1
        /// and 3 are rewarded, 2 is not, and 4 lies past the end and is not. Id 0 is ruled out
        /// before it could index -1.
        /// </summary>
        public bool IsTaskRewarded(RuntimeTask? task) =>
            task == null || task.Id != 0 && _finish.Length >= task.Id && _finish[task.Id - 1] == '1';

        // A rewarded task hands the walk on to its successors; the first task that is not rewarded ends its branch.
        private void FindActiveTasks(RuntimeTask task)
        {
            if (!IsTaskRewarded(task))
            {
                // All predecessors are looked up in the finish string, so the task can open before
                // the walk has passed each of them. An empty array passes too, which opens task 1.
                if (task._previous == null || Array.TrueForAll(task._previous, IsTaskRewarded))
                    ActiveTask(task);
                return;
            }
            if (task._next == null)
                return;
            foreach (var next in task._next)
            {
                next.RemovePrevious(task);
                FindActiveTasks(next);
            }
            // A second path to this task then stops at the null check above instead of walking the
            // same successors again.
            task._next = null;
        }

        public void ActiveTask(RuntimeTask task)
        {
            // Two rewarded predecessors can lead to the same task, which must be listed only once.
            if (task.Priority == PredefTasks.Priority.Closed || Active.Contains(task))
                return;
            Active.Add(task);
            task.Active();
        }

        /// <summary>
        /// Unlike the walk at load, this goes by cleared slots alone, since _finish keeps its
        /// loaded value. If 3 waits for 1 and 2, claiming 1 clears one slot and claiming 2 opens
        /// it. A second call for the same task opens nothing, as its successors are gone.
        /// </summary>
        public void RewardTask(RuntimeTask task)
        {
            Active.Remove(task);
            foreach (var next in task._next ?? [])
            {
                next.RemovePrevious(task);
                if (next._previous == null || Array.TrueForAll(next._previous, static slot => slot == null))
                {
                    ActiveTask(next);
                    Active.Sort();
                }
            }
            task._next = null;
        }
    }
}
