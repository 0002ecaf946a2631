namespace Vantor.Server;

/// <summary>
/// The most damage that a force could do to buildings in a time, from the tables: every unit striking at every
/// interval, every spell and hero skill bursting, all many times over. A fair battle stays far below it, since its
/// units walk, miss and die; so a claim above it can only be made up.
/// </summary>
/// <param name="slack">How many times over; by default enough for favourite targets, rage, splash and healers that
/// keep units striking.</param>
public sealed class Firepower(GameContent content, double slack = 16)
{
    /// <summary>How many buildings one burst or splash may reach.</summary>
    private const double Reach = 4;

    /// <summary>For a report sent in the same second as a deployment, and the clock's whole seconds.</summary>
    private const double SecondsOfGrace = 3;

    private const int SpellIdOffset = 672;

    private double _perSecond;
    private double _bursts;

    /// <summary>Troops and spells by their training id, as the report blocks number them.</summary>
    public Firepower Deployed(int trainingId, int level, int count) =>
        trainingId >= Kinds.FirstSpell
            ? Spell(trainingId + SpellIdOffset, level, count)
            : Troop(trainingId + Kinds.FirstTroopId - Kinds.FirstTroop, level, count);

    /// <param name="factor">What makes each strike of these troops harder than the tables say.</param>
    public Firepower Troop(int objectId, int level, int count, double factor = 1)
    {
        if (content.Member("Avatars", "id", objectId) is not { } row)
            return this;
        var attack = Math.Max(0, Level(row, level)?["m_AttackValue"]?.GetValue<double>() ?? 0);
        var interval = Math.Max(0.1, (double?)row["attackInterval"] ?? 1);
        var bonus = Math.Max(1, (double?)row["additionalEffect"] ?? 1);
        var splash = (double?)row["areaAttackRange"] > 0 ? Reach : 1;
        _perSecond += count * attack / interval * bonus * splash * factor;
        return this;
    }

    public Firepower Spell(int magicId, int level, int count) =>
        Bursts(count, (double?)Level(content.Member("TemplePreData", "magicID", magicId), level)?["damage"] ?? 0);

    /// <summary>Bursts of so much damage each, every one reaching several targets.</summary>
    public Firepower Bursts(int count, double damage)
    {
        _bursts += count * Reach * Math.Max(0, damage);
        return this;
    }

    /// <param name="hit">What his gear adds to each strike, and <paramref name="skill"/> to his skill.</param>
    /// <param name="factor">What makes each strike harder still.</param>
    public Firepower Hero(int heroId, int level, double hit = 0, double skill = 0, double factor = 1)
    {
        if (content.Member("Heroes", "id", heroId) is not { } row)
            return this;
        var interval = Math.Max(0.1, (double?)row["attackInterval"] ?? 1);
        _perSecond += (Best(row, "attackValue", level) + hit) * factor / interval;
        _bursts += Reach * (Best(row, "skillValue", level) + skill);
        return this;
    }

    /// <summary>The most that a critical strike of a hero of that level multiplies his damage by, at any star.</summary>
    public static double HeroCritical(GameContent content, int heroId, int level, double addedPercent) =>
        content.Member("Heroes", "id", heroId) is { } row
            ? Math.Max(1, (Best(row, "crtDPercent", level) + addedPercent) / 100)
            : 1;

    /// <summary>The hardest that a hero of that level strikes with his skill, at any star.</summary>
    public static double HeroSkill(GameContent content, int heroId, int level) =>
        content.Member("Heroes", "id", heroId) is { } row ? Best(row, "skillValue", level) : 0;

    private static double Best(JsonObject row, string key, int level) =>
        row["upgradeData"]!.AsArray().Max(step => (double)step![key]! + (double)step["up" + Capital(key)]! * level);

    /// <summary>The fewest hit points that a hero of that level has, at any star.</summary>
    public static double HeroHp(GameContent content, int heroId, int level) =>
        content.Member("Heroes", "id", heroId)?["upgradeData"]?.AsArray() is { Count: > 0 } steps
            ? steps.Min(step => (double)step!["hitPoints"]! + (double)step["upHitPoints"]! * (level - 1))
            : 0;

    /// <summary>The hit points that the force could take from buildings in so many seconds.</summary>
    public double Damage(double seconds) => slack * (_bursts + (seconds + SecondsOfGrace) * _perSecond);

    private static JsonNode? Level(JsonObject? row, int level) =>
        row?["upgradeData"]?.AsArray() is { Count: > 0 } levels
            ? levels[Math.Clamp(level - 1, 0, levels.Count - 1)]
            : null;

    private static string Capital(string key) => char.ToUpperInvariant(key[0]) + key[1..];
}
