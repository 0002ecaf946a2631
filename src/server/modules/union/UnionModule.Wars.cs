using System.Text.Json.Nodes;

namespace Vantor.Server;

// The own empire's members in the city war and the force war. Until the city war stands, each member has a seeded
// place in it that stays the same for him, keyed by his uid; about one in four is in none.
public static partial class UnionModule
{
    private const int NoForce = 4;

    [Api("union.getMemberCitywar")]
    private static JsonObject MemberCitywar(Call call)
    {
        var cities = call.Content.Table("CityWar");
        var worlds = cities["m_AvailableWorlds"]!.AsArray();
        var tiers = cities["m_CityTierData"]!.AsArray();
        return OwnMembers(
            call,
            "city",
            (random, reply) =>
            {
                int state = random.Next(5);
                if (random.Next(4) == 0)
                {
                    reply["state"] = state;
                    reply["id"] = 0;
                    return;
                }
                int world = random.Next(worlds.Count);
                var map = cities["m_Maps"]![(int)worlds[world]!["m_MapId"]!]!;
                int city = random.Next(map["m_Cities"]!.AsArray().Count);
                int tier = (int)map["m_Cities"]![city]!["m_Tier"]!;
                reply["state"] = state;
                reply["id"] = world << 16 | city + 1;
                reply["def"] = random.Next((int)tiers[tier]!["m_MaxDefense"]! + 1);
            }
        );
    }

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

    /// <summary>One entry under each member's uid; a player in no empire gets none.</summary>
    private static JsonObject OwnMembers(Call call, string war, Action<Random, JsonObject> fill)
    {
        var reply = new JsonObject();
        if (call.Db.Find<Guild>(call.Player.GuildId) is not { } guild)
            return reply;
        foreach (string uid in guild.Members)
        {
            var entry = new JsonObject();
            fill(new Random(Collectors.SeedOf(war + uid)), entry);
            reply[uid] = entry;
        }
        return reply;
    }
}
