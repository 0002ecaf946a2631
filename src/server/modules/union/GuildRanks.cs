/*
 * Lets officers change an empire's settings, move members between ranks and name the Hand of the
 * King. The three calls start from OwnGuild, which refuses a player without a guild, and finish
 * their checks before the first write. Members may be players or bots, so ranks are read through
 * JobOf and written through GuildRoles.SetJob, which both try the player first and then the bot.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server;

// The settings, promotions and the Hand of the King. Each is refused with -1 and changes nothing beyond the rank.
public static class GuildRanks
{
    private const int Failure = -1;
    private const int MaxPraetors = 2;
    private const int MaxElders = 7;

    [Api("union.updateUnionData")]
    private static JsonObject UpdateUnionData(Call call)
    {
        var player = call.Player;
        var guild = OwnGuild(call, player);
        // Jobs are numbered by rank, so this lets Praetors and the Caesar through.
        if (player.GuildJob < GuildRules.Praetor)
            throw new Refusal(Failure);
        string slogan = call.Args.Text("slogan", maxLength: GuildRules.MaxSlogan);
        int badge = call.Args.Int("flag", min: 0, max: GuildRules.Badges - 1);
        int? requirement = call.Args.OptionalInt("restriction");
        int? auto = call.Args.OptionalInt("aut", min: 1, max: 4);
        int? kickLimit = call.Args.OptionalInt("kicklimit", min: -1, max: 2);
        if (requirement is { } value && !GuildRules.Requirements.Contains(value))
            throw new Refusal(Failure);
        // Sending a kick limit at all is the Caesar's right, even if it equals the stored one; a
        // Praetor has to leave it out.
        if (kickLimit is not null && player.GuildJob != GuildRules.Caesar)
            throw new Refusal(Failure);
        (guild.Slogan, guild.Badge) = (BannedWords.Clean(call.Content, slogan), badge);
        // Optional settings that were not sent keep their stored value, whereas slogan and badge
        // are overwritten on every call.
        guild.Requirement = requirement ?? guild.Requirement;
        guild.AutoUnlock = auto ?? guild.AutoUnlock;
        guild.KickLimit = kickLimit ?? guild.KickLimit;
        return new()
        {
            ["slogan"] = guild.Slogan,
            ["flag"] = guild.Badge,
            ["restriction"] = guild.Requirement,
            ["aut"] = guild.AutoUnlock,
            ["kicklimit"] = guild.KickLimit,
        };
    }

    [Api("union.updateMemberResponsibility")]
    private static JsonObject UpdateMemberResponsibility(Call call)
    {
        var player = call.Player;
        var guild = OwnGuild(call, player);
        string uid = call.Args.Text("member_uid");
        // The range ends at Praetor, so the crown cannot be given away here; that goes through
        // GuildRoles.ExchangeRole.
        int job = call.Args.Int("rsp_val", min: GuildRules.Member, max: GuildRules.Praetor);
        if (!guild.Members.Contains(uid) || uid == player.Id)
            throw new Refusal(Failure);
        var target = call.Db.Find<Player>(uid);
        var bot = target is null ? call.Db.Find<GuildBot>(uid) : null;
        // An id that is neither player nor bot gets 0, which matches no allowed move below. That
        // is why bot cannot be null where the notice reads its nickname.
        int now = target?.GuildJob ?? bot?.Job ?? 0;
        // Counts the present holders of the wanted rank, before the move: with six Elders a
        // seventh is accepted, with seven the next is refused.
        int count = guild.Members.Count(member => JobOf(call, member) == job);
        // Promotion goes one step at a time, so a Member must be Elder before he can be Praetor,
        // while a demotion drops straight to Member. A Praetor may move others between Member and
        // Elder, but making or demoting a Praetor takes the Caesar.
        bool allowed = (player.GuildJob, now, job) switch
        {
            (GuildRules.Caesar or GuildRules.Praetor, GuildRules.Member, GuildRules.Elder) => count < MaxElders,
            (GuildRules.Caesar, GuildRules.Elder, GuildRules.Praetor) => count < MaxPraetors,
            (GuildRules.Caesar or GuildRules.Praetor, GuildRules.Elder, GuildRules.Member) => true,
            (GuildRules.Caesar, GuildRules.Praetor, GuildRules.Member) => true,
            _ => false,
        };
        if (!allowed)
            throw new Refusal(Failure);
        GuildRoles.SetJob(call, uid, job);
        // A promotion casts the job number to the notice, so the GuildNotice values 2 and 3 must
        // stay in step with Elder and Praetor.
        var notice = job < now ? GuildRooms.GuildNotice.Demoted : (GuildRooms.GuildNotice)job;
        GuildRoles.Notice(call, guild, notice, uid, target?.Nickname ?? bot!.Nickname, player);
        return new() { ["ret"] = true };
    }

    /// <summary>Names or, when he is the Hand already, dismisses the Hand of the King; answers who holds it now.</summary>
    [Api("union.appointKingHand")]
    private static JsonObject AppointKingHand(Call call)
    {
        var player = call.Player;
        var guild = OwnGuild(call, player);
        string uid = call.Args.Text("uid");
        if (
            player.GuildJob != GuildRules.Caesar
            || !guild.Members.Contains(uid)
            || JobOf(call, uid) == GuildRules.Caesar
        )
            throw new Refusal(Failure);
        // There is one Hand at a time: naming another member replaces the present one without a
        // separate dismissal.
        guild.HandOfTheKing = guild.HandOfTheKing == uid ? "" : uid;
        return new() { ["hotk"] = guild.HandOfTheKing };
    }

    /// <summary>The player's guild; without one the call is refused, by default with <see cref="Failure"/>.</summary>
    internal static Guild OwnGuild(Call call, Player player, int refusal = Failure) =>
        call.Db.Find<Guild>(player.GuildId) ?? throw new Refusal(refusal);

    internal static int JobOf(Call call, string uid) =>
        call.Db.Find<Player>(uid)?.GuildJob ?? call.Db.Find<GuildBot>(uid)?.Job ?? 0;
}
