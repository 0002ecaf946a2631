using System.Text.Json.Nodes;

namespace Vantor.Server;

// Each member draws his own task for a slot from his uid, the day and how often he changed it, so the same day always
// gives the same task; the empire's unlocks start afresh each day.
public static class GuildTaskDraws
{
    public const int Slots = 4;
    public const int NotInGuild = -11;

    /// <summary>What the client shows as "nobody" unlocked it.</summary>
    private const string Nobody = "g_000000000";

    /// <summary>The caller's guild, who unlocked its slots today and his tasks, or a refusal when he is in none.</summary>
    public static (Guild Guild, List<string> Unlocks, MemberTasks Tasks) Today(Call call)
    {
        var guild = GuildRanks.OwnGuild(call, call.Player, NotInGuild);
        return (guild, Unlocks(call, guild).TaskUnlockers, TasksOf(call, call.Player));
    }

    /// <summary>Who unlocked the empire's slots today; a new day starts them afresh.</summary>
    public static GuildTaskUnlocks Unlocks(Call call, Guild guild)
    {
        long day = call.Now / TimeSpan.SecondsPerDay;
        var unlocks = call.Db.GetOrAdd<GuildTaskUnlocks>(guild.Id);
        if (unlocks.TaskDay != day)
        {
            unlocks.TaskDay = day;
            var prices = call.Content.Table("EmpireTask")["m_PurchaseData"]!.AsArray();
            // A slot that no price can buy is open to all from the start of the day.
            unlocks.TaskUnlockers = [.. Enumerable.Range(0, Slots).Select(slot => Free(prices[slot]!) ? Nobody : "")];
        }
        return unlocks;
    }

    /// <summary>
    /// The member's tasks of today, drawn anew only on a new day: the draw is his own, and a claim stays claimed in
    /// another empire, or leaving and joining again would pay the day's tasks twice.
    /// </summary>
    public static MemberTasks TasksOf(Call call, Player player)
    {
        long day = call.Now / TimeSpan.SecondsPerDay;
        var tasks = GuildMember.Of(call.Db, player.Id).GuildTasks;
        if (tasks.Day != day || tasks.Slots.Count != Slots)
        {
            tasks.Day = day;
            tasks.Slots = [.. Enumerable.Range(0, Slots).Select(slot => Draw(call, player, day, slot, 0))];
        }
        return tasks;
    }

    private static bool Free(JsonNode row) =>
        (int)row["m_Diamond"]! <= 0 && (int)row["m_Pep"]! <= 0 && (int)row["m_Gold"]! <= 0;

    public static MemberTask Draw(Call call, Player player, long day, int slot, int changes)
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
}

/// <summary>Who unlocked each of an empire's task slots today, kept under its id.</summary>
[SplitFrom(typeof(Guild))]
public sealed class GuildTaskUnlocks : Document
{
    /// <summary>The day whose task slots <see cref="TaskUnlockers"/> holds.</summary>
    public long TaskDay { get; set; } = -1;

    /// <summary>By slot, who unlocked it today; empty while it is locked.</summary>
    public List<string> TaskUnlockers { get; set; } = [];
}
