/*
 * Founds, joins, leaves and lists empires; union.unionOp picks the handler for the last three from
 * "cmd". Membership is held on both sides, in the guild's Members and in the player's GuildId and
 * GuildJob, while GuildMember keeps the join time, contribution and rejoin wait. Enlist writes
 * both sides for a founder and a joiner alike, and Quit clears them and starts the wait that
 * CreateUnion and Join test. A change to one side must be matched on the other, since other calls
 * find the guild by GuildId but count and list by Members.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server;

/// <summary>
/// Empires: founding, joining, leaving and the member list. A refusal that the client
/// reads as a tip is code 0 with "ret" false, and changes nothing.
/// </summary>
public static class GuildMembership
{
    private const int Failure = -1;
    private const int BannedName = -2;

    [Api("union.createUnion")]
    private static JsonObject CreateUnion(Call call)
    {
        var player = call.Player;
        var world = GuildWorld.Of(call);
        // The limit here is wider than MaxName because blanks are trimmed first: 16 letters with a
        // space on either side still pass the length check below.
        string name = call.Args.Text("name", maxLength: 64).Trim();
        string slogan = call.Args.OptionalText("slogan", maxLength: 400) ?? "";
        int badge = call.Args.Int("flag");
        int requirement = call.Args.Int("restriction");
        // Being in an empire or still waiting gets the tip reply, while the faults in the input
        // below are thrown as refusals with a code.
        if (player.GuildId != "" || Waiting(call, player))
            return Refused(call, player);
        // Names must differ by more than case, so "Rome" blocks "ROME". Badges run from 0 to 49,
        // and the requirement must be one of the listed values, because Admits reads any number it
        // has no name for as a point threshold.
        if (
            name.Length is 0 or > GuildRules.MaxName
            || slogan.Length > GuildRules.MaxSlogan
            || badge is < 0 or >= GuildRules.Badges
            || !GuildRules.Requirements.Contains(requirement)
            || world.All(call).Any(guild => string.Equals(guild.Name, name, StringComparison.OrdinalIgnoreCase))
        )
            throw new Refusal(Failure);
        // A name that the filter changes is refused, and the cleaned form goes back in "data". The
        // slogan is treated more mildly: it is stored cleaned, without a refusal.
        string clean = BannedWords.Clean(call.Content, name);
        if (clean != name)
            throw new Refusal(
                BannedName,
                new()
                {
                    ["result"] = new JsonObject { ["code"] = 0, ["data"] = clean },
                }
            );
        var guild = call.Db.Add(
            new Guild
            {
                Name = name,
                Badge = badge,
                Slogan = BannedWords.Clean(call.Content, slogan),
                Requirement = requirement,
                CreatedAt = call.Now,
            }
        );
        // The world's list has to learn the new id as well as the database; GuildRoles.HandOn
        // takes it out of both when the last member leaves.
        world.Guilds.Add(guild.Id);
        Enlist(call, player, guild, GuildRules.Caesar);
        return Membership(call, player, guild);
    }

    /// <summary>The role's "union" table, for the player himself and for one who is visited.</summary>
    [OnRole]
    private static void AddUnion(Call call, Player player, JsonObject role)
    {
        // A GuildId whose guild is not found falls through to the wait below instead of failing.
        if (player.GuildId != "" && call.Db.Find<Guild>(player.GuildId) is { } guild)
            role["union"] = Membership(call, player, guild);
        // The rejoin wait is the player's own, and outlives his session.
        else if (player.Id == call.Player.Id && Waiting(call, player))
            role["jt"] = GuildMember.Of(call.Db, player.Id).GuildRejoinAt;
    }

    /// <summary>
    /// An unknown "cmd" is answered with the tip reply and not thrown.
    /// </summary>
    [Api("union.unionOp")]
    private static JsonObject UnionOp(Call call) =>
        call.Args.Text("cmd") switch
        {
            "add" => Join(call, call.Args.Text("union_id")),
            "quit" => Quit(call),
            "getMembers" => Members(call, call.Args.Text("union_id")),
            "kick" => GuildKicks.Kick(call, call.Args.Text("kick_uid")),
            _ => Refused(call, call.Player),
        };

    private static JsonObject Join(Call call, string guildId)
    {
        var player = call.Player;
        GuildWorld.Of(call);
        var guild = call.Db.Find<Guild>(guildId);
        if (player.GuildId != "" || Waiting(call, player))
            return Refused(call, player);
        // The null test must stay first, since the later ones read the guild. A guild exactly at
        // its limit counts as full.
        if (
            guild is null
            || !player.CastleRepaired
            || guild.Members.Count >= GuildRules.MemberLimit(call.Content, guild.Level)
            || !Admits(call, guild, player)
        )
            return Refused(call, player);
        Enlist(call, player, guild, GuildRules.Member);
        GuildRoles.Notice(call, guild, GuildRooms.GuildNotice.Joined, player.Id, player.Nickname);
        return Membership(call, player, guild);
    }

    /// <summary>
    /// The named negative codes must be matched before the last arm, which takes the number as
    /// points: -3 read that way would let nearly everyone in. The threshold has to be exceeded, so
    /// at 800 a player with 800 is turned away and one with 801 gets in.
    /// </summary>
    private static bool Admits(Call call, Guild guild, Player player) =>
        guild.Requirement switch
        {
            GuildRules.Anyone => true,
            GuildRules.ByInvitation => Invited(call, player, guild),
            GuildRules.Closed => false,
            var points => player.AchievePoint > points,
        };

    /// <summary>
    /// A player without a mailbox yields null, which the comparison with true turns into "not
    /// invited". The mail is read but not used up here.
    /// </summary>
    internal static bool Invited(Call call, Player player, Guild guild) =>
        call.Db.Find<Mailbox>(player.Id)
            ?.Mails.Any(mail => mail.Type == Mail.Invitation && (string?)mail.Details["union_id"] == guild.Id) == true;

    private static JsonObject Quit(Call call)
    {
        var player = call.Player;
        var guild = call.Db.Find<Guild>(player.GuildId);
        if (guild is null)
            return Refused(call, player);
        // The leaver goes out of Members before HandOn looks for an heir there; otherwise he could
        // be crowned again himself, and an empire with nobody else in it would not be disbanded.
        guild.Members.Remove(player.Id);
        GuildRoles.Notice(call, guild, GuildRooms.GuildNotice.Left, player.Id, player.Nickname);
        // GuildJob is still needed here, so it is cleared further down, after the crown has passed
        // on.
        if (player.GuildJob == GuildRules.Caesar)
            GuildRoles.HandOn(call, guild);
        if (guild.HandOfTheKing == player.Id)
            guild.HandOfTheKing = "";
        (player.GuildId, player.GuildJob) = ("", 0);
        // The wait sits in the member record, not in the guild, so it still holds when this
        // departure disbanded the empire.
        var member = GuildMember.Of(call.Db, player.Id);
        member.GuildRejoinAt = call.Now + GuildRules.RejoinWait(call.Content);
        return new() { ["ret"] = true, ["jt"] = member.GuildRejoinAt };
    }

    private static JsonObject Members(Call call, string guildId)
    {
        GuildWorld.Of(call);
        if (call.Db.Find<Guild>(guildId) is not { } guild)
            return Refused(call, call.Player);
        // Ids for which MemberCard.Of gives null are dropped, so the list and "repute" can cover
        // fewer members than guild.Members holds.
        var members = guild.Members.Select(uid => MemberCard.Of(call, uid)).OfType<MemberCard>().ToList();
        var reply = new JsonObject
        {
            ["ret"] = true,
            ["members"] = new JsonArray([.. members.Select(member => member.Row(call.Now))]),
            ["repute"] = members.Sum(member => member.AchievePoint),
            ["max_num"] = GuildRules.MemberLimit(call.Content, guild.Level),
            ["slogan"] = guild.Slogan,
            ["restriction"] = guild.Requirement,
            ["level"] = guild.Level,
            ["star"] = guild.Stars,
            ["power_id"] = guild.Force,
            ["power_score"] = guild.Medals,
            ["hotk"] = guild.HandOfTheKing,
        };
        // The bots donate while the member is away: his own page shows the empire's total as it is now.
        // So does the shop's stock, which the bot officers restock.
        if (call.Player.GuildId == guild.Id)
        {
            reply["contributes"] = guild.Contribution;
            reply["shop"] = Stock(call, guild);
        }
        return reply;
    }

    /// <summary>
    /// Gives pairs of article id and count, such as [7, 3] for three left of article 7, and an
    /// empty array when the guild has no vault yet.
    /// </summary>
    private static JsonArray Stock(Call call, Guild guild) =>
        [.. (call.Db.Find<GuildVault>(guild.Id)?.Stock ?? []).Select(pair => new JsonArray(pair.Key, pair.Value))];

    /// <summary>
    /// The wait is over at the very second it names: with GuildRejoinAt 1000 a player is held at
    /// 999 and free at 1000.
    /// </summary>
    private static bool Waiting(Call call, Player player) =>
        GuildMember.Of(call.Db, player.Id).GuildRejoinAt > call.Now;

    /// <summary>A refusal that the client shows as a tip; "jt" lets it name the rejoin wait.</summary>
    internal static JsonObject Refused(Call call, Player player) =>
        new() { ["ret"] = false, ["jt"] = GuildMember.Of(call.Db, player.Id).GuildRejoinAt };

    /// <summary>
    /// Checks nothing itself: callers must first have made sure that the player is in no empire, is
    /// not waiting and may enter.
    /// </summary>
    private static void Enlist(Call call, Player player, Guild guild, int job)
    {
        // Newcomers go to the end. HandOn sorts by job with a stable sort, so the order of this
        // list decides between heirs of equal rank.
        guild.Members.Add(player.Id);
        // GuildDonatedAt is left as it was, so the pause between donations carries over into a new
        // empire.
        var member = GuildMember.Of(call.Db, player.Id);
        (player.GuildId, player.GuildJob, member.GuildJoinedAt) = (guild.Id, job, call.Now);
        // What he gave and got counts within one empire: a new one starts him afresh.
        (member.GuildContribution, member.TroopsGiven, member.TroopsReceived) = (0, 0, 0);
    }

    /// <summary>The player's membership, with the empire's keys at the top, as the client reads it whole.</summary>
    public static JsonObject Membership(Call call, Player player, Guild guild)
    {
        var member = GuildMember.Of(call.Db, player.Id);
        // "contribute" is the member's own balance and "contributes" the empire's. "skill" has a
        // [type, level] row for every technology from 1 up, whatever its level.
        return new()
        {
            ["ret"] = true,
            ["union_id"] = guild.Id,
            ["name"] = guild.Name,
            ["role_grade"] = player.GuildJob,
            ["flag"] = guild.Badge,
            ["restriction"] = guild.Requirement,
            ["level"] = guild.Level,
            ["skill"] = new JsonArray([
                .. Enumerable.Range(1, Guild.Technologies).Select(type => new JsonArray(type, guild.TechLevel(type))),
            ]),
            ["add_ts"] = member.GuildJoinedAt,
            ["contribute"] = member.GuildContribution,
            ["contributes"] = guild.Contribution,
            ["kicklimit"] = guild.KickLimit,
            ["shop"] = Stock(call, guild),
            ["last_contribute_ts"] = member.GuildDonatedAt,
        };
    }
}
