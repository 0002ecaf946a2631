using System.Text.Json.Nodes;

namespace Vantor.Server;

// Handing the crown on: the Caesar abdicates to an officer seen lately; an officer or citizen impeaches a Caesar who
// has been away long enough. Either way the two swap their ranks.
public static class GuildRoles
{
    private const int Failure = -1;
    private const long AbdicateSeen = 3 * GuildRules.Day;
    private const long ImpeachMembership = 7 * GuildRules.Day;

    /// <summary>How long a Caesar must have been away before a member of this job may impeach him.</summary>
    public static long ImpeachAway(int job) =>
        job switch
        {
            GuildRules.Member => 28 * GuildRules.Day,
            GuildRules.Elder => 14 * GuildRules.Day,
            GuildRules.Praetor => 7 * GuildRules.Day,
            _ => long.MaxValue,
        };

    [Api("union.exchangeRole")]
    private static JsonObject ExchangeRole(Call call)
    {
        var player = call.Player;
        var guild = GuildRanks.OwnGuild(call, player);
        string uid = call.Args.Text("change_uid");
        if (uid == player.Id || !guild.Members.Contains(uid) || MemberCard.Of(call, uid) is not { } target)
            throw new Refusal(Failure);
        bool allowed =
            player.GuildJob == GuildRules.Caesar
                ? target.Job >= GuildRules.Elder && call.Now - target.SeenAt <= AbdicateSeen
                : MayImpeach(call, guild, player, target);
        if (!allowed)
            throw new Refusal(Failure);
        int mine = player.GuildJob;
        player.GuildJob = target.Job;
        SetJob(call, uid, mine);
        var (crowned, crownedName) = mine == GuildRules.Caesar ? (uid, target.Nickname) : (player.Id, player.Nickname);
        if (guild.HandOfTheKing == crowned)
            guild.HandOfTheKing = "";
        Notice(call, guild, GuildRooms.GuildNotice.PromotedCaesar, crowned, crownedName, player);
        return new() { ["ret"] = true, ["grade"] = player.GuildJob };
    }

    private static bool MayImpeach(Call call, Guild guild, Player player, MemberCard caesar)
    {
        int job = player.GuildJob;
        long away = ImpeachAway(job);
        if (
            caesar.Job != GuildRules.Caesar
            || call.Now - GuildMember.Of(call.Db, player.Id).GuildJoinedAt <= ImpeachMembership
        )
            return false;
        if (call.Now - caesar.SeenAt <= away)
            return false;
        // Citizens and elders wait while a higher officer is still about.
        return job >= GuildRules.Praetor
            || !guild
                .Members.Where(member => member != player.Id && member != caesar.Uid)
                .Select(member => MemberCard.Of(call, member))
                .Any(other => other is not null && other.Job > job && call.Now - other.SeenAt < away);
    }

    internal static void SetJob(Call call, string uid, int job)
    {
        if (call.Db.Find<Player>(uid) is { } target)
            target.GuildJob = job;
        else if (call.Db.Find<GuildBot>(uid) is { } bot)
            bot.Job = job;
    }

    /// <summary>
    /// A Caesar who leaves crowns the highest-ranked of those left, the longest-standing first; the last one out
    /// disbands the empire.
    /// </summary>
    internal static void HandOn(Call call, Guild guild)
    {
        var heir = guild
            .Members.Select(uid => MemberCard.Of(call, uid))
            .OfType<MemberCard>()
            .OrderByDescending(member => member.Job)
            .FirstOrDefault();
        if (heir is null)
        {
            GuildWorld.Of(call).Guilds.Remove(guild.Id);
            call.Db.Remove<Guild>(guild.Id);
            call.Db.Remove<GuildVault>(guild.Id);
            call.Db.Remove<GuildMeleeScores>(guild.Id);
            call.Db.Remove<GuildTaskUnlocks>(guild.Id);
            return;
        }
        SetJob(call, heir.Uid, GuildRules.Caesar);
        if (guild.HandOfTheKing == heir.Uid)
            guild.HandOfTheKing = "";
        Notice(call, guild, GuildRooms.GuildNotice.PromotedCaesar, heir.Uid, heir.Nickname);
    }

    [Api("union.getUnionVars")]
    private static JsonObject UnionVars(Call call)
    {
        var guild = GuildRanks.OwnGuild(call, call.Player);
        return new()
        {
            ["kicklimit"] = guild.KickLimit,
            ["aut"] = guild.AutoUnlock,
            ["gem"] = guild.Gem,
        };
    }

    /// <summary>A notice line in the empire's room, sent after the commit; <paramref name="by"/> did it to another.</summary>
    internal static void Notice(
        Call call,
        Guild guild,
        GuildRooms.GuildNotice notice,
        string uid,
        string name,
        Player? by = null
    ) =>
        call
            .Server.Service<ChatService>()
            .GuildRooms.PostGuildNotice(call.Db, guild.Id, notice, uid, name, by?.Id ?? "", by?.Nickname ?? "");
}
