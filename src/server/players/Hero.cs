/*
 * Keeps the state of one hired hero, which HeroRoster adds to its list and finds by Id, and copies
 * it into the reply under the client's field names.
 */
namespace Vantor.Server;

/// <summary>A hero that a player has hired.</summary>
public sealed partial class Hero
{
    public int Id { get; set; }
    public int Level { get; set; } = 1;
    public int Star { get; set; } = 10;
    public int Hp { get; set; }
    public int Exp { get; set; }
    /// <summary>
    /// Above 0 here or in AttackSlot puts him among HeroRoster.OnDuty, so 0 has to mean no post.
    /// </summary>
    public int Slot { get; set; }
    public int AttackSlot { get; set; }
    public int RecoverStartTime { get; set; }
    public int Position { get; set; } = -1;
    /// <summary>
    /// HeroRoster.InArena counts 0 as a place in the line-up, so a hero outside it needs a negative
    /// value.
    /// </summary>
    public int PvpPosition { get; set; } = -1;
    public int PvpForm { get; set; }

    /// <summary>The table row of a hero.</summary>
    public static JsonObject Row(GameContent content, int id) => content.Member("Heroes", "id", id)!;

    public JsonObject ToReply() =>
        new()
        {
            ["hero_id"] = Id,
            ["level"] = Level,
            ["star"] = Star,
            ["hp"] = Hp,
            ["exp"] = Exp,
            ["slot_index"] = Slot,
            ["slot_attack_index"] = AttackSlot,
            ["recover_start_time"] = RecoverStartTime,
            ["position"] = Position,
            ["pvp_pos"] = PvpPosition,
            ["pvp_id"] = PvpForm,
        };
}
