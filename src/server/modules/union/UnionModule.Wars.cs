using System.Text.Json.Nodes;

namespace Vantor.Server;

// The own empire's members in the city war and the force war. Until there are wars, each member has a seeded place
// that stays the same for him, keyed by his uid; about one in four is in none.
public static partial class UnionModule
{
    private const int NoForce = 4;

    [Api("union.getMemberPowerwar")]
    private static JsonObject MemberPowerwar(Call call)
    {
        int cities = call.Content.Table("CityWar2")["m_Maps"]![0]!["m_Cities"]!.AsArray().Count;
        return OwnMembers(
            call,
            "force",
            (random, reply) =>
            {
                int force = random.Next(4) == 0 ? NoForce : 1 + random.Next(3);
                reply["force"] = force;
                reply["state"] = random.Next(3);
                reply["pos"] = 1 + random.Next(cities);
                reply["hp"] = random.Next(10_001);
                reply["medal"] = force == NoForce ? 0 : random.Next(2_000);
            }
        );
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
