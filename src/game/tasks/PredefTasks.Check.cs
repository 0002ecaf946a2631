/*
 * Checks a task table and unpacks its rewards. Faults files the records under their ids, then
 * looks for gaps, for predecessors that do not exist and last for loops, and gathers a text for
 * each fault instead of stopping at the first. RuntimeTask.Load calls it before building the
 * graph, because that code indexes by id - 1 and casts records with no checks of its own. Pack and
 * Spread share the bit layout set by ResourceShift.
 */
namespace Vantor.Tasks;

// What a table must hold before a graph is built from it. A broken table is refused whole.
public sealed partial class PredefTasks
{
    public const int ResourceShift = 30;
    /// <summary>
    /// Thirty one-bits, so an amount runs from 0 to 1073741823; Pack cuts off higher bits, which
    /// would otherwise change the resource.
    /// </summary>
    public const int AmountMask = (1 << ResourceShift) - 1;

    /// <summary>Packs one resource reward: the resource in the top two bits, the amount below.</summary>
    public static int Pack(Resource resource, int amount) => (int)resource << ResourceShift | amount & AmountMask;

    /// <summary>The four-position form of a reward array: four entries stand by position, others by their bits.</summary>
    public static int[] Spread(int[] packed)
    {
        // The caller gets its own array back here, not a copy.
        if (packed.Length == 4)
            return packed;
        var spread = new int[4];
        // The cast to uint matters for resources 2 and 3, whose entries are negative: a signed
        // shift would turn 2 into index -2. Of two entries for one resource the later one stays,
        // and a resource without an entry stays 0.
        foreach (int entry in packed)
            spread[(int)((uint)entry >> ResourceShift)] = entry;
        return spread;
    }

    /// <summary>The faults that keep a graph from being built; empty for a sound table.</summary>
    public List<string> Faults()
    {
        List<string> faults = [];
        if (m_Max < 1)
            faults.Add($"m_Max {m_Max}: there must be a task 1");
        // A negative m_Max gives an empty array instead of an exception, so the other faults are
        // still collected.
        var byId = new Task_0?[Math.Max(m_Max, 0)];
        foreach (var (record, carried) in Carried())
        {
            if (record.m_Id < 1 || record.m_Id > m_Max)
            {
                faults.Add($"task {record.m_Id}: id out of 1..{m_Max}");
                continue;
            }
            if (byId[record.m_Id - 1] != null)
                faults.Add($"task {record.m_Id}: defined twice");
            byId[record.m_Id - 1] = record;
            if (ParameterFault(record, carried) is { } fault)
                faults.Add($"task {record.m_Id}: {fault}");
        }
        for (int id = 1; id <= byId.Length; id++)
            if (byId[id - 1] == null)
                faults.Add($"task {id}: no record");
        bool Defined(int id) => id >= 1 && id <= byId.Length && byId[id - 1] != null;
        foreach (var record in Numbered)
        foreach (int previous in record.m_PreviousIds.Where(previous => !Defined(previous)))
            faults.Add($"task {record.m_Id}: predecessor {previous} is not defined");
        foreach (var remind in m_DataR.Where(remind => !Defined(remind.m_PreviousId)))
            faults.Add($"remind: predecessor {remind.m_PreviousId} is not defined");
        // FindCycle indexes without checks, so it runs only once every id has a record and every
        // predecessor is known to exist.
        if (faults.Count == 0 && FindCycle(byId!) is > 0 and var looped)
            faults.Add($"task {looped}: its predecessors lead back to it");
        return faults;
    }

    /// <summary>
    /// Pairs each record with the number of parameters its array's class holds, which
    /// ParameterFault compares with what the type needs.
    /// </summary>
    private IEnumerable<(Task_0 Record, int Parameters)> Carried() =>
        [
            .. m_Data1.Select(record => ((Task_0)record, 1)),
            .. m_Data2.Select(record => ((Task_0)record, 2)),
            .. m_Data3.Select(record => ((Task_0)record, 3)),
            .. m_DataSp.Select(record => ((Task_0)record, 1)),
        ];

    private static string? ParameterFault(Task_0 record, int carried)
    {
        if (record is Task_C custom)
            return TaskExtend.HasKind(custom.m_Guide) ? null : $"custom code \"{custom.m_Guide}\" names no kind";
        // These counts match the casts in the kinds' Init methods. A Build record among m_Data3
        // passes, since Task_3 is also a Task_2; one among m_Data1 has 1 of 2 and is refused.
        int needed = record.m_Type switch
        {
            Type.Single => 1,
            Type.Build or Type.Train or Type.Research or Type.Exchange => 2,
            Type.Upgrade => 3,
            _ => int.MaxValue,
        };
        if (needed == int.MaxValue)
            return $"type {record.m_Type} is not a built-in kind";
        return needed > carried ? $"type {record.m_Type} needs {needed} parameters, the record has {carried}" : null;
    }

    /// <summary>A task that its own predecessors lead back to, or 0. Iterative, so a long chain cannot overflow.</summary>
    private static int FindCycle(Task_0[] byId)
    {
        var mark = new byte[byId.Length]; // 0 new, 1 on the path, 2 done
        var path = new Stack<(int Id, int Next)>();
        for (int start = 1; start <= byId.Length; start++)
        {
            if (mark[start - 1] != 0)
                continue;
            path.Push((start, 0));
            mark[start - 1] = 1;
            while (path.TryPop(out var top))
            {
                int[] previous = byId[top.Id - 1].m_PreviousIds;
                if (top.Next == previous.Length)
                {
                    mark[top.Id - 1] = 2;
                    continue;
                }
                path.Push(top with { Next = top.Next + 1 });
                int to = previous[top.Next];
                // Meeting a task still on the path closes a loop. If 1 waits for 2 and 2 for 1,
                // the walk marks 1, then 2, finds 1 marked again and returns 1.
                if (mark[to - 1] == 1)
                    return to;
                if (mark[to - 1] == 0)
                {
                    mark[to - 1] = 1;
                    path.Push((to, 0));
                }
            }
        }
        return 0;
    }
}
