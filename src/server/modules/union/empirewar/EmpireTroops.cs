/*
 * Reads the troop kinds from the "Avatars" table and keeps a castle's garrison in merged stacks.
 * Find and Housing both go through Open, which builds its list anew at each call, so a caller with
 * many ids can take the list once and search that.
 */
namespace Vantor.Server;

/// <summary>The troop kinds that a garrison may hold, from the troop table.</summary>
public static class EmpireTroops
{
    public const int FoodResource = 1;

    /// <summary>
    /// TopLevel is the number of entries in Levels, whose entry 0 is level 1. With 5 levels,
    /// Cost(9) is clamped to 5 and reads entry 4; an entry without a cost counts as 0.
    /// </summary>
    public sealed record Kind(int Id, int Housing, int BarracksLevel, int TopLevel, int Resource, JsonArray Levels)
    {
        /// <summary>The training cost of one troop at a level.</summary>
        public int Cost(int level) => (int?)Levels[Math.Clamp(level, 1, TopLevel) - 1]?["trainingCost"] ?? 0;
    }

    /// <summary>The open troops, in the table's order.</summary>
    public static List<Kind> Open(GameContent content) =>
        [
            .. content
                .Table("Avatars")
                .AsObject()
                .Select(member => member.Value)
                .OfType<JsonObject>()
                .Where(row =>
                    (bool?)row["isOpen"] == true
                    && (int?)row["id"] is int id
                    && id - Kinds.FirstTroopId is >= 0 and < Kinds.TroopCount
                )
                .Select(row =>
                {
                    var levels = row["upgradeData"]!.AsArray();
                    return new Kind(
                        (int)row["id"]!,
                        (int?)row["m_HousingSpace"] ?? 1,
                        (int?)row["barrackLevel"] ?? 1,
                        levels.Count,
                        (int?)row["trainingResource"] ?? FoodResource,
                        levels
                    );
                }),
        ];

    public static Kind? Find(GameContent content, int id) => Open(content).Find(kind => kind.Id == id);

    /// <summary>
    /// An id that is unknown or not open takes one place.
    /// </summary>
    public static int Housing(GameContent content, int id) => Find(content, id)?.Housing ?? 1;

    /// <summary>
    /// Keeps one stack for each pair of type and level. The stack is replaced by a changed copy at
    /// its old position; room in the castle is for the caller to check.
    /// </summary>
    public static void Add(EmpireCastle castle, int id, int level, int count)
    {
        int at = castle.Garrison.FindIndex(troop => troop.Type == id && troop.Level == level);
        if (at < 0)
            castle.Garrison.Add(new(id, level, count));
        else
            castle.Garrison[at] = castle.Garrison[at] with { Num = castle.Garrison[at].Num + count };
    }
}
