using System.Text.Json.Nodes;

namespace Vantor.Server;

// The task progress that passes through the server: units that finish training in the syncs and packs exchanged in
// the shop. Each counts for the open tasks of its kind only, as the client's does, so a count starts when its task opens.
public static class TaskCounts
{
    internal const int Train = 3;
    internal const int Exchange = 5;
    internal const int ClosedPriority = 2;

    // Training lists number a troop by its object id less 200, and a spell by its id less 672.
    private const int TroopShift = 200;
    private const int SpellShift = 672;

    public static void Trained(Call call, int trainingId, int count) =>
        Count(call, Train, trainingId + (trainingId >= Kinds.FirstSpell ? SpellShift : TroopShift), count);

    public static void Exchanged(Call call, int pack, int count) => Count(call, Exchange, pack, count);

    /// <summary>The task rows of all lists, the guide tasks with them.</summary>
    internal static IEnumerable<JsonObject> Rows(JsonNode table) =>
        ((string[])["m_Data1", "m_Data2", "m_Data3", "m_DataSp"])
            .SelectMany(list => table[list]?.AsArray() ?? [])
            .OfType<JsonObject>();

    /// <summary>Open: not claimed, not closed, and every task before it claimed.</summary>
    internal static bool IsOpen(JsonObject task, TaskRecord record) =>
        !record.IsRewarded((int)task["m_Id"]!)
        && ((int?)task["m_Priority"] ?? 0) != ClosedPriority
        && task["m_PreviousIds"]!.AsArray().All(before => record.IsRewarded((int)before!));

    private static void Count(Call call, int kind, int what, int count)
    {
        var counted = Rows(call.Content.Table("PredefTasks"))
            .Where(task => (int)task["m_Type"]! == kind && (int?)task["m_1"] == what && !task.ContainsKey("m_Guide"))
            .ToList();
        if (counted.Count == 0)
            return;
        var record = call.Own<TaskRecord>();
        foreach (var task in counted.Where(task => IsOpen(task, record)))
        {
            var id = (int)task["m_Id"]!;
            // Past the target nothing more is needed, and a long life of training never wraps.
            record.Seen[id] = (int)Math.Min((int)task["m_2"]!, (long)record.Seen.GetValueOrDefault(id) + count);
        }
    }
}
