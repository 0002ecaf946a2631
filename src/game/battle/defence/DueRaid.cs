using Quorvane.Replay;

namespace Vantor.Battle;

/// <summary>
/// A raid on the player that fell due while he was away, as the server hands it out: who, when, the seed that lays
/// the attack out, and what the raider brought. The army lists troops and spells first, then the heroes.
/// </summary>
public sealed record DueRaid(
    string Id,
    long Time,
    string RaiderId,
    string Name,
    int Head,
    int Honour,
    int TownLevel,
    int Seed,
    Record.Unit[] Army,
    HeroData[] Heroes
)
{
    /// <summary>None when the reply names no raid, or names units that this client does not know.</summary>
    public static DueRaid? Read(JsonObject reply)
    {
        if (reply.GetString("id") is not { Length: > 0 } id)
            return null;
        Record.Unit[] troops =
        [
            .. Triples(reply, "army")
                .Select(it => new Record.Unit(QVUtility.TID_S2C(it[0]), Math.Max(1, it[1]), it[2]))
                .Where(unit => unit.Count > 0),
        ];
        HeroData[] heroes =
        [
            .. Triples(reply, "heroes")
                .Select(it => new HeroData
                {
                    objectID = (QVObjectID)it[0],
                    level = Math.Max(1, it[1]),
                    starValue = it[2],
                }),
        ];
        bool known =
            troops.All(unit => unit.ID.IsTroop() || unit.ID.IsSpell()) && heroes.All(hero => hero.objectID.IsHero());
        return known
            ? new(
                id,
                reply.GetLong("t"),
                reply.GetString("uid"),
                reply.GetString("name"),
                reply.GetInt("head"),
                reply.GetInt("ap"),
                reply.GetInt("level"),
                reply.GetInt("seed"),
                [.. troops, .. heroes.Select(hero => new Record.Unit(hero.objectID, hero.level, 1))],
                heroes
            )
            : null;
    }

    private static IEnumerable<int[]> Triples(JsonObject reply, string key) =>
        (reply.GetList(key) ?? [])
            .OfType<JsonList>()
            .Select(entry => new[] { entry.GetInt(0), entry.GetInt(1), entry.GetInt(2) });
}
