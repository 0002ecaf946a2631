using System.Text.Json.Nodes;

namespace Vantor.Server;

// The empire's four daily tasks. The empire unlocks slots for everyone; each member draws his own task for a slot
// from his uid, the day and how often he changed it, so the same day always gives the same task. Progress is taken as
// sent up to what the server has seen or could have happened since the draw; every reward is counted here.
public static partial class GuildTaskBoard
{
    private const int WrongJob = -31;
    private const int TaskSlots = 4;
    private const int NotInGuild = -11;
    private const int NotUnlocked = -23;
    private const int NoSuchSlot = -24;
    private const int OtherTask = -41;
    private const int AlreadyClaimed = -42;
    private const int SlotBought = -21;
    private const int EarlierSlotLocked = -22;
    private const int WrongPrice = -23;
    private const int TooYoung = -25;
    private const int NoGems = -1;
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
            throw new Refusal(NotInGuild, new() { ["time"] = refresh });
        var tasks = TasksOf(call, player, guild);
        var list = new JsonArray();
        for (int slot = 0; slot < TaskSlots; slot++)
        {
            var task = tasks.Slots[slot];
            SlotState state =
                guild.TaskUnlockers[slot] == "" ? SlotState.Lock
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
                    ["nickname"] = guild.TaskUnlockers[slot],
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
        var guild = GuildRanks.OwnGuild(call, player, NotInGuild);
        var tasks = TasksOf(call, player, guild);
        var table = call.Content.Table("EmpireTask");
        var reply = new JsonObject();
        foreach (var sent in call.Args.Tables("tasks"))
        {
            int slot = sent.Int("index") - 1;
            if (slot is < 0 or >= TaskSlots)
                throw new Refusal(NoSuchSlot);
            var task = tasks.Slots[slot];
            bool claim = sent.Bool("claimed");
            // Progress sent for yesterday's task or a locked slot is late news, not a fault: only a claim is refused.
            if (sent.Int("id") != task.Id || guild.TaskUnlockers[slot] == "")
            {
                if (claim)
                    throw new Refusal(sent.Int("id") != task.Id ? OtherTask : NotUnlocked);
                continue;
            }
            var most = Math.Min(int.MaxValue, MostProgress(call, player, task));
            task.Value = Math.Max(task.Value, (int)Math.Min(sent.Int("value", min: 0), most));
            if (!claim)
                continue;
            if (task.Claimed)
                throw new Refusal(AlreadyClaimed);
            if (task.Value < Target(call, table, task))
                throw new Refusal(OtherTask);
            task.Claimed = true;
            var difficulty = DifficultyRow(table, task.Id);
            int level = Math.Clamp(task.Id >> 16 & 15, 1, 3);
            int pep = (int)table["m_RewardPep"]![level - 1]!;
            GuildMember.Of(call.Db, player.Id).GuildVitality += pep;
            guild.Stars += pep;
            player.EventScore += RewardScore(table, difficulty, task.Honour);
            player.Gem += (int)difficulty["m_RewardDiamond"]!;
            var (gold, food) = ResourceReward(call, table, task);
            Earnings.Credit(call, gold, food);
            reply["star"] = GuildMember.Of(call.Db, player.Id).GuildVitality;
            reply["empire_star"] = guild.Stars;
            reply["gem"] = player.Gem;
        }
        return reply;
    }

    [Api("union.buyTask")]
    private static JsonObject BuyTask(Call call)
    {
        var player = call.Player;
        var guild = GuildRanks.OwnGuild(call, player, NotInGuild);
        TasksOf(call, player, guild);
        int slot = call.Args.Int("index") - 1;
        if (slot is < 0 or >= TaskSlots)
            throw new Refusal(NoSuchSlot);
        var row = call.Content.Table("EmpireTask")["m_PurchaseData"]![slot]!;
        if (guild.TaskUnlockers[slot] != "")
            throw new Refusal(SlotBought);
        if (slot > 0 && guild.TaskUnlockers[slot - 1] == "")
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
        guild.TaskUnlockers[slot] = player.Nickname;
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
        var guild = GuildRanks.OwnGuild(call, player, NotInGuild);
        var tasks = TasksOf(call, player, guild);
        int slot = call.Args.Int("index") - 1;
        if (slot is < 0 or >= TaskSlots)
            throw new Refusal(NoSuchSlot);
        var task = tasks.Slots[slot];
        if (guild.TaskUnlockers[slot] == "")
            throw new Refusal(NotUnlocked);
        if (call.Args.Int("change") != task.Changes + 1 || task.Claimed)
            throw new Refusal(NoSuchSlot, new() { ["change"] = task.Changes });
        int price = (int)call.Content.Table("EmpireTask")["m_ChangeTaskDiamondValue"]! * (task.Changes + 1);
        if (player.Gem < price)
            throw new Refusal(NoGems, new() { ["gem"] = player.Gem });
        player.Gem -= price;
        tasks.Slots[slot] = Draw(call, player, tasks.Day, slot, task.Changes + 1);
        return new() { ["gem"] = player.Gem, ["change"] = task.Changes + 1 };
    }

    private static long NextMidnight(long now) => (now / TimeSpan.SecondsPerDay + 1) * TimeSpan.SecondsPerDay;

    /// <summary>
    /// The member's tasks of today, drawn anew only on a new day: the draw is his own, and a claim stays claimed in
    /// another empire, or leaving and joining again would pay the day's tasks twice.
    /// </summary>
    private static MemberTasks TasksOf(Call call, Player player, Guild guild)
    {
        long day = call.Now / TimeSpan.SecondsPerDay;
        if (guild.TaskDay != day)
        {
            guild.TaskDay = day;
            var prices = call.Content.Table("EmpireTask")["m_PurchaseData"]!.AsArray();
            // A slot that no price can buy is open to all from the start of the day.
            guild.TaskUnlockers = [.. Enumerable.Range(0, TaskSlots).Select(slot => Free(prices[slot]!) ? Nobody : "")];
        }
        var tasks = GuildMember.Of(call.Db, player.Id).GuildTasks;
        if (tasks.Day != day || tasks.Slots.Count != TaskSlots)
        {
            tasks.Day = day;
            tasks.Slots = [.. Enumerable.Range(0, TaskSlots).Select(slot => Draw(call, player, day, slot, 0))];
        }
        return tasks;
    }

    /// <summary>What the client shows as "nobody" unlocked it.</summary>
    private const string Nobody = "g_000000000";

    private static bool Free(JsonNode row) =>
        (int)row["m_Diamond"]! <= 0 && (int)row["m_Pep"]! <= 0 && (int)row["m_Gold"]! <= 0;

    private static MemberTask Draw(Call call, Player player, long day, int slot, int changes)
    {
        var rows = call.Content.Table("EmpireTask")["m_TaskData"]!.AsArray();
        var random = new Random(Collectors.SeedOf($"{player.Id}/{day}/{slot}/{changes}"));
        var row = rows[random.Next(rows.Count)]!;
        int difficulty = 1 + random.Next(3);
        return new MemberTask
        {
            Id = (int)row["m_Id"]! | difficulty << 16,
            TownLevel = Math.Clamp(player.TownLevel, 1, 10),
            Honour = player.AchievePoint,
            Changes = changes,
            DrawnAt = call.Now,
            Base = Deeds.Of(call.Db, player.Id).Tally.AtDraw(player, call.Db.Find<Raiding>(player.Id)?.Match),
        };
    }

    /// <summary>
    /// The most gold and food that a claim gives, which the village adds itself: the town centre's price at the draw's
    /// level, by the level's factor, the difficulty's and the task's, with a unit over for the client's rounding.
    /// </summary>
    private static (long Gold, long Food) ResourceReward(Call call, JsonNode table, MemberTask task)
    {
        var centre = call.Content.Member("Buildings_Multi", "id", Kinds.TownCenter)!["upgradeData"]!.AsArray();
        var price = (int?)centre.ElementAtOrDefault(task.TownLevel)?["buildCost"] ?? 0;
        var difficulty = Math.Clamp(task.Id >> 16 & 15, 1, 3);
        var scale =
            (double)table["m_RewardFactor"]![task.TownLevel - 1]! * (double)table["m_SingleFactor"]![difficulty - 1]!;
        var row = table["m_TaskData"]!.AsArray().First(row => (int)row!["m_Id"]! == (task.Id & ~(15 << 16)))!;
        long Of(string factor) =>
            Math.Max((int)table["m_RewardMinValue"]!, (long)Math.Ceiling(price * scale * (double)row[factor]!) + 1);
        return (Of("m_RewardGoldFactor"), Of("m_RewardFoodFactor"));
    }

    private static JsonNode DifficultyRow(JsonNode table, int id)
    {
        int key = id & ~(15 << 16);
        int difficulty = id >> 16 & 15;
        var row = table["m_TaskData"]!.AsArray().First(row => (int)row!["m_Id"]! == key)!;
        return row["m_DifficultyData"]!.AsArray().First(row => (int)row!["m_Difficulty"]! == difficulty)!;
    }

    /// <summary>The crystals of a claim: a newcomer's honour earns a share of them, growing by steps.</summary>
    private static int RewardScore(JsonNode table, JsonNode difficulty, int honour)
    {
        int score = (int)difficulty["m_RewardScore"]!;
        var ints = table["m_IntFactor"]!;
        var floats = table["m_SingleFactor"]!;
        if (honour >= (int)ints[7]!)
            return score;
        int steps = Math.Max(honour - (int)ints[6]!, 0) / (int)ints[5]!;
        return (int)MathF.Floor(((float)floats[7]! + (float)floats[8]! * steps) * score);
    }
}

public sealed partial class Guild
{
    /// <summary>The day whose task slots <see cref="TaskUnlockers"/> holds.</summary>
    public long TaskDay { get; set; } = -1;

    /// <summary>By slot, who unlocked it today; empty while it is locked.</summary>
    public List<string> TaskUnlockers { get; set; } = [];
}

public sealed class MemberTasks
{
    public long Day { get; set; } = -1;
    public List<MemberTask> Slots { get; set; } = [];
}

public sealed class MemberTask
{
    public int Id { get; set; }
    public int TownLevel { get; set; }
    public int Honour { get; set; }
    public int Changes { get; set; }
    public int Value { get; set; }
    public bool Claimed { get; set; }
    public long DrawnAt { get; set; }

    /// <summary>What the server had counted at the draw; progress is bounded by what it has counted since.</summary>
    public TaskTally? Base { get; set; }
}
