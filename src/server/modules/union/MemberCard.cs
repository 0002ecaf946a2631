/*
 * Shows players and bots in one list through a common card. Of looks the uid up as a player first
 * and as a bot only if there is none, and gives null when neither exists. A player's figures are
 * joined from Player and GuildMember, while a bot holds them all itself. Row then writes the card
 * as JSON without needing to know which kind it came from.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server;

/// <summary>A member as a list shows him, whether a player or a bot.</summary>
internal sealed record MemberCard(
    string Uid,
    string Nickname,
    int Exp,
    int AchievePoint,
    int Job,
    int Given,
    int Received,
    int Head,
    int Contribution,
    int Vitality,
    int League,
    long SeenAt
)
{
    // Read without being kept for saving: a guild list reads every member of twenty guilds.
    public static MemberCard? Of(Call call, string uid) =>
        call.Db.Peek<Player>(uid) is { } p && GuildMember.Of(call.Db, uid) is var g
            ? new(
                p.Id,
                p.Nickname,
                p.Exp,
                p.AchievePoint,
                p.GuildJob,
                g.TroopsGiven,
                g.TroopsReceived,
                p.Head,
                g.GuildContribution,
                g.GuildVitality,
                Leagues.TierOf(call, p),
                Math.Max(p.SeenAt, p.ActiveAt)
            )
        : call.Db.Peek<GuildBot>(uid) is { } b
            ? new(
                b.Id,
                b.Nickname,
                b.Exp,
                b.AchievePoint,
                b.Job,
                b.TroopsGiven,
                b.TroopsReceived,
                b.Head,
                b.Contribution,
                b.Vitality,
                b.League,
                b.LastSeen
            )
        : null;

    public JsonObject Row(long now)
    {
        // One field carries two meanings: 1 while online, otherwise the time last seen. A member
        // last seen at 5000 and no longer online gets 5000 in both status and left_time, while one
        // still online gets 1 and 5000.
        long status = Player.IsOnlineAt(SeenAt, now) ? 1 : SeenAt;
        return new()
        {
            ["uid"] = Uid,
            ["nickname"] = Nickname,
            ["exp"] = Exp,
            ["achieve_point"] = AchievePoint,
            ["role_grade"] = Job,
            ["send_solider_num"] = Given,
            ["receive_solider_num"] = Received,
            ["star"] = Vitality,
            ["status"] = status,
            ["left_time"] = SeenAt,
            ["head"] = Head,
            ["contribute"] = Contribution,
            ["league"] = League,
        };
    }
}
