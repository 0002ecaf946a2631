using System.Text.Json.Nodes;

namespace Vantor.Server;

// The empire's four daily tasks: a member's list, his progress and claims, the empire's unlock of a slot and a change
// of task. Progress is taken as sent up to what the server has seen or could have happened since the draw.
public static class GuildTaskBoard
{
    private const int NotUnlocked = -23;
    private const int NoSuchSlot = -24;
    private const int OtherTask = -41;
    private const int AlreadyClaimed = -42;
    private const int NoGems = -1;
    private const int WrongJob = -31;
    private const int SlotBought = -21;
    private const int EarlierSlotLocked = -22;
    private const int WrongPrice = -23;
    private const int TooYoung = -25;
    private const int NoVitality = -2;

    private enum SlotState
    {
        Lock = -2,
        Begin = 0,
        Claimed = 2,
    }

    private enum PurchaseType
    {
        Diamond = 1,
        Pep = 2,
        Gold = 3,
    }

    [Api("union.getTasks")]
    private static JsonObject GetTasks(Call call)
    {
        var player = call.Player;
        long refresh = NextMidnight(call.Now);
        if (call.Db.Find<Guild>(player.GuildId) is not { } guild)
            throw new Refusal(GuildTaskDraws.NotInGuild, new() { ["time"] = refresh });
        var unlocks = GuildTaskDraws.Unlocks(call, guild).TaskUnlockers;
        var tasks = GuildTaskDraws.TasksOf(call, player);
        var list = new JsonArray();
        for (int slot = 0; slot < GuildTaskDraws.Slots; slot++)
        {
            var task = tasks.Slots[slot];
            SlotState state =
                unlocks[slot] == "" ? SlotState.Lock
                : task.Claimed ? SlotState.Claimed
                : SlotState.Begin;
            list.Add(
                new JsonObject
                {
                    ["id"] = task.Id,
                    ["th"] = task.TownLevel,
                    ["achieve"] = task.Honour,
                    ["change"] = task.Changes,
                    ["state"] = (int)state,
                    ["value"] = task.Value,
                    ["nickname"] = unlocks[slot],
                }
            );
        }
        return new() { ["time"] = refresh, ["tasks"] = list };
    }

    /// <summary>Progress of the listed slots; a claim among them is paid here, in diamonds, crystals and vitality.</summary>
    [Api("union.updateTask")]
    private static JsonObject UpdateTasks(Call call)
    {
        var player = call.Player;
        var (guild, unlocks, tasks) = GuildTaskDraws.Today(call);
        var table = call.Content.Table("EmpireTask");
        var reply = new JsonObject();
        foreach (var sent in call.Args.Tables("tasks"))
        {
            int slot = SlotOf(sent.Int("index"));
            var task = tasks.Slots[slot];
            bool claim = sent.Bool("claimed");
            // Progress sent for yesterday's task or a locked slot is late news, not a fault: only a claim is refused.
            if (sent.Int("id") != task.Id || unlocks[slot] == "")
            {
                if (claim)
                    throw new Refusal(sent.Int("id") != task.Id ? OtherTask : NotUnlocked);
                continue;
            }
            var most = Math.Min(int.MaxValue, GuildTaskBounds.MostProgress(call, player, task));
            task.Value = Math.Max(task.Value, (int)Math.Min(sent.Int("value", min: 0), most));
            if (!claim)
                continue;
            if (task.Claimed)
                throw new Refusal(AlreadyClaimed);
            if (task.Value < GuildTaskBounds.Target(call, table, task))
                throw new Refusal(OtherTask);
            task.Claimed = true;
            GuildTaskRewards.Pay(call, guild, table, task, reply);
        }
        return reply;
    }

    /// <summary>The empire unlocks a slot for everyone, each day anew, in order, for diamonds, its vitality or gold.</summary>
    [Api("union.buyTask")]
    private static JsonObject BuyTask(Call call)
    {
        var player = call.Player;
        var (guild, unlocks, _) = GuildTaskDraws.Today(call);
        int slot = SlotOf(call.Args.Int("index"));
        var row = call.Content.Table("EmpireTask")["m_PurchaseData"]![slot]!;
        if (unlocks[slot] != "")
            throw new Refusal(SlotBought);
        if (slot > 0 && unlocks[slot - 1] == "")
            throw new Refusal(EarlierSlotLocked);
        if (player.GuildJob < (int)row["m_JobLimit"]!)
            throw new Refusal(WrongJob);
        var type = (PurchaseType)call.Args.Int("type");
        int price = type switch
        {
            PurchaseType.Diamond => (int)row["m_Diamond"]!,
            PurchaseType.Pep => (int)row["m_Pep"]!,
            PurchaseType.Gold => (int)row["m_Gold"]!,
            _ => 0,
        };
        if (price <= 0)
            throw new Refusal(WrongPrice);
        var reply = new JsonObject();
        switch (type)
        {
            case PurchaseType.Diamond:
                if (PlayerLevels.Of(player.Exp) < (int)row["m_PlayerLevelLimit"]!)
                    throw new Refusal(TooYoung);
                if (player.Gem < price)
                    throw new Refusal(NoGems, new() { ["gem"] = player.Gem });
                player.Gem -= price;
                player.AchievePoint += (int)row["m_RewardHonor"]!;
                break;
            case PurchaseType.Pep:
                if (guild.Stars < price)
                    throw new Refusal(NoVitality, new() { ["star"] = guild.Stars });
                guild.Stars -= price;
                break;
            case PurchaseType.Gold:
                // The client syncs its gold before asking and takes it only when this succeeds.
                if (player.Gold < price)
                    throw new Refusal(WrongPrice);
                reply["gold"] = player.Gold -= price;
                break;
        }
        unlocks[slot] = player.Nickname;
        call.Server.Service<ChatService>()
            .GuildRooms.PostGuildEvent(call.Db, guild.Id, GuildRooms.GuildEvent.TaskUnlocked, player.Id, slot + 1);
        reply["gem"] = player.Gem;
        reply["star"] = guild.Stars;
        return reply;
    }

    /// <summary>"change" is the slot's changes so far plus one; its price grows by one step with each.</summary>
    [Api("union.changeTask")]
    private static JsonObject ChangeTask(Call call)
    {
        var player = call.Player;
        var (guild, unlocks, tasks) = GuildTaskDraws.Today(call);
        int slot = SlotOf(call.Args.Int("index"));
        var task = tasks.Slots[slot];
        if (unlocks[slot] == "")
            throw new Refusal(NotUnlocked);
        if (call.Args.Int("change") != task.Changes + 1 || task.Claimed)
            throw new Refusal(NoSuchSlot, new() { ["change"] = task.Changes });
        int price = (int)call.Content.Table("EmpireTask")["m_ChangeTaskDiamondValue"]! * (task.Changes + 1);
        if (player.Gem < price)
            throw new Refusal(NoGems, new() { ["gem"] = player.Gem });
        player.Gem -= price;
        tasks.Slots[slot] = GuildTaskDraws.Draw(call, player, tasks.Day, slot, task.Changes + 1);
        return new() { ["gem"] = player.Gem, ["change"] = task.Changes + 1 };
    }

    /// <summary>The slot that a call's "index" (from 1) names, or a refusal.</summary>
    private static int SlotOf(int index) =>
        index is >= 1 and <= GuildTaskDraws.Slots ? index - 1 : throw new Refusal(NoSuchSlot);

    private static long NextMidnight(long now) => (now / TimeSpan.SecondsPerDay + 1) * TimeSpan.SecondsPerDay;
}
