namespace Vantor.Server;

/// <summary>
/// A raid on a player who was away, as the server decides it: who, when, with what, and the seed that the client's
/// planner lays the attack out from. The client plays it against the village as it stands and reports it.
/// </summary>
public sealed record IncomingRaid(
    string BattleId,
    long Time,
    string RaiderId,
    int Seed,
    List<IncomingRaid.Unit> Army,
    List<IncomingRaid.Unit> Heroes
)
{
    /// <summary>A troop or spell by the number that the blocks use, or a hero by its id; its level and count.</summary>
    public sealed record Unit(int Id, int Level, int Count, int Star = 0);

    /// <summary>How many times the client was handed it without settling it.</summary>
    public int Handed { get; set; }

    public JsonObject ToReply(Player raider) =>
        Reply.Of(
            new
            {
                id = BattleId,
                t = Time,
                uid = RaiderId,
                name = raider.Nickname,
                head = raider.Head,
                ap = raider.AchievePoint,
                level = raider.TownLevel,
                seed = Seed,
                army = Army.Select(unit => new[] { unit.Id, unit.Level, unit.Count }),
                heroes = Heroes.Select(hero => new[] { hero.Id, hero.Level, hero.Star }),
            }
        );
}
