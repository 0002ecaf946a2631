using System.Text.Json.Nodes;

namespace Vantor.Server;

public sealed partial class Player
{
    /// <summary>The UTC day of <see cref="KicksToday"/>.</summary>
    public long KickDay { get; set; }
}

// Kicking by rank: an elder kicks citizens, an archon elders too, the Caesar anyone; the kick limit binds all but him.
public static class GuildKicks
{
    internal static JsonObject Kick(Call call, string uid)
    {
        var player = call.Player;
        if (call.Db.Find<Guild>(player.GuildId) is not { } guild || uid == player.Id || !guild.Members.Contains(uid))
            return GuildMembership.Refused(player);
        var target = call.Db.Find<Player>(uid);
        var bot = target is null ? call.Db.Find<GuildBot>(uid) : null;
        int job = target?.GuildJob ?? bot?.Job ?? 0;
        if (!MayKick(player.GuildJob, job))
            return GuildMembership.Refused(player);
        if (player.GuildJob != GuildRules.Caesar)
        {
            if (player.KickDay != call.Now / GuildRules.Day)
                (player.KickDay, player.KicksToday) = (call.Now / GuildRules.Day, 0);
            if (guild.KickLimit == 0 || guild.KickLimit > 0 && player.KicksToday >= guild.KickLimit)
                return new() { ["ret"] = false, ["error"] = "kick forbidden" };
            player.KicksToday++;
        }
        guild.Members.Remove(uid);
        if (guild.HandOfTheKing == uid)
            guild.HandOfTheKing = "";
        if (target is not null)
        {
            (target.GuildId, target.GuildJob) = ("", 0);
            target.GuildRejoinAt = call.Now + GuildRules.RejoinWait(call.Content);
        }
        else if (bot is not null)
            (bot.GuildId, bot.Job) = ("", 0);
        GuildRoles.Notice(
            call,
            guild,
            ChatService.GuildNotice.Kicked,
            uid,
            target?.Nickname ?? bot?.Nickname ?? "",
            player
        );
        if (target is not null)
            call.Server.Service<ChatService>().TellKicked(call.Db, uid, guild.Id);
        return new() { ["ret"] = true };
    }

    private static bool MayKick(int job, int target) =>
        job switch
        {
            GuildRules.Caesar => target != GuildRules.Caesar,
            GuildRules.Praetor => target < GuildRules.Praetor,
            GuildRules.Elder => target <= GuildRules.Member,
            _ => false,
        };
}
