using System.Text.Json.Nodes;

namespace Vantor.Server;

// The task list: which tasks were claimed, the progress the client counts, and the claims, paid from the same table.
public static class TaskList
{
    private const int Rewarded = -1;
    private const int NotOpen = -2;
    private const int Closed = -3;
    private const int Unmet = -4;
    private const int NotCounted = -5;
    private const int BagFull = -6;

    private const int Train = TaskCounts.Train;
    private const int Exchange = TaskCounts.Exchange;
    private const int ResourceShift = 30;
    private const int AmountMask = (1 << ResourceShift) - 1;

    /// <summary>The welcome gift, under the id that the task to read it names.</summary>
    [OnNewPlayer]
    private static void SendWelcome(Call call, Player player)
    {
        var reading = call
            .Content.Table("PredefTasks")["m_DataSp"]
            ?.AsArray()
            .FirstOrDefault(row => (string?)row!["m_Guide"] == "VI");
        if (reading == null)
            return;
        var welcome = call.Content.Json("server/welcome.json");
        Mailbox.Send(
            call,
            player.Id,
            new Mail
            {
                Id = $"{(int)reading["m_1"]!}",
                English = (string)welcome["english"]!,
                Chinese = (string)welcome["chinese"]!,
                Resources = { [Kinds.DiamondGift] = (int)welcome["diamonds"]! },
            }
        );
    }

    [Api("mission.getMissionData")]
    private static JsonObject GetTasks(Call call)
    {
        var record = call.Own<TaskRecord>();
        var counted = TaskCounts
            .Rows(call.Content.Table("PredefTasks"))
            .Where(task => !task.ContainsKey("m_Guide"))
            .Select(task => (int)task["m_Id"]!)
            .Where(id => record.TaskProgress.ContainsKey(id) || record.Seen.ContainsKey(id))
            .Select(id => new { id, value = record.Progress(id) });
        // A guide task done and not yet claimed reads back as a count of one.
        var done = TaskCounts
            .Rows(call.Content.Table("PredefTasks"))
            .Where(task => task.ContainsKey("m_Guide") && TaskCounts.IsOpen(task, record))
            .Where(task => TaskGuides.IsDone(call, task, record))
            .Select(task => new { id = (int)task["m_Id"]!, value = 1 });
        return new() { ["finish"] = record.RewardedTasks, ["data"] = Reply.Node(counted.Concat(done)) };
    }

    [Api("mission.setMission")]
    private static JsonObject SetTask(Call call)
    {
        var table = call.Content.Table("PredefTasks");
        var id = call.Args.Int("id", 1, (int)table["m_Max"]!);
        var task = TaskRow(table, id) ?? throw new MalformedRequest("id");
        return call.Args.Int("compelete_lv", 0, 1) == 0 ? StoreProgress(call, task, id) : Claim(call, task, id);
    }

    private static JsonObject StoreProgress(Call call, JsonObject task, int id)
    {
        if (task.ContainsKey("m_Guide"))
            return GuideDone(call, task, id);
        if ((int)task["m_Type"]! is not (Train or Exchange))
            throw new Refusal(NotCounted);
        var value = call.Args.Int("value", 0, (int)task["m_2"]!);
        var record = call.Own<TaskRecord>();
        // A report may overtake the sync that carries its units, so one above the server's count is cut, not refused.
        record.TaskProgress[id] = Math.Max(
            record.TaskProgress.GetValueOrDefault(id),
            Math.Min(value, record.Seen.GetValueOrDefault(id))
        );
        return [];
    }

    /// <summary>
    /// A guide task that the client found done. It is kept even before the server sees the deed (a line in the guild's
    /// room may come after the report), since the login reads it back only once the deed holds.
    /// </summary>
    private static JsonObject GuideDone(Call call, JsonObject task, int id)
    {
        var record = call.Own<TaskRecord>();
        if (call.Args.Int("value", 0, 1) == 1 && TaskCounts.IsOpen(task, record))
            record.TaskProgress[id] = 1;
        return [];
    }

    private static JsonObject Claim(Call call, JsonObject task, int id)
    {
        var (player, record) = (call.Player, call.Own<TaskRecord>());
        if (record.IsRewarded(id))
            throw new Refusal(Rewarded);
        if (((int?)task["m_Priority"] ?? 0) == TaskCounts.ClosedPriority)
            throw new Refusal(Closed);
        if (!TaskCounts.IsOpen(task, record))
            throw new Refusal(NotOpen);
        if (task.ContainsKey("m_Guide") ? !TaskGuides.IsMet(call, task) : !IsMet(call, task, id))
            throw new Refusal(Unmet);

        var reply = new JsonObject();
        var items = new List<OwnedItem>();
        var bag = new Inventory(call);
        foreach (var item in task["m_Items"]?.AsArray() ?? [])
            try
            {
                items.AddRange(bag.Grant((string)item!["m_Code"]!, (int)item["m_Count"]!));
            }
            catch (Refusal)
            {
                throw new Refusal(BagFull);
            }
        var paid = Spread(task["m_RewardData"]!.AsArray());
        StoreRoom.Pay(call, paid[0], paid[1]);
        player.Gem += paid[2];
        player.EventScore += paid[3];
        record.MarkRewarded(id);
        (reply["gold"], reply["oil"], reply["gem"]) = (player.Gold, player.Food, player.Gem);
        if (paid[3] > 0)
            reply["event_score"] = player.EventScore;
        if (items.Count > 0)
            reply["items"] = Inventory.ToReply(items);
        return reply;
    }

    /// <summary>What the server itself can see: the stored village, stage stars, troop levels and its own counts.</summary>
    private static bool IsMet(Call call, JsonObject task, int id)
    {
        int Param(int n) => (int?)task[$"m_{n}"] ?? 0;
        var village = new Village(call.Db, call.Player.Id);
        var counted = call.Own<TaskRecord>().Seen.GetValueOrDefault(id);
        int Standing(int kind, int level) => village.OfKind(kind).Count(record => (int)record["level"]! >= level);
        return (int)task["m_Type"]! switch
        {
            0 => Standing(Param(1), 1) >= Param(2),
            1 => Standing(Param(1), Param(3)) >= Param(2),
            2 => call.Db.GetOrAdd<CampaignProgress>(call.Player.Id).StarsOf(Param(1) - 1, 0) > 0,
            Train => counted >= Param(2),
            4 => call.Player.TroopLevels.ElementAtOrDefault(Param(1) - Kinds.FirstTroopId) >= Param(2),
            Exchange => counted >= Param(2) || HoldsGift(call, Param(1)),
            _ => false,
        };
    }

    private static bool HoldsGift(Call call, int pack) =>
        call.Content.Row("ShopItems", "m_Gifts", "m_Id", pack)?["item_code"] is { } code
        && new Inventory(call).Count((string)code!) > 0;

    private static JsonObject? TaskRow(JsonNode table, int id) =>
        TaskCounts.Rows(table).FirstOrDefault(row => (int)row["m_Id"]! == id);

    /// <summary>Four entries stand by position; any other number by the resource in their top two bits.</summary>
    private static int[] Spread(JsonArray packed)
    {
        var entries = packed.Select(entry => (int)entry!).ToArray();
        var spread = new int[4];
        for (int i = 0; i < entries.Length; i++)
            spread[entries.Length == 4 ? i : (int)((uint)entries[i] >> ResourceShift)] = entries[i] & AmountMask;
        return spread;
    }
}
