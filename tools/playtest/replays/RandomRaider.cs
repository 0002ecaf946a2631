/*
 * Drives a raid through the game session with random orders until it is decided or patience runs
 * out, then gives up whatever is left. Play alternates a burst of one to three orders with a short
 * run of the game, and Order picks an army slot and the kind of order that suits it. The position
 * helpers keep every drawn cell within 0 to LastCell.
 */
namespace Vantor.Playtest;

/// <summary>Plays the running raid like a careless player: many of its orders are refused or come to nothing.</summary>
public sealed class RandomRaider(Random dice, GameSession game)
{
    private const int LastCell = MapPos.BuildingGridSize - 1;

    private readonly VZBattleSceneManager _raid = game.Raid;

    public void Play()
    {
        game.Run(dice.NextDouble() * (dice.Next(10) == 0 ? 33 : 5));
        double patience = Time.Real + dice.Next(20, dice.Next(5) == 0 ? 240 : 70);
        // Patience ends the loop only once the battle has started; until then orders keep coming.
        while (_raid.IsUndecided && (Time.Real < patience || !_raid.HasBattleStarted))
        {
            for (int orders = dice.Next(1, 4); orders > 0; orders--)
                Order(dice.Next(_raid.military.Length));
            // Multiplying two draws favours short pauses, and the added 0.001 keeps the time from
            // being zero.
            game.Run(dice.NextDouble() * dice.NextDouble() * 2 + 0.001);
        }
        game.FinishRaid(giveUp: true);
    }

    /// <summary>
    /// The place is drawn before the case is chosen, so the dice advance even where a hero's skill
    /// ignores it.
    /// </summary>
    private void Order(int index)
    {
        AUAgent slot = _raid.military[index];
        Airship? ship = _raid.mDictArmy.OfType<Airship>().LastOrDefault(it => it.mCurState != QVStateID.STATE_Destroy);
        MapPos place = slot.Type == BattleEntityType.Magic ? NearTheFight() : Outskirts();
        if (slot is VZBattleSceneManager.HeroAgent { Hero: { } hero })
            _raid.PushActiveSkillOrder(index, dice.Next(3) == 0 ? MapPos.Null : Near(hero.Position));
        else if (slot.PutMode == PutMode.Directional)
            game.DeployAlong(slot.Id, place, Anywhere());
        else if (ship != null && (slot.Id.IsTroop() || slot.Id.IsHero()) && dice.Next(2) == 0)
            DropFrom(ship, index);
        else
            game.Deploy(slot.Id, place.x, place.y, count: slot.Id.IsSpell() ? dice.Next(1, 3) : dice.Next(1, 6));
    }

    private void DropFrom(Airship ship, int index) =>
        _raid.TryPushAirborneOrder(index, _raid.military[index], housingSpace: 1, ship, airshipIndex: 0);

    private MapPos Anywhere() => new(dice.Next(LastCell + 1), dice.Next(LastCell + 1));

    private MapPos Outskirts() =>
        dice.Next(5) switch
        {
            0 => Anywhere() with { x = 0 },
            1 => Anywhere() with { x = LastCell },
            2 => Anywhere() with { y = 0 },
            3 => Anywhere() with { y = LastCell },
            _ => Anywhere(),
        };

    private MapPos NearTheFight() =>
        _raid.mDictArmy.Concat(_raid.mDictEnemyArmy).Where(it => it.curHP > 0).ToArray() is { Length: > 0 } units
        && dice.Next(4) > 0
            ? Near(units[dice.Next(units.Length)].Position)
            : Anywhere();

    /// <summary>
    /// Shifts each axis by -2 to 2, then clamps: 1 shifted by -2 gives -1, which becomes 0.
    /// </summary>
    private MapPos Near(Vector3 point)
    {
        MapPos cell = QVUtility.WorldPosToMapPos(point, ObjectType.OT_Building);
        return new(
            Math.Clamp(cell.x + dice.Next(-2, 3), 0, LastCell),
            Math.Clamp(cell.y + dice.Next(-2, 3), 0, LastCell)
        );
    }
}
