/*
 * Removes a player or bot from the caller's guild. Kick tests membership, then rank, then the
 * daily limit, and only after that changes the guild, so a refused kick leaves the member list
 * alone. Membership is held on both sides, in the guild's list and on the member's own document,
 * and both must be cleared together.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server;

// Kicking by rank: an elder kicks citizens, an archon elders too, the Caesar anyone; the kick limit binds all but him.
public static class GuildKicks
{
    internal static JsonObject Kick(Call call, string uid)
    {
        var player = call.Player;
        if (call.Db.Find<Guild>(player.GuildId) is not { } guild || uid == player.Id || !guild.Members.Contains(uid))
            return GuildMembership.Refused(call, player);
        var target = call.Db.Find<Player>(uid);
        var bot = target is null ? call.Db.Find<GuildBot>(uid) : null;
        int job = target?.GuildJob ?? bot?.Job ?? 0;
        if (!MayKick(player.GuildJob, job))
            return GuildMembership.Refused(call, player);
        if (player.GuildJob != GuildRules.Caesar)
        {
            var kicker = GuildMember.Of(call.Db, player.Id);
            // The count is reset lazily, at the first kick that gets this far on a new day.
            if (kicker.KickDay != call.Now / GuildRules.Day)
                (kicker.KickDay, kicker.KicksToday) = (call.Now / GuildRules.Day, 0);
            // A limit of 0 forbids kicking, a negative one sets no bound, and a positive one caps
            // the day: with 1, the first kick raises the count to 1 and the second is refused.
            if (guild.KickLimit == 0 || guild.KickLimit > 0 && kicker.KicksToday >= guild.KickLimit)
                return new() { ["ret"] = false, ["error"] = "kick forbidden" };
            kicker.KicksToday++;
        }
        guild.Members.Remove(uid);
        // With the Hand cleared, the right to give packages falls back to the Caesar.
        if (guild.HandOfTheKing == uid)
            guild.HandOfTheKing = "";
        if (target is not null)
        {
            (target.GuildId, target.GuildJob) = ("", 0);
            GuildMember.Of(call.Db, target.Id).GuildRejoinAt = call.Now + GuildRules.RejoinWait(call.Content);
        }
        else if (bot is not null)
            (bot.GuildId, bot.Job) = ("", 0);
        GuildRoles.Notice(
            call,
            guild,
            GuildRooms.GuildNotice.Kicked,
            uid,
            target?.Nickname ?? bot?.Nickname ?? "",
            player
        );
        if (target is not null)
            call.Server.Service<ChatService>().GuildRooms.TellKicked(call.Db, uid, guild.Id);
        return new() { ["ret"] = true };
    }

    /// <summary>
    /// Ranks compare as numbers, a higher one outranking a lower, so equals cannot kick each other.
    /// </summary>
    private static bool MayKick(int job, int target) =>
        job switch
        {
            GuildRules.Caesar => target != GuildRules.Caesar,
            GuildRules.Praetor => target < GuildRules.Praetor,
            GuildRules.Elder => target <= GuildRules.Member,
            _ => false,
        };
}
