using System.Text.Json.Nodes;

namespace Vantor.Server;

// The own empire's members in the force war; the city war answers for its own page.
public static class ForceMembers
{
    private const int NoForce = 4;

    /// <summary>Each member's force (4 for none), state, city, HP and medals of the running season.</summary>
    [Api("union.getMemberPowerwar")]
    private static JsonObject MemberPowerwar(Call call)
    {
        var reply = new JsonObject();
        if (call.Db.Find<Guild>(call.Player.GuildId) is not { } guild)
            return reply;
        var season = ForceWar.Seeded(call.Db, call.Content, call.Now);
        var rules = ForceRules.Of(call.Content);
        foreach (string uid in guild.Members)
            reply[uid] = season?.Find(uid) is { } fighter
                ? new JsonObject
                {
                    ["force"] = fighter.Force,
                    ["state"] = fighter.Status,
                    ["pos"] = fighter.Pos,
                    ["hp"] = rules.HpAt(fighter, call.Now),
                    ["medal"] = fighter.Medals,
                }
                : new JsonObject
                {
                    ["force"] = NoForce,
                    ["state"] = 0,
                    ["pos"] = 0,
                    ["hp"] = 0,
                    ["medal"] = 0,
                };
        return reply;
    }
}
