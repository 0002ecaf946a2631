/*
 * Answers union.getMemberCitywar with one entry for each guild member, keyed by uid. CityWar.Open
 * seeds each world and catches it up before it is read; the cities of all worlds are then indexed
 * by holder and by attacker, so each member costs only lookups. A caller without a guild gets an
 * empty object.
 */
namespace Vantor.Server;

// The member list's city-war page: each member's city, its defence and what he is doing.
public static class CityMembers
{
    private const int Attacking = 0;
    private const int AttackCooldown = 1;
    private const int Occupying = 2;
    private const int UnderAttack = 3;
    private const int Shielded = 4;

    [Api("union.getMemberCitywar")]
    private static JsonObject MemberCitywar(Call call)
    {
        var reply = new JsonObject();
        if (call.Db.Find<Guild>(call.Player.GuildId) is not { } guild)
            return reply;
        var rules = CityWarRules.Of(call);
        var worlds = Enumerable.Range(0, rules.WorldCount).Select(world => CityWar.Open(call, world)).ToList();
        // ToDictionary throws on a repeated key, so the page relies on a uid holding one city at
        // most across all worlds.
        var held = worlds
            .SelectMany(world => world.Cities.Values)
            .Where(city => city.HasHolder)
            .ToDictionary(city => city.HolderId);
        var attacking = worlds
            .SelectMany(world => world.Cities.Values)
            .Where(city => city.AttackerId != "")
            .Select(city => city.AttackerId)
            .ToHashSet();
        long now = call.Now;
        foreach (string uid in guild.Members)
        {
            var city = held.GetValueOrDefault(uid);
            long attackedAt = call.Db.Find<Player>(uid) is null ? 0 : WarRecord.Of(call.Db, uid).CityAttackedAt;
            // The order decides: a running attack hides the member's own city, and a raid hides
            // its shield. A nonzero AttackEnd counts as a raid even after AttackDuration has
            // passed.
            int state =
                attacking.Contains(uid) ? Attacking
                : city is null ? (now - attackedAt < rules.AttackInterval ? AttackCooldown : Attacking)
                : city.Attacked(now, rules.AttackDuration) || city.AttackEnd != 0 ? UnderAttack
                : city.ShieldEnd > now ? Shielded
                : Occupying;
            reply[uid] = new JsonObject
            {
                ["state"] = state,
                ["id"] = city?.Key ?? 0,
                ["def"] = city?.Defence ?? 0,
            };
        }
        return reply;
    }
}
