namespace Vantor.Server;

/// <summary>
/// Bounds a battle's report by what the server holds: what it deploys by the fight's army, castle and heroes, which it
/// then spends; what it destroys by what that force could do in the time that the server clock has seen.
/// </summary>
public static class ReportBounds
{
    /// <summary>The longest that a raid's fighting lasts, for one that the server clock does not time.</summary>
    public const int RaidSeconds = 180;

    /// <summary>The report deploys what its sender does not hold.</summary>
    public const int NotHeld = -3;

    private const int TrainingToObject = Kinds.FirstTroopId - Kinds.FirstTroop;

    /// <summary>The blocks number the heroes from 1.</summary>
    private const int HeroNumbers = Kinds.FirstHero - 1;

    /// <summary>Refuses a deployment beyond the fight's, and spends what no sync has. Practice spends nothing.</summary>
    public static void Deploy(Call call, BattleRecord battle, bool practice)
    {
        var (player, heroes) = (call.Player, call.Own<HeroRoster>());
        // A match made before fights were kept begins its fight at its first report.
        var fight = call.Own<Raiding>().Fight ?? Fight.Begin(call);
        foreach (var slot in battle.Troops)
            if (slot.Level > LevelOf(player, slot.Id))
                throw new Refusal(NotHeld);
        foreach (var slot in battle.Heroes)
            if (!heroes.Holds(HeroNumbers + slot.Id, slot.Level))
                throw new Refusal(NotHeld);
        if (battle.Castle && fight.Castle.Count == 0)
            throw new Refusal(NotHeld);

        foreach (var group in battle.Troops.GroupBy(slot => (int)slot.Id))
        {
            var (id, deployed) = (group.Key, group.Sum(slot => slot.Count));
            // Practice takes nothing home, so it may use the most that the storage has held since its start: a
            // troop that finished training just before it reaches the server by a sync that follows the start.
            if (practice)
            {
                var most = Math.Max(fight.Stored.GetValueOrDefault(id), player.Army.Storage.GetValueOrDefault(id));
                if (deployed > most)
                    throw new Refusal(NotHeld);
                fight.Stored[id] = most;
                continue;
            }
            var owed = deployed - fight.Removed.GetValueOrDefault(id) - fight.Taken.GetValueOrDefault(id);
            var stored = player.Army.Storage.GetValueOrDefault(id);
            if (owed <= 0)
                continue;
            if (owed > stored - Given(call, player, id))
                throw new Refusal(NotHeld);
            if (stored == owed)
                player.Army.Storage.Remove(id);
            else
                player.Army.Storage[id] = stored - owed;
            fight.Taken[id] = fight.Taken.GetValueOrDefault(id) + owed;
        }
        if (battle.Castle && !practice && !fight.CastleSpent)
            EmptyCastle(call, fight);
    }

    /// <summary>The force that a battle has deployed so far, with the castle's troops that it may have sent.</summary>
    public static Firepower Force(GameContent content, BattleRecord battle, IEnumerable<Fight.CastleTroop> castle)
    {
        var force = new Firepower(content);
        foreach (var slot in battle.Troops)
            force.Deployed(slot.Id, slot.Level, slot.Count);
        foreach (var slot in battle.Heroes)
            force.Hero(HeroNumbers + slot.Id, slot.Level);
        if (battle.Castle)
            foreach (var troop in castle)
                force.Troop(troop.ObjectId, troop.Level, troop.Count);
        return force;
    }

    /// <summary>The force of everything that the fight began with, for a battle whose report names no deployment.</summary>
    public static Firepower WholeArmy(Call call) =>
        ArmyForce(call, fight => fight.Stored.Select(pair => (pair.Key, pair.Value)));

    /// <summary>
    /// The force that a battle whose reports name no deployment has spent: the troops and spells that left the
    /// storage since it began, the castle's troops and the heroes.
    /// </summary>
    /// <param name="pending">Removals of a sync that is yet to be applied, which the battle has spent too.</param>
    public static Firepower SpentForce(Call call, IEnumerable<(int Id, int Count)>? pending = null) =>
        ArmyForce(call, fight => fight.Removed.Select(pair => (pair.Key, pair.Value)).Concat(pending ?? []));

    private static Firepower ArmyForce(Call call, Func<Fight, IEnumerable<(int Id, int Count)>> units)
    {
        var (player, force) = (call.Player, new Firepower(call.Content));
        var fight = call.Own<Raiding>().Fight ?? Fight.Begin(call);
        foreach (var (id, count) in units(fight))
            force.Deployed(id, LevelOf(player, id), count);
        foreach (var troop in fight.Castle)
            force.Troop(troop.ObjectId, troop.Level, troop.Count);
        foreach (var hero in call.Own<HeroRoster>().Heroes)
            force.Hero(hero.Id, hero.Level);
        return force;
    }

    /// <summary>The most that the battle's force could have destroyed of a town since the start, by the server clock.</summary>
    public static Destruction MostDestroyed(
        Call call,
        BattleRecord battle,
        IReadOnlyList<JsonObject> town,
        long start
    ) =>
        MostDestroyed(
            call.Content,
            town,
            Force(call.Content, battle, call.Own<Raiding>().Fight?.Castle ?? []).Damage(Math.Max(0, call.Now - start))
        );

    /// <summary>
    /// The most of a town that so much damage could destroy, in percent of its buildings, taking the weakest first;
    /// whether the town centre could fall; and the share of the loot that it could reach, by the hit points of the
    /// buildings that hold it. Walls, traps and the rally point are not counted.
    /// </summary>
    public static Destruction MostDestroyed(GameContent content, IReadOnlyList<JsonObject> town, double damage)
    {
        var buildings = town.Select(record => (int)record["build_type"]!)
            .Zip(town, (kind, record) => (Kind: kind, Hp: HitPoints(content, kind, (int)record["level"]!)))
            .Where(building => building.Hp > 1 && building.Kind is not (Kinds.Wall or Kinds.HeroPost))
            .ToList();
        if (buildings.Count == 0)
            return new(100, true, 1);
        var (fallen, spent) = (0, 0.0);
        foreach (var hp in buildings.Select(building => building.Hp).Order())
            if ((spent += hp) <= damage)
                fallen++;
        var centre = buildings.Where(building => building.Kind == Kinds.TownCenter).Sum(building => building.Hp);
        var holders = buildings.Where(building => HoldsLoot(building.Kind)).Sum(building => (double)building.Hp);
        return new(
            (int)Math.Ceiling(100.0 * fallen / buildings.Count),
            centre <= damage,
            holders <= 0 ? 1 : Math.Min(1, damage / holders)
        );
    }

    private static bool HoldsLoot(int kind) =>
        kind is Kinds.TownCenter or Kinds.GoldMine or Kinds.Farm or Kinds.GoldStorage or Kinds.Barn;

    /// <param name="Loot">The share of what the loot rules allow that the damage could reach, from 0 to 1.</param>
    public sealed record Destruction(int Percent, bool Centre, double Loot);

    /// <summary>A building's hit points at a level; 0 for a kind with none.</summary>
    public static int HitPoints(GameContent content, int kind, int level) =>
        content.Member("Buildings_Multi", "id", kind)?["upgradeData"]?.AsArray() is { Count: > 0 } levels
            ? (int?)levels[Math.Clamp(level, 0, levels.Count - 1)]?["hitPoints"] ?? 0
            : 0;

    /// <summary>The level that the player has researched of a troop or spell, by its training id.</summary>
    private static int LevelOf(Player player, int id)
    {
        var (levels, index) =
            id >= Kinds.FirstSpell
                ? (player.SpellLevels, id - Kinds.FirstSpell)
                : (player.TroopLevels, id - Kinds.FirstTroop);
        return Math.Max(1, levels.ElementAtOrDefault(index));
    }

    /// <summary>Troops given to the guild since the last sync, which the storage still counts.</summary>
    internal static int Given(Call call, Player player, int id) =>
        GuildMember.Of(call.Db, player.Id).DonationsUnsynced.GetValueOrDefault(id + TrainingToObject);

    internal static void EmptyCastle(Call call, Fight fight)
    {
        fight.CastleSpent = true;
        if (new Village(call.Db, call.Player.Id).OfKind(Kinds.Castle).FirstOrDefault() is { } castle)
            (castle["solider_list"], castle["cur_vol"]) = (new JsonArray(), 0);
    }
}
