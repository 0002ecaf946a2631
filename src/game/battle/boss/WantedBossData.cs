namespace Quorvane;

/// <summary>A wanted village of the boss list. Damage, gold and food are percentages.</summary>
public sealed class WantedBossData
{
    public string uid = "";
    public int damage;
    public string name = "";
    public QVObjectID head;
    public int exp;
    public int gold;
    public int food;
    public bool beAttacked;
    public int league;

    /// <summary>The boss's town-centre level, which its rank emblem shows.</summary>
    public int town;
    public int ap;

    /// <summary>Null for an entry without a uid.</summary>
    public static WantedBossData? From(JsonObject row) =>
        row.GetString("uid") is not { Length: > 0 } uid
            ? null
            : new WantedBossData
            {
                uid = uid,
                damage = row.GetInt("d"),
                name = row.GetString("name"),
                head = (QVObjectID)row.GetInt("head"),
                exp = row.GetInt("exp"),
                gold = row.GetInt("gold"),
                food = row.GetInt("oil"),
                beAttacked = row.ContainsKey("beattack"),
                town = row.GetInt("tc"),
            };
}
