namespace Vantor.Server;

/// <summary>
/// The most that one raid can add to a special task, by what the server holds of it: the buildings, traps and heroes
/// of the defender, what was deployed, the stars, and the damage that the force could do in the raid's time.
/// </summary>
public sealed class RaidTaskBound(BattleRecord battle, IReadOnlyList<JsonObject> town, int heroes, double damage)
{
    private const int FirstTaskKind = 1000;
    private const int Flash = 5100;
    private const int Accurate = 5101;
    private const int TacticsMaster = 5102;
    private const int Impavidity = 5103;

    /// <summary>What one raid adds to the task of a row: what its report claims, within <see cref="Most"/>.</summary>
    public int Counted(Call call, JsonObject row) => Math.Clamp(Claimed(call.Args, row, call.Now), 0, Most(row));

    /// <summary>
    /// The kinds that count nothing in the raid are judged here from the record: a quick win, a share of the town,
    /// or a win that kept at least a share of the force's hit points.
    /// </summary>
    private int Claimed(Args report, JsonObject row, long now)
    {
        var kind = (int)row["sptask"]!;
        var spval = report.OptionalInt("spval") ?? 0;
        return kind switch
        {
            < FirstTaskKind => report.OptionalInt($"unbuild{kind}") ?? 0,
            Flash => battle.Stars > 0 && now - battle.Time <= (int)row["seconds"]! ? 1 : 0,
            Accurate => battle.Percent >= ((int?)row["spinit"] ?? 0) ? 1 : 0,
            TacticsMaster => battle.Stars > 0 && Kept(report, (int)row["keep"]!) ? 1 : 0,
            _ => spval,
        };
    }

    /// <summary>Whether the force's hit points at the end ("spval") are at least a percent of all it had ("spval2").</summary>
    private static bool Kept(Args report, int percent) =>
        report.OptionalInt("spval2") is > 0 and var whole
        && 100L * (report.OptionalInt("spval") ?? 0) >= (long)percent * whole;

    public int Most(JsonObject row)
    {
        var kind = (int)row["sptask"]!;
        var target = (int?)row["spinit"] ?? -1;
        bool hero = battle.Heroes.Count > 0;
        return kind switch
        {
            < FirstTaskKind => Buildings(kind),
            1004 or 1014 or 1017 or 1018 or 1020 => Buildings(target),
            1005 => hero ? Buildings(target) : 0,
            1013 => Spells() > 0 ? Buildings() : 0,
            1016 => Troops(target) > 0 ? Buildings() : 0,
            1019 => hero ? Buildings() : 0,
            >= 1000 and <= 1003 or 1011 or 1012 or 1047 or 1048 => heroes,
            >= 1006 and <= 1010 or 1015 => town.Count(record =>
                Kind(record) is >= Kinds.FirstTrap and <= Kinds.LastTrap
            ),
            >= 1021 and <= 1026 => battle.Stars > 0 ? 1 : 0,
            >= 1027 and <= 1041 => (int)Math.Min(int.MaxValue, damage),
            1042 or 1043 => Spells(),
            1044 => hero ? int.MaxValue : 0,
            >= 1049 and <= 1054 => Troops(target),
            Flash or Accurate or TacticsMaster => 1,
            // Healing lets a force take more than its hit points, so it is bound as the damage kinds are.
            Impavidity => (int)Math.Min(int.MaxValue, damage),
            _ => Troops() + Spells() + battle.Heroes.Count,
        };
    }

    private static int Kind(JsonObject record) => (int)record["build_type"]!;

    private int Buildings(int kind = -1) =>
        battle.Percent == 0 && battle.Stars == 0
            ? 0
            : town.Count(record => kind < 0 ? Kind(record) < Kinds.FirstObstacle : Kind(record) == kind);

    private int Spells() => battle.Troops.Where(slot => slot.Id >= Kinds.FirstSpell).Sum(slot => slot.Count);

    /// <summary>Troops of an object id, or all of them.</summary>
    private int Troops(int objectId = -1) =>
        battle
            .Troops.Where(slot =>
                slot.Id < Kinds.FirstSpell
                && (objectId < 0 || slot.Id + Kinds.FirstTroopId - Kinds.FirstTroop == objectId)
            )
            .Sum(slot => slot.Count);
}
