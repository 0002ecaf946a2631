/*
 * Builds the reply to "union.warState", the caller's picture of his guild's war, and the attack
 * count for a badge. WarState starts from EmpireWarView, which runs the catch-up first and only
 * then reads the phase, the caller's guild and its match of the day. The phase then decides the
 * reply: a bare code while waiting or matching, names and stars while scoring, the result once
 * closed, and both castle lists in the preparation and the fight.
 */
namespace Vantor.Server;

// The empire war's state: the phase, and in the preparation and the fight both sides with their castles.
public static class EmpireWarState
{
    private const int NoGuild = -10;
    private const int TooFewMembers = -11;
    private const int NoOpponent = -12;

    /// <summary>The caller's view of the war after the catch-up; <see cref="Match"/> is none outside a war of his guild.</summary>
    internal sealed record EmpireView(
        EmpireRules Rules,
        EmpireWorld World,
        Guild? Guild,
        EmpireMatch? Match,
        int Phase,
        long Deadline
    )
    {
        /// <summary>
        /// These three throw when Match is null, so test Match first. The two sides are numbered 0
        /// and 1, which is why 1 - Side is the opponent.
        /// </summary>
        public int Side => Match!.SideOfGuild(Guild!.Id);
        public EmpireSide Own => Match!.Sides[Side];
        public EmpireSide Other => Match!.Sides[1 - Side];
    }

    /// <summary>The caller's attacks left in the fight of his guild's war, for the chooser's badge; none outside one.</summary>
    public static int? AttacksLeft(Call call)
    {
        var rules = EmpireRules.Of(call.Content);
        // No catch-up runs here, so the count comes from the world as last stored. The uid is
        // tested before Player is read, and a member without a castle in the match gets null, not
        // 0.
        if (
            call.Uid is null
            || rules.Phase(call.Now).Code != EmpireRules.Fight
            || call.Db.Find<EmpireWorld>(EmpireWorld.Key) is not { } world
            || world.MatchOf(call, call.Player.GuildId, EmpireRules.DayOf(call.Now)) is not { } match
            || match.CastleOf(call.Player.Id) is null
        )
            return null;
        return match.AttacksLeft(call.Player.Id, rules.Attacks);
    }

    internal static EmpireView EmpireWarView(Call call)
    {
        var rules = EmpireRules.Of(call.Content);
        // Must stay ahead of the reads below, so that they see the world as the catch-up leaves
        // it.
        var world = EmpireWar.CatchUp(call, rules);
        var (phase, deadline) = rules.Phase(call.Now);
        // The guild's own member list has to confirm the player's GuildId; when it doesn't, guild
        // and match are both null.
        var guild =
            call.Db.Find<Guild>(call.Player.GuildId) is { } own && own.Members.Contains(call.Player.Id) ? own : null;
        var match = guild is null ? null : world.MatchOf(call, guild.Id, EmpireRules.DayOf(call.Now));
        return new(rules, world, guild, match, phase, deadline);
    }

    [Api("union.warState")]
    private static JsonObject WarState(Call call)
    {
        var view = EmpireWarView(call);
        if (view.Guild is null)
            return new() { ["code"] = NoGuild };
        if (view.Phase is EmpireRules.Waiting)
            return new() { ["code"] = view.Phase, ["t"] = view.Deadline };
        if (view.Phase is EmpireRules.Matching)
            return new() { ["code"] = view.Phase };
        // Reached only after the waiting and matching phases have returned, so a missing match is
        // final for the day. With LeastMembers at 10, a guild of 9 gets TooFewMembers and a guild
        // of 10 gets NoOpponent.
        if (view.Match is not { } match)
            return new() { ["code"] = view.Guild.Members.Count < view.Rules.LeastMembers ? TooFewMembers : NoOpponent };

        var me = call.Player;
        var mine = match.CastleOf(me.Id);
        // Only the preparation still hands out a castle. In later phases a member without one
        // keeps none, and his reply has no "my_id".
        if (mine is null && view.Phase == EmpireRules.Preparation)
            mine = new CastleMaker(call, view.Rules).Late(match, me);
        var reply = new JsonObject
        {
            ["code"] = view.Phase,
            ["t"] = view.Deadline,
            ["our_unid"] = EmpireMatch.Unid(view.Side),
            ["op_unid"] = EmpireMatch.Unid(1 - view.Side),
            ["op_name"] = view.Other.Name,
            ["op_flag"] = view.Other.Badge,
            ["op_server"] = Logins.ServerId,
            ["our_star"] = view.Own.Stars,
            ["op_star"] = view.Other.Stars,
        };
        // Scoring and the result name the caller's castle too, so that a map opened then knows he fought.
        if (mine is not null)
            reply["my_id"] = mine.Id;
        if (view.Phase is EmpireRules.Scoring)
        {
            // Scoring sends no deadline and no castle lists.
            reply.Remove("t");
            return reply;
        }
        if (view.Phase == EmpireRules.Closed)
        {
            reply["match_id"] = match.Id;
            reply["winner"] = Winner(match, view.Side);
            reply["our_score"] = view.Own.Score;
            reply["op_score"] = view.Other.Score;
            // To the hundredth, as the past wars and the battle list give it.
            reply["our_destroy"] = Math.Round(match.Destruction(view.Side), 2);
            reply["op_destroy"] = Math.Round(match.Destruction(1 - view.Side), 2);
            return reply;
        }
        // The remaining phases fall through to the castle lists; the attack count is added in the
        // fight alone.
        if (view.Phase == EmpireRules.Fight)
            reply["uw_remain"] = match.AttacksLeft(me.Id, view.Rules.Attacks);
        reply["our_players"] = Castles(call, view.Own);
        reply["op_players"] = Castles(call, view.Other);
        return reply;
    }

    /// <summary>"our" when the side won, "op" when it lost, "draw" otherwise.</summary>
    internal static string Winner(EmpireMatch match, int side) =>
        match.Winner < 0 ? "draw"
        : match.Winner == side ? "our"
        : "op";

    private static JsonArray Castles(Call call, EmpireSide side) =>
        Reply.List(
            side.Castles.Select(castle =>
            {
                var entry = new JsonObject
                {
                    ["id"] = castle.Id,
                    ["name"] = castle.Name,
                    ["head"] = castle.Head,
                    ["town"] = castle.Town,
                    ["castle_r"] = RoomLeft(call, castle),
                    ["lost_star"] = castle.LostStars,
                };
                // Sent only while a raid is running, so an end time that has passed leaves the key
                // out.
                if (castle.RaidEnd > call.Now)
                    entry["beattack"] = castle.RaidEnd;
                return entry;
            })
        );

    /// <summary>
    /// Each troop counts with its housing size. Room 50 with 60 used gives 0, not -10.
    /// </summary>
    internal static int RoomLeft(Call call, EmpireCastle castle) =>
        Math.Max(0, castle.Room - castle.Used(id => EmpireTroops.Housing(call.Content, id)));
}
