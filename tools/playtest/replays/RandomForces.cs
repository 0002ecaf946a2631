/*
 * Fills accounts with randomly drawn research, armies, heroes and buildings through the given
 * transaction. Arm keeps the attacker's village, adding a shrine and manning the castle, while
 * Fortify clears the defender's and rebuilds it from Layout, passing each building through
 * Weather. Both begin with Research and take their heroes from Hire. The choices made here come
 * from one shared Random in call order, so adding, dropping or moving a draw changes what the same
 * seed generates afterwards.
 */
using Vantor.Server;
using static Vantor.Scene.QVObjectID;
using Record = System.Text.Json.Nodes.JsonObject;

namespace Vantor.Playtest;

/// <summary>Gives accounts on the server random armies and villages, with all that a replay has to carry over.</summary>
public sealed class RandomForces(Random dice, Transaction db, long now)
{
    private const int Hour = 3600;
    private const int HeroSlots = 3;

    /// <summary>
    /// Research stores one level per entry in this order, so a troop's place here is its index in
    /// TroopLevels.
    /// </summary>
    private static readonly QVObjectID[] Troops = [.. Enum.GetValues<QVObjectID>().Where(id => id.IsTroop())];
    private static readonly QVObjectID[] Spells = [.. Enum.GetValues<QVObjectID>().Where(id => id.IsSpell())];
    private static readonly QVObjectID[] Heroes = [.. Enum.GetValues<QVObjectID>().Where(id => id.IsHero())];
    private static readonly QVObjectID[] Traps =
    [
        TID_Trapper,
        TID_Bomb,
        TID_BigBomb,
        TID_FireworkBomb,
        TID_GFireworkBomb,
    ];

    public void Arm(Player attacker)
    {
        Research(attacker);
        // The division comes before the addition: a troop taking 5 spaces gets 1 to 5, since 23 /
        // 5 + 1 = 5, and a bulky one still gets one.
        foreach (QVObjectID troop in Some(Troops, dice.Next(3, 9)).Union(dice.Next(3) == 0 ? [AID_Airship] : []))
            attacker.Army.Storage[QVUtility.TID_C2S(troop)] = 1 + dice.Next(24) / QVUtility.GetAvaterHouseSpace(troop);
        foreach (QVObjectID spell in Some(Spells, dice.Next(6)))
            attacker.Army.Storage[QVUtility.TID_C2S(spell)] = dice.Next(1, 3);
        foreach ((int i, Server.Hero hero) in Hire(attacker).Index())
            hero.AttackSlot = i + 1;

        var village = new Server.Village(db, attacker.Id);
        village.Put(BuildingRecord.Create(900, (int)BID_Shrine, TopLevel(BID_Shrine), 30, 28, now));
        // Single throws unless the village holds exactly one castle, so the attacker must already
        // have his.
        Record castle = village.OfKind(Kinds.Castle).Single();
        castle["level"] = TopLevel(BID_EmpireCastle);
        Garrison(castle);
    }

    public void Fortify(Player defender)
    {
        Research(defender);
        (defender.Gold, defender.Food) = (dice.Next(500_000), dice.Next(500_000));
        var village = new Server.Village(db, defender.Id);
        // Copied to a list first, because the loop removes from the village it reads.
        foreach (Record old in village.Records().ToList())
            village.Remove((int)old["build_id"]!);

        // The ids are shuffled, as in a village that has grown over time.
        var plan = Some([.. Layout()], int.MaxValue);
        // Worked out before anything is put, as Weather checks upgrades against it. Without a town
        // centre it is 1, where Max alone would throw.
        int centre = plan.Where(it => it.Kind == BID_TownCenter).Select(it => it.Level).DefaultIfEmpty(1).Max();
        // The town level is the town centre's, as the server keeps it for a village that a player raised.
        defender.TownLevel = centre;
        foreach ((int i, (QVObjectID kind, int level, int x, int y)) in plan.Index())
            village.Put(
                Weather(BuildingRecord.Create(i + 1, (int)kind, level, x, y, now - dice.Next(5 * Hour)), centre)
            );

        // A wounded hero keeps none, a third or two thirds of the health Hire gave him, and his
        // recovery began now or 48 hours ago.
        foreach ((int i, Server.Hero hero) in Hire(defender).Index())
        {
            (hero.Slot, hero.Position) = (i + 1, dice.Next(5) == 0 ? -1 : 2 + 40 * QVUtility.MapWidth + 12 * i);
            // Well, wounded, or fallen and perhaps well again by now.
            if (dice.Next(3) == 0)
                (hero.Hp, hero.RecoverStartTime) = (hero.Hp * dice.Next(3) / 3, (int)now - dice.Next(2) * 48 * Hour);
        }
    }

    private static int TopLevel(QVObjectID kind) =>
        Math.Max(1, QVUtility.GetBuildingPredefinedData().GetMaxLevel(kind));

    /// <summary>
    /// Sorts by random keys, then cuts: no entry is picked twice, and a count beyond the length
    /// returns the whole array shuffled.
    /// </summary>
    private T[] Some<T>(T[] all, int count) => [.. all.OrderBy(_ => dice.Next()).Take(count)];

    private T OneOf<T>(IReadOnlyList<T> all) => all[dice.Next(all.Count)];

    /// <summary>
    /// The dice are thrown while this is enumerated, so Fortify collects it once; a second pass
    /// would draw a different village.
    /// </summary>
    private IEnumerable<(QVObjectID Kind, int Level, int X, int Y)> Layout()
    {
        int strength = dice.Next(1, 9);
        // Town centre, shrine and castle always stay; other buildings are dropped one time in
        // eight. Next excludes its upper bound, so a listed level 10 at strength 4 gives 1 to 4.
        foreach (
            var (kind, level, x, y) in dice.Next(6) == 0 ? FullVillage.Buildings() : SampleTown.Buildings(strength)
        )
            if (kind is BID_TownCenter or BID_Shrine or BID_EmpireCastle || dice.Next(8) > 0)
                yield return (
                    kind,
                    kind == BID_Shrine ? TopLevel(kind) : dice.Next(1, Math.Min(level, strength) + 1),
                    x,
                    y
                );
        // Some land on a building, and whichever is created second then starts as a ruin.
        for (int left = dice.Next(16); left > 0; left--)
            yield return (OneOf(Traps), dice.Next(1, 4), dice.Next(4, 39), dice.Next(4, 39));
    }

    /// <summary>Leaves a building as use would: at work, sprung, plundered, loaded or manned.</summary>
    /// <summary>A work under way only where the town centre allows its next level, as in a village a player raised.</summary>
    private Record Weather(Record building, int centre)
    {
        var kind = (QVObjectID)(int)building["build_type"]!;
        int level = (int)building["level"]!;
        var levels = QVUtility.GetBuildingPredefinedData().GetData(kind)?.Levels ?? [];
        // Level 3 checks the first four rows, so the next level's demand counts along with the
        // earlier ones.
        bool allowed = levels.Take(level + 1).All(row => row.townCenterLevel <= centre);
        if (kind != BID_Wall && level < TopLevel(kind) && dice.Next(10) == 0 && allowed)
            (building["status"], building["update_end_time"]) = (
                (int)QVStateID.STATE_Upgrade,
                now + dice.Next(-60, 120)
            );
        // A building takes at most one of these branches, and they run after the upgrade step, so
        // a sprung trap's status replaces an upgrade's.
        if (kind.IsTrap() && dice.Next(4) == 0)
            building["status"] = (int)QVStateID.STATE_Failure;
        else if (kind.IsTrap())
            building["effect_end_time"] = 1;
        else if (kind == BID_EmpireCastle)
            Garrison(building);
        else if (kind == BID_BombTower)
            (building["resource_type"], building["resource_num"]) = (
                (int)OneOf(Enum.GetValues<Resource>()),
                dice.Next(9000)
            );
        else if (kind is DID_Build01 or DID_Build03)
            building["left_resource"] = dice.Next(3) * dice.Next(30);
        else if (kind is BID_GoldMine or BID_Farm && dice.Next(2) == 0)
            (building["ambt"], building["ambc"], building["plundered_num"]) = (
                (int)OneOf(Troops),
                dice.Next(4),
                dice.Next(500)
            );
        return building;
    }

    /// <summary>
    /// Writes into the record it is given, replacing the garrison with none to three different
    /// troop kinds. Arm calls it on a castle already in the village, Weather on one not yet put.
    /// </summary>
    private void Garrison(Record castle)
    {
        castle["is_complete"] = 1;
        castle["solider_list"] = Reply.List(
            Some(Troops, dice.Next(4))
                .Select(troop =>
                    Reply.Of(
                        new
                        {
                            avatar_id = (int)troop,
                            level = dice.Next(1, 7),
                            num = dice.Next(1, 4),
                        }
                    )
                )
        );
    }

    private void Research(Player player)
    {
        player.TroopLevels = [.. Troops.Select(_ => dice.Next(1, 7))];
        player.SpellLevels = [.. Spells.Select(_ => dice.Next(1, 6))];
    }

    /// <summary>
    /// Adds none to three heroes and returns the account's whole roster, so the callers' slot
    /// numbers also count heroes who were there before.
    /// </summary>
    private List<Server.Hero> Hire(Player player)
    {
        ItemAssets items = ItemAssets.Instance;
        var heroes = db.GetOrAdd<HeroRoster>(player.Id).Heroes;
        foreach (QVObjectID id in Some(Heroes, dice.Next(HeroSlots + 1)))
        {
            var hero = new Server.Hero
            {
                Id = (int)id,
                Level = dice.Next(1, 61),
                Star = dice.Next(10, 51),
            };
            // Health depends on star and level, so it is set once both are drawn.
            hero.Hp = QVUtility.GetHeroPreData().GetData(id)!.GetUpgradeData(hero.Star).GetHP(hero.Level);
            heroes.Add(hero);
            // Up to 11 items are drawn, but DistinctBy keeps the first for each part: three draws
            // with two for the same part leave two worn.
            var outfit = Some([.. items.cnf_item_equipments, .. items.cnf_item_Recall], dice.Next(12));
            db.GetOrAdd<Bag>(player.Id)
                .Items.AddRange(
                    from gear in outfit.DistinctBy(gear => gear.part)
                    select new OwnedItem
                    {
                        Code = gear.item_code,
                        Level = dice.Next(8),
                        Stack = 1,
                        HeroId = hero.Id,
                        Position = (int)gear.part,
                        // Some run out while the village is being looked at.
                        EnhancedUntil = dice.Next(2) * (now + dice.Next(20)),
                    }
                );
        }
        return heroes;
    }
}
